/*
 * Loads the lesson, word and sentence files of a volume and keeps the result for the other tests.
 * A test calls Load, which reads the files only if the code is not cached yet, and then
 * AssertLoaded, before it trusts the lists.
 */
using System.Collections.Concurrent;
using System.Text.Json.Nodes;

namespace Talvora.Courseware.Tests;

/// <summary>The three content files of one volume, read once per test run.</summary>
internal sealed class VolumeContent
{
    /// <summary>
    /// Shared by the test classes, which receive the same JsonObject instances, so a test must not
    /// change them. A failed read is cached as well.
    /// </summary>
    private static readonly ConcurrentDictionary<string, VolumeContent> Cache = new();

    public required string Code { get; init; }
    public required string Folder { get; init; }
    public required string LessonFile { get; init; }
    public required string WordFile { get; init; }
    public required string SentenceFile { get; init; }
    /// <summary>
    /// A file that could not be read leaves its list empty, which looks the same as a file without
    /// items; only LoadErrors tells them apart.
    /// </summary>
    public List<JsonObject> Lessons { get; private init; } = [];
    public List<JsonObject> Words { get; private init; } = [];
    public List<JsonObject> Sentences { get; private init; } = [];

    /// <summary>Why a file could not be read; the checks report these instead of a crash.</summary>
    public List<string> LoadErrors { get; } = [];

    public static VolumeContent Load(string code) => Cache.GetOrAdd(code, Read);

    public bool IsBoss(JsonObject lesson) => lesson.Str("type") == "BOSS";

    public IEnumerable<JsonObject> WordsOf(string lessonCode) => Words.Where(w => w.Str("lessonID") == lessonCode);

    /// <summary>Fails the test at once when a file is missing or malformed; nothing else can be checked then.</summary>
    public void AssertLoaded()
    {
        if (LoadErrors.Count > 0)
        {
            Assert.Fail($"volume {Code}:\n" + string.Join("\n", LoadErrors));
        }
    }

    private static VolumeContent Read(string code)
    {
        var folder = $"volumes/{code}";
        var lessonFile = $"{folder}/{CoursewareFiles.Year}_Lesson_{code}.json";
        var wordFile = $"{folder}/{CoursewareFiles.Year}_Word_{code}.json";
        var sentenceFile = $"{folder}/{CoursewareFiles.Year}_Sentence_{code}.json";
        var errors = new List<string>();
        // Turns a failed read into an error entry and an empty list, so that the remaining files
        // are still read and their errors reported together.
        List<JsonObject> Read(string file)
        {
            var items = CoursewareFiles.ReadItems(Path.Combine(CoursewareFiles.Root, file), out var error);
            if (items == null)
            {
                errors.Add($"{file}: {error}");
            }
            return items ?? [];
        }
        var content = new VolumeContent
        {
            Code = code,
            Folder = folder,
            LessonFile = lessonFile,
            WordFile = wordFile,
            SentenceFile = sentenceFile,
            Lessons = Read(lessonFile),
            Words = Read(wordFile),
            Sentences = Read(sentenceFile),
        };
        // The errors arise while the initializer runs, before the object can be reached, so they
        // are collected in a local list and copied here.
        content.LoadErrors.AddRange(errors);
        return content;
    }
}
