/*
 * Checks the ranking screen: sorting by stars, finding the player's own place, the limit on rows,
 * switching off rows outside the window, and when lists are fetched again. Most tests call
 * Scripted with entries built by Entry; one uses the running service to cover the way from upload
 * to ranking. Either way the world is stored in _world, which Screen and the column helpers read,
 * so they work only after the start. Requests received by the service show whether the screen
 * fetched a list or reused it.
 */
using System.Text.Json;
using Talvora.Engine.Storage;
using Talvora.Engine.UI;
using Talvora.LibraryAndAccount.Tests.Support;
using Talvora.UI;

namespace Talvora.LibraryAndAccount.Tests;

public sealed class RankTests : IAsyncLifetime
{
    private const string Rows = "Canvas/Scroll/Content";

    private LibraryWorld? _world;

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        if (_world is not null)
        {
            await _world.DisposeAsync();
        }
    }

    /// <summary>
    /// Without explicit ids the entry carries just its own uid, so it can match no other player.
    /// Passing ids models one account used on several devices.
    /// </summary>
    private static string Entry(string uid, int stars, string fbid = "", string name = "", bool linked = false, params string[] ids) =>
        JsonSerializer.Serialize(new { uid, name, fbid, achievement = stars, interlockingFacebook = linked, ids = ids.Length > 0 ? ids : [uid] });

    /// <summary>A stand-in service: the top 200 and the friends as given, "7" for an own-rank request, "" for uploads.</summary>
    private async Task<LibraryWorld> Scripted(IEnumerable<string> top, IEnumerable<string>? friends = null)
    {
        var topText = "[" + string.Join(",", top) + "]";
        var friendsText = "[" + string.Join(",", friends ?? []) + "]";
        // The slash in the /rank ending matters: /friends-rank ends in rank too, but not in /rank,
        // so it cannot be mistaken for an own-rank request.
        _world = await LibraryWorld.StartAsync(serviceAnswers: request =>
            request.Path.EndsWith("/rank-top-200", StringComparison.Ordinal) ? (200, topText)
            : request.Path.EndsWith("/friends-rank", StringComparison.Ordinal) ? (200, friendsText)
            : request.Path.EndsWith("/rank", StringComparison.Ordinal) ? (200, "7")
            : (200, ""));
        return _world;
    }

    private Rank Screen => _world!.Screen<Rank>();

    private string[] Column(string child) => [.. Screen.shownRows.Select(row => row.transform.Find(child)!.GetComponent<Text>()!.text)];

    /// <summary>
    /// A row without a sprite gives an empty name, so it shows up as a mismatch in the comparison
    /// instead of an exception.
    /// </summary>
    private string[] Backgrounds() => [.. Screen.shownRows.Select(row => row.GetComponent<Image>()!.sprite?.Name ?? "")];

    [Fact]
    public async Task PupilsWhoUploadedAreRankedByStarsAndThePlayerFindsItsPlace()
    {
        var world = _world = await LibraryWorld.StartAsync(withService: true);
        // The player comes last on purpose of the check below: the preferences left by the final
        // round make this device the player's when the ranking opens.
        var pupils = new[] { ("pupil-five", 5), ("pupil-nine", 9), ("player", 7) };
        var uploads = 0;
        // Each round acts as another pupil. Preferences are wiped before the new id and stars are
        // stored, and the user manager is reset afterwards so that it does not keep the previous
        // pupil.
        foreach (var (uid, stars) in pupils)
        {
            Preferences.DeleteAll();
            Preferences.SetString(DataStorage.idKey, uid);
            world.Complete("108_J_1_T", stars);
            UserManager.ResetForTests();
            UserManager.Singleton.UpdateUserInfoToServer("sync");
            // Each pupil accounts for two uploads, counted as a running total of 2, 4 and 6.
            // Waiting for them keeps the next round from wiping the preferences too early.
            uploads += 2;
            world.WaitForUploads(uploads);
        }

        var rank = world.Open<Rank>(Rank.sceneInfo);

        Assert.Equal(["1", "2", "3"], Column("No"));
        Assert.Equal(["9", "7", "5"], Column("Score"));
        Assert.Equal(["Zuvo", "Zuvo", "Zuvo"], Column("Name/NameText"));
        Assert.Equal(["row-gold", "row-silver", "row-bronze"], Backgrounds());
        // With 9, 7 and 5 stars uploaded, the player's 7 gives second place.
        Assert.Equal(("2", "7", "Zuvo"), (rank.no.text, rank.stars.text, rank.userName.text));
        Assert.True(rank.info.activeSelf);
    }

    [Fact]
    public async Task TheServicesOrderIsSortedByStarsAndEqualStarsKeepIt()
    {
        var world = await Scripted([Entry("a", 5), Entry("b", 9), Entry("c", 7), Entry("d", 3), Entry("e", 7), Entry("f", 1, "fb-f", "小芳", linked: true)]);

        var rank = world.Open<Rank>(Rank.sceneInfo);

        Assert.Equal(["9", "7", "7", "5", "3", "1"], Column("Score"));
        // Entries c and e both have 7 stars and stay in the order the service sent them, so the
        // sort must be stable.
        Assert.Equal(["b", "c", "e", "a", "d", "f"], rank.rank200ItemMap.Values.OrderBy(item => item.no).Select(item => item.uid));
        // The first three places have their own backgrounds; from the fourth on, even and odd
        // places alternate.
        Assert.Equal(["row-gold", "row-silver", "row-bronze", "row-even", "row-odd", "row-even"], Backgrounds());
        Assert.Equal(["Zuvo", "Zuvo", "Zuvo", "Zuvo", "Zuvo", "小芳"], Column("Name/NameText"));
        // The player is not listed and has no Facebook id: no own rank is asked.
        Assert.Equal("-", rank.no.text);
        Assert.Empty(world.RequestsTo("rank"));
    }

    [Fact]
    public async Task ThePlayersUidAmongTheIdsOfAnEntryGivesItsPositionWithoutAnOwnRankRequest()
    {
        const string player = "player-device";
        // The entry at position 12 is an account linked on another device and on this one.
        var world = await Scripted(Enumerable.Range(1, 15).Select(n => n == 12 ? Entry("linked", 100 - n, "fb-12", "阿明", true, "other-device", player) : Entry("u" + n, 100 - n)));
        // The host's loop is made current after the await, before the static preferences and user
        // manager are used.
        world.Host.Loop.MakeCurrent();
        Preferences.SetString(DataStorage.idKey, player);
        UserManager.ResetForTests();
        // A Facebook id is set so that an own-rank request would be possible; without one, its
        // absence below would prove nothing.
        UserManager.Singleton.GetProfileInfo().fbid = "fb-me";

        var rank = world.Open<Rank>(Rank.sceneInfo);

        // Stars fall by one per entry, so sorting leaves the linked account, with 88, in place 12.
        // The match comes from the player's id in its ids, as its uid is a different one.
        Assert.Equal("12", rank.no.text);
        Assert.Equal("阿明", Column("Name/NameText")[11]);
        Assert.Empty(world.RequestsTo("rank"));
    }

    [Fact]
    public async Task AnswersOfTwoHundredAndFiftyFriendsShowTwoHundredRows()
    {
        var world = await Scripted([Entry("a", 1)], Enumerable.Range(1, 250).Select(n => Entry("f" + n, 500 - n, "fb" + n, "朋友" + n)));
        var rank = world.Open<Rank>(Rank.sceneInfo);

        // The tab is changed through the screen's methods, because without a sign-in the friends
        // button opens the profile prompt instead.
        rank.CleanRankMenu();
        rank.ChangeRankMenu(Rank.FRIENDS);
        world.Host.RunFrame();

        Assert.Equal(200, Column("No").Length);
        Assert.Equal(("1", "200"), (Column("No")[0], Column("No")[^1]));
        // The map is limited along with the rows, so the last 50 of the 250 friends are left out
        // of both.
        Assert.Equal(200, rank.rankFriendItemMap.Count);
        Assert.Equal("tab-friends-on", world.SpriteOf("Canvas/FriendsButton"));
        // The top-200 rows are only hidden, to be shown again.
        Assert.Single(rank.rank200ItemMap);
    }

    [Fact]
    public async Task RowsFarOutOfTheWindowAreSwitchedOffAndComeBackWhenScrolledTo()
    {
        var world = await Scripted(Enumerable.Range(1, 200).Select(n => Entry("u" + n, 1000 - n)));
        var rank = world.Open<Rank>(Rank.sceneInfo);
        var rows = rank.shownRows;

        Assert.Equal(200, rows.Count);
        Assert.True(rows[0].activeSelf && !rows[^1].activeSelf);
        // Just the rows in or near the window may be active at the top of the list, a small part
        // of the 200.
        var near = rows.Count(row => row.activeSelf);
        Assert.InRange(near, 10, 40);

        for (var i = 0; i < 40; i++)
        {
            world.Host.PressKey(Engine.Input.KeyNames.PageDown);
        }

        // After paging to the end the roles are reversed: the last row is on and the first is off.
        Assert.True(rows[^1].activeSelf && !rows[0].activeSelf);
        Assert.Equal("200", rows[^1].transform.Find("No")!.GetComponent<Text>()!.text);
        // The list keeps its length while rows are off.
        Assert.True(world.Host.Get(Rows).transform.rect.height > 200 * 150);
    }

    [Fact]
    public async Task LoadedListsGoStaleAfterTheirLifeTimeAndAreFetchedOnlyWhenTheirTabIsShownAgain()
    {
        var world = await Scripted([Entry("a", 3)]);
        var rank = world.Open<Rank>(Rank.sceneInfo);
        // The maximum delta is raised below so that a single frame can count a long advance in
        // full instead of being cut to a short step.
        var clock = world.Host.Clock;
        // Whole stretches of time in single frames.
        world.Host.Loop.Timing.MaximumDeltaTime = 1000;

        // Only the top 200 is loaded: it lasts 300 s.
        clock.Advance(298);
        world.Host.RunFrame();
        Assert.False(rank.reload200);
        // The first advance stops at 298 s, short of the limit, and these 2 s reach 300.
        clock.Advance(2);
        world.Host.RunFrame();
        Assert.True(rank.reload200 && rank.reloadFriend);
        // Going stale just sets the flags; no second request goes out while the tab stays open.
        Assert.Single(world.RequestsTo("rank-top-200"));

        // Both loaded: each frame counts twice, so 150 s.
        rank.CleanRankMenu();
        // Showing the stale top 200 fetches it a second time, and changing to the friends then
        // loads the other list, so both are counting.
        rank.ChangeRankMenu(Rank.ALL);
        rank.ChangeRankMenu(Rank.FRIENDS);
        Assert.Equal(2, world.RequestsTo("rank-top-200").Count);
        // Counted twice, 148 s make 296 and stay below 300; the 2 s that follow bring the sum to
        // 300.
        clock.Advance(148);
        world.Host.RunFrame();
        Assert.False(rank.reload200);
        clock.Advance(2);
        world.Host.RunFrame();
        Assert.True(rank.reload200);
        Assert.Equal(2, world.RequestsTo("rank-top-200").Count);
    }

    [Fact]
    public async Task TheAllButtonOfTheShownTabChangesNothingAndTheFriendsButtonOpensTheProfilePrompt()
    {
        var world = await Scripted([Entry("a", 3), Entry("b", 2)]);
        world.Open<Rank>(Rank.sceneInfo);
        // The row objects are kept so that a rebuild of the same entries would be noticed as well
        // as a changed list.
        var rows = world.Host.Get(Rows).transform.children.ToArray();

        world.Click("Canvas/AllButton");
        Assert.Equal(rows, world.Host.Get(Rows).transform.children);
        Assert.Single(world.RequestsTo("rank-top-200"));

        world.Click("Canvas/FriendsButton");
        Assert.True(world.Host.IsActive("Canvas/ProfilePopupBox"));
        world.Click("Canvas/ProfilePopupBox/Cancel");
        // Cancel has to take the prompt off the list of shown popups, and the next click must be
        // able to open it again.
        Assert.Empty(EventManager.shownPopups);
        world.Click("Canvas/FriendsButton");
        world.Click("Canvas/ProfilePopupBox/Go");
        world.WaitForScene("Profile");
    }
}
