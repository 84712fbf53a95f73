/*
 * Starts the built game as a child process and returns its exit code, output and timing. RunAsync
 * chooses how to start it and, if asked, makes a folder read-only for the run; RunRaw does the
 * blocking work of starting, collecting output and killing at the limit. The way to read-only
 * depends on the user: file modes for an ordinary user, a private mount for root. ReadOnlyProbe
 * tries that mount beforehand, so tests can be skipped where it fails.
 */
using System.Diagnostics;
using System.Text;

namespace Talvora.App.Tests.Faults;

/// <summary>The real <c>talvora</c> program run as a child process, headless, with its output and exit code.</summary>
public static class GameProcess
{
    /// <summary>
    /// ExitCode is -1 after a kill. Output mixes both streams in order of arrival, and Ended is in
    /// UTC, to be compared with DateTime.UtcNow.
    /// </summary>
    public sealed record Run(int ExitCode, string Output, TimeSpan Elapsed, DateTime Ended);

    private static string Program => Path.Combine(AppContext.BaseDirectory, "Talvora.Desktop");

    /// <summary>Why a folder cannot be made read-only for the child here, or null when it can.</summary>
    public static string? ReadOnlySkipReason => ReadOnlyProbe.Value;

    /// <summary>
    /// Evaluated once, on first use. An ordinary user gets null without a trial, since file modes
    /// work there; root gets null only if the trial mount exits with 0.
    /// </summary>
    private static readonly Lazy<string?> ReadOnlyProbe = new(() =>
    {
        if (OperatingSystem.IsWindows())
            return "read-only data folder test skipped: made with file modes or a mount namespace, which Windows has not";
        if (Environment.UserName != "root")
            return null;
        var folder = Directory.CreateTempSubdirectory("talvora-ro-probe-").FullName;
        try
        {
            // The second "sh" becomes $0 and the folder $1, which the shell text mounts and shifts
            // away before running true.
            var (code, _) = RunRaw("unshare", ["-m", "sh", "-c", ReadOnlyShell + " true", "sh", folder], TimeSpan.FromSeconds(10));
            return code == 0 ? null : "read-only data folder test skipped: root ignores file modes and unshare cannot mount here";
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    });

    // As root, file modes do not stop writes: the folder is bound read-only in a mount namespace of the child.
    private const string ReadOnlyShell = "mount --bind \"$1\" \"$1\" && mount -o remount,bind,ro \"$1\" && shift &&";

    /// <summary>Runs the game with <paramref name="args"/>, killing it after <paramref name="limit"/>.</summary>
    public static async Task<Run> RunAsync(IReadOnlyList<string> args, TimeSpan limit, string? readOnlyFolder = null)
    {
        string file;
        List<string> arguments;
        if (readOnlyFolder is not null && Environment.UserName == "root")
        {
            // After the shift, "$@" is the program and its arguments, and exec replaces the shell,
            // so the exit code is the game's own. The mount ends with the child's namespace and
            // needs no undoing.
            file = "unshare";
            arguments = ["-m", "sh", "-c", ReadOnlyShell + " exec \"$@\"", "sh", readOnlyFolder, Program, .. args];
        }
        else
        {
            file = Program;
            arguments = [.. args];
        }
        if (readOnlyFolder is not null && Environment.UserName != "root" && !OperatingSystem.IsWindows())
            File.SetUnixFileMode(readOnlyFolder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            var started = Stopwatch.StartNew();
            // RunRaw blocks until the process ends; on a pool thread it leaves the caller free to
            // switch the proxy meanwhile.
            var (code, output) = await Task.Run(() => RunRaw(file, arguments, limit));
            return new Run(code, output, started.Elapsed, DateTime.UtcNow);
        }
        finally
        {
            // Write access comes back even after a failure, because without it the test could not
            // delete the folder's contents.
            if (readOnlyFolder is not null && Environment.UserName != "root" && !OperatingSystem.IsWindows())
                File.SetUnixFileMode(readOnlyFolder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    /// <summary>Writes a script file for the game and answers its path.</summary>
    public static string Script(string folder, params string[] lines)
    {
        // A new GUID per script keeps several runs in one folder from overwriting each other's
        // file.
        var path = Path.Combine(folder, $"run-{Guid.NewGuid():N}.script");
        File.WriteAllLines(path, lines);
        return path;
    }

    private static (int Code, string Output) RunRaw(string file, IReadOnlyList<string> arguments, TimeSpan limit)
    {
        var start = new ProcessStartInfo(file)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        // OpenAL Soft gets its null output and Mesa renders in software, so the run needs no sound
        // device or graphics card.
        start.Environment["ALSOFT_DRIVERS"] = "null";
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        var output = new StringBuilder();
        using var process = new Process { StartInfo = start };
        // The two streams call their handlers on different threads, so appends take the lock.
        process.OutputDataReceived += (_, line) => { lock (output) output.AppendLine(line.Data); };
        process.ErrorDataReceived += (_, line) => { lock (output) output.AppendLine(line.Data); };
        process.Start();
        // Reading starts before the wait; otherwise a full pipe would block the child and it would
        // never exit.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            lock (output)
                return (-1, output + $"\n(killed after {limit.TotalSeconds} s)");
        }
        // The timed wait can return before the last output lines are handled; the call without a
        // limit also waits for both streams to end.
        process.WaitForExit();
        lock (output)
            return (process.ExitCode, output.ToString());
    }
}
