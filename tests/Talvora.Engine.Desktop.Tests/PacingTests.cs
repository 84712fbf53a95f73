using Talvora.Engine.Desktop.Hosting;
using Talvora.Engine.Desktop.Scripting;
using Talvora.Engine.Scenes;

namespace Talvora.Engine.Desktop.Tests;

/// <summary>A running host (not single test frames) keeps to its frame cap and lets a still screen sleep.</summary>
[Collection(WindowCollection.Name)]
public sealed class PacingTests
{
    private sealed class Drifter : Component
    {
        protected override void Update() => transform.localPosition += new System.Numerics.Vector3(0.25f, 0, 0);
    }

    private static (DesktopHost Host, int Frames, int Drawn) RunScript(string script, bool moving)
    {
        var host = new DesktopHost(new DesktopHostOptions { Headless = true, VerticalSync = false }, TestFonts.CreateService());
        DesktopTestScene.Register(host.Loop.Scenes);
        host.Loop.Scenes.LoadScene(DesktopTestScene.Name);
        host.RunFrame();
        if (moving)
            host.Loop.Scenes.openScenes[0].rootObjects[0].transform.Find("RedSquare")!.gameObject.AddComponent<Drifter>();
        host.Script = ScriptRunner.FromText(script, host);
        var start = host.Loop.Timing.FrameCount;
        var drawnBefore = host.Renderer!.FramesDrawn;
        Assert.Equal(0, host.Run());
        return (host, host.Loop.Timing.FrameCount - start, (int)(host.Renderer.FramesDrawn - drawnBefore));
    }

    [DesktopFact(display: false)]
    public void MovingFramesKeepToTheScriptsCap()
    {
        var (host, frames, drawn) = RunScript("fps 20\nwait 1\nquit", moving: true);
        using (host)
        {
            // At most 20 a second (and a few for the script's own lines); a loaded machine may give fewer.
            Assert.InRange(frames, 1, 26);
            Assert.Equal(frames, drawn, tolerance: 2);
            Assert.Equal(0, host.Pacer.IdleFrames);
        }
    }

    [DesktopFact(display: false)]
    public void AStillScreenIsNeitherDrawnNorRunAtTheCap()
    {
        var (host, frames, drawn) = RunScript("fps 1000\nwait 1\nquit", moving: false);
        using (host)
        {
            // Three frames at the cap, then one every idle period at most.
            Assert.InRange(frames, 1, 3 + (int)(1 / FramePacer.MaxIdleSeconds) + 4);
            Assert.InRange(drawn, 0, 2);
            Assert.True(host.Pacer.IdleFrames > 0);
        }
    }
}
