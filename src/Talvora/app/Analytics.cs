namespace Talvora;

/// <summary>Where the game's analytics go; the host sets <see cref="Service"/> at start. Without one, events are dropped.</summary>
public static class Analytics
{
    public static IAnalyticsService Service { get; set; } = new NullAnalyticsService();

    /// <summary>Lets the service in use go and drops events again until a host sets another.</summary>
    public static void Reset()
    {
        // A host may have set none at all.
        (Service as IAnalyticsService)?.ReleaseDefaultInstance();
        Service = new NullAnalyticsService();
    }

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
