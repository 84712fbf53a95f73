using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Talvora.EndToEnd.Tests;

/// <summary>One program of ours run with `dotnet`, its output kept, stopped as a service manager stops it.</summary>
public sealed partial class ChildProcess : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _output = new();
    private readonly Action<string>? _onLine;

    /// <param name="input">whether the test writes to the program's standard input (<see cref="Input"/>)</param>
    /// <param name="onLine">called with every line the program prints, as it prints it</param>
    public ChildProcess(string dll, IEnumerable<string> arguments, string? workingFolder = null, IDictionary<string, string>? environment = null,
        bool input = false, Action<string>? onLine = null)
    {
        _onLine = onLine;
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardInput = input,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = workingFolder ?? Programs.RepositoryRoot,
        };
        start.ArgumentList.Add(dll);
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        start.Environment["ALSOFT_DRIVERS"] = "null";
        start.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        if (environment is not null)
        {
            foreach (var (key, value) in environment)
                start.Environment[key] = value;
        }
        Name = Path.GetFileNameWithoutExtension(dll);
        _process = new Process { StartInfo = start };
        _process.OutputDataReceived += (_, e) => Append(e.Data);
        _process.ErrorDataReceived += (_, e) => Append(e.Data);
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public string Name { get; }

    /// <summary>The program's standard input, when it was asked for.</summary>
    public StreamWriter Input => _process.StandardInput;

    public int Id => _process.Id;

    public bool HasExited => _process.HasExited;

    public string Output
    {
        get
        {
            lock (_output)
                return _output.ToString();
        }
    }

    public int ExitCode => _process.ExitCode;

    /// <summary>Waits for the exit; false when the time ran out (the process is then killed).</summary>
    public bool WaitForExit(TimeSpan timeout)
    {
        if (_process.WaitForExit(timeout))
        {
            _process.WaitForExit();
            return true;
        }
        Kill();
        return false;
    }

    /// <summary>SIGTERM, then up to <paramref name="grace"/> for a clean exit, then SIGKILL.</summary>
    public void Stop(TimeSpan grace)
    {
        if (_process.HasExited)
            return;
        _ = kill(_process.Id, 15);
        if (!_process.WaitForExit(grace))
            Kill();
    }

    public void Kill()
    {
        try
        {
            if (!_process.HasExited)
                _process.Kill(entireProcessTree: true);
            _process.WaitForExit(5000);
        }
        catch (InvalidOperationException)
        {
        }
    }

    public void Dispose()
    {
        Stop(TimeSpan.FromSeconds(5));
        _process.Dispose();
    }

    private void Append(string? line)
    {
        if (line is null)
            return;
        lock (_output)
            _output.AppendLine(line);
        _onLine?.Invoke(line);
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int kill(int pid, int signal);
}
