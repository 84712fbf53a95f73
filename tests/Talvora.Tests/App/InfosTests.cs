/*
 * Checks what follows from the AppSettings handed to Infos.Configure: development mode, edition,
 * built-in defaults, refused values and the addresses AssetBundleLoader forms. Infos is static and
 * so shared between tests, which is why each test configures it before reading it and Dispose
 * configures it once more afterwards.
 */
namespace Talvora.Tests.App;

public sealed class InfosTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so the GUID gives each case a folder name
    /// of its own.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "talvora-infos-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Only the folder is set, so an edition, content root or host flag chosen by one test does
        // not reach the next.
        Infos.Configure(new AppSettings { DataFolder = _folder });
    }

    /// <summary>
    /// Without the development host the variable is ignored. With it, only "false", in any letter
    /// case, turns the mode off; null and empty leave it on.
    /// </summary>
    [Theory]
    [InlineData(false, null, false)]
    [InlineData(false, "true", false)]
    [InlineData(false, "", false)]
    [InlineData(true, null, true)]
    [InlineData(true, "", true)]
    [InlineData(true, "false", false)]
    [InlineData(true, "FALSE", false)]
    [InlineData(true, "True", true)]
    public void DevelopmentModeOnlyUnderTheDevelopmentHost(bool developmentHost, string? envIsDevMode, bool expected)
    {
        Infos.Configure(new AppSettings { DataFolder = _folder, DevelopmentHost = developmentHost });
        // Assigned after Configure, so the row's value is the last one written before the checks.
        Infos.envIsDevMode = envIsDevMode;

        Assert.Equal(developmentHost, Infos.IsEditor());
        Assert.Equal(expected, Infos.IsDevMode());
    }

    [Fact]
    public void TheEditionDecidesVersionAndPronunciationFontFragments()
    {
        Infos.Configure(new AppSettings { DataFolder = _folder, Edition = "K", BuiltInRelease = "0.99" });

        Assert.Equal("K", Infos.version);
        Assert.Equal("0.99", Infos.assetBundleVersion);
        Assert.Equal(["j_1_k", "j_2_k", "j_3_k", "j_5_k", "j_6_k"], Infos.fontBYPHWhitelist);
        // The fragments are matched as substrings: "108_j_2_k_u1.108" contains "j_2_k", while the
        // j_4 name matches nothing because the list goes from 3 to 5.
        Assert.Contains(Infos.fontBYPHWhitelist, fragment => "108_j_2_k_u1.108".Contains(fragment));
        Assert.DoesNotContain(Infos.fontBYPHWhitelist, fragment => "108_j_4_k_u1.108".Contains(fragment));
    }

    [Fact]
    public void DefaultsAreTheBuiltInOnes()
    {
        Infos.Configure(new AppSettings { DataFolder = _folder });

        Assert.Equal("production", Infos.appStatus);
        Assert.Equal("0.58", Infos.assetBundleVersion);
        Assert.Equal("108", Infos.year);
        Assert.Equal("T", Infos.version);
        Assert.False(Infos.useBuildInAssetBundle);
        // Distinct keys are counted, so a repeated key cannot stand in for one that was dropped.
        Assert.Equal(40, Infos.buildInAssetBundleKey.Distinct().Count());
        Assert.DoesNotContain(Infos.buildInAssetBundleKey, key => key.StartsWith("menu", StringComparison.Ordinal) || key.Contains('.'));
        Assert.Equal(["audio", "basic", "commonsound", "fonts", "music"], Infos.neverUnloadAssetBundleKey);
        Assert.Equal("level", Infos.PlayerPrefKey.game);
        Assert.Equal("level_skin", Infos.AssetBundlesKey.level);
    }

    /// <summary>
    /// Each row breaks one rule. The first two have an unusable content root (wrong scheme,
    /// relative address); the others have an unusable edition (lower case, two letters, empty).
    /// </summary>
    [Theory]
    [InlineData("ftp://content.example/", "T")]
    [InlineData("content/", "T")]
    [InlineData("http://127.0.0.1/", "t")]
    [InlineData("http://127.0.0.1/", "TK")]
    [InlineData("http://127.0.0.1/", "")]
    public void UnusableSettingsAreRefused(string contentRoot, string edition)
    {
        Assert.Throws<ArgumentException>(() => Infos.Configure(new AppSettings { DataFolder = _folder, ContentRoot = contentRoot, Edition = edition }));
    }

    /// <summary>
    /// The root is given with and without its closing slash, and both must lead to the same
    /// addresses, with no doubled or missing slash.
    /// </summary>
    [Theory]
    [InlineData("http://content.example/talvora/")]
    [InlineData("http://content.example/talvora")]
    public void AddressesAreFormedFromTheContentRoot(string contentRoot)
    {
        Infos.Configure(new AppSettings { DataFolder = _folder, ContentRoot = contentRoot });

        Assert.Equal("http://content.example/talvora/28/production", AssetBundleLoader.assetBundlesBaseUrl);
        Assert.Equal("http://content.example/talvora/28/production/Android/AssetBundleMap.json", AssetBundleLoader.assetBundlesMapUrl);
        Assert.Equal("http://content.example/talvora/28/production/Android/AssetBundleList.json", AssetBundleLoader.assetBundleListUrl);
        Assert.Equal("http://content.example/talvora/28/production/Android/AssetBundleVolumeList.json", AssetBundleLoader.assetBundleVolumeListUrl);
        Assert.Equal("http://content.example/talvora/28/production/Android", AssetBundleLoader.assetBundlesCDN);
        Assert.Equal(AssetBundleLoader.assetBundlesCDN, AssetBundleLoader.assetBundlesVolumeCDN);
    }
}
