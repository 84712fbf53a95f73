/*
 * Lets the service refuse an upload, with 503 while its database is down and with 429 from a rate
 * limit, and checks in the log and the store that the upload is sent again and lands. A test
 * starts its own service, points the account world at it with Reset and only then reads Manager,
 * because that first read starts the check upload. Waiting means running the host's frames with
 * short real sleeps between them. Progress is read from the log: "done" lines are counted and
 * retry lines are picked out by IsRetry.
 */
using Talvora.Account.Tests.Support;
using Talvora.Engine.Json;
using Talvora.UserInfo;
using Talvora.UserInfo.Storage;
using Talvora.UserInfo.Tests;

namespace Talvora.Account.Tests;

/// <summary>Uploads the service refuses for a while, against the real service on loopback.</summary>
public sealed class UserManagerRetryTests : IAsyncLifetime
{
    private const string Volume = "108_J_2_T";
    private AccountWorld _world = null!;

    public async Task InitializeAsync() => _world = await AccountWorld.StartAsync();

    public async Task DisposeAsync() => await _world.DisposeAsync();

    [OwnPostgresFact]
    public async Task AnUploadAnswered503IsSentAgainAfterRetryAfterAndTheNewestStateLandsOnce()
    {
        await using var postgres = await OwnPostgres.StartAsync();
        await using var service = await UserInfoServer.StartAsync(new UserInfoOptions
        {
            Store = StoreSpec.Postgres(postgres.ConnectionString),
            RateLimitPerSecond = 0,
            ConfigureLogging = _ => { },
        });
        _world.Reset(service.ServiceUrl.ToString());
        _ = _world.Manager;
        // The check has to end while the database is still up; if the kill caught it too, it could
        // log a retry of its own and break the Single below.
        _world.PumpUntilUploadsEnded(1);

        await postgres.KillAsync();
        DataStorage.AddFavoriteWord(Volume, "108_J_2_T_U1_W01");
        _world.Pump(() => _world.Log.Messages(nameof(UserManager)).Any(IsRetry));
        var retry = _world.Log.Messages(nameof(UserManager)).Single(IsRetry);
        Assert.Contains("503", retry);
        Assert.EndsWith("trying again in 5 s", retry);

        // A newer state made while the first waits replaces it: it is the one sent, once.
        DataStorage.AddFavoriteWord(Volume, "108_J_2_T_U1_W02");
        await postgres.StartAgainAsync();
        // Two "done" lines are one for the check and one for the upload that was sent again.
        _world.Pump(() => _world.Log.Messages(nameof(UserManager)).Count(message => message == "done") == 2);
        // A surplus upload gets a hundred more frames, at least 200 ms, to show itself; without
        // them the count below would only repeat the condition the pump has just met.
        for (var frame = 0; frame < 100; frame++)
        {
            _world.Host.RunFrame();
            Thread.Sleep(2);
        }

        Assert.Equal(2, _world.Log.Messages(nameof(UserManager)).Count(message => message == "done"));
        // A retry line may hold " Error " as well, so those lines are left out and a different
        // failure still shows.
        Assert.DoesNotContain(_world.Log.Messages(nameof(UserManager)), message => message.Contains(" Error ", StringComparison.Ordinal) && !IsRetry(message));
        await using var store = StoreSpec.Postgres(postgres.ConnectionString).Open();
        var stored = await store.FindVolumeAsync(DataStorage.GetUniqueID(), Volume, default);
        // Both words arrive with one upload, since it carries the favourites of the volume as they
        // stand when it is sent.
        Assert.Equal(["108_J_2_T_U1_W01", "108_J_2_T_U1_W02"], stored!.favorites);
        Assert.Equal(ContentJson.ToJson(DataStorage.GameVolume(Volume).favorites), ContentJson.ToJson(stored.favorites));
    }

    [Fact]
    public async Task AWriteRefusedByTheDeviceLimitIsSentAgainAfterRetryAfter()
    {
        // One request a second for this device: the start's check and an upload at once are one too many.
        await using var service = await UserInfoServer.StartAsync(new UserInfoOptions
        {
            Store = StoreSpec.Sqlite(Path.Combine(_world.Folder, "limited.db")),
            DeviceRateLimitPerSecond = 1,
            DeviceRateLimitBurst = 1,
            ConfigureLogging = _ => { },
        });
        _world.Reset(service.ServiceUrl.ToString());
        _ = _world.Manager;
        // There is no wait for the check here: both requests have to fall close together for a
        // burst of 1 to refuse one of them.
        DataStorage.AddFavoriteWord(Volume, "108_J_2_T_U1_W01");

        // Frames at about the pace of real time: the service's bucket fills in real seconds.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        // The loop gives up at the deadline without throwing, and the assertions after it then
        // report what is missing.
        while (_world.Log.Messages(nameof(UserManager)).Count(message => message == "done") < 2 && DateTime.UtcNow < deadline)
        {
            _world.Host.RunFrame();
            Thread.Sleep(17);
        }

        // How many retries occur depends on real timing, so at least one is required and each must
        // name 429 and a wait of 1 s.
        var retries = _world.Log.Messages(nameof(UserManager)).Where(IsRetry).ToArray();
        Assert.NotEmpty(retries);
        Assert.All(retries, retry => Assert.Contains("429", retry));
        Assert.All(retries, retry => Assert.EndsWith("trying again in 1 s", retry));
        Assert.Equal(2, _world.Log.Messages(nameof(UserManager)).Count(message => message == "done"));
        await using var store = StoreSpec.Sqlite(Path.Combine(_world.Folder, "limited.db")).Open();
        Assert.Equal(["108_J_2_T_U1_W01"], (await store.FindVolumeAsync(DataStorage.GetUniqueID(), Volume, default))!.favorites);
    }

    private static bool IsRetry(string message) => message.Contains("trying again", StringComparison.Ordinal);
}
