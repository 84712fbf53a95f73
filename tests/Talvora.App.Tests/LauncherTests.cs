/*
 * Tests what happens around the start of the game: reading the command line, refusing a bad start
 * with the right exit code, naming scenes and building the content. The launcher tests call
 * GameLauncher.RunAsync inside the test process and look at its code and at what it left on disk.
 * The content tests call EmbeddedServices.EnsureContentRoot on a copy of the courseware, whose
 * files they then change. Those that write to disk use a temporary folder with a GUID in its name
 * and delete it in a finally block.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Talvora.Desktop;
using Talvora.TestSupport;

namespace Talvora.App.Tests;

public sealed class LauncherTests
{
    [Fact]
    public void OptionsAreReadWithTheirValues()
    {
        var options = LaunchOptions.Parse(["--content-url", "http://127.0.0.1:5080/", "--userinfo-url", "https://example.org/x/", "--data-dir", "/tmp/d",
            "--offline", "--scene", "title", "--script", "run.script", "--headless"]);

        Assert.Equal(("http://127.0.0.1:5080/", "https://example.org/x/", "/tmp/d"), (options.ContentUrl, options.UserInfoUrl, options.DataDir));
        Assert.Equal(("title", "run.script"), (options.Scene, options.Script));
        Assert.True(options.Offline && options.Headless && !options.Help);
        // With no --fps the rate is 60. An explicit 0 is a valid value, meaning no cap, and must
        // not be taken for a missing one.
        Assert.Equal(60, options.Fps);
        Assert.Equal(0, LaunchOptions.Parse(["--fps", "0"]).Fps);
    }

    /// <summary>
    /// In each row the expected message comes first and the remaining strings are the command line.
    /// A following option, as in --scene --headless, or an empty string counts as a missing value.
    /// </summary>
    [Theory]
    [InlineData("unknown argument \"--fast\"", "--fast")]
    [InlineData("option --data-dir needs a value", "--data-dir")]
    [InlineData("option --scene needs a value", "--scene", "--headless")]
    [InlineData("option --data-dir needs a value", "--data-dir", "")]
    [InlineData("--content-url needs an http or https address, not \"file:///etc/passwd\"", "--content-url", "file:///etc/passwd")]
    [InlineData("--userinfo-url needs an http or https address, not \"localhost\"", "--userinfo-url", "localhost")]
    [InlineData("--fps needs a whole number of frames a second from 0 (no cap) to 1000, not \"-5\"", "--fps", "-5")]
    [InlineData("--fps needs a whole number of frames a second from 0 (no cap) to 1000, not \"29.97\"", "--fps", "29.97")]
    public void BadCommandLineIsRefusedWithTheReason(string reason, params string[] args)
    {
        var error = Assert.Throws<ArgumentException>(() => LaunchOptions.Parse(args));
        // Compares the whole message, so a change of wording in LaunchOptions has to be made here
        // too.
        Assert.Equal(reason, error.Message);
    }

    [Fact]
    public async Task UnusableDataFolderOrUnreadableScriptEndsWithCodeOneBeforeAnythingStarts()
    {
        var folder = Path.Combine(Path.GetTempPath(), "talvora-launcher-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            // An ordinary file given as --data-dir, so no folder can be used or made at that path.
            var notAFolder = Path.Combine(folder, "file");
            File.WriteAllText(notAFolder, "");
            var badScript = Path.Combine(folder, "bad.script");
            // The first line is well formed; click without a target on the second makes the script
            // unreadable.
            File.WriteAllText(badScript, "wait-scene Title\nclick\n");

            Assert.Equal(1, await GameLauncher.RunAsync(["--offline", "--data-dir", notAFolder]));
            Assert.Equal(1, await GameLauncher.RunAsync(["--offline", "--data-dir", Path.Combine(folder, "data"), "--script", badScript]));
            Assert.Equal(1, await GameLauncher.RunAsync(["--offline", "--data-dir", Path.Combine(folder, "data"), "--script", Path.Combine(folder, "missing.script")]));
            // The two script cases share this data folder. That no preferences were saved there
            // shows they ended before the game ran.
            Assert.False(File.Exists(Path.Combine(folder, "data", GameLauncher.PreferencesFile)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task ANameThatIsNoSceneEndsAtOnceWithCodeTwoAndTheSceneNames()
    {
        // Only a name: the folder is never created here, so the check at the end can show that the
        // launcher did not create it, and there is nothing to clean up.
        var folder = Path.Combine(Path.GetTempPath(), "talvora-launcher-" + Guid.NewGuid().ToString("N"));
        var error = new StringWriter();
        var previous = Console.Error;
        // Console.Error belongs to the whole process, so the previous writer is put back even when
        // the launcher throws.
        Console.SetError(error);
        int code;
        try
        {
            code = await GameLauncher.RunAsync(["--scene", "nosuch", "--data-dir", folder]);
        }
        finally
        {
            Console.SetError(previous);
        }

        Assert.Equal(2, code);
        Assert.StartsWith("talvora: no scene \"nosuch\"; the scenes are: preloader, loading, title, ", error.ToString());
        Assert.All(SceneTable.SceneKeys, key => Assert.Contains(", " + key, error.ToString()));
        Assert.False(Directory.Exists(folder), "nothing is made for a start that is refused");
        // Looks for just the last key, which would be the one missing if the list in the usage
        // text ended early.
        Assert.Contains(SceneTable.SceneKeys[^1], LaunchOptions.Usage);
    }

    [Fact]
    public void EveryScreenOfTheSceneTableCanBeNamedWithScene()
    {
        try
        {
            // Reads the screens by reflection, so a public static SceneInfo property added later
            // is checked without a change here. GetValue runs the getter, and a null result would
            // fail on sceneKey.
            var screens = typeof(SceneTable).GetProperties(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
                .Where(property => property.PropertyType == typeof(SceneInfo))
                .Select(property => ((SceneInfo)property.GetValue(null)!).sceneKey)
                .ToList();

            Assert.NotEmpty(screens);
            Assert.All(screens, key => Assert.True(DevelopmentStart.IsSceneName(key), $"scene \"{key}\" of the scene table is missing from SceneTable.SceneKeys"));
        }
        finally
        {
            // The table is static and shared with other tests, so it is reset after its getters
            // have run.
            SceneTable.Reset();
        }
    }

    [Fact]
    public async Task OfflineWithoutTheCataloguesOfAnEarlierStartEndsWithCodeOne()
    {
        var folder = Path.Combine(Path.GetTempPath(), "talvora-launcher-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Unlike the refused scene name, this start gets far enough to create the data folder;
            // the delete below would throw if it were missing.
            Assert.Equal(1, await GameLauncher.RunAsync(["--offline", "--headless", "--data-dir", folder]));
            Assert.False(File.Exists(Path.Combine(folder, GameLauncher.PreferencesFile)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void ContentIsBuiltOnceAndAgainOnlyWhenACoursewareFileIsNewer()
    {
        var folder = Path.Combine(Path.GetTempPath(), "talvora-launcher-" + Guid.NewGuid().ToString("N"));
        var courseware = Path.Combine(folder, "courseware");
        // Works on a copy, because the test changes a file time and must not touch the
        // repository's courseware.
        BuiltContent.CopyTree(Repository.Courseware, courseware);
        var content = Path.Combine(folder, "content");
        try
        {
            // True means that content was built. The target folder does not exist yet, so the
            // first call has to build.
            Assert.True(EmbeddedServices.EnsureContentRoot(courseware, content, TextWriter.Null, NullLogger.Instance));
            Assert.True(File.Exists(Path.Combine(EmbeddedServices.RootOf(content), "28", "production", "Android", "AssetBundleMap.json")));
            Assert.NotEmpty(Directory.GetFiles(EmbeddedServices.PackagedOf(content), "*.bundle", SearchOption.AllDirectories));

            // Nothing changed since the build, so the call returns false and keeps the content.
            Assert.False(EmbeddedServices.EnsureContentRoot(courseware, content, TextWriter.Null, NullLogger.Instance));

            // Five minutes ahead is later than the build however long it took and however coarse
            // the file times are, so this one file forces a rebuild.
            File.SetLastWriteTimeUtc(Path.Combine(courseware, "release.txt"), DateTime.UtcNow.AddMinutes(5));
            Assert.True(EmbeddedServices.EnsureContentRoot(courseware, content, TextWriter.Null, NullLogger.Instance));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void FailedBuildLeavesThePreviousContentInPlace()
    {
        var folder = Path.Combine(Path.GetTempPath(), "talvora-launcher-" + Guid.NewGuid().ToString("N"));
        var courseware = Path.Combine(folder, "courseware");
        BuiltContent.CopyTree(Repository.Courseware, courseware);
        var content = Path.Combine(folder, "content");
        try
        {
            // The good build whose result must survive the failure below.
            EmbeddedServices.EnsureContentRoot(courseware, content, TextWriter.Null, NullLogger.Instance);
            var map = Path.Combine(EmbeddedServices.RootOf(content), "28", "production", "Android", "AssetBundleMap.json");
            // Kept in memory for a byte-by-byte comparison after the failed build.
            var before = File.ReadAllBytes(map);
            File.WriteAllText(Path.Combine(courseware, "menu", "VolumeList.json"), "{ not json");
            // Marks the broken file as newer than the content; if it were not, the next call could
            // return false without building, and nothing would throw.
            File.SetLastWriteTimeUtc(Path.Combine(courseware, "menu", "VolumeList.json"), DateTime.UtcNow.AddMinutes(5));

            var error = Assert.Throws<InvalidOperationException>(() => EmbeddedServices.EnsureContentRoot(courseware, content, TextWriter.Null, NullLogger.Instance));

            // The error must name the courseware file at fault, so that whoever edits it knows
            // where to look.
            Assert.Contains("VolumeList.json", error.Message);
            Assert.Equal(before, File.ReadAllBytes(map));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
