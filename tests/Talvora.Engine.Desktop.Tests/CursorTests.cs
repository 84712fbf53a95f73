/*
 * Checks where the pointer turns into a hand, by asking DesktopInput.ShowsHand about canvas points
 * of the test scene. The scene runs in a HeadlessHost, so no window or real mouse takes part. A
 * table of points covers the button's bounds and its surroundings, then the button is switched off
 * in two ways and back on.
 */
using System.Numerics;
using Talvora.Engine.Desktop.Input;
using Talvora.Engine.Hosting;
using Talvora.Engine.Texts;
using Talvora.Engine.UI;

namespace Talvora.Engine.Desktop.Tests;

public sealed class CursorTests
{
    [DesktopFact]
    public void PointerShowsAHandOverAnEnabledButtonAndTheArrowElsewhere()
    {
        var host = new HeadlessHost();
        using var service = TestFonts.CreateService();
        TextServices.Set(host.Loop, service);
        DesktopTestScene.Register(host.Scenes);
        host.LoadScene(DesktopTestScene.Name);

        (string Where, Vector2 Point, bool Hand)[] cases =
        [
            ("the button's middle, over its label", new(540, 190), true),
            ("the button's edge, beside its label", new(335, 125), true),
            ("just below the button", new(540, 115), false),
            ("the red square", DesktopTestScene.RedCenter, false),
            ("the linked sentence", new(540, 420), false),
            ("the scroll area", DesktopTestScene.ScrollCenter, false),
            ("the background", new(30, 1880), false),
        ];
        // The button spans x 330 to 750 and y 120 to 260, so (335, 125) is just inside its corner
        // and (540, 115) is 5 pixels below it. The linked sentence expects the arrow too.
        foreach (var (where, point, hand) in cases)
            Assert.True(DesktopInput.ShowsHand(host.Loop, point) == hand, $"{where}: expected {(hand ? "a hand" : "the arrow")}");

        var button = host.Get("Canvas/GoButton").GetComponent<Button>()!;
        // The two switches are tested one at a time: interactable is restored before enabled is
        // cleared, so each false answer has a single cause.
        button.interactable = false;
        Assert.False(DesktopInput.ShowsHand(host.Loop, new(540, 190)), "a button that is not interactable shows the arrow");
        button.interactable = true;
        button.enabled = false;
        Assert.False(DesktopInput.ShowsHand(host.Loop, new(540, 190)), "a disabled button shows the arrow");
        button.enabled = true;
        Assert.True(DesktopInput.ShowsHand(host.Loop, new(540, 190)), "enabled again, the hand is back");
    }
}
