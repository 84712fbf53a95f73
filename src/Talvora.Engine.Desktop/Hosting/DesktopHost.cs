using Microsoft.Extensions.Logging;
using Talvora.Engine.Desktop.Audio;
using Talvora.Engine.Desktop.Rendering;
using Talvora.Engine.Desktop.Scripting;
using Talvora.Engine.Desktop.Text;
using Talvora.Engine.Diagnostics;
using Talvora.Engine.Hosting;
using Talvora.Engine.Storage;
using Talvora.Engine.Texts;
using Talvora.Engine.Time;

namespace Talvora.Engine.Desktop.Hosting;

/// <summary>
/// Runs an engine loop in a MonoGame window (or headless, off screen): draws the open scenes
/// every frame, plays the audio channels, turns mouse and keys into input, and steps an
/// automation script before each frame. One host at a time per process (MonoGame's window and
/// device are process-wide). Closing the window, <see cref="Quit"/> or the end of the script ends
/// <see cref="Run"/>; the preference store is saved on the way out.
/// </summary>
public sealed class DesktopHost : IScriptHost, IDisposable
{
    private static readonly ILogger Log = EngineLog.For<DesktopHost>();

    private readonly DesktopGame _game;
    private readonly TextWriter _console;
    private readonly bool _ownsText;
    private bool _quitting;
    private bool _disposed;

    public DesktopHost(DesktopHostOptions? options = null, FontTextService? text = null)
    {
        Options = options ?? new DesktopHostOptions();
        _console = Options.Console ?? System.Console.Error;
        Loop = new EngineLoop(Options.Clock ?? new RealClock());
        _ownsText = text is null;
        Text = text ?? new FontTextService();
        TextServices.Set(Loop, Text);
        Audio = new MonoGameAudioBackend();
        Loop.Audio.backend = Audio;

        Pacer = new FramePacer(Options.Fps, static () => System.Diagnostics.Stopwatch.GetTimestamp() / (double)System.Diagnostics.Stopwatch.Frequency,
            new SdlFrameWaiter(window: !Options.Headless));
        NativeHeap.Configure();

        // Software GL starts a raster thread per core; for a 2D game of this size two keep up, and the
        // rest only spin. Read when GL starts, so it is set before the device is made.
        if (SdlVideo.GetNativeEnvironment("LP_NUM_THREADS") is null)
            SdlVideo.SetNativeEnvironment("LP_NUM_THREADS", Options.SoftwareGlThreads.ToString(System.Globalization.CultureInfo.InvariantCulture));

        var previousDriver = SdlVideo.GetNativeEnvironment("SDL_VIDEODRIVER");
        if (Options.Headless)
            SdlVideo.SetNativeEnvironment("SDL_VIDEODRIVER", SdlVideo.OffscreenDriver);
        GlEntryPoints.ForgetKept();
        try
        {
            _game = new DesktopGame(this, Options);
        }
        finally
        {
            if (Options.Headless)
                SdlVideo.SetNativeEnvironment("SDL_VIDEODRIVER", previousDriver);
        }
        VideoDriver = SdlVideo.CurrentDriver();
        _game.Exiting += (_, _) => OnExiting();
    }

    public DesktopHostOptions Options { get; }

    /// <summary>Holds <see cref="Run"/> to the frame cap and lets a still screen sleep.</summary>
    public FramePacer Pacer { get; }

    /// <summary>The frame cap of <see cref="Run"/> (frames a second, 0 uncapped); scripts may change it.</summary>
    public int Fps
    {
        get => Pacer.Fps;
        set => Pacer.Fps = value;
    }

    public EngineLoop Loop { get; }

    /// <summary>The fonts: add the interface font family (with its fallback faces) before the first text is drawn.</summary>
    public FontTextService Text { get; }

    public MonoGameAudioBackend Audio { get; }

    /// <summary>The SDL video driver in use ("x11", "wayland", "offscreen", …).</summary>
    public string VideoDriver { get; }

    /// <summary>A window was asked for, but SDL can only draw off screen: nobody would see it.</summary>
    public bool IsInvisibleWindow => !Options.Headless && SdlVideo.IsInvisible(VideoDriver);

