/*
 * Checks popups, the dimming layer behind them, the Escape key and analytics against a game
 * started by GameFixture and taken to the title. xUnit makes a new instance of the class per test,
 * so InitializeAsync gives each test its own fixture and DisposeAsync ends it. The tests in the
 * first class make the fixture's loop current, act through EventManager or simulated input, then
 * call RunFrame before looking at what was opened or destroyed. The popup list, the exit flag and
 * the analytics service are static state, which lives outside the fixture object. A second class
 * repeats the Escape press on a development host.
 */
using System.Numerics;
using System.Text.Json;
using Talvora.App.Tests.Support;
using Talvora.Engine.Scenes;
using Talvora.TestSupport;
using Talvora.UI;

namespace Talvora.App.Tests;

public sealed class EventManagerTests : IAsyncLifetime
{
    private GameFixture _app = null!;

    public async Task InitializeAsync()
    {
        _app = await GameFixture.StartAsync();
        _app.StartToTitle();
    }

    public async Task DisposeAsync() => await _app.DisposeAsync();

    /// <summary>
    /// Counts the children of Canvas named "Modal", leaving out those already marked for
    /// destruction, so a layer on its way out does not count as a second one.
    /// </summary>
    private int Covers => _app.Host.Get("Canvas").transform.children.Count(child => child.gameObject.name == "Modal" && !child.gameObject.isDestroyRequested);

    [Fact]
    public void PopupsShareOneDimmingLayerThatGoesWithTheLastOne()
    {
        _app.Host.Loop.MakeCurrent();
        EventManager.ShowPopup("basic", "PrivacyPopup", "Canvas", Vector3.Zero);
        EventManager.ShowPopup("basic", "FullfabsPopupBox", "Canvas", Vector3.Zero);
        _app.Host.RunFrame();
        Assert.Equal(1, Covers);
        // The layer spans the whole 1080 by 1920 canvas. The clicks at (540, 40) in the tests
        // below rely on that to hit it beside a popup.
        Assert.Equal(new Rect(0, 0, 1080, 1920), EventManager.dimmingLayer!.transform.GetCanvasRect());
        // The cover lies under both popups.
        Assert.True(EventManager.dimmingLayer.transform.GetSiblingIndex() < EventManager.shownPopups[0].transform.GetSiblingIndex());

        // The newest popup goes first: FullfabsPopupBox closes, while PrivacyPopup and the layer
        // it still needs stay.
        EventManager.ClosePopup();
        _app.Host.RunFrame();
        Assert.Equal(1, Covers);
        Assert.NotNull(_app.Host.Find("Canvas/PrivacyPopup"));

        EventManager.ClosePopup();
        _app.Host.RunFrame();
        Assert.Equal(0, Covers);
        Assert.Null(_app.Host.Find("Canvas/PrivacyPopup"));
    }

    [Fact]
    public void StalePopupEntryIsRemovedByTheNextCloseWhichThenTakesTheLeftoverLayer()
    {
        _app.Host.Loop.MakeCurrent();
        var popup = EventManager.ShowPopup("basic", "PrivacyPopup", "Canvas", Vector3.Zero);
        // Destroying the popup directly bypasses ClosePopup, so its entry stays in shownPopups and
        // the layer stays on the canvas, as the count of 1 shows.
        Component.Destroy(popup);
        _app.Host.RunFrame();
        Assert.Equal(1, Covers);

        EventManager.ClosePopup();
        _app.Host.RunFrame();

        Assert.Equal(0, Covers);
        Assert.Empty(EventManager.shownPopups);
    }

    [Fact]
    public void PopupTakesTheLocationsXAndYAndSitsAtDepthZero()
    {
        _app.Host.Loop.MakeCurrent();
        // The depth of 25 must be dropped: X and Y arrive as the anchored position, and local Z is
        // 0.
        var popup = EventManager.ShowPopup("basic", "PrivacyPopup", "Canvas", new Vector3(40, -60, 25));

        Assert.Equal(new Vector2(40, -60), popup.transform.anchoredPosition);
        Assert.Equal(0, popup.transform.localPosition.Z);
    }

