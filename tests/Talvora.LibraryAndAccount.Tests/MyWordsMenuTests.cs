/*
 * Checks the library menu: how opening it cuts the saved words down to a hundred, how it shows
 * their count, and where its chest and the full-library notice lead. Each test gets a LibraryWorld
 * from InitializeAsync and saves its words before opening the menu, because the cut happens on
 * opening. Results are read from the stored favourites, the menu's text, fill and button, and the
 * active scene.
 */
using Talvora.Engine.Storage;
using Talvora.Engine.UI;
using Talvora.LibraryAndAccount.Tests.Support;
using Talvora.UI;

namespace Talvora.LibraryAndAccount.Tests;

public sealed class MyWordsMenuTests : IAsyncLifetime
{
    private LibraryWorld _world = null!;

    public async Task InitializeAsync() => _world = await LibraryWorld.StartAsync();

    public async Task DisposeAsync() => await _world.DisposeAsync();

    /// <summary>Saved words of the first three catalogue volumes, what each keeps, and the count shown.</summary>
    public static TheoryData<int[], int[], string, float> Caps => new()
    {
        { [60, 50, 10], [60, 40, 0], "100/100", 1f },
        { [100, 0, 0], [100, 0, 0], "100/100", 1f },
        // A record from before the cap, or from the service, holding more than the library takes.
        { [120, 0, 3], [100, 0, 0], "100/100", 1f },
        { [20, 0, 17], [20, 0, 17], "37/100", 0.37f },
    };

    /// <summary>
    /// The hundred places are handed out volume by volume. With 60, 50 and 10 saved, the first
    /// volume keeps 60, the second gets the 40 places left and the third gets none. With 120, 0 and
    /// 3, the first alone uses up the hundred.
    /// </summary>
    [Theory]
    [MemberData(nameof(Caps))]
    public void OpeningTheLibraryKeepsTheFirstHundredSavedWordsInCatalogueOrder(int[] saved, int[] kept, string shown, float fill)
    {
        var volumes = DataProvider.VolumeItems().Take(3).Select(volume => volume.code).ToArray();
        for (var i = 0; i < 3; i++)
        {
            _world.Save(volumes[i], LibraryWorld.Words(volumes[i], saved[i]));
        }

        // ToArray makes the lookups run now; a lazy query would read the favourites after the menu
        // had cut them, and the comparison below would prove nothing.
        var before = volumes.Select(_world.Favorites).ToArray();
        var menu = _world.Open<MyWordsMenu>(MyWordsMenu.sceneInfo);

        for (var i = 0; i < 3; i++)
        {
            // The first words in stored order stay.
            Assert.Equal(before[i].Take(kept[i]), _world.Favorites(volumes[i]));
        }

        // The stored count has to match the words left after the cut, not those saved before it.
        Assert.Equal(kept.Sum(), Preferences.GetInt(DataStorage.favoritesCountKey));
        Assert.Equal(shown, menu.mywordsInfoText.text);
        Assert.Equal(fill, menu.fullImage.fillAmount, 3);
        Assert.True(menu.myWordsButton.interactable);
    }

    [Fact]
    public void AnEmptyLibraryShutsTheChest()
    {
        var menu = _world.Open<MyWordsMenu>(MyWordsMenu.sceneInfo);

        Assert.Equal("0/100", menu.mywordsInfoText.text);
        Assert.False(menu.myWordsButton.interactable);
        Assert.Equal("chest-closed", ((Image)menu.myWordsButton.targetGraphic!).sprite!.Name);
        // A click on the shut chest must leave the scene as it was.
        _world.Click("Canvas/Chest");
        Assert.Equal("MyWordsMenu", _world.Game.ActiveScene);
    }

    [Fact]
    public void TheChestOpensTheLibrary()
    {
        _world.Save("108_J_1_T", LibraryWorld.Words("108_J_1_T", 2));
        _world.Open<MyWordsMenu>(MyWordsMenu.sceneInfo);

        _world.Click("Canvas/Chest");
        _world.WaitForScene("MyWords");
    }

    [Fact]
    public void TheFullLibraryNoticeLeadsToTheLibraryDoor()
    {
        _world.Save("108_J_1_T", LibraryWorld.Words("108_J_1_T", 100));
        _world.Game.Host.Loop.MakeCurrent();
        // The notice is placed on a blank scene, so the menu reached below comes from its button.
        // The frame lets the scene load before its Canvas is looked up as the parent.
        _world.Game.Host.Scenes.LoadScene(GameFixture.BlankScene);
        _world.Host.RunFrame();
        var notice = Engine.Layout.LayoutLoader.Instantiate(
            AssetBundleLoader.LoadAsset<Engine.Bundles.LayoutAsset>(Infos.AssetBundlesKey.basic, FullfabsPopupBox.templateName),
            _world.Host.Get("Canvas").transform,
            GameComponents.Registry);

        _world.Click("Canvas/" + notice.name + "/GoButton");
        _world.WaitForScene("MyWordsMenu");
        // Exactly 100 words is within the limit, so nothing is cut on the way.
        Assert.Equal("100/100", _world.Screen<MyWordsMenu>().mywordsInfoText.text);
    }
}
