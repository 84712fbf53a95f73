namespace Talvora.Content;

public sealed class BuildResult
{
    /// <summary>True when the courseware passed validation and the content root is complete.</summary>
    public bool Succeeded => Problems.Count == 0;

    /// <summary>Everything wrong with the courseware; when not empty nothing was written.</summary>
    public IReadOnlyList<BuildProblem> Problems { get; init; } = [];

    /// <summary>Things that do not stop the build but deserve a look (ignored files, unknown pictures in catalogues).</summary>
    public IReadOnlyList<BuildProblem> Warnings { get; init; } = [];

    public IReadOnlyList<VolumeBuildSummary> Volumes { get; init; } = [];

    /// <summary>Bundles in the catalogues, rebuilt bundles and bundles taken over from the previous build.</summary>
    public int Bundles { get; init; }
    public int BundlesRebuilt { get; init; }

    /// <summary>Files created or replaced in the content root and the packaged folder.</summary>
    public IReadOnlyList<string> FilesWritten { get; init; } = [];

    public TimeSpan Elapsed { get; init; }
}
