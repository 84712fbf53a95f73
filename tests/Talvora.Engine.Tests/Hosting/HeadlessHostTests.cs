/*
 * Checks the headless host itself: the timeout of RunUntil, the errors of Click, and the order in
 * which its loop draws elements. Each test creates the host first and then plain objects, which
 * the host finds by path without being handed them.
 */
using Talvora.Engine.Hosting;
using Talvora.Engine.Scenes;

namespace Talvora.Engine.Tests.Hosting;

public class HeadlessHostTests
{
    [Fact]
    public void RunUntilGivesUpAfterItsTimeout()
    {
        var host = new HeadlessHost();
        var error = Assert.Throws<TimeoutException>(() => host.RunUntil(() => false, timeoutSeconds: 0.5));
        Assert.Contains("0.5", error.Message);
        // The host's clock must have reached the limit and may overshoot it by 0.02 s at most.
        Assert.InRange(host.Clock.RealtimeSinceStart, 0.5, 0.52);
    }

    [Fact]
    public void ClickingAMissingOrInactiveElementNamesThePath()
    {
        var host = new HeadlessHost();
        new GameObject("Canvas");
        new GameObject("Hidden", host.Get("Canvas")).SetActive(false);
        Assert.Contains("Canvas/Nope", Assert.Throws<InvalidOperationException>(() => host.Click("Canvas/Nope")).Message);
        Assert.Contains("Canvas/Hidden", Assert.Throws<InvalidOperationException>(() => host.Click("Canvas/Hidden")).Message);
    }

    /// <summary>
    /// Popups is created first and marked to survive scene loads, yet comes last because its order
    /// of 10 is above Main's default. A parent precedes its children, and the inactive Hidden is
    /// left out.
    /// </summary>
    [Fact]
    public void DrawOrderWalksActiveElementsWithCanvasesBySortingOrder()
    {
        var host = new HeadlessHost();
        var popups = new GameObject("Popups");
        popups.AddComponent<Canvas>().sortingOrder = 10;
        new GameObject("Popup", popups);
        var main = new GameObject("Main");
        main.AddComponent<Canvas>();
        new GameObject("Hidden", main).SetActive(false);
        new GameObject("Button", main);
        new GameObject("Label", host.Get("Main/Button"));
        EngineObject.DontDestroyOnLoad(popups);

        Assert.Equal(
            ["Main", "Main/Button", "Main/Button/Label", "Popups", "Popups/Popup"],
            host.Loop.GetDrawOrder().Select(e => e.path));
    }
}
