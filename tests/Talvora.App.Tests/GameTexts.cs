/*
 * Gathers the texts that the font tests check and builds the font service to check them with. All
 * walks the courseware, then the C# sources, and yields each text with the relative path it came
 * from. JSON files go through the recursive StringValues, csv and txt files are read by line, and
 * source files are searched with the StringLiteral expression. WindowFonts loads the built fonts
 * bundle and lets GameFonts install it. The results are lazy: files are read as the caller
 * enumerates.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Talvora.Desktop;
using Talvora.Engine.Desktop.Text;
using Talvora.TestSupport;

namespace Talvora.App.Tests;

/// <summary>The texts the game can show, gathered from the courseware and the code, and the fonts the window shows them in.</summary>
internal static partial class GameTexts
{
    /// <summary>A text service with the game's font chain from the built "fonts" bundle.</summary>
    public static FontTextService WindowFonts()
    {
        var fonts = new FontTextService();
        var bundle = Engine.Bundles.AssetBundle.LoadFromMemory(BuiltContent.Fixture.BundleBytes(Infos.AssetBundlesKey.fonts), "fonts-for-texts");
        try
        {
            Assert.True(GameFonts.Install(fonts, bundle));
        }
        finally
        {
            // Runs even when the install fails. The service is used after this, so the installed
            // fonts must not depend on the bundle staying loaded.
            bundle.Unload(true);
        }

        return fonts;
    }

    /// <summary>The string values of the courseware's catalogues and lessons, and the string literals of the code.</summary>
    public static IEnumerable<(string Where, string Text)> All()
    {
        // Ordinal order keeps the sequence, and so any list of failures, the same on every
        // machine.
        foreach (var file in Directory.EnumerateFiles(Repository.Courseware, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            // Forward slashes on every platform, so that the prefix checks below and the paths
            // expected by the tests match on Windows too.
            var where = "courseware/" + Path.GetRelativePath(Repository.Courseware, file).Replace('\\', '/');
            if (where.StartsWith("courseware/tools/", StringComparison.Ordinal) || where.StartsWith("courseware/LICENSES/", StringComparison.Ordinal))
            {
                continue;
            }

            // Files with other extensions yield nothing.
            switch (Path.GetExtension(file))
            {
                case ".json":
                    foreach (var value in StringValues(JsonDocument.Parse(File.ReadAllBytes(file)).RootElement))
                    {
                        yield return (where, value);
                    }

                    break;
                case ".csv" or ".txt":
                    // A csv line is yielded whole, separators included, since only its characters
                    // matter.
                    foreach (var line in File.ReadLines(file))
                    {
                        yield return (where, line);
                    }

                    break;
            }
        }

        var sources = Repository.Path("src");
        foreach (var file in Directory.EnumerateFiles(sources, "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var where = Path.GetRelativePath(sources, file).Replace('\\', '/');
            // Build output is skipped: Talvora/obj/X.cs contains "/obj/" and is passed over.
            if (where.Contains("/obj/", StringComparison.Ordinal) || where.Contains("/bin/", StringComparison.Ordinal))
            {
                continue;
            }

            foreach (Match literal in StringLiteral().Matches(File.ReadAllText(file)))
            {
                // The text is as written in the source, with escapes left undecoded: a literal
                // a\tb yields the four characters a, backslash, t, b.
                yield return (where, literal.Groups["text"].Value);
            }
        }
    }

    /// <summary>
    /// Walks the tree depth first. Numbers, booleans and null match no case and yield nothing.
    /// </summary>
    private static IEnumerable<string> StringValues(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                yield return element.GetString()!;
                break;
            case JsonValueKind.Array:
                foreach (var value in element.EnumerateArray().SelectMany(StringValues))
                {
                    yield return value;
                }

                break;
            case JsonValueKind.Object:
                // Property names are left out: {"a":["x",1],"b":{"c":"y"}} yields x and y.
                foreach (var value in element.EnumerateObject().SelectMany(property => StringValues(property.Value)))
                {
                    yield return value;
                }

                break;
        }
    }

    // Raw literals first, then ordinary ones; a comment's apostrophes and quotes never start a literal here.
    [GeneratedRegex("\"\"\"(?<text>[\\s\\S]*?)\"\"\"|\"(?<text>(?:[^\"\\\\\\n]|\\\\.)*)\"")]
    private static partial Regex StringLiteral();
}
