using System.IO.Hashing;
using Microsoft.Win32.SafeHandles;
using Talvora.Engine.Bundles;
using Talvora.Engine.Net;
using Talvora.Engine.Routines;

namespace Talvora;

/// <summary>
/// The download (or packaged read) of one bundle as the catalogue describes it: address, version and
/// checksum. Nothing happens until <see cref="Send"/>; then it is polled once per frame, or yielded.
/// A request that could not be built (no catalogue entry, a bad version text) fails as soon as it is sent.
/// </summary>
public sealed class AssetBundleRequest : IFrameWait, IDisposable
{
    private readonly BundleCache? _cache;
    private BundleCacheRequest? _download;
    private Task<string>? _packagedCheck;

    // The packaged file as it was checked; the bundle is opened through it.
    private SafeFileHandle? _packagedHandle;
    private bool _done;

    private AssetBundleRequest(string key, string stem, string url, string version, uint crc, string? packagedFile, string buildError, BundleCache? cache)
    {
        Key = key;
        Stem = stem;
        Url = url;
        Version = version;
        Crc = crc;
        PackagedFile = packagedFile;
        BuildError = buildError;
        _cache = cache;
    }

    /// <summary>The trimmed bundle key; the bundle is opened under it.</summary>
    public string Key { get; }

    /// <summary>The cache folder name: the key up to its first ".".</summary>
    public string Stem { get; }

    /// <summary>Where the bytes come from: a server address, or the packaged file.</summary>
    public string Url { get; }

    /// <summary>The catalogue's version hash, 32 lower-case hexadecimal digits ("" when it was unusable).</summary>
    public string Version { get; }

    public uint Crc { get; }

    /// <summary>The file inside the packaged-files folder, for a packaged copy; null for a download.</summary>
    public string? PackagedFile { get; }

    public bool FromPackage => PackagedFile is not null;

    /// <summary>Why the request could not be built; "" when it could.</summary>
    public string BuildError { get; }

    public bool IsValid => BuildError.Length == 0;

    public bool IsSent { get; private set; }

    public bool IsDone => Advance();

    public bool KeepWaiting => !IsDone;

    public TransferResult Result { get; private set; } = TransferResult.InProgress;

    public bool Succeeded => IsDone && Result == TransferResult.Success;

    /// <summary>Why the request failed, with key and address; "" otherwise.</summary>
    public string Error { get; private set; } = "";

    /// <summary>Whether the bundle was already in the cache, so nothing was downloaded.</summary>
    public bool FromCache => _download?.FromCache ?? false;

    /// <summary>Bytes of the bundle on disk so far, those kept from an earlier broken download included.</summary>
    public long DownloadedBytes => _download?.DownloadedBytes ?? 0;

    internal static AssetBundleRequest Download(string key, string stem, string url, string hash, uint crc, BundleCache cache)
    {
        return Create(key, stem, url, hash, crc, null, cache);
    }

    internal static AssetBundleRequest Packaged(string key, string stem, string file, string hash, uint crc)
    {
        return Create(key, stem, file, hash, crc, file, null);
    }

    internal static AssetBundleRequest Failed(string key, string url, string error)
    {
        return new AssetBundleRequest(key, "", url, "", 0, null, error, null);
    }

    public AssetBundleRequest Send()
    {
        if (IsSent)
        {
            throw new InvalidOperationException($"The request for bundle '{Key}' was already sent.");
        }

        IsSent = true;
        if (!IsValid)
        {
            Finish(TransferResult.DataProcessingError, BuildError);
        }
        else if (PackagedFile is { } file)
        {
            var expected = Crc;
            _packagedCheck = Task.Run(() => CheckPackaged(file, expected));
        }
        else
        {
            _download = _cache!.Request(Url, Stem, Version, Crc, Key);
        }

        return this;
    }

    /// <summary>Opens the fetched bundle under <see cref="Key"/>; throws <see cref="BundleException"/> when it is damaged.</summary>
    public AssetBundle TakeBundle()
    {
        if (!Succeeded)
        {
            throw new BundleException(Key, null, IsDone ? $"Bundle '{Key}' is not available: {Error}" : $"Bundle '{Key}' is still being fetched.");
        }

        if (_download is not null)
        {
            return _download.LoadAssetBundle(Key);
        }

        if (Interlocked.Exchange(ref _packagedHandle, null) is { } checkedFile)
        {
            return AssetBundle.LoadFromHandle(checkedFile, PackagedFile!, Key);
        }

        return AssetBundle.LoadFromFile(PackagedFile!, Key);
    }

    /// <summary>Drops the cached copy of this version, so that the next request goes to the server.</summary>
    internal void RemoveFromCache()
    {
        if (_cache is not null && IsValid && !FromPackage)
        {
            _cache.Remove(Stem, Version);
        }
    }

    public void Dispose()
    {
        _download?.Dispose();
        Interlocked.Exchange(ref _packagedHandle, null)?.Dispose();
    }

    public override string ToString() => $"AssetBundleRequest({Key} {Version} from {Url}, {Result})";

    private static AssetBundleRequest Create(string key, string stem, string url, string hash, uint crc, string? packagedFile, BundleCache? cache)
    {
        string version;
        try
        {
            version = BundleCache.NormalizeVersion(hash);
            if (cache is not null)
            {
                // Refuses a stem that is not a plain folder name before anything touches the disk.
                cache.GetEntryPath(stem, version);
            }
        }
        catch (ArgumentException exception)
        {
            return new AssetBundleRequest(key, stem, url, "", crc, packagedFile, $"Bundle '{key}' from {url}: {exception.Message}", cache);
        }

        return new AssetBundleRequest(key, stem, url, version, crc, packagedFile, "", cache);
    }

    private string CheckPackaged(string file, uint expected)
    {
        SafeFileHandle? handle = null;
        try
        {
            handle = File.OpenHandle(file, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
            var crc = new Crc32();
            var buffer = System.Buffers.ArrayPool<byte>.Shared.Rent(1 << 16);
            try
            {
                long offset = 0;
                int read;
                while ((read = RandomAccess.Read(handle, buffer, offset)) > 0)
                {
                    crc.Append(buffer.AsSpan(0, read));
                    offset += read;
                }
            }
            finally
            {
                System.Buffers.ArrayPool<byte>.Shared.Return(buffer);
            }

            var actual = crc.GetCurrentHashAsUInt32();
            if (expected != 0 && actual != expected)
            {
                handle.Dispose();
                return $"Bundle '{Key}': the packaged copy {file} has CRC {actual} where the catalogue expects {expected}";
            }

            _packagedHandle = handle;
            return "";
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            handle?.Dispose();
            return $"Bundle '{Key}': cannot read the packaged copy {file}: {exception.Message}";
        }
    }

    private bool Advance()
    {
        if (_done)
        {
            return true;
        }

        if (_download is not null && _download.IsDone)
        {
            Finish(_download.Result, _download.Error);
        }
        else if (_packagedCheck is { IsCompleted: true } check)
        {
            var problem = check.IsFaulted ? $"Bundle '{Key}': {check.Exception!.GetBaseException().Message}" : check.Result;
            Finish(problem.Length == 0 ? TransferResult.Success : TransferResult.DataProcessingError, problem);
        }

        return _done;
    }

    private void Finish(TransferResult result, string error)
    {
        Result = result;
        Error = error;
        _done = true;
    }
}
