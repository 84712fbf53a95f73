using System.Security.Cryptography;
using System.Text;
using Talvora.Content;

namespace Talvora.TestSupport;

/// <summary>
/// A content root built from the repository's courseware. <see cref="Fixture"/> is built once per checkout
/// into the ignored folder ".test-content" (again only when a courseware file or the builder changes), so
/// every test project and every run shares it; changed copies go to the temporary folder and are removed
/// when the test assembly's run ends.
/// </summary>
public sealed class BuiltContent
{
    public const string CacheFolderName = ".test-content";

    private static readonly Lazy<BuiltContent> Standard = new(BuildShared, LazyThreadSafetyMode.ExecutionAndPublication);

    private BuiltContent(string folder)
    {
        Folder = folder;
    }

    /// <summary>The courseware as it is; tests only read it.</summary>
    public static BuiltContent Fixture => Standard.Value;

    public string Folder { get; }
    public string Root => System.IO.Path.Combine(Folder, "root");
    public string Packaged => System.IO.Path.Combine(Folder, "packaged");
    public string Platform => System.IO.Path.Combine(Root, ContentBuilder.PlatformFolder);

    public string PlatformFile(string name) => System.IO.Path.Combine(Platform, name);

    public byte[] CatalogueBytes(string name) => File.ReadAllBytes(PlatformFile(name));

    public AssetBundleListItem Entry(string code)
    {
        var lists = AssetBundleLoader.ParseList(CatalogueBytes(ContentBuilder.BundleListFile), "bundle list")
            .Concat(AssetBundleLoader.ParseList(CatalogueBytes(ContentBuilder.VolumeListFile), "volume list"));
        return lists.Single(pair => pair.Key == code).Value;
    }

    /// <summary>The path of a bundle below the content root, as the server publishes it.</summary>
    public string UrlPath(string code) => "/" + ContentBuilder.PlatformFolder + Entry(code).path;

    public byte[] BundleBytes(string code) => File.ReadAllBytes(System.IO.Path.Combine(Platform, Entry(code).path.TrimStart('/')));

    /// <summary>
    /// A content root of its own: a copy of <see cref="Fixture"/> when <paramref name="change"/> is null (for
    /// tests that damage files), else built from a copy of the courseware after <paramref name="change"/> edited it.
    /// </summary>
    public static BuiltContent Build(string name, Action<string>? change)
    {
        var folder = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"talvora-content-{name}-{Guid.NewGuid():N}");
        TemporaryFolders.Add(folder);
        var built = new BuiltContent(folder);
        if (change is null)
        {
            CopyTree(Fixture.Folder, folder);
            return built;
        }

        var courseware = System.IO.Path.Combine(folder, "courseware");
        CopyTree(Repository.Courseware, courseware);
        change(courseware);
        BuildInto(courseware, built);
        return built;
    }

    /// <summary>A copy of the courseware for tests that build it themselves; removed when the test assembly's run ends.</summary>
    public static string CoursewareCopy(string name)
    {
        var folder = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"talvora-courseware-{name}-{Guid.NewGuid():N}");
        TemporaryFolders.Add(folder);
        CopyTree(Repository.Courseware, folder);
        return folder;
    }

    public static void CopyTree(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
        {
            File.Copy(file, System.IO.Path.Combine(to, System.IO.Path.GetFileName(file)));
        }

        foreach (var directory in Directory.GetDirectories(from))
        {
            CopyTree(directory, System.IO.Path.Combine(to, System.IO.Path.GetFileName(directory)));
        }
    }

    private static BuiltContent BuildShared()
    {
        var cache = Repository.Path(CacheFolderName);
        Directory.CreateDirectory(cache);
        var key = SourceKey();
        var folder = System.IO.Path.Combine(cache, key);
        // Several test processes start at once: one builds, the others wait and take its result.
        using var gate = Lock(System.IO.Path.Combine(cache, "build.lock"));
        if (!File.Exists(System.IO.Path.Combine(folder, "complete")))
        {
            var scratch = folder + ".building";
            TemporaryFolders.DeleteQuietly(scratch);
            BuildInto(Repository.Courseware, new BuiltContent(scratch));
            File.WriteAllText(System.IO.Path.Combine(scratch, "complete"), key);
            TemporaryFolders.DeleteQuietly(folder);
            Directory.Move(scratch, folder);
        }

        // Roots of older sources and half-made builds are of no further use.
        foreach (var other in Directory.GetDirectories(cache).Where(path => System.IO.Path.GetFileName(path) != key))
        {
            TemporaryFolders.DeleteQuietly(other);
        }

        return new BuiltContent(folder);
    }

    private static void BuildInto(string courseware, BuiltContent built)
    {
        var result = ContentBuilder.Build(new BuildOptions
        {
            CoursewareDirectory = courseware,
            OutputDirectory = built.Root,
            PackagedDirectory = built.Packaged,
        });
        if (!result.Succeeded)
        {
            throw new InvalidOperationException("Courseware build failed: " + string.Join("; ", result.Problems));
        }
    }

    /// <summary>The courseware's files (names and bytes) and the builder's and the game's code.</summary>
    private static string SourceKey()
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var assembly in new[] { typeof(ContentBuilder).Assembly, typeof(Infos).Assembly, typeof(Engine.Scenes.Component).Assembly })
        {
            hash.AppendData(assembly.ManifestModule.ModuleVersionId.ToByteArray());
        }

        var root = Repository.Courseware;
        foreach (var file in Directory.GetFiles(root, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            hash.AppendData(Encoding.UTF8.GetBytes(System.IO.Path.GetRelativePath(root, file).Replace('\\', '/') + "\n"));
            hash.AppendData(File.ReadAllBytes(file));
        }

        return Convert.ToHexStringLower(hash.GetHashAndReset())[..16];
    }

    private static FileStream Lock(string path)
    {
        for (var attempt = 0; ; attempt++)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (attempt < 1200)
            {
                Thread.Sleep(100);
            }
        }
    }
}
