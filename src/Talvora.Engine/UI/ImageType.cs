namespace Talvora.Engine.UI;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine-slice: corners keep their size, edges and middle stretch (uses <see cref="Graphics.Sprite.Border"/>).</summary>
    Sliced,

    /// <summary>The sprite repeated at its pixel size.</summary>
    Tiled,

    /// <summary>Only a part shown, by <see cref="Image.fillMethod"/> and <see cref="Image.fillAmount"/>.</summary>
    Filled,
}
