using System.Collections;
using Microsoft.Extensions.Logging;
using Talvora.Engine.Bundles;
using Talvora.Engine.Diagnostics;
using Talvora.Engine.Hosting;
using Talvora.Engine.Json;
using Talvora.Engine.Net;
using Talvora.Engine.Scenes;
using Talvora.Engine.Storage;

namespace Talvora;

/// <summary>
/// The three bundle catalogues (code map, bundle list, volume list) with their local copies, the
/// download requests of bundles, and (in the other half of this class) the bundles in memory.
/// </summary>
public static partial class AssetBundleLoader
{
    public const string codeMapCopyFile = "/AssetBundleCodeMap.txt";
    public const string bundleListCopyFile = "/AssetBundleList.txt";
    public const string volumeListCopyFile = "/AssetBundleVolumeList.txt";

    private const double FirstRetryDelay = 1;
    private const double LastRetryDelay = 30;

    private static bool _formed;
    private static int _generation;
    private static BundleCache? _cache;
    private static Dictionary<string, string>? _codeMap;
    private static Dictionary<string, AssetBundleListItem>? _bundleList;
    private static Dictionary<string, AssetBundleListItem>? _volumeList;
    private static GameObject? _refresher;

    private static ILogger Log => EngineLog.For(nameof(AssetBundleLoader));

    public static string assetBundlesBaseUrl { get { Form(); return field; } private set; } = "";
    public static string assetBundlesPlatformUrl { get { Form(); return field; } private set; } = "";
    public static string assetBundlesMapUrl { get { Form(); return field; } private set; } = "";
    public static string assetBundleListUrl { get { Form(); return field; } private set; } = "";
    public static string assetBundleVolumeListUrl { get { Form(); return field; } private set; } = "";
    public static string assetBundlesCDN { get { Form(); return field; } private set; } = "";
    public static string assetBundlesVolumeCDN { get { Form(); return field; } private set; } = "";

    /// <summary>The code map (key to value); null until <see cref="Init"/> has read it.</summary>
    public static IReadOnlyDictionary<string, string>? assetBundleCodeMap => _codeMap;

    public static IReadOnlyDictionary<string, AssetBundleListItem>? assetBundleList => _bundleList;

    public static IReadOnlyDictionary<string, AssetBundleListItem>? assetBundleVolumeList => _volumeList;

    public static BundleCache bundleCache
    {
        get
        {
            Form();
            return _cache!;
        }
    }

    /// <summary>True while a catalogue taken from its local copy is still being fetched again in the background.</summary>
    public static bool isRefreshingCatalogues => _refresher.IsAlive();

    public static bool IsInitFileIsDownloaded()
    {
        return File.Exists(CopyPath(codeMapCopyFile)) && File.Exists(CopyPath(bundleListCopyFile)) && File.Exists(CopyPath(volumeListCopyFile));
    }

    /// <summary>
    /// The catalogue initialisation, over frames. Online the downloaded catalogues win and replace the local
    /// copies; offline the copies are read. A download that fails while the network is reachable falls back
    /// to its copy (and is fetched again in the background), or, with no copy, is retried after 1, 2, 4 … 30 s
    /// with <paramref name="alert"/> raised, never going on without that catalogue.
    /// </summary>
    /// <param name="action">Called after the bundle list and again after the volume list, online.</param>
    /// <param name="alert">True every frame while the catalogues cannot be had, false once they can.</param>
    public static IEnumerator Init(Action? action = null, Action<bool>? alert = null)
    {
        Form();
        var generation = _generation;

        // The cache is a folder of the data folder; nothing else has to get ready.
        Directory.CreateDirectory(bundleCache.Root);

        while (!Reachability.IsReachable)
        {
            if (IsInitFileIsDownloaded() && TryReadAllCopies())
            {
                alert?.Invoke(false);
                yield break;
            }

            alert?.Invoke(true);
            yield return null;
        }

        var fromCopies = new List<Catalogue>();
        var map = new CatalogueFetch(Catalogue.CodeMap, assetBundlesMapUrl);
        yield return FetchUntilHad(map, alert, generation);
        if (map.FromCopy)
        {
            fromCopies.Add(Catalogue.CodeMap);
        }

        ApplyCodeMap(volumes: false);
        assetBundleListUrl = assetBundlesCDN + "/AssetBundleList.json";
        Log.LogInformation("assetBundleListUrl:{Url}", assetBundleListUrl);
        var list = new CatalogueFetch(Catalogue.BundleList, assetBundleListUrl);
        // A server that failed the code map would only fail the lists too, each after its own timeout: the
        // copies are taken together, and all three are fetched again in the background.
        var serverFailed = map.FromCopy;
        if (!(serverFailed && TakeCopy(list)))
        {
            yield return FetchUntilHad(list, alert, generation);
        }

        if (list.FromCopy)
        {
            fromCopies.Add(Catalogue.BundleList);
        }

        action?.Invoke();

        ApplyCodeMap(volumes: true);
        Log.LogInformation("assetBundleVolumeListUrl:{Url}", assetBundleVolumeListUrl);
        var volumes = new CatalogueFetch(Catalogue.VolumeList, assetBundleVolumeListUrl);
        if (!(serverFailed && TakeCopy(volumes)))
        {
            yield return FetchUntilHad(volumes, alert, generation);
        }

        if (volumes.FromCopy)
        {
            fromCopies.Add(Catalogue.VolumeList);
        }

        action?.Invoke();
        alert?.Invoke(false);

        if (fromCopies.Count > 0 && generation == _generation)
        {
            StartRefresh(fromCopies);
        }
    }

