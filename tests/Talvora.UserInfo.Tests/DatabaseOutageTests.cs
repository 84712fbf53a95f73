/*
 * Kills a private PostgreSQL server under a running service, sends it reads and writes, then
 * starts the server again on the same port and data. The one service instance lives through it
 * all, so recovery has to happen without restarting it.
 */
using System.Net;
using Talvora.UserInfo.Storage;

namespace Talvora.UserInfo.Tests;

/// <summary>The service while its database is killed and started again.</summary>
public sealed class DatabaseOutageTests
{
    [OwnPostgresFact]
    public async Task AKilledDatabaseIs503WithRetryAfterLoggedOnceAtEachEnd()
    {
        await using var postgres = await OwnPostgres.StartAsync();
        await using var service = await TestService.StartAsync(StoreSpec.Postgres(postgres.ConnectionString));
        await service.UploadVolumeAsync("before", Progress.WithStars("V1", 2));

        await postgres.KillAsync();
        var statuses = new List<HttpStatusCode>();
        // Even requests write and odd ones read, so both paths meet the dead database six times.
        for (var i = 0; i < 12; i++)
        {
            using var response = i % 2 == 0
                ? await service.PutAsync("update-game-volume", new Wire.UpdateGameVolumeRequest { uid = $"during-{i}", gameVolume = Progress.WithStars("V1", 1) })
                : await service.Client.GetAsync("rank-top-200");
            statuses.Add(response.StatusCode);
            // A missing header, or one holding a date, leaves Delta null, and the comparison is
            // then false.
            Assert.True(response.Headers.RetryAfter?.Delta > TimeSpan.Zero, $"request {i} carries Retry-After");
        }

        Assert.All(statuses, status => Assert.Equal(HttpStatusCode.ServiceUnavailable, status));
        Assert.Single(service.Log.Lines, line => line.Contains("Store unavailable", StringComparison.Ordinal));
        // Three spaces and "at" begin a .NET stack trace line, so the outage must be logged
        // without one.
        Assert.DoesNotContain(service.Log.Lines, line => line.Contains("   at ", StringComparison.Ordinal));

        await postgres.StartAgainAsync();
        await service.UploadVolumeAsync("after", Progress.WithStars("V1", 3));
        using (var top = await service.Client.GetAsync("rank-top-200"))
            Assert.Equal(HttpStatusCode.OK, top.StatusCode);
        Assert.Single(service.Log.Lines, line => line.Contains("Store available again", StringComparison.Ordinal));
        // "after" leads with 3 stars to 2. "before" outlived the kill, and no "during-" upload was
        // stored.
        Assert.Equal(["after", "before"], (await service.TopAsync()).Select(rank => rank.uid));
    }
}
