namespace Talvora.Content;

public sealed class BuildOptions
{
    public required string CoursewareDirectory { get; init; }

    /// <summary>The content root; the catalogues go to its "28/production/Android" folder.</summary>
    public required string OutputDirectory { get; init; }

    /// <summary>When set, the built-in bundles are also written below "Android" in this folder, for the app package.</summary>
    public string? PackagedDirectory { get; init; }

    /// <summary>Checks layout documents against the engine's and the game's component types.</summary>
    public ILayoutChecker LayoutChecker { get; init; } = new RegistryLayoutChecker(GameComponents.Registry);

    /// <summary>Bundles built at once; 0 means one per processor.</summary>
    public int Parallelism { get; init; }
}
