using Microsoft.Extensions.Logging;
using Microsoft.Win32.SafeHandles;
using Talvora.Engine.Diagnostics;
using Talvora.Engine.Net;
using Talvora.Engine.Routines;

namespace Talvora.Engine.Bundles;

/// <summary>
/// One bundle asked of the <see cref="BundleCache"/>: answered from the cache or downloaded, checked and
/// stored. The whole chain (cache check, transfer, checksum, storing, opening the archive) runs in the
/// background in one go; its outcome becomes visible when polled (<see cref="IsDone"/>, <see cref="KeepWaiting"/>),
/// so a routine that yields it drives it and no step waits for a frame.
/// The bundle is opened from the very bytes that passed the check: a held entry through the file handle that
/// was checked, which the bundle keeps; a download from the stored file once it reads back as the bytes that
/// arrived (else from those bytes in memory).
/// A failed download keeps its partial file, and the next request for the same version resumes it.
/// </summary>
public sealed class BundleCacheRequest : IFrameWait, IDisposable
{
    private static readonly ILogger Log = EngineLog.For<BundleCacheRequest>();
    private static readonly HashSet<string> Active = new(StringComparer.Ordinal);

    private readonly BundleCache _cache;
    private readonly BundleCache.EntryPaths _paths;
    private readonly string _activeKey;
    private readonly CancellationTokenSource _abort = new();
    private Task<Outcome>? _chain;
    private HttpTransfer? _transfer;
    private bool _done;
    private byte[]? _bytes;
    private AssetBundle? _opened;

    internal BundleCacheRequest(BundleCache cache, string url, string stem, string version, uint expectedCrc, string key)
    {
        _cache = cache;
        _paths = new BundleCache.EntryPaths(cache, stem, version);
        _activeKey = _paths.Bundle;
        Url = url;
        Stem = stem;
        Version = version;
        ExpectedCrc = expectedCrc;
        Key = key;
        Begin();
    }

    public string Url { get; }
    public string Stem { get; }
    public string Version { get; }
    public string Key { get; }

    /// <summary>The CRC-32 the catalogue gives; 0 takes the bytes unchecked.</summary>
    public uint ExpectedCrc { get; }

    public bool IsDone => Advance();

    public bool KeepWaiting => !IsDone;

    public TransferResult Result { get; private set; } = TransferResult.InProgress;

    public bool Succeeded => IsDone && Result == TransferResult.Success;

    /// <summary>Why it failed, with key, URL and figures; "" otherwise.</summary>
    public string Error { get; private set; } = "";

    /// <summary>Whether the answer came from the cache without a download.</summary>
    public bool FromCache { get; private set; }

    /// <summary>The HTTP status of the download, 0 when none was made.</summary>
    public long ResponseCode { get; private set; }

    /// <summary>The CRC-32 of the downloaded bytes, once computed.</summary>
    public uint? ActualCrc { get; private set; }

    /// <summary>Bytes of the archive on disk so far, those kept from an earlier partial download included.</summary>
    public long DownloadedBytes
    {
        get
        {
            Advance();
            var transfer = Volatile.Read(ref _transfer);
            return transfer is null ? 0 : transfer.ResumedFrom + transfer.DownloadedBytes;
        }
    }

    public float DownloadProgress
    {
        get
        {
            var done = Advance();
            if (done && Result == TransferResult.Success)
            {
                return 1f;
            }

            return Volatile.Read(ref _transfer)?.DownloadProgress ?? 0f;
        }
    }

    /// <summary>The cached archive, once the request has succeeded.</summary>
    public string FilePath => _paths.Bundle;

    /// <summary>
    /// Opens the fetched archive as a bundle named <paramref name="name"/> (the key when not given), from the
    /// very bytes that passed the check. The first call under the key answers the archive opened in the background.
    /// </summary>
    public AssetBundle LoadAssetBundle(string? name = null)
    {
        name ??= Key;
        if (!Succeeded)
        {
            throw new BundleException(name, null, IsDone
                ? $"Bundle '{name}' is not available: {Error}"
                : $"Bundle '{name}' is still being fetched.");
        }

        if (_opened is { } opened)
        {
            _opened = null;
            _bytes = null;
            if (!string.Equals(opened.Name, name, StringComparison.Ordinal))
            {
                opened.Rename(name);
            }

            return AssetBundle.Register(opened);
        }

        // Opening again reports why the archive is unusable, when the background attempt failed.
        return _bytes is { } bytes
            ? AssetBundle.Register(AssetBundle.Parse(name, _paths.Bundle, bytes))
            : AssetBundle.LoadFromFile(_paths.Bundle, name);
    }

    public void Abort()
    {
        if (_done)
        {
            return;
        }

        _abort.Cancel();
    }

    public void Dispose()
    {
        Abort();
        Volatile.Read(ref _transfer)?.Dispose();
        _opened?.Discard();
        _opened = null;
        _bytes = null;
    }

    public override string ToString() => $"BundleCacheRequest({Key} {Version}, {Result})";

    private void Begin()
    {
        lock (Active)
        {
            // Two requests for one version would write the same partial file.
            if (!Active.Add(_activeKey))
            {
                return;
            }
        }

        // A held entry of modest size is checked right here: reading and hashing a few megabytes
        // costs less than waiting for a pool thread, and the answer is there in the same frame.
        // Anything else (large entries, downloads) runs in the background.
        var held = new FileInfo(_paths.Bundle);
        _chain = held.Exists && held.Length <= InlineCheckLimit ? RunAsync() : Task.Run(RunAsync);
    }

    private const long InlineCheckLimit = 8 * 1024 * 1024;