    /// <summary>Stepped before every frame; when it ends the host quits with its exit code.</summary>
    public ScriptRunner? Script { get; set; }

    /// <summary>0, or the exit code of a failed script or of <see cref="Quit"/>.</summary>
    public int ExitCode { get; private set; }

    /// <summary>Raised once when the host is about to stop (window closed, quit, script ended).</summary>
    public event Action? Quitting;

    /// <summary>The renderer, once the device exists (after the first frame).</summary>
    public SceneRenderer? Renderer => _game.Renderer;

    /// <summary>The device, once the first frame has run (for the benchmark's frame sections).</summary>
    internal Microsoft.Xna.Framework.Graphics.GraphicsDevice Device => _game.GraphicsDevice;

    public int BackBufferWidth => _game.Initialized ? _game.BackBufferWidth : Options.Width;

    public int BackBufferHeight => _game.Initialized ? _game.BackBufferHeight : Options.Height;

    /// <summary>
    /// Runs until the window closes, <see cref="Quit"/> is called or the script ends; returns the exit
    /// code. A window asked for on a machine without a display is refused with a message (code 2).
    /// </summary>
    public int Run()
    {
        if (IsInvisibleWindow)
        {
            _console.WriteLine($"No display: SDL chose its '{VideoDriver}' video driver, so the window would be invisible. Set DISPLAY (or run under a virtual display), or use headless mode.");
            return ExitCode = 2;
        }
        _game.PollInput = !Options.Headless;
        _game.Paced = true;
        _game.Run();
        return ExitCode;
    }

    /// <summary>One frame (script step, engine frame, drawing) without pumping window events: for tests and benchmarks.</summary>
    public void RunFrame()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _game.PollInput = false;
        _game.Paced = false;
        _game.RunOneFrame();
    }

    /// <summary>
    /// One frame as <see cref="Run"/> runs it (held to the cap, an unchanged frame not drawn), without
    /// pumping window events: for benchmarks that make more than one window in a process, which
    /// MonoGame's own run loop does not survive.
    /// </summary>
    internal void RunPacedFrame()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _game.PollInput = false;
        _game.Paced = true;
        _game.RunOneFrame();
    }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
            RunFrame();
    }

    /// <summary>Runs frames until the script ends; returns its result.</summary>
    public ScriptResult RunScript(ScriptRunner script, int maxFrames = 100_000)
    {
        Script = script;
        for (var i = 0; i < maxFrames && script.Result is null; i++)
            RunFrame();
        return script.Result ?? new ScriptResult(1, $"script still running after {maxFrames} frames (line {script.CurrentLine?.Number})", script.CurrentLine);
    }

    /// <summary>Renders the open scenes at the window's pixel size into a PNG.</summary>
    public void SaveScreenshot(string path)
    {
        if (!_game.Initialized)
            RunFrame();
        _game.Renderer!.SavePng(Loop, BackBufferWidth, BackBufferHeight, path);
    }

    public void Quit(int exitCode = 0)
    {
        ExitCode = exitCode;
        OnExiting();
        _game.Exit();
    }

    internal void BeforeFrame()
    {
        var script = Script;
        if (script is null || script.Result is not null)
            return;
        if (!script.Step())
        {
            var result = script.Result!;
            _console.WriteLine(result.Message);
            if (!result.Succeeded)
                Log.LogError("Script failed: {Message}", result.Message);
            if (_game.Paced)
                Quit(result.ExitCode);
            else
                ExitCode = result.ExitCode;
        }
    }

    private void OnExiting()
    {
        if (_quitting)
            return;
        _quitting = true;
        try
        {
            Quitting?.Invoke();
        }
        finally
        {
            if (Preferences.IsSet && !Preferences.Save())
                Log.LogError("The preference store could not be saved on quitting");
        }
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        OnExiting();
        Audio.Dispose();
        // A text service handed in belongs to the caller, who may share it with another host.
        if (_ownsText)
            Text.Dispose();
        _game.Dispose();
    }
}