    /// <summary>The bundle-list entry of a key, through the code map's aliases; null when there is none.</summary>
    public static AssetBundleListItem? GetAssetBundleListItem(string assetBundleKey)
    {
        ArgumentNullException.ThrowIfNull(assetBundleKey);
        var key = assetBundleKey.Trim();
        if (_codeMap is not null && _codeMap.TryGetValue(key, out var alias))
        {
            key = alias;
        }

        return _bundleList is not null && _bundleList.TryGetValue(key.Trim(), out var item) ? item : null;
    }

    /// <summary>The volume-list entry of a key (no aliases); null when there is none.</summary>
    public static AssetBundleListItem? GetAssetBundleVolumeListItem(string assetBundleKey)
    {
        ArgumentNullException.ThrowIfNull(assetBundleKey);
        return _volumeList is not null && _volumeList.TryGetValue(assetBundleKey.Trim(), out var item) ? item : null;
    }

    /// <summary>The key up to its first "." (the whole key without one): the bundle cache files the bundle under it.</summary>
    public static string StemOf(string assetBundleKey)
    {
        ArgumentNullException.ThrowIfNull(assetBundleKey);
        var key = assetBundleKey.Trim();
        var dot = key.IndexOf('.');
        return (dot < 0 ? key : key[..dot]).Trim();
    }

    /// <summary>
    /// The request of a bundle, not yet sent. With <paramref name="fromloacal"/> a packaged bundle may come from
    /// the packaged-files folder (when the code map allows it); a volume bundle never does. A key in neither
    /// catalogue, or an entry that cannot be used, gives a request that fails when sent.
    /// </summary>
    public static AssetBundleRequest GetAssetBundle(string assetBundleKey, bool fromloacal)
    {
        ArgumentNullException.ThrowIfNull(assetBundleKey);
        var log = Log;
        if (log.IsEnabled(LogLevel.Debug))
        {
            // Capturing the stack costs more than the rest of the call: only when someone reads it.
            log.LogDebug("GetAssetBundle:{Key}\n{Stack}", assetBundleKey, Environment.StackTrace);
        }

        var key = assetBundleKey.Trim();
        var stem = StemOf(key);

        AssetBundleRequest request;
        if (GetAssetBundleListItem(key) is { } item)
        {
            if (fromloacal && Infos.useBuildInAssetBundle && Infos.buildInAssetBundleKey.Contains(stem, StringComparer.Ordinal))
            {
                request = PackagedFile(item.path) is { } file
                    ? AssetBundleRequest.Packaged(key, stem, file, item.hash, item.crc)
                    : AssetBundleRequest.Failed(key, item.path, $"Bundle '{key}': path '{item.path}' leads outside the packaged-files folder");
            }
            else
            {
                request = AssetBundleRequest.Download(key, stem, assetBundlesCDN + item.path, item.hash, item.crc, bundleCache);
            }
        }
        else if (GetAssetBundleVolumeListItem(key) is { } volumeItem)
        {
            var url = assetBundlesVolumeCDN + volumeItem.path;
            Log.LogDebug("1 get ab:{Path}", volumeItem.path);
            Log.LogDebug("2 get ab:{Key}", assetBundleKey);
            Log.LogDebug("3 get ab:{Url}", url);
            request = AssetBundleRequest.Download(key, stem, url, volumeItem.hash, volumeItem.crc, bundleCache);
        }
        else
        {
            request = AssetBundleRequest.Failed(key, "", $"Bundle '{key}' is in neither the bundle list nor the volume list");
        }

        if (!request.IsValid)
        {
            // A request without its checksum would let unchecked bytes into the cache: it fails instead.
            Log.LogError("get ab fail:{Key}", assetBundleKey);
            Log.LogError("get ab fail:{Error}", request.BuildError);
        }

        return request;
    }

