using System.Numerics;
using Talvora.Engine.Audio;
using Talvora.Engine.Input;
using Talvora.Engine.Scenes;
using Talvora.Engine.Time;

namespace Talvora.Engine.Hosting;

/// <summary>
/// Runs an engine loop without a window, on a <see cref="TestClock"/>, and drives it as a pupil
/// would: clicks, drags, wheel turns and keys go through the same input routing as on the desktop.
/// By default <see cref="RunFrame"/> fails with <see cref="ComponentErrorException"/> when a
/// component threw since the previous frame.
/// </summary>
public sealed class HeadlessHost
{
    private readonly List<(Exception Error, EngineObject? Context)> _errors = [];
    private int _checkedErrors;

    public HeadlessHost(double frameStep = 1.0 / 60.0, DateTime? start = null)
    {
        Clock = new TestClock(frameStep, start);
        Loop = new EngineLoop(Clock);
        Loop.ComponentError += (error, context) => _errors.Add((error, context));
    }

    public EngineLoop Loop { get; }
    public TestClock Clock { get; }
    public SceneManager Scenes => Loop.Scenes;
    public InputSystem Input => Loop.Input;
    public AudioSystem Audio => Loop.Audio;

    /// <summary>Throw after a frame in which a component, routine or handler threw.</summary>
    public bool FailOnComponentError { get; set; } = true;

    /// <summary>Errors of frames run with <see cref="FailOnComponentError"/> off.</summary>
    public IReadOnlyList<(Exception Error, EngineObject? Context)> Errors => _errors;

    public void RunFrame()
    {
        Loop.MakeCurrent();
        Clock.Advance();
        Loop.RunFrame();
        // Errors since the last check count too: Awake of a component added between frames runs at once.
        var fresh = _errors.Count - _checkedErrors;
        _checkedErrors = _errors.Count;
        if (FailOnComponentError && fresh > 0)
            throw new ComponentErrorException(_errors.GetRange(_errors.Count - fresh, fresh));
    }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
            RunFrame();
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of clock time have passed.</summary>
    public void RunFor(double seconds)
    {
        var end = Clock.RealtimeSinceStart + seconds - 1e-9;
        while (Clock.RealtimeSinceStart < end)
            RunFrame();
    }

    /// <summary>Runs frames until the condition holds; throws <see cref="TimeoutException"/> after <paramref name="timeoutSeconds"/> of clock time.</summary>
    public void RunUntil(Func<bool> condition, double timeoutSeconds = 10)
    {
        var end = Clock.RealtimeSinceStart + timeoutSeconds;
        while (!condition())
        {
            if (Clock.RealtimeSinceStart >= end)
                throw new TimeoutException($"Condition not met within {timeoutSeconds} s of clock time ({Loop.Timing.FrameCount} frames run).");
            RunFrame();
        }
    }

