using System.Globalization;
using System.Text;

namespace Talvora.Desktop;

/// <summary>
/// What the courseware looked like when the content was built: every folder's and file's time and
/// every file's size. A start compares these with the disk instead of walking the folders again: a
/// file added, removed or renamed changes its folder's time; one edited, its own time or size.
/// </summary>
internal static class CoursewareManifest
{
    private const string Header = "courseware manifest 1";

    /// <summary>The lines for <paramref name="courseware"/> as it is now.</summary>
    public static string Snapshot(string courseware)
    {
        var text = new StringBuilder(Header).Append('\n');
        void Folder(DirectoryInfo folder, string relative)
        {
            text.Append("d\t").Append(relative).Append('\t').Append(folder.LastWriteTimeUtc.Ticks.ToString(CultureInfo.InvariantCulture)).Append('\n');
            foreach (var file in folder.EnumerateFiles().OrderBy(f => f.Name, StringComparer.Ordinal))
            {
                text.Append("f\t").Append(Path.Join(relative, file.Name)).Append('\t').Append(file.Length.ToString(CultureInfo.InvariantCulture))
                    .Append('\t').Append(file.LastWriteTimeUtc.Ticks.ToString(CultureInfo.InvariantCulture)).Append('\n');
            }

            foreach (var child in folder.EnumerateDirectories().OrderBy(d => d.Name, StringComparer.Ordinal))
            {
                Folder(child, Path.Join(relative, child.Name));
            }
        }

        Folder(new DirectoryInfo(courseware), "");
        return text.ToString();
    }

    /// <summary>Whether the courseware still matches the manifest at <paramref name="manifestPath"/>; false when it is missing or unreadable.</summary>
    public static bool IsCurrent(string courseware, string manifestPath)
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines(manifestPath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }

        if (lines.Length < 2 || lines[0] != Header)
        {
            return false;
        }

        for (var i = 1; i < lines.Length; i++)
        {
            var fields = lines[i].Split('\t');
            var path = Path.Join(courseware, fields.Length > 1 ? fields[1] : "");
            var matches = fields switch
            {
                ["d", _, var ticks] => Directory.Exists(path) && Ticks(ticks) == Directory.GetLastWriteTimeUtc(path).Ticks,
                ["f", _, var length, var ticks] => new FileInfo(path) is { Exists: true } file
                    && Ticks(length) == file.Length && Ticks(ticks) == file.LastWriteTimeUtc.Ticks,
                _ => false,
            };
            if (!matches)
            {
                return false;
            }
        }

        return true;
    }

    private static long Ticks(string text) => long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : -1;
}
