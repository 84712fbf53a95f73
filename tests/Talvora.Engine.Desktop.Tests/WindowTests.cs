/*
 * Opens real desktop hosts on the shared test scene, in an X11 window or offscreen, saves
 * screenshots and compares chosen pixels with the colours expected there. Open builds the host,
 * registers and loads the scene and runs three frames, so a test starts from a scene that has
 * already been stepped. Positions are canvas coordinates with y growing upward, which
 * Screenshot.AtCanvas maps onto the 540 by 960 picture. Hosts are closed by using at the end of
 * their scope, and the files they leave go when Dispose deletes the folder.
 */
using Talvora.Engine.Desktop.Hosting;
using Talvora.Engine.Desktop.Scripting;
using Talvora.Engine.Storage;
using EngineText = Talvora.Engine.UI.Text;

namespace Talvora.Engine.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// The red part, 26, is repeated as a literal in the ink check of the text test, so a new sea
    /// colour has to be changed in both places.
    /// </summary>
    private static readonly (byte, byte, byte) SeaPixel = (26, 89, 153);
    private static readonly (byte, byte, byte) RedPixel = (220, 30, 30);
    private static readonly (byte, byte, byte) GreenPixel = (51, 191, 89);

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so tests do not share screenshots or
    /// a preference file.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("talvora-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static DesktopHost Open(bool headless)
    {
        var host = new DesktopHost(new DesktopHostOptions { Headless = headless, VerticalSync = false }, TestFonts.CreateService());
        DesktopTestScene.Register(host.Loop.Scenes);
        host.Loop.Scenes.LoadScene(DesktopTestScene.Name);
        host.RunFrames(3);
        return host;
    }

    [DesktopFact(display: true)]
    public void PicturesLieWhereTheyArePlacedAndNothingIsDrawnOutsideTheScrollViewport()
    {
        foreach (var headless in new[] { false, true })
        {
            using var host = Open(headless);
            // The windowed pass accepts only the x11 driver, so a run under another video driver
            // fails here before any pixel is compared.
            Assert.Equal(headless ? "offscreen" : "x11", host.VideoDriver);
            Assert.False(host.IsInvisibleWindow);
            var path = Path.Combine(_folder, headless ? "headless.png" : "window.png");
            host.SaveScreenshot(path);

            var shot = new Screenshot(path);
            Assert.Equal((540, 960), (shot.Width, shot.Height));
            var mode = headless ? "headless" : "window";
            Screenshot.AssertNear(RedPixel, shot.AtCanvas(DesktopTestScene.RedCenter.X, DesktopTestScene.RedCenter.Y), where: $"{mode} red square");
            Screenshot.AssertNear(SeaPixel, shot.AtCanvas(30, 1880), where: $"{mode} background");
            // The content's first row inside the viewport; its fourth row reaches below the viewport but must not show there.
            Screenshot.AssertNear(GreenPixel, shot.AtCanvas(540, 1040), where: $"{mode} first row");
            // With y growing upward the lower edge is the centre minus half the height, and the
            // two probes 30 and 150 units under it lie outside the viewport.
            var viewportBottom = DesktopTestScene.ScrollCenter.Y - DesktopTestScene.ScrollSize.Y / 2;
            Screenshot.AssertNear(SeaPixel, shot.AtCanvas(540, viewportBottom - 30), where: $"{mode} below the viewport");
            Screenshot.AssertNear(SeaPixel, shot.AtCanvas(540, viewportBottom - 150), where: $"{mode} further below the viewport");
            // Nine-slice: the dark border keeps its width at the frame's edge, the middle is sand.
            Screenshot.AssertNear((110, 70, 30), shot.AtCanvas(760 - 240 + 6, 1650), where: $"{mode} frame border");
            // The frame's left edge works out at x = 760 - 240 = 520: the border is probed 6 units
            // in, at 526, and the middle 40 units in, at 560.
            Screenshot.AssertNear((240, 220, 170), shot.AtCanvas(760 - 240 + 40, 1650), where: $"{mode} frame middle");
        }
    }

    [DesktopFact(display: true)]
    public void GamesMadeOneAfterAnotherInOneProcessEachDrawTheirScene()
    {
        // Each game's SDL loads the GL libraries anew, often at other addresses: a GL address kept from an
        // earlier game crashed the process at the next device's first viewport or its first headless frame's glFinish.
        Assert.True(GlEntryPoints.CanForget, "MonoGame's once-looked-up GL entry points were not found");
        for (var i = 0; i < 8; i++)
        {
            // Games 2 and 5 get a window and the other six are headless, so the run covers
            // headless after headless, window after headless and headless after window.
            var headless = i % 3 != 2;
            // Disposed at the end of each pass, so one game is gone before the next is made.
            using var host = Open(headless);
            var path = Path.Combine(_folder, $"game{i}.png");
            host.SaveScreenshot(path);
            Screenshot.AssertNear(RedPixel, new Screenshot(path).AtCanvas(DesktopTestScene.RedCenter.X, DesktopTestScene.RedCenter.Y), where: $"game {i} ({(headless ? "headless" : "window")}) red square");
        }
    }

    [DesktopFact(display: true)]
    public void ScriptClicksTypesAndTakesScreenshotsInTheWindow()
    {
        using var host = Open(headless: false);
        var store = new PreferenceStore(Path.Combine(_folder, "prefs.dat"));
        var script = ScriptRunner.FromText("""
            wait-scene DesktopTest
            click-text Go
            type kk
            click-link Canvas/Sentence island
            screenshot shots/after.png
            expect-text Canvas/Typed kk
            expect-text //Status "link: island"
            quit
            """, host, store, _folder);

        var result = host.RunScript(script);

        Assert.True(result.Succeeded, result.Message);
        // The script's relative screenshot path is resolved against the folder handed to FromText,
        // which is why the picture is looked for there.
        var shot = new Screenshot(Path.Combine(_folder, "shots", "after.png"));
        Screenshot.AssertNear(RedPixel, shot.AtCanvas(DesktopTestScene.RedCenter.X, DesktopTestScene.RedCenter.Y), where: "red square");
        Assert.Equal("link: island", host.Loop.Scenes.openScenes[0].rootObjects[0].transform.Find("Status")!.gameObject.GetComponent<EngineText>()!.text);
    }

    [DesktopFact(display: true)]
    public void TextsAreDrawnWithTheFontsWhereTheLayoutPutsThem()
    {
        using var host = Open(headless: true);
        var path = Path.Combine(_folder, "text.png");
        host.SaveScreenshot(path);
        var shot = new Screenshot(path);
        var text = host.Loop.Scenes.openScenes[0].rootObjects[0].transform.Find("Sentence")!.gameObject.GetComponent<EngineText>()!;
        var layout = text.GetLayout();

        // Some pixel inside each of the first line's Chinese glyph cells differs from the sea behind it.
        for (var i = 0; i < 3; i++)
        {
            var box = layout.Glyphs[i].Bounds;
            var inked = false;
            // A glyph leaves part of its cell empty, so a grid of points from 20 to 80 percent
            // each way is tried until one shows ink.
            for (var dx = 0.2f; dx < 0.8f && !inked; dx += 0.05f)
            {
                for (var dy = 0.2f; dy < 0.8f && !inked; dy += 0.05f)
                {
                    var canvas = text.TextBoxToCanvas(new System.Numerics.Vector2(box.X + box.Width * dx, box.Top + box.Height * dy));
                    var pixel = shot.AtCanvas(canvas.X, canvas.Y);
                    // Red is a byte and the sea's is 26, so a difference above 60 needs a red of
                    // at least 87.
                    inked = Math.Abs(pixel.R - 26) > 60;
                }
            }
            Assert.True(inked, $"glyph {i} of the sentence shows no ink in its cell");
        }
        // Between the lines' text and the frame above there is only sea.
        Screenshot.AssertNear(SeaPixel, shot.AtCanvas(1060, 600), where: "right of the sentence");
    }
}
