using System.Text.Json;

namespace Talvora.Content.Build;

/// <summary>
/// What the previous build made, kept in the output folder so that an unchanged bundle is neither
/// rebuilt nor rewritten. Losing it only costs a full build.
/// </summary>
internal sealed class BuildState
{
    public const string FolderName = ".talvora-build";
    private const int CurrentFormat = 1;

    public int format = CurrentFormat;

    /// <summary>Courseware file (relative path) to its length, write time and content hash, so unchanged files are not read again.</summary>
    public Dictionary<string, FileStamp> files = [];

    /// <summary>Bundle key to the bundle made from its sources.</summary>
    public Dictionary<string, BuiltBundle> bundles = [];

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    public static string FolderOf(string output) => Path.Combine(output, BuildState.FolderName);

    public static BuildState Load(string output)
    {
        var path = Path.Combine(FolderOf(output), "state.json");
        try
        {
            var state = File.Exists(path) ? JsonSerializer.Deserialize<BuildState>(File.ReadAllBytes(path), Json) : null;
            return state is { format: CurrentFormat } ? state : new BuildState();
        }
        catch (JsonException)
        {
            return new BuildState();
        }
    }

    public byte[] ToBytes()
    {
        var sorted = new BuildState
        {
            files = files.OrderBy(f => f.Key, StringComparer.Ordinal).ToDictionary(),
            bundles = bundles.OrderBy(b => b.Key, StringComparer.Ordinal).ToDictionary(),
        };
        return JsonSerializer.SerializeToUtf8Bytes(sorted, Json);
    }
}

internal sealed class FileStamp
{
    public long length;
    public long writeTicks;
    public string hash = "";
}

internal sealed class BuiltBundle
{
    public string sources = "";
    public string path = "";
    public string hash = "";
    public uint crc;
    public long length;
}
