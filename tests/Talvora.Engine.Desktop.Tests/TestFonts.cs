using Talvora.Engine.Desktop.Text;

namespace Talvora.Engine.Desktop.Tests;

/// <summary>
/// The courseware's fonts, found by walking up to the solution file: Noto Sans TC for the interface
/// and kk2 for the KK symbols it lacks. TALVORA_TEST_FONTS may name another folder with the same files.
/// </summary>
public static class TestFonts
{
    public const string Interface = "NotoSansTC.ttf";
    public const string Phonetic = "kk2.ttf";

    private static readonly Lazy<string?> Folder = new(FindFolder);

    public static string? Directory => Folder.Value;

    public static string? MissingReason => Directory is null
        ? "the courseware fonts (courseware/bundles/fonts/NotoSansTC.ttf and kk2.ttf) are not in this checkout"
        : null;

    /// <summary>A text service with the interface family "Noto" (Noto Sans TC, then kk2).</summary>
    public static FontTextService CreateService()
    {
        var folder = Directory ?? throw new InvalidOperationException(MissingReason);
        var service = new FontTextService();
        service.AddFamily("Noto", [File.ReadAllBytes(Path.Combine(folder, Interface)), File.ReadAllBytes(Path.Combine(folder, Phonetic))]);
        return service;
    }

    private static string? FindFolder()
    {
        var overridden = Environment.GetEnvironmentVariable("TALVORA_TEST_FONTS");
        if (!string.IsNullOrEmpty(overridden))
            return HasFonts(overridden) ? overridden : null;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "Talvora.slnx")))
                continue;
            var folder = Path.Combine(dir.FullName, "courseware", "bundles", "fonts");
            return HasFonts(folder) ? folder : null;
        }
        return null;
    }

    private static bool HasFonts(string folder) =>
        File.Exists(Path.Combine(folder, Interface)) && File.Exists(Path.Combine(folder, Phonetic));
}
