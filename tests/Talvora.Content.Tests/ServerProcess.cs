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
    private readonly TaskCompletionSource _signalled = new(TaskCreationOptions.RunContinuationsAsynchronously);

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
        _signalled.TrySetResult();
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
    /// Sends requests back to back on one client until the server stops taking them, and answers the number
    /// answered. A request the server never began to answer (the connection refused, reset or closed before
    /// a byte of the answer came) ends the loop once <see cref="Signal"/> has been sent, and is thrown before
    /// it; an answer that began and was cut is thrown, and so is a server still answering after a minute.
    /// </summary>
    public async Task<int> RequestUntilStoppedAsync(Func<HttpClient, Task<HttpResponseMessage>> send)
    {
        // Requests go one at a time, so the bytes read since a request was sent are all of its answer.
        var received = new ReceivedBytes();
        using var handler = new SocketsHttpHandler
        {
            ConnectCallback = async (context, cancel) =>
            {
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                try
                {
                    await socket.ConnectAsync(context.DnsEndPoint, cancel);
                }
                catch
                {
                    socket.Dispose();
                    throw;
                }
                return new CountingStream(new NetworkStream(socket, ownsSocket: true), received);
            },
        };
        using var http = new HttpClient(handler) { Timeout = TimeSpan.FromSeconds(30) };
        var deadline = Stopwatch.StartNew();
        for (var answered = 0; ; answered++)
        {
            if (deadline.Elapsed > TimeSpan.FromMinutes(1))
                throw new TimeoutException($"the server still answered after {answered} requests in a minute");

            Interlocked.Exchange(ref received.Count, 0);
            try
            {
                using var response = await send(http);
                response.EnsureSuccessStatusCode();
                await response.Content.ReadAsByteArrayAsync();
            }
            catch (HttpRequestException unanswered) when (Interlocked.Read(ref received.Count) == 0)
            {
                if (!_signalled.Task.IsCompleted)
                    throw new InvalidOperationException($"a request went unanswered before the server was told to stop, after {answered} answered", unanswered);
                return answered;
            }
            catch (HttpRequestException cut)
            {
                throw new InvalidOperationException($"an answer was cut after {Interlocked.Read(ref received.Count)} bytes", cut);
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

    private sealed class ReceivedBytes
    {
        public long Count;
    }

    /// <summary>A connection's stream that adds up the bytes read from it.</summary>
    private sealed class CountingStream(Stream inner, ReceivedBytes received) : Stream
    {
        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

        public override int Read(byte[] buffer, int offset, int count) => Counted(inner.Read(buffer, offset, count));

        public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default) =>
            Counted(await inner.ReadAsync(buffer, cancellationToken));

        public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
            ReadAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

        public override void Write(byte[] buffer, int offset, int count) => inner.Write(buffer, offset, count);

        public override ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default) =>
            inner.WriteAsync(buffer, cancellationToken);

        public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
            inner.WriteAsync(buffer, offset, count, cancellationToken);

        public override void Flush() => inner.Flush();

        public override Task FlushAsync(CancellationToken cancellationToken) => inner.FlushAsync(cancellationToken);

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
                inner.Dispose();
            base.Dispose(disposing);
        }

        public override ValueTask DisposeAsync() => inner.DisposeAsync();

        private int Counted(int read)
        {
            Interlocked.Add(ref received.Count, read);
            return read;
        }
    }

    [GeneratedRegex(@"http://127\.0\.0\.1:[0-9]+")]
    private static partial Regex LoopbackUrl();

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}
