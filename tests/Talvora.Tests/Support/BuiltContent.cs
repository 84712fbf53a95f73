using Talvora.Content;

namespace Talvora.Tests.Support;

/// <summary>A content root built from the fixture courseware (or a changed copy of it), with its packaged folder.</summary>
public sealed class BuiltContent
{
    private static readonly Lazy<BuiltContent> Standard = new(() => Build("standard", null));

    private BuiltContent(string folder)
    {
        Folder = folder;
    }

    /// <summary>The fixture as it is, built once per test run; tests only read it.</summary>
    public static BuiltContent Fixture => Standard.Value;

    public string Folder { get; }
    public string Root => Path.Combine(Folder, "root");
    public string Packaged => Path.Combine(Folder, "packaged");
    public string Platform => Path.Combine(Root, ContentBuilder.PlatformFolder);

    public string PlatformFile(string name) => Path.Combine(Platform, name);

    public byte[] CatalogueBytes(string name) => File.ReadAllBytes(PlatformFile(name));

    public AssetBundleListItem Entry(string code)
    {
        var lists = AssetBundleLoader.ParseList(CatalogueBytes(ContentBuilder.BundleListFile), "bundle list")
            .Concat(AssetBundleLoader.ParseList(CatalogueBytes(ContentBuilder.VolumeListFile), "volume list"));
        return lists.Single(pair => pair.Key == code).Value;
    }

    /// <summary>The path of a bundle below the content root, as the server publishes it.</summary>
    public string UrlPath(string code) => "/" + ContentBuilder.PlatformFolder + Entry(code).path;

    public byte[] BundleBytes(string code) => File.ReadAllBytes(Path.Combine(Platform, Entry(code).path.TrimStart('/')));

    /// <summary>Builds a copy of the fixture courseware after <paramref name="change"/> has edited it.</summary>
    public static BuiltContent Build(string name, Action<string>? change)
    {
        var folder = Path.Combine(Path.GetTempPath(), $"talvora-game-{name}-{Guid.NewGuid():N}");
        var courseware = Path.Combine(folder, "courseware");
        Copy(Path.Combine(AppContext.BaseDirectory, "Fixtures", "courseware"), courseware);
        change?.Invoke(courseware);
        var built = new BuiltContent(folder);
        var result = ContentBuilder.Build(new BuildOptions
        {
            CoursewareDirectory = courseware,
            OutputDirectory = built.Root,
            PackagedDirectory = built.Packaged,
        });
        if (!result.Succeeded)
        {
            throw new InvalidOperationException("Fixture build failed: " + string.Join("; ", result.Problems));
        }

        return built;
    }

    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        }

        foreach (var directory in Directory.GetDirectories(from))
        {
            Copy(directory, Path.Combine(to, Path.GetFileName(directory)));
        }
    }
}
