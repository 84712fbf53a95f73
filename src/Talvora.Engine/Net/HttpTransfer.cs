using System.Globalization;
using System.IO.Hashing;
using System.Net;
using System.Text;
using Microsoft.Extensions.Logging;
using Talvora.Engine.Diagnostics;
using Talvora.Engine.Routines;

namespace Talvora.Engine.Net;

/// <summary>
/// One HTTP request on the shared client, made to be polled once per frame. The transfer runs in the
/// background; its outcome becomes visible to the caller only when the caller polls (<see cref="IsDone"/>
/// or any result member), so a frame never sees it change halfway and no callback runs on a pool thread.
/// </summary>
public sealed class HttpTransfer : IFrameWait, IDisposable
{
    private const int ErrorBodyLimit = 64 * 1024;
    private const int CopyBufferSize = 128 * 1024;
    private static readonly Lazy<HttpClient> SharedClient = new(CreateClient);
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<HttpTransfer, byte> Running = new();
    private static readonly ILogger Log = EngineLog.For<HttpTransfer>();

    private readonly List<KeyValuePair<string, string>> _requestHeaders = [];
    private readonly byte[]? _body;
    private readonly string? _contentType;
    private readonly string? _filePath;
    private readonly bool _resume;
    private readonly CancellationTokenSource _cancel = new();

    private Task? _worker;
    private Outcome? _finished;
    private Outcome? _visible;
    private long _downloaded;
    private long _expected = -1;
    private long _resumedFrom;
    private bool _aborted;
    private CancellationTokenSource? _idle;
    private bool _disposed;
    private string? _text;
    private uint _fileCrc;

    public HttpTransfer(string url, HttpMethod method, byte[]? body = null, string? contentType = null, string? filePath = null, bool resume = false)
    {
        ArgumentNullException.ThrowIfNull(url);
        ArgumentNullException.ThrowIfNull(method);
        Url = url;
        Method = method;
        _body = body;
        _contentType = contentType;
        _filePath = filePath is null ? null : Path.GetFullPath(filePath);
        _resume = resume;
    }

    /// <summary>Offline: every transfer fails at once as a connection error, without opening a connection.</summary>
    public static bool NetworkDisabled { get; set; }

    public string Url { get; }
    public HttpMethod Method { get; }

    /// <summary>Limit for the whole transfer; null waits as long as it takes (a large download on a slow line).</summary>
    public TimeSpan? Timeout { get; set; }

    /// <summary>How long a transfer may go without any answer byte (headers or body) before it ends as a connection error.</summary>
    public TimeSpan IdleTimeout { get; set; } = DefaultIdleTimeout;

    /// <summary>The idle timeout every new transfer starts with: a server that accepts and never answers must not hold a transfer for ever.</summary>
    public static TimeSpan DefaultIdleTimeout { get; set; } = TimeSpan.FromSeconds(20);

    /// <summary>How long a connection may take to open.</summary>
    public static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(10);

    /// <summary>The file the body is written to, for transfers made with <see cref="GetFile"/>.</summary>
    public string? FilePath => _filePath;

    /// <summary>
    /// For a file download: also keep the whole file (a kept prefix included) in <see cref="Data"/> and its CRC-32
    /// in <see cref="FileCrc"/>, so the caller can check and use it without reading the file again. Set before sending.
    /// </summary>
    internal bool HoldFile { get; init; }

    /// <summary>CRC-32 of the whole file of a <see cref="HoldFile"/> download, once it has succeeded.</summary>
    internal uint FileCrc => Poll() is { Result: TransferResult.Success } ? _fileCrc : 0;

    /// <summary>The worker, for engine code that chains work after the transfer instead of polling it.</summary>
    internal Task Completion => _worker ?? throw new InvalidOperationException("The transfer was not sent.");

    /// <summary>The outcome as soon as the worker has it, without making it visible to the polling side.</summary>
    internal Outcome? Finished => Volatile.Read(ref _finished);

    public bool IsSent => _worker is not null;

    public bool IsDone => Poll() is not null;

    /// <summary>True until the transfer has finished; a transfer never sent keeps waiting.</summary>
    public bool KeepWaiting => !IsDone;

