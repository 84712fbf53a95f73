/*
 * Checks a finished BuildPlan for references that do not hold between its files and adds what it
 * finds to the caller's problem and warning lists. The constructor indexes the bundles by key;
 * Validate then goes through bundle keys, catalogues, volumes, and last the content of scores,
 * layouts and other JSON assets. Layouts and controllers are handed to an ILayoutChecker, which
 * receives this object as its IContentIndex and can ask it about other bundles and their assets.
 * The plan must be complete before construction, because bundles added later are missing from the
 * index.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Talvora.Content.Audio;
using Talvora.Content.Sources;
using Talvora.Engine.Bundles;

namespace Talvora.Content.Build;

/// <summary>The cross-file checks: every problem is collected, none stops the others from being found.</summary>
internal sealed partial class CoursewareValidator : IContentIndex
{
    private readonly BuildPlan _plan;
    /// <summary>
    /// Joined to the relative paths in the plan whenever an asset's content is read.
    /// </summary>
    private readonly string _root;
    private readonly List<BuildProblem> _problems;
    /// <summary>
    /// Holds gaps the build can live with, such as a missing picture; entries in the problem list
    /// are the serious ones.
    /// </summary>
    private readonly List<BuildProblem> _warnings;
    /// <summary>
    /// The first bundle with a given key is the one found by lookups. TryAdd passes over later ones
    /// instead of throwing, and CheckBundleKeys reports them.
    /// </summary>
    private readonly Dictionary<string, PlannedBundle> _bundles = new(StringComparer.Ordinal);

    public CoursewareValidator(BuildPlan plan, string root, List<BuildProblem> problems, List<BuildProblem> warnings)
    {
        _plan = plan;
        _root = root;
        _problems = problems;
        _warnings = warnings;
        foreach (var bundle in plan.Bundles)
            _bundles.TryAdd(bundle.Key, bundle);
    }

    /// <summary>
    /// The key is trimmed before the lookup, so a reference written as " basic " still finds
    /// "basic". The other lookups do the same.
    /// </summary>
    public bool HasBundle(string bundleKey) => _bundles.ContainsKey(bundleKey.Trim());

    /// <summary>
    /// Asset names match without regard to case. A null assetType accepts an asset of any type.
    /// </summary>
    public bool HasAsset(string bundleKey, string assetName, string? assetType = null) =>
        _bundles.TryGetValue(bundleKey.Trim(), out var bundle)
        && bundle.Assets.Any(a => string.Equals(a.Name, assetName, StringComparison.OrdinalIgnoreCase) && (assetType is null || a.Type == assetType));

    public string? LayoutText(string bundleKey, string assetName) => AssetText(bundleKey, assetName, BundleAssetType.Layout);

    public string? ControllerText(string bundleKey, string assetName) => AssetText(bundleKey, assetName, BundleAssetType.Controller);

    /// <summary>
    /// Returns null when the bundle is unknown or holds no asset of that name and type. The text is
    /// read from disk on each call, not cached.
    /// </summary>
    private string? AssetText(string bundleKey, string assetName, string type)
    {
        var asset = _bundles.TryGetValue(bundleKey.Trim(), out var bundle)
            ? bundle.Assets.FirstOrDefault(a => a.Type == type && string.Equals(a.Name, assetName, StringComparison.OrdinalIgnoreCase))
            : null;
        return asset is null ? null : File.ReadAllText(Path.Combine(_root, asset.File));
    }

    public void Validate(ILayoutChecker layoutChecker)
    {
        CheckBundleKeys();
        CheckCatalogues();
        foreach (var volume in _plan.Volumes)
            CheckVolume(volume);
        CheckScoresAndLayouts(layoutChecker);
    }

    /// <summary>
    /// Catches clashes that comparing codes alone does not: lesson codes "L1" and "l1" are
    /// different, but both are lower-cased into the key "l1.108". Volumes and lessons also share
    /// one key space.
    /// </summary>
    private void CheckBundleKeys()
    {
        var seen = new Dictionary<string, PlannedBundle>(StringComparer.Ordinal);
        foreach (var bundle in _plan.Bundles)
        {
            var key = bundle.Key.Trim();
            if (seen.TryGetValue(key, out var first))
                _problems.Add(new BuildProblem(bundle.Folder, key, $"duplicate bundle key (also made from {first.Folder})"));
            else
                seen[key] = bundle;
        }
    }

    private void CheckCatalogues()
    {
        Duplicates(_plan.VolumeList.Select(v => v.code), "menu/VolumeList.json", "volume code");
        Duplicates(_plan.EduSystems.Select(e => e.code), "menu/EduSystem.json", "education-system code");
        Duplicates(_plan.Islands.Select(i => i.code), "bundles/basic/Islands.json", "island code");
        Duplicates(_plan.Nauticals.Select(n => n.code), "bundles/basic/Nauticals.json", "chart code");

        foreach (var volume in _plan.VolumeList)
        {
            // The checks below need the four parts of the code, so a code that fails the pattern
            // is reported and its other checks are skipped.
            if (!VolumeCodePattern().IsMatch(volume.code))
            {
                _problems.Add(new BuildProblem("menu/VolumeList.json", volume.code, "volume code must be year_system_number_edition, such as 108_J_1_T"));
                continue;
            }
            // 108_J_1_T splits into 108, J, 1 and T. Index 1 must equal the entry's system and
            // index 3 its version.
            var parts = volume.code.Split('_');
            if (parts[1] != volume.system)
                _problems.Add(new BuildProblem("menu/VolumeList.json", volume.code, $"system \"{volume.system}\" differs from the code's \"{parts[1]}\""));
            if (parts[3] != volume.version)
                _problems.Add(new BuildProblem("menu/VolumeList.json", volume.code, $"version \"{volume.version}\" differs from the code's edition \"{parts[3]}\""));
            if (!_plan.EduSystems.Any(e => e.code == volume.system))
                _problems.Add(new BuildProblem("menu/VolumeList.json", volume.code, $"education system \"{volume.system}\" is not in EduSystem.json"));
            foreach (var dependency in volume.assetBundleDependencies)
            {
                if (!HasBundle(dependency))
                    _problems.Add(new BuildProblem("menu/VolumeList.json", volume.code, $"depends on bundle \"{dependency}\", which does not exist"));
            }
        }

        // Pictures named by catalogues: a gap shows as an empty picture, so it is reported but does not stop the build.
        foreach (var system in _plan.EduSystems.Where(s => s.background.Length > 0 && !HasAsset("chooseedusystem_skin", s.background, BundleAssetType.Sprite)))
            _warnings.Add(new BuildProblem("menu/EduSystem.json", system.code, $"picture \"{system.background}\" is not in chooseedusystem_skin"));
        // Unlike an education system, a chart with an empty background is not exempt and gets the
        // warning.
        foreach (var chart in _plan.Nauticals.Where(n => !HasAsset(n.assetBundle, n.background, BundleAssetType.Sprite)))
            _warnings.Add(new BuildProblem("bundles/basic/Nauticals.json", chart.code, $"chart picture \"{chart.background}\" is not in bundle \"{chart.assetBundle}\""));
        foreach (var island in _plan.Islands)
        {
            // An island's picture is looked for in two places, its own bundle and level_skin, so
            // one island can give two warnings.
            if (!HasAsset(island.assetBundle, island.background, BundleAssetType.Sprite))
                _warnings.Add(new BuildProblem("bundles/basic/Islands.json", island.code, $"island picture \"{island.background}\" is not in bundle \"{island.assetBundle}\""));
            if (!HasAsset("level_skin", island.background, BundleAssetType.Sprite))
                _warnings.Add(new BuildProblem("bundles/basic/Islands.json", island.code, $"island picture \"{island.background}\" is not in level_skin"));
        }
    }

    /// <summary>
    /// Checks one volume's lessons, words and sentences against each other, the islands, the chart
    /// and the recordings. A volume whose files could not be read has nothing to loop over.
    /// </summary>
    private void CheckVolume(VolumeSources volume)
    {
        var code = volume.Volume.code;
        Duplicates(volume.Lessons.Select(l => l.code), volume.LessonFile, "lesson code");
        Duplicates(volume.Words.Select(w => w.code), volume.WordFile, "word code");
        Duplicates(volume.Sentences.Select(s => s.code), volume.SentenceFile, "sentence code");
        // Compares only with the volumes before this one, so a shared code is reported once per
        // pair, under the later volume. It matters across volumes because a lesson's bundle key is
        // made from the lesson code and the year, without the volume.
        foreach (var other in _plan.Volumes.TakeWhile(v => v != volume))
        {
            foreach (var lesson in volume.Lessons.Where(l => other.Lessons.Any(o => o.code == l.code)))
                _problems.Add(new BuildProblem(volume.LessonFile, lesson.code, $"lesson code is also used by volume {other.Volume.code}"));
        }

        // ToDictionary throws on a repeated key, so codes are grouped first and the first entry of
        // each is kept. The repeats have been reported just above.
        var lessons = volume.Lessons.Where(l => l.code.Length > 0).GroupBy(l => l.code).ToDictionary(g => g.Key, g => g.First());
        var words = volume.Words.Where(w => w.code.Length > 0).GroupBy(w => w.code).ToDictionary(g => g.Key, g => g.First());
        var islands = _plan.Islands.Select(i => i.code).ToHashSet();

        foreach (var lesson in volume.Lessons)
        {
            if (lesson.code.Length == 0)
                _problems.Add(new BuildProblem(volume.LessonFile, lesson.code, "lesson without a code"));
            if (!islands.Contains(lesson.style))
                _problems.Add(new BuildProblem(volume.LessonFile, lesson.code, $"style \"{lesson.style}\" has no island in Islands.json"));
            // A listed word must exist in this volume and name this same lesson as its lessonID;
            // borrowing a word from another lesson is a problem.
            foreach (var (listName, list) in WordLists(lesson))
            {
                foreach (var wordCode in list)
                {
                    if (!words.TryGetValue(wordCode, out var word))
                        _problems.Add(new BuildProblem(volume.LessonFile, lesson.code, $"{listName} names word \"{wordCode}\", which does not exist"));
                    else if (word.lessonID != lesson.code)
                        _problems.Add(new BuildProblem(volume.LessonFile, lesson.code, $"{listName} names word \"{wordCode}\", which belongs to lesson \"{word.lessonID}\""));
                }
            }
            foreach (var required in lesson.required)
            {
                // Looked up among this volume's lessons only, so a boss cannot require a lesson of
                // another volume.
                if (!lessons.ContainsKey(required))
                    _problems.Add(new BuildProblem(volume.LessonFile, lesson.code, $"boss requires lesson \"{required}\", which is missing"));
            }
        }

        // Each lesson, bosses included, takes up one coordinate of the chart. Ten lessons with
        // nine coordinates are a problem; spare coordinates are accepted.
        var chart = _plan.Nauticals.FirstOrDefault(n => n.code == volume.Volume.nautical);
        if (chart is null)
            _problems.Add(new BuildProblem("menu/VolumeList.json", code, $"chart \"{volume.Volume.nautical}\" is not in Nauticals.json"));
        else if (chart.coordinates.Count < volume.Lessons.Count)
            _problems.Add(new BuildProblem("bundles/basic/Nauticals.json", chart.code, $"chart has {chart.coordinates.Count} coordinates for the {volume.Lessons.Count} islands of volume {code}"));

        foreach (var word in volume.Words)
        {
            if (!lessons.ContainsKey(word.lessonID))
                _problems.Add(new BuildProblem(volume.WordFile, word.code, $"lessonID \"{word.lessonID}\" is not a lesson of the volume"));
            // If the lessonID is unknown, the recording check finds no entry and stays silent, so
            // the item gets one message about its lesson and none about its clips.
            CheckRecording(volume, volume.WordFile, word.code, word.lessonID, word.pronouncingFile, "pronouncingFile");
            CheckRecording(volume, volume.WordFile, word.code, word.lessonID, word.exampleFile, "exampleFile");
        }
        foreach (var sentence in volume.Sentences)
        {
            if (!lessons.ContainsKey(sentence.lessonID))
                _problems.Add(new BuildProblem(volume.SentenceFile, sentence.code, $"lessonID \"{sentence.lessonID}\" is not a lesson of the volume"));
            CheckRecording(volume, volume.SentenceFile, sentence.code, sentence.lessonID, sentence.file, "file");
        }
        CheckOptions(volume, words);
    }

    /// <summary>
    /// Pairs each list with its field name in the lesson file, so a message can say which list
    /// holds the bad word.
    /// </summary>
    private static IEnumerable<(string Name, List<string> List)> WordLists(LessonSource lesson) =>
    [
        ("word", lesson.word), ("wordGameWord", lesson.wordGameWord), ("translationGameWord", lesson.translationGameWord),
        ("spellGameWord", lesson.spellGameWord), ("bossGameWord", lesson.bossGameWord),
    ];

    /// <summary>
    /// Passes when no clip is named or the lesson has no recordings entry, as for a boss. An entry
    /// that is present but empty makes each named clip a problem. The clip is a file name without
    /// extension and must match in case.
    /// </summary>
    private void CheckRecording(VolumeSources volume, string file, string item, string lessonCode, string clip, string field)
    {
        if (clip.Length == 0 || !volume.Recordings.TryGetValue(lessonCode, out var clips))
            return;
        if (!clips.ContainsKey(clip))
            _problems.Add(new BuildProblem(file, item, $"{field} names recording \"{clip}\", missing from {volume.Folder}/audio/{lessonCode}/"));
    }

    /// <summary>
    /// Checks the answer choices of words that the lessons' game lists use; options of words
    /// outside those lists are not examined. Word codes that do not exist are passed over, since
    /// CheckVolume reports them.
    /// </summary>
    private void CheckOptions(VolumeSources volume, Dictionary<string, WordSource> words)
    {
        // Codes of the lessons that some boss in the volume requires. If the only boss requires L1
        // and L2, the bossGameWord list of L3 is not checked.
        var bossLessons = volume.Lessons.Where(l => l.IsBoss).SelectMany(l => l.required).ToHashSet();
        // Remembers word and game together. A word listed by two lessons is checked once per game,
        // yet is checked again for another game, whose options are in a different field.
        var checkedPairs = new HashSet<(string, string)>();
        foreach (var lesson in volume.Lessons)
        {
            foreach (var code in lesson.wordGameWord)
            {
                if (words.TryGetValue(code, out var word) && checkedPairs.Add((code, "level1")))
                    CheckOptionList(volume.WordFile, word, "wordOptions", word.wordOptions, word.word);
            }
            foreach (var code in lesson.translationGameWord)
            {
                if (words.TryGetValue(code, out var word) && checkedPairs.Add((code, "level2")))
                    CheckOptionList(volume.WordFile, word, "translationOptions", word.translationOptions, word.translationCorrectOption);
            }
            if (!bossLessons.Contains(lesson.code))
                continue;
            foreach (var code in lesson.bossGameWord)
            {
                if (!words.TryGetValue(code, out var word) || !checkedPairs.Add((code, "boss")))
                    continue;
                // A word without a boss question or answer is only a warning, and its options are
                // not checked.
                if (word.bossQuestion.Length == 0 || word.bossCorrectOption.Length == 0)
                    _warnings.Add(new BuildProblem(volume.WordFile, code, "listed in bossGameWord but has no bossQuestion or bossCorrectOption, so the boss never asks it"));
                else
                    CheckOptionList(volume.WordFile, word, "bossOptions", word.bossOptions, word.bossCorrectOption);
            }
        }
    }

    private void CheckOptionList(string file, WordSource word, string field, List<string> options, string answer)
    {
        // The games show the answer and the first three options.
        var shown = options.Take(3).ToList();
        // Too few options do not end the method: with two entries, those two are still tested for
        // blanks, repeats and the answer.
        if (options.Count < 3)
            _problems.Add(new BuildProblem(file, word.code, $"{field} has {options.Count} entries; a game needs at least 3"));
        if (shown.Any(o => o.Trim().Length == 0))
            _problems.Add(new BuildProblem(file, word.code, $"{field} has an empty option"));
        // Compares trimmed text without case, so "cat", "Cat " and "dog" give one problem, for
        // "cat". Blank options are left out because the check above has reported them. A repeat in
        // fourth place or later is not reported.
        var repeated = shown.Where(o => o.Trim().Length > 0).GroupBy(o => o.Trim(), StringComparer.OrdinalIgnoreCase).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        foreach (var option in repeated)
            _problems.Add(new BuildProblem(file, word.code, $"{field} repeats the option \"{option}\""));
        // An empty answer is skipped, as it would otherwise match a blank option.
        if (answer.Trim().Length > 0 && shown.Any(o => string.Equals(o.Trim(), answer.Trim(), StringComparison.OrdinalIgnoreCase)))
            _problems.Add(new BuildProblem(file, word.code, $"{field} contains the answer \"{answer}\" itself"));
    }

    /// <summary>
    /// Opens the assets that have content to check. The order of the branches matters: layouts and
    /// controllers also have the Json source, so they must be caught before the plain JSON test,
    /// which is meant for what remains.
    /// </summary>
    private void CheckScoresAndLayouts(ILayoutChecker layoutChecker)
    {
        foreach (var bundle in _plan.Bundles)
        {
            foreach (var asset in bundle.Assets)
            {
                var path = Path.Combine(_root, asset.File);
                if (asset.Source == AssetSource.Score)
                {
                    try
                    {
                        // Parsed only to see whether it throws; the result is not kept.
                        Score.Parse(File.ReadAllText(path));
                    }
                    catch (JsonException e)
                    {
                        _problems.Add(new BuildProblem(asset.File, asset.Name, $"score cannot be rendered: {e.Message}"));
                    }
                }
                else if (asset.Type == BundleAssetType.Layout)
                {
                    // Findings go straight into the shared problem list, and passing this object
                    // lets the checker look up what a layout refers to.
                    layoutChecker.Check(new LayoutDocument(bundle.Key, asset.Name, asset.File, File.ReadAllText(path)), this, _problems);
                }
                else if (asset.Type == BundleAssetType.Controller)
                {
                    layoutChecker.CheckController(new LayoutDocument(bundle.Key, asset.Name, asset.File, File.ReadAllText(path)), this, _problems);
                }
                else if (asset.Source == AssetSource.Json && !IsJson(path, out var error))
                {
                    _problems.Add(new BuildProblem(asset.File, asset.Name, $"malformed JSON: {error}"));
                }
            }
        }
    }

    /// <summary>
    /// Tests syntax only, not content. Comments and trailing commas are allowed. The error is empty
    /// on success and holds the parser's message otherwise.
    /// </summary>
    private static bool IsJson(string path, out string error)
    {
        try
        {
            // Disposing matters even though the document is not used, because JsonDocument rents
            // its memory from a shared pool.
            using var _ = JsonDocument.Parse(File.ReadAllBytes(path), new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            error = "";
            return true;
        }
        catch (JsonException e)
        {
            error = e.Message;
            return false;
        }
    }

    /// <summary>
    /// Gives one problem per repeated code, however often it occurs: L1 three times yields a single
    /// entry saying "3 times". Case counts, so "L1" and "l1" are different codes here.
    /// </summary>
    private void Duplicates(IEnumerable<string> codes, string file, string what)
    {
        foreach (var group in codes.GroupBy(c => c, StringComparer.Ordinal).Where(g => g.Count() > 1))
            _problems.Add(new BuildProblem(file, group.Key, $"duplicate {what} ({group.Count()} times)"));
    }

    /// <summary>
    /// None of the four parts can contain an underscore, so splitting a matching code always gives
    /// exactly four pieces, which CheckCatalogues relies on when it indexes them.
    /// </summary>
    [GeneratedRegex("^[0-9]+_[A-Z]+_[0-9]+_[A-Z]+$")]
    private static partial Regex VolumeCodePattern();
}
