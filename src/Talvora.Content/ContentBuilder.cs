/*
 * Turns a courseware folder into bundle files and the JSON catalogues that list them. Build reads
 * a plan, has it validated, and compares a hash of each bundle's sources with the saved state to
 * decide which bundles to make again. Those are produced in parallel and kept in memory; files are
 * written only after all of them succeeded, bundles first, then catalogues, the packaged copy, the
 * picture cache and last the state. Expected faults come back as problems in the BuildResult
 * rather than as exceptions.
 */
using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Diagnostics;
using System.IO.Hashing;
using System.Security.Cryptography;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Talvora.Content.Audio;
using Talvora.Content.Build;
using Talvora.Content.Bundles;
using Talvora.Content.Media;
using Talvora.Engine.Bundles;

namespace Talvora.Content;

/// <summary>
/// Builds the content root from the courseware: validates everything first, then renders and packs
/// only the bundles whose sources changed, and writes only files whose bytes differ.
/// </summary>
public static class ContentBuilder
{
    /// <summary>Where the catalogues lie below the content root.</summary>
    public const string PlatformFolder = "28/production/Android";

    public const string CodeMapFile = "AssetBundleMap.json";
    public const string BundleListFile = "AssetBundleList.json";
    public const string VolumeListFile = "AssetBundleVolumeList.json";

    /// <summary>Stems of the bundles the app package may carry.</summary>
    public static readonly IReadOnlyList<string> BuiltInBundleKeys =
    [
        "audio", "basic", "boss", "boss_skin", "chooseedusystem", "chooseedusystem_skin", "chooselesson", "chooselesson_skin",
        "choosevolume", "choosevolume_skin", "commonsound", "fonts", "lessonsentencedetail", "lessonsentences", "lessonsentences_skin",
        "lessonwords", "lessonwords_skin", "level1", "level1_skin", "level2", "level2_skin", "level3", "level3_skin", "level_skin",
        "loading", "loading_skin", "main", "music", "nautical", "nav", "title", "title_skin", "mywords", "mywords_skin",
        "mywords_menu", "review_words", "profile", "profile_skin", "rank", "rank_skin",
    ];

    // Bumped whenever the way a bundle is made changes, so every bundle is rebuilt once.
    private const string BuilderVersion = "talvora-content-1";

