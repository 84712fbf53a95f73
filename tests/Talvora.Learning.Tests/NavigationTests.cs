/*
 * Tests moving around from the lesson chart: the bottom bar's buttons, the settings popup and the
 * keyboard focus ring. Each test gets a new game with the chart of the first T volume already
 * open. Results are read from the scene history, the list of shown popups and the focused element.
 */
using Talvora.Engine.Input;
using Talvora.Engine.Scenes;

namespace Talvora.Learning.Tests;

public sealed class NavigationTests : IAsyncLifetime
{
    private const string Bar = "Canvas/NavBottomBar/";
    private LearningGame _game = null!;

    public async Task InitializeAsync()
    {
        _game = await LearningGame.StartAsync();
        _game.OpenChart(LearningContent.FirstT);
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Theory]
    [InlineData("ProfileButton", "profile")]
    [InlineData("MywordsButton", "mywords_menu")]
    [InlineData("RankButton", "rank")]
    public void SceneButtonsMoveAndRecordANewEntryEachTime(string button, string scene)
    {
        // The history already has entries from opening the chart, so the test compares against
        // this count and not a fixed number.
        var before = LearningGame.History().count;

        _game.Host.Click(Bar + button);
        Assert.Equal((scene, before + 1), LearningGame.History());

        // Pressed again (the scene is now the current one), it moves again with an entry of its own.
        _game.Get<NavBottomBar>("Canvas/NavBottomBar").mywordsButton.onClick.Invoke();
        // The click adds one entry and the two direct invocations add two, giving before + 3 for
        // each row. In the MywordsButton row all three lead to the same scene, and none may be
        // merged.
        _game.Get<NavBottomBar>("Canvas/NavBottomBar").mywordsButton.onClick.Invoke();
        Assert.Equal(("mywords_menu", before + 3), LearningGame.History());
    }

    [Fact]
    public void GiftButtonDoesNothing()
    {
        // Scene and count are compared together, so a move to the same scene would also be
        // noticed.
        var before = LearningGame.History();

        _game.Click(Bar + "GiftButton");

        Assert.Equal(before, LearningGame.History());
        Assert.Empty(EventManager.shownPopups);
        Assert.Equal("ChooseLesson", _game.Fixture.ActiveScene);
    }

    [Fact]
    public void SettingsButtonShowsTheSettingsPopupWhoseCloseButtonClosesIt()
    {
        _game.Click(Bar + "SettingButton");

        var popup = Assert.Single(EventManager.shownPopups);
        Assert.Equal("SettingPopupBox", popup.name);
        _game.Click("Canvas/SettingPopupBox/Content/CloseButton");
        Assert.Empty(EventManager.shownPopups);
    }

    [Fact]
    public void ArrowsMoveTheRingOverTheChartAndEnterPressesTheIslandInIt()
    {
        var focus = _game.Get<KeyboardFocus>("Canvas");
        Assert.Null(_game.Find("Canvas/" + KeyboardFocus.ringName));

        _game.Key(KeyNames.Tab);
        Assert.NotNull(focus.focused);
        Assert.True(_game.Host.IsActive("Canvas/" + KeyboardFocus.ringName));

        // Reading order starts at the back button; the islands out of the window are not in the ring's way.
        Assert.Equal("BackButton", focus.focused!.owner.gameObject.name);
        var stage = _game.Get("Canvas/Chart/NauticalStage").transform;
        _game.Key(KeyNames.Down);
        var island = focus.focused!.owner;
        // The ring must land on an element under the stage whose name lacks "_B". The name is
        // passed as the message, so a failure tells where the ring went.
        Assert.True(island.IsChildOf(stage) && !island.gameObject.name.Contains("_B", StringComparison.Ordinal), island.gameObject.name);
        Assert.True(ScrollKeys.InView(island));
        _game.Key(KeyNames.Return);
        Assert.Single(EventManager.shownPopups);
        // With a popup open, Down has to move within the popup and not on to another island behind
        // it.
        _game.Key(KeyNames.Down);
        Assert.True(focus.focused!.owner.IsChildOf(EventManager.shownPopups[0].transform));

        // The pointer takes the ring away.
        _game.Host.ClickAt(new System.Numerics.Vector2(5, 5));
        Assert.Null(focus.focused);
    }
}
