using System.Collections;
using Talvora;
using Talvora.Engine.Audio;
using Talvora.Engine.Input;
using Talvora.Engine.Scenes;
using Talvora.Engine.Storage;
using Talvora.Engine.Time;
using Talvora.UI;

/// <summary>
/// Drives one game scene: the per-question countdown, the game state, the moves between the five
/// screens, the music and the global time scale, and the game events the rest of the scene hears.
/// </summary>
public class GameManager : SceneScreen
{
    public const string warningClip = "3seconds";
    public const string overtimeClip = "overtime";

    /// <summary>Seconds allowed per question; a setting of each game scene.</summary>
    public float timeAmt = 10;

    /// <summary>The desktop key that pauses and resumes; level 3 takes letters, so it uses Tab there.</summary>
    public string pauseKey = "P";

    public float time;

    public AudioSource? audioSource;

    public static GameManager? Singleton { get; private set; }

    public static event Action? OnInitial;
    public static event Action<float, float>? OnTimeChanged;
    public static event Action? OnTimesUp;
    public static event Action? OnReset;
    public static event Action? OnStop;
    public static event Action? OnResume;
    public static event Action? OnFinish;
    public static event Action? OnExit;
    public static event Action? OnRestart;
    public static event Action<bool>? OnAudioEnabled;

    public bool GameInitial { get; private set; }
    public bool GameStarted { get; private set; }
    public bool GameRunning { get; private set; }
    public bool GameAnswered { get; set; }
    public bool AudioEnabled { get; private set; } = true;

    /// <summary>The scene's bundles for the game named by the stored "level".</summary>
    public static SceneInfo GetSceneInfo() => SceneTable.Game();

    protected override void Awake()
    {
        Singleton = this;
        time = timeAmt;
        audioSource = gameObject.AddComponent<AudioSource>();
    }

    protected override SceneInfo Info => GetSceneInfo();

    protected override void OnScreenDestroyed()
    {
        if (Singleton == this)
        {
            Singleton = null;
        }
    }

    protected override void Update()
    {
        PauseKey();
        if (!GameRunning || GameAnswered || time <= 0)
        {
            return;
        }

        time -= GameTime.deltaTime;
        if (Math.Abs(time - 3) < 0.1f)
        {
            PlayClip(warningClip);
        }

        if (time <= 0)
        {
            GameAnswered = true;
            time = 0;
            PlayClip(overtimeClip);
            OnTimesUp?.Invoke();
        }

        OnTimeChanged?.Invoke(time, timeAmt);
    }

    public override void Init()
    {
        GameInitial = true;
        AudioManager.Singleton.PlayMusic(Level);
        OnInitial?.Invoke();
    }

    /// <summary>
    /// Development mode: a sample lesson of the courseware's first junior-high volume (the sample has to
    /// exist in the catalogues, so it is chosen from them), the sound bundles, then the shared start.
    /// </summary>
    public override IEnumerator DevPreInit()
    {
        yield return AssetBundleLoader.Init();
        if (AssetBundleLoader.assetBundleCodeMap is { } map)
        {
            Infos.year = map.TryGetValue("year", out var year) ? year : Infos.year;
        }

        yield return AssetBundleLoader.Load([DataProvider.GetMenuKey()]);
        var sample = SampleVolume();
        yield return AssetBundleLoader.Load([DataProvider.GetVolumeKey(sample.code)]);
        WriteSampleSelection(sample);
        yield return AssetBundleLoader.Load([Infos.AssetBundlesKey.music, Infos.AssetBundlesKey.audio, .. sample.assetBundleDependencies]);
        yield return DevelopmentStart();
    }

    public void StartGame()
    {
        GameStarted = true;
        ResumeGame();
    }

    public void ResumeGame()
    {
        AudioManager.Singleton.ResumeMusic();
        OpenScreen(UIScreenInfo.IN_GAME_SCREEN);
        GameRunning = true;
        GameTime.timeScale = 1;
        OnResume?.Invoke();
    }