    private static readonly JsonSerializerOptions CompactJson = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// Has to match the options of CoursewareValidator.IsJson, so that a file which passed
    /// validation also parses here.
    /// </summary>
    private static readonly JsonDocumentOptions LenientJson = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    public static BuildResult Build(BuildOptions options, IProgress<string>? progress = null)
    {
        var clock = Stopwatch.StartNew();
        var problems = new List<BuildProblem>();
        var warnings = new List<BuildProblem>();
        var courseware = Path.GetFullPath(options.CoursewareDirectory);
        var output = Path.GetFullPath(options.OutputDirectory);

        var reader = new CoursewareReader(courseware, problems, warnings);
        var plan = reader.Read();
        // Without the folder there are no files for the validator to open, so only what the reader
        // recorded counts.
        if (Directory.Exists(courseware))
            new CoursewareValidator(plan, courseware, problems, warnings).Validate(options.LayoutChecker);
        // Taken before the first exit, so that a failed result carries the counts as well.
        var volumes = plan.Volumes.Select(v => new VolumeBuildSummary(
            v.Volume.code, v.Lessons.Count, v.Words.Count, v.Sentences.Count, v.Recordings.Values.Sum(r => r.Count))).ToList();
        if (problems.Count > 0)
            return Fail(problems, warnings, volumes, clock);
        progress?.Report($"courseware checked: {plan.Volumes.Count} volumes, {plan.Bundles.Count} bundles");

        var state = BuildState.Load(output);
        var hasher = new SourceHasher(courseware, state.files);
        // One hash over all font files and their order. It takes part in the hash of each SVG
        // picture, because the renderer is given these fonts.
        var fontsHash = Hex(XxHash128.Hash(Encoding.UTF8.GetBytes(string.Join("\n", plan.FontFiles.Select(f => f + "=" + hasher.Hash(f))))));
        var platform = Path.Combine(output, PlatformFolder);
        var stateFolder = BuildState.FolderOf(output);

        // Ends up with an entry for each planned bundle, either taken over or newly built; the
        // catalogue and state steps index it by key without checking.
        var built = new ConcurrentDictionary<string, BuiltBundle>(StringComparer.Ordinal);
        // Bytes of the newly built bundles only, held back from the disk until all bundles have
        // succeeded.
        var fresh = new ConcurrentDictionary<string, byte[]>(StringComparer.Ordinal);
        // PNGs rendered in this run, by cache key. They are saved at the end, so a failed build
        // adds nothing to the cache.
        var newSprites = new ConcurrentDictionary<string, byte[]>(StringComparer.Ordinal);
        var toBuild = new List<(PlannedBundle Bundle, string Sources)>();
        foreach (var bundle in plan.Bundles)
        {
            var sources = SourcesHash(bundle, hasher, fontsHash);
            // A bundle is taken over only if its sources hash is the same and its file is still
            // there with the recorded length, so a deleted or cut-off file is built again. The
            // stored path starts with a slash, which must be trimmed because Path.Combine would
            // otherwise drop the platform folder.
            if (state.bundles.TryGetValue(bundle.Key, out var previous) && previous.sources == sources
                && new FileInfo(Path.Combine(platform, previous.path.TrimStart('/'))) is { Exists: true } file && file.Length == previous.length)
                built[bundle.Key] = previous;
            else
                toBuild.Add((bundle, sources));
        }

        // Created on first use, so a build in which no SVG needs rendering does not load the
        // fonts. Lazy makes sure that the parallel bundles share one renderer.
        var renderer = new Lazy<SvgRenderer>(() => new SvgRenderer(plan.FontFiles.Select(f => File.ReadAllBytes(Path.Combine(courseware, f))).ToList()));
        try
        {
            var bundleProblems = new ConcurrentBag<BuildProblem>();
            // A parallelism of zero or less means one bundle per processor.
            var parallel = new ParallelOptions { MaxDegreeOfParallelism = options.Parallelism > 0 ? options.Parallelism : Environment.ProcessorCount };
            Parallel.ForEach(toBuild, parallel, item =>
            {
                var (bundle, sources) = item;
                var writer = new BundleWriter(bundle.Key);
                // A failed asset does not stop the others of its bundle, so one run reports them
                // all; the bundle itself is then not packed.
                var ok = true;
                foreach (var asset in bundle.Assets)
                {
                    try
                    {
                        // Both steps lie inside the try, so a name that BundleWriter.Add rejects
                        // as a duplicate is reported like an asset that cannot be read.
                        var (manifest, bytes) = Produce(asset, courseware, hasher, fontsHash, stateFolder, renderer, newSprites);
                        writer.Add(manifest, bytes);
                    }
                    catch (Exception e) when (e is not OutOfMemoryException)
                    {
                        bundleProblems.Add(new BuildProblem(asset.File, asset.Name, e.Message));
                        ok = false;
                    }
                }
                if (!ok)
                    return;
                foreach (var scene in bundle.Scenes)
                    writer.AddScene(scene);
                var bytesOut = writer.ToArray();
                // The MD5 becomes part of the file name, so changed content gets a new path and
                // equal content keeps its old one.
                var md5 = Convert.ToHexStringLower(MD5.HashData(bytesOut));
                built[bundle.Key] = new BuiltBundle
                {
                    sources = sources,
                    path = $"/bundles/{bundle.Key}.{md5}.bundle",
                    hash = md5,
                    crc = Crc32.HashToUInt32(bytesOut),
                    length = bytesOut.Length,
                };
                fresh[bundle.Key] = bytesOut;
                progress?.Report($"bundle {bundle.Key} built ({bytesOut.Length:N0} bytes, {bundle.Assets.Count} assets)");
            });
            if (!bundleProblems.IsEmpty)
            {
                // Threads finish in no fixed order, so the problems are sorted to give the same
                // list on each run.
                problems.AddRange(bundleProblems.OrderBy(p => p.File, StringComparer.Ordinal).ThenBy(p => p.Item, StringComparer.Ordinal));
                return Fail(problems, warnings, volumes, clock);
            }
        }
        finally
        {
            // Asking for Value on an unused Lazy would create a renderer only to dispose of it.
            if (renderer.IsValueCreated)
                renderer.Value.Dispose();
        }

        // Everything is known to be good; only now does anything touch the disk.
        var written = new List<string>();
        // Bundles go before the catalogues, so a new catalogue is not in place before the files it
        // names. Equal length is enough here because the file name already carries the MD5.
        foreach (var (key, bytes) in fresh.OrderBy(f => f.Key, StringComparer.Ordinal))
            WriteIfChanged(Path.Combine(platform, built[key].path.TrimStart('/')), bytes, written, sameLengthIsSame: true);

        // This catalogue is sorted by key, while the volume catalogue below keeps the order of the
        // plan.
        var listBundles = plan.Bundles.Where(b => b.Catalogue == BundleCatalogue.BundleList).Select(b => b.Key).Order(StringComparer.Ordinal);
        var volumeBundles = plan.Bundles.Where(b => b.Catalogue == BundleCatalogue.VolumeList).Select(b => b.Key);
        WriteIfChanged(Path.Combine(platform, CodeMapFile), CodeMapJson(plan.CodeMap), written);
        WriteIfChanged(Path.Combine(platform, BundleListFile), ListJson(listBundles.Select(k => (k, built[k]))), written);
        WriteIfChanged(Path.Combine(platform, VolumeListFile), ListJson(volumeBundles.Select(k => (k, built[k]))), written);

        // Must follow the bundle writes, since the packaged copies are read back from the platform
        // folder.
        if (options.PackagedDirectory is { } packaged)
            WritePackaged(Path.GetFullPath(packaged), platform, plan, built, written);

        // The throwaway list keeps cache files out of FilesWritten, which counts only the content
        // root and the packaged folder.
        foreach (var (cacheKey, png) in newSprites.OrderBy(s => s.Key, StringComparer.Ordinal))
            WriteIfChanged(Path.Combine(stateFolder, "png", cacheKey + ".png"), png, []);
        // Built from the plan, so bundles that are no longer planned drop out. The state is saved
        // last: if a run breaks off earlier, the old state remains and the next run builds the
        // changed bundles again.
        state.bundles = plan.Bundles.ToDictionary(b => b.Key, b => built[b.Key], StringComparer.Ordinal);
        state.files = hasher.UsedStamps();
        WriteIfChanged(Path.Combine(stateFolder, "state.json"), state.ToBytes(), []);

        progress?.Report($"content root ready: {plan.Bundles.Count} bundles, {toBuild.Count} rebuilt, {written.Count} files written in {clock.Elapsed.TotalSeconds:0.00} s");
        return new BuildResult
        {
            Warnings = warnings,
            Volumes = volumes,
            Bundles = plan.Bundles.Count,
            BundlesRebuilt = toBuild.Count,
            FilesWritten = written,
            Elapsed = clock.Elapsed,
        };
    }