    [Fact]
    public void ClickOnTheCoverOrTheCloseButtonClosesThePrivacyNotice()
    {
        _app.Host.Loop.MakeCurrent();
        _app.Host.Click("Canvas/PrivacyLink");
        _app.Host.RunFrame();
        Assert.True(_app.Host.IsActive("Canvas/PrivacyPopup"));
        _app.Host.Click("Canvas/PrivacyPopup/CloseButton");
        _app.Host.RunFrame();
        Assert.Null(_app.Host.Find("Canvas/PrivacyPopup"));
        Assert.Equal(0, Covers);

        _app.Host.Click("Canvas/PrivacyLink");
        _app.Host.RunFrame();
        // Halfway across the 1080-wide canvas and 40 units from an edge, the point misses the
        // popup and lands on the cover.
        _app.Host.ClickAt(new Vector2(540, 40));
        _app.Host.RunFrame();
        Assert.Null(_app.Host.Find("Canvas/PrivacyPopup"));
    }

    [Fact]
    public void BackKeyTwiceQuitsAndTheNoButtonTakesTheQuestionBack()
    {
        _app.Host.Loop.MakeCurrent();
        _app.Host.PressKey("Escape");
        _app.Host.RunFrame();
        Assert.True(ExitGamePopupBox.isShown);
        Assert.True(_app.Host.IsActive("Canvas/ExitGamePopupBox"));

        // The No button clears isShown as well as removing the popup, so the next Escape asks
        // again instead of quitting.
        _app.Host.Click("Canvas/ExitGamePopupBox/NoButton");
        _app.Host.RunFrame();
        Assert.False(ExitGamePopupBox.isShown);
        Assert.Null(_app.Host.Find("Canvas/ExitGamePopupBox"));
        Assert.False(AppExit.quitRequested);

        // No RunFrame is called between the presses, so the first must mark the question as shown
        // at once for the second to request the quit.
        _app.Host.PressKey("Escape");
        _app.Host.PressKey("Escape");
        Assert.True(AppExit.quitRequested);
    }

    [Fact]
    public void ClosingTheExitQuestionByTheCoverLeavesItMarkedShownSoTheNextBackKeyQuits()
    {
        _app.Host.Loop.MakeCurrent();
        _app.Host.PressKey("Escape");
        _app.Host.RunFrame();
        // Unlike the No button, a click on the cover removes the popup but leaves isShown true, so
        // one more Escape is enough to quit.
        _app.Host.ClickAt(new Vector2(540, 40));
        _app.Host.RunFrame();
        Assert.Null(_app.Host.Find("Canvas/ExitGamePopupBox"));
        Assert.True(ExitGamePopupBox.isShown);

        _app.Host.PressKey("Escape");

        Assert.True(AppExit.quitRequested);
    }

    [Fact]
    public void AnalyticsEventsAreJsonLinesAndAFailingServiceNeverReachesTheCaller()
    {
        _app.Host.Loop.MakeCurrent();
        var file = Path.Combine(_app.DataFolder, "analytics", "events.jsonl");
        // The service is static, so it is put back in the finally block; otherwise later tests
        // would log into this fixture's data folder.
        var previous = Analytics.Service;
        try
        {
            Analytics.Service = new JsonLinesAnalyticsService(file, () => new DateTime(2026, 1, 2, 3, 4, 5));
            EventManager.Log("國中");
            // The quotes inside the group id need escaping in JSON: the entry must still fill one
            // line and parse back to the same text.
            EventManager.Log("108_J_1_T_U1 \"words\"");

            var lines = File.ReadAllLines(file);
            Assert.Equal(2, lines.Length);
            var second = JsonDocument.Parse(lines[1]).RootElement;
            Assert.Equal("join_group", second.GetProperty("event").GetString());
            Assert.Equal("108_J_1_T_U1 \"words\"", second.GetProperty("group_id").GetString());
            Assert.Equal("國中", JsonDocument.Parse(lines[0]).RootElement.GetProperty("group_id").GetString());

            // A folder where the file should be: every write fails.
            Directory.CreateDirectory(file + ".blocked");
            Analytics.Service = new JsonLinesAnalyticsService(file + ".blocked");
            // There is nothing to assert afterwards; an exception escaping from Log would fail the
            // test.
            EventManager.Log("lost");
        }
        finally
        {
            Analytics.Service = previous;
        }
    }
}

/// <summary>
/// Kept apart from the class above because its fixture must be started with developmentHost set,
/// which that class's InitializeAsync does not do.
/// </summary>
public sealed class DevelopmentHostBackKeyTests
{
    [Fact]
    public async Task DevelopmentHostIgnoresTheBackKey()
    {
        await using var app = await GameFixture.StartAsync(developmentHost: true);
        app.StartToTitle();

        app.Host.PressKey("Escape");
        app.Host.RunFrame();

        Assert.False(ExitGamePopupBox.isShown);
        Assert.Null(app.Host.Find("Canvas/ExitGamePopupBox"));
    }
}
