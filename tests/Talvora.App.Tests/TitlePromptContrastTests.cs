using System.Numerics;
using System.Text.Json;
using SkiaSharp;
using Talvora.Engine.Bundles;
using Talvora.Engine.Graphics;
using Talvora.TestSupport;

namespace Talvora.App.Tests;

/// <summary>
/// The title's blinking prompt, on the pixels of the built pictures: its label against what lies behind it
/// (the sky, and the plate as far as the plate has faded in) at every moment of the blink.
/// </summary>
public sealed class TitlePromptContrastTests
{
    private const float CanvasWidth = 1080, CanvasHeight = 1920;

    [Fact]
    public void TheLabelReadsAtThreeToOneOrMoreThroughoutTheBlink()
    {
        var (background, plate, prompt, label, ink) = Pictures();
        var worst = (Contrast: double.MaxValue, Phase: 0f, X: 0, Y: 0);
        for (var phase = 0f; phase <= 1.0001f; phase += 0.05f)
        {
            var labelAlpha = Title.LabelAlpha(phase);
            foreach (var (x, y) in label)
            {
                {
                    var behind = Over(Pixel(background, x / CanvasWidth, y / CanvasHeight), Pixel(plate, (x - prompt.Left) / prompt.Width, (y - prompt.Top) / prompt.Height), phase);
                    var contrast = ContrastRatio(Mix(behind, ink, labelAlpha), behind);
                    if (contrast < worst.Contrast)
                    {
                        worst = (contrast, phase, x, y);
                    }
                }
            }
        }

        Assert.True(worst.Contrast >= 3, $"the label's contrast falls to {worst.Contrast:F2}:1 at picture alpha {worst.Phase:F2}, canvas pixel ({worst.X}, {worst.Y})");
    }

    [Fact]
    public void NoCloudOfTheBackdropLiesBehindThePrompt()
    {
        var (background, _, _, label, _) = Pictures();
        var white = 0;
        foreach (var (x, y) in label)
        {
            {
                // The sky there is a light blue with a red of about 200; the clouds are near white.
                var pixel = Pixel(background, x / CanvasWidth, y / CanvasHeight);
                if (Math.Min(pixel.X, Math.Min(pixel.Y, pixel.Z)) > 240 / 255f)
                {
                    white++;
                }
            }
        }

        Assert.Equal(0, white);
    }

    /// <summary>
    /// The backdrop and plate as built, the prompt's rectangle on the canvas, the canvas pixels the label's
    /// characters cover as the window's fonts lay them out, and the label's colour, from the title's layout.
    /// </summary>
    private static (SKBitmap Background, SKBitmap Plate, SKRect Prompt, List<(int X, int Y)> Label, Vector4 Ink) Pictures()
    {
        var bundle = AssetBundle.LoadFromMemory(BuiltContent.Fixture.BundleBytes("title_skin"), "title-skin-for-contrast");
        SKBitmap Picture(string name) => SKBitmap.Decode(bundle.LoadAsset<Sprite>(name).Png.ToArray());
        try
        {
            using var layout = JsonDocument.Parse(File.ReadAllBytes(Repository.Path("courseware", "bundles", "title", "Title.layout.json")));
            var canvas = layout.RootElement.GetProperty("roots")[0];
            var promptElement = Child(canvas, "StartPrompt");
            var labelElement = Child(promptElement, "Label");
            var prompt = Centred(new SKPoint(CanvasWidth / 2, CanvasHeight / 2), promptElement);
            var label = Centred(new SKPoint(prompt.MidX, prompt.MidY), labelElement);
            var color = labelElement.GetProperty("components").EnumerateArray().Single(component => component.GetProperty("type").GetString() == "Text")
                .GetProperty("fields").GetProperty("color").GetString()!;
            var ink = SKColor.Parse(color);
            return (Picture("title-bg"), Picture("start-prompt"), prompt, CoveredPixels(label, labelElement), new Vector4(ink.Red / 255f, ink.Green / 255f, ink.Blue / 255f, 1));
        }
        finally
        {
            bundle.Unload(true);
        }
    }

