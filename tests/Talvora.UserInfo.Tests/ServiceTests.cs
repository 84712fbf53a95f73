/*
 * Checks a user info service from the outside: the tests send HTTP requests to a running service,
 * then compare the answers, the stored records and the log with what is expected. A derived class
 * supplies the database through NewStoreAsync. A test normally calls StartAsync first, which
 * starts a service on its own store and registers its disposal, and DisposeAsync later runs the
 * registered cleanups. Refused requests come from two tables of named cases, whose names feed the
 * theories. One test skips HTTP and drives two open stores directly, to make their writes race.
 */
using System.Net;
using System.Text;
using System.Text.Json;
using Talvora.UserInfo.Storage;
using Talvora.UserInfo.Wire;

namespace Talvora.UserInfo.Tests;

/// <summary>The behaviour every store engine must show, run once per engine by the derived classes.</summary>
public abstract partial class ServiceTests : IAsyncLifetime
{
    /// <summary>
    /// Matches either a stack trace line, meaning "at" followed by a dotted method name and an
    /// opening bracket, or the word Exception anywhere. Ordinary prose such as "at least (5)" does
    /// not match, because a space stands before the bracket.
    /// </summary>
    private const string StackFrame = @"\bat [\w.<>`]+\(|Exception";

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the list holds the cleanups
    /// of one case only.
    /// </summary>
    private readonly List<Func<Task>> _cleanup = [];

    /// <summary>A fresh, empty store of this engine.</summary>
    protected abstract Task<StoreSpec> NewStoreAsync();

    /// <summary>Drops the users table under a running service, so that its next query fails.</summary>
    protected abstract Task DropUsersTableAsync(StoreSpec storeSpec);

    /// <summary>
    /// Cleanups run in the reverse of the order they are registered, so register a resource before
    /// anything that uses it.
    /// </summary>
    protected void OnCleanup(Func<Task> cleanup) => _cleanup.Add(cleanup);

    /// <summary>
    /// Without a storeSpec the service gets a new, empty store; passing one runs it on a store the
    /// caller already holds. The service is registered for disposal here, so tests do not dispose
    /// it themselves.
    /// </summary>
    protected async Task<TestService> StartAsync(Action<UserInfoOptions>? configure = null, StoreSpec? storeSpec = null)
    {
        var service = await TestService.StartAsync(storeSpec ?? await NewStoreAsync(), configure);
        OnCleanup(() => service.DisposeAsync().AsTask());
        return service;
    }

