/*
 * Checks when a courseware folder counts as unchanged since its manifest was written. A case
 * builds a small tree with fixed times, saves the text of Snapshot, makes one change and asks
 * IsCurrent; a second test gives it a missing or unreadable manifest. The work is done in a
 * temporary folder that is deleted even when an assertion fails.
 */
using Talvora.Desktop;

namespace Talvora.App.Tests;

public sealed class CoursewareManifestTests
{
    private static readonly DateTime Built = new(2026, 12, 1, 8, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The names must match the case labels in the test: a name without a label changes nothing,
    /// which is right only for "nothing".
    /// </summary>
    public static TheoryData<string, bool> Changes => new()
    {
        { "nothing", true },
        { "a file touched", false },
        { "a file replaced by an older copy", false },
        { "a file edited to another size, its time kept", false },
        { "a file added in a subfolder", false },
        { "a file removed", false },
        { "a folder removed", false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void EveryKindOfChangeIsSeenWithoutWalkingTheFolders(string change, bool current)
    {
        var folder = Directory.CreateTempSubdirectory("talvora-manifest-").FullName;
        try
        {
            var courseware = Path.Combine(folder, "courseware");
            var words = Path.Combine(courseware, "bundles", "words");
            Directory.CreateDirectory(words);
            var list = Path.Combine(courseware, "release.txt");
            var word = Path.Combine(words, "apple.json");
            File.WriteAllText(list, "1.00");
            File.WriteAllText(word, "{\"word\":\"apple\"}");
            foreach (var path in new[] { list, word })
                File.SetLastWriteTimeUtc(path, Built);
            // Folders come after the files, because creating an entry updates the time of the
            // folder that holds it.
            foreach (var path in new[] { words, Path.GetDirectoryName(words)!, courseware })
                Directory.SetLastWriteTimeUtc(path, Built);
            // The manifest lies beside the courseware folder, so writing it does not alter the
            // tree it describes.
            var manifest = Path.Combine(folder, ".sources");
            File.WriteAllText(manifest, CoursewareManifest.Snapshot(courseware));

            switch (change)
            {
                case "a file touched":
                    File.SetLastWriteTimeUtc(word, Built.AddSeconds(1));
                    break;
                case "a file replaced by an older copy":
                    // Three days back: a check that only looks for newer files would miss this.
                    File.SetLastWriteTimeUtc(word, Built.AddDays(-3));
                    break;
                case "a file edited to another size, its time kept":
                    // One letter more, and then the old time again, so that only the size gives
                    // the edit away.
                    File.WriteAllText(word, "{\"word\":\"apples\"}");
                    File.SetLastWriteTimeUtc(word, Built);
                    break;
                case "a file added in a subfolder":
                    // The listed files stay as they were; what differs is the time of their
                    // folder.
                    File.WriteAllText(Path.Combine(words, "pear.json"), "{}");
                    break;
                case "a file removed":
                    File.Delete(word);
                    break;
                case "a folder removed":
                    Directory.Delete(words, recursive: true);
                    break;
            }

            Assert.Equal(current, CoursewareManifest.IsCurrent(courseware, manifest));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("courseware manifest 1\nf\tmissing-fields\n")]
    [InlineData("an older stamp\n")]
    public void AMissingOrUnreadableManifestMeansBuildAgain(string? text)
    {
        var folder = Directory.CreateTempSubdirectory("talvora-manifest-").FullName;
        try
        {
            var manifest = Path.Combine(folder, ".sources");
            // For null no file is written at all, which is the case of the missing manifest.
            if (text is not null)
                File.WriteAllText(manifest, text);
            // The answer has to be false and not an exception, even for a line that lacks fields.
            Assert.False(CoursewareManifest.IsCurrent(folder, manifest));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
