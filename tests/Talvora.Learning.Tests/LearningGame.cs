using Talvora.Engine.Graphics;
using Talvora.Engine.Scenes;
using Talvora.Engine.Storage;
using Talvora.Engine.UI;
using Talvora.TestSupport;

namespace Talvora.Learning.Tests;

/// <summary>
/// The game on the learning fixture content, with the analytics events caught together with the selection
/// context and the stored last lesson at the moment each was sent.
/// </summary>
public sealed class LearningGame : IAsyncDisposable
{
    private LearningGame(GameFixture fixture)
    {
        Fixture = fixture;
        Analytics.Service = Events;
    }

    public GameFixture Fixture { get; }

    public AnalyticsRecorder Events { get; } = new();

    public Engine.Hosting.HeadlessHost Host => Fixture.Host;

    public static async Task<LearningGame> StartAsync() => new(await GameFixture.StartAsync(LearningContent.Content));

    /// <summary>Opens a screen as the move from the one before it would, with <paramref name="selection"/> written first.</summary>
    public void Open(SceneInfo screen, Selection? selection = null)
    {
        Fixture.OpenScreen(screen, selection);
        // Screens that build at the end of their first frame, and layout passes, need a frame or two more.
        Host.RunFrames(3);
    }

    /// <summary>Opens the chart of a volume with its own bundles as extras, as the volume choice moves there.</summary>
    public void OpenChart(string volumeCode)
    {
        Fixture.UseWindowFonts();
        if (!AssetBundleLoader.CheckSceneIsLoaded("loading"))
        {
            Fixture.LoadStartupBundles();
        }

        Volume(volumeCode).Write();
        Fixture.Load(DataProvider.GetMenuKey());
        SceneDispatcher.GoTo(ChooseLesson.sceneInfo, DataProvider.FindVolumeByCode(volumeCode).assetBundleDependencies, false);
        Fixture.RunUntil(() => AssetBundleLoader.CheckSceneIsLoaded("chooselesson") && Fixture.ActiveScene == AssetBundleLoader.FindSceneName("chooselesson"));
        Host.RunFrames(5);
    }

    public static Selection Volume(string volumeCode, string volumeName = "第一冊") =>
        new() { EduSystemCode = "J", EduSystemName = "國中", VolumeName = volumeName, VolumeCode = volumeCode, VersionCode = "T" };

    public static Selection Lesson(string lessonCode, string? sentenceType = null, string? sentenceCode = null) =>
        Volume(lessonCode[..lessonCode.LastIndexOf('_')]) with { LessonCode = lessonCode, SentenceType = sentenceType, SentenceCode = sentenceCode };

    public GameObject Get(string path) => Host.Get(path);

    public GameObject? Find(string path) => Host.Find(path);

    public T Get<T>(string path)
        where T : class => Host.Get(path).GetComponent<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} at {path}.");

    /// <summary>Clicks the middle of an element, then runs a frame for what the click started.</summary>
    public void Click(string path)
    {
        Host.Click(path);
        Host.RunFrame();
    }

    public void Key(string name)
    {
        Host.PressKey(name);
        Host.RunFrame();
    }

    public static string SpriteOf(GameObject element) => element.GetComponent<Image>()?.sprite?.Name ?? "";

    public string SpriteAt(string path) => SpriteOf(Get(path));

    public static string Pref(string key) => Preferences.GetString(key);

    /// <summary>The scene key of the newest history entry, and how many entries there are.</summary>
    public static (string scene, int count) History() => (SceneHistory.Current()?.info.sceneKey ?? "", SceneHistory.Count);

    public async ValueTask DisposeAsync() => await Fixture.DisposeAsync();
}
