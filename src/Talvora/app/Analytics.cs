namespace Talvora;

/// <summary>Where the game's analytics go; the host sets <see cref="Service"/> at start. Without one, events are dropped.</summary>
public static class Analytics
{
    public static IAnalyticsService Service { get; set; } = new NullAnalyticsService();

    private sealed class NullAnalyticsService : IAnalyticsService
    {
        public void LogJoinGroup(string groupId)
        {
        }

        public void ReleaseDefaultInstance()
        {
        }
    }
}
