/*
 * Checks which sounds the audio manager plays under the stored settings, across pauses and across
 * a scene change. A test has its own GameFixture with the startup bundles loaded, makes the host's
 * loop current and only then reads the singleton. Settings are text in the preferences, and a test
 * that needs one writes it before that first read. Results are read from the audio channels
 * themselves.
 */
using Talvora.App.Tests.Support;
using Talvora.Engine.Audio;
using Talvora.Engine.Scenes;
using Talvora.Engine.Storage;
using Talvora.TestSupport;

namespace Talvora.App.Tests;

public sealed class AudioManagerTests : IAsyncLifetime
{
    private GameFixture _app = null!;

    public async Task InitializeAsync()
    {
        _app = await GameFixture.StartAsync();
        _app.LoadStartupBundles();
    }

    public async Task DisposeAsync() => await _app.DisposeAsync();

    /// <summary>
    /// Works only once InitializeAsync has loaded the startup bundles, which hold the clips.
    /// </summary>
    private static AudioClip Clip(string bundle, string name) => AssetBundleLoader.LoadAsset<AudioClip>(bundle, name);

    [Fact]
    public void WithAudioOffAtStartNoMusicChannelIsMadeUntilAudioIsSwitchedOn()
    {
        _app.Host.Loop.MakeCurrent();
        Preferences.SetString("audio_setting", "false");
        var audio = AudioManager.Singleton;

        audio.PlayCommonMusic();
        audio.PlayMusic("level1");
        // With audio off the channel is not merely silent, it does not exist, hence the null
        // check.
        Assert.Null(audio.musicChannel);

        // No further Play call follows: switching audio on has to start the music by itself.
        audio.SetAudioEnable(true);
        Assert.True(audio.musicChannel!.isPlaying);
        Assert.Equal("bgm", audio.musicChannel.clip!.Name);
        Assert.True(audio.musicChannel.loop);
        Assert.Equal(0.5f, audio.musicChannel.volume);
    }

    [Fact]
    public void AskingForTheMusicThatPlaysDoesNotRestartItButAPausedOneStartsOver()
    {
        _app.Host.Loop.MakeCurrent();
        var audio = AudioManager.Singleton;
        audio.PlayMusic("level1");
        _app.Host.RunFor(0.5);
        var position = audio.musicChannel!.time;
        // The position must have left zero, or the next comparison would hold for a restart as
        // well.
        Assert.True(position > 0.3f);

        audio.PlayMusic("level1");
        Assert.Equal(position, audio.musicChannel.time);

        audio.PauseMusic();
        audio.PlayMusic("level1");
        Assert.True(audio.musicChannel.isPlaying);
        // Resuming would go on from beyond 0.3 s; exactly 0 shows a new start.
        Assert.Equal(0, audio.musicChannel.time);
    }

    [Fact]
    public void VoicePlaysWithBothSettingsOffAndSurvivesSwitchingAudioOff()
    {
        _app.Host.Loop.MakeCurrent();
        Preferences.SetString("audio_setting", "false");
        Preferences.SetString("effects_setting", "false");
        var audio = AudioManager.Singleton;
        // Silence at first proves that the voice heard at the end comes from PlayVoice.
        Assert.False(audio.IsVoicePlaying());

        audio.PlayVoice(Clip("audio", "correct"));
        audio.SetAudioEnable(false);

        Assert.True(audio.IsVoicePlaying());
    }

    [Fact]
    public void SwitchingAudioOffStopsTheMusicAndScreenSounds()
    {
        _app.Host.Loop.MakeCurrent();
        var audio = AudioManager.Singleton;
        audio.PlayCommonMusic();
        var screenChannel = new GameObject("Screen").AddComponent<AudioSource>();

        audio.SetAudioEnable(false);
        // The sound is asked for after the switch, so it must not even start on a channel the
        // screen owns.
        audio.PlayAudio(screenChannel, Clip("audio", "wrong"));

        Assert.False(audio.musicChannel!.isPlaying);
        Assert.False(screenChannel.isPlaying);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("true", true)]
    [InlineData("no", true)]
    [InlineData("false", false)]
    public void ClickFollowsTheEffectsSettingWhereOnlyFalseMeansOff(string? stored, bool sounds)
    {
        _app.Host.Loop.MakeCurrent();
        if (stored is not null)
        {
            Preferences.SetString("effects_setting", stored);
        }

        AudioManager.Singleton.PlayClickSound();

        // With effects off the click channel may not exist, and a missing channel counts as
        // silent.
        Assert.Equal(sounds, AudioManager.Singleton.clickChannel?.isPlaying ?? false);
    }

    [Fact]
    public void MusicKeepsPlayingAcrossSceneChangesAndASecondManagerRemovesItself()
    {
        _app.Host.Loop.MakeCurrent();
        var audio = AudioManager.Singleton;
        audio.PlayCommonMusic();

        _app.Host.LoadScene(GameFixture.BlankScene);
        var second = new GameObject("Second").AddComponent<AudioManager>();
        // The second manager gets one frame to remove itself before isDestroyed is read.
        _app.Host.RunFrame();

        Assert.Same(audio, AudioManager.Singleton);
        Assert.True(second.isDestroyed);
        Assert.True(audio.musicChannel!.isPlaying);
        Assert.Equal(AudioManager.objectName, audio.gameObject.name);
    }
}
