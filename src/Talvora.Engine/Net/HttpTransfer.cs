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
    private static readonly Lazy<HttpClient> SharedClient = new(CreateClient);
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
    private bool _disposed;
    private string? _text;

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

    public string Url { get; }
    public HttpMethod Method { get; }

    /// <summary>Limit for the whole transfer; null waits as long as it takes (a large download on a slow line).</summary>
    public TimeSpan? Timeout { get; set; }

    /// <summary>The file the body is written to, for transfers made with <see cref="GetFile"/>.</summary>
    public string? FilePath => _filePath;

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

    /// <summary>The body held in memory (empty for HEAD and file downloads).</summary>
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
            _finished = new Outcome(TransferResult.ConnectionError, 0, $"Invalid URL: {Url}", [], Outcome.NoHeaders);
            _worker = Task.CompletedTask;
            return this;
        }

        if (Timeout is { } timeout)
        {
            _cancel.CancelAfter(timeout);
        }

        _worker = Task.Run(() => RunAsync(uri, _cancel.Token));
        return this;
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

    public override string ToString() => $"{Method} {Url} ({Result})";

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
        try
        {
            outcome = await TransferAsync(uri, cancel).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            outcome = Outcome.Failed(TransferResult.ConnectionError, Volatile.Read(ref _aborted) ? "Request aborted" : "Request timeout");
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
            Log.LogError(exception, "Transfer {Method} {Url} failed unexpectedly", Method, Url);
            outcome = Outcome.Failed(TransferResult.ConnectionError, exception.Message);
        }

        Volatile.Write(ref _finished, outcome);
    }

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
                var append = existing > 0 && response.StatusCode == HttpStatusCode.PartialContent
                    && response.Content.Headers.ContentRange?.From == existing;
                Interlocked.Exchange(ref _resumedFrom, append ? existing : 0);
                await CopyToFileAsync(source, append, cancel).ConfigureAwait(false);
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
        }

        return memory.ToArray();
    }

    private async Task CopyToFileAsync(Stream source, bool append, CancellationToken cancel)
    {
        FileStream file;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_filePath)!);
            file = new FileStream(_filePath!, append ? FileMode.Append : FileMode.Create, FileAccess.Write, FileShare.Read, 81920, useAsync: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new SinkException(exception);
        }

        await using (file)
        {
            var buffer = new byte[81920];
            int read;
            while ((read = await source.ReadAsync(buffer, cancel).ConfigureAwait(false)) > 0)
            {
                try
                {
                    await file.WriteAsync(buffer.AsMemory(0, read), cancel).ConfigureAwait(false);
                }
                catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
                {
                    throw new SinkException(exception);
                }

                Interlocked.Add(ref _downloaded, read);
            }

            try
            {
                file.Flush(flushToDisk: true);
            }
            catch (IOException exception)
            {
                throw new SinkException(exception);
            }
        }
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
            ConnectTimeout = TimeSpan.FromSeconds(15),
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        };
        var client = new HttpClient(handler) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
        client.DefaultRequestHeaders.UserAgent.ParseAdd("Talvora/1.0");
        return client;
    }

    private sealed record Outcome(TransferResult Result, int StatusCode, string Error, byte[] Body, IReadOnlyDictionary<string, string> Headers)
    {
        public static readonly IReadOnlyDictionary<string, string> NoHeaders = new Dictionary<string, string>();

        public static Outcome Failed(TransferResult result, string error) => new(result, 0, error, [], NoHeaders);
    }

    private sealed class SinkException(Exception inner) : Exception(inner.Message, inner);
}
