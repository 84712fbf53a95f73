/*
 * Splits frames into timed sections by running the steps of a frame by hand, with glFinish before
 * the present so that drawing and presenting are charged separately. ForScene does this for a
 * loaded scene, ForEmpty for a window that only clears, and FillCost for stacks of full-window
 * quads under several device states. Each first runs frames whose times are thrown away and then
 * reports medians through Ms and Median. They share no fields, but ForScene works with whatever
 * reuse setting it finds on the renderer.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Talvora.Engine.Desktop.Hosting;

namespace Talvora.Desktop.Bench;

/// <summary>
/// Where a frame's time goes, in median milliseconds: engine frame, walk and batch build, submit
/// to GL, rasterisation (glFinish: software GL draws only when asked to finish or present) and
/// present. Also the bytes allocated per drawn frame on this thread.
/// </summary>
internal static partial class FrameSections
{
    /// <summary>
    /// Blocks until the GL work issued so far is done. It acts on the context current on the
    /// calling thread, so it must run where the device draws.
    /// </summary>
    [LibraryImport("libGL.so.1")]
    private static partial void glFinish();

    public static void ForScene(DesktopHost host, int frames)
    {
        var renderer = host.Renderer!;
        var device = host.Device;
        var (w, h) = (host.BackBufferWidth, host.BackBufferHeight);
        var engine = new double[frames];
        var build = new double[frames];
        var submit = new double[frames];
        var raster = new double[frames];
        var present = new double[frames];
        var total = new double[frames];
        long allocated = 0;
        // The 60 frames with a negative index do the full work but are not stored.
        for (var i = -60; i < frames; i++)
        {
            var t0 = Stopwatch.GetTimestamp();
            host.Loop.RunFrame();
            var t1 = Stopwatch.GetTimestamp();
            // The two readings enclose only Draw, so what the engine frame allocates is not
            // counted.
            var before = GC.GetAllocatedBytesForCurrentThread();
            renderer.Draw(host.Loop, w, h);
            var after = GC.GetAllocatedBytesForCurrentThread();
            var t2 = Stopwatch.GetTimestamp();
            glFinish();
            var t3 = Stopwatch.GetTimestamp();
            device.Present();
            var t4 = Stopwatch.GetTimestamp();
            if (i < 0)
                continue;
            allocated += after - before;
            engine[i] = Ms(t1 - t0);
            // The renderer times its own submit part inside Draw, and the build time is what
            // remains, so submit has to be stored first. A Draw of 2.0 ms with 0.5 ms of submit
            // gives a build of 1.5 ms.
            submit[i] = Ms(renderer.SubmitTicks);
            build[i] = Ms(t2 - t1) - submit[i];
            raster[i] = Ms(t3 - t2);
            present[i] = Ms(t4 - t3);
            total[i] = Ms(t4 - t0);
        }
        // Each median is taken on its own, so the sections need not add up to the total.
        Console.WriteLine($"scene sections{(renderer.ReuseUnchangedFrames ? ", unchanged frames copied" : ", drawn in full")} (median ms): engine {Median(engine):0.000}, walk+build {Median(build):0.000}, compare and submit {Median(submit):0.000}, " +
            $"raster {Median(raster):0.000}, present {Median(present):0.000}, total {Median(total):0.000}; " +
            $"{renderer.DrawCalls} draws, {renderer.Vertices} vertices, {allocated / (double)frames:0} bytes allocated per draw");
        // Draws one extra frame in full to count its pixels, because a frame copied from the last
        // one would not show the scene's fill. Counting is on for this frame alone, after the
        // timing, and the reuse setting is put back.
        var reuse = renderer.ReuseUnchangedFrames;
        renderer.ReuseUnchangedFrames = false;
        renderer.Batch.CountFill = true;
        renderer.Draw(host.Loop, w, h);
        renderer.Batch.CountFill = false;
        renderer.ReuseUnchangedFrames = reuse;
        glFinish();
        // In a 540 by 960 window, 1,036,800 blended pixels read as 2.00 full windows.
        Console.WriteLine($"scene fill: {renderer.Batch.FilledPixels:0} pixels blended = {renderer.Batch.FilledPixels / (w * h):0.00} full windows of {w}x{h} (besides the clear)");
    }

    public static void ForEmpty(int width, int height, int frames)
    {
        using var game = new EmptyGame(width, height);
        // One normal frame initialises the game, which creates the graphics device; after that the
        // device is driven directly.
        game.RunOneFrame();
        var device = game.GraphicsDevice;
        var clear = new double[frames];
        var raster = new double[frames];
        var present = new double[frames];
        for (var i = -60; i < frames; i++)
        {
            var t0 = Stopwatch.GetTimestamp();
            device.Clear(Color.Black);
            var t1 = Stopwatch.GetTimestamp();
            glFinish();
            var t2 = Stopwatch.GetTimestamp();
            device.Present();
            var t3 = Stopwatch.GetTimestamp();
            if (i < 0)
                continue;
            clear[i] = Ms(t1 - t0);
            raster[i] = Ms(t2 - t1);
            present[i] = Ms(t3 - t2);
        }
        Console.WriteLine($"empty sections (median ms): clear {Median(clear):0.000}, raster {Median(raster):0.000}, present {Median(present):0.000}");
    }

    /// <summary>
    /// The fill bound: raster time of k full-window quads drawn as the renderer draws (textured,
    /// premultiplied alpha blend, one draw call), less the time of none; per variant of state.
    /// </summary>
    public static void FillCost(DesktopHost host, int frames)
    {
        var device = host.Device;
        var (w, h) = (host.BackBufferWidth, host.BackBufferHeight);
        using var effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        // Maps vertex positions to window pixels, with (0, 0) at the top left and y growing
        // downwards.
        effect.Projection = Matrix.CreateOrthographicOffCenter(0, w, h, 0, 0, 1);
        using var texture = new Texture2D(device, 4, 4);
        // White texels leave the vertex colour unchanged, while the cost of sampling is still
        // paid.
        texture.SetData(Enumerable.Repeat(Color.White, 16).ToArray());
        effect.Texture = texture;
        // Both states turn culling off, so the winding of the quads does not matter and only the
        // scissor test differs.
        using var scissorOn = new RasterizerState { CullMode = CullMode.None, ScissorTestEnable = true };
        using var scissorOff = new RasterizerState { CullMode = CullMode.None, ScissorTestEnable = false };
        // The second and third variant change one setting of the first, so the gap between their
        // lines is the cost of that setting. The opaque one also uses full alpha.
        var variants = new (string Name, BlendState Blend, RasterizerState Rasterizer, SamplerState Sampler, float Alpha)[]
        {
            ("blend+scissor+linear", BlendState.AlphaBlend, scissorOn, SamplerState.LinearClamp, 0.5f),
            ("blend, no scissor", BlendState.AlphaBlend, scissorOff, SamplerState.LinearClamp, 0.5f),
            ("blend, point sampling", BlendState.AlphaBlend, scissorOn, SamplerState.PointClamp, 0.5f),
            ("opaque (no blend)", BlendState.Opaque, scissorOn, SamplerState.LinearClamp, 1f),
        };
        foreach (var variant in variants)
        {
            var line = $"fill {variant.Name,-22}:";
            var baseline = 0.0;
            // Zero layers must come first: that pass sets the baseline which is taken off the
            // others.
            foreach (var layers in new[] { 0, 1, 2, 4, 8 })
            {
                // Keeps the arrays at one quad for zero layers, where they are not drawn.
                var vertices = new VertexPositionColorTexture[4 * Math.Max(1, layers)];
                var indices = new short[6 * Math.Max(1, layers)];
                // All four channels carry the alpha, as premultiplied blending expects: 0.5 gives
                // a half-transparent white.
                var color = new Color(variant.Alpha, variant.Alpha, variant.Alpha, variant.Alpha);
                for (var q = 0; q < layers; q++)
                {
                    vertices[q * 4] = new(new Vector3(0, 0, 0), color, new Vector2(0.5f, 0.5f));
                    vertices[q * 4 + 1] = new(new Vector3(w, 0, 0), color, new Vector2(0.5f, 0.5f));
                    vertices[q * 4 + 2] = new(new Vector3(0, h, 0), color, new Vector2(0.5f, 0.5f));
                    vertices[q * 4 + 3] = new(new Vector3(w, h, 0), color, new Vector2(0.5f, 0.5f));
                    // Two triangles share the quad's four vertices. For q = 1, v is 4 and the
                    // indices are 4, 5, 6 and 5, 7, 6. Eight layers end at index 31, far within a
                    // short.
                    short v = (short)(q * 4);
                    short[] quad = [v, (short)(v + 1), (short)(v + 2), (short)(v + 1), (short)(v + 3), (short)(v + 2)];
                    quad.CopyTo(indices, q * 6);
                }
                var times = new double[frames];
                for (var i = -20; i < frames; i++)
                {
                    // Issued before the clock starts, but the driver may carry it out only in
                    // glFinish, inside the timed span. Subtracting the pass with zero layers takes
                    // that share out.
                    device.Clear(Color.Black);
                    var t0 = Stopwatch.GetTimestamp();
                    if (layers > 0)
                    {
                        device.BlendState = variant.Blend;
                        device.DepthStencilState = DepthStencilState.None;
                        device.RasterizerState = variant.Rasterizer;
                        device.SamplerStates[0] = variant.Sampler;
                        device.ScissorRectangle = new Rectangle(0, 0, w, h);
                        effect.CurrentTechnique.Passes[0].Apply();
                        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, layers * 4, indices, 0, layers * 2);
                    }
                    glFinish();
                    var t1 = Stopwatch.GetTimestamp();
                    // Comes after the second reading, so presenting is not part of the fill time.
                    device.Present();
                    if (i >= 0)
                        times[i] = Ms(t1 - t0);
                }
                var median = Median(times);
                if (layers == 0)
                    baseline = median;
                // Being a difference of two medians, a small value can come out slightly negative.
                line += $" {layers}: {median - baseline:0.000}";
            }
            Console.WriteLine(line + " ms over a clear alone");
        }
    }

    /// <summary>
    /// Frequency is in ticks per second: at 1,000,000,000, a span of 2,500,000 ticks is 2.5 ms.
    /// </summary>
    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    /// <summary>
    /// Sorts a copy, so the caller's frame order survives. Needs at least one value and takes the
    /// upper middle of an even count: index 300 of 600.
    /// </summary>
    private static double Median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
