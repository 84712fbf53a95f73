namespace Talvora;

/// <summary>The analytics service: one predefined event (joining a group) with one text parameter.</summary>
public interface IAnalyticsService
{
    void LogJoinGroup(string groupId);

    /// <summary>Releases the service's default instance; later events need a new one.</summary>
    void ReleaseDefaultInstance();
}
