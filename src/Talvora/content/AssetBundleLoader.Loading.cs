using System.Collections;
using System.Globalization;
using Microsoft.Extensions.Logging;
using Talvora.Engine.Bundles;
using Talvora.Engine.Graphics;
using Talvora.Engine.Json;
using Talvora.Engine.Net;
using Talvora.Engine.Routines;

namespace Talvora;

public static partial class AssetBundleLoader
{
    private const float RetryAfterSeconds = 3f;

    // As many as a browser opens to one host: enough to hide the round trips, few enough to share the line.
    private const int MaxParallelDownloads = 6;

    private static readonly Dictionary<string, AssetBundle> _registry = new(StringComparer.Ordinal);

    /// <summary>Bundles in memory by trimmed key.</summary>
    public static IReadOnlyDictionary<string, AssetBundle> assetBundleMap => _registry;

    /// <summary>
    /// Brings the bundles into memory, downloading what the cache lacks. <paramref name="progress"/> gets a
    /// fraction that never falls and ends at 1; <paramref name="alert"/> gets, once per frame while a transfer
    /// waits, whether the network is unreachable. Yield the answer; afterwards its failures say what is missing.
    /// </summary>
    public static AssetBundleLoad Load(IEnumerable<string> assetBundleKeys, Action<float>? progress = null, Action<bool>? alert = null)
    {
        ArgumentNullException.ThrowIfNull(assetBundleKeys);
        var load = new AssetBundleLoad();
        load.Run(LoadSteps([.. assetBundleKeys], progress, alert, load));
        return load;
    }

    public static void Unload(string assetBundleKey)
    {
        ArgumentNullException.ThrowIfNull(assetBundleKey);
        var key = assetBundleKey.Trim();
        if (!_registry.TryGetValue(key, out var bundle) || Infos.neverUnloadAssetBundleKey.Contains(key, StringComparer.Ordinal))
        {
            return;
        }

        bundle.Unload(true);
        _registry.Remove(key);
    }

    public static void Unload(IEnumerable<string> assetBundleKeys)
    {
        Unload(assetBundleKeys, []);
    }

    /// <summary>Releases each key that is not among <paramref name="excludes"/>, compared exactly, before trimming.</summary>
    public static void Unload(IEnumerable<string> assetBundleKeys, IEnumerable<string> excludes)
    {
        ArgumentNullException.ThrowIfNull(assetBundleKeys);
        ArgumentNullException.ThrowIfNull(excludes);
        var kept = new HashSet<string>(excludes, StringComparer.Ordinal);
        foreach (var key in assetBundleKeys.ToList())
        {
            if (!kept.Contains(key))
            {
                Unload(key);
            }
        }
    }

    public static bool CheckSceneIsLoaded(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _registry.ContainsKey(key);
    }

    /// <summary>The name of the first scene in a loaded bundle; scenes are opened by it.</summary>
    public static string FindSceneName(string key)
    {
        var bundle = Registered(key);
        var names = bundle.GetSceneNames();
        return names.Length > 0 ? names[0] : throw new InvalidOperationException($"Bundle '{key.Trim()}' holds no scene.");
    }

