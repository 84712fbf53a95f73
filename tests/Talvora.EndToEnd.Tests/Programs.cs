namespace Talvora.EndToEnd.Tests;

/// <summary>The repository and the built programs, run as a school or a pupil would run them.</summary>
public static class Programs
{
    public static string RepositoryRoot { get; } = FindRoot();

    public static string Courseware => Path.Combine(RepositoryRoot, "courseware");

    /// <summary>The game's build output also holds the two servers' programs.</summary>
    public static string Game => Dll("Talvora.Desktop", "Talvora.Desktop");

    public static string Content => Dll("Talvora.Content", "talvora-content");

    public static string UserInfo => Dll("Talvora.UserInfo", "talvora-userinfo");

    private static string Dll(string project, string assembly)
    {
#if DEBUG
        const string configuration = "Debug";
#else
        const string configuration = "Release";
#endif
        var path = Path.Combine(RepositoryRoot, "src", project, "bin", configuration, "net10.0", assembly + ".dll");
        if (!File.Exists(path))
            throw new FileNotFoundException($"{assembly} is not built at {path}");
        return path;
    }

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Talvora.slnx")))
                return folder.FullName;
        }
        throw new InvalidOperationException("Talvora.slnx not found above " + AppContext.BaseDirectory);
    }
}
