/*
 * Turns a courseware folder on disk into a BuildPlan: the code map, the menu lists, the bundles
 * with their assets, the volumes with their recordings, and the font files. Read runs the steps in
 * a fixed order, because later ones use what earlier ones put in the plan, first the year and then
 * the volume list. JSON lists go through ReadItems and files become assets through AddFile, which
 * decides type and name from the file name. Content faults are added to the caller's problem and
 * warning lists and reading goes on, so one run can report many of them. Checks that compare files
 * with each other are left to CoursewareValidator.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Talvora.Content.Sources;
using Talvora.Engine.Bundles;

namespace Talvora.Content.Build;

/// <summary>Reads the courseware folder into a plan of bundles; every unreadable file becomes a problem, not an exception.</summary>
internal sealed partial class CoursewareReader
{
    /// <summary>
    /// Keys whose absence from codemap.json is a problem. "assetBundleVersion" is not among them,
    /// because ReadCodeMap can also take it from release.txt.
    /// </summary>
    public static readonly string[] RequiredCodeMapKeys = ["year", "version", "buildInAssetBundleVersion", "ad1", "ad1url", "ad2", "ad2url"];

    /// <summary>
    /// Absolute path, so that IsInside can compare it as a prefix with other full paths.
    /// </summary>
    private readonly string _root;
    /// <summary>
    /// Both lists belong to the caller and are only appended to here, so entries from other build
    /// steps can share them.
    /// </summary>
    private readonly List<BuildProblem> _problems;
    private readonly List<BuildProblem> _warnings;

    public CoursewareReader(string root, List<BuildProblem> problems, List<BuildProblem> warnings)
    {
        _root = Path.GetFullPath(root);
        _problems = problems;
        _warnings = warnings;
    }

    /// <summary>
    /// The year from ReadCodeMap goes into the bundle keys and file names of the menu and volume
    /// steps, ReadVolumes walks the list that ReadMenu loads, and ReadFonts searches the bundles
    /// that all the others planned. Changing the order would leave those inputs empty. A missing
    /// root gives one problem and an empty plan.
    /// </summary>
    public BuildPlan Read()
    {
        var plan = new BuildPlan();
        if (!Directory.Exists(_root))
        {
            _problems.Add(new BuildProblem(_root, "", "courseware folder does not exist"));
            return plan;
        }
        ReadCodeMap(plan);
        ReadMenu(plan);
        ReadBundleFolders(plan);
        ReadVolumes(plan);
        ReadFonts(plan);
        return plan;
    }

    /// <summary>
    /// Gives the form in which the plan and the messages name files: relative to the root with
    /// forward slashes, so "menu\VolumeList.json" on Windows reads "menu/VolumeList.json". Joining
    /// it to the root again gives a path that can be opened.
    /// </summary>
    public string Relative(string fullPath) => Path.GetRelativePath(_root, fullPath).Replace('\\', '/');

    /// <summary>
    /// Fills plan.CodeMap and plan.Year. When the file is missing or malformed, ReadItems has
    /// already reported it, so the method stops without adding a complaint for each required key.
    /// </summary>
    private void ReadCodeMap(BuildPlan plan)
    {
        const string file = "codemap.json";
        var items = ReadItems<CodeMapSource>(file, required: true);
        if (items is null)
            return;
        // Holds each key met, including the version key that is held back, so the required-key
        // check and the year check below can use it.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var item in items)
        {
            // The first entry of a repeated key stays and later ones are only reported.
            // "assetBundleVersion" is held back here because its value is settled below, which
            // keeps it from entering the map twice.
            if (!seen.Add(item.key))
                _problems.Add(new BuildProblem(file, item.key, "duplicate code-map key"));
            else if (item.key != "assetBundleVersion")
                plan.CodeMap.Add((item.key, item.value));
        }
        foreach (var key in RequiredCodeMapKeys)
        {
            if (!seen.Contains(key))
                _problems.Add(new BuildProblem(file, key, "required code-map key is missing"));
        }
        // When release.txt exists, its first non-blank line, trimmed, is the version and the code
        // map's own value is not consulted, even if the file holds only blank lines. Without the
        // file the code map's value is used. An empty result adds no version entry.
        var release = Path.Combine(_root, "release.txt");
        var version = File.Exists(release)
            ? File.ReadLines(release).Select(l => l.Trim()).FirstOrDefault(l => l.Length > 0) ?? ""
            : items.FirstOrDefault(i => i.key == "assetBundleVersion")?.value ?? "";
        if (version.Length > 0)
            plan.CodeMap.Add(("assetBundleVersion", version));
        // The year is trimmed because it becomes part of keys and file names: " 108 " gives "108".
        // The pattern is tested only if the key was present, since a missing year has just been
        // reported.
        plan.Year = items.FirstOrDefault(i => i.key == "year")?.value.Trim() ?? "";
        if (seen.Contains("year") && !YearPattern().IsMatch(plan.Year))
            _problems.Add(new BuildProblem(file, "year", $"year \"{plan.Year}\" must be digits"));
    }

    /// <summary>
    /// Plans the menu folder as one bundle and also parses its lists for later steps. A list that
    /// cannot be read becomes an empty one, so the steps that loop over it need no null check.
    /// </summary>
    private void ReadMenu(BuildPlan plan)
    {
        var folder = Path.Combine(_root, "menu");
        if (!Directory.Exists(folder))
        {
            _problems.Add(new BuildProblem("menu", "", "menu folder is missing (EduSystem.json, Version.json, VolumeList.json)"));
            return;
        }
        var bundle = new PlannedBundle { Key = "menu." + plan.Year, Catalogue = BundleCatalogue.BundleList, Folder = "menu" };
        // Directory enumeration promises no order. Sorting by ordinal value gives the same asset
        // order on each machine and fixes which file wins when two names clash.
        foreach (var path in Directory.EnumerateFiles(folder).Order(StringComparer.Ordinal))
            AddFile(bundle, path, Path.GetFileName(path));
        plan.Bundles.Add(bundle);
        plan.VolumeList = ReadItems<VolumeSource>("menu/VolumeList.json", required: true) ?? [];
        plan.EduSystems = ReadItems<EduSystemSource>("menu/EduSystem.json", required: true) ?? [];
        // The result is dropped on purpose: the call is made for its side effect of reporting
        // malformed JSON. An absent file is accepted.
        ReadItems<JsonElement>("menu/Version.json", required: false);
    }

    /// <summary>
    /// Makes one bundle from each direct subfolder, keyed by the folder's trimmed name. Folders
    /// starting with a dot are skipped.
    /// </summary>
    private void ReadBundleFolders(BuildPlan plan)
    {
        var folder = Path.Combine(_root, "bundles");
        if (!Directory.Exists(folder))
        {
            _problems.Add(new BuildProblem("bundles", "", "bundles folder is missing"));
            return;
        }
        foreach (var directory in Directory.EnumerateDirectories(folder).Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileName(directory);
            if (name.StartsWith('.'))
                continue;
            var relative = Relative(directory);
            var key = name.Trim();
            // A bad key is reported but the bundle is still planned, so faults in its files and
            // settings come to light in the same run.
            if (!BundleKeyPattern().IsMatch(key))
                _problems.Add(new BuildProblem(relative, key, "bundle key must be lower-case letters, digits and \"_\""));
            var bundle = new PlannedBundle { Key = key, Catalogue = BundleCatalogue.BundleList, Folder = relative };
            var settings = ReadBundleSettings(directory);
            foreach (var path in Directory.EnumerateFiles(directory).Order(StringComparer.Ordinal))
            {
                // bundle.json steers the build and is not itself an asset of the bundle.
                var fileName = Path.GetFileName(path);
                if (fileName != "bundle.json")
                    AddFile(bundle, path, fileName);
            }
            // Includes come after the folder's own files, so on a name clash the local file stays
            // and the include is the one reported.
            foreach (var include in settings?.Includes ?? [])
            {
                var target = Path.GetFullPath(Path.Combine(directory, include.File));
                // The location is tested on the resolved path, after ".." has been folded away,
                // and before the disk is asked whether the file exists.
                if (!IsInside(target))
                    _problems.Add(new BuildProblem($"{relative}/bundle.json", include.File, "include must stay inside the courseware folder"));
                else if (!File.Exists(target))
                    _problems.Add(new BuildProblem($"{relative}/bundle.json", include.File, "included file does not exist"));
                else
                    AddFile(bundle, target, include.Name is null ? Path.GetFileName(target) : include.Name + FullExtension(Path.GetFileName(target)));
            }
            // Borders, scales and scenes refer to assets by name, so both calls must come after
            // all files and includes have been added.
            if (settings is not null)
                ApplySettings(bundle, settings, $"{relative}/bundle.json");
            DecideScenes(bundle, settings);
            plan.Bundles.Add(bundle);

            // Text assets keep their extension, hence the full file name here, matched with exact
            // case. Reading through the asset's own path also covers a list brought in by an
            // include. If several bundles hold such a file, the last one read replaces the earlier
            // lists.
            if (bundle.Assets.FirstOrDefault(a => a.Name == "Nauticals.json") is { } nauticals)
                plan.Nauticals = ReadItems<NauticalSource>(nauticals.File, required: true) ?? [];
            if (bundle.Assets.FirstOrDefault(a => a.Name == "Islands.json") is { } islands)
                plan.Islands = ReadItems<IslandSource>(islands.File, required: true) ?? [];
        }
    }

    /// <summary>
    /// Keys of bundles for which DecideScenes may infer the scene when bundle.json does not list
    /// any.
    /// </summary>
    private static readonly HashSet<string> SceneKeys =
    [
        "loading", "title", "chooseedusystem", "choosevolume", "chooselesson", "lessonwords", "lessonsentences",
        "lessonsentencedetail", "level1", "level2", "level3", "boss", "mywords_menu", "mywords", "review_words", "profile", "rank",
    ];

    /// <summary>
    /// An explicit list settles the matter, even an empty one, which gives the bundle no scenes and
    /// stops any inference. Names must match a layout exactly, including case.
    /// </summary>
    private void DecideScenes(PlannedBundle bundle, BundleSettings? settings)
    {
        var layouts = bundle.Assets.Where(a => a.Type == BundleAssetType.Layout).ToList();
        if (settings?.Scenes is { } scenes)
        {
            foreach (var scene in scenes)
            {
                if (layouts.Any(l => l.Name == scene))
                    bundle.Scenes.Add(scene);
                else
                    _problems.Add(new BuildProblem($"{bundle.Folder}/bundle.json", scene, "scene names no layout document of the bundle"));
            }
            return;
        }
        // A scene bundle holds one scene; with a single layout document there is no doubt which.
        if (SceneKeys.Contains(bundle.Key))
        {
            // With no layout at all, nothing is added and nothing is reported.
            if (layouts.Count == 1)
                bundle.Scenes.Add(layouts[0].Name);
            else if (layouts.Count > 1)
                _problems.Add(new BuildProblem(bundle.Folder, bundle.Key, "scene bundle has several layout documents: name the scene in bundle.json (\"scenes\": [\"...\"])"));
        }
    }

    /// <summary>
    /// Attaches borders and scales to assets that are already planned. Names match without regard
    /// to case, which is unambiguous because AddFile refuses two names that differ only in case. A
    /// refused value leaves the asset's setting untouched.
    /// </summary>
    private void ApplySettings(PlannedBundle bundle, BundleSettings settings, string file)
    {
        foreach (var (name, border) in settings.Borders)
        {
            var asset = bundle.Assets.FirstOrDefault(a => a.Type == BundleAssetType.Sprite && string.Equals(a.Name, name, StringComparison.OrdinalIgnoreCase));
            if (asset is null)
                _problems.Add(new BuildProblem(file, name, "border given for a sprite the bundle does not hold"));
            else if (border.Length != 4 || border.Any(b => b < 0))
                _problems.Add(new BuildProblem(file, name, "border must be four numbers 0 or more: [left, bottom, right, top]"));
            else
                asset.Border = border;
        }
        foreach (var (name, scale) in settings.Scales)
        {
            // Only SVG pictures take a scale; a PNG sprite is planned as a copy, so naming one
            // here is a problem. 0.5 and 8 are accepted, 0 and 8.5 are not.
            var asset = bundle.Assets.FirstOrDefault(a => a.Source == AssetSource.Svg && string.Equals(a.Name, name, StringComparison.OrdinalIgnoreCase));
            if (asset is null)
                _problems.Add(new BuildProblem(file, name, "scale given for a picture that is not an SVG of the bundle"));
            else if (scale is <= 0 or > 8)
                _problems.Add(new BuildProblem(file, name, "scale must be above 0 and at most 8"));
            else
                asset.Scale = scale;
        }
    }

    /// <summary>
    /// Null means either no bundle.json or one that could not be parsed. Only the second adds a
    /// problem, and in both cases the bundle is then planned without settings.
    /// </summary>
    private BundleSettings? ReadBundleSettings(string directory)
    {
        var path = Path.Combine(directory, "bundle.json");
        if (!File.Exists(path))
            return null;
        var relative = Relative(path);
        try
        {
            return BundleSettings.Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            _problems.Add(new BuildProblem(relative, "", $"unreadable bundle settings: {e.Message}"));
            return null;
        }
    }

    /// <summary>
    /// Derives an asset's name, type and source from the ending of fileName, which for an include
    /// may differ from the name on disk; path says where the content is. Names starting with a dot
    /// are passed over without a warning.
    /// </summary>
    private void AddFile(PlannedBundle bundle, string path, string fileName)
    {
        if (fileName.StartsWith('.'))
            return;
        var relative = Relative(path);
        PlannedAsset? asset = null;
        // Cuts by length from the original spelling, so case is kept: "Title.LAYOUT.json" gives
        // "Title".
        string Stem(string suffix) => fileName[..^suffix.Length];
        var lower = fileName.ToLowerInvariant();
        // The compound endings must be tested before plain ".json", or "title.layout.json" would
        // become a text asset. Text assets keep the whole file name while the other types lose the
        // ending. The shared ".ogg" and ".ttf" stems also serve ".wav" and ".otf", because the
        // endings are equally long.
        if (lower.EndsWith(".layout.json"))
            asset = new PlannedAsset { Name = Stem(".layout.json"), Type = BundleAssetType.Layout, Source = AssetSource.Json, File = relative };
        else if (lower.EndsWith(".controller.json"))
            asset = new PlannedAsset { Name = Stem(".controller.json"), Type = BundleAssetType.Controller, Source = AssetSource.Json, File = relative };
        else if (lower.EndsWith(".score.json"))
            asset = new PlannedAsset { Name = Stem(".score.json"), Type = BundleAssetType.AudioClip, Source = AssetSource.Score, File = relative };
        else if (lower.EndsWith(".json"))
            asset = new PlannedAsset { Name = fileName, Type = BundleAssetType.Text, Source = AssetSource.Json, File = relative };
        else if (lower.EndsWith(".txt"))
            asset = new PlannedAsset { Name = fileName, Type = BundleAssetType.Text, Source = AssetSource.Copy, File = relative };
        else if (lower.EndsWith(".svg"))
            asset = new PlannedAsset { Name = Stem(".svg"), Type = BundleAssetType.Sprite, Source = AssetSource.Svg, File = relative };
        else if (lower.EndsWith(".png"))
            asset = new PlannedAsset { Name = Stem(".png"), Type = BundleAssetType.Sprite, Source = AssetSource.Copy, File = relative };
        else if (lower.EndsWith(".ogg") || lower.EndsWith(".wav"))
            asset = new PlannedAsset { Name = Stem(".ogg"), Type = BundleAssetType.AudioClip, Source = AssetSource.Copy, File = relative };
        else if (lower.EndsWith(".ttf") || lower.EndsWith(".otf"))
            asset = new PlannedAsset { Name = Stem(".ttf"), Type = BundleAssetType.Font, Source = AssetSource.Copy, File = relative };

        if (asset is null)
        {
            _warnings.Add(new BuildProblem(relative, "", "file type is not a bundle asset; ignored"));
            return;
        }
        if (asset.Name.Length == 0)
        {
            _problems.Add(new BuildProblem(relative, "", "asset has an empty name"));
            return;
        }
        // A name must be unique in its bundle whatever the type or case: "Map.png" and "map.svg"
        // clash. The first stays in the bundle, and later lookups by name rely on finding at most
        // one.
        var clash = bundle.Assets.FirstOrDefault(a => string.Equals(a.Name, asset.Name, StringComparison.OrdinalIgnoreCase));
        if (clash is not null)
        {
            _problems.Add(new BuildProblem(relative, asset.Name, $"bundle \"{bundle.Key}\" already has an asset of that name, from {clash.File}"));
            return;
        }
        bundle.Assets.Add(asset);
    }

    /// <summary>
    /// For each listed volume, plans one bundle with its three JSON files and one bundle of
    /// recordings for each lesson that is not a boss.
    /// </summary>
    private void ReadVolumes(BuildPlan plan)
    {
        foreach (var volume in plan.VolumeList)
        {
            if (volume.code.Length == 0 || plan.Volumes.Any(v => v.Volume.code == volume.code))
                continue; // reported by the validator
            var folderRelative = $"volumes/{volume.code}";
            var folder = Path.Combine(_root, "volumes", volume.code);
            var sources = new VolumeSources { Volume = volume, Folder = folderRelative };
            // Added before the folder checks, so a later entry with the same code is skipped and
            // the validator still visits a volume whose folder is missing.
            plan.Volumes.Add(sources);
            // A code with a separator or ".." would point outside the volume's own folder, so
            // nothing is read from disk for it. The validator's code pattern reports it.
            if (volume.code.IndexOfAny(['/', '\\']) >= 0 || volume.code.Contains(".."))
                continue;
            if (!Directory.Exists(folder))
            {
                _problems.Add(new BuildProblem("menu/VolumeList.json", volume.code, $"volume folder {folderRelative} is missing"));
                continue;
            }
            // With year 108 and volume 108_J_1_T the lesson file is
            // volumes/108_J_1_T/108_Lesson_108_J_1_T.json, and the bundle key below is
            // "108_j_1_t.108".
            sources.LessonFile = $"{folderRelative}/{plan.Year}_Lesson_{volume.code}.json";
            sources.WordFile = $"{folderRelative}/{plan.Year}_Word_{volume.code}.json";
            sources.SentenceFile = $"{folderRelative}/{plan.Year}_Sentence_{volume.code}.json";
            sources.Lessons = ReadItems<LessonSource>(sources.LessonFile, required: true) ?? [];
            sources.Words = ReadItems<WordSource>(sources.WordFile, required: true) ?? [];
            sources.Sentences = ReadItems<SentenceSource>(sources.SentenceFile, required: true) ?? [];

            var volumeBundle = new PlannedBundle { Key = volume.code.ToLowerInvariant() + "." + plan.Year, Catalogue = BundleCatalogue.VolumeList, Folder = folderRelative };
            foreach (var file in new[] { sources.LessonFile, sources.WordFile, sources.SentenceFile })
            {
                // ReadItems has already reported a missing file. Leaving it out here keeps the
                // bundle free of assets that later steps could not open.
                if (File.Exists(Path.Combine(_root, file)))
                    AddFile(volumeBundle, Path.Combine(_root, file), Path.GetFileName(file));
            }
            plan.Bundles.Add(volumeBundle);

            var audio = Path.Combine(folder, "audio");
            foreach (var lesson in sources.Lessons)
            {
                // Boss lessons get neither a recordings entry nor a bundle, and CheckRecording
                // relies on that to pass over them.
                if (lesson.IsBoss || lesson.code.Length == 0)
                    continue;
                var clips = new Dictionary<string, string>(StringComparer.Ordinal);
                // Registered even when the lesson has no audio folder. The empty entry makes the
                // validator report each clip the lesson names, whereas no entry would switch that
                // check off.
                sources.Recordings[lesson.code] = clips;
                var lessonBundle = new PlannedBundle { Key = lesson.code.ToLowerInvariant() + "." + plan.Year, Catalogue = BundleCatalogue.VolumeList, Folder = $"{folderRelative}/audio/{lesson.code}" };
                var lessonFolder = Path.Combine(audio, lesson.code);
                if (lesson.code.IndexOfAny(['/', '\\']) < 0 && Directory.Exists(lessonFolder))
                {
                    foreach (var path in Directory.EnumerateFiles(lessonFolder).Order(StringComparer.Ordinal))
                    {
                        var name = Path.GetFileName(path);
                        var extension = Path.GetExtension(name).ToLowerInvariant();
                        if (extension is ".ogg" or ".wav")
                        {
                            // Clips are keyed without extension, as words and sentences name them.
                            // If a.ogg and a.wav both exist, the later one takes the entry, and
                            // AddFile reports the clash.
                            clips[Path.GetFileNameWithoutExtension(name)] = Relative(path);
                            AddFile(lessonBundle, path, name);
                        }
                        else if (!name.StartsWith('.'))
                        {
                            _warnings.Add(new BuildProblem(Relative(path), "", "not a recording; ignored"));
                        }
                    }
                }
                plan.Bundles.Add(lessonBundle);
            }
            if (Directory.Exists(audio))
            {
                // Looks from the disk side for folders without a recordings entry. A folder named
                // after a boss lesson is warned about too, since bosses have none.
                foreach (var lessonFolder in Directory.EnumerateDirectories(audio).Order(StringComparer.Ordinal))
                {
                    if (!sources.Recordings.ContainsKey(Path.GetFileName(lessonFolder)))
                        _warnings.Add(new BuildProblem(Relative(lessonFolder), "", "recordings of a lesson the lesson file lacks; ignored"));
                }
            }
        }
    }

    /// <summary>
    /// Collects fonts from the fonts folder and from the bundles. A font in that folder that a
    /// bundle also includes has the same relative path, so the set lists it once, and its ordinal
    /// order keeps the result stable.
    /// </summary>
    private void ReadFonts(BuildPlan plan)
    {
        var files = new SortedSet<string>(StringComparer.Ordinal);
        var fonts = Path.Combine(_root, "fonts");
        if (Directory.Exists(fonts))
        {
            foreach (var path in Directory.EnumerateFiles(fonts))
            {
                if (Path.GetExtension(path).ToLowerInvariant() is ".ttf" or ".otf")
                    files.Add(Relative(path));
            }
        }
        foreach (var bundle in plan.Bundles)
        {
            foreach (var asset in bundle.Assets.Where(a => a.Type == BundleAssetType.Font))
                files.Add(asset.File);
        }
        plan.FontFiles.AddRange(files);
    }

    /// <summary>
    /// Null stands for both a missing and a malformed file, so callers fall back to an empty list
    /// or stop. The problem is recorded here and must not be added again by them.
    /// </summary>
    private List<T>? ReadItems<T>(string relative, bool required)
    {
        var path = Path.Combine(_root, relative);
        if (!File.Exists(path))
        {
            if (required)
                _problems.Add(new BuildProblem(relative, "", "file is missing"));
            return null;
        }
        try
        {
            return SourceJson.ReadItems<T>(File.ReadAllText(path));
        }
        catch (JsonException e)
        {
            var where = e.LineNumber is { } line ? $" (line {line + 1}{(e.Path is { } p ? ", " + p : "")})" : "";
            _problems.Add(new BuildProblem(relative, "", $"malformed JSON{where}: {FirstSentence(e.Message)}"));
            return null;
        }
    }

    /// <summary>
    /// System.Text.Json ends its messages with the path and position, which the caller has already
    /// written in its own form, so the text is cut before " Path:". A message without that mark is
    /// returned whole.
    /// </summary>
    private static string FirstSentence(string message)
    {
        var end = message.IndexOf(" Path:", StringComparison.Ordinal);
        return end > 0 ? message[..end] : message;
    }

    /// <summary>
    /// The added separator keeps a sibling folder from matching: with root /data/course, the path
    /// /data/course2/a.png is outside.
    /// </summary>
    private bool IsInside(string fullPath) =>
        fullPath.StartsWith(_root + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    /// <summary>
    /// Lets a renamed include keep its asset type. Path.GetExtension would give only ".json" for
    /// "menu.layout.json", and AddFile would then take the renamed layout for text. The compound
    /// endings here must stay in step with those in AddFile.
    /// </summary>
    private static string FullExtension(string fileName)
    {
        var lower = fileName.ToLowerInvariant();
        foreach (var suffix in new[] { ".layout.json", ".controller.json", ".score.json" })
        {
            if (lower.EndsWith(suffix))
                return fileName[^suffix.Length..];
        }
        return Path.GetExtension(fileName);
    }

    /// <summary>
    /// A passing key has no dot, so it cannot equal a generated key with a year suffix, such as
    /// "menu.108".
    /// </summary>
    [GeneratedRegex("^[a-z0-9_]+$")]
    private static partial Regex BundleKeyPattern();

    /// <summary>
    /// [0-9] is used because \d in .NET also matches digits of other scripts.
    /// </summary>
    [GeneratedRegex("^[0-9]+$")]
    private static partial Regex YearPattern();
}
