namespace Talvora.Engine.Desktop.Hosting;

/// <summary>
/// Sleeps between frames; a still window's sleep blocks in SDL's event wait so that input wakes it
/// at once. The event stays queued for MonoGame's own event loop.
/// </summary>
internal sealed class SdlFrameWaiter(bool window) : IFrameWaiter
{
    public bool Wait(double seconds, bool untilInput)
    {
        if (window && untilInput)
            return SdlVideo.WaitForEvent((int)Math.Ceiling(seconds * 1000));
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        return false;
    }
}
