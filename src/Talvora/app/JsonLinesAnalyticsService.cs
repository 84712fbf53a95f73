using System.Text.Json;

namespace Talvora;

/// <summary>
/// Analytics written as one JSON object per line to a file in the data folder:
/// {"time":"…","event":"join_group","group_id":"…"}. Each event is appended and flushed on its own,
/// so a crash loses at most the event being written.
/// </summary>
public sealed class JsonLinesAnalyticsService : IAnalyticsService
{
    public const string eventName = "join_group";

    private readonly Func<DateTime> _now;

    public JsonLinesAnalyticsService(string filePath, Func<DateTime>? now = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        FilePath = filePath;
        _now = now ?? (() => DateTime.Now);
    }

    public string FilePath { get; }

    public void LogJoinGroup(string groupId)
    {
        ArgumentNullException.ThrowIfNull(groupId);
        var line = JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["time"] = _now().ToString("O"),
            ["event"] = eventName,
            ["group_id"] = groupId,
        });
        var folder = Path.GetDirectoryName(FilePath);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        File.AppendAllText(FilePath, line + "\n");
    }

    /// <summary>Nothing is held between events, so there is nothing to release.</summary>
    public void ReleaseDefaultInstance()
    {
    }
}
