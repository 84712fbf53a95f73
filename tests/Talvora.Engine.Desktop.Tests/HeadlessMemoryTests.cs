/*
 * Draws the test scene in a headless host and compares the process's working set after 100 and
 * after 600 full frames.
 */
using Talvora.Engine.Desktop.Hosting;

namespace Talvora.Engine.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class HeadlessMemoryTests
{
    [DesktopFact(display: false)]
    public void DrawingHeadlessForSixHundredFramesDoesNotGrowResidentMemory()
    {
        using var host = new DesktopHost(new DesktopHostOptions { Headless = true, VerticalSync = false }, TestFonts.CreateService());
        DesktopTestScene.Register(host.Loop.Scenes);
        host.Loop.Scenes.LoadScene(DesktopTestScene.Name);
        host.RunFrame();
        // Every frame drawn in full, as when something on the screen moves.
        host.Renderer!.ReuseUnchangedFrames = false;
        host.RunFrames(100);
        // Taken after 100 frames, so what the first frames load is not counted as growth. From 200
        // MiB here, up to 220 MiB would pass.
        var settled = ResidentBytes();
        host.RunFrames(500);
        var after = ResidentBytes();
        Assert.True(after <= settled * 1.1, $"resident memory grew from {settled >> 20} MiB after 100 frames to {after >> 20} MiB after 600");
    }

    private static long ResidentBytes()
    {
        // A new Process object is read each time, so the second figure is not a remembered one.
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        process.Refresh();
        return process.WorkingSet64;
    }
}
