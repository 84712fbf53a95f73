/*
 * Checks the two choice screens that lead to the chart, first the education system and then the
 * volume: which buttons they list, and what a press logs, writes and opens. A test opens a screen
 * with a prepared selection, presses by pointer or by key, and reads the outcome from the
 * preferences, the recorded events and the scene history. The last test goes through both screens
 * with the keyboard alone.
 */
using Talvora.Engine.Scenes;
using Talvora.Engine.UI;
using Talvora.UI;

namespace Talvora.Learning.Tests;

public sealed class ChoiceScreenTests : IAsyncLifetime
{
    private LearningGame _game = null!;

    public async Task InitializeAsync() => _game = await LearningGame.StartAsync();

    public async Task DisposeAsync() => await _game.DisposeAsync();

    /// <summary>
    /// Takes direct children in child order, so an index in a test is a place in the list; children
    /// without a UIButton are skipped and don't shift it.
    /// </summary>
    private IReadOnlyList<GameObject> Buttons(string container) =>
        [.. _game.Get(container).transform.children.Select(child => child.gameObject).Where(child => child.GetComponent<UIButton>() is not null)];

    /// <summary>
    /// Where a button holds several texts the last one counts as its label; a button without any
    /// makes Last throw.
    /// </summary>
    private static string Label(GameObject button) => button.GetComponentsInChildren<Text>().Last().text;

    [Fact]
    public void EverySystemWithVolumesGetsOnePictureButtonInCatalogueOrder()
    {
        _game.Open(ChooseEduSystem.sceneInfo);

        var buttons = Buttons("Canvas/EduSystemListContent");
        Assert.Equal(["國中", "高中", "高職"], buttons.Select(Label));
        Assert.Equal(["edu_J", "edu_H", "edu_V"], buttons.Select(LearningGame.SpriteOf));
        // Resized to the container's width, proportions of the picture kept.
        var width = _game.Get("Canvas/EduSystemListContent").transform.rect.width;
        Assert.All(buttons, button => Assert.Equal(width, button.transform.rect.width, 0.5f));
        // The height of a third follows from pictures three times as wide as they are high.
        Assert.All(buttons, button => Assert.Equal(width / 3, button.transform.rect.height, 1f));
    }

    [Fact]
    public void SystemButtonLogsThenWritesTheChoiceThenMovesToTheVolumes()
    {
        _game.Open(ChooseEduSystem.sceneInfo);
        // Taken before the click so that the assertion at the end can require exactly one new
        // history entry.
        var before = LearningGame.History().count;

        _game.Host.ClickAt(TestSupport.GameFixture.Center(Buttons("Canvas/EduSystemListContent")[1]));

        var sent = Assert.Single(_game.Events.events);
        Assert.Equal("choose:高中H", sent.text);
        // Empty in the event but H in the preferences below: the event is logged before the choice
        // is written, unlike on the chart, where the lesson is written first.
        Assert.Equal("", sent.selection.EduSystemCode);
        Assert.Equal(("H", "高中"), (LearningGame.Pref(Infos.PlayerPrefKey.eduSystemCode), LearningGame.Pref(Infos.PlayerPrefKey.eduSystemName)));
        Assert.Equal(("choosevolume", before + 1), LearningGame.History());
    }

    [Fact]
    public void VolumeNamesOfTheSystemAreListedOnceEachWithTheSystemAsHeading()
    {
        _game.Open(ChooseVolume.sceneInfo, LearningGame.Volume("") with { VolumeName = null, VolumeCode = null });

        // The expected order isn't numerical, as 第二冊 comes last, so sorting the names would break
        // this test. A name shared by several volumes appears once.
        Assert.Equal(["第一冊", "第三冊", "第四冊", "第五冊", "第六冊", "第二冊"], Buttons("Canvas/VolumeList/Viewport/VolumeListContent").Select(Label));
        Assert.Equal("國中", _game.Get<Text>("Canvas/TitleBar/Text").text);
    }