    /// <summary>The asset named <paramref name="key"/> (any letter case) from a loaded bundle.</summary>
    public static T LoadAsset<T>(string assetBundleKey, string key)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(key);
        return Registered(assetBundleKey).LoadAsset<T>(key);
    }

    /// <summary>A record read from the JSON text asset <paramref name="fileName"/> of a loaded bundle.</summary>
    public static T LoadJson<T>(string assetBundleKey, string fileName)
    {
        var text = LoadAsset<TextAsset>(assetBundleKey, fileName);
        try
        {
            return ContentJson.FromJson<T>(text.Bytes.Span);
        }
        catch (ContentJsonException exception)
        {
            throw new InvalidDataException($"Bundle '{assetBundleKey.Trim()}': '{fileName}' is not a valid {typeof(T).Name}: {exception.Message}", exception);
        }
    }

    public static Sprite LoadStarSprite(bool enabled)
    {
        return LoadAsset<Sprite>(Infos.AssetBundlesKey.basic, enabled ? "Star_enabled" : "Star_disabled");
    }

    private static AssetBundle Registered(string assetBundleKey)
    {
        ArgumentNullException.ThrowIfNull(assetBundleKey);
        var key = assetBundleKey.Trim();
        return _registry.TryGetValue(key, out var bundle)
            ? bundle
            : throw new InvalidOperationException($"Bundle '{key}' is not loaded.");
    }

    private static IEnumerator LoadSteps(string[] keys, Action<float>? progress, Action<bool>? alert, AssetBundleLoad load)
    {
        if (keys.Length == 0)
        {
            yield break;
        }

        // Phase 1: a weight per key, the bundle's size where a download is due, else 1. The HEAD requests
        // go out together and are taken in key order, so a slow answer delays no other. Cache checks and
        // downloads start at once too and run side by side; phase 2 only takes them in key order.
        var weights = new ulong[keys.Length];
        var heads = new HttpTransfer?[keys.Length];
        var requests = new AssetBundleRequest?[keys.Length];
        var downloads = new bool[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            var key = keys[i];
            Log.LogDebug("????{Key}", key);
            weights[i] = 1;
            if (_registry.ContainsKey(key.Trim()))
            {
                continue;
            }

            if (IsCachedNow(key))
            {
                requests[i] = GetAssetBundle(key, true).Send();
                continue;
            }

            var request = GetAssetBundle(key, true);
            requests[i] = request;
            if (request.FromPackage)
            {
                weights[i] = FileLength(request.PackagedFile!);
                request.Send();
            }
            else if (request.IsValid)
            {
                heads[i] = HttpTransfer.Head(request.Url).Send();
                downloads[i] = true;
            }
        }

        // Downloads wait for the network and go out a few at a time, in key order.
        void StartDownloads()
        {
            if (!Reachability.IsReachable)
            {
                return;
            }

            var running = 0;
            for (var i = 0; i < keys.Length; i++)
            {
                if (downloads[i] && requests[i] is { IsSent: true, IsDone: false })
                {
                    running++;
                }
            }

            for (var i = 0; i < keys.Length && running < MaxParallelDownloads; i++)
            {
                if (downloads[i] && requests[i] is { IsSent: false } waiting)
                {
                    waiting.Send();
                    running++;
                }
            }
        }

        StartDownloads();
        ulong total = 0;
        try
        {
            for (var i = 0; i < keys.Length; i++)
            {
                if (heads[i] is { } head)
                {
                    while (true)
                    {
                        StartDownloads();
                        var unreachable = !Reachability.IsReachable;
                        alert?.Invoke(unreachable);
                        if (head.IsDone && !unreachable)
                        {
                            break;
                        }

                        yield return null;
                    }

                    weights[i] = ParseLength(head.GetResponseHeader("Content-Length"));
                }

                total += weights[i];
            }
        }
        finally
        {
            foreach (var head in heads)
            {
                head?.Dispose();
            }
        }

        // Phase 2: into the cache, taken key by key.
        ulong loaded = 0;
        var shown = 0f;
        void Report(ulong done)
        {
            var value = (float)Math.Min(1.0, (double)done / total);
            shown = Math.Max(shown, value);
            progress?.Invoke(shown);
        }

        for (var i = 0; i < keys.Length; i++)
        {
            var key = keys[i];
            var weight = weights[i];
            if (requests[i] is not { } request)
            {
                // Already in memory: nothing to fetch, it only counts.
                Report(loaded + weight);
                loaded += weight;
                continue;
            }

            if (downloads[i] && weight != 1)
            {
                while (true)
                {
                    if (!request.IsSent)
                    {
                        request.Send();
                    }

                    ulong received = 0;
                    while (true)
                    {
                        StartDownloads();
                        received = Math.Min(weight, (ulong)Math.Max(0, request.DownloadedBytes));
                        Report(loaded + received);
                        var unreachable = !Reachability.IsReachable;
                        alert?.Invoke(unreachable);
                        // A finished download needs no network; a failed one waits for it before the retry.
                        if (request.IsDone && (request.Succeeded || !unreachable))
                        {
                            break;
                        }

                        yield return null;
                    }

                    if (request.Result != TransferResult.ConnectionError)
                    {
                        break;
                    }

                    // The partial file stays; the next request asks for the rest from where it stopped.
                    Log.LogWarning("Download of bundle {Key} broke after {Received} of {Weight} bytes ({Error}); resuming in {Seconds} s",
                        key.Trim(), received, weight, request.Error, RetryAfterSeconds);
                    request.Dispose();
                    yield return new WaitForSecondsRealtime(RetryAfterSeconds);
                    if (received >= weight)
                    {
                        break;
                    }

                    request = GetAssetBundle(key, true);
                    requests[i] = request;
                }
            }
            else
            {
                if (!request.IsSent)
                {
                    request.Send();
                }

                while (!request.IsDone)
                {
                    StartDownloads();
                    yield return null;
                }
            }

            Report(loaded + weight);
            loaded += weight;
        }

        // Phase 3: into memory.
        for (var i = 0; i < keys.Length; i++)
        {
            var key = keys[i].Trim();
            if (_registry.ContainsKey(key))
            {
                continue;
            }

            var request = requests[i];
            var bundle = request is null ? null : Take(request, out _);
            if (bundle is null)
            {
                if (request is { Succeeded: true })
                {
                    // It came but does not open: the cached copy goes, so the second fetch asks the server.
                    request.RemoveFromCache();
                }

                var again = GetAssetBundle(key, false).Send();
                while (true)
                {
                    var unreachable = !Reachability.IsReachable;
                    alert?.Invoke(unreachable);
                    // A copy found in the cache or the package needs no network.
                    if (again.IsDone && (again.Succeeded || !unreachable))
                    {
                        break;
                    }

                    yield return null;
                }

                bundle = Take(again, out var reason);
                if (bundle is null)
                {
                    Log.LogError("get ab fail:{Key} from {Url}: {Reason}", key, again.Url, reason);
                    load.Fail(new AssetBundleLoadFailure(key, again.Url, reason));
                    continue;
                }
            }

            _registry[key] = bundle;
        }
    }


    private static AssetBundle? Take(AssetBundleRequest request, out string reason)
    {
        if (!request.Succeeded)
        {
            reason = request.Error;
            return null;
        }

        try
        {
            reason = "";
            return request.TakeBundle();
        }
        catch (BundleException exception)
        {
            Log.LogError("exception:{Message}", exception.Message);
            reason = exception.Message;
            return null;
        }
    }

    /// <summary>What <see cref="IsAssetBundleDownloaded"/> answers, asked of the one entry rather than a listing of its folder.</summary>
    private static bool IsCachedNow(string key)
    {
        if ((GetAssetBundleListItem(key) ?? GetAssetBundleVolumeListItem(key)) is not { } item)
        {
            return false;
        }

        try
        {
            return bundleCache.IsCached(StemOf(key), item.hash);
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    private static ulong ParseLength(string? header)
    {
        return ulong.TryParse(header, NumberStyles.None, CultureInfo.InvariantCulture, out var length) && length > 0 ? length : 1;
    }

    private static ulong FileLength(string file)
    {
        try
        {
            var length = new FileInfo(file).Length;
            return length > 0 ? (ulong)length : 1;
        }
        catch (IOException)
        {
            return 1;
        }
    }
}
