/*
 * Drives a button through the pointer input of a headless host and checks what its listeners hear
 * and how it looks. NewButton builds the scene and returns a list to which the press and click
 * listeners add words, so the order of events can be compared directly. Pointer input that a test
 * queues by hand is handled when the next frame runs, while host.Click and host.ClickAt need no
 * extra frame.
 */
using Talvora.Engine.Hosting;
using Talvora.Engine.Input;
using Talvora.Engine.Scenes;
using Talvora.Engine.UI;

namespace Talvora.Engine.Tests.UI;

public class ButtonTests
{
    private static (HeadlessHost Host, Button Button, List<string> Heard) NewButton()
    {
        var (host, canvas) = Ui.NewCanvas();
        var element = Ui.Box("Go", canvas, 100, 100, 300, 120);
        // The button tints this Image, which the state colour test reads back.
        element.AddComponent<Image>();
        var button = element.AddComponent<Button>();
        var heard = new List<string>();
        button.onPress.AddListener(() => heard.Add("press"));
        button.onClick.AddListener(() => heard.Add("click"));
        host.RunFrame();
        return (host, button, heard);
    }

    public static TheoryData<string> WaysToDisable => new() { "not interactable", "disabled", "inactive", "group not interactable" };

    [Theory]
    [MemberData(nameof(WaysToDisable))]
    public void UnusableButtonNeitherClicksNorPresses(string how)
    {
        var (host, button, heard) = NewButton();
        switch (how)
        {
            case "not interactable":
                button.interactable = false;
                break;
            case "disabled":
                button.enabled = false;
                break;
            case "inactive":
                button.gameObject.SetActive(false);
                break;
            // "group not interactable" lands here because it has no case of its own, and so would
            // any new name added to the list without a case.
            default:
                // The group sits on the parent, so the setting has to reach the button from above.
                button.transform.parent!.gameObject.AddComponent<CanvasGroup>().interactable = false;
                break;
        }

        host.ClickAt(button.transform.GetCanvasRect().center);

        Assert.Empty(heard);
    }

    [Fact]
    public void PressSoundsOnDownAndClickWaitsForReleaseOverTheButton()
    {
        var (host, button, heard) = NewButton();
        // The button covers y 100 to 220 and its centre is at (250, 160). The release further down
        // is 500 higher, at y 660, far outside it.
        var center = button.transform.GetCanvasRect().center;

        host.Input.QueuePointerDown(center);
        host.RunFrame();
        Assert.Equal(["press"], heard);
        Assert.True(button.isPressed);

        // Released elsewhere: no click.
        host.Input.QueuePointerUp(center + new System.Numerics.Vector2(0, 500));
        host.RunFrame();
        Assert.Equal(["press"], heard);

        host.Click("Canvas/Go");
        // A complete click adds both a press and a click. The first press stays in the list
        // without a click of its own.
        Assert.Equal(["press", "press", "click"], heard);
    }

    [Fact]
    public void RemovingAllListenersAndBindingAnewReplacesTheOldHandler()
    {
        var (host, button, heard) = NewButton();

        // Only the click listeners are removed; the press listener from NewButton stays, so
        // "press" is still heard first.
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(() => heard.Add("second"));
        host.Click("Canvas/Go");

        Assert.Equal(["press", "second"], heard);
    }

    [Fact]
    public void ThrowingListenerIsReportedAndTheOthersStillRun()
    {
        var (host, button, heard) = NewButton();
        // Must be off before the click, so that the exception ends up in host.Errors for the check
        // below and does not end the test.
        host.FailOnComponentError = false;
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(() => throw new InvalidOperationException("boom"));
        // Added after the throwing listener, so hearing it shows that the exception did not stop
        // the ones behind it.
        button.onClick.AddListener(() => heard.Add("after"));

        host.Click("Canvas/Go");

        Assert.Contains("after", heard);
        Assert.Contains(host.Errors, e => e.Error.Message == "boom");
    }

    [Fact]
    public void StateColourFollowsPressAndInteractable()
    {
        var (host, button, _) = NewButton();
        var image = button.GetComponent<Image>()!;
        Assert.Equal(button.normalColor, image.color);

        host.Input.QueuePointerDown(button.transform.GetCanvasRect().center);
        host.RunFrame();
        Assert.Equal(button.pressedColor, image.color);

        host.Input.QueuePointerUp(button.transform.GetCanvasRect().center);
        // The release and the change to not interactable meet in one frame, and the disabled
        // colour must win.
        button.interactable = false;
        host.RunFrame();
        Assert.Equal(button.disabledColor, image.color);
    }

    [Fact]
    public void CanvasGroupThatDoesNotBlockLetsThePointerReachWhatIsBehind()
    {
        var (host, button, heard) = NewButton();
        // Added after the button and as large as the canvas, so it lies on top of the button.
        var cover = Ui.Box("Cover", button.transform.parent!.gameObject, 0, 0, 1080, 1920);
        cover.AddComponent<Image>();
        var group = cover.AddComponent<CanvasGroup>();
        host.RunFrame();

        // Click returns the object that received the pointer. The path names the button, but the
        // cover takes the click.
        Assert.Same(cover, host.Click("Canvas/Go"));
        Assert.Empty(heard);

        group.blocksRaycasts = false;
        group.alpha = 0.5f;
        Assert.Same(button.gameObject, host.Click("Canvas/Go"));
        Assert.Equal(["press", "click"], heard);
        // The half-transparent group still dims the cover's drawn colour although it lets the
        // pointer through.
        Assert.Equal(0.5f, cover.GetComponent<Image>()!.GetDrawColor().a);
    }
}
