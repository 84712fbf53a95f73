/*
 * Checks how elements are looked up by path, by name and by component, and how inactive elements
 * affect the answer. The path and component tests run on the tree from BuildTree, which repeats
 * names on purpose and gives same-named elements different widths, so a width shows which of them
 * was found. Elements are made without naming a host, yet the host searches them, so the host must
 * be constructed first.
 */
using Talvora.Engine.Hosting;
using Talvora.Engine.Scenes;

namespace Talvora.Engine.Tests.Scene;

public class FindTests
{
    // Canvas
    //   Content
    //     Item (inactive)  Item  Item
    //       Label          Label Label
    //   Hidden (inactive)
    //     GoButton
    //   Footer
    //     GoButton
    private static HeadlessHost BuildTree()
    {
        // Must come before the first element, since the elements below are never handed to it.
        var host = new HeadlessHost();
        var canvas = new GameObject("Canvas");
        var content = new GameObject("Content", canvas);
        for (var i = 0; i < 3; i++)
        {
            var item = new GameObject("Item", content);
            // The width equals the item's index, so Item[2]/Label is recognised by width 2
            // although its path carries no index.
            new GameObject("Label", item).transform.sizeDelta = new(i, i);
            item.SetActive(i != 0);
        }
        var hidden = new GameObject("Hidden", canvas);
        new GameObject("GoButton", hidden).transform.sizeDelta = new(1, 1);
        hidden.SetActive(false);
        new GameObject("GoButton", new GameObject("Footer", canvas)).transform.sizeDelta = new(2, 2);
        return host;
    }

    /// <summary>
    /// A path from the root takes the first match even when inactive, so Item/Label gives width 0.
    /// A leading // passes over inactive branches: //Item/Label gives width 1 and //GoButton gives
    /// the footer's 2. Canvas/Content expects 100 because BuildTree leaves its size at the default.
    /// </summary>
    [Theory]
    [InlineData("Canvas/Content", "Canvas/Content", 100f)]
    [InlineData("Canvas/Content/Item/Label", "Canvas/Content/Item/Label", 0f)]
    [InlineData("Canvas/Content/Item[2]/Label", "Canvas/Content/Item/Label", 2f)]
    [InlineData("Canvas/Hidden/GoButton", "Canvas/Hidden/GoButton", 1f)]
    [InlineData("//GoButton", "Canvas/Footer/GoButton", 2f)]
    [InlineData("//Item/Label", "Canvas/Content/Item/Label", 1f)]
    [InlineData("Canvas[0]/Footer/GoButton", "Canvas/Footer/GoButton", 2f)]
    public void PathsFindTheirElement(string path, string expectedPath, float expectedWidth)
    {
        var host = BuildTree();
        var found = host.Find(path);
        Assert.NotNull(found);
        Assert.Equal(expectedPath, found.path);
        Assert.Equal(expectedWidth, found.transform.sizeDelta.X);
    }

    /// <summary>
    /// Item[3] is one past the last index, and Content exists but is not a root, so a plain path
    /// does not reach it.
    /// </summary>
    [Theory]
    [InlineData("Canvas/Content/Item[3]")]
    [InlineData("Canvas/Missing")]
    [InlineData("Content")]
    [InlineData("//Nowhere")]
    public void MissingPathsFindNothing(string path)
    {
        var host = BuildTree();
        Assert.Null(host.Find(path));
    }

    [Fact]
    public void ActiveStateAndLocalFindsAnswerFromTheTree()
    {
        var host = BuildTree();
        Assert.False(host.IsActive("Canvas/Content/Item[0]/Label"));
        Assert.True(host.IsActive("Canvas/Content/Item[1]/Label"));
        // A missing path answers false here, whereas Get throws for it below.
        Assert.False(host.IsActive("Canvas/Missing"));

        var canvas = host.Get("Canvas").transform;
        Assert.Equal("Canvas/Footer/GoButton", canvas.Find("Footer/GoButton")!.gameObject.path);
        // Find on a transform starts at its direct children, and GoButton lies one level deeper.
        // FindDeep descends and also accepts the inactive branch, so it meets Hidden before
        // Footer.
        Assert.Null(canvas.Find("GoButton"));
        Assert.Equal("Canvas/Hidden/GoButton", canvas.FindDeep("GoButton")!.gameObject.path);
        // A bare name skips the inactive button, but a full path still reaches it.
        Assert.Equal("Canvas/Footer/GoButton", GameObject.Find("GoButton")!.path);
        Assert.Equal("Canvas/Hidden/GoButton", GameObject.Find("Canvas/Hidden/GoButton")!.path);
        Assert.Throws<InvalidOperationException>(() => host.Get("Canvas/Missing"));
    }

    [Fact]
    public void ComponentQueriesHonourInactiveElements()
    {
        var host = BuildTree();
        var content = host.Get("Canvas/Content");
        content.transform.GetChild(0).gameObject.AddComponent<Recorder>().label = "inactive";
        content.transform.GetChild(2).gameObject.AddComponent<Recorder>().label = "active";

        Assert.Equal("active", content.GetComponentInChildren<Recorder>()!.label);
        Assert.Equal("inactive", content.GetComponentInChildren<Recorder>(includeInactive: true)!.label);
        Assert.Equal(["active"], content.GetComponentsInChildren<Recorder>().Select(r => r.label));
        Assert.Equal(2, content.GetComponentsInChildren<Recorder>(includeInactive: true).Length);
        // The search starts at the Label, which has no recorder, and climbs to its Item.
        Assert.Equal("active", content.transform.GetChild(2).GetChild(0).gameObject.GetComponentInParent<Recorder>()!.label);
    }
}
