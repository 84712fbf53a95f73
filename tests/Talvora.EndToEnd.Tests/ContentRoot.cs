namespace Talvora.EndToEnd.Tests;

/// <summary>The real courseware built once per test run by <c>talvora-content build</c>, as a school would build it.</summary>
public sealed class ContentRoot : IDisposable
{
    public ContentRoot()
    {
        Folder = Path.Combine(Path.GetTempPath(), "talvora-e2e-root-" + Guid.NewGuid().ToString("N")[..8]);
        using var build = new ChildProcess(Programs.Content, ["build", "--courseware", Programs.Courseware, "--out", Folder]);
        if (!build.WaitForExit(TimeSpan.FromMinutes(3)) || build.ExitCode != 0)
            throw new InvalidOperationException("talvora-content build failed:\n" + build.Output);
        // Web servers that drop privileges (nginx workers run as nobody) must read the tree.
        MakeWorldReadable(Folder);
    }

    /// <summary>The folder a web server serves: it holds <c>28/production/Android/</c>.</summary>
    public string Folder { get; }

    public string Android => Path.Combine(Folder, "28", "production", "Android");

    /// <summary>A copy of the root that a test may damage without touching the shared one.</summary>
    public string CopyTo(string folder)
    {
        foreach (var file in Directory.EnumerateFiles(Folder, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(folder, Path.GetRelativePath(Folder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        MakeWorldReadable(folder);
        return folder;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private static void MakeWorldReadable(string folder)
    {
        if (OperatingSystem.IsWindows())
            return;
        const UnixFileMode file = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        const UnixFileMode directory = file | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
        for (var parent = new DirectoryInfo(folder); parent is not null && parent.FullName != Path.GetTempPath().TrimEnd('/'); parent = parent.Parent)
        {
            try
            {
                parent.UnixFileMode |= UnixFileMode.OtherExecute | UnixFileMode.OtherRead;
            }
            catch (UnauthorizedAccessException)
            {
                break;
            }
        }
        foreach (var entry in Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories))
        {
            File.SetUnixFileMode(entry, Directory.Exists(entry) ? directory : file);
        }
    }
}

[CollectionDefinition(Name)]
public sealed class EndToEndCollection : ICollectionFixture<ContentRoot>
{
    public const string Name = "end to end";
}
