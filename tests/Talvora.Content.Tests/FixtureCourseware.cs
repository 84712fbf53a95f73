/*
 * Gives a test its own copy of the courseware to edit and build, with sources and outputs side by
 * side in one temp folder. The constructor copies the fixture, Edit changes a source, Build writes
 * to a named output, and Dispose removes everything.
 */
namespace Talvora.Content.Tests;

/// <summary>A private copy of the fixture courseware and an output folder, removed afterwards.</summary>
internal sealed class FixtureCourseware : IDisposable
{
    public FixtureCourseware()
    {
        Folder = Path.Combine(Path.GetTempPath(), "talvora-content-" + Guid.NewGuid().ToString("N"));
        Courseware = Path.Combine(Folder, "courseware");
        Copy(Path.Combine(AppContext.BaseDirectory, "Fixtures", "courseware"), Courseware);
    }

    public string Folder { get; }
    public string Courseware { get; }

    public string Output(string name = "out") => Path.Combine(Folder, name);

    public string Platform(string name = "out") => Path.Combine(Output(name), ContentBuilder.PlatformFolder);

    public string PathOf(string relative) => Path.Combine(Courseware, relative);

    /// <summary>
    /// Fails when the change had no effect, so a replacement that no longer matches the fixture
    /// cannot let a test pass unnoticed.
    /// </summary>
    public void Edit(string relative, Func<string, string> change)
    {
        var path = PathOf(relative);
        var before = File.ReadAllText(path);
        var after = change(before);
        Assert.NotEqual(before, after);
        File.WriteAllText(path, after);
    }

    /// <summary>
    /// Reusing an output name gives an incremental build; a new name starts from an empty folder.
    /// Without a packaged name no packaged copy is requested.
    /// </summary>
    public BuildResult Build(string output = "out", string? packaged = null, ILayoutChecker? checker = null)
    {
        var options = new BuildOptions
        {
            CoursewareDirectory = Courseware,
            OutputDirectory = Output(output),
            PackagedDirectory = packaged is null ? null : Path.Combine(Folder, packaged),
            LayoutChecker = checker ?? new RegistryLayoutChecker(),
        };
        return ContentBuilder.Build(options);
    }

    public void Dispose()
    {
        // A folder that cannot be removed is left behind rather than failing the test.
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var directory in Directory.GetDirectories(from))
            Copy(directory, Path.Combine(to, Path.GetFileName(directory)));
    }
}