    /// <summary>
    /// Nothing is started here, because each test chooses its own options and store when it calls
    /// StartAsync.
    /// </summary>
    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        // Last registered goes first: a service has to stop before the folder holding its content
        // or database is deleted. The cleanups are awaited one by one to keep that order.
        for (var i = _cleanup.Count - 1; i >= 0; i--)
            await _cleanup[i]();
    }

    /// <summary>
    /// A check request alone is enough to create the user, who then appears in the ranking with
    /// zero stars.
    /// </summary>
    [StoreFact]
    public async Task CheckCreatesTheUserWithNoStars()
    {
        var service = await StartAsync();
        using var response = await service.PutAsync("check", new UpdateRequest { uid = "device-1" });

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        var user = await service.Store.FindUserAsync("device-1", default);
        Assert.NotNull(user);
        Assert.Equal(0, user.Stars);
        // Comparing the raw text rather than a parsed object pins the property names, their order
        // and the empty strings that a client receives.
        Assert.Equal("[{\"uid\":\"device-1\",\"name\":\"\",\"fbid\":\"\",\"achievement\":0,\"interlockingFacebook\":false,\"ids\":[\"device-1\"]}]",
            await service.Client.GetStringAsync("rank-top-200"));
    }

    /// <summary>
    /// The achievement a client sends is not taken as its star count; the count comes from the
    /// completed games in the stored volumes.
    /// </summary>
    [StoreFact]
    public async Task StarsAreCountedFromCompletedGamesNeverFromTheClaim()
    {
        var service = await StartAsync();
        var cipher = new ClientCipher();
        // Claims 999 stars while all four games in the volume are unfinished, so the expected
        // count is 0.
        await service.UpdateAsync(cipher, new UpdateRequest
        {
            action = "sync",
            uid = "claimer",
            achievement = 999,
            allGameVolume = [Progress.Volume("V1", [false, false, false], [false])],
        });
        Assert.Equal(0, (await service.Store.FindUserAsync("claimer", default))!.Stars);

        // V1 now has two finished games in its first lesson and one in its second, which makes 3;
        // the 2 from V2 bring the user to 5.
        await service.UploadVolumeAsync("claimer", Progress.Volume("V1", [true, false, true], [true]));
        await service.UploadVolumeAsync("claimer", Progress.WithStars("V2", 2));

        Assert.Equal(5, (await service.Store.FindUserAsync("claimer", default))!.Stars);
        Assert.Equal(5, Assert.Single(await service.TopAsync()).achievement);
    }

    /// <summary>
    /// Completed games are merged by "or" across uploads, while fields such as favorites and
    /// lastGameLesson take the value of the latest upload.
    /// </summary>
    [StoreFact]
    public async Task ACompletedGameNeverTurnsBackToFalseWhileOtherFieldsAreReplaced()
    {
        var service = await StartAsync();
        await service.UploadVolumeAsync("pupil", Progress.Volume("V1", [true, true, false], [true]));

        // A stale copy: it holds only the first lesson, with no game finished. The merge must
        // neither clear the two finished games nor drop the second lesson.
        var older = Progress.Volume("V1", [false, false, false]);
        older.favorites = ["w7", "w8"];
        older.lastGameLesson = "L9";
        await service.UploadVolumeAsync("pupil", older);

        var stored = (await service.Store.FindVolumeAsync("pupil", "V1", default))!;
        Assert.Equal([true, true, false], stored.gameLessons[0].gameInfos.Select(g => g.completed));
        // The third game was finished in neither upload, yet its completed words are kept as well.
        Assert.Equal(["w1"], stored.gameLessons[0].gameInfos[2].completedWords);
        Assert.Equal(["w7", "w8"], stored.favorites);
        Assert.Equal("L9", stored.lastGameLesson);
        // The boss lesson the upload lacked keeps its star.
        Assert.True(stored.gameLessons.Single(l => l.code == "L2").gameInfos[0].completed);
        // Two games of the first lesson and one of the second make 3, the same as before the stale
        // upload.
        Assert.Equal(3, (await service.Store.FindUserAsync("pupil", default))!.Stars);
    }

    /// <summary>
    /// Runs the case table of ProgressMergeTests through the service and the database, so that the
    /// stored result is held to the same expectations as the merge itself.
    /// </summary>
    [StoreTheory]
    [MemberData(nameof(ProgressMergeTests.Cases), MemberType = typeof(ProgressMergeTests))]
    public async Task AStoredVolumeIsTheMergeOfItsUploads(string name, bool[][] stored, bool[][] upload, bool[][] expected)
    {
        var service = await StartAsync();
        // An empty stored array stands for a user with no earlier record, so the second upload is
        // then the one that creates the volume.
        if (stored.Length > 0)
            await service.UploadVolumeAsync("pupil", Progress.Volume("V1", stored));
        await service.UploadVolumeAsync("pupil", Progress.Volume("V1", upload));

        var volume = (await service.Store.FindVolumeAsync("pupil", "V1", default))!;
        // Compares the lengths first, so that the loop below cannot run past the stored lessons,
        // and reports the case name on failure.
        Assert.True(expected.Length == volume.gameLessons.Length, name);
        for (var i = 0; i < expected.Length; i++)
            Assert.Equal(expected[i], volume.gameLessons[i].gameInfos.Select(g => g.completed));
        // The user's star count must equal the number of true values in the expected merge, here
        // summed over all lessons.
        Assert.Equal(expected.Sum(games => games.Count(c => c)), (await service.Store.FindUserAsync("pupil", default))!.Stars);
    }

    /// <summary>
    /// Names and addresses travel encrypted under the key sent with the request, and the store must
    /// hold them decrypted.
    /// </summary>
    [StoreFact]
    public async Task UpdateStoresTheDecryptedProfileAndEveryVolume()
    {
        var service = await StartAsync();
        var cipher = new ClientCipher();
        await service.UpdateAsync(cipher, new UpdateRequest
        {
            action = "sync",
            uid = "device-7",
            name = cipher.Encrypt("王小明"),
            email = cipher.Encrypt("pupil@example.org"),
            friends = [cipher.Encrypt("fb-2")],
            allGameVolume = [Progress.WithStars("V1", 2), Progress.WithStars("V2", 4)],
        });
        // A later run that has not signed in sends empty fields: they keep what was stored.
        var laterRun = new ClientCipher();
        await service.UpdateAsync(laterRun, new UpdateRequest { action = "sync", uid = "device-7", allGameVolume = [Progress.WithStars("V1", 3)] });

        // The first update gives 2 + 4 = 6 stars. Raising V1 from 2 to 3 makes 7, not 9, because
        // the later V1 is merged into the stored one instead of being added to it.
        var user = (await service.Store.FindUserAsync("device-7", default))!;
        Assert.Equal(("王小明", "pupil@example.org", 7), (user.Name, user.Email, user.Stars));
        Assert.Equal(3, ProgressMerge.CountStars((await service.Store.FindVolumeAsync("device-7", "V1", default))!));
    }

    /// <summary>
    /// Users with equal stars are ordered by when they reached that count, so the uploads are
    /// awaited one after another; sent in parallel, they would give no fixed order to assert.
    /// </summary>
    [StoreFact]
    public async Task RankingOrdersByStarsThenByWhoReachedTheCountFirst()
    {
        var service = await StartAsync();
        var cipher = new ClientCipher();
        await service.UploadVolumeAsync("early", Progress.WithStars("V1", 2));
        await service.UploadVolumeAsync("middle", Progress.WithStars("V1", 2));
        await service.UploadVolumeAsync("late", Progress.WithStars("V1", 2));
        await service.UploadVolumeAsync("best", Progress.WithStars("V1", 3));
        // Uploads that leave the count unchanged do not move a user back.
        await service.UploadVolumeAsync("early", Progress.WithStars("V2", 0));
        // One star in V1 is less than the two already stored. The merge keeps 2, so the place of
        // "early" ahead of "middle" must stay as well.
        await service.UploadVolumeAsync("early", Progress.WithStars("V1", 1));
        // Changes only the profile and carries no volumes, which must not alter the order either.
        await service.UpdateAsync(cipher, new UpdateRequest { uid = "late", fbid = cipher.Encrypt("fb-late"), name = cipher.Encrypt("Late") });

        var top = await service.TopAsync();

        Assert.Equal(["best", "early", "middle", "late"], top.Select(r => r.uid));
        Assert.Equal([3, 2, 2, 2], top.Select(r => r.achievement));
        // Only "late" was given an fbid, so its interlockingFacebook flag is true while the flag
        // of "best" stays false.
        var late = top[3];
        Assert.Equal(("fb-late", "Late", true), (late.fbid, late.name, late.interlockingFacebook));
        Assert.Equal(["late"], late.ids);
        Assert.False(top[0].interlockingFacebook);
    }

    /// <summary>
    /// With no users the lists are empty arrays rather than errors, and the rank is 1, since nobody
    /// has more stars.
    /// </summary>
    [StoreFact]
    public async Task AnEmptyDatabaseRanksNobody()
    {
        var service = await StartAsync();

        Assert.Equal("[]", await service.Client.GetStringAsync("rank-top-200"));
        Assert.Equal("1", await service.RankAsync(0));
        Assert.Equal("[]", JsonSerializer.Serialize(await service.FriendsAsync(new ClientCipher(), "fb-1", "fb-2")));
    }

    [StoreFact]
    public async Task TwoHundredFiftyUsersGiveExactlyTheTopTwoHundred()
    {
        var service = await StartAsync();
        // Eight uploads at a time arrive in no fixed order, so the assertions below look at star
        // counts and never at which uid holds a place.
        await Parallel.ForAsync(0, 250, new ParallelOptions { MaxDegreeOfParallelism = 8 },
            async (i, _) => await service.UploadVolumeAsync($"user-{i:D3}", Progress.WithStars("V1", i % 20)));

        var top = await service.TopAsync();

        Assert.Equal(200, top.Length);
        Assert.Equal(19, top[0].achievement);
        // Pairs each row with the one after it: the counts may stay level or fall, but never rise.
        Assert.True(top.Zip(top.Skip(1)).All(pair => pair.First.achievement >= pair.Second.achievement));
        // 0..9 stars are held by 13 users each, 10..19 by 12: the cut falls inside the users with 3.
        Assert.Equal(2, top.Count(r => r.achievement == 3));
        // The users with 10 to 19 stars number 120 and those with 4 to 9 number 78, together 198.
        // That leaves two places for users with 3 and none for anyone below.
        Assert.All(top, r => Assert.True(r.achievement >= 3));
    }

    /// <summary>
    /// The rank is worked out for any star count asked about, whether or not some user has exactly
    /// that many.
    /// </summary>
    [StoreFact]
    public async Task RankIsOnePlusTheUsersWithMoreStars()
    {
        var service = await StartAsync();
        var stars = new[] { 0, 1, 1, 3, 7 };
        for (var i = 0; i < stars.Length; i++)
            await service.UploadVolumeAsync($"u{i}", Progress.WithStars("V1", stars[i]));

        // With 0, 1, 1, 3 and 7 stored, asking for 1 finds two users above (3 and 7), so the rank
        // is 3. Asking for 2 gives the same, although nobody has 2, and 100 lies above everyone
        // and gives 1.
        foreach (var (asked, rank) in new[] { (0, "5"), (1, "3"), (2, "3"), (3, "2"), (6, "2"), (7, "1"), (100, "1") })
            Assert.True(rank == await service.RankAsync(asked), $"rank of {asked} stars should be {rank}");
    }

    /// <summary>
    /// Only the caller and the listed friends may appear, sorted like the main ranking.
    /// </summary>
    [StoreFact]
    public async Task FriendsRankListsTheFriendsAndTheCallerInRankingOrder()
    {
        var service = await StartAsync();
        var cipher = new ClientCipher();
        // "other" and "unlinked" have the most stars on purpose: if the filter let either through,
        // it would head the list. "unlinked" has an empty fbid, which an empty friend entry must
        // not match.
        foreach (var (uid, fbid, stars) in new[] { ("me", "fb-me", 2), ("pal", "fb-pal", 5), ("other", "fb-other", 9), ("unlinked", "", 8) })
        {
            await service.UpdateAsync(cipher, new UpdateRequest
            {
                uid = uid,
                fbid = fbid.Length == 0 ? "" : cipher.Encrypt(fbid),
                allGameVolume = [Progress.WithStars("V1", stars)],
            });
        }

        // Asks with one friend who exists, one unknown fbid and one empty entry; the last two must
        // add nobody.
        var ranks = await service.FriendsAsync(cipher, "fb-me", "fb-pal", "fb-nobody", "");

        Assert.Equal(["pal", "me"], ranks.Select(r => r.uid));
        Assert.Equal([5, 2], ranks.Select(r => r.achievement));
        // A caller whose own fbid is empty still gets the friends, but no row for itself, and
        // again not the unlinked user.
        Assert.Equal(["pal"], (await service.FriendsAsync(cipher, "", "fb-pal")).Select(r => r.uid));
    }

    /// <summary>
    /// Puts SQL fragments into each kind of text a client controls here: uid, volume code, lesson
    /// code, name, fbid and the fbid of a friends query. They must come back unchanged and have no
    /// effect on other rows.
    /// </summary>
    [StoreFact]
    public async Task SqlTextInUidCodesAndNamesIsStoredAsPlainText()
    {
        var service = await StartAsync();
        var cipher = new ClientCipher();
        // This user's record shows whether a fragment took effect: it must still have its 3 stars
        // and its V1 volume at the end.
        await service.UploadVolumeAsync("bystander", Progress.WithStars("V1", 3));
        const string evilUid = "x'); DELETE FROM users; --";
        const string evilCode = "V1' OR '1'='1";
        var evil = Progress.WithStars(evilCode, 1);
        evil.gameLessons[0].code = "'; DROP TABLE game_volumes; --";
        await service.UpdateAsync(cipher, new UpdateRequest
        {
            uid = evilUid,
            name = cipher.Encrypt("Robert'); DROP TABLE users;--"),
            fbid = cipher.Encrypt("' OR fbid <> '"),
            allGameVolume = [evil],
        });
        // Were the fbid read as SQL, its condition would hold for every row. Taken as plain text
        // it matches no user, so the answer must be an empty array.
        using var friends = await service.Client.PostAsync(
            $"friends-rank?id={cipher.KeyText}&data={cipher.EncryptQuery("fbid=' OR 1=1 --")}",
            TestService.JsonBody("{\"friends\":[]}"));

        Assert.Equal("[]", await friends.Content.ReadAsStringAsync());
        var top = await service.TopAsync();
        // Both users are still there, in star order (3, then 1), so neither the DELETE nor the
        // DROP TABLE ran.
        Assert.Equal(["bystander", evilUid], top.Select(r => r.uid));
        Assert.Equal("Robert'); DROP TABLE users;--", top[1].name);
        Assert.Equal(3, (await service.Store.FindUserAsync("bystander", default))!.Stars);
        Assert.Equal(3, ProgressMerge.CountStars((await service.Store.FindVolumeAsync("bystander", "V1", default))!));
        Assert.Equal("'; DROP TABLE game_volumes; --", (await service.Store.FindVolumeAsync(evilUid, evilCode, default))!.gameLessons[0].code);
    }

    /// <summary>Each bad request, by name: what to send and the status it must get.</summary>
    private static readonly Dictionary<string, (Func<ClientCipher, HttpRequestMessage> Build, HttpStatusCode Status)> BadRequests = new()
    {
        ["empty uid"] = (_ => Put("check", "{\"uid\":\"\"}"), HttpStatusCode.BadRequest),
        ["uid of 129 characters"] = (_ => Put("check", $"{{\"uid\":\"{new string('a', 129)}\"}}"), HttpStatusCode.BadRequest),
        ["uid with a control character"] = (_ => Put("check", "{\"uid\":\"a\\u0001b\"}"), HttpStatusCode.BadRequest),
        ["truncated JSON"] = (_ => Put("check", "{\"uid\":\"a\""), HttpStatusCode.BadRequest),
        ["number for a string"] = (_ => Put("check", "{\"uid\":5}"), HttpStatusCode.BadRequest),
        ["fraction for an int"] = (_ => Put("check", "{\"uid\":\"a\",\"achievement\":1.5}"), HttpStatusCode.BadRequest),
        ["null body"] = (_ => Put("check", "null"), HttpStatusCode.BadRequest),
        ["array body"] = (_ => Put("check", "[]"), HttpStatusCode.BadRequest),
        ["empty body"] = (_ => Put("check", ""), HttpStatusCode.BadRequest),
        ["body over 1 MB"] = (_ => Put("check", $"{{\"uid\":\"a\",\"action\":\"{new string('x', 1024 * 1024)}\"}}"), HttpStatusCode.RequestEntityTooLarge),
        ["missing game volume"] = (_ => Put("update-game-volume", "{\"uid\":\"a\"}"), HttpStatusCode.BadRequest),
        ["empty volume code"] = (_ => Volume(v => v.code = ""), HttpStatusCode.BadRequest),
        ["volume code of 65 characters"] = (_ => Volume(v => v.code = new string('V', 65)), HttpStatusCode.BadRequest),
        ["lesson code of 65 characters"] = (_ => Volume(v => v.gameLessons[0].code = new string('L', 65)), HttpStatusCode.BadRequest),
        ["four games in a lesson"] = (_ => Volume(v => v.gameLessons[0].gameInfos = [new(), new(), new(), new()]), HttpStatusCode.BadRequest),
        ["null lesson"] = (_ => Put("update-game-volume", "{\"uid\":\"a\",\"gameVolume\":{\"code\":\"V1\",\"gameLessons\":[null]}}"), HttpStatusCode.BadRequest),
        ["string for completed"] = (_ => Put("update-game-volume",
            "{\"uid\":\"a\",\"gameVolume\":{\"code\":\"V1\",\"gameLessons\":[{\"code\":\"L1\",\"gameInfos\":[{\"completed\":\"yes\"}]}]}}"), HttpStatusCode.BadRequest),
        ["update without id"] = (c => Put("update", Update(c)), HttpStatusCode.BadRequest),
        ["id not Base64"] = (c => Put("update?id=%21%21%21", Update(c)), HttpStatusCode.BadRequest),
        ["id of 32 bytes"] = (c => Put("update?id=" + WebUtility.UrlEncode(Convert.ToBase64String(new byte[32])), Update(c)), HttpStatusCode.BadRequest),
        ["id without 0x40"] = (c => Put("update?id=" + WebUtility.UrlEncode(Convert.ToBase64String([.. c.Key, 0x41, .. c.IV])), Update(c)), HttpStatusCode.BadRequest),
        ["name not Base64"] = (c => Put("update?id=" + c.KeyText, Update(c, name: "not base64!")), HttpStatusCode.BadRequest),
        ["name of 15 bytes"] = (c => Put("update?id=" + c.KeyText, Update(c, name: Convert.ToBase64String(new byte[15]))), HttpStatusCode.BadRequest),
        ["name with bad padding"] = (c => Put("update?id=" + c.KeyText, Update(c, name: c.EncryptWithBrokenPadding())), HttpStatusCode.BadRequest),
        ["friend with bad padding"] = (c => Put("update?id=" + c.KeyText, Update(c, friend: c.EncryptWithBrokenPadding())), HttpStatusCode.BadRequest),
        ["name with a control character"] = (c => Put("update?id=" + c.KeyText, Update(c, name: c.Encrypt("a\nb"))), HttpStatusCode.BadRequest),
        ["friends rank without data"] = (c => Post($"friends-rank?id={c.KeyText}", "{\"friends\":[]}"), HttpStatusCode.BadRequest),
        ["friends rank data without fbid="] = (c => Post($"friends-rank?id={c.KeyText}&data={c.EncryptQuery("uid=1")}", "{\"friends\":[]}"), HttpStatusCode.BadRequest),
        ["friends rank with a bad friend"] = (c => Post($"friends-rank?id={c.KeyText}&data={c.EncryptQuery("fbid=1")}", "{\"friends\":[\"%%%\"]}"), HttpStatusCode.BadRequest),
        ["rank without achievement"] = (_ => new HttpRequestMessage(HttpMethod.Get, "rank"), HttpStatusCode.BadRequest),
        ["rank of a word"] = (_ => new HttpRequestMessage(HttpMethod.Get, "rank?achievement=abc"), HttpStatusCode.BadRequest),
        ["device secret of 15 characters"] = (_ => WithSecret(Put("check", "{\"uid\":\"a\"}"), new string('s', 15)), HttpStatusCode.BadRequest),
        ["device secret with a space"] = (_ => WithSecret(Put("check", "{\"uid\":\"a\"}"), "secret with spaces inside"), HttpStatusCode.BadRequest),
        ["rank of a negative count"] = (_ => new HttpRequestMessage(HttpMethod.Get, "rank?achievement=-1"), HttpStatusCode.BadRequest),
    };

    /// <summary>
    /// The theory receives only the names, which the test runner can serialise and show, unlike the
    /// delegates; the test looks the case up again by name.
    /// </summary>
    public static TheoryData<string> BadRequestNames => [.. BadRequests.Keys];

    /// <summary>
    /// Each case must get its status, a readable reason and a request id, and must leave the
    /// service working. The body over 1 MB expects 413 and the other cases 400.
    /// </summary>
    [StoreTheory]
    [MemberData(nameof(BadRequestNames))]
    public async Task BadInputIsRefusedWithAReasonAndTheServiceKeepsServing(string name)
    {
        var service = await StartAsync();
        var cipher = new ClientCipher();
        // The request is built only here, because many cases need the key or the encrypted text of
        // this test's own cipher.
        var (build, status) = BadRequests[name];

        using var response = await service.Client.SendAsync(build(cipher));

        Assert.Equal(status, response.StatusCode);
        var reason = await response.Content.ReadAsStringAsync();
        Assert.False(string.IsNullOrWhiteSpace(reason));
        Assert.DoesNotMatch(StackFrame, reason);
        Assert.True(response.Headers.Contains("X-Request-Id"));
        // The id given to the client must also be in the log, so that a reported refusal can be
        // traced to its entry.
        Assert.Contains(response.Headers.GetValues("X-Request-Id").Single(), service.Log.Text);
        // A normal upload after the refusal must succeed, and its user must be the only one
        // ranked, so a refused uid such as the one with a control character has left no row.
        await service.UploadVolumeAsync("a", Progress.WithStars("V1", 1));
        Assert.Equal("a", Assert.Single(await service.TopAsync()).uid);
    }

    /// <summary>
    /// Covers the three writing routes: volume upload, update and check. The refusals are followed
    /// by good writes, to show that they changed neither the data nor the owner's access.
    /// </summary>
    [StoreFact]
    public async Task AUidWrittenWithADeviceSecretIsWrittenOnlyWithThatSecret()
    {
        var service = await StartAsync();
        var cipher = new ClientCipher();
        const string owner = "owner-secret-0123456789";
        const string other = "other-secret-0123456789";
        // Builds a new message on each call, because HttpClient refuses to send the same
        // HttpRequestMessage twice.
        HttpRequestMessage Upload(string uid, int stars, string? secret) => WithSecret(
            Put("update-game-volume", TestService.ToJson(new UpdateGameVolumeRequest { uid = uid, gameVolume = Progress.WithStars("V1", stars) })), secret);
        // A name sent through update must be encrypted with the same cipher whose key goes into
        // the id.
        HttpRequestMessage Rename(string uid, string name, string? secret) => WithSecret(
            Put("update?id=" + cipher.KeyText, TestService.ToJson(new UpdateRequest { uid = uid, name = cipher.Encrypt(name) })), secret);
        async Task<HttpStatusCode> SendAsync(HttpRequestMessage request)
        {
            using var response = await service.Client.SendAsync(request);
            return response.StatusCode;
        }

        // The first write carrying a secret binds it; every later write needs the same one.
        Assert.Equal(HttpStatusCode.OK, await SendAsync(Upload("pupil", 2, owner)));
        // The requests are only built here and sent in the loop below. Each carries a case name,
        // because a bare status mismatch would not tell which one got through.
        var refused = new (string Case, HttpRequestMessage Request)[]
        {
            ("volume without a secret", Upload("pupil", 0, null)),
            ("volume with another secret", Upload("pupil", 0, other)),
            ("rename without a secret", Rename("pupil", "Mallory", null)),
            ("rename with another secret", Rename("pupil", "Mallory", other)),
            ("check with another secret", WithSecret(Put("check", "{\"uid\":\"pupil\"}"), other)),
        };
        foreach (var (name, request) in refused)
            Assert.True(await SendAsync(request) == HttpStatusCode.Forbidden, name);
        // Four stars after the first two show that the owner can still write once others have been
        // refused.
        Assert.Equal(HttpStatusCode.OK, await SendAsync(Upload("pupil", 4, owner)));
        Assert.Equal(HttpStatusCode.OK, await SendAsync(Rename("pupil", "Ming", owner)));

        // A uid never written with a secret stays open to clients that send none.
        Assert.Equal(HttpStatusCode.OK, await SendAsync(Upload("older-client", 1, null)));
        Assert.Equal(HttpStatusCode.OK, await SendAsync(Rename("older-client", "Old", null)));

        var stored = (await service.Store.FindUserAsync("pupil", default))!;
        // "Ming" and 4 come from the owner's last two writes; none of the refused names or volumes
        // is left.
        Assert.Equal(("Ming", 4), (stored.Name, stored.Stars));
        var top = await service.TopAsync();
        Assert.Equal(["pupil", "older-client"], top.Select(r => r.uid));
        // The secret must stay out of the log, even though requests carrying it were both accepted
        // and refused.
        Assert.DoesNotContain(owner, service.Log.Text);
    }

    /// <summary>Uploads against the fixture content: what each claims and whether the service takes it.</summary>
    private static readonly Dictionary<string, (Action<GameVolume> Change, HttpStatusCode Status)> Claims = new()
    {
        ["the honest record"] = (_ => { }, HttpStatusCode.OK),
        ["a volume that does not exist"] = (v => v.code = "NO_SUCH_VOLUME", HttpStatusCode.BadRequest),
        ["a lesson that does not exist"] = (v => v.gameLessons[0].code = "108_J_1_T_U9", HttpStatusCode.BadRequest),
        ["three games of a boss battle"] = (v => v.gameLessons[2].gameInfos = [new() { completed = true }, new() { completed = true }, new() { completed = true }], HttpStatusCode.BadRequest),
        ["a completed word of another lesson"] = (v => v.gameLessons[0].gameInfos[1].completedWords = ["U2_W01"], HttpStatusCode.BadRequest),
        ["a completed word of no lesson"] = (v => v.gameLessons[0].gameInfos[1].completedWords = ["NO_SUCH_WORD"], HttpStatusCode.BadRequest),
        ["a lesson named twice"] = (v => v.gameLessons[1].code = v.gameLessons[0].code, HttpStatusCode.BadRequest),
    };

    /// <summary>
    /// Evaluated when the theory is discovered; adding an entry to Claims is enough to add a test
    /// case.
    /// </summary>
    public static TheoryData<string> ClaimNames => [.. Claims.Keys];

    /// <summary>
    /// With a content root set, an upload may name only volumes, lessons, games and words that the
    /// content holds, and one wrong claim refuses the whole record.
    /// </summary>
    [StoreTheory]
    [MemberData(nameof(ClaimNames))]
    public async Task UploadsMayClaimOnlyGamesAndWordsTheContentHas(string name)
    {
        var content = FixtureContentRoot.Write(Directory.CreateTempSubdirectory("talvora-content-").FullName);
        // Registered before the service starts, so it runs after the service is disposed and the
        // folder is no longer in use.
        OnCleanup(() => Task.Run(() => Directory.Delete(content, recursive: true)));
        var service = await StartAsync(options => options.ContentRoot = content);
        var (change, status) = Claims[name];
        // An honest record worth 4 stars: two games in the first lesson, one in the second and one
        // in the boss battle.
        var volume = Progress.Volume(FixtureContentRoot.Volume, [true, true, false], [true, false, false], [true]);
        // Replaces the lesson codes with ones from the fixture content; the third is the boss
        // lesson, which has a single game.
        volume.gameLessons[0].code = "108_J_1_T_U1";
        volume.gameLessons[1].code = "108_J_1_T_U2";
        volume.gameLessons[2].code = "108_J_1_T_B1";
        // Clears the words the helper filled in, so that the record holds only the fixture words
        // set next.
        foreach (var game in volume.gameLessons.SelectMany(lesson => lesson.gameInfos))
            game.completedWords = [];
        // A word may be completed in a game that is not itself finished, as here in the third game
        // of the first lesson.
        volume.gameLessons[0].gameInfos[2].completedWords = ["U1_W03"];
        // The boss battle may hold words of both earlier lessons, whereas the first lesson is
        // refused when it claims U2_W01.
        volume.gameLessons[2].gameInfos[0].completedWords = ["U2_W02", "U1_W01"];
        // Applied last, to an otherwise acceptable record, so that a refusal can only come from
        // this one change.
        change(volume);

        using var upload = await service.PutAsync("update-game-volume", new UpdateGameVolumeRequest { uid = "pupil", gameVolume = volume });
        var cipher = new ClientCipher();
        // Sends the same volume through the second route, which must judge it alike. Accepted
        // twice, it still counts 4 stars, because the merge adds nothing new.
        using var update = await service.PutAsync("update?id=" + cipher.KeyText, new UpdateRequest { uid = "pupil", allGameVolume = [volume] });

        Assert.Equal((status, status), (upload.StatusCode, update.StatusCode));
        // After a refusal the user may not exist at all; a missing user is read as 0 stars.
        Assert.Equal(status == HttpStatusCode.OK ? 4 : 0, (await service.Store.FindUserAsync("pupil", default))?.Stars ?? 0);
        if (status != HttpStatusCode.OK)
            Assert.False(string.IsNullOrWhiteSpace(await upload.Content.ReadAsStringAsync()));
    }

    /// <summary>
    /// Without content to check against, fixed limits apply instead: 64 lessons in a volume, 64
    /// volumes for a user, and a limit on the size of a record.
    /// </summary>
    [StoreFact]
    public async Task WithoutACatalogueARecordIsBoundedEvenWhenUploadsAddLessonsOneAfterAnother()
    {
        var service = await StartAsync();
        // No ContentRoot is set here, and the service must say so in the log exactly once.
        Assert.Single(service.Log.Lines, line => line.Contains("without a content catalogue", StringComparison.Ordinal));
        // Makes lessons L{from} onwards with one completed game each, so the star count equals the
        // number of lessons stored.
        GameVolume Lessons(int from, int count, string code = "V1") => new()
        {
            code = code,
            gameLessons = [.. Enumerable.Range(from, count).Select(i => new GameLesson { code = $"L{i}", gameInfos = [new() { completed = true }] })],
        };
        async Task<HttpStatusCode> UploadAsync(GameVolume volume)
        {
            using var response = await service.PutAsync("update-game-volume", new UpdateGameVolumeRequest { uid = "grower", gameVolume = volume });
            return response.StatusCode;
        }

        Assert.Equal(HttpStatusCode.OK, await UploadAsync(Lessons(0, 64)));
        Assert.Equal(HttpStatusCode.BadRequest, await UploadAsync(Lessons(0, 65)));
        // Each upload is small, but the merge keeps what the last left out: the stored record stops growing at the bound.
        Assert.Equal(HttpStatusCode.BadRequest, await UploadAsync(Lessons(64, 1)));
        // The lesson L64 would have been the 65th, so the record must still hold exactly the 64
        // from the first upload.
        Assert.Equal(64, (await service.Store.FindVolumeAsync("grower", "V1", default))!.gameLessons.Length);
        Assert.Equal(64, (await service.Store.FindUserAsync("grower", default))!.Stars);

        // One known lesson, so the lesson limit plays no part. Each favourite has 66 characters,
        // and 4100 of them come to about 270,000: under the 1 MB body limit, so the answer is 400
        // for the record and not 413 for the body.
        var large = Lessons(0, 1);
        large.favorites = [.. Enumerable.Range(0, 4100).Select(i => $"favourite-{i:D5}-{new string('w', 50)}")];
        Assert.Equal(HttpStatusCode.BadRequest, await UploadAsync(large));

        // Starts at 2 because V1 is already stored; after V64 the user has 64 volumes.
        for (var i = 2; i <= 64; i++)
            Assert.Equal(HttpStatusCode.OK, await UploadAsync(Lessons(0, 1, $"V{i}")));
        // A 65th volume is refused, but a volume that already exists can still take another
        // lesson.
        Assert.Equal(HttpStatusCode.BadRequest, await UploadAsync(Lessons(0, 1, "V65")));
        Assert.Equal(HttpStatusCode.OK, await UploadAsync(Lessons(0, 2, "V64")));
    }

    /// <summary>
    /// Whatever order the racing uploads are applied in, the result must be the same, because
    /// completed games are only ever added.
    /// </summary>
    [StoreFact]
    public async Task ConcurrentUploadsThroughTwoStoresEndAsTheSequentialRulesGive()
    {
        var storeSpec = await NewStoreAsync();
        // Two stores on one database stand in for two service instances. Both are disposed when
        // the method ends, which is before the registered cleanups run.
        await using var one = storeSpec.Open();
        await using var two = storeSpec.Open();
        // Both migrate at the same moment, so the schema setup has to cope with a second store
        // doing the same work.
        await Task.WhenAll(one.MigrateAsync(default), two.MigrateAsync(default));

        // Each user sends every volume in steps, one of them stale (fewer stars), all at once and
        // through both stores, so batches hold several users and a user's uploads race each other.
        var steps = new[] { new[] { true, false, false }, [true, true, false], [false, false, false], [true, false, true] };
        // Holds 20 users × 3 volumes × 4 steps = 240 uploads, started without waiting and awaited
        // together below.
        var uploads = new List<Task>();
        for (var user = 0; user < 20; user++)
        {
            for (var volume = 0; volume < 3; volume++)
            {
                for (var step = 0; step < steps.Length; step++)
                {
                    // Neighbouring steps of one volume fall on different stores, so the same
                    // record is written from both sides.
                    var store = (user + volume + step) % 2 == 0 ? one : two;
                    // The boss game is finished only in step 1, so losing that single upload would
                    // show as a missing star.
                    uploads.Add(store.StoreVolumeAsync($"user-{user}", "", Progress.Volume($"V{volume}", steps[step], [step == 1]), default));
                }
            }
        }
        await Task.WhenAll(uploads);

        for (var user = 0; user < 20; user++)
        {
            var stored = await one.FindUserAsync($"user-{user}", default);
            // Every completed game of any step stays: three per lesson, one boss, in three volumes.
            Assert.Equal(12, stored!.Stars);
            for (var volume = 0; volume < 3; volume++)
            {
                // The user is read through one store and the volumes through the other, so each
                // must see what the other wrote.
                var record = await two.FindVolumeAsync($"user-{user}", $"V{volume}", default);
                Assert.Equal([[true, true, true], [true]], record!.gameLessons.Select(l => l.gameInfos.Select(g => g.completed).ToArray()));
            }
        }
        // Without this check the test could pass with each upload written singly, leaving the
        // batch path untried.
        Assert.True(((SqlUserInfoStore)one).BatchedUploads + ((SqlUserInfoStore)two).BatchedUploads > 0, "no upload went through a batch");
    }

    [StoreFact]
    public async Task AStoreFailureIsAnsweredWithoutAStackTraceAndLoggedWithTheRequestId()
    {
        var service = await StartAsync();
        // Breaks the database after a successful start, so that the failure happens inside a
        // request.
        await DropUsersTableAsync(service.StoreSpec);

        using var response = await service.Client.GetAsync("rank-top-200");

        Assert.Equal(HttpStatusCode.InternalServerError, response.StatusCode);
        var requestId = response.Headers.GetValues("X-Request-Id").Single();
        // Comparing the whole body leaves no room for an exception message or trace. The id is the
        // client's only link to the log entry, which is checked next.
        Assert.Equal($"internal error; request id {requestId}", await response.Content.ReadAsStringAsync());
        Assert.Contains(service.Log.Lines, line => line.StartsWith("Error") && line.Contains(requestId));
    }

    /// <summary>
    /// Sends personal values through successful requests and a refused one, then searches the whole
    /// log for them.
    /// </summary>
    [StoreFact]
    public async Task NothingPersonalReachesTheLog()
    {
        var service = await StartAsync();
        var cipher = new ClientCipher();
        var secrets = new[] { "王小明", "pupil@example.org", "fb-secret-friend", "fb-secret-self" };
        var update = new UpdateRequest
        {
            uid = "device-9",
            name = cipher.Encrypt(secrets[0]),
            email = cipher.Encrypt(secrets[1]),
            friends = [cipher.Encrypt(secrets[2])],
            fbid = cipher.Encrypt(secrets[3]),
        };
        await service.UpdateAsync(cipher, update);
        await service.FriendsAsync(cipher, secrets[3], secrets[2]);
        // The empty uid makes this request fail, so that what is logged on refusal is covered too.
        using var refused = await service.PutAsync("update?id=" + cipher.KeyText, new UpdateRequest { uid = "", name = update.name });
        await service.UploadVolumeAsync("device-9", Progress.WithStars("V1", 1), email: secrets[1]);

        Assert.Equal(HttpStatusCode.BadRequest, refused.StatusCode);
        var log = service.Log.Text;
        // An empty log would pass the search below without proving anything.
        Assert.NotEmpty(service.Log.Lines);
        // Looks for the encrypted forms as well as the plain ones, and for the key both as written
        // in the URL and decoded, since a logged key would let a reader decrypt the rest.
        foreach (var text in secrets.Concat([cipher.KeyText, WebUtility.UrlDecode(cipher.KeyText), update.name, update.email]))
            Assert.DoesNotContain(text, log);
    }

    /// <summary>
    /// Takes raw text instead of an object, so that a case can send truncated or wrongly typed JSON
    /// that a serialiser would not produce.
    /// </summary>
    private static HttpRequestMessage Put(string path, string json) =>
        new(HttpMethod.Put, path) { Content = new ByteArrayContent(Encoding.UTF8.GetBytes(json)) };

    /// <summary>
    /// Changes and returns the request it was given. A null secret leaves the header out, like a
    /// client that knows no secrets; the value is added without validation so that malformed ones
    /// reach the service as written.
    /// </summary>
    private static HttpRequestMessage WithSecret(HttpRequestMessage request, string? secret)
    {
        if (secret is not null)
            request.Headers.TryAddWithoutValidation("X-Talvora-Secret", secret);
        return request;
    }

    /// <summary>
    /// The POST counterpart of Put, used for the friends-rank cases.
    /// </summary>
    private static HttpRequestMessage Post(string path, string json) =>
        new(HttpMethod.Post, path) { Content = new ByteArrayContent(Encoding.UTF8.GetBytes(json)) };

    /// <summary>
    /// Starts from a one-star record that the service accepts and lets the case spoil a single
    /// thing, so the refusal is due to that change.
    /// </summary>
    private static HttpRequestMessage Volume(Action<GameVolume> spoil)
    {
        var volume = Progress.WithStars("V1", 1);
        spoil(volume);
        return Put("update-game-volume", TestService.ToJson(new UpdateGameVolumeRequest { uid = "a", gameVolume = volume }));
    }

    /// <summary>
    /// Gives the body of an update that is valid under the given cipher unless a case replaces the
    /// name or adds a friend. Replacements go in as they are, so they must already be encrypted or
    /// broken as the case needs.
    /// </summary>
    private static string Update(ClientCipher cipher, string? name = null, string? friend = null) =>
        TestService.ToJson(new UpdateRequest
        {
            uid = "a",
            name = name ?? cipher.Encrypt("Name"),
            friends = friend is null ? [] : [friend],
        });
}
