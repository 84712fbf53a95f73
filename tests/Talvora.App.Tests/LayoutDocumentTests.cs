/*
 * Checks the shipped layout documents against the game's registered components and the asset files
 * on disk. FindCourseware locates the repository's courseware folder once, Documents turns the
 * layout files of the chosen bundles into test cases, and the theory passes each one to
 * LayoutLoader.Check. FolderCatalog answers the checker's questions about bundles and assets from
 * the source folders, so no bundle has to be built first.
 */
using Talvora.Engine.Layout;

namespace Talvora.App.Tests;

/// <summary>The courseware's documents of the loading and title scenes and of the "basic" pieces load with the game's components.</summary>
public sealed class LayoutDocumentTests
{
    private static readonly string Courseware = FindCourseware();

    /// <summary>
    /// Yields names such as "title/" plus the file name, which serve both as the path below the
    /// bundles folder and as the label of the case. Ordinal sorting keeps the order independent of
    /// file system and culture.
    /// </summary>
    public static TheoryData<string> Documents()
    {
        var data = new TheoryData<string>();
        foreach (var bundle in new[] { "loading", "title", "basic" })
        {
            foreach (var file in Directory.GetFiles(Path.Combine(Courseware, "bundles", bundle), "*.layout.json").Order(StringComparer.Ordinal))
            {
                data.Add(bundle + "/" + Path.GetFileName(file));
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Documents))]
    public void DocumentChecksCleanAgainstTheGameComponentsAndTheCoursewareFiles(string document)
    {
        var json = File.ReadAllText(Path.Combine(Courseware, "bundles", document));

        var problems = LayoutLoader.Check(document, json, GameComponents.Registry, new FolderCatalog(Courseware));

        // Turned into text so that a failing run prints the problems themselves.
        Assert.Empty(problems.Select(problem => problem.ToString()));
    }

    private static string FindCourseware()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "courseware", "bundles");
            // Asks for the solution file as well, so a courseware folder lying in a directory
            // below the repository root is passed over and the climb goes on.
            if (Directory.Exists(candidate) && File.Exists(Path.Combine(folder.FullName, "Talvora.slnx")))
            {
                return Path.Combine(folder.FullName, "courseware");
            }
        }

        throw new DirectoryNotFoundException("No courseware folder above " + AppContext.BaseDirectory);
    }

    /// <summary>Answers from the source files of each bundle folder: a sprite is an .svg or .png of that name.</summary>
    private sealed class FolderCatalog(string courseware) : ILayoutAssetCatalog
    {
        public bool HasBundle(string bundle) => Directory.Exists(Path.Combine(courseware, "bundles", bundle));

        /// <summary>
        /// Gives false for a missing bundle folder, where listing its files would throw. The whole
        /// file name must match, ignoring case: a Sprite named "logo" is found as "Logo.png" but
        /// not as "logo.layout.json".
        /// </summary>
        public bool HasAsset(string bundle, string name, Type type)
        {
            var folder = Path.Combine(courseware, "bundles", bundle);
            // Chosen by the type's simple name, without its namespace. A type without a row of its
            // own accepts any of the known endings, so a new asset kind is checked loosely until
            // it gets one.
            string[] endings = type.Name switch
            {
                "Sprite" => [".svg", ".png"],
                "AudioClip" => [".ogg", ".wav", ".score.json"],
                "LayoutAsset" => [".layout.json"],
                _ => [".svg", ".png", ".layout.json", ".ogg", ".wav", ".score.json", ".ttf", ".json", ".txt"],
            };
            return Directory.Exists(folder) && Directory.GetFiles(folder).Any(file =>
                endings.Any(ending => string.Equals(Path.GetFileName(file), name + ending, StringComparison.OrdinalIgnoreCase)));
        }
    }
}