    public TransferResult Result => Poll()?.Result ?? TransferResult.InProgress;

    /// <summary>The HTTP status of the answer; 0 while running and when no answer came.</summary>
    public long ResponseCode => Poll()?.StatusCode ?? 0;

    /// <summary>Why the transfer failed, in English for the log; "" while running and on success.</summary>
    public string Error => Poll()?.Error ?? "";

    /// <summary>Body bytes received so far by this transfer (not counting bytes kept from an earlier partial file).</summary>
    public long DownloadedBytes => Interlocked.Read(ref _downloaded);

    /// <summary>The body length the server announced, or -1.</summary>
    public long ExpectedBytes => Interlocked.Read(ref _expected);

    /// <summary>For a resumed file download: how many bytes of the existing file were kept (0 when the server sent the whole body).</summary>
    public long ResumedFrom => Interlocked.Read(ref _resumedFrom);

    /// <summary>From 0 to 1; exactly 1 once the transfer has succeeded.</summary>
    public float DownloadProgress
    {
        get
        {
            var outcome = Poll();
            if (outcome is { Result: TransferResult.Success })
            {
                return 1f;
            }

            var expected = ExpectedBytes;
            if (expected <= 0)
            {
                return 0f;
            }

            var kept = ResumedFrom;
            return Math.Clamp((float)((double)(kept + DownloadedBytes) / (kept + expected)), 0f, 1f);
        }
    }

    /// <summary>The body held in memory (empty for HEAD and file downloads, unless the file is held).</summary>
    public byte[] Data => Poll()?.Body ?? [];

    /// <summary>The body as UTF-8 text.</summary>
    public string Text
    {
        get
        {
            var outcome = Poll();
            if (outcome is null)
            {
                return "";
            }

            return _text ??= DecodeText(outcome.Body);
        }
    }

    public IReadOnlyDictionary<string, string> ResponseHeaders => Poll()?.Headers ?? Outcome.NoHeaders;

    public string? GetResponseHeader(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return ResponseHeaders.TryGetValue(name, out var value) ? value : null;
    }

    public static HttpTransfer Get(string url) => new(url, HttpMethod.Get);

    public static HttpTransfer GetBytes(string url) => new(url, HttpMethod.Get);

    /// <summary>An image download; the bytes (PNG or JPEG) are in <see cref="Data"/> for the backend to decode.</summary>
    public static HttpTransfer GetImage(string url) => new(url, HttpMethod.Get);

    /// <summary>
    /// A download written to <paramref name="filePath"/> as it arrives. With <paramref name="resume"/> and an
    /// existing file, only the missing tail is asked for (Range); if the server answers 206 at that offset the
    /// tail is appended, if it answers 200 the old bytes are dropped and the file holds the body from byte 0.
    /// </summary>
    public static HttpTransfer GetFile(string url, string filePath, bool resume = false) => new(url, HttpMethod.Get, filePath: filePath, resume: resume);

    public static HttpTransfer Head(string url) => new(url, HttpMethod.Head);

    public static HttpTransfer Put(string url, string body, string contentType = "application/json") =>
        new(url, HttpMethod.Put, Encoding.UTF8.GetBytes(body ?? ""), contentType);

    public static HttpTransfer Post(string url, string body, string contentType = "application/json") =>
        new(url, HttpMethod.Post, Encoding.UTF8.GetBytes(body ?? ""), contentType);

    public static HttpTransfer Post(string url, byte[] body, string contentType) =>
        new(url, HttpMethod.Post, body ?? [], contentType);

    public void SetRequestHeader(string name, string value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(value);
        if (_worker is not null)
        {
            throw new InvalidOperationException("Request headers must be set before the transfer is sent.");
        }

        // A header text taken from outside must not split into further headers.
        if (name.AsSpan().IndexOfAny("\r\n:") >= 0 || value.AsSpan().IndexOfAny('\r', '\n') >= 0)
        {
            throw new ArgumentException($"Header '{name}' has a line break or colon where none may be.");
        }

        _requestHeaders.Add(new(name, value));
    }

