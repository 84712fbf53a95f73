using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Talvora.Engine.Desktop.Input;
using Talvora.Engine.Desktop.Rendering;
using Talvora.Engine.Diagnostics;

namespace Talvora.Engine.Desktop.Hosting;

/// <summary>The MonoGame side of <see cref="DesktopHost"/>: the window, the device and the per-frame calls.</summary>
internal sealed class DesktopGame : Game
{
    private readonly DesktopHost _host;
    private readonly GraphicsDeviceManager _graphics;

    public DesktopGame(DesktopHost host, DesktopHostOptions options)
    {
        _host = host;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            SynchronizeWithVerticalRetrace = options.VerticalSync,
            PreferMultiSampling = false,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        // With a variable step MonoGame calls Update once per Draw, without extra catch-up
        // updates, so script steps and engine frames stay one to one with drawn frames.
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.Title = options.Title;
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += OnClientSizeChanged;
    }

    public SceneRenderer? Renderer { get; private set; }

    public DesktopInput? Input { get; private set; }

    /// <summary>
    /// Until this is true, DesktopHost reports the size from its options, since the back buffer
    /// can't be asked yet.
    /// </summary>
    public bool Initialized { get; private set; }

    /// <summary>Whether the loop pumps window events (Run); single frames for tests do not.</summary>
    public bool PollInput { get; set; }

    /// <summary>
    /// Whether frames are held to the host's pacer and unchanged frames are neither drawn nor
    /// presented (Run); single frames for tests and benchmarks run at once and always draw.
    /// </summary>
    public bool Paced { get; set; }

    // In a window a still picture is presented again now and then, in case the window was uncovered.
    private const double RefreshSeconds = 1;
    private bool _prepared;
    private bool _frameOpen;
    private long _lastPresent;
    private IntPtr _glFinish;

    public int BackBufferWidth => GraphicsDevice.PresentationParameters.BackBufferWidth;

    public int BackBufferHeight => GraphicsDevice.PresentationParameters.BackBufferHeight;

    protected override void Initialize()
    {
        base.Initialize();
        // This game's GL library: one of an earlier game in the process may have been unloaded since.
        _glFinish = _host.Options.Headless ? SdlVideo.GlFinishAddress() : IntPtr.Zero;
        Renderer = new SceneRenderer(GraphicsDevice, _host.Text);
        // The screen being left keeps moving while the next one's pictures are decoded and uploaded.
        _host.Loop.Scenes.AddActivationGate(Renderer.IsSceneReady);
        Input = new DesktopInput(Window, _host.Loop);
        Initialized = true;
    }

    protected override void Update(GameTime gameTime)
    {
        // A frame whose drawing MonoGame skipped never reached EndDraw.
        if (_frameOpen)
            FrameProfile.EndFrame();
        FrameProfile.BeginFrame();
        _frameOpen = true;
        if (PollInput && IsActive)
        {
            // On high-DPI screens the back buffer has more pixels than the window has points.
            var points = Math.Max(1, Window.ClientBounds.Width);
            Input!.Poll(CanvasViewport.For(BackBufferWidth, BackBufferHeight), BackBufferWidth / (float)points);
        }
        _host.BeforeFrame();
        _host.Loop.RunFrame();
        base.Update(gameTime);
        if (!Paced)
            return;
        var changed = Renderer!.Prepare(_host.Loop, BackBufferWidth, BackBufferHeight);
        if (changed && Renderer.IsOpeningIncomplete)
        {
            // The screen just opened and a picture of it is on its way: the last frame stays a few frames more.
            Renderer.DiscardPrepared();
            SuppressDraw();
            EndProfiledFrame();
            _host.Pacer.AfterFrame(changed: false, 0);
            return;
        }
        _prepared = true;
        var refresh = PollInput && System.Diagnostics.Stopwatch.GetElapsedTime(_lastPresent).TotalSeconds >= RefreshSeconds;
        if (!changed && !refresh)
        {
            Renderer.SkipPrepared();
            _prepared = false;
            SuppressDraw();
            EndProfiledFrame();
            _host.Pacer.AfterFrame(changed: false, SecondsUntilWork());
        }
    }

    protected override void Draw(GameTime gameTime)
    {
        if (_prepared)
        {
            _prepared = false;
            Renderer!.DrawPrepared();
        }
        else
        {
            Renderer!.Draw(_host.Loop, BackBufferWidth, BackBufferHeight);
        }
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        // Presenting copies the frame to the window: drawing, for the frame profile.
        using (FrameProfile.Measure(FrameWork.Draw))
            base.EndDraw();
        _lastPresent = System.Diagnostics.Stopwatch.GetTimestamp();
        if (_host.Options.Headless)
            SdlVideo.FinishGl(_glFinish);
        // Nothing of the frame is on the stack any more: what it let go can be given back now. While pictures
        // are still on their way, once after the last of them rather than a pause for each.
        if (!Renderer!.HasPendingPictures)
            Talvora.Engine.Diagnostics.TransientMemory.CollectIfDue();
        EndProfiledFrame();
        if (Paced)
            _host.Pacer.AfterFrame(changed: true, SecondsUntilWork());
    }

    // Pictures on their way are uploaded a part each frame: the loop must not sleep meanwhile.
    private double SecondsUntilWork() => Renderer!.HasPendingPictures ? 0 : _host.Loop.SecondsUntilTimedWork();

    private void EndProfiledFrame()
    {
        if (!_frameOpen)
            return;
        _frameOpen = false;
        FrameProfile.EndFrame();
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        var bounds = Window.ClientBounds;
        // A minimised window can report an empty size, which is no use as a back buffer.
        if (bounds.Width <= 0 || bounds.Height <= 0)
            return;
        // Skips needless device changes, including a repeat if applying the size raises this event
        // again.
        if (_graphics.PreferredBackBufferWidth == bounds.Width && _graphics.PreferredBackBufferHeight == bounds.Height)
            return;
        _graphics.PreferredBackBufferWidth = bounds.Width;
        _graphics.PreferredBackBufferHeight = bounds.Height;
        _graphics.ApplyChanges();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            Window.ClientSizeChanged -= OnClientSizeChanged;
            // Both are null if the game is disposed before its first frame. They go before the
            // base class, which disposes the graphics device.
            Input?.Dispose();
            Renderer?.Dispose();
        }
        base.Dispose(disposing);
    }
}
