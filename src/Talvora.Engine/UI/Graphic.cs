using Talvora.Engine.Input;

namespace Talvora.Engine.UI;

/// <summary>
/// Something the backend draws in the element's rectangle: a picture or a text. It tints with
/// <see cref="color"/>, multiplied by the alpha of the canvas groups above it, and catches the
/// pointer while <see cref="raycastTarget"/> is set.
/// </summary>
public abstract class Graphic : UIBehaviour, IRaycastTarget
{
    private Color _color = Color.white;

    public Color color
    {
        get => _color;
        set
        {
            if (_color == value)
                return;
            _color = value;
            SetVerticesDirty();
        }
    }

    public bool raycastTarget { get; set; } = true;

    /// <summary>Bumped whenever something that changes the drawing changes; backends may cache by it.</summary>
    public int version { get; private set; }

    /// <summary>The colour to draw with: <see cref="color"/> with the canvas groups' alpha applied.</summary>
    public Color GetDrawColor() => color.WithAlpha(color.a * CanvasGroup.GetGroupAlpha(gameObject));

    /// <summary>Marks the drawing as changed.</summary>
    public void SetVerticesDirty() => version++;

    /// <summary>Sets the colour's alpha, keeping its other channels.</summary>
    public void SetAlpha(float alpha) => color = color.WithAlpha(alpha);
}
