/*
 * Records analytics events by reading the preferences, progress and music state inside the logging
 * call, so a test can tell what was already written when the event went out.
 */
using Talvora.Engine.Storage;

namespace Talvora.Learning.Tests;

/// <summary>Catches each analytics event with what the store held when it was sent.</summary>
public sealed class AnalyticsRecorder : IAnalyticsService
{
    public sealed record Sent(string text, Selection selection, string lastGameLesson, bool musicPlaying);

    public List<Sent> events { get; } = [];

    public void LogJoinGroup(string groupId)
    {
        var volume = Preferences.GetString(Infos.PlayerPrefKey.volumeCode);
        // Without a chosen volume there is no progress to look up.
        var last = volume.Length == 0 ? "" : DataStorage.GameVolume(volume).lastGameLesson;
        events.Add(new Sent(groupId, Selection.Read(), last, AudioManager.Singleton.musicChannel?.isPlaying ?? false));
    }

    public void ReleaseDefaultInstance()
    {
    }
}