    public void StopGame()
    {
        AudioManager.Singleton.PauseMusic();
        OpenScreen(UIScreenInfo.PAUSE_SCREEN);
        GameRunning = false;
        GameTime.timeScale = 0;
        OnStop?.Invoke();
    }

    public void FinishGame()
    {
        GameStarted = false;
        GameRunning = false;
        GameTime.timeScale = 0;
        OpenScreen(UIScreenInfo.FINISH_SCREEN);
        OnFinish?.Invoke();
    }

    public void EndGame() => OpenScreen(UIScreenInfo.END_SCREEN);

    public void RestartGame()
    {
        OpenScreen(UIScreenInfo.START_SCREEN);
        OnRestart?.Invoke();
    }

    public void ExitGame()
    {
        OnExit?.Invoke();
        Destroy(this);
        Singleton = null;
        // The pause and end screens leave time stopped; the chart and the loading scene count scaled time.
        GameTime.timeScale = 1;
        AudioManager.Singleton.PlayCommonMusic();
        SceneDispatcher.Back();
    }

    public void Reset()
    {
        GameAnswered = false;
        time = timeAmt;
        OnReset?.Invoke();
        audioSource?.Pause();
    }

    public bool IsTimeup() => time <= 0;

    public void SetAudioEnabled(bool active)
    {
        AudioEnabled = active;
        AudioListener.volume = active ? 1 : 0;
        OnAudioEnabled?.Invoke(active);
    }

    public void ToggleAudioEnabled() => SetAudioEnabled(!AudioEnabled);

    private static string Level => Preferences.GetString(Infos.PlayerPrefKey.game);

    private void PauseKey()
    {
        if (!GameInput.GetKeyDown(pauseKey) || UIManager.Singleton is not { } manager)
        {
            return;
        }

        if (GameRunning)
        {
            StopGame();
        }
        else if (GameStarted && manager.GetUIScreen(UIScreenInfo.PAUSE_SCREEN) is { IsOpen: true })
        {
            ResumeGame();
        }
    }

    private void PlayClip(string name)
    {
        if (audioSource is not null)
        {
            AudioManager.Singleton.PlayAudio(audioSource, AssetBundleLoader.LoadAsset<AudioClip>(Infos.AssetBundlesKey.audio, name));
        }
    }

    private static void OpenScreen(UIScreenInfo kind)
    {
        if (UIManager.Singleton is { } manager && manager.GetUIScreen(kind) is { } screen)
        {
            manager.OpenScreen(screen);
        }
    }

    /// <summary>The development sample: the first lesson (or, for the boss, the first battle) of the first junior-high volume.</summary>
    private static VolumeItem SampleVolume() =>
        DataProvider.VolumeItems().FirstOrDefault(v => v.code.Split('_') is [_, "J", _, _]) ?? DataProvider.VolumeItems()[0];

    private void WriteSampleSelection(VolumeItem volume)
    {
        var level = gameObject.scene?.name.ToLowerInvariant() ?? QuestionSet.Level1;
        var lessons = DataProvider.LessonItems(volume.code);
        var lesson = level == QuestionSet.Boss ? lessons.First(l => l.type == "BOSS") : lessons.First(l => l.type != "BOSS");
        var bossNo = lesson.style.IndexOf('_') is var cut and >= 0 ? lesson.style[(cut + 1)..] : lesson.style;
        (Selection.DevelopmentSample with
        {
            VolumeName = volume.name,
            VolumeCode = volume.code,
            LessonCode = lesson.code,
            Game = level,
            Island = lesson.style,
            BossNo = level == QuestionSet.Boss ? bossNo : "1",
        }).Write();
    }

    /// <summary>Back to a fresh process: no game, no subscribers; <see cref="GameSession.Reset"/> calls it.</summary>
    internal static void ResetStatics()
    {
        Singleton = null;
        OnInitial = null;
        OnTimeChanged = null;
        OnTimesUp = null;
        OnReset = null;
        OnStop = null;
        OnResume = null;
        OnFinish = null;
        OnExit = null;
        OnRestart = null;
        OnAudioEnabled = null;
    }
}
