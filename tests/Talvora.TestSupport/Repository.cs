/*
 * Walks up from the running binaries to the nearest folder holding Talvora.slnx and builds paths
 * from there. The search runs once, on first use, and throws when no parent is left.
 */
namespace Talvora.TestSupport;

/// <summary>Where the checkout is: found upwards from the test binaries by its solution file.</summary>
public static class Repository
{
    private static readonly Lazy<string> RootFolder = new(() =>
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(System.IO.Path.Combine(folder.FullName, "Talvora.slnx")))
            {
                return folder.FullName;
            }
        }

        throw new InvalidOperationException($"No Talvora.slnx above {AppContext.BaseDirectory}.");
    });

    public static string Root => RootFolder.Value;

    public static string Courseware => System.IO.Path.Combine(Root, "courseware");

    /// <summary>
    /// System.IO.Path is written out because this method's name hides it here.
    /// </summary>
    public static string Path(params string[] parts) => System.IO.Path.Combine([Root, .. parts]);
}
