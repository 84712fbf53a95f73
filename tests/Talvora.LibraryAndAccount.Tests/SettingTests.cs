/*
 * Exercises the settings popup over a blank scene: how stored preferences appear as switches, and
 * how presses change the sprites, the stored text and the running audio together. ShowPopup has to
 * come after any preference a test wants displayed and before any click on a path below the popup.
 * The last test puts the two Facebook popups above it and follows the list of shown popups.
 */
using Talvora.Engine.Storage;
using Talvora.LibraryAndAccount.Tests.Support;
using Talvora.UI;

namespace Talvora.LibraryAndAccount.Tests;

public sealed class SettingTests : IAsyncLifetime
{
    private const string Popup = "Canvas/SettingPopupBox/Content";

    private LibraryWorld _world = null!;

    public async Task InitializeAsync() => _world = await LibraryWorld.StartAsync();

    public async Task DisposeAsync() => await _world.DisposeAsync();

    /// <summary>
    /// Starts from a blank scene and shows the popup on its Canvas. One frame follows the scene
    /// load and another the popup, before a test looks anything up by path.
    /// </summary>
    private void ShowPopup()
    {
        _world.Host.Loop.MakeCurrent();
        _world.Host.Scenes.LoadScene(GameFixture.BlankScene);
        _world.Host.RunFrame();
        EventManager.ShowPopup(Infos.AssetBundlesKey.basic, Setting.templateName, "Canvas", 0, 0, 0);
        _world.Host.RunFrame();
    }

    /// <summary>
    /// Null means the test writes nothing for that key. "False", "0" and the empty text still show
    /// as on, and only lower-case "false" shows as off. The last two rows each turn off a different
    /// switch, which proves that the two are read separately.
    /// </summary>
    [Theory]
    [InlineData(null, null, "on", "on")]
    [InlineData("False", "0", "on", "on")]
    [InlineData("false", "true", "off", "on")]
    [InlineData("", "false", "on", "off")]
    public void OnlyTheExactTextFalseTurnsASwitchOff(string? audio, string? effects, string audioShown, string effectsShown)
    {
        if (audio is not null)
        {
            Preferences.SetString(Infos.SettingKey.audio, audio);
        }

        if (effects is not null)
        {
            Preferences.SetString(Infos.SettingKey.effects, effects);
        }

        ShowPopup();

        // The button and the icon beside it have sprites of their own, so both are checked for
        // each switch.
        Assert.Equal(("switch-" + audioShown, "setting-music-" + audioShown), (_world.SpriteOf(Popup + "/Music/AudioButton"), _world.SpriteOf(Popup + "/Music/Icon")));
        Assert.Equal(("switch-" + effectsShown, "setting-effect-" + effectsShown), (_world.SpriteOf(Popup + "/Effects/EffectButton"), _world.SpriteOf(Popup + "/Effects/Icon")));
    }

    [Fact]
    public void EachPressSwitchesAtOnceAndTwoPressesRestoreTheState()
    {
        ShowPopup();
        var audio = AudioManager.Singleton;
        // Music has to be playing first, or the check that the press stops it would prove nothing.
        audio.PlayCommonMusic();

        _world.Click(Popup + "/Music/AudioButton");
        Assert.Equal("false", _world.Preference(Infos.SettingKey.audio));
        Assert.False(audio.isAudioEnabled);
        Assert.False(audio.musicChannel!.isPlaying);
        Assert.Equal("switch-off", _world.SpriteOf(Popup + "/Music/AudioButton"));
        // The second press alone must bring the music back; the test does not ask for it to be
        // played again.
        _world.Click(Popup + "/Music/AudioButton");
        Assert.Equal("true", _world.Preference(Infos.SettingKey.audio));
        Assert.True(audio.musicChannel.isPlaying);
        Assert.Equal("switch-on", _world.SpriteOf(Popup + "/Music/AudioButton"));

        _world.Click(Popup + "/Effects/EffectButton");
        Assert.Equal("false", _world.Preference(Infos.SettingKey.effects));
        Assert.False(audio.isEffectsEnabled);
        Assert.Equal("setting-effect-off", _world.SpriteOf(Popup + "/Effects/Icon"));
        // The music preference still holds the value from the second press, so the effects switch
        // did not write to it.
        Assert.Equal("true", _world.Preference(Infos.SettingKey.audio));
    }

    [Fact]
    public void TheFacebookDisconnectQuestionClosesOnNoAndTheConnectQuestionBindsNothing()
    {
        ShowPopup();
        // Both popups are shown from the Profile.skinKey bundle, so it is loaded before them.
        _world.Game.Load(Profile.skinKey);
        var connect = EventManager.ShowPopup(Profile.skinKey, FacebookConnectPopupBox.templateName, "Canvas", 0, 0, 0);
        var disconnect = EventManager.ShowPopup(Profile.skinKey, FacebookDisconnectPopupBox.templateName, "Canvas", 0, 0, 0);

        // No listener on this button means that pressing it would do nothing, so the connect popup
        // is expected to stay.
        Assert.Equal(0, connect.GetComponent<FacebookConnectPopupBox>()!.no.onClick.listenerCount);
        _world.Click("Canvas/FacebookDisconnectPopupBox/No");
        // Destruction may still be pending after the click's frame, so either state counts as
        // closed.
        Assert.True(disconnect.isDestroyed || disconnect.isDestroyRequested);
        // Skip(1) passes over the settings popup that ShowPopup opened first; only the connect
        // popup may follow it.
        Assert.Equal([connect], EventManager.shownPopups.Skip(1));
    }
}
