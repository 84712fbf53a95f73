/*
 * Shows the system and volume names of the selection in a heading, and on a click puts an echo
 * text there and raises an event. The text travels through a static property and the count through
 * a static event; both outlive the screen, so Init subscribes through Listen, which ends the
 * subscriptions with the screen.
 */
using Talvora.Engine.Layout;
using Talvora.UI;
using Talvora.Utilities;

namespace Talvora.App.Tests.Echo;

/// <summary>A screen written on the base as a new screen would be: it shows the selection and echoes a click.</summary>
public sealed class EchoScreen : SceneScreen
{
    public static readonly Property<string> said = new("");

    [Required]
    public UIText heading = null!;
    [Required]
    public UIButton echoButton = null!;

    public int echoes;

    public static event Action? OnEcho;

    public static SceneInfo sceneInfo { get; } = new() { sceneKey = "echo", assetBundleDependencies = [Infos.AssetBundlesKey.nav] };

    /// <summary>
    /// Outside its class an event can't be compared with null, so the tests ask here.
    /// </summary>
    public static bool hasEchoListeners => OnEcho is not null;

    protected override SceneInfo Info => sceneInfo;

    protected override Selection SampleSelection => Selection.DevelopmentSample with { LessonCode = "sample" };

    public override void Init()
    {
        var selection = Selection.Read();
        heading.text = selection.EduSystemName + " " + selection.VolumeName;
        Listen(said, value => heading.text = value);
        // An event can't be passed as a value, so Listen gets one step that adds the handler and
        // one that removes it.
        Listen(handler => OnEcho += handler, handler => OnEcho -= handler, () => echoes++);
        ButtonEx.SetButtonAction(echoButton, () =>
        {
            said.Value = "回聲 " + selection.LessonCode;
            OnEcho?.Invoke();
        });
    }
}
