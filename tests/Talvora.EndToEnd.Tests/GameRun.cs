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
        var file = Path.Combine(Folder, $"walk-{Guid.NewGuid().ToString("N")[..6]}.script");
        File.WriteAllText(file, script);
        var arguments = new List<string> { "--script", file, "--data-dir", DataFolder, "--content-url", content.Url, "--userinfo-url", userInfo.Url };
        if (!window)
            arguments.Add("--headless");
        arguments.AddRange(extra);
        var environment = new Dictionary<string, string> { ["LIBGL_ALWAYS_SOFTWARE"] = "1" };
        using var game = new ChildProcess(Programs.Game, arguments, Folder, environment);
        var finished = game.WaitForExit(timeout ?? TimeSpan.FromMinutes(3));
        var logFile = Path.Combine(DataFolder, "talvora.log");
        var log = File.Exists(logFile) ? File.ReadAllText(logFile) : "";
        return new GameResult(finished ? game.ExitCode : -1, game.Output, log, !finished);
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
