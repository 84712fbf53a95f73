/*
 * Drives the library, ranking, profile and review screens with simulated keys and wheel turns,
 * then checks where the focus ring lands and how far the list has moved. Each test starts its own
 * LibraryWorld, since the ranking needs scripted service answers, and puts it in _world; the
 * helpers read that field, so it must be assigned before they are used. A test prepares its words
 * or answers, opens a screen, walks the ring with StepTo and presses Return, or compares
 * ScrollOffset around a page key or wheel turn.
 */
using Talvora.Engine.Input;
using Talvora.Engine.Storage;
using Talvora.LibraryAndAccount.Tests.Support;
using Talvora.UI;

namespace Talvora.LibraryAndAccount.Tests;

/// <summary>The desktop keys on the library and the ranking: arrows, Tab and Enter, the page keys and the wheel, Escape.</summary>
public sealed class KeyboardTests : IAsyncLifetime
{
    /// <summary>
    /// Stays null when starting the world fails, so DisposeAsync has to test it before releasing
    /// anything.
    /// </summary>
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
    /// Looked up on each read, so it belongs to whichever Canvas the host finds at that moment.
    /// </summary>
    private KeyboardFocus Focus => _world!.Host.Get("Canvas").GetComponent<KeyboardFocus>()!;

    /// <summary>Steps the ring with a key until it sits on <paramref name="path"/>.</summary>
    private void StepTo(string key, string path)
    {
        var target = _world!.Host.Get(path).transform;
        // The ring is tested before each press, so no key is sent if it already sits on the
        // target. The limit of 40 presses turns an unreachable target into a failed assertion
        // instead of an endless loop.
        for (var i = 0; i < 40 && Focus.focused?.owner != target; i++)
        {
            _world.Host.PressKey(key);
        }

        Assert.Same(target, Focus.focused?.owner);
    }

    /// <summary>
    /// Zero is the top of the list, and the value grows as the list moves down.
    /// </summary>
    private float ScrollOffset => _world!.Host.Get("Canvas/Scroll/Content").transform.anchoredPosition.Y;

    [Fact]
    public async Task ArrowsAndEnterOpenAGroupAndTickALessonAndThePageKeysAndWheelScroll()
    {
        var world = _world = await LibraryWorld.StartAsync();
        // Words go into J volumes alone, so that the H button pressed later has none to show and
        // brings up the popup.
        foreach (var volume in new[] { "108_J_1_T", "108_J_2_T", "108_J_3_T" })
        {
            world.Save(volume, LibraryWorld.Words(volume, 30));
        }

        Preferences.SetString(Infos.PlayerPrefKey.eduSystemCode, "J");
        var library = world.Open<MyWords>(MyWords.sceneInfo);

        StepTo(KeyNames.Tab, "Canvas/Scroll/Content/VolumeItem[0]/Header");
        world.Host.PressKey(KeyNames.Return);
        Assert.True(library.volumeItemMap["J,108_J_1_T"].selected);
        // The new rows are laid out before the next key.
        world.Host.RunFrames(2);
        StepTo(KeyNames.Down, "Canvas/Scroll/Content/VolumeItem[0]/LessonList/LessonItem[0]");
        world.Host.PressKey(KeyNames.Return);
        // A ticked lesson is recorded as volume code, ### and lesson code.
        Assert.Equal(["108_J_1_T###108_J_1_T_U1"], library.selectedLessons);

        // A tab button is reached with the arrows too, and Enter presses it: another system is asked about first.
        StepTo(KeyNames.Up, "Canvas/HButton");
        world.Host.PressKey(KeyNames.Return);
        Assert.True(world.Host.IsActive("Canvas/NoWordsPopup"));
        // With a popup open, the keys stay inside it.
        world.Host.PressKey(KeyNames.Tab);
        Assert.Same(world.Host.Get("Canvas/NoWordsPopup/OkButton").transform, Focus.focused?.owner);
        world.Host.PressKey(KeyNames.Return);
        Assert.False(world.Host.IsActive("Canvas/NoWordsPopup"));

        world.Host.RunFrames(2);
        // The list must be back at the top here, or the PageDown distance and the return to 0
        // would be measured from the wrong place.
        Assert.Equal(0, ScrollOffset);
        world.Host.PressKey(KeyNames.PageDown);
        var paged = ScrollOffset;
        Assert.True(paged > 300, $"PageDown moved the list by {paged}");
        world.Host.PressKey(KeyNames.PageUp);
        Assert.Equal(0, ScrollOffset);
        world.Host.Wheel("Canvas/Scroll", -3);
        world.Host.RunFrames(2);
        Assert.True(ScrollOffset > 0, "the wheel did not scroll the library");
    }

    [Fact]
    public async Task TheRankingsTabsTakeEnterAndEscapeStaysTheBackKey()
    {
        // Thirty entries with stars falling from 99 to 70 make the ranking long enough to page
        // through; other requests get an empty answer.
        var world = _world = await LibraryWorld.StartAsync(serviceAnswers: request =>
            request.Path.EndsWith("/rank-top-200", StringComparison.Ordinal)
                ? (200, "[" + string.Join(",", Enumerable.Range(1, 30).Select(n => $"{{\"uid\":\"u{n}\",\"achievement\":{100 - n},\"ids\":[\"u{n}\"]}}")) + "]")
                : (200, ""));
        world.Open<Rank>(Rank.sceneInfo);
        EventManager.Singleton.StartListening();

        StepTo(KeyNames.Tab, "Canvas/FriendsButton");
        world.Host.PressKey(KeyNames.Return);
        Assert.True(world.Host.IsActive("Canvas/ProfilePopupBox"));
        world.Host.PressKey(KeyNames.Tab);
        Assert.True(Focus.focused?.owner.IsChildOf(world.Host.Get("Canvas/ProfilePopupBox").transform));
        // The popup is closed first because an open popup keeps the keys to itself, and PageDown
        // is meant for the list.
        world.Click("Canvas/ProfilePopupBox/Cancel");

        world.Host.PressKey(KeyNames.PageDown);
        Assert.True(ScrollOffset > 500, $"PageDown moved the ranking by {ScrollOffset}");

        // Escape brings up the exit prompt over the ranking, and the active scene stays the same.
        world.Host.PressKey(KeyNames.Escape);
        Assert.True(ExitGamePopupBox.isShown);
        Assert.Equal("Rank", world.Game.ActiveScene);
    }

    [Theory]
    [InlineData("profile")]
    [InlineData("review_words")]
    public async Task ThePageKeysAndTheWheelScrollTheProfileAndTheReviewList(string screen)
    {
        var world = _world = await LibraryWorld.StartAsync();
        world.Save("108_J_1_T", LibraryWorld.Words("108_J_1_T", 30));
        // The same selection serves both cases; its two lessons tell the review list what to show.
        var selection = new Selection { EduSystemCode = "J", MywordsVols = ["108_J_1_T"], MywordsLessons = ["108_J_1_T_U1", "108_J_1_T_U2"] };
        world.Game.OpenScreen(screen == "profile" ? Profile.sceneInfo : ReviewWords.sceneInfo, selection);
        world.Host.RunFrames(2);

        world.Host.PressKey(KeyNames.PageDown);
        var paged = ScrollOffset;
        Assert.True(paged > 100, $"PageDown moved {screen} by {paged}");
        world.Host.PressKey(KeyNames.PageUp);
        Assert.Equal(0, ScrollOffset);
        world.Host.Wheel("Canvas/Scroll", -3);
        world.Host.RunFrames(2);
        Assert.True(ScrollOffset > 0, $"the wheel did not scroll {screen}");
    }
}