    /// <summary>Every second canvas pixel inside the cells of the label's characters.</summary>
    private static List<(int X, int Y)> CoveredPixels(SKRect box, JsonElement label)
    {
        var fields = label.GetProperty("components").EnumerateArray().Single(component => component.GetProperty("type").GetString() == "Text").GetProperty("fields");
        using var fonts = GameTexts.WindowFonts();
        var size = fields.GetProperty("fontSize").GetSingle();
        var layout = fonts.Layout(new Engine.Texts.TextLayoutRequest
        {
            Runs = [new Engine.Texts.TextRun { Text = fields.GetProperty("text").GetString()! }],
            Style = new Engine.Texts.TextStyle("", size, Bold: true),
            BoxSize = new Vector2(box.Width, box.Height),
            WrapWidth = box.Width,
            Alignment = Engine.UI.TextAnchor.MiddleCenter,
        });
        var pixels = new List<(int, int)>();
        foreach (var glyph in layout.Glyphs)
        {
            // The cell is a whole line high; the characters fill about the size itself, centred on it.
            var top = box.Top + glyph.Bounds.Top + (glyph.Bounds.Height - size) / 2;
            for (var y = (int)top; y < (int)(top + size); y += 2)
            {
                for (var x = (int)(box.Left + glyph.Bounds.X); x < (int)(box.Left + glyph.Bounds.X + glyph.Bounds.Width); x += 2)
                {
                    pixels.Add((x, y));
                }
            }
        }

        Assert.NotEmpty(pixels);
        return pixels;
    }

    private static JsonElement Child(JsonElement element, string name) =>
        element.GetProperty("children").EnumerateArray().Single(child => child.GetProperty("name").GetString() == name);

    /// <summary>An element anchored at its parent's centre: its rectangle on the canvas, y downwards.</summary>
    private static SKRect Centred(SKPoint parentCentre, JsonElement element)
    {
        var rect = element.GetProperty("rect");
        var position = rect.GetProperty("anchoredPosition");
        var size = rect.GetProperty("sizeDelta");
        var centre = new SKPoint(parentCentre.X + position[0].GetSingle(), parentCentre.Y - position[1].GetSingle());
        return SKRect.Create(centre.X - size[0].GetSingle() / 2, centre.Y - size[1].GetSingle() / 2, size[0].GetSingle(), size[1].GetSingle());
    }

    /// <summary>The picture's colour at a point given in fractions of its size; transparent outside it.</summary>
    private static Vector4 Pixel(SKBitmap picture, float u, float v)
    {
        if (u is < 0 or >= 1 || v is < 0 or >= 1)
        {
            return Vector4.Zero;
        }

        var color = picture.GetPixel((int)(u * picture.Width), (int)(v * picture.Height));
        return new Vector4(color.Red / 255f, color.Green / 255f, color.Blue / 255f, color.Alpha / 255f);
    }

    /// <summary>A picture drawn over an opaque one at <paramref name="alpha"/>.</summary>
    private static Vector4 Over(Vector4 below, Vector4 above, float alpha) => Mix(below, above, above.W * alpha);

    private static Vector4 Mix(Vector4 below, Vector4 above, float alpha) => new(Vector3.Lerp(AsRgb(below), AsRgb(above), alpha), 1);

    private static Vector3 AsRgb(Vector4 color) => new(color.X, color.Y, color.Z);

    private static double ContrastRatio(Vector4 a, Vector4 b)
    {
        var (lighter, darker) = (Luminance(a), Luminance(b)) is var (la, lb) && la > lb ? (la, lb) : (lb, la);
        return (lighter + 0.05) / (darker + 0.05);
    }

    private static double Luminance(Vector4 color)
    {
        static double Linear(float channel) => channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
        return 0.2126 * Linear(color.X) + 0.7152 * Linear(color.Y) + 0.0722 * Linear(color.Z);
    }
}
