/*
 * Changes one picture of a settled scene step by step and checks both the cost and the result of
 * each redraw. The cost is the number of pixels the batch says it redrew; the result is its kept
 * image, compared with a screenshot of the same state.
 */
using Talvora.Engine.Desktop.Hosting;
using Talvora.Engine.UI;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Talvora.Engine.Desktop.Tests;

/// <summary>A frame that differs from the last only in a few places is drawn again only there, and comes out as if drawn whole.</summary>
[Collection(WindowCollection.Name)]
public sealed class PartialRedrawTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("talvora-partial-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [DesktopFact(display: false)]
    public void ARecolouredOrMovedPictureIsRedrawnInItsRectangleAlone()
    {
        using var host = new DesktopHost(new DesktopHostOptions { Headless = true, VerticalSync = false }, TestFonts.CreateService());
        DesktopTestScene.Register(host.Loop.Scenes);
        host.Loop.Scenes.LoadScene(DesktopTestScene.Name);
        // Lets the scene settle, so each later frame differs from the one before only by its step.
        host.RunFrames(3);
        var red = host.Loop.Scenes.openScenes[0].rootObjects[0].transform.Find("RedSquare")!.gameObject;
        var image = red.GetComponent<Image>()!;
        var window = (long)host.BackBufferWidth * host.BackBufferHeight;

        (string Change, Action Apply)[] steps =
        [
            ("fade", () => image.color = image.color.WithAlpha(0.5f)),
            ("fade more", () => image.color = image.color.WithAlpha(0.2f)),
            ("move", () => red.transform.anchoredPosition += new System.Numerics.Vector2(30, -20)),
        ];
        // The steps build on each other: the move happens at alpha 0.2, and has to repair the
        // place the square left as well as draw the new one.
        foreach (var (change, apply) in steps)
        {
            apply();
            host.RunFrame();
            // At least 1 shows that the partial path ran at all; at 540×960 the upper limit would
            // be 51,840 pixels.
            var batch = host.Renderer!.Batch;
            // The first change after a full frame draws the kept image whole; later ones only their rectangle.
            if (change != "fade")
                Assert.InRange(batch.PartialPixels, 1, window / 10);
            // Read before the screenshot is taken, so that the pixels are those the step's own
            // frame left.
            var kept = batch.KeptImage ?? throw new InvalidOperationException($"{change}: no kept image");
            var pixels = new XnaColor[kept.Width * kept.Height];
            kept.GetData(pixels);

            var path = Path.Combine(_folder, change + ".png");
            host.SaveScreenshot(path);
            var whole = new Screenshot(path).Pixels();
            var differing = 0;
            for (var i = 0; i < pixels.Length; i++)
            {
                // The screenshot is a flat array of four bytes a pixel, so pixel i starts at i ×
                // 4. A difference of 1 in a channel passes as rounding; alpha is not compared.
                var p = pixels[i];
                if (Math.Abs(p.R - whole[i * 4]) > 1 || Math.Abs(p.G - whole[i * 4 + 1]) > 1 || Math.Abs(p.B - whole[i * 4 + 2]) > 1)
                    differing++;
            }
            Assert.True(differing == 0, $"{change}: {differing} pixels differ from the frame drawn whole");
        }
    }
}
