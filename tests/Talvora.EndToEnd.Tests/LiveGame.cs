namespace Talvora.EndToEnd.Tests;

/// <summary>
/// The game driven line by line over <c>--script -</c>, as a pupil plays: look at the screen (a dump),
/// decide, act. Every line waits for the game's acknowledgement; a failed line fails the test with the
/// game's own reason and the last screen.
/// </summary>
public sealed class LiveGame : IDisposable
{
    private readonly ChildProcess _process;
    private readonly Dictionary<int, string> _answers = [];
    private readonly string _folder;
    private readonly bool _window;
    private int _sent;
    private int _looks;

    public LiveGame(Pupil pupil, IServer content, IServer userInfo, bool window = false, params string[] extra)
    {
        _folder = pupil.Folder;
        _window = window;
        var arguments = new List<string> { "--script", "-", "--data-dir", pupil.DataFolder, "--content-url", content.Url, "--userinfo-url", userInfo.Url };
        if (!window)
            arguments.Add("--headless");
        arguments.AddRange(extra);
        var environment = new Dictionary<string, string> { ["LIBGL_ALWAYS_SOFTWARE"] = "1" };
        _process = new ChildProcess(Programs.Game, arguments, pupil.Folder, environment, input: true, onLine: Acknowledged);
    }

    /// <summary>Screenshots of a walk in a window go here, one per screen.</summary>
    public string? ShotFolder { get; init; }

    public string Output => _process.Output;

    public Screen? LastScreen { get; private set; }

    /// <summary>Carries out one script line and waits for its acknowledgement.</summary>
    public void Do(string line, double timeoutSeconds = 90)
    {
        var number = ++_sent;
        _process.Input.WriteLine(line);
        _process.Input.Flush();
        var until = DateTime.UtcNow.AddSeconds(timeoutSeconds);
        while (DateTime.UtcNow < until)
        {
            string? answer;
            lock (_answers)
                _answers.TryGetValue(number, out answer);
            if (answer == "ok")
                return;
            if (answer is not null)
                throw new GameFailure($"'{line}' failed: {answer}", this);
            if (_process.HasExited)
                throw new GameFailure($"the game ended (code {_process.ExitCode}) while '{line}' ran", this);
            Thread.Sleep(20);
        }
        throw new GameFailure($"'{line}' was not done within {timeoutSeconds} s", this);
    }

    public void WaitScene(string scene, double seconds = 120)
    {
        Do($"wait-scene {scene} {seconds}", seconds + 30);
        // Layout groups and first-frame placement settle in the frames after the scene opens.
        Do("wait 0.4");
    }

    public void Click(string path) => Do($"click {Quote(path)}");

    public void ClickText(string text) => Do($"click-text {Quote(text)}");

    public void Key(string key) => Do($"key {key}");

    public void Wait(double seconds) => Do(FormattableString.Invariant($"wait {seconds}"), seconds + 60);

    /// <summary>What is on screen now.</summary>
    public Screen Look()
    {
        var file = Path.Combine(_folder, $"look-{++_looks}.txt");
        Do($"dump {Quote(file)}");
        LastScreen = Screen.Parse(File.ReadAllText(file));
        File.Delete(file);
        return LastScreen;
    }

    /// <summary>Polls the screen until <paramref name="condition"/> holds.</summary>
    public Screen LookUntil(Func<Screen, bool> condition, string what, double seconds = 30)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (true)
        {
            var screen = Look();
            if (condition(screen))
                return screen;
            if (DateTime.UtcNow > until)
                throw new GameFailure($"waited {seconds} s for {what}", this);
            Do("wait 0.2");
        }
    }

    /// <summary>A screenshot under <see cref="ShotFolder"/> when the walk runs in a window.</summary>
    public void Shot(string name)
    {
        if (!_window || ShotFolder is null)
            return;
        Directory.CreateDirectory(ShotFolder);
        Do($"screenshot {Quote(Path.Combine(ShotFolder, name + ".png"))}");
    }

    /// <summary>Ends the script; the game quits as a finished script makes it. Returns the exit code.</summary>
    public int Quit(double seconds = 30)
    {
        _process.Input.WriteLine("quit");
        _process.Input.Close();
        if (!_process.WaitForExit(TimeSpan.FromSeconds(seconds)))
            throw new GameFailure($"the game did not exit within {seconds} s of quit", this);
        return _process.ExitCode;
    }

    /// <summary>Ends the game as a crash or a power cut would: no save, no goodbye.</summary>
    public void KillHard() => _process.Kill();

    public void Dispose() => _process.Dispose();

    private void Acknowledged(string line)
    {
        lock (_answers)
        {
            if (line.StartsWith("script: ok ", StringComparison.Ordinal) && int.TryParse(line.AsSpan(11), out var done))
                _answers[done] = "ok";
            else if (line.StartsWith("script: failed ", StringComparison.Ordinal) && int.TryParse(line.AsSpan(15, line.IndexOf(':', 15) - 15), out var failed))
                _answers[failed] = line;
        }
    }

    private static string Quote(string argument) => argument.Contains(' ') || argument.Contains('"') || argument.Length == 0
        ? "\"" + argument.Replace("\"", "\"\"", StringComparison.Ordinal) + "\""
        : argument;
}

/// <summary>A walk that went wrong: the reason, the last screen seen and the game's last output.</summary>
public sealed class GameFailure(string reason, LiveGame game)
    : Exception($"{reason}\n--- last screen ---\n{game.LastScreen?.Text}\n--- game output (last 60 lines) ---\n{string.Join('\n', game.Output.Split('\n').TakeLast(60))}");
