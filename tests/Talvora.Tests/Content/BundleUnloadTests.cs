/*
 * Checks what AssetBundleLoader.Unload releases, what it keeps, and how lookups behave once a
 * bundle is gone. Each test initialises the catalogue and loads bundles first, then reads the
 * static assetBundleMap or asks for assets. Keys are trimmed for the lookup, but exclusions are
 * compared before trimming.
 */
using Talvora.Engine.Bundles;
using Talvora.TestSupport;

namespace Talvora.Tests.Content;

public sealed class BundleUnloadTests
{
    [Theory]
    [InlineData("basic")]
    [InlineData(" music ")]
    [InlineData("fonts")]
    [InlineData("commonsound")]
    public async Task BundlesThatAreNeverReleasedStay(string key)
    {
        await using var app = await GameFixture.StartAsync();
        app.Init();
        app.Load(key);
        var bundle = AssetBundleLoader.assetBundleMap[key.Trim()];

        // Both the single-key and the list overload must spare these bundles, also when the key
        // carries spaces.
        AssetBundleLoader.Unload(key);
        AssetBundleLoader.Unload([key]);

        Assert.Same(bundle, AssetBundleLoader.assetBundleMap[key.Trim()]);
        Assert.False(bundle.IsUnloaded);
    }

    [Fact]
    public async Task AReleasedSceneBundleTakesItsAssetsWithIt()
    {
        await using var app = await GameFixture.StartAsync();
        app.Init();
        app.Load("chooselesson", "chooselesson_skin");
        Assert.Equal("ChooseLesson", AssetBundleLoader.FindSceneName("chooselesson"));
        var scene = AssetBundleLoader.LoadAsset<LayoutAsset>("chooselesson", "chooselesson");
        var island = AssetBundleLoader.LoadAsset<Engine.Graphics.Sprite>("chooselesson_skin", "Island_1");
        var bundle = AssetBundleLoader.assetBundleMap["chooselesson"];
        var released = new List<object>();
        void OnReleased(AssetBundle from, object asset) => released.Add(asset);
        // The event is static, so the handler is removed in the finally block. Otherwise it would
        // go on collecting releases from other tests.
        AssetBundle.AssetReleased += OnReleased;
        try
        {
            AssetBundleLoader.Unload(" chooselesson");
        }
        finally
        {
            AssetBundle.AssetReleased -= OnReleased;
        }

        // Exactly the one asset loaded from this bundle is released. The sprite from the skin
        // bundle is not in the list.
        Assert.Equal([scene], released);
        Assert.True(bundle.IsUnloaded);
        Assert.False(AssetBundleLoader.CheckSceneIsLoaded("chooselesson"));
        Assert.Throws<InvalidOperationException>(() => AssetBundleLoader.LoadAsset<LayoutAsset>("chooselesson", "chooselesson"));
        // The same object comes back under a differently cased name, so asset names ignore case
        // and the other bundle is untouched.
        Assert.Same(island, AssetBundleLoader.LoadAsset<Engine.Graphics.Sprite>("chooselesson_skin", "island_1"));
    }

    /// <summary>
    /// " nav" and "nav" mean the same bundle but do not match as an exclusion, so in those rows nav
    /// is released.
    /// </summary>
    [Theory]
    [InlineData(new[] { "nav" }, new[] { "nav" }, true)]
    [InlineData(new[] { "nav" }, new[] { " nav" }, false)]
    [InlineData(new[] { " nav" }, new[] { "nav" }, false)]
    [InlineData(new[] { " nav" }, new[] { " nav" }, true)]
    [InlineData(new[] { "nav" }, new[] { "Nav" }, false)]
    [InlineData(new[] { "nav" }, new string[0], false)]
    public async Task ExclusionsCompareExactlyBeforeTrimming(string[] keys, string[] excludes, bool kept)
    {
        await using var app = await GameFixture.StartAsync();
        app.Init();
        app.Load("nav");

        AssetBundleLoader.Unload(keys, excludes);

        Assert.Equal(kept, AssetBundleLoader.CheckSceneIsLoaded("nav"));
    }

    [Fact]
    public async Task AssetsOfBundlesThatAreNotLoadedAreAProgrammingError()
    {
        await using var app = await GameFixture.StartAsync();
        app.Init();
        app.Load("basic");

        Assert.Throws<InvalidOperationException>(() => AssetBundleLoader.LoadAsset<TextAsset>("nav", "anything"));
        Assert.Throws<InvalidOperationException>(() => AssetBundleLoader.FindSceneName("title"));
        // The bundle is loaded here, so a missing name or an asset of another type gives a
        // BundleException. InvalidOperationException stands for a bundle that is not loaded or has
        // no scene.
        Assert.Throws<BundleException>(() => AssetBundleLoader.LoadAsset<TextAsset>("basic", "Missing.json"));
        Assert.Throws<BundleException>(() => AssetBundleLoader.LoadAsset<TextAsset>("basic", "Star_enabled"));
        Assert.Throws<InvalidOperationException>(() => AssetBundleLoader.FindSceneName("basic"));
        // Unloading an unknown key must do nothing, so it passes if no exception is thrown.
        AssetBundleLoader.Unload("never-loaded");
    }
}
