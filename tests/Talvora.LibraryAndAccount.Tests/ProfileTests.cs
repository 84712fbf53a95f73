/*
 * Checks the profile screen: the completion share of each volume and level, the choice of system,
 * and the upload made when the profile opens or a name arrives. Each test runs against a
 * LibraryWorld started with a service, so uploads can be counted and their bodies read. Progress
 * is stored before the screen opens, and because uploads finish later, the tests run the game
 * until the expected number has arrived.
 */
using Talvora.Engine.Storage;
using Talvora.Engine.UI;
using Talvora.LibraryAndAccount.Tests.Support;
using static Talvora.LibraryAndAccount.Tests.Support.LibraryContent;

namespace Talvora.LibraryAndAccount.Tests;

public sealed class ProfileTests : IAsyncLifetime
{
    private LibraryWorld _world = null!;

    public async Task InitializeAsync() => _world = await LibraryWorld.StartAsync(withService: true);

    public async Task DisposeAsync() => await _world.DisposeAsync();

    /// <summary>
    /// Rows already marked for destruction can still be children of the list after a change of
    /// system, so they are skipped to read just the current ones.
    /// </summary>
    private string[] RowTexts(string path) =>
        [.. _world.Host.Get("Canvas/Scroll/Content").transform.children.Where(row => !row.gameObject.isDestroyRequested).Select(row => row.Find(path)!.GetComponent<Text>()!.text)];

    /// <summary>
    /// The ties show the rule: 1/8 is 0.125 and goes down to 0.12, 3/8 is 0.375 and goes up to
    /// 0.38, and 5/8 is 0.625 and goes down to 0.62. The shares are given as double and cast,
    /// because attributes cannot hold decimal values.
    /// </summary>
    [Theory]
    [InlineData(1, 8, 0.12)]
    [InlineData(3, 8, 0.38)]
    [InlineData(1, 3, 0.33)]
    [InlineData(2, 3, 0.67)]
    [InlineData(5, 8, 0.62)]
    [InlineData(0, 1, 0)]
    public void ASharesIsRoundedToTwoDecimalsWithTiesToEven(int completed, int total, double share) =>
        Assert.Equal((decimal)share, Profile.Share(completed, total));

    [Fact]
    public void RowsShowTheSharesOfTheLessonsWithThreeGamesAndTheBossCountsForNothing()
    {
        var record = DataStorage.GameVolume(Volume);
        // Level 1 is completed in one of the three counted lessons, giving 33 %, and level 2 in
        // two of them, giving 67 %. The game set in lesson 3, the boss, must not show: counted in,
        // level 1 would be 2 of 4, or 50 %.
        record.gameLessons[0].gameInfos[0].completed = true;
        record.gameLessons[0].gameInfos[1].completed = true;
        record.gameLessons[1].gameInfos[1].completed = true;
        record.gameLessons[3].gameInfos[0].completed = true;
        DataStorage.UpdateGameVolume(record, false);

        var profile = _world.Open<Profile>(Profile.sceneInfo, new Selection { EduSystemCode = "V" });

        Assert.Equal(["第一冊", "第二冊"], RowTexts("Volume"));
        Assert.Equal(["0 %", "33 %"], RowTexts("LevelAchievement/Level1/Number"));
        Assert.Equal(["0 %", "67 %"], RowTexts("LevelAchievement/Level2/Number"));
        Assert.Equal(["0 %", "0 %"], RowTexts("LevelAchievement/Level3/Number"));
        var bar = profile.volumeItemMap["V," + Volume].mainObj!.transform.Find("LevelAchievement/Level2/ProcessBg/Process")!.gameObject.GetComponentInChildren<Image>()!;
        Assert.Equal(0.67f, bar.fillAmount, 3);
        // The total covers all four completed games, so the boss game counts here although the
        // shares leave it out.
        Assert.Equal("4", profile.info.text);
    }

    [Fact]
    public void WithoutAStoredSystemTheFirstIsShownAndItsButtonChangesNothing()
    {
        var profile = _world.Open<Profile>(Profile.sceneInfo);

        Assert.Equal("J", profile.selectedEdu);
        // The row objects are kept for comparison, so a rebuild with equal texts would also be
        // noticed when the shown system's button is clicked.
        var rows = _world.Host.Get("Canvas/Scroll/Content").transform.children.ToArray();
        Assert.Equal(8, rows.Length);
        _world.Click("Canvas/JButton");
        Assert.Equal(rows, _world.Host.Get("Canvas/Scroll/Content").transform.children);
        _world.Click("Canvas/HButton");
        Assert.Equal(["第一冊", "第二冊"], RowTexts("Volume"));
        Assert.Equal("tab-h-on", _world.SpriteOf("Canvas/HButton"));
        // No name without a sign-in: the scene's own placeholder stays.
        Assert.Equal("小小航海家", profile.userName.text);
    }

    [Fact]
    public void OpeningTheProfileUploadsItWithItsStars()
    {
        _world.Complete("108_J_2_T", 3);
        _world.Open<Profile>(Profile.sceneInfo);
        _world.Game.RunUntil(() => _world.RequestsTo("update").Count > 0);

        var upload = Assert.Single(_world.RequestsTo("update"));
        var body = Engine.Json.ContentJson.FromJson<UpdateRequest>(upload.Body);
        // The three stars earned above have to arrive as the achievement, with the matching games
        // marked completed in the uploaded volume.
        Assert.Equal(("sync", 3), (body.action, body.achievement));
        Assert.Contains(body.allGameVolume, volume => volume.code == "108_J_2_T" && volume.gameLessons[0].gameInfos.All(game => game.completed));
    }

    [Fact]
    public void ANameFromTheAccountLayerIsShownAndUploadedAgainUntilTheScreenCloses()
    {
        var profile = _world.Open<Profile>(Profile.sceneInfo);
        // The upload made on opening is awaited first, so that the second one can be put down to
        // the new name.
        _world.Game.RunUntil(() => _world.RequestsTo("update").Count == 1);

        UserManager.Singleton.GetProfileInfo().name = "林小明";
        UserManager.RaiseProfileInfoRecevive();
        Assert.Equal("林小明", profile.userName.text);
        _world.Game.RunUntil(() => _world.RequestsTo("update").Count == 2);

        // Opening another screen closes the profile, after which the same event must not upload
        // again. The frames and the short real wait give a late request time to show up before the
        // count is checked.
        _world.Open<MyWords>(MyWords.sceneInfo);
        UserManager.RaiseProfileInfoRecevive();
        _world.Host.RunFrames(5);
        Thread.Sleep(200);
        Assert.Equal(2, _world.RequestsTo("update").Count);
    }
}
