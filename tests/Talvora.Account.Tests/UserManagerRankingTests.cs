/*
 * Checks what the ranking calls send, what they return and how they fail. Each call blocks until
 * it has its result, so the answer can be asserted at once, without pumping; only the sync that
 * fills the real service has to be pumped first. Tests of odd answers go through UseScripted,
 * which points a reset world at a loopback server with a fixed reply. The result lists rank200 and
 * friends are static, so some tests put an entry in them beforehand to show that a call replaces
 * old content.
 */
using System.Net;
using Microsoft.Extensions.Logging;
using Talvora.Account.Tests.Support;
using Talvora.Engine.Net;

namespace Talvora.Account.Tests;

/// <summary>The three blocking ranking calls, against the real service and against scripted loopback answers.</summary>
public sealed class UserManagerRankingTests : IAsyncLifetime
{
    private AccountWorld _world = null!;

    public async Task InitializeAsync() => _world = await AccountWorld.StartAsync();

    public async Task DisposeAsync() => await _world.DisposeAsync();

    [Fact]
    public void RealServiceRanksThePlayerAfterASync()
    {
        var manager = _world.Manager;
        var player = manager.GetProfileInfo();
        player.name = "林小明";
        var record = DataStorage.GameVolume("108_J_1_T");
        record.gameLessons[0].gameInfos[0].completed = true;
        DataStorage.UpdateGameVolume(record, false);
        manager.UpdateUserInfoToServer("sync");
        // Two uploads must end, the check sent at start and this sync, because the service can
        // rank the player only after it has stored the update.
        _world.PumpUntilUploadsEnded(2);

        var top = manager.GetRankTop200();
        var entry = Assert.Single(top);
        // The call hands out the static list itself, so a caller that keeps the result sees it
        // change with a later call.
        Assert.Same(UserManager.rank200, top);
        Assert.Equal((player.uid, "林小明", 1), (entry.uid, entry.name, entry.achievement));
        Assert.Equal([player.uid], entry.ids);

        // The own rank is asked only for a linked player.
        Assert.Equal("-", manager.GetUserRank());
        player.fbid = "fb-1001";
        Assert.Equal("1", manager.GetUserRank());
        // The single request belongs to the second call; the first, made while fbid was empty,
        // returned the dash without asking. The query holds 1 because one game was completed.
        Assert.Equal("?achievement=1", Assert.Single(_world.RequestsTo("rank")).Query);
        Assert.Equal("application/json; charset=UTF-8", _world.RequestsTo("rank")[0].Headers["Content-Type"]);
    }

    [Fact]
    public void FriendsRankingSendsTheEncryptedQueryAndFriendsAndAnEmptyAnswerIsAnEmptyList()
    {
        var manager = _world.Manager;
        var player = manager.GetProfileInfo();
        player.fbid = "fb-1001";
        player.friends = ["fb-2002", "fb-3003"];

        var friends = manager.GetFriendsRank();

        Assert.Empty(friends);
        Assert.Same(UserManager.friends, friends);
        var request = Assert.Single(_world.RequestsTo("friends-rank"));
        Assert.Equal("POST", request.Method);
        var query = System.Web.HttpUtility.ParseQueryString(request.Query);
        // ParseQueryString has already decoded the id, while getKeyAndIVCombined gives the text in
        // its URL-encoded form, so the id is encoded again before the two are compared.
        Assert.Equal(EncryptionHelper.getKeyAndIVCombined(), WebUtility.UrlEncode(query["id"]));
        Assert.Equal("fbid=fb-1001", EncryptionHelper.DecryptStringFromBytes_Aes(Convert.FromBase64String(query["data"]!)));
        var body = Engine.Json.ContentJson.FromJson<FriendsRequest>(request.Body);
        // Each friend id is encrypted on its own and sent as Base64, so the list keeps its length
        // and order.
        Assert.Equal(["fb-2002", "fb-3003"], body.friends.Select(friend => EncryptionHelper.DecryptStringFromBytes_Aes(Convert.FromBase64String(friend))));
        // An empty ranking is a valid answer and must not be logged as a failure.
        Assert.DoesNotContain(_world.Log.Lines, line => line.Level >= LogLevel.Warning);
    }

    [Fact]
    public void OfflineOwnRankAndTopListAskNothing()
    {
        var manager = _world.Manager;
        manager.GetProfileInfo().fbid = "fb-1001";
        // Without this entry the list would be empty anyway, and the test could not tell whether
        // an offline call still returns earlier results.
        UserManager.rank200.Add(new UserManager.ProfileInfo { uid = "stale" });
        // The player is linked, so being offline is the only reason left for the dash and the
        // missing requests.
        Reachability.Override = NetworkReachability.NotReachable;

        Assert.Equal("-", manager.GetUserRank());
        Assert.Empty(manager.GetRankTop200());
        Assert.Empty(_world.RequestsTo("rank"));
        Assert.Empty(_world.RequestsTo("rank-top-200"));
    }

