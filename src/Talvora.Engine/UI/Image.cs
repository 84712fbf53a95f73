using System.Numerics;
using Talvora.Engine.Graphics;
using Talvora.Engine.Scenes;

namespace Talvora.Engine.UI;

/// <summary>
/// A picture: a sprite tinted by <see cref="Graphic.color"/> (with no sprite, a plain rectangle of
/// that colour). A filled picture shows the part given by <see cref="fillAmount"/>.
/// </summary>
public class Image : Graphic
{
    private Sprite? _sprite;
    private float _fillAmount = 1f;

    public Sprite? sprite
    {
        get => _sprite;
        set
        {
            if (_sprite == value)
                return;
            _sprite = value;
            SetVerticesDirty();
        }
    }

    public ImageType type { get; set; } = ImageType.Simple;

    public FillMethod fillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>The edge the fill grows from; see <see cref="FillMethod"/> for the meaning of each number.</summary>
    public int fillOrigin { get; set; }

    /// <summary>The shown part, clamped to 0–1.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set
        {
            var clamped = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            if (_fillAmount == clamped)
                return;
            _fillAmount = clamped;
            SetVerticesDirty();
        }
    }

    /// <summary>Radial fills sweep clockwise when set.</summary>
    public bool fillClockwise { get; set; } = true;

    /// <summary>Draw the sprite at its own aspect ratio, as large as fits, centred on the rectangle's pivot side.</summary>
    public bool preserveAspect { get; set; }

    /// <summary>The sprite's pixel size, or zero without a sprite.</summary>
    public Vector2 spriteSize => _sprite is null ? Vector2.Zero : new Vector2(_sprite.Width, _sprite.Height);

    /// <summary>Gives the rectangle the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (_sprite is not null)
            rectTransform.SetSize(spriteSize);
    }

    /// <summary>
    /// The rectangle the sprite is drawn in, in the element's own space: the whole rectangle, or with
    /// <see cref="preserveAspect"/> (simple and filled pictures) the largest rectangle of the sprite's
    /// aspect that fits, placed by the pivot.
    /// </summary>
    public Rect GetDrawRect()
    {
        var r = rectTransform.rect;
        if (!preserveAspect || _sprite is null || _sprite.Width <= 0 || _sprite.Height <= 0 || type is ImageType.Sliced or ImageType.Tiled)
            return r;
        var spriteAspect = (float)_sprite.Width / _sprite.Height;
        if (r.width <= 0 || r.height <= 0)
            return r;
        var rectAspect = r.width / r.height;
        var size = spriteAspect > rectAspect
            ? new Vector2(r.width, r.width / spriteAspect)
            : new Vector2(r.height * spriteAspect, r.height);
        var pivot = rectTransform.pivot;
        var min = new Vector2(r.x + (r.width - size.X) * pivot.X, r.y + (r.height - size.Y) * pivot.Y);
        return new Rect(min.X, min.Y, size.X, size.Y);
    }
}
