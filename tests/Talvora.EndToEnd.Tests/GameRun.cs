namespace Talvora.EndToEnd.Tests;

/// <summary>The result of one start of <c>talvora</c>: its exit code, what it printed, and its log file.</summary>
public sealed record GameResult(int ExitCode, string Output, string Log, bool TimedOut)
{
    public override string ToString() => $"exit {ExitCode}{(TimedOut ? " (timed out)" : "")}\n--- output ---\n{Output}";
}

/// <summary>
/// One pupil's machine: a data folder kept across starts of the game, each start a <c>talvora --script</c> process
/// pointed at servers elsewhere.
/// </summary>
public sealed class Pupil : IDisposable
{
    public Pupil(string name = "pupil")
    {
        Folder = Path.Combine(Path.GetTempPath(), $"talvora-e2e-{name}-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(Folder);
        DataFolder = Path.Combine(Folder, "data");
        Directory.CreateDirectory(DataFolder);
    }

    /// <summary>The run folder: scripts and the screenshots they take live here.</summary>
    public string Folder { get; }

    public string DataFolder { get; }

    public string PreferencesFile => Path.Combine(DataFolder, "preferences.json");

    /// <summary>Runs one script to its end (or its failure) with the game headless or in a window.</summary>
    public GameResult Play(string script, IServer content, IServer userInfo, bool window = false, TimeSpan? timeout = null, params string[] extra)
    {
        using var game = Start(script, content, userInfo, window, extra);
        return game.Finish(timeout ?? TimeSpan.FromMinutes(3));
    }

    /// <summary>Starts the game on a script and returns at once, for tests that act on the servers meanwhile.</summary>
    public RunningGame Start(string script, IServer content, IServer userInfo, bool window = false, params string[] extra)
    {
        var file = Path.Combine(Folder, $"walk-{Guid.NewGuid().ToString("N")[..6]}.script");
        File.WriteAllText(file, script);
        var arguments = new List<string> { "--script", file, "--data-dir", DataFolder, "--content-url", content.Url, "--userinfo-url", userInfo.Url };
        if (!window)
            arguments.Add("--headless");
        arguments.AddRange(extra);
        var environment = new Dictionary<string, string> { ["LIBGL_ALWAYS_SOFTWARE"] = "1" };
        return new RunningGame(new ChildProcess(Programs.Game, arguments, Folder, environment), DataFolder);
    }

    public string Log => File.Exists(Path.Combine(DataFolder, "talvora.log")) ? File.ReadAllText(Path.Combine(DataFolder, "talvora.log")) : "";

    /// <summary>The cached copies of one bundle (all versions) in the pupil's bundle cache.</summary>
    public IReadOnlyList<string> CachedBundles(string stem)
    {
        var folder = Path.Combine(DataFolder, "BundleCache", stem);
        return Directory.Exists(folder) ? Directory.GetFiles(folder, "*.bundle") : [];
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}

/// <summary>A game process started on a script.</summary>
public sealed class RunningGame(ChildProcess process, string dataFolder) : IDisposable
{
    public ChildProcess Process => process;

    /// <summary>Waits until the log holds <paramref name="text"/>; false when the game ended or the time ran out first.</summary>
    public bool WaitForLog(string text, TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < until && !process.HasExited)
        {
            if (process.Output.Contains(text, StringComparison.Ordinal))
                return true;
            Thread.Sleep(100);
        }
        return process.Output.Contains(text, StringComparison.Ordinal);
    }

    public GameResult Finish(TimeSpan timeout)
    {
        var finished = process.WaitForExit(timeout);
        var logFile = Path.Combine(dataFolder, "talvora.log");
        var log = File.Exists(logFile) ? File.ReadAllText(logFile) : "";
        return new GameResult(finished ? process.ExitCode : -1, process.Output, log, !finished);
    }

    public void Dispose() => process.Dispose();
}