    /// <summary>Opens a scene and runs frames until it is open.</summary>
    public Scene LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        Loop.MakeCurrent();
        var operation = Scenes.LoadScene(name, mode);
        RunUntil(() => operation.isDone);
        return operation.scene ?? throw new InvalidOperationException(operation.error);
    }

    /// <summary>The element at <paramref name="path"/>, see <see cref="ElementPath"/>; null when absent.</summary>
    public GameObject? Find(string path)
    {
        Loop.MakeCurrent();
        return ElementPath.FindFromRoots(Loop, path);
    }

    /// <summary>Like <see cref="Find"/>, but a missing element is an error naming the path.</summary>
    public GameObject Get(string path) => Find(path) ?? throw new InvalidOperationException($"No element at '{path}'.");

    /// <summary>Whether the element exists and is active in the hierarchy.</summary>
    public bool IsActive(string path) => Find(path)?.activeInHierarchy ?? false;

    /// <summary>The text the element (or the first text below it) shows, see <see cref="ScreenQueries.TextAt"/>.</summary>
    public string TextAt(string path)
    {
        Loop.MakeCurrent();
        return ScreenQueries.TextAt(Loop, path);
    }

    /// <summary>The name of the sprite the element's picture shows; null when none.</summary>
    public string? SpriteAt(string path)
    {
        Loop.MakeCurrent();
        return ScreenQueries.SpriteAt(Loop, path);
    }

    /// <summary>Clicks the topmost active, interactable button whose text contains <paramref name="text"/>; returns what caught the click.</summary>
    public GameObject? ClickText(string text)
    {
        Loop.MakeCurrent();
        return ClickAt(ScreenQueries.ButtonWithText(Loop, text).transform.GetCanvasRect().center);
    }

    /// <summary>Clicks the middle of link <paramref name="id"/> in the text at <paramref name="path"/>, where the text service laid it out.</summary>
    public GameObject? ClickLink(string path, string id)
    {
        Loop.MakeCurrent();
        return ClickAt(ScreenQueries.LinkPoint(Loop, path, id));
    }

    /// <summary>Runs frames until the scene is open; the timeout is in clock seconds, as for scripts.</summary>
    public void WaitForScene(string name, double timeoutSeconds = 10)
    {
        Loop.MakeCurrent();
        try
        {
            RunUntil(() => Scenes.GetSceneByName(name) is { isLoaded: true }, timeoutSeconds);
        }
        catch (TimeoutException)
        {
            throw new TimeoutException($"scene '{name}' is not open within {timeoutSeconds} s (open: {ScreenQueries.OpenScenes(Loop)})");
        }
    }

    /// <summary>Runs frames until the element exists and is active.</summary>
    public void WaitUntil(string path, double timeoutSeconds = 10) =>
        RunUntil(() => Find(path) is { activeInHierarchy: true }, timeoutSeconds);

    /// <summary>
    /// Presses and releases the pointer at the middle of the element's canvas rectangle in one frame.
    /// Whatever is topmost there gets it; returns that element (null when nothing caught it).
    /// </summary>
    public GameObject? Click(string path) => ClickAt(CenterOf(path));

    public GameObject? ClickAt(Vector2 canvasPoint)
    {
        Loop.MakeCurrent();
        var hit = Input.Raycast(canvasPoint);
        Input.QueuePointerDown(canvasPoint);
        Input.QueuePointerUp(canvasPoint);
        RunFrame();
        return hit;
    }

    /// <summary>Presses the pointer at the element's middle, moves it by (dx, dy) canvas pixels over <paramref name="steps"/> frames and releases it.</summary>
    public void Drag(string path, float dx, float dy, int steps = 5)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(steps, 1);
        var start = CenterOf(path);
        Input.QueuePointerDown(start);
        RunFrame();
        for (var i = 1; i <= steps; i++)
        {
            Input.QueuePointerMove(start + new Vector2(dx, dy) * ((float)i / steps));
            RunFrame();
        }
        Input.QueuePointerUp(start + new Vector2(dx, dy));
        RunFrame();
    }

    /// <summary>Turns the wheel over the element's middle; positive shows what is above.</summary>
    public void Wheel(string path, float dy)
    {
        Input.QueueWheel(CenterOf(path), new Vector2(0, dy));
        RunFrame();
    }

    /// <summary>Presses and releases a key within one frame (see <see cref="KeyNames"/>).</summary>
    public void PressKey(string name)
    {
        Input.QueueKeyDown(name);
        Input.QueueKeyUp(name);
        RunFrame();
    }

    /// <summary>Types text: it is the input string of one frame.</summary>
    public void Type(string text)
    {
        Input.QueueText(text);
        RunFrame();
    }

    private Vector2 CenterOf(string path)
    {
        Loop.MakeCurrent();
        var element = Get(path);
        if (!element.activeInHierarchy)
            throw new InvalidOperationException($"Element '{path}' is not active.");
        return element.transform.GetCanvasRect().center;
    }
}