    private static BuildResult Fail(List<BuildProblem> problems, List<BuildProblem> warnings, List<VolumeBuildSummary> volumes, Stopwatch clock) =>
        new() { Problems = problems, Warnings = warnings, Volumes = volumes, Elapsed = clock.Elapsed };

    /// <summary>
    /// Makes the bytes and the manifest entry of one asset. JSON is compacted, scores are rendered
    /// to WAV, SVGs to PNG, and other sources are packed as they are. For JSON and SVG the
    /// manifest's file stays empty, so BundleWriter.Add chooses the entry name. Runs on several
    /// threads at once, so what it shares must be safe for that.
    /// </summary>
    private static (BundleManifestAsset Manifest, byte[] Bytes) Produce(
        PlannedAsset asset, string courseware, SourceHasher hasher, string fontsHash, string stateFolder,
        Lazy<SvgRenderer> renderer, ConcurrentDictionary<string, byte[]> newSprites)
    {
        var path = Path.Combine(courseware, asset.File);
        var manifest = new BundleManifestAsset { name = asset.Name, type = asset.Type, border = asset.Border };
        switch (asset.Source)
        {
            case AssetSource.Json:
                {
                    // Parsing and writing again drops comments, trailing commas and white space. A
                    // file holding just null parses to a null node, hence the fallback text.
                    var node = JsonNode.Parse(File.ReadAllBytes(path), documentOptions: LenientJson);
                    var bytes = Encoding.UTF8.GetBytes(node?.ToJsonString(CompactJson) ?? "null");
                    return (manifest, bytes);
                }
            case AssetSource.Score:
                {
                    var score = Score.Parse(File.ReadAllText(path));
                    var wav = ScoreSynthesizer.RenderWav(score);
                    // The finished WAV is probed like a supplied recording, so length, frequency
                    // and channels describe what is really packed.
                    var facts = AudioProbe.Read(wav, asset.File);
                    (manifest.length, manifest.frequency, manifest.channels) = (facts.Length, facts.Frequency, facts.Channels);
                    manifest.file = $"{asset.Type}/{asset.Name}.wav";
                    return (manifest, wav);
                }
            case AssetSource.Svg:
                {
                    // The key covers all that shapes the picture: the SVG's content, its scale in
                    // round-trip form, and the fonts. The asset's name is not part of it, so the
                    // same drawing at the same scale shares one cached PNG.
                    var cacheKey = Hex(XxHash128.Hash(Encoding.UTF8.GetBytes($"{hasher.Hash(asset.File)}|{asset.Scale:R}|{fontsHash}")));
                    var cached = Path.Combine(stateFolder, "png", cacheKey + ".png");
                    byte[] png;
                    // A cached file counts only if its PNG header can be read; otherwise the
                    // picture is rendered again and the new PNG later replaces the file.
                    if (File.Exists(cached) && PngSize(png = File.ReadAllBytes(cached)) is { } size)
                    {
                        (manifest.width, manifest.height) = size;
                    }
                    else
                    {
                        (png, manifest.width, manifest.height) = renderer.Value.Render(File.ReadAllBytes(path), asset.Scale, asset.File);
                        newSprites[cacheKey] = png;
                    }
                    return (manifest, png);
                }
            default:
                {
                    var bytes = File.ReadAllBytes(path);
                    // Lower case, so "Ship.PNG" is packed with the extension ".png"; BundleWriter
                    // looks at the entry name to decide on compression.
                    var extension = Path.GetExtension(path).ToLowerInvariant();
                    switch (asset.Type)
                    {
                        // The size comes from the PNG header; a file in another format throws,
                        // which Build reports as a problem of this asset.
                        case BundleAssetType.Sprite:
                            (manifest.width, manifest.height) = PngSize(bytes) ?? throw new InvalidDataException($"{asset.File} is not a PNG picture");
                            break;
                        case BundleAssetType.AudioClip:
                            var facts = AudioProbe.Read(bytes, asset.File);
                            (manifest.length, manifest.frequency, manifest.channels) = (facts.Length, facts.Frequency, facts.Channels);
                            break;
                        case BundleAssetType.Font:
                            CheckFont(bytes, asset.File);
                            break;
                    }
                    // Text entries carry no extension; the others keep that of their source file.
                    manifest.file = asset.Type == BundleAssetType.Text ? $"{asset.Type}/{asset.Name}" : $"{asset.Type}/{asset.Name}{extension}";
                    return (manifest, bytes);
                }
        }
    }