    /// <summary>Starts the transfer; answers the transfer itself so that it can be yielded at once.</summary>
    public HttpTransfer Send()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_worker is not null)
        {
            throw new InvalidOperationException("A transfer is sent only once.");
        }

        if (!Uri.TryCreate(Url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            // A bad address from a catalogue fails the transfer rather than the frame.
            _finished = new Outcome(TransferResult.ConnectionError, 0, $"Invalid URL: {UrlForLog}", [], Outcome.NoHeaders);
            _worker = Task.CompletedTask;
            return this;
        }

        if (NetworkDisabled)
        {
            _finished = new Outcome(TransferResult.ConnectionError, 0, "Offline: no network call is made", [], Outcome.NoHeaders);
            _worker = Task.CompletedTask;
            return this;
        }

        if (Timeout is { } timeout)
        {
            _cancel.CancelAfter(timeout);
        }

        Running.TryAdd(this, 0);
        _worker = Task.Run(() => RunAsync(uri, _cancel.Token));
        return this;
    }

    /// <summary>Aborts every transfer still running, as a quitting program does, so that none holds the process.</summary>
    public static int AbortAll()
    {
        var count = 0;
        foreach (var transfer in Running.Keys)
        {
            transfer.Abort();
            count++;
        }

        return count;
    }

    /// <summary>Stops a running transfer; it then ends as a connection error "Request aborted".</summary>
    public void Abort()
    {
        if (_worker is null || _finished is not null)
        {
            return;
        }

        Volatile.Write(ref _aborted, true);
        _cancel.Cancel();
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        Abort();
    }

    /// <summary>Blocks until the transfer has finished; for the few waits that may block (with a timeout) and for tools.</summary>
    public bool Wait(TimeSpan timeout)
    {
        if (_worker is null)
        {
            throw new InvalidOperationException("The transfer was not sent.");
        }

        return _worker.Wait(timeout) && IsDone;
    }

    public override string ToString() => $"{Method} {UrlForLog} ({Result})";

    /// <summary>The address without its query: queries may carry key texts that must not reach a log.</summary>
    public string UrlForLog => Url.IndexOf('?') is var query and >= 0 ? Url[..query] + "?…" : Url;

    private Outcome? Poll()
    {
        if (_visible is null && Volatile.Read(ref _finished) is { } finished)
        {
            _visible = finished;
        }

        return _visible;
    }

    private async Task RunAsync(Uri uri, CancellationToken cancel)
    {
        Outcome outcome;
        using var idle = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        _idle = idle;
        idle.CancelAfter(IdleTimeout);
        try
        {
            outcome = await TransferAsync(uri, idle.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            outcome = Outcome.Failed(TransferResult.ConnectionError, Volatile.Read(ref _aborted) ? "Request aborted" : "Request timeout");
        }
        catch (OperationCanceledException) when (idle.IsCancellationRequested)
        {
            outcome = Outcome.Failed(TransferResult.ConnectionError, $"Request timeout: no answer for {IdleTimeout.TotalSeconds:0.#} s");
        }
        catch (HttpRequestException exception)
        {
            outcome = Outcome.Failed(TransferResult.ConnectionError, Describe(exception));
        }
        catch (SinkException exception)
        {
            outcome = Outcome.Failed(TransferResult.DataProcessingError, $"Cannot write {_filePath}: {exception.InnerException?.Message}");
        }
        catch (Exception exception) when (exception is IOException or TaskCanceledException)
        {
            // The connection broke while the body was coming.
            outcome = Outcome.Failed(TransferResult.ConnectionError, Describe(exception));
        }
        catch (Exception exception)
        {
            Log.LogError(exception, "Transfer {Method} {Url} failed unexpectedly", Method, UrlForLog);
            outcome = Outcome.Failed(TransferResult.ConnectionError, exception.Message);
        }

        _idle = null;
        Running.TryRemove(this, out _);
        Volatile.Write(ref _finished, outcome);
    }

    /// <summary>Bytes came: the idle clock starts again.</summary>
    private void Progressed() => _idle?.CancelAfter(IdleTimeout);

    private async Task<Outcome> TransferAsync(Uri uri, CancellationToken cancel)
    {
        using var request = new HttpRequestMessage(Method, uri);
        if (_body is not null)
        {
            request.Content = new ByteArrayContent(_body);
            if (!string.IsNullOrEmpty(_contentType))
            {
                request.Content.Headers.TryAddWithoutValidation("Content-Type", _contentType);
            }
        }

        long existing = 0;
        if (_filePath is not null && _resume && File.Exists(_filePath))
        {
            existing = new FileInfo(_filePath).Length;
        }

        foreach (var (name, value) in _requestHeaders)
        {
            if (!request.Headers.TryAddWithoutValidation(name, value))
            {
                request.Content ??= new ByteArrayContent([]);
                request.Content.Headers.Remove(name);
                request.Content.Headers.TryAddWithoutValidation(name, value);
            }
        }

        if (existing > 0 && !request.Headers.Contains("Range"))
        {
            request.Headers.TryAddWithoutValidation("Range", $"bytes={existing}-");
        }

        using var response = await SharedClient.Value.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
        Progressed();
        var status = (int)response.StatusCode;
        var headers = CollectHeaders(response);
        Interlocked.Exchange(ref _expected, response.Content.Headers.ContentLength ?? -1);
        var success = response.IsSuccessStatusCode;

        byte[] body = [];
        if (Method != HttpMethod.Head)
        {
            await using var source = await response.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
            if (_filePath is not null && success)
            {
                // Appending is right only when the server sent exactly the tail we asked for.
                var partial = response.StatusCode == HttpStatusCode.PartialContent;
                var from = response.Content.Headers.ContentRange?.From;
                var append = existing > 0 && partial && from == existing;
                if (existing > 0 && partial && !append)
                {
                    // Some other part of the file: written either way it would make a wrong file, so the kept bytes stay as they are.
                    return new Outcome(TransferResult.ProtocolError, status,
                        $"HTTP/{response.Version} {status}: the answer starts at byte {from?.ToString(CultureInfo.InvariantCulture) ?? "(no Content-Range)"}, not at {existing} as asked", [], headers);
                }

                Interlocked.Exchange(ref _resumedFrom, append ? existing : 0);
                body = await CopyToFileAsync(source, append ? existing : 0, cancel).ConfigureAwait(false);
            }
            else
            {
                body = await ReadBodyAsync(source, success ? long.MaxValue : ErrorBodyLimit, cancel).ConfigureAwait(false);
            }
        }

        if (success)
        {
            return new Outcome(TransferResult.Success, status, "", body, headers);
        }

        var reason = string.IsNullOrEmpty(response.ReasonPhrase) ? response.StatusCode.ToString() : response.ReasonPhrase;
        return new Outcome(TransferResult.ProtocolError, status, $"HTTP/{response.Version} {status} {reason}", body, headers);
    }

    private async Task<byte[]> ReadBodyAsync(Stream source, long limit, CancellationToken cancel)
    {
        var expected = ExpectedBytes;
        using var memory = expected > 0 && expected <= int.MaxValue ? new MemoryStream((int)Math.Min(expected, limit)) : new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = await source.ReadAsync(buffer, cancel).ConfigureAwait(false)) > 0)
        {
            if (memory.Length < limit)
            {
                memory.Write(buffer, 0, (int)Math.Min(read, limit - memory.Length));
            }

            Interlocked.Add(ref _downloaded, read);
            Progressed();
        }

        return memory.ToArray();
    }

    /// <summary>Writes the body to the file; answers the whole file when it is held, else nothing.</summary>
    private async Task<byte[]> CopyToFileAsync(Stream source, long kept, CancellationToken cancel)
    {
        FileStream file;
        HeldFile? held = null;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_filePath)!);
            if (HoldFile)
            {
                held = new HeldFile(kept + Math.Max(0, ExpectedBytes));
                if (kept > 0)
                {
                    held.AppendFrom(_filePath!, kept);
                }
            }

            // Unbuffered and synchronous: the chunks are large, and writes land in the page cache. No flush to
            // disk: a partial file is only a head start, and whatever it holds is checked before use.
            file = new FileStream(_filePath!, kept > 0 ? FileMode.Append : FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new SinkException(exception);
        }

        using (file)
        {
            var buffer = new byte[CopyBufferSize];
            int read;
            while ((read = await source.ReadAsync(buffer, cancel).ConfigureAwait(false)) > 0)
            {
                try
                {
                    file.Write(buffer, 0, read);
                    held?.Append(buffer.AsSpan(0, read));
                }
                catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
                {
                    throw new SinkException(exception);
                }

                Interlocked.Add(ref _downloaded, read);
                Progressed();
            }
        }

        if (held is null)
        {
            return [];
        }

        _fileCrc = held.Crc;
        return held.ToArray();
    }

    private static Dictionary<string, string> CollectHeaders(HttpResponseMessage response)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, values) in response.Headers.NonValidated)
        {
            headers[name] = values.ToString();
        }

        foreach (var (name, values) in response.Content.Headers.NonValidated)
        {
            headers[name] = values.ToString();
        }

        return headers;
    }

    private static string Describe(Exception exception)
    {
        // The innermost message names the cause ("Connection refused (127.0.0.1:5000)").
        var message = exception.Message;
        for (var inner = exception.InnerException; inner is not null; inner = inner.InnerException)
        {
            if (!string.IsNullOrEmpty(inner.Message))
            {
                message = inner.Message;
            }
        }

        return message;
    }

    private static string DecodeText(byte[] body)
    {
        var span = body.AsSpan();
        if (span.StartsWith("\uFEFF"u8))
        {
            span = span[3..];
        }

        return Encoding.UTF8.GetString(span);
    }

    private static HttpClient CreateClient()
    {
        var handler = new SocketsHttpHandler
        {
            // Bundle bytes are checked against their checksum and resumed by byte offset: take them as sent.
            AutomaticDecompression = DecompressionMethods.None,
            ConnectTimeout = ConnectTimeout,
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        };
        var client = new HttpClient(handler) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
        client.DefaultRequestHeaders.UserAgent.ParseAdd("Talvora/1.0");
        return client;
    }

    internal sealed record Outcome(TransferResult Result, int StatusCode, string Error, byte[] Body, IReadOnlyDictionary<string, string> Headers)
    {
        public static readonly IReadOnlyDictionary<string, string> NoHeaders = new Dictionary<string, string>();

        public static Outcome Failed(TransferResult result, string error) => new(result, 0, error, [], NoHeaders);
    }

    private sealed class SinkException(Exception inner) : Exception(inner.Message, inner);

    /// <summary>A file download's bytes in memory with their CRC-32, taken as they arrive.</summary>
    private sealed class HeldFile(long expectedLength)
    {
        private readonly Crc32 _crc = new();
        // The announced length is taken up front only within reason; a larger body grows as it comes.
        private byte[] _bytes = new byte[expectedLength is > 0 and <= 256 << 20 ? expectedLength : 64 * 1024];
        private int _length;

        public uint Crc => _crc.GetCurrentHashAsUInt32();

        public void AppendFrom(string path, long length)
        {
            using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            var chunk = new byte[CopyBufferSize];
            long offset = 0;
            while (offset < length)
            {
                var read = RandomAccess.Read(handle, chunk.AsSpan(0, (int)Math.Min(chunk.Length, length - offset)), offset);
                if (read == 0)
                {
                    throw new IOException($"{path} ended at {offset} of {length} bytes");
                }

                Append(chunk.AsSpan(0, read));
                offset += read;
            }
        }

        public void Append(ReadOnlySpan<byte> data)
        {
            if (_length + (long)data.Length > _bytes.Length)
            {
                var needed = _length + (long)data.Length;
                if (needed > Array.MaxLength)
                {
                    throw new IOException($"a held download cannot exceed {Array.MaxLength} bytes");
                }

                Array.Resize(ref _bytes, (int)Math.Min(Array.MaxLength, Math.Max(needed, 2L * _bytes.Length)));
            }

            data.CopyTo(_bytes.AsSpan(_length));
            _length += data.Length;
            _crc.Append(data);
        }

        public byte[] ToArray()
        {
            if (_length != _bytes.Length)
            {
                Array.Resize(ref _bytes, _length);
            }

            return _bytes;
        }
    }
}
