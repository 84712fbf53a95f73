using System.Numerics;
using Talvora.Engine.Json;

namespace Talvora;

/// <summary>
/// The loading bar's geometry in canvas pixels, kept in courseware/art/preloader/loading-bar.json: the loading
/// layout is generated from it and the packaged preloader reads it, so the hand-over between them does not jump.
/// </summary>
public sealed class LoadingBar
{
    public float[] center = [];
    public float[] size = [];
    public float fillInset;
    public float fillHeight;

    public Vector2 Center => new(center[0], center[1]);

    public Vector2 Size => new(size[0], size[1]);

    /// <summary>The fill's full width: the bar's width less the inset on both sides.</summary>
    public float FullWidth => size[0] - 2 * fillInset;

    public static LoadingBar Packaged()
    {
        using var stream = typeof(LoadingBar).Assembly.GetManifestResourceStream("Talvora.Packaged.loading-bar.json")
            ?? throw new InvalidOperationException("The program is missing its packaged loading-bar.json.");
        using var reader = new StreamReader(stream);
        var bar = ContentJson.FromJson<LoadingBar>(reader.ReadToEnd());
        if (bar.center.Length != 2 || bar.size.Length != 2 || bar.fillHeight <= 0 || bar.FullWidth <= bar.fillHeight)
        {
            throw new InvalidOperationException("The packaged loading-bar.json does not describe a bar.");
        }

        return bar;
    }
}