    private bool Advance()
    {
        if (_done)
        {
            return true;
        }

        if (_chain is null)
        {
            if (_abort.IsCancellationRequested)
            {
                Finish(Outcome.Failed(TransferResult.ConnectionError, "Request aborted"));
            }
            else
            {
                Begin();
            }
        }
        else if (_chain.IsCompleted)
        {
            Finish(_chain.IsFaulted
                ? Outcome.Failed(TransferResult.DataProcessingError, $"Bundle '{Key}' ({Version}): {_chain.Exception!.GetBaseException().Message}")
                : _chain.Result);
        }

        return _done;
    }

    private void Finish(Outcome outcome)
    {
        if (outcome.Result != TransferResult.Success)
        {
            Log.LogWarning("{Error}", outcome.Error);
        }

        Result = outcome.Result;
        Error = outcome.Error;
        FromCache = outcome.FromCache;
        ResponseCode = outcome.ResponseCode;
        ActualCrc = outcome.Crc;
        _bytes = outcome.Bytes;
        _opened = outcome.Opened;
        _done = true;
    }

    private async Task<Outcome> RunAsync()
    {
        try
        {
            SafeFileHandle? held;
            try
            {
                held = _cache.OpenVerifiedEntry(_paths, ExpectedCrc, Key);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                return Outcome.Failed(TransferResult.DataProcessingError, $"Bundle '{Key}' ({Version}): cannot read the cache entry: {exception.Message}");
            }

            if (held is not null)
            {
                return new Outcome(TransferResult.Success, "", FromCache: true, 0, null, null, TryOpen(held));
            }

            return await DownloadAsync().ConfigureAwait(false);
        }
        finally
        {
            lock (Active)
            {
                Active.Remove(_activeKey);
            }
        }
    }

    private async Task<Outcome> DownloadAsync()
    {
        var restartedFromZero = false;
        while (true)
        {
            if (_abort.IsCancellationRequested)
            {
                return Outcome.Failed(TransferResult.ConnectionError, "Request aborted");
            }

            Directory.CreateDirectory(_paths.Folder);
            var transfer = new HttpTransfer(Url, HttpMethod.Get, filePath: _paths.Part, resume: true) { HoldFile = true };
            Volatile.Write(ref _transfer, transfer);
            transfer.Send();
            using (_abort.Token.Register(transfer.Abort))
            {
                await transfer.Completion.ConfigureAwait(false);
            }

            var outcome = transfer.Finished!;

            // A partial file longer than the archive (a changed file under the same version) is refused with 416.
            if (outcome.Result == TransferResult.ProtocolError && outcome.StatusCode == 416 && !restartedFromZero)
            {
                restartedFromZero = true;
                File.Delete(_paths.Part);
                continue;
            }

            if (outcome.Result != TransferResult.Success)
            {
                return Outcome.Failed(outcome.Result, $"Bundle '{Key}' ({Version}) from {Url}: {outcome.Error}") with { ResponseCode = outcome.StatusCode };
            }

            try
            {
                return Store(outcome.Body, transfer.FileCrc) with { ResponseCode = outcome.StatusCode };
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                return Outcome.Failed(TransferResult.DataProcessingError, $"Bundle '{Key}' ({Version}) from {Url}: cannot store it: {exception.Message}")
                    with
                { ResponseCode = outcome.StatusCode };
            }
        }
    }

    private Outcome Store(byte[] bytes, uint crc)
    {
        // The checksum was taken as the bytes arrived, over exactly the bytes written to the partial file.
        if (ExpectedCrc != 0 && crc != ExpectedCrc)
        {
            File.Delete(_paths.Part);
            return Outcome.Failed(TransferResult.DataProcessingError,
                $"Bundle '{Key}' ({Version}) from {Url} failed its check: expected CRC {ExpectedCrc}, actual CRC {crc} ({bytes.Length} bytes); nothing stored") with
            { Crc = crc };
        }

        // The info goes in first, the archive last: only both together are an entry.
        BundleCache.WriteInfo(_paths.Info, new CacheEntryInfo { crc = crc, length = bytes.Length, xxh3 = BundleCache.StoredHash(bytes), url = Url });
        File.Move(_paths.Part, _paths.Bundle, overwrite: true);

        // Held for good, a bundle should not keep its archive on the managed heap: the stored file, read back
        // and found to be the bytes that arrived, serves it from then on.
        if (ReopenStored() is { } stored)
        {
            return new Outcome(TransferResult.Success, "", FromCache: false, 0, crc, null, stored);
        }

        return new Outcome(TransferResult.Success, "", FromCache: false, 0, crc, bytes, TryOpen(bytes));
    }

    private AssetBundle? ReopenStored()
    {
        try
        {
            return _cache.OpenVerifiedEntry(_paths, ExpectedCrc, Key) is { } handle ? TryOpen(handle) : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private AssetBundle? TryOpen(SafeFileHandle handle)
    {
        try
        {
            return AssetBundle.Open(Key, _paths.Bundle, handle);
        }
        catch (BundleException)
        {
            // Told to whoever opens it: LoadAssetBundle opens it again and throws.
            return null;
        }
    }

    private AssetBundle? TryOpen(byte[] bytes)
    {
        try
        {
            return AssetBundle.Parse(Key, _paths.Bundle, bytes);
        }
        catch (BundleException)
        {
            // Told to whoever opens it: LoadAssetBundle opens it again and throws.
            return null;
        }
    }

    private sealed record Outcome(TransferResult Result, string Error, bool FromCache, long ResponseCode, uint? Crc, byte[]? Bytes, AssetBundle? Opened)
    {
        public static Outcome Failed(TransferResult result, string error) => new(result, error, false, 0, null, null, null);
    }
}
