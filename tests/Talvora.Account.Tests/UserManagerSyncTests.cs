/*
 * Compares what the account layer sends with what the service stores, for the check, the full sync
 * and the upload of one volume. A test gets its own AccountWorld and reads Manager, which starts
 * the check; it then triggers uploads and pumps until the expected number has ended. The check is
 * part of that number, so a test with one upload of its own waits for 2. Afterwards the requests
 * are looked up by endpoint and the rows read from the store. Complete prepares local progress,
 * and AssertKeyNeverLogged searches the log for the encryption key.
 */
using System.Net;
using Talvora.Account.Tests.Support;
using Talvora.Engine.Json;
using Talvora.Engine.Storage;

namespace Talvora.Account.Tests;

/// <summary>The uploads of the account layer, against the real user-info service on loopback.</summary>
public sealed class UserManagerSyncTests : IAsyncLifetime
{
    private const string JsonType = "application/json; charset=utf-8";
    private AccountWorld _world = null!;

    public async Task InitializeAsync() => _world = await AccountWorld.StartAsync();

    public async Task DisposeAsync() => await _world.DisposeAsync();

    [Fact]
    public async Task CheckAnnouncesTheUserIdOnceWhenTheManagerComesToLife()
    {
        var manager = _world.Manager;
        // A second read must return the same manager and start nothing: another check would break
        // the Single on the requests below.
        Assert.Same(manager, _world.Manager);
        _world.PumpUntilUploadsEnded(1);

        var id = DataStorage.GetUniqueID();
        var check = Assert.Single(_world.RequestsTo("check"));
        Assert.Equal("PUT", check.Method);
        Assert.Equal(JsonType, check.ContentType);
        // The body is compared as text, so the order of the fields and the presence of the empty
        // ones are part of the contract.
        Assert.Equal($$"""{"action":"","uid":"{{id}}","fbid":"","name":"","email":"","achievement":0,"allGameVolume":[],"friends":[]}""", check.Body);
        Assert.Contains("done", _world.Log.Messages(nameof(UserManager)));
        Assert.NotNull(await _world.ReadStoreAsync(store => store.FindUserAsync(id, default)));
        Assert.Equal("UserManager", manager.gameObject.name);
        Assert.Equal(id, manager.GetProfileInfo().uid);
    }

    [Fact]
    public void FailedCheckIsLoggedWithTheErrorText()
    {
        // Reset comes before the first read of Manager, so the check already goes to this address,
        // where the connection is expected to fail.
        _world.Reset("http://127.0.0.1:1/" + UserInfoSettings.servicePath);
        _ = _world.Manager;
        _world.PumpUntilUploadsEnded(1);

        // The prefix has 24 characters, so a length over 25 demands at least two characters of
        // error text behind it.
        Assert.Contains(_world.Log.Messages(nameof(UserManager)), message => message.StartsWith("CheckUserInfoTask Error ", StringComparison.Ordinal) && message.Length > 25);
    }

    [Fact]
    public async Task UpdateSendsNameAndEmailEncryptedWithTheRunKeyAndTheServiceDecryptsThem()
    {
        var manager = _world.Manager;
        // The returned profile is the one the manager sends from: what is set on it here appears
        // in the upload without being handed back.
        var player = manager.GetProfileInfo();
        player.name = "林小明";
        player.email = "ming@example.org";
        player.friends = ["fb-friend-1"];

        manager.UpdateUserInfoToServer("sync");
        // Two uploads: the check and the sync.
        _world.PumpUntilUploadsEnded(2);

        var update = Assert.Single(_world.RequestsTo("update"));
        var keyText = EncryptionHelper.getKeyAndIVCombined();
        // The key text stands in the query exactly as the helper returns it, already in
        // URL-encoded form.
        Assert.Equal("?id=" + keyText, update.Query);
        Assert.Equal(JsonType, update.ContentType);
        var body = ContentJson.FromJson<UpdateRequest>(update.Body);
        Assert.Equal("sync", body.action);
        Assert.Equal("", body.fbid);
        Assert.DoesNotContain("林小明", update.Body);
        Assert.DoesNotContain("ming@", update.Body);
        // Undoes the two steps of the upload, Base64 on the outside and AES with the key of this
        // run inside.
        Assert.Equal("林小明", EncryptionHelper.DecryptStringFromBytes_Aes(Convert.FromBase64String(body.name)));
        Assert.Equal("fb-friend-1", EncryptionHelper.DecryptStringFromBytes_Aes(Convert.FromBase64String(Assert.Single(body.friends))));

        var stored = await _world.ReadStoreAsync(store => store.FindUserAsync(player.uid, default));
        Assert.NotNull(stored);
        // Clear text in the store shows that the service could decrypt the fields with what the
        // request brought along.
        Assert.Equal("林小明", stored.Name);
        Assert.Equal("ming@example.org", stored.Email);
        Assert.Equal(2, _world.Log.Messages(nameof(UserManager)).Count(message => message == "done"));
        AssertKeyNeverLogged();
    }

