/*
 * Runs the desktop renderer on the shared test scene and checks what reaches the screen and what
 * is kept in between: glyph quads, picture textures and the last drawn frame. Tests usually open a
 * host, change a component or load a scene, run frames, and then sample a screenshot or read the
 * sprite's BackendHandle, which is a SpriteRegion once the picture is uploaded. Large pictures
 * come from a small PNG writer at the end, with colours chosen per row so that a sampled point
 * tells which row was drawn.
 */
using FontStashSharp;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework.Graphics;
using Talvora.Engine.Desktop.Hosting;
using Talvora.Engine.Desktop.Rendering;
using Talvora.Engine.Scenes;
using Talvora.Engine.UI;
using EngineText = Talvora.Engine.UI.Text;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Talvora.Engine.Desktop.Tests;

/// <summary>
/// xunit does not run the tests of one collection in parallel with each other, which matters here
/// because some of them read counters shared by the process.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class RendererTests : IDisposable
{
    /// <summary>
    /// xunit makes a new instance for each test, so each has its own folder and file names cannot
    /// clash between tests.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("talvora-renderer-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The caller owns the host and disposes it. The default window is half the 1080×1920 canvas in
    /// each direction, so tests that need pictures at full size pass 1080 and 1920.
    /// </summary>
    private static DesktopHost Open(int width = 540, int height = 960)
    {
        var host = new DesktopHost(new DesktopHostOptions { Headless = true, VerticalSync = false, Width = width, Height = height }, TestFonts.CreateService());
        DesktopTestScene.Register(host.Loop.Scenes);
        host.Loop.Scenes.LoadScene(DesktopTestScene.Name);
        host.RunFrames(3);
        return host;
    }

    /// <summary>
    /// Looks below the first root object of the first open scene. Loading a scene builds new
    /// objects, so call it again afterwards and do not keep an earlier result.
    /// </summary>
    private static RectTransform Find(DesktopHost host, string name) =>
        host.Loop.Scenes.openScenes[0].rootObjects[0].transform.Find(name)!;

    [DesktopFact(display: true)]
    public void CachedGlyphQuadsLieWhereFontStashSharpDrawsThemTurnedAndStretched()
    {
        using var host = Open();
        var font = host.Text.Family(DesktopTestScene.FontName, bold: false).At(28).Font;
        var recorder = new Capture(host.Device);
        font.DrawText(recorder, "船ŋa", XnaVector2.Zero, Microsoft.Xna.Framework.Color.White);
        // Four vertices are recorded for each glyph, so three characters must give 12. These
        // unturned quads at the origin play the part of the cached ones.
        var atOrigin = recorder.Take();
        Assert.Equal(3, atOrigin.Count / 4);

        // The plain case comes first; the others combine a turn in either direction with unequal
        // scales, which would show a wrong order of turning and stretching.
        foreach (var (rotation, scale) in new[] { (0f, new XnaVector2(1, 1)), (0.6f, new XnaVector2(1.3f, 0.8f)), (-2.5f, new XnaVector2(0.5f, 2f)) })
        {
            var anchor = new XnaVector2(123.25f, 47.5f);
            font.DrawText(recorder, "船ŋa", anchor, Microsoft.Xna.Framework.Color.White, rotation: rotation, scale: scale);
            var drawn = recorder.Take();
            var placement = new TextQuads.Placement(rotation, new System.Numerics.Vector2(scale.X, scale.Y));
            for (var i = 0; i < drawn.Count; i++)
            {
                var expected = drawn[i].Position;
                // Both lists hold the corners in the same order, so vertex i is the same corner in
                // each. Positions may differ by rounding, but texture coordinates must match
                // exactly.
                var placed = placement.Apply(new System.Numerics.Vector2(anchor.X, anchor.Y), new XnaVector2(atOrigin[i].Position.X, atOrigin[i].Position.Y));
                Assert.True(Math.Abs(expected.X - placed.X) < 1e-3 && Math.Abs(expected.Y - placed.Y) < 1e-3,
                    $"rotation {rotation}, scale {scale}, vertex {i}: FontStashSharp {expected}, cached {placed}");
                Assert.Equal(drawn[i].TextureCoordinate, atOrigin[i].TextureCoordinate);
            }
        }
    }

    [DesktopFact(display: true)]
    public void AChangedTextIsDrawnWithItsNewGlyphsAndAnEmptiedOneLeavesNoInk()
    {
        using var host = Open();
        var typed = Find(host, "Typed").gameObject.GetComponent<EngineText>()!;
        // The reference for the end of the test: once the text is emptied, the picture must equal
        // this one pixel for pixel.
        var blank = Shoot(host, "blank.png");

        typed.text = "MMMM";
        host.RunFrame();
        var written = Shoot(host, "written.png");
        typed.text = "WW";
        host.RunFrame();
        var rewritten = Shoot(host, "rewritten.png");
        typed.text = "";
        host.RunFrame();
        var cleared = Shoot(host, "cleared.png");

        Assert.NotEqual(blank, written);
        Assert.NotEqual(written, rewritten);
        Assert.Equal(blank, cleared);
    }

    [DesktopFact(display: true)]
    public void APictureTallerThanATextureMayBeIsDrawnFromStripsThatMeetWithoutAGap()
    {
        // 8,200 tall: red rows above row 4,096, green to row 8,192, blue below: three strips. Narrow, it is
        // decoded and uploaded in the frame that draws it; wide, in the background, a part each frame.
        const int Tall = 8200;
        foreach (var width in new[] { 4, 600 })
        {
            // Rows 0 to 4,095 are red, 4,096 to 8,191 green, and only the last 8 blue. Shown 1,920
            // high, the blue strip is under 2 canvas pixels, so the sample at height 40 (about row
            // 8,029) is still green.
            var sprite = new Graphics.Sprite("tall", TallPng(width, Tall, row => row < 4096 ? ((byte)255, (byte)0, (byte)0) : row < 8192 ? ((byte)0, (byte)255, (byte)0) : ((byte)0, (byte)0, (byte)255)), width, Tall);
            // A window that shows the canvas whole: in a smaller one the picture would be kept at half its size.
            using var host = Open(1080, 1920);
            var background = Find(host, "Background").gameObject.GetComponent<Image>()!;
            background.sprite = sprite;
            // The image's colour tints the sprite, so white is needed to see the PNG's own
            // colours.
            background.color = Color.white;
            host.RunFrame();
            var path = Path.Combine(_folder, $"tall-{width}.png");
            // Comes before the handle is checked: the wide picture may still be on its way after
            // one frame, and the screenshot has to have it complete.
            host.SaveScreenshot(path);

            var region = Assert.IsType<SpriteRegion>(sprite.BackendHandle);
            Assert.Equal(3, region.Tiles!.Count);
            var shot = new Screenshot(path);
            // The picture covers the canvas, top row at the top (read at the right edge, clear of the scene's other pictures): the seam of the first two strips lies at canvas y 1920 × (1 − 4096/8200).
            var seam = 1920 * (1 - 4096f / Tall);
            Screenshot.AssertNear((255, 0, 0), shot.AtCanvas(1050, 1900), where: $"{width} wide, top");
            Screenshot.AssertNear((255, 0, 0), shot.AtCanvas(1050, seam + 6), where: $"{width} wide, just above the seam");
            Screenshot.AssertNear((0, 255, 0), shot.AtCanvas(1050, seam - 6), where: $"{width} wide, just below the seam");
            Screenshot.AssertNear((0, 255, 0), shot.AtCanvas(1050, 40), where: $"{width} wide, near the bottom");
        }
    }

    [DesktopFact(display: true)]
    public void ASceneReplacingTheShownOneOpensOnlyOnceItsBackdropIsDecodedInTheBackgroundAndUploaded()
    {
        using var host = Open();
        // Made outside the scene's builder, so both visits use the same sprite and the second
        // meets whatever the first left in its BackendHandle.
        var backdrop = new Graphics.Sprite("backdrop", TallPng(1080, 1920, _ => ((byte)0, (byte)0, (byte)255)), 1080, 1920);
        host.Loop.Scenes.RegisterScene("Backdrop", _ =>
        {
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            var picture = new GameObject("Picture", canvas).AddComponent<Image>();
            picture.sprite = backdrop;
            picture.transform.sizeDelta = new System.Numerics.Vector2(1080, 1920);
        });

        // Twice there and back: the second visit comes two scenes after the first, when a texture not drawn since is given back.
        for (var visit = 0; visit < 2; visit++)
        {
            var shown = host.Loop.Scenes.activeScene;
            host.Loop.Scenes.LoadScene("Backdrop");
            var heldFrames = 0;
            // The old scene stays active while the new one waits, and the frames of that wait are
            // counted. The limit of 600 turns a scene that never opens into a failed assertion
            // below, not a hang.
            for (var frame = 0; frame < 600 && host.Loop.Scenes.activeScene == shown; frame++)
            {
                host.RunFrame();
                if (host.Loop.Scenes.activeScene == shown)
                    heldFrames++;
            }

            Assert.Equal("Backdrop", host.Loop.Scenes.activeScene?.name);
            // Checked on the first visit only, when the sprite has certainly not been decoded yet.
            if (visit == 0)
                Assert.True(heldFrames >= 1, "the scene opened in the frame that asked for its backdrop, so that frame decoded it");
            host.RunFrame();
            var region = Assert.IsType<SpriteRegion>(backdrop.BackendHandle);
            Assert.False(region.Texture.IsDisposed, $"visit {visit}: the backdrop's texture went as its scene opened");
            var path = Path.Combine(_folder, $"backdrop-{visit}.png");
            host.SaveScreenshot(path);
            Screenshot.AssertNear((0, 0, 255), new Screenshot(path).AtCanvas(540, 960), where: $"visit {visit}, the middle of the backdrop");

            // Two loads of the same scene make two scene changes in which the backdrop is not
            // drawn, which is what lets its texture be given back before the next visit.
            host.Loop.Scenes.LoadScene(DesktopTestScene.Name);
            host.RunFrames(3);
            host.Loop.Scenes.LoadScene(DesktopTestScene.Name);
            host.RunFrames(3);
        }
    }

    /// <summary>
    /// Sets the sprite in Start, not while the scene is built, so the picture is still missing from
    /// the Image when the scene's builder returns. It needs an Image on the same object.
    /// </summary>
    private sealed class BackdropOnStart : Component
    {
        public Graphics.Sprite? backdrop;

        protected override void Start() => GetComponent<Image>()!.sprite = backdrop;
    }

    [DesktopFact(display: true)]
    public void APacedWindowKeepsTheLastFrameWhileAJustOpenedScreenWaitsForAPictureItSetItself()
    {
        // With an Fps of 0 the pacer holds moving frames to no cap, so the wait for the picture is
        // not stretched by pacing.
        using var host = new DesktopHost(new DesktopHostOptions { Headless = true, VerticalSync = false, Fps = 0 }, TestFonts.CreateService());
        DesktopTestScene.Register(host.Loop.Scenes);
        host.Loop.Scenes.LoadScene(DesktopTestScene.Name);
        host.RunFrames(3);
        var backdrop = new Graphics.Sprite("set-on-start", TallPng(1080, 1920, _ => ((byte)0, (byte)128, (byte)0)), 1080, 1920);
        host.Loop.Scenes.RegisterScene("SetsItsOwn", _ =>
        {
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            var picture = new GameObject("Picture", canvas);
            picture.AddComponent<Image>();
            picture.AddComponent<BackdropOnStart>().backdrop = backdrop;
        });
        host.Loop.Scenes.LoadScene("SetsItsOwn");
        var renderer = host.Renderer!;
        // Holds the number of the first frame drawn on the new screen without its picture; it must
        // stay null.
        long? drawnWithout = null;
        var drawnWith = false;
        var limit = System.Diagnostics.Stopwatch.StartNew();
        while (limit.Elapsed.TotalSeconds < 20 && backdrop.BackendHandle is not SpriteRegion)
        {
            // A count that rises over the call means the paced frame was really drawn; one that
            // kept the last frame on the screen leaves it unchanged.
            var drawn = renderer.FramesDrawn;
            host.RunPacedFrame();
            if (renderer.FramesDrawn > drawn && host.Loop.Scenes.activeScene?.name == "SetsItsOwn")
            {
                // Checked after the frame has run. The loop ends once the handle is a region, so
                // the frame that completes the picture is the last one that can set drawnWith.
                if (backdrop.BackendHandle is SpriteRegion)
                    drawnWith = true;
                else
                    drawnWithout ??= renderer.FramesDrawn;
            }
        }

        Assert.IsType<SpriteRegion>(backdrop.BackendHandle);
        Assert.Null(drawnWithout);
        Assert.True(drawnWith, "the frame that completed the picture was not shown");
    }

    [DesktopFact(display: true)]
    public void AScreenshotTakenRightAfterALargePictureIsShownHasThePictureIn()
    {
        using var host = Open();
        var background = Find(host, "Background").gameObject.GetComponent<Image>()!;
        // Large enough to be uploaded over several frames, yet only one frame is run before the
        // screenshot, which therefore has to finish the picture itself.
        background.sprite = new Graphics.Sprite("green", TallPng(1080, 1920, _ => ((byte)0, (byte)255, (byte)0)), 1080, 1920);
        background.color = Color.white;
        host.RunFrame();
        var path = Path.Combine(_folder, "green.png");
        host.SaveScreenshot(path);
        Screenshot.AssertNear((0, 255, 0), new Screenshot(path).AtCanvas(1050, 1900), where: "top right");
    }

    [DesktopFact(display: true)]
    public void ABackdropsDecodedPixelsAreGivenBackOnceItsFrameIsPresented()
    {
        // A full-window backdrop: 8 MiB of pixels that live only until they are in a texture.
        var sprite = new Graphics.Sprite("backdrop", TallPng(1080, 1920, row => ((byte)(row % 256), (byte)40, (byte)90)), 1080, 1920);
        // Shown whole: in a window of half the canvas it would be halved as it is decoded, with nothing to give back.
        using var host = Open(1080, 1920);
        host.RunFrame();
        // The counter is static and other tests may have raised it, so only the difference counts.
        // Exactly one more is expected: one release for the whole picture, not one for each frame
        // of the upload.
        var collections = Engine.Diagnostics.TransientMemory.Collections;
        var background = Find(host, "Background").gameObject.GetComponent<Image>()!;
        background.sprite = sprite;
        // Decoded in the background and uploaded over a few frames; the frame that completes it lets the pixels go.
        RunUntilUploaded(host, sprite);

        Assert.IsType<SpriteRegion>(sprite.BackendHandle);
        Assert.Equal(collections + 1, Engine.Diagnostics.TransientMemory.Collections);
        Assert.Equal(0, Engine.Diagnostics.TransientMemory.Pending);
    }

    [DesktopFact(display: true)]
    public void ABackdropIsKeptAtHalfItsSizeWhileTheWindowShowsTheCanvasAtHalfOrLess()
    {
        // The windows show the canvas at 0.5, 1 and about 0.67 of its size. Only the first is at
        // half or less, so only there is the texture 540×960.
        foreach (var (width, height, texture) in new[] { (540, 960, (540, 960)), (1080, 1920, (1080, 1920)), (720, 1280, (1080, 1920)) })
        {
            var sprite = new Graphics.Sprite("backdrop", TallPng(1080, 1920, row => ((byte)(row % 256), (byte)40, (byte)90)), 1080, 1920);
            using var host = Open(width, height);
            Find(host, "Background").gameObject.GetComponent<Image>()!.sprite = sprite;
            RunUntilUploaded(host, sprite);

            var region = Assert.IsType<SpriteRegion>(sprite.BackendHandle);
            Assert.Equal(texture, (region.Texture.Width, region.Texture.Height));
            if (width != 540)
                continue;

            // Drawn in a window that shows it whole, the half is made again whole.
            for (var frame = 0; frame < 600 && (sprite.BackendHandle as SpriteRegion)?.Texture.Width != 1080; frame++)
            {
                // Draws at the full canvas size without resizing the window, which asks the
                // renderer for the whole picture. The pause gives the background decoding time
                // between tries.
                host.Renderer!.Draw(host.Loop, 1080, 1920);
                Thread.Sleep(1);
            }
            // Region still refers to the halved texture: it must be gone once the whole one has
            // taken its place in the handle.
            Assert.True(region.Texture.IsDisposed);
            Assert.Equal((1080, 1920), (Assert.IsType<SpriteRegion>(sprite.BackendHandle).Texture.Width, ((SpriteRegion)sprite.BackendHandle).Texture.Height));
        }
    }

    [Fact]
    public void AHalvedPictureIsTheMeanOfEachFourPixelsAndKeepsAnOddLastRowAndColumn()
    {
        // 3×3, premultiplied: the last row and column pair with themselves.
        byte[] pixels =
        [
            0, 0, 0, 0,      40, 80, 120, 200,  10, 10, 10, 10,
            200, 0, 0, 255,  0, 0, 0, 0,        30, 30, 30, 30,
            9, 9, 9, 9,      11, 11, 11, 11,    255, 255, 255, 255,
        ];
        // Sizes round up, so 3 becomes 2. The first alpha is (0 + 200 + 255 + 0) / 4 = 113.75,
        // rounded to 114, and the first red is 240 / 4 = 60. The top right pixel has only column 2
        // to draw on, so it is the mean of 10 and 30; the corner stays 255.
        var half = TextureCache.Halved(new StbImageSharp.ImageResult { Width = 3, Height = 3, Comp = StbImageSharp.ColorComponents.RedGreenBlueAlpha, Data = pixels });

        Assert.Equal((2, 2), (half.Width, half.Height));
        Assert.Equal((byte[])[60, 20, 30, 114, 20, 20, 20, 20, 10, 10, 10, 10, 255, 255, 255, 255], half.Data);
    }

    [DesktopFact(display: true)]
    public void APictureOfItsOwnTextureNotDrawnInTwoScenesGivesItBackAndIsDecodedAgainWhenDrawn()
    {
        var splash = new Graphics.Sprite("splash", TallPng(600, 700, row => ((byte)200, (byte)(row % 256), (byte)30)), 600, 700);
        using var host = Open();
        host.Loop.Scenes.RegisterScene("Blank1", _ => { });
        host.Loop.Scenes.RegisterScene("Blank2", _ => { });
        Find(host, "Background").gameObject.GetComponent<Image>()!.sprite = splash;
        RunUntilUploaded(host, splash);
        // Kept to tell the same region from a new one, and to check its texture after the sprite
        // has let go of it.
        var first = Assert.IsType<SpriteRegion>(splash.BackendHandle);

        host.Loop.Scenes.LoadScene("Blank1");
        host.RunFrames(2);
        // One scene without the picture is not enough to release it; the second clears the handle
        // and disposes the texture.
        Assert.Same(first, splash.BackendHandle);
        host.Loop.Scenes.LoadScene("Blank2");
        host.RunFrames(2);
        Assert.Null(splash.BackendHandle);
        Assert.True(first.Texture.IsDisposed);

        host.Loop.Scenes.LoadScene(DesktopTestScene.Name);
        host.RunFrames(2);
        // The reloaded scene has a new Background with the document's own sprite, so the splash
        // has to be set again.
        Find(host, "Background").gameObject.GetComponent<Image>()!.sprite = splash;
        RunUntilUploaded(host, splash);
        Assert.False(Assert.IsType<SpriteRegion>(splash.BackendHandle).Texture.IsDisposed);
    }

    /// <summary>A large picture is decoded in the background and uploaded over a few frames.</summary>
    private static void RunUntilUploaded(DesktopHost host, Graphics.Sprite sprite)
    {
        // Running out of time does not fail here: the method just returns, and callers check the
        // type of BackendHandle afterwards.
        var limit = System.Diagnostics.Stopwatch.StartNew();
        while (limit.Elapsed.TotalSeconds < 20 && sprite.BackendHandle is not SpriteRegion)
            host.RunFrame();
    }

    /// <summary>An uncompressed-filter PNG of one colour per row.</summary>
    private static byte[] TallPng(int width, int height, Func<int, (byte R, byte G, byte B)> row)
    {
        // Each row is a filter byte and four bytes a pixel, so 4 × 8,200 pixels take 17 × 8,200 =
        // 139,400 bytes before compression.
        var raw = new MemoryStream();
        for (var y = 0; y < height; y++)
        {
            // Filter type 0 says that the row's bytes are stored as they are, so no neighbouring
            // pixel enters into them.
            raw.WriteByte(0);
            var (r, g, b) = row(y);
            for (var x = 0; x < width; x++)
            {
                raw.Write([r, g, b, 255]);
            }
        }

        var packed = new MemoryStream();
        // The stream has to be disposed before packed is read, since that writes the last block
        // and the checksum; leaveOpen keeps packed usable.
        using (var zlib = new System.IO.Compression.ZLibStream(packed, System.IO.Compression.CompressionLevel.Fastest, leaveOpen: true))
        {
            raw.Position = 0;
            raw.CopyTo(zlib);
        }

        var png = new MemoryStream();
        // A PNG starts with this signature, followed by the header chunk, the data and the end
        // chunk, in that order.
        png.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var header = new byte[13];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header, width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Eight bits a channel and colour type 6, which is RGBA. The three bytes after it stay 0:
        // standard compression, standard filtering, no interlacing.
        header[8] = 8;
        header[9] = 6;
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", packed.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>
    /// The length counts the data alone, while the checksum covers the type and the data. For IEND
    /// the length is 0 and the checksum runs over the four letters.
    /// </summary>
    private static void Chunk(Stream png, string type, byte[] data)
    {
        var length = new byte[4];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        png.Write(length);
        var body = System.Text.Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        png.Write(body);
        var crc = new byte[4];
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(crc, Crc32(body));
        png.Write(crc);
    }

    /// <summary>
    /// The CRC-32 that PNG uses, one bit at a time from the lowest: it starts with all bits set and
    /// is inverted at the end. The four letters of IEND give AE426082.
    /// </summary>
    private static uint Crc32(byte[] bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++)
            {
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
            }
        }

        return ~crc;
    }

    [DesktopFact(display: true)]
    public void AnOpaqueBackgroundStandsInForTheClearOnlyWhereItCoversTheWholeWindow()
    {
        // 800×960: the canvas is 540 wide in the middle, bars of the clear colour on both sides.
        foreach (var (alpha, width, bar, canvas) in new (float, int, (byte, byte, byte), (byte, byte, byte))[]
        {
            (1f, 540, (26, 89, 153), (26, 89, 153)),
            (1f, 800, (0, 0, 0), (26, 89, 153)),
            (0.5f, 540, (13, 45, 77), (13, 45, 77)),
        })
        {
            // At half alpha the colour mixes with the black clear: 26, 89 and 153 become 13, 45
            // and 77. Had the background replaced the clear there, older pixels would show
            // through.
            using var host = Open(width, 960);
            Find(host, "Background").gameObject.GetComponent<Image>()!.color = DesktopTestScene.Sea.WithAlpha(alpha);
            host.RunFrame();
            var path = Path.Combine(_folder, $"background-{alpha}-{width}.png");
            host.SaveScreenshot(path);
            var shot = new Screenshot(path);
            Screenshot.AssertNear(bar, shot.At(3, 20), where: $"alpha {alpha}, width {width}, left edge");
            // The canvas is 540 wide and centred, so its left edge is at width / 2 − 270 and this
            // point lies 10 pixels inside: x = 140 in the 800 window, behind a bar of 130.
            Screenshot.AssertNear(canvas, shot.At(width / 2 - 260, 20), where: $"alpha {alpha}, width {width}, canvas corner");
        }
    }

    [DesktopFact(display: true)]
    public void AnUnchangedFrameCopiedFromTheKeptImageIsTheDrawnFrameAndAChangedOneIsDrawnAgain()
    {
        using var host = Open();
        var renderer = host.Renderer!;
        var red = Find(host, "RedSquare").gameObject.GetComponent<Image>()!;

        var drawn = BackBuffer(host, reuse: false);
        Assert.False(renderer.LastFrameReused);
        // Pixels are stored row by row, so this is column 10 of row 10, a spot where only the
        // background shows.
        Assert.Equal(SceneRenderer.ToXna(DesktopTestScene.Sea), drawn[10 * host.BackBufferWidth + 10]);
        // Run twice because the first frame with reuse on may still have to be drawn to fill the
        // kept image; only the second must be a copy.
        var copied = BackBuffer(host, reuse: true);
        copied = BackBuffer(host, reuse: true);
        Assert.True(renderer.LastFrameReused);
        Assert.Equal(drawn, copied);

        red.color = new Engine.UI.Color(0.2f, 1, 0.2f);
        var changed = BackBuffer(host, reuse: true);
        Assert.False(renderer.LastFrameReused);
        Assert.NotEqual(drawn, changed);
        BackBuffer(host, reuse: true);
        Assert.True(renderer.LastFrameReused);
        Assert.Equal(changed, BackBuffer(host, reuse: true));
        // Drawn afresh with reuse off, to show that the copies equal a real drawing of the changed
        // scene and not a stale one.
        Assert.Equal(changed, BackBuffer(host, reuse: false));
    }

    /// <summary>One frame drawn into a target of the window's size, read back.</summary>
    private static Microsoft.Xna.Framework.Color[] BackBuffer(DesktopHost host, bool reuse)
    {
        // Leaves ReuseUnchangedFrames as given, so each caller states the mode it wants. The
        // target is unbound before its pixels are read.
        var renderer = host.Renderer!;
        var (w, h) = (host.BackBufferWidth, host.BackBufferHeight);
        using var target = new RenderTarget2D(host.Device, w, h, false, SurfaceFormat.Color, DepthFormat.None);
        host.Device.SetRenderTarget(target);
        renderer.ReuseUnchangedFrames = reuse;
        renderer.Draw(host.Loop, w, h);
        host.Device.SetRenderTarget(null);
        var pixels = new Microsoft.Xna.Framework.Color[w * h];
        target.GetData(pixels);
        return pixels;
    }

    [DesktopFact(display: true)]
    public void DrawingAShownSceneAllocatesNothing()
    {
        using var host = Open();
        var renderer = host.Renderer!;
        foreach (var reuse in new[] { false, true })
        {
            renderer.ReuseUnchangedFrames = reuse;
            // Two unmeasured draws after each change of mode let the renderer build what it keeps;
            // only the 20 that follow must allocate nothing.
            renderer.Draw(host.Loop, host.BackBufferWidth, host.BackBufferHeight);
            renderer.Draw(host.Loop, host.BackBufferWidth, host.BackBufferHeight);
            // Counts this thread's allocations only, so background work does not disturb the
            // figure.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 20; i++)
                renderer.Draw(host.Loop, host.BackBufferWidth, host.BackBufferHeight);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
    }

    /// <summary>
    /// Hashes the decoded pixels and not the file, so two shots are equal exactly when their pixels
    /// are, however the PNG was packed.
    /// </summary>
    private string Shoot(DesktopHost host, string name)
    {
        var path = Path.Combine(_folder, name);
        host.SaveScreenshot(path);
        return Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(new Screenshot(path).Pixels()));
    }

    /// <summary>
    /// Takes the place of a drawing renderer and only records the quads FontStashSharp sends. The
    /// device is there because the interface asks for it.
    /// </summary>
    private sealed class Capture(GraphicsDevice device) : IFontStashRenderer2
    {
        private readonly List<VertexPositionColorTexture> _vertices = [];

        public GraphicsDevice GraphicsDevice { get; } = device;

        public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
            ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight) =>
            _vertices.AddRange([topLeft, topRight, bottomLeft, bottomRight]);

        public List<VertexPositionColorTexture> Take()
        {
            // Copied before clearing, so the caller's list survives and the next DrawText starts
            // from an empty one.
            var taken = _vertices.ToList();
            _vertices.Clear();
            return taken;
        }
    }
}
