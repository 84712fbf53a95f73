using System.Diagnostics;
using System.Net.Http;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.RegularExpressions;

namespace Talvora.Tests.Servers;

/// <summary>
/// A server program of this solution run as its own process, as a service manager runs it: started on a
/// free loopback port (read back from its first line), stopped with a signal, its exit code and output kept.
/// </summary>
internal sealed partial class ServerProcess : IDisposable
{
    public const int SIGTERM = 15;

    private readonly Process _process;
    private readonly StringBuilder _output = new();
    private readonly TaskCompletionSource<Uri> _url = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private ServerProcess(Process process)
    {
        _process = process;
    }

    public Uri Url => _url.Task.Result;

    /// <summary>Everything the program wrote, both streams, in arrival order.</summary>
    public string Output
    {
        get
        {
            lock (_output)
                return _output.ToString();
        }
    }

    /// <summary>Starts the program next to the test assembly (<c>talvora-content</c>, <c>talvora-userinfo</c>) without waiting for it.</summary>
    public static ServerProcess Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, program))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        var server = new ServerProcess(new Process { StartInfo = start, EnableRaisingEvents = true });
        server._process.OutputDataReceived += (_, line) => server.Take(line.Data);
        server._process.ErrorDataReceived += (_, line) => server.Take(line.Data);
        server._process.Start();
        server._process.BeginOutputReadLine();
        server._process.BeginErrorReadLine();
        return server;
    }

    /// <summary>Starts the program and waits until it says where it serves.</summary>
    public static async Task<ServerProcess> StartAsync(string program, params string[] arguments)
    {
        var server = Run(program, arguments);
        var started = await Task.WhenAny(server._url.Task, server._process.WaitForExitAsync(), Task.Delay(TimeSpan.FromSeconds(30)));
        if (started != server._url.Task)
        {
            server.Dispose();
            throw new InvalidOperationException($"{program} did not start:\n{server.Output}");
        }
        return server;
    }

    public void Signal(int signal)
    {
        if (kill(_process.Id, signal) != 0)
            throw new InvalidOperationException($"kill({_process.Id}, {signal}) failed: {Marshal.GetLastPInvokeError()}");
    }

    /// <summary>The exit code, or null when the program is still running after <paramref name="timeout"/>.</summary>
    public async Task<int?> WaitForExitAsync(TimeSpan timeout)
    {
        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            await _process.WaitForExitAsync(cancel.Token);
            // The output events may trail the exit; this wait lets them in.
            _process.WaitForExit();
            return _process.ExitCode;
        }
        catch (OperationCanceledException)
        {
            return null;
        }
    }

    /// <summary>
    /// Sends requests back to back until the server refuses connections; any other failure (a request cut
    /// in the middle, a reset) is thrown, and so is a server still answering after a minute. Answers the
    /// number of requests answered.
    /// </summary>
    public static async Task<int> RequestUntilRefusedAsync(Func<HttpClient, Task<HttpResponseMessage>> send)
    {
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(30) };
        var deadline = Stopwatch.StartNew();
        for (var answered = 0; ; answered++)
        {
            if (deadline.Elapsed > TimeSpan.FromMinutes(1))
                throw new TimeoutException($"the server still answered after {answered} requests in a minute");

            try
            {
                using var response = await send(http);
                response.EnsureSuccessStatusCode();
                await response.Content.ReadAsByteArrayAsync();
            }
            catch (HttpRequestException refused) when (refused.InnerException is SocketException { SocketErrorCode: SocketError.ConnectionRefused })
            {
                return answered;
            }
        }
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }

    private void Take(string? line)
    {
        if (line is null)
            return;
        lock (_output)
            _output.AppendLine(line);
        if (line.Contains("serving", StringComparison.Ordinal) && LoopbackUrl().Match(line) is { Success: true } url)
            _url.TrySetResult(new Uri(url.Value + "/"));
    }

    [GeneratedRegex(@"http://127\.0\.0\.1:[0-9]+")]
    private static partial Regex LoopbackUrl();

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}
