using Talvora.Engine.Hosting;

namespace Talvora.Engine.Desktop.Scripting;

/// <summary>What an automation script drives: an engine loop whose frames the host runs, and a way to draw it.</summary>
public interface IScriptHost
{
    EngineLoop Loop { get; }

    /// <summary>Renders the open scenes into a PNG file; throws <see cref="InvalidOperationException"/> when this host cannot draw.</summary>
    void SaveScreenshot(string path);

    /// <summary>The frame cap while the host runs on its own (frames a second, 0 as fast as it can); a host that steps frames itself keeps no cap.</summary>
    int Fps
    {
        get => 0;
        set { }
    }
}
