/*
 * Builds the fixture courseware into a fresh temp folder on first use of Fixture and shares that
 * result with later callers in the process. Root holds the served content and Packaged the copy
 * meant to ship with the app.
 */
using Talvora.Content;

namespace Talvora.App.Tests.Support;

/// <summary>The content root built once per test run from the small fixture courseware.</summary>
public sealed class BuiltContent
{
    /// <summary>
    /// Lazy runs Build once even under concurrent first access, and a failed build rethrows the
    /// same exception to later callers instead of trying again.
    /// </summary>
    private static readonly Lazy<BuiltContent> Standard = new(Build);

    private BuiltContent(string folder)
    {
        Folder = folder;
    }

    public static BuiltContent Fixture => Standard.Value;

    public string Folder { get; }
    public string Root => Path.Combine(Folder, "root");
    public string Packaged => Path.Combine(Folder, "packaged");

    private static BuiltContent Build()
    {
        var folder = Path.Combine(Path.GetTempPath(), "talvora-apptests-content-" + Guid.NewGuid().ToString("N"));
        var built = new BuiltContent(folder);
        var result = ContentBuilder.Build(new BuildOptions
        {
            CoursewareDirectory = Path.Combine(AppContext.BaseDirectory, "Fixtures", "courseware"),
            OutputDirectory = built.Root,
            PackagedDirectory = built.Packaged,
            LayoutChecker = new RegistryLayoutChecker(GameComponents.Registry),
        });
        // Stops here with the builder's problems listed, so tests never run on a half-usable root.
        if (!result.Succeeded)
        {
            throw new InvalidOperationException("Fixture build failed: " + string.Join("; ", result.Problems));
        }

        return built;
    }
}