    [Fact]
    public async Task TwoSyncsSendEveryVolumeOnceInSystemThenCatalogueOrderWithTheStarCount()
    {
        var manager = _world.Manager;
        // One game in each of two volumes gives the achievement of 2 expected below; lesson and
        // game are indexes from zero.
        Complete("108_H_1_T", lesson: 1, game: 1);
        Complete("108_J_1_K", lesson: 0, game: 0);

        manager.UpdateUserInfoToServer("sync");
        manager.UpdateUserInfoToServer("sync");
        // Three uploads: the check and the two syncs, neither of which may be merged into the
        // other.
        _world.PumpUntilUploadsEnded(3);

        // 108_J_1_K stands between 108_J_3_T and 108_J_4_T, so sorting by code would not give this
        // order. Ten of the twelve volumes have no progress from this test and are expected all
        // the same.
        string[] expected = ["108_J_1_T", "108_J_2_T", "108_J_3_T", "108_J_1_K", "108_J_4_T", "108_J_5_T", "108_J_6_T", "108_J_2_K", "108_H_1_T", "108_H_2_T", "108_V_1_T", "108_V_2_T"];
        var updates = _world.RequestsTo("update");
        Assert.Equal(2, updates.Count);
        foreach (var update in updates)
        {
            var body = ContentJson.FromJson<UpdateRequest>(update.Body);
            // A comparison of sequences: a missing, repeated or misplaced volume fails it.
            Assert.Equal(expected, body.allGameVolume.Select(volume => volume.code));
            Assert.Equal(2, body.achievement);
            // Without a linked account there is nothing personal to send.
            Assert.Equal(("", ""), (body.name, body.email));
        }

        Assert.Equal(expected, manager.GetProfileInfo().allGameVolume.Select(volume => volume.code));
        var volume = await _world.ReadStoreAsync(store => store.FindVolumeAsync(manager.GetProfileInfo().uid, "108_H_1_T", default));
        // Index 1 in both places is the game that Complete marked in 108_H_1_T, so progress and
        // not just the list of codes has reached the store.
        Assert.True(volume!.gameLessons[1].gameInfos[1].completed);
    }

    [Fact]
    public async Task StoredFavouriteIsUploadedAsOneVolumeWithTheEmailInTheClear()
    {
        var manager = _world.Manager;
        manager.GetProfileInfo().email = "ming@example.org";

        // Storing the word starts the upload by itself, with no call on the manager; together with
        // the check that makes two. The returned record is kept for the comparison of the body.
        var record = DataStorage.AddFavoriteWord("108_J_2_T", "108_J_2_T_U1_W03");
        _world.PumpUntilUploadsEnded(2);

        var upload = Assert.Single(_world.RequestsTo("update-game-volume"));
        Assert.Equal("PUT", upload.Method);
        Assert.Equal(JsonType, upload.ContentType);
        // The volume is sent whole, as the record serialises, and not as the one word that was
        // added.
        Assert.Equal($$"""{"uid":"{{manager.GetProfileInfo().uid}}","email":"ming@example.org","gameVolume":{{ContentJson.ToJson(record)}}}""", upload.Body);
        var stored = await _world.ReadStoreAsync(store => store.FindVolumeAsync(manager.GetProfileInfo().uid, "108_J_2_T", default));
        Assert.Equal(["108_J_2_T_U1_W03"], stored!.favorites);
    }

    [Fact]
    public async Task EveryWriteCarriesTheDeviceSecretSoNobodyElseCanWriteThePupilsUid()
    {
        var manager = _world.Manager;
        DataStorage.AddFavoriteWord("108_J_2_T", "108_J_2_T_U1_W03");
        manager.UpdateUserInfoToServer("sync");
        // The check, the favourite and the sync make three uploads, one for each endpoint looked
        // at below.
        _world.PumpUntilUploadsEnded(3);

        var secret = Preferences.GetString(DataStorage.idSecretKey);
        Assert.True(secret.Length >= 32, "the secret is made with the id and kept beside it");
        foreach (var endpoint in (string[])["check", "update-game-volume", "update"])
        {
            Assert.Equal(secret, Assert.Single(_world.RequestsTo(endpoint)).Headers[UserManager.SecretHeader]);
        }

        Assert.DoesNotContain(secret, _world.Log.AllText);

        // Someone who knows only the uid (it is public in the ranking) is refused.
        var uid = manager.GetProfileInfo().uid;
        // This client goes through the same recorder but sets no secret header, so the service has
        // only the uid to go by.
        using var client = new HttpClient { BaseAddress = new Uri(_world.Recorder.Url + UserInfoSettings.servicePath) };
        var forged = new UpdateGameVolumeRequest { uid = uid, email = "", gameVolume = new GameVolume { code = "108_J_2_T" } };
        using var refused = await client.PutAsync("update-game-volume", new StringContent(ContentJson.ToJson(forged), System.Text.Encoding.UTF8, "application/json"));
        Assert.Equal(HttpStatusCode.Forbidden, refused.StatusCode);
        // The status alone would not show that the row was left as it was, so the store is read
        // again.
        var stored = await _world.ReadStoreAsync(store => store.FindVolumeAsync(uid, "108_J_2_T", default));
        Assert.Equal(["108_J_2_T_U1_W03"], stored!.favorites);
    }

