namespace Talvora.Engine.Texts;

/// <summary>
/// The picture a sprite tag names: by index into the text's inline sprites (<c>&lt;sprite=2&gt;</c>),
/// by name among them (<c>&lt;sprite name="star"&gt;</c>), or by name in a bundle
/// (<c>&lt;sprite="basic" name="Star_enabled"&gt;</c>).
/// </summary>
public sealed record InlineSpriteRef(int? Index, string? Name, string? Bundle)
{
    public override string ToString() =>
        Bundle is not null ? $"sprite {Bundle}/{Name ?? Index?.ToString()}" : Name is not null ? $"sprite \"{Name}\"" : $"sprite {Index}";
}
