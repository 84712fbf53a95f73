namespace Talvora.Content;

public sealed class BuildOptions
{
    public required string CoursewareDirectory { get; init; }

    /// <summary>The content root; the catalogues go to its "28/production/Android" folder.</summary>
    public required string OutputDirectory { get; init; }

    /// <summary>When set, the built-in bundles are also written below "Android" in this folder, for the app package.</summary>
    public string? PackagedDirectory { get; init; }

    /// <summary>Checks layout documents; the default knows the engine's component types (see <see cref="RegistryLayoutChecker"/> for adding the game's).</summary>
    public ILayoutChecker LayoutChecker { get; init; } = new RegistryLayoutChecker();

    /// <summary>Bundles built at once; 0 means one per processor.</summary>
    public int Parallelism { get; init; }
}
