using System.Collections;
using Microsoft.Extensions.Logging;
using Talvora;
using Talvora.Engine.Audio;
using Talvora.Engine.Diagnostics;
using Talvora.Engine.Scenes;
using Talvora.Engine.Storage;

/// <summary>
/// The process-wide player of the background music, the button click and recorded voices. The audio
/// setting switches music and screen sounds, the effects setting the click; voices always play.
/// </summary>
public class AudioManager : Component
{
    public const string objectName = "Music Player";
    public const string commonTheme = "bgm";
    public const string clickClip = "click";
    private const float MusicVolume = 0.5f;
    private const float ClickVolume = 0.5f;

    private static AudioManager? instance;

    private AudioSource? audioSource;
    private AudioSource? voiceSource;
    private AudioSource? clickSource;
    private bool enableAudio = true;
    private bool enableEffects = true;
    private string theme = "";

    /// <summary>Forgets the manager of an earlier engine loop; a new one is made on next use.</summary>
    public static void Reset() => instance = null;

    private static ILogger Log => EngineLog.For(nameof(AudioManager));

    public static AudioManager Singleton
    {
        get
        {
            if (!AppObjects.IsAliveHere(instance))
            {
                instance = null;
                var created = AppObjects.CreateKept<AudioManager>(objectName);
                if (Infos.IsDevMode())
                {
                    created.StartCoroutine(created.DevPreInit());
                }
            }

            return instance!;
        }
    }

    /// <summary>Whether the music and screen sounds are on for this process.</summary>
    public bool isAudioEnabled => enableAudio;

    public bool isEffectsEnabled => enableEffects;

    /// <summary>The music channel, none until the first music.</summary>
    public AudioSource? musicChannel => audioSource;

    public AudioSource? voiceChannel => voiceSource;

    public AudioSource? clickChannel => clickSource;

    /// <summary>Name of the music last started.</summary>
    public string currentTheme => theme;

    protected override void Awake()
    {
        if (AppObjects.IsAliveHere(instance) && instance != this)
        {
            Destroy(this);
            return;
        }

        instance = this;
        enableAudio = Preferences.GetString(Infos.SettingKey.audio) != "false";
        enableEffects = Preferences.GetString(Infos.SettingKey.effects) != "false";
        if (gameObject.transform.parent is null)
        {
            DontDestroyOnLoad(gameObject);
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    public void PlayCommonMusic() => StartTheme(commonTheme, Infos.AssetBundlesKey.commonsound);

    public void PlayMusic(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        StartTheme(name, Infos.AssetBundlesKey.music);
    }

    public void PauseMusic()
    {
        if (enableAudio)
        {
            audioSource?.Pause();
        }
    }

    public void ResumeMusic()
    {
        if (enableAudio)
        {
            audioSource?.UnPause();
        }
    }

    public void SetAudioEnable(bool enable)
    {
        enableAudio = enable;
        if (enable)
        {
            PlayCommonMusic();
        }
        else
        {
            audioSource?.Stop();
        }
    }

    public void SetEffectEnable(bool enable) => enableEffects = enable;

    /// <summary>Plays a screen's own sound on the channel the screen owns, when the audio setting is on.</summary>
    public void PlayAudio(AudioSource source, AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (!enableAudio)
        {
            return;
        }

        if (source.isPlaying)
        {
            source.Stop();
        }

        source.clip = clip;
        source.volume = 1;
        source.Play();
    }

    /// <summary>A recorded voice: neither setting applies.</summary>
    public void PlayVoice(AudioClip clip)
    {
        voiceSource ??= NewChannel();
        if (voiceSource.isPlaying)
        {
            voiceSource.Stop();
        }

        voiceSource.clip = clip;
        voiceSource.volume = 1;
        voiceSource.loop = false;
        voiceSource.Play();
    }

    public void PauseVoice() => voiceSource?.Pause();

    public void ResumeVoice() => voiceSource?.UnPause();

    public void StopVoice() => voiceSource?.Stop();

    public bool IsVoicePlaying() => voiceSource is not null && voiceSource.isPlaying;

    /// <summary>The press sound of every app button; a new click cuts the previous one.</summary>
    public void PlayClickSound()
    {
        if (!enableEffects)
        {
            return;
        }

        clickSource ??= NewChannel();
        var clip = Clip(Infos.AssetBundlesKey.commonsound, clickClip);
        if (clip is null)
        {
            return;
        }

        clickSource.clip = clip;
        clickSource.volume = ClickVolume;
        clickSource.loop = false;
        clickSource.Play();
    }

    /// <summary>Development mode: the catalogues and the three sound bundles, so that a scene started alone has its sounds.</summary>
    public IEnumerator DevPreInit()
    {
        yield return AssetBundleLoader.Init();
        yield return AssetBundleLoader.Load([Infos.AssetBundlesKey.commonsound, Infos.AssetBundlesKey.music, Infos.AssetBundlesKey.audio]);
    }

    private void StartTheme(string name, string bundle)
    {
        if (!enableAudio)
        {
            return;
        }

        audioSource ??= NewChannel();
        // A paused music is not playing, so asking again for it restarts it.
        if (theme == name && audioSource.isPlaying)
        {
            return;
        }

        var clip = Clip(bundle, name);
        if (clip is null)
        {
            return;
        }

        theme = name;
        audioSource.clip = clip;
        audioSource.volume = MusicVolume;
        audioSource.loop = true;
        audioSource.Play();
    }

    private AudioSource NewChannel() => gameObject.AddComponent<AudioSource>();

    private static AudioClip? Clip(string bundle, string name)
    {
        try
        {
            return AssetBundleLoader.LoadAsset<AudioClip>(bundle, name);
        }
        catch (Exception exception) when (exception is InvalidOperationException or KeyNotFoundException or Talvora.Engine.Bundles.BundleException)
        {
            Log.LogWarning("Clip {Clip} of bundle {Bundle} not available: {Message}", name, bundle, exception.Message);
            return null;
        }
    }
}