    [Fact]
    public async Task EscapedNamesAreDecodedAndEveryFieldOfATopEntryIsCopied()
    {
        // The raw string keeps the backslashes, so the name travels as JSON escapes and has to
        // come out as 林小明. The server gives this same answer to every request, which lets both
        // rankings be checked against one text.
        await using var scripted = await LoopbackServer.StartScriptedAsync(_ => (200,
            """[{"uid":"u1","name":"\u6797\u5C0F\u660e","fbid":"fb-7","achievement":42,"interlockingFacebook":true,"ids":["u1","u9"]},{"uid":"u2","name":"Amy","fbid":"","achievement":3,"interlockingFacebook":false,"ids":[]}]"""));
        var manager = UseScripted(scripted);

        var top = manager.GetRankTop200();
        Assert.Equal(["林小明", "Amy"], top.Select(entry => entry.name));
        Assert.Equal(("u1", "fb-7", 42, true), (top[0].uid, top[0].fbid, top[0].achievement, top[0].interlockingFacebook));
        Assert.Equal(["u1", "u9"], top[0].ids);

        // The friends ranking copies the identity and the stars only.
        var friend = manager.GetFriendsRank()[0];
        // The answer says true for interlockingFacebook and lists two ids, yet the friend entry
        // keeps false and an empty list.
        Assert.Equal(("u1", "fb-7", "林小明", 42, false), (friend.uid, friend.fbid, friend.name, friend.achievement, friend.interlockingFacebook));
        Assert.Empty(friend.ids);
    }

    /// <summary>
    /// Only a 200 answer holding an array of ranks counts as success. An object, a page of HTML and
    /// an array with a null element are all refused, and a 500 is refused even though its body is a
    /// valid empty array.
    /// </summary>
    [Theory]
    [InlineData(200, "[]", false)]
    [InlineData(200, """{"error":"busy"}""", true)]
    [InlineData(200, "<html>gateway</html>", true)]
    [InlineData(200, "[null]", true)]
    [InlineData(500, "[]", true)]
    public async Task RankingAnswerThatIsNotAnArrayOfRanksGivesEmptyLists(int status, string answer, bool logged)
    {
        await using var scripted = await LoopbackServer.StartScriptedAsync(_ => (status, answer));
        var manager = UseScripted(scripted);
        // Both lists start with one entry, so an empty result shows that a failed call also drops
        // what was there before.
        UserManager.rank200.Add(new UserManager.ProfileInfo());
        UserManager.friends.Add(new UserManager.ProfileInfo());

        Assert.Empty(manager.GetRankTop200());
        Assert.Empty(manager.GetFriendsRank());
        var errors = _world.Log.Messages(nameof(UserManager)).Where(message => message.StartsWith("get user info by facebook id Error ", StringComparison.Ordinal)).ToList();
        // Each of the two calls logs its own failure, hence two messages for a bad answer and none
        // for a valid empty array.
        Assert.Equal(logged ? 2 : 0, errors.Count);
    }

    [Theory]
    [InlineData(200, "", "-")]
    [InlineData(200, "17", "17")]
    [InlineData(200, "\\u0031\\u0032", "12")]
    [InlineData(404, "17", "-")]
    public async Task OwnRankIsTheAnswerTextOrADash(int status, string answer, string expected)
    {
        await using var scripted = await LoopbackServer.StartScriptedAsync(_ => (status, answer));
        var manager = UseScripted(scripted);

        Assert.Equal(expected, manager.GetUserRank());
    }

    [Theory]
    [InlineData("rank")]
    [InlineData("rank-top-200")]
    [InlineData("friends-rank")]
    public async Task RankingCallGivesUpAfterTenSecondsAndLogsTimeout(string endpoint)
    {
        // The reply is valid but comes after eleven seconds, one more than the call waits, so only
        // the timeout can explain the empty result.
        await using var slow = await LoopbackServer.StartScriptedAsync(_ => (200, endpoint == "rank" ? "1" : "[]"), TimeSpan.FromSeconds(11));
        var manager = UseScripted(slow);

        var started = DateTime.UtcNow;
        switch (endpoint)
        {
            case "rank":
                Assert.Equal("-", manager.GetUserRank());
                break;
            case "rank-top-200":
                Assert.Empty(manager.GetRankTop200());
                break;
            default:
                Assert.Empty(manager.GetFriendsRank());
                break;
        }

        // The limit is slightly under ten seconds to leave room for timer inaccuracy, while still
        // failing if the call returns early for another reason.
        Assert.True(DateTime.UtcNow - started >= TimeSpan.FromSeconds(9.9));
        // Exactly one request also shows that a timed-out call is not tried again.
        Assert.Single(slow.Requests, request => request.Path.EndsWith("/" + endpoint, StringComparison.Ordinal));
        Assert.Contains(_world.Log.Lines, line => line is { Level: LogLevel.Warning, Message: "Timeout" });
    }

    /// <summary>A linked player whose account layer talks to <paramref name="server"/> instead of the service.</summary>
    private UserManager UseScripted(LoopbackServer server)
    {
        // The reset has to come before the manager is read, because the manager must start out
        // with the scripted address.
        _world.Reset(server.Url + UserInfoSettings.servicePath);
        var manager = _world.Manager;
        // GetUserRank returns the dash without sending anything while fbid is empty, so without
        // this line the server would not be asked for the own rank.
        manager.GetProfileInfo().fbid = "fb-1001";
        return manager;
    }
}
