using Talvora.Engine.Graphics;
using Talvora.Engine.UI;

namespace Talvora.Engine.Texts;

/// <summary>
/// A stretch of rich text with one look: its characters (or one inline picture), the colour of
/// the innermost colour tag (null: the component's colour), faces, and the link it belongs to.
/// </summary>
public sealed record TextRun
{
    public string Text { get; init; } = "";

    public Color? Color { get; init; }

    public bool Bold { get; init; }

    public bool Italic { get; init; }

    public bool Underline { get; init; }

    /// <summary>The id of the enclosing link tag, as written (null outside links).</summary>
    public string? LinkId { get; init; }

    /// <summary>Which link tag of the text the run lies in, counting from 0 (-1 outside links); tells apart two links with one id.</summary>
    public int LinkIndex { get; init; } = -1;

    /// <summary>Set for an inline picture; <see cref="Text"/> is then empty.</summary>
    public InlineSpriteRef? Sprite { get; init; }

    /// <summary>The picture the sprite tag stands for, once the text component found it (null: drawn as an empty square).</summary>
    public Sprite? ResolvedSprite { get; init; }

    public bool IsSprite => Sprite is not null;
}
