using Talvora.Engine.Time;

namespace Talvora.Engine.Desktop.Hosting;

public sealed class DesktopHostOptions
{
    /// <summary>The window title: the game's name.</summary>
    public string Title { get; init; } = "Talvora";

    /// <summary>Window size in window points; portrait by default.</summary>
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    /// <summary>No visible window: SDL's off-screen driver. Frames and screenshots render as in a window.</summary>
    public bool Headless { get; init; }

    /// <summary>Wait for the display's refresh between frames (off for benchmarks).</summary>
    public bool VerticalSync { get; init; } = true;

    /// <summary>Frames a second at most while the host runs (in a window and headless); 0 for no cap.</summary>
    public int Fps { get; init; } = FramePacer.DefaultFps;

    /// <summary>Raster threads of software GL (Mesa's LP_NUM_THREADS) when the environment does not set them.</summary>
    public int SoftwareGlThreads { get; init; } = 2;

    /// <summary>The loop's clock; the machine's by default.</summary>
    public IClock? Clock { get; init; }

    /// <summary>Where the start check and the script's result are written.</summary>
    public TextWriter? Console { get; init; }
}
