/*
 * Tests press sounds, action binding and the title bar against a running game. xUnit makes a new
 * instance of the class for each case, so each case starts its own GameFixture, loads the startup
 * bundles and then the blank scene. A test first makes that game's loop current, then builds its
 * objects by code under the scene's Canvas and checks what the player would hear or see.
 */
using System.Numerics;
using Talvora.App.Tests.Support;
using Talvora.Engine.Graphics;
using Talvora.Engine.Scenes;
using Talvora.Engine.Storage;
using Talvora.Engine.UI;
using Talvora.TestSupport;
using Talvora.UI;

namespace Talvora.App.Tests;

public sealed class UiChromeTests : IAsyncLifetime
{
    private GameFixture _app = null!;

    public async Task InitializeAsync()
    {
        _app = await GameFixture.StartAsync();
        _app.LoadStartupBundles();
        _app.Host.LoadScene(GameFixture.BlankScene);
    }

    public async Task DisposeAsync() => await _app.DisposeAsync();

    /// <summary>
    /// Needs a current loop and an object named Canvas in the scene. TestScenes.Child gives the
    /// element its Image before the UIButton is added.
    /// </summary>
    private UIButton Button(string name)
    {
        var canvas = GameObject.Find("Canvas")!;
        return TestScenes.Child(canvas, name, Vector2.Zero, new Vector2(200, 100)).AddComponent<UIButton>();
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void ButtonSoundsOnPressOnlyWhenUsable(bool interactable, bool enabled, bool sounds)
    {
        _app.Host.Loop.MakeCurrent();
        var button = Button("Go");
        button.interactable = interactable;
        button.enabled = enabled;
        _app.Host.RunFrame();

        // Only the pointer going down is queued, so a sound tied to the release would fail the
        // first case. A missing clickChannel counts as silence.
        _app.Host.Input.QueuePointerDown(GameFixture.Center(button.gameObject));
        _app.Host.RunFrame();

        // On press, before any release.
        Assert.Equal(sounds, AudioManager.Singleton.clickChannel?.isPlaying ?? false);
    }

    [Fact]
    public void BindingAButtonTwiceLeavesOnlyTheSecondAction()
    {
        _app.Host.Loop.MakeCurrent();
        var button = Button("Go");
        var heard = new List<string>();
        // Three kinds of binding go onto one button, each replacing the last. If they added up,
        // one click would give "first", "no 7" and "item".
        ButtonEx.SetButtonAction(button, () => heard.Add("first"));
        ButtonEx.SetButtonActionWithNo(button, 7, no => heard.Add("no " + no));
        ButtonEx.SetButtonActionWithObject(button, "item", item => heard.Add(item));
        _app.Host.RunFrame();

        _app.Host.Click("Canvas/Go");

        Assert.Equal(["item"], heard);
    }

    [Theory]
    [InlineData("", 0, "國中 第四冊", "#FFFFFF")]
    [InlineData("我的單字庫", 0, "我的單字庫", "#FFFFFF")]
    [InlineData("", 1, "國中 第四冊", "#17324F")]
    [InlineData("", 2, "國中 第四冊", "#FFFFFF")]
    public void TitleBarShowsItsContentOrTheChosenSystemAndVolume(string content, int style, string expectedText, string expectedColor)
    {
        _app.Host.Loop.MakeCurrent();
        Preferences.SetString("eduSystemName", "國中");
        Preferences.SetString("volumeName", "第四冊");
        var canvas = GameObject.Find("Canvas")!;
        var template = GameObject.CreateTemplate("TitleBar");
        var background = template.AddComponent<Image>();
        var label = new GameObject("Text", template).AddComponent<UIText>();
        label.color = Color.white;
        var templateSprite = new Sprite("title-bar", ReadOnlyMemory<byte>.Empty, 8, 8);
        var styleSprite = new Sprite("title-bar-dark", ReadOnlyMemory<byte>.Empty, 8, 8);
        background.sprite = templateSprite;
        var bar = template.AddComponent<TitleBar>();
        bar.backgraund = background;
        bar.text = label;
        bar.content = content;
        bar.style = style;
        bar.styleImage = [templateSprite, styleSprite];
        // Both arrays end at index 1, so style 2 has no entry and must keep the template's own
        // sprite and white text.
        bar.styleTextColor = [Color.white, Color.ParseHex("#17324F")];

        // No frame runs before the checks, so the bar must have applied its content and style by
        // the time Instantiate returns.
        var placed = Component.Instantiate(template, canvas.transform);

        Assert.Equal(expectedText, placed.GetComponentInChildren<UIText>()!.text);
        Assert.Equal(Color.ParseHex(expectedColor), placed.GetComponentInChildren<UIText>()!.color);
        Assert.Equal(style == 1 ? styleSprite : templateSprite, placed.GetComponent<Image>()!.sprite);
    }
}
