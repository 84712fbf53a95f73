namespace Talvora;

/// <summary>
/// What the host decides at start: where the content server and the app's files are, and which
/// edition of the textbooks this build offers. Handed to <see cref="Infos.Configure"/>.
/// </summary>
public sealed class AppSettings
{
    /// <summary>Base URL of the content server with the project folder; the sub-version and "/production" follow it.</summary>
    public string ContentRoot { get; init; } = "http://127.0.0.1:5080/";

    /// <summary>The app's private data folder: catalogue copies and the bundle cache.</summary>
    public string DataFolder { get; init; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "Talvora");

    /// <summary>The packaged-files folder: the bundle set shipped with the app lies below its "Android" folder.</summary>
    public string PackagedFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "Packaged");

    /// <summary>The edition letter of the courseware (one capital letter).</summary>
    public string Edition { get; init; } = "T";

    /// <summary>The content release shown until the code map names one.</summary>
    public string BuiltInRelease { get; init; } = "0.58";

    /// <summary>Whether the app runs under the desktop development host (a single scene started directly).</summary>
    public bool DevelopmentHost { get; init; }

    /// <summary>The bundle cache folder inside the data folder.</summary>
    public string BundleCacheFolder => Path.Combine(DataFolder, "BundleCache");
}
