using Talvora.Engine.Hosting;
using Talvora.Engine.Randomness;
using Talvora.Engine.Scenes;
using Talvora.Engine.Time;
using Talvora.TestSupport;
using Talvora.UI;

namespace Talvora.Game.Tests.Support;

/// <summary>
/// One game scene on the shared game fixture: the start-up bundles, a stand-in user-info service that
/// answers every call and counts them, a lesson chosen and the game opened with its bundles.
/// </summary>
public sealed class GameScene : IAsyncDisposable
{
    public const string Volume = "108_J_1_T";
    public const string Lesson = "108_J_1_T_U1";
    public const string BossLesson = "108_J_1_T_B1";

    private readonly GameFixture _app;

    private GameScene(GameFixture app, LoopbackServer userInfo)
    {
        _app = app;
        UserInfo = userInfo;
    }

    public HeadlessHost Host => _app.Host;

    public LoopbackServer UserInfo { get; }

    public GameManager Game => GameManager.Singleton ?? throw new InvalidOperationException("No game open.");

    public static async Task<GameScene> StartAsync()
    {
        var app = await GameFixture.StartAsync();
        var userInfo = await LoopbackServer.StartScriptedAsync(_ => (200, "{}"));
        UserInfoSettings.baseUrlOverride = userInfo.Url;
        RandomSource.Shared = new RandomSource(42);
        app.LoadStartupBundles();
        app.Load(DataProvider.GetMenuKey());
        return new GameScene(app, userInfo);
    }

    /// <summary>Writes the choice the chart would write and opens the game scene with its bundles.</summary>
    public void Open(string level, string lessonCode = Lesson, string bossNo = "1", Selection? extra = null)
    {
        (extra ?? new Selection()).Write();
        new Selection
        {
            EduSystemCode = "J",
            EduSystemName = "國中",
            VolumeName = "第一冊",
            VolumeCode = Volume,
            VersionCode = "T",
            LessonCode = lessonCode,
            Game = level,
            Island = level == "boss" ? "boss_1" : "island_1",
            BossNo = bossNo,
        }.Write();
        SceneTable.Reset();
        // Only the bundles the catalogues hold: a boss battle asked for as a spelling game has no recordings.
        Load(GameManager.GetSceneInfo().BuildAssetBundleDependencies(null).SelectMany(key => key.Split(',')).Select(key => key.Trim())
            .Where(key => AssetBundleLoader.GetAssetBundleListItem(key) is not null || AssetBundleLoader.GetAssetBundleVolumeListItem(key) is not null));
        Host.LoadScene(AssetBundleLoader.FindSceneName(level));
        Host.RunFrames(3);
    }

    public UIScreen Screen(UIScreenInfo kind) => UIManager.Singleton!.GetUIScreen(kind)!;

    public string Text(string path) => Host.Get(path).GetComponent<Engine.UI.Text>()!.text;

    /// <summary>Calls of one endpoint of the user-info service so far.</summary>
    public int Calls(string endpoint) => UserInfo.Requests.Count(r => r.Path.EndsWith("/" + endpoint, StringComparison.Ordinal));

    public void RunUntil(Func<bool> condition) => _app.RunUntil(condition);

    public void Click(string path)
    {
        Assert.NotNull(Host.Click(path));
        Host.RunFrame();
    }

    public void Load(IEnumerable<string> keys)
    {
        var load = _app.Load([.. keys]);
        Assert.True(load.succeeded, string.Join("; ", load.failures));
    }

    public async ValueTask DisposeAsync()
    {
        // Leaving the scene destroys its managers and screens, which removes their class-wide subscriptions.
        Host.LoadScene(GameFixture.BlankScene);
        Host.RunFrames(2);
        GameTime.timeScale = 1;
        UserInfoSettings.baseUrlOverride = null;
        await UserInfo.DisposeAsync();
        await _app.DisposeAsync();
    }
}