    /// <summary>Whether the catalogue's version of the bundle is in the bundle cache.</summary>
    public static bool IsAssetBundleDownloaded(string assetBundleKey)
    {
        ArgumentNullException.ThrowIfNull(assetBundleKey);
        var item = GetAssetBundleListItem(assetBundleKey) ?? GetAssetBundleVolumeListItem(assetBundleKey);
        if (item is null)
        {
            return false;
        }

        try
        {
            var version = BundleCache.NormalizeVersion(item.hash);
            return bundleCache.GetCachedVersions(StemOf(assetBundleKey)).Contains(version, StringComparer.Ordinal);
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    /// <summary>True when every key is downloaded; stops at the first that is not.</summary>
    public static bool IsAllAssetBundleDownloaded(IEnumerable<string> assetBundleKeys)
    {
        ArgumentNullException.ThrowIfNull(assetBundleKeys);
        foreach (var key in assetBundleKeys)
        {
            if (!IsAssetBundleDownloaded(key))
            {
                return false;
            }
        }

        return true;
    }

    public static void ListCachingFiles()
    {
        var root = bundleCache.Root;
        if (!Directory.Exists(root))
        {
            return;
        }

        foreach (var folder in Directory.EnumerateDirectories(root, "*", SearchOption.AllDirectories))
        {
            Log.LogInformation("allDirectories item.FullName:|{Folder}|", folder);
        }
    }

    public static bool IsDownloadToCache(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (name.Length == 0 || Path.GetFileName(name) != name || name is "." or "..")
        {
            return false;
        }

        return Directory.Exists(Path.Combine(bundleCache.Root, name));
    }

    /// <summary>Back to the state at process start, with the addresses formed again from <see cref="Infos.settings"/>.</summary>
    internal static void Reset()
    {
        _generation++;
        foreach (var bundle in _registry.Values)
        {
            bundle.Unload(true);
        }

        _registry.Clear();
        _codeMap = null;
        _bundleList = null;
        _volumeList = null;
        if (_refresher.IsAlive())
        {
            EngineObject.Destroy(_refresher);
        }

        _refresher = null;
        _formed = false;
        // Formed again from the settings on next use; cleared so nothing of the old root lingers.
        _cache = null;
        assetBundlesBaseUrl = assetBundlesPlatformUrl = assetBundlesMapUrl = assetBundleListUrl = assetBundleVolumeListUrl = assetBundlesCDN = assetBundlesVolumeCDN = "";
    }

    private static void Form()
    {
        if (_formed)
        {
            return;
        }

        _formed = true;
        var settings = Infos.settings;
        var root = settings.ContentRoot.EndsWith('/') ? settings.ContentRoot : settings.ContentRoot + "/";
        assetBundlesBaseUrl = root + Infos.subVersion + "/production";
        assetBundlesPlatformUrl = assetBundlesBaseUrl + "/" + Infos.platform;
        assetBundlesMapUrl = assetBundlesPlatformUrl + "/AssetBundleMap.json";
        assetBundleListUrl = assetBundlesPlatformUrl + "/AssetBundleList.json";
        assetBundleVolumeListUrl = root + Infos.subVersion + "/production/" + Infos.platform + "/AssetBundleVolumeList.json";
        assetBundlesCDN = assetBundlesPlatformUrl;
        assetBundlesVolumeCDN = assetBundlesPlatformUrl;
        _cache = new BundleCache(settings.BundleCacheFolder);
    }

    private static string CopyPath(string copyFile) => Infos.settings.DataFolder + copyFile;

    private static string? PackagedFile(string path)
    {
        // The path comes from a downloaded catalogue: it may name a file of the package and nothing else.
        var folder = Path.GetFullPath(Path.Combine(Infos.settings.PackagedFolder, Infos.platform));
        var file = Path.GetFullPath(folder + "/" + path.TrimStart('/'));
        return file.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? file : null;
    }

    /// <summary>"assetBundleVersion" first, because the bundle prefix of "assetBundleCDN" uses it.</summary>
    private static void ApplyCodeMap(bool volumes)
    {
        if (_codeMap is null)
        {
            return;
        }

        if (_codeMap.TryGetValue("assetBundleVersion", out var release))
        {
            Infos.assetBundleVersion = release;
        }

        if (_codeMap.TryGetValue("assetBundleCDN", out var cdn))
        {
            cdn = cdn.TrimEnd('/');
            if (volumes)
            {
                assetBundlesVolumeCDN = cdn + "/" + Infos.subVersion + "/production/" + Infos.platform;
            }
            else
            {
                assetBundlesCDN = cdn + "/" + Infos.subVersion + "/production/" + Infos.platform + "/" + Infos.assetBundleVersion;
            }
        }
    }

    private static bool TryReadAllCopies()
    {
        Dictionary<string, string> map;
        Dictionary<string, AssetBundleListItem> list;
        Dictionary<string, AssetBundleListItem> volumes;
        try
        {
            map = ParseCodeMap(File.ReadAllBytes(CopyPath(codeMapCopyFile)));
            list = ParseList(File.ReadAllBytes(CopyPath(bundleListCopyFile)), "bundle list");
            volumes = ParseList(File.ReadAllBytes(CopyPath(volumeListCopyFile)), "volume list");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            // A damaged copy is kept as it is; the start waits for the network instead.
            Log.LogError("Stored catalogues cannot be read; waiting for the network: {Error}", exception.Message);
            return false;
        }

        _codeMap = map;
        _bundleList = list;
        _volumeList = volumes;
        ApplyCodeMap(volumes: false);
        ApplyCodeMap(volumes: true);
        assetBundleListUrl = assetBundlesCDN + "/AssetBundleList.json";
        return true;
    }

    private static bool TakeCopy(CatalogueFetch fetch)
    {
        if (!fetch.TryCopy())
        {
            return false;
        }

        Log.LogWarning("Using the stored {Catalogue}: the server failed the code map", fetch.What);
        return true;
    }

    /// <summary>Fetches one catalogue; on failure takes its copy, else retries with a growing delay until it comes.</summary>
    private static IEnumerator FetchUntilHad(CatalogueFetch fetch, Action<bool>? alert, int generation)
    {
        var delay = FirstRetryDelay;
        while (generation == _generation)
        {
            yield return fetch.Attempt();
            if (fetch.Downloaded)
            {
                yield break;
            }

            if (fetch.TryCopy())
            {
                Log.LogWarning("Using the stored {Catalogue} while the download fails: {Error}", fetch.What, fetch.LastError);
                yield break;
            }

            Log.LogWarning("No stored {Catalogue}; trying {Url} again in {Delay} s", fetch.What, fetch.Url, delay);
            var until = EngineLoop.Current.Timing.UnscaledTime + delay;
            while (EngineLoop.Current.Timing.UnscaledTime < until - 1e-6)
            {
                alert?.Invoke(true);
                yield return null;
            }

            delay = Math.Min(delay * 2, LastRetryDelay);
        }
    }

    private static void StartRefresh(List<Catalogue> catalogues)
    {
        if (_refresher.IsAlive())
        {
            EngineObject.Destroy(_refresher);
        }

        var element = new GameObject("AssetBundleLoader.CatalogueRefresh");
        EngineObject.DontDestroyOnLoad(element);
        _refresher = element;
        var urls = catalogues.Select(catalogue => new CatalogueFetch(catalogue, catalogue switch
        {
            Catalogue.CodeMap => assetBundlesMapUrl,
            Catalogue.BundleList => assetBundleListUrl,
            _ => assetBundleVolumeListUrl,
        })).ToList();
        element.AddComponent<CatalogueRefresher>().StartCoroutine(Refresh(urls, _generation, element));
    }

    /// <summary>
    /// Fetches again what came from a copy. A fresh copy is written for the next start; the bundle and volume
    /// lists also take effect at once, but a code map only at the next start, since its year, edition and
    /// addresses are already in use.
    /// </summary>
    private static IEnumerator Refresh(List<CatalogueFetch> pending, int generation, GameObject element)
    {
        var delay = FirstRetryDelay;
        while (pending.Count > 0)
        {
            var until = EngineLoop.Current.Timing.UnscaledTime + delay;
            while (EngineLoop.Current.Timing.UnscaledTime < until - 1e-6)
            {
                yield return null;
            }

            if (generation != _generation)
            {
                yield break;
            }

            for (var i = 0; i < pending.Count; i++)
            {
                var fetch = pending[i];
                yield return fetch.Attempt(applyCodeMap: false);
                if (generation != _generation)
                {
                    yield break;
                }

                if (fetch.Downloaded)
                {
                    Log.LogInformation("The {Catalogue} came on a later try", fetch.What);
                    pending.RemoveAt(i--);
                }
            }

            delay = Math.Min(delay * 2, LastRetryDelay);
        }

        if (generation == _generation)
        {
            _refresher = null;
        }

        EngineObject.Destroy(element);
    }

    internal static Dictionary<string, string> ParseCodeMap(ReadOnlySpan<byte> utf8)
    {
        var items = Parse<AssetBundleMapItem>(utf8, "code map");
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var item in items)
        {
            if (!map.TryAdd(item.key ?? "", item.value ?? ""))
            {
                throw new InvalidDataException($"The code map has the key '{item.key}' twice.");
            }
        }

        return map;
    }

    internal static Dictionary<string, AssetBundleListItem> ParseList(ReadOnlySpan<byte> utf8, string what)
    {
        var items = Parse<AssetBundleListItem>(utf8, what);
        var list = new Dictionary<string, AssetBundleListItem>(StringComparer.Ordinal);
        foreach (var item in items)
        {
            var code = (item.code ?? "").Trim();
            if (code.Length == 0)
            {
                throw new InvalidDataException($"The {what} has an entry without a code (path '{item.path}').");
            }

            if (!list.TryAdd(code, item))
            {
                throw new InvalidDataException($"The {what} has the code '{code}' twice.");
            }
        }

        return list;
    }

    private static T[] Parse<T>(ReadOnlySpan<byte> utf8, string what)
    {
        try
        {
            var items = ContentJson.FromJson<ItemsWrapper<T>>(utf8).items;
            if (items.Any(item => item is null))
            {
                throw new InvalidDataException($"The {what} has a null entry.");
            }

            return items;
        }
        catch (ContentJsonException exception)
        {
            throw new InvalidDataException($"The {what} is not a valid catalogue: {exception.Message}", exception);
        }
    }

    private static void WriteCopy(string copyFile, byte[] bytes)
    {
        // Whole or not at all: a torn copy would stop the next offline start.
        AtomicFile.Write(CopyPath(copyFile), bytes);
    }

    private enum Catalogue
    {
        CodeMap,
        BundleList,
        VolumeList,
    }

    /// <summary>One catalogue's download: the text is checked before it replaces the copy or the catalogue in memory.</summary>
    private sealed class CatalogueFetch(Catalogue catalogue, string url)
    {
        public string Url { get; } = url;
        public bool Downloaded { get; private set; }
        public bool FromCopy { get; private set; }
        public string LastError { get; private set; } = "";

        public string What => catalogue switch
        {
            Catalogue.CodeMap => "code map",
            Catalogue.BundleList => "bundle list",
            _ => "volume list",
        };

        private string CopyFile => catalogue switch
        {
            Catalogue.CodeMap => codeMapCopyFile,
            Catalogue.BundleList => bundleListCopyFile,
            _ => volumeListCopyFile,
        };

        private string ErrorText => catalogue == Catalogue.CodeMap ? "AssetBundlesMap Load Error" : "AssetBundlesList Load Error";

        public IEnumerator Attempt(bool applyCodeMap = true)
        {
            using var transfer = HttpTransfer.Get(Url).Send();
            yield return transfer;
            if (transfer.Result != TransferResult.Success)
            {
                LastError = transfer.Error;
                Log.LogError("{ErrorText}", ErrorText);
                Log.LogError("{Error}", transfer.Error);
                yield break;
            }

            var bytes = transfer.Data;
            try
            {
                Store(bytes, applyCodeMap);
            }
            catch (InvalidDataException exception)
            {
                // A malformed catalogue is a failed download: the copy and the catalogue in memory stay as they were.
                LastError = exception.Message;
                Log.LogError("{ErrorText}", ErrorText);
                Log.LogError("{Url}: {Error}", Url, exception.Message);
                yield break;
            }

            try
            {
                WriteCopy(CopyFile, bytes);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.LogError("Cannot store the {Catalogue} at {File}: {Error}", What, CopyPath(CopyFile), exception.Message);
            }

            Downloaded = true;
        }

        public bool TryCopy()
        {
            var path = CopyPath(CopyFile);
            if (!File.Exists(path))
            {
                return false;
            }

            try
            {
                Store(File.ReadAllBytes(path), applyCodeMap: true);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                Log.LogError("The stored {Catalogue} cannot be read: {Error}", What, exception.Message);
                return false;
            }

            FromCopy = true;
            return true;
        }

        private void Store(byte[] bytes, bool applyCodeMap)
        {
            switch (catalogue)
            {
                case Catalogue.CodeMap:
                    var map = ParseCodeMap(bytes);
                    if (applyCodeMap)
                    {
                        _codeMap = map;
                    }

                    break;
                case Catalogue.BundleList:
                    _bundleList = ParseList(bytes, What);
                    break;
                default:
                    _volumeList = ParseList(bytes, What);
                    break;
            }
        }
    }
}
