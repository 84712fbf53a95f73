namespace Talvora.Engine.Desktop.Hosting;

/// <summary>How a paced loop waits between frames.</summary>
public interface IFrameWaiter
{
    /// <summary>Waits <paramref name="seconds"/>; with <paramref name="untilInput"/> a window event ends the wait early. True when input ended it.</summary>
    bool Wait(double seconds, bool untilInput);
}
