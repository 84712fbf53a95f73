using Talvora;
using Talvora.Desktop;
using Talvora.Engine.Desktop.Hosting;
using Talvora.Engine.Hosting;
using Talvora.Engine.Scenes;

/// <summary>The game's engine loop run headless (no drawing) or in a window drawn every frame, as the bench steps it.</summary>
internal sealed class GameRunner : IDisposable
{
    private readonly Action _frame;
    private readonly IDisposable? _owner;

    private GameRunner(EngineLoop loop, Action frame, IDisposable? owner)
    {
        Loop = loop;
        _frame = frame;
        _owner = owner;
    }

    public EngineLoop Loop { get; }

    public SceneManager Scenes => Loop.Scenes;

    public static GameRunner Headless()
    {
        var host = new HeadlessHost();
        return new GameRunner(host.Loop, host.RunFrame, null);
    }

    /// <summary>A window without vsync or frame cap, every frame drawn; the fonts go in once their bundle is in memory, as in the game.</summary>
    public static GameRunner Window()
    {
        var host = new DesktopHost(new DesktopHostOptions { VerticalSync = false, Fps = 0, Title = "Talvora bench" });
        _ = new GameFontInstaller(host.Text, host.Loop.Scenes);
        return new GameRunner(host.Loop, host.RunFrame, host);
    }

    public void RunFrame()
    {
        Loop.MakeCurrent();
        _frame();
    }

    public void Dispose() => _owner?.Dispose();
}
