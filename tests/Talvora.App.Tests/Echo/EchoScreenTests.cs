/*
 * Opens EchoScreen in a built courseware with an extra "echo" bundle, once from a selection and
 * once alone as a development host does. The first test follows a click to the heading and the
 * event and then leaves the screen; the second waits until the screen has set itself up from its
 * sample. Both share the lazily built content, but start their own GameFixture.
 */
using Talvora.TestSupport;

namespace Talvora.App.Tests.Echo;

public sealed class EchoScreenTests
{
    // The courseware with one more scene bundle, built once for these tests.
    private static readonly Lazy<BuiltContent> WithEcho = new(() =>
    {
        // Registered ahead of the build, so the component is known before a layout that uses it is
        // opened.
        GameComponents.Registry.Register<EchoScreen>();
        return BuiltContent.Build("echo", courseware =>
        {
            var folder = Path.Combine(courseware, "bundles", "echo");
            Directory.CreateDirectory(folder);
            File.Copy(Path.Combine(AppContext.BaseDirectory, "Echo", "Echo.layout.json"), Path.Combine(folder, "Echo.layout.json"));
            File.WriteAllText(Path.Combine(folder, "bundle.json"), """{ "scenes": ["Echo"] }""");
        });
    });

    [Fact]
    public async Task ScreenOpensFromASelectionAnswersAClickByItsTextAndLeavesNoListenerBehind()
    {
        await using var app = await GameFixture.StartAsync(WithEcho.Value);

        app.OpenScreen(EchoScreen.sceneInfo, new Selection { EduSystemName = "國中", VolumeName = "第一冊", LessonCode = "108_J_1_T_U1" });

        Assert.Equal("國中 第一冊", app.Host.TextAt("Canvas/TitleBar/Text"));
        var screen = app.Host.Get("Canvas").GetComponent<EchoScreen>()!;
        // One listener is for the property said, the other for the event OnEcho.
        Assert.Equal(2, screen.listenerCount);

        app.Host.ClickText("再說一次");

        Assert.Equal("回聲 108_J_1_T_U1", app.Host.TextAt("Canvas/TitleBar/Text"));
        Assert.Equal(1, screen.echoes);
        Assert.Equal(1, EchoScreen.said.subscriberCount);
        Assert.True(EchoScreen.hasEchoListeners);

        SceneDispatcher.GoTo(SceneTable.Title);
        app.RunUntil(() => app.ActiveScene == GameFixture.TitleScene);

        Assert.True(screen.isDestroyed);
        // The property and the event are static, so a subscription left behind would keep calling
        // a destroyed screen.
        Assert.Equal(0, EchoScreen.said.subscriberCount);
        Assert.False(EchoScreen.hasEchoListeners);
    }

    [Fact]
    public async Task StartedAloneTheScreenWritesItsSampleAndLoadsItsBundlesBeforeItBuildsItself()
    {
        await using var app = await GameFixture.StartAsync(WithEcho.Value, developmentHost: true);
        app.LoadStartupBundles();
        // A value the sample must overwrite; the "108" expected below can't then be a leftover.
        Infos.year = "999";

        // As the development host opens one scene directly: its own bundle and the fixed ones its layout names.
        app.Load("echo", Infos.AssetBundlesKey.nav);
        app.Host.LoadScene(AssetBundleLoader.FindSceneName("echo"));
        // The screen sets itself up over several frames; two listeners mean that Init has got past
        // its second Listen.
        app.RunUntil(() => app.Host.Find("Canvas")?.GetComponent<EchoScreen>() is { listenerCount: 2 });

        Assert.Equal("108", Infos.year);
        Assert.Equal("sample", Selection.Read().LessonCode);
        // The names come from the shared development sample, while the lesson code "sample" is the
        // one EchoScreen puts in its place.
        Assert.Equal("國中 第四冊", app.Host.TextAt("Canvas/TitleBar/Text"));
    }
}