    /// <summary>
    /// Reads width and height without decoding the picture, or gives null when the data does not
    /// begin like a PNG.
    /// </summary>
    private static (int, int)? PngSize(byte[] bytes)
    {
        ReadOnlySpan<byte> signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
        // The eight signature bytes are followed by a four-byte chunk length, the chunk name at
        // offset 12, the width at 16 and the height at 20, so 24 bytes are the least needed.
        if (bytes.Length < 24 || !bytes.AsSpan(0, 8).SequenceEqual(signature) || Encoding.ASCII.GetString(bytes, 12, 4) != "IHDR")
            return null;
        // PNG numbers are big-endian: the bytes 00 00 01 00 at offset 16 mean a width of 256.
        return (BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20)));
    }

    /// <summary>
    /// Looks only at the start of the file, so a font that is damaged further on still passes.
    /// Failures are thrown and become build problems in the caller.
    /// </summary>
    private static void CheckFont(byte[] bytes, string file)
    {
        if (bytes.Length < 12)
            throw new InvalidDataException($"{file} is too short to be a font");
        var tag = BinaryPrimitives.ReadUInt32BigEndian(bytes);
        // Collections are tested first to give them a message of their own; they would fail the
        // next test as well.
        if (tag == 0x74746366) // "ttcf"
            throw new InvalidDataException($"{file} is a font collection; give a single-face TTF or OTF");
        if (tag is not (0x00010000 or 0x4F54544F or 0x74727565)) // TrueType, "OTTO", "true"
            throw new InvalidDataException($"{file} is not a TrueType or OpenType font");
    }

    /// <summary>
    /// Decides whether a bundle is rebuilt, so whatever affects its bytes must be part of this
    /// text. A new asset property that changes the output has to be added here, or old bundles
    /// would be taken over unchanged. Assets are sorted by name, so their order in the plan does
    /// not matter, while the order of scenes does.
    /// </summary>
    private static string SourcesHash(PlannedBundle bundle, SourceHasher hasher, string fontsHash)
    {
        var text = new StringBuilder(BuilderVersion).Append('\n').Append(bundle.Key).Append('\n');
        foreach (var scene in bundle.Scenes)
            text.Append("scene ").Append(scene).Append('\n');
        foreach (var asset in bundle.Assets.OrderBy(a => a.Name, StringComparer.Ordinal))
        {
            text.Append(asset.Name).Append('|').Append(asset.Type).Append('|').Append(asset.Source).Append('|').Append(asset.File).Append('|')
                .Append(hasher.Hash(asset.File)).Append('|').Append(string.Join(",", asset.Border)).Append('|').Append(asset.Scale.ToString("R"));
            // Only bundles with SVG assets depend on the fonts in this way, so changing a font
            // leaves bundles alone that have neither an SVG nor that font file.
            if (asset.Source == AssetSource.Svg)
                text.Append('|').Append(fontsHash);
            text.Append('\n');
        }
        return Hex(XxHash128.Hash(Encoding.UTF8.GetBytes(text.ToString())));
    }

    /// <summary>
    /// Writes {"items":[{"key":…,"value":…}]} in the order given, with the relaxed encoder, so
    /// non-ASCII letters stay readable.
    /// </summary>
    private static byte[] CodeMapJson(IEnumerable<(string Key, string Value)> items)
    {
        using var buffer = new MemoryStream();
        // The writer holds back output until it is disposed, so the buffer may be read only after
        // this block.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            json.WriteStartArray("items");
            foreach (var (key, value) in items)
            {
                json.WriteStartObject();
                json.WriteString("key", key);
                json.WriteString("value", value);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>
    /// Writes one object per bundle, with the CRC as a number and the MD5 as text. No items give an
    /// empty array.
    /// </summary>
    private static byte[] ListJson(IEnumerable<(string Code, BuiltBundle Bundle)> items)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteStartArray("items");
            foreach (var (code, bundle) in items)
            {
                json.WriteStartObject();
                json.WriteString("code", code);
                json.WriteString("path", bundle.path);
                json.WriteString("hash", bundle.hash);
                json.WriteNumber("crc", bundle.crc);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>
    /// Copies the built-in bundles of the bundle list into the package folder and then removes the
    /// bundle files that do not belong there.
    /// </summary>
    private static void WritePackaged(string packaged, string platform, BuildPlan plan, IReadOnlyDictionary<string, BuiltBundle> built, List<string> written)
    {
        var folder = Path.Combine(packaged, "Android");
        var wanted = new HashSet<string>(StringComparer.Ordinal);
        foreach (var bundle in plan.Bundles.Where(b => b.Catalogue == BundleCatalogue.BundleList))
        {
            // Only the part before the first dot is compared, so a key such as "level1.extra"
            // counts as "level1".
            var stem = bundle.Key.Split('.')[0].Trim();
            if (!BuiltInBundleKeys.Contains(stem))
                continue;
            var entry = built[bundle.Key];
            var target = Path.Combine(folder, entry.path.TrimStart('/'));
            // Noted before the test below, so that a file which is already up to date is not
            // deleted by the clean-up.
            wanted.Add(Path.GetFullPath(target));
            // The file name carries the MD5, so a file of that name and length is this bundle.
            if (new FileInfo(target) is { Exists: true } existing && existing.Length == entry.length)
                continue;
            // Read from the platform folder because a bundle taken over from the previous build
            // has no bytes in memory.
            WriteIfChanged(target, File.ReadAllBytes(Path.Combine(platform, entry.path.TrimStart('/'))), written);
        }
        // The package carries one version of each bundle; older ones would only make it bigger.
        var bundles = Path.Combine(folder, "bundles");
        if (Directory.Exists(bundles))
        {
            // Removes each .bundle file lying directly in this folder that was not wanted above,
            // including bundles whose key is no longer built in; subfolders are not searched.
            foreach (var old in Directory.EnumerateFiles(bundles, "*.bundle").Where(f => !wanted.Contains(Path.GetFullPath(f))))
                File.Delete(old);
        }
    }

    /// <summary>
    /// Replaces a file in one move, so readers see either the old content or the complete new one.
    /// Only files really written are added to the list.
    /// </summary>
    private static void WriteIfChanged(string path, byte[] bytes, List<string> written, bool sameLengthIsSame = false)
    {
        var existing = new FileInfo(path);
        // Lengths are compared first, so the old file is read only when they agree. With
        // sameLengthIsSame the content is not compared at all, which is sound only for names that
        // contain a hash of the content.
        if (existing.Exists && existing.Length == bytes.Length && (sameLengthIsSame || File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes)))
            return;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Lies in the same folder as the target, so the move stays on one volume; the random part
        // keeps parallel runs from sharing a name.
        var temporary = path + ".tmp-" + Guid.NewGuid().ToString("N");
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write))
            {
                stream.Write(bytes);
                // Forces the data to disk before the rename, so that a crash is less likely to
                // leave the final name on an incomplete file.
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            // True only when writing or moving failed, since a successful move takes the temporary
            // file away.
            if (File.Exists(temporary))
                File.Delete(temporary);
        }
        written.Add(path);
    }

    internal static string Hex(byte[] bytes) => Convert.ToHexStringLower(bytes);
}