    [Fact]
    public void TotalStarsCountCompletedGamesOverEveryCatalogueVolume()
    {
        var manager = _world.Manager;
        Complete("108_J_1_T", lesson: 0, game: 0);
        Complete("108_J_1_T", lesson: 0, game: 2);
        Complete("108_J_1_T", lesson: 3, game: 0);
        Complete("108_H_1_T", lesson: 1, game: 1);
        Complete("108_V_1_T", lesson: 7, game: 0);
        // A volume the catalogue no longer lists has no stars to give.
        DataStorage.UpdateGameVolume(new GameVolume { code = "108_J_9_T", gameLessons = [new GameLesson { gameInfos = [new GameInfo { completed = true }] }] }, false);

        // Six games are completed in the local records, but 108_J_9_T is not counted: 3 + 1 + 1 =
        // 5.
        Assert.Equal(5, manager.GetTotalStar());
        // The refresh has to put the same total into the profile.
        Assert.Equal(5, manager.RefreshUserProfile().achievement);
    }

    [Fact]
    public void OverrideTakesThePendingProgressAndSyncsIt()
    {
        var manager = _world.Manager;
        var server = DataStorage.GameVolume("108_J_3_T");
        server.gameLessons[0].gameInfos[0].completed = true;
        server.favorites = ["108_J_3_T_U1_W01"];
        // OverrideData takes the pending profile from this static member, so it must be set before
        // the call.
        UserManager.tmpFBProfle = new UserManager.ProfileInfo { achievement = 1, allGameVolume = [server] };

        manager.OverrideData();
        // The second upload is the sync that OverrideData starts by itself.
        _world.PumpUntilUploadsEnded(2);

        Assert.Equal(["108_J_3_T_U1_W01"], DataStorage.GameVolume("108_J_3_T").favorites);
        var body = ContentJson.FromJson<UpdateRequest>(Assert.Single(_world.RequestsTo("update")).Body);
        Assert.Equal("sync", body.action);
        Assert.Equal(1, body.achievement);
    }

    [Fact]
    public void UploadThatCannotBeSentIsLoggedWithoutTheKeyText()
    {
        var manager = _world.Manager;
        // The check must have ended before the address is spoilt, so that the only failure in the
        // log belongs to the sync.
        _world.PumpUntilUploadsEnded(1);
        manager.domian = "no-scheme/";

        manager.UpdateUserInfoToServer("sync");
        // An upload that fails before anything is sent still counts as ended, otherwise this wait
        // would run out.
        _world.PumpUntilUploadsEnded(2);

        var error = Assert.Single(_world.Log.Messages(nameof(UserManager)), message => message.StartsWith("UpdateUserInfoToServer Error ", StringComparison.Ordinal));
        // The transfer names the address without its query, so the key text is not there to redact.
        Assert.Contains("Invalid URL: no-scheme/update?…", error);
        AssertKeyNeverLogged();
    }

    /// <summary>
    /// Looks for the key in four forms: the text of the query, the same text URL-decoded, the bare
    /// key as Base64 and as hex. The hex search ignores case, because ToHexString gives capitals
    /// and a log might hold small letters.
    /// </summary>
    private void AssertKeyNeverLogged()
    {
        var keyText = EncryptionHelper.getKeyAndIVCombined();
        var text = _world.Log.AllText;
        Assert.DoesNotContain(keyText, text);
        Assert.DoesNotContain(WebUtility.UrlDecode(keyText), text);
        Assert.DoesNotContain(Convert.ToBase64String(EncryptionHelper.getKey()), text);
        Assert.DoesNotContain(Convert.ToHexString(EncryptionHelper.getKey()), text, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// Marks one game as completed, by indexes from zero, and writes the record back to the local
    /// storage. The tests that use it expect no upload from this write.
    /// </summary>
    private static void Complete(string volume, int lesson, int game)
    {
        var record = DataStorage.GameVolume(volume);
        record.gameLessons[lesson].gameInfos[game].completed = true;
        DataStorage.UpdateGameVolume(record, false);
    }
}
