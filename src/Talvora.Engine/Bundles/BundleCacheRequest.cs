using Microsoft.Extensions.Logging;
using Talvora.Engine.Diagnostics;
using Talvora.Engine.Net;
using Talvora.Engine.Routines;

namespace Talvora.Engine.Bundles;

/// <summary>
/// One bundle asked of the <see cref="BundleCache"/>: answered from the cache or downloaded, checked and
/// stored. It moves on when polled (<see cref="IsDone"/>, <see cref="KeepWaiting"/>), so a routine that
/// yields it drives it; the slow parts (reading, checksums, the transfer) run in the background.
/// A failed download keeps its partial file, and the next request for the same version resumes it.
/// </summary>
public sealed class BundleCacheRequest : IFrameWait, IDisposable
{
    private static readonly ILogger Log = EngineLog.For<BundleCacheRequest>();
    private static readonly HashSet<string> Active = new(StringComparer.Ordinal);

    private readonly BundleCache _cache;
    private readonly BundleCache.EntryPaths _paths;
    private readonly string _activeKey;
    private Step _step;
    private Task<bool>? _check;
    private HttpTransfer? _transfer;
    private Task<(TransferResult Result, string Error, uint Crc)>? _finish;
    private bool _restartedFromZero;
    private bool _ownsActiveKey;
    private bool _aborted;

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

    private enum Step
    {
        WaitingForOther,
        Checking,
        Downloading,
        Finishing,
        Done,
    }

    public string Url { get; }
    public string Stem { get; }
    public string Version { get; }
    public string Key { get; }

    /// <summary>The CRC-32 the catalogue gives; 0 takes the bytes unchecked.</summary>
    public uint ExpectedCrc { get; }

    public bool IsDone => Advance() == Step.Done;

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
            return _transfer is null ? 0 : _transfer.ResumedFrom + _transfer.DownloadedBytes;
        }
    }

    public float DownloadProgress
    {
        get
        {
            var step = Advance();
            if (step == Step.Done)
            {
                return Result == TransferResult.Success ? 1f : _transfer?.DownloadProgress ?? 0f;
            }

            return _transfer?.DownloadProgress ?? 0f;
        }
    }

    /// <summary>The cached archive, once the request has succeeded.</summary>
    public string FilePath => _paths.Bundle;

    /// <summary>Opens the cached archive as a bundle named <paramref name="name"/> (the key when not given).</summary>
    public AssetBundle LoadAssetBundle(string? name = null)
    {
        if (!Succeeded)
        {
            throw new BundleException(name ?? Key, null, IsDone
                ? $"Bundle '{name ?? Key}' is not available: {Error}"
                : $"Bundle '{name ?? Key}' is still being fetched.");
        }

        return AssetBundle.LoadFromFile(_paths.Bundle, name ?? Key);
    }

    public void Abort()
    {
        if (_step == Step.Done)
        {
            return;
        }

        _aborted = true;
        _transfer?.Abort();
    }

    public void Dispose()
    {
        Abort();
        _transfer?.Dispose();
    }

    public override string ToString() => $"BundleCacheRequest({Key} {Version}, {Result})";

    private void Begin()
    {
        lock (Active)
        {
            // Two requests for one version would write the same partial file.
            if (!Active.Add(_activeKey))
            {
                _step = Step.WaitingForOther;
                return;
            }
        }

        _ownsActiveKey = true;
        _step = Step.Checking;
        _check = Task.Run(() => _cache.VerifyEntry(_paths, ExpectedCrc, Key));
    }

    private Step Advance()
    {
        switch (_step)
        {
            case Step.WaitingForOther:
                if (_aborted)
                {
                    Fail(TransferResult.ConnectionError, "Request aborted");
                }
                else
                {
                    Begin();
                }

                break;

            case Step.Checking when _check!.IsCompleted:
                if (_check.IsFaulted)
                {
                    Fail(TransferResult.DataProcessingError, $"Bundle '{Key}' ({Version}): cannot read the cache entry: {_check.Exception!.GetBaseException().Message}");
                }
                else if (_check.Result)
                {
                    FromCache = true;
                    Finish(TransferResult.Success, "");
                }
                else if (_aborted)
                {
                    Fail(TransferResult.ConnectionError, "Request aborted");
                }
                else
                {
                    StartDownload();
                }

                break;

            case Step.Downloading when _transfer!.IsDone:
                OnDownloaded();
                break;

            case Step.Finishing when _finish!.IsCompleted:
                if (_finish.IsFaulted)
                {
                    Fail(TransferResult.DataProcessingError, $"Bundle '{Key}' ({Version}) from {Url}: cannot store it: {_finish.Exception!.GetBaseException().Message}");
                }
                else
                {
                    var (result, error, crc) = _finish.Result;
                    ActualCrc = crc;
                    if (result == TransferResult.Success)
                    {
                        Finish(result, "");
                    }
                    else
                    {
                        Fail(result, error);
                    }
                }

                break;
        }

        return _step;
    }

    private void StartDownload()
    {
        Directory.CreateDirectory(_paths.Folder);
        _transfer = HttpTransfer.GetFile(Url, _paths.Part, resume: true).Send();
        _step = Step.Downloading;
    }

    private void OnDownloaded()
    {
        var transfer = _transfer!;
        ResponseCode = transfer.ResponseCode;

        // A partial file longer than the archive (a changed file under the same version) is refused with 416.
        if (transfer.Result == TransferResult.ProtocolError && transfer.ResponseCode == 416 && !_restartedFromZero)
        {
            _restartedFromZero = true;
            File.Delete(_paths.Part);
            transfer.Dispose();
            StartDownload();
            return;
        }

        if (transfer.Result != TransferResult.Success)
        {
            Fail(transfer.Result, $"Bundle '{Key}' ({Version}) from {Url}: {transfer.Error}");
            return;
        }

        _step = Step.Finishing;
        _finish = Task.Run(Store);
    }

    private (TransferResult, string, uint) Store()
    {
        var (crc, length) = BundleCache.ComputeCrc(_paths.Part);
        if (ExpectedCrc != 0 && crc != ExpectedCrc)
        {
            File.Delete(_paths.Part);
            return (TransferResult.DataProcessingError,
                $"Bundle '{Key}' ({Version}) from {Url} failed its check: expected CRC {ExpectedCrc}, actual CRC {crc} ({length} bytes); nothing stored", crc);
        }

        // The info goes in first, the archive last: only both together are an entry.
        BundleCache.WriteInfo(_paths.Info, new CacheEntryInfo { crc = crc, length = length, url = Url });
        File.Move(_paths.Part, _paths.Bundle, overwrite: true);
        return (TransferResult.Success, "", crc);
    }

    private void Fail(TransferResult result, string error)
    {
        Log.LogWarning("{Error}", error);
        Finish(result, error);
    }

    private void Finish(TransferResult result, string error)
    {
        Result = result;
        Error = error;
        _step = Step.Done;
        if (_ownsActiveKey)
        {
            _ownsActiveKey = false;
            lock (Active)
            {
                Active.Remove(_activeKey);
            }
        }
    }
}