    [Theory]
    [InlineData("T", LearningContent.SecondT)]
    [InlineData("K", LearningContent.FirstK)]
    [InlineData("Z", null)]
    public void VolumeButtonEntersTheLastVolumeOfTheConfiguredEdition(string edition, string? entered)
    {
        // The marker "earlier" lets the test tell a key that the press wrote from one it left
        // alone.
        _game.Open(ChooseVolume.sceneInfo, LearningGame.Volume("") with { VolumeName = "earlier", VolumeCode = "earlier", VersionCode = "earlier" });
        var before = LearningGame.History();
        // Set when the screen is already open, so the edition has to be looked up at the press:
        // the same first button leads to SecondT for T, to FirstK for K and nowhere for Z.
        Infos.version = edition;

        _game.Host.ClickAt(TestSupport.GameFixture.Center(Buttons("Canvas/VolumeList/Viewport/VolumeListContent")[0]));

        // Checked before the branch because the name is written whether or not the edition has a
        // volume.
        Assert.Equal(LearningContent.SharedName, LearningGame.Pref(Infos.PlayerPrefKey.volumeName));
        if (entered is null)
        {
            // No volume of this edition: only the name is written, and the screen stays.
            Assert.Equal(("earlier", "earlier"), (LearningGame.Pref(Infos.PlayerPrefKey.volumeCode), LearningGame.Pref(Infos.PlayerPrefKey.versionCode)));
            Assert.Equal(before, LearningGame.History());
            return;
        }

        Assert.Equal((entered, edition), (LearningGame.Pref(Infos.PlayerPrefKey.volumeCode), LearningGame.Pref(Infos.PlayerPrefKey.versionCode)));
        Assert.Equal(("chooselesson", before.count + 1), LearningGame.History());
        // The chart's picture travels with its history entry, so coming back to the chart loads it again.
        var volume = DataProvider.FindVolumeByCode(entered);
        // Compares the dependencies kept in the current history entry with those the catalogue
        // gives for the volume.
        Assert.Equal(volume.assetBundleDependencies, SceneHistory.Current()!.extraDependencies);
    }

    [Fact]
    public void KeyboardAloneChoosesASystemAndAVolume()
    {
        _game.Open(ChooseEduSystem.sceneInfo);
        var focus = _game.Get<KeyboardFocus>("Canvas");

        // The first press shows the ring on the first button in reading order (the back button), Down goes to 國中.
        _game.Key(Engine.Input.KeyNames.Down);
        _game.Key(Engine.Input.KeyNames.Down);
        Assert.Equal("國中", Label(focus.focused!.owner.gameObject));
        _game.Key(Engine.Input.KeyNames.Down);
        Assert.Equal("高中", Label(focus.focused!.owner.gameObject));
        // Up returns from 高中 to 國中, so Return has to choose J; an Up that did nothing would give
        // H.
        _game.Key(Engine.Input.KeyNames.Up);
        _game.Key(Engine.Input.KeyNames.Return);
        Assert.Equal("J", LearningGame.Pref(Infos.PlayerPrefKey.eduSystemCode));

        // The move loads a new scene, so the test waits until it is active and then gives it a few
        // frames before sending keys.
        _game.Fixture.RunUntil(() => _game.Fixture.ActiveScene == "ChooseVolume");
        _game.Host.RunFrames(3);
        // The new screen starts without a ring again: the first Tab shows it and the second moves
        // on to the first volume, which Return enters.
        _game.Key(Engine.Input.KeyNames.Tab);
        _game.Key(Engine.Input.KeyNames.Tab);
        _game.Key(Engine.Input.KeyNames.Return);
        Assert.Equal(("chooselesson", LearningContent.SecondT), (LearningGame.History().scene, LearningGame.Pref(Infos.PlayerPrefKey.volumeCode)));
    }
}
