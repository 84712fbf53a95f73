using System.Numerics;
using Talvora.Engine.Graphics;
using Talvora.Engine.Layout;
using Talvora.Engine.Texts;

namespace Talvora.Engine.UI;

/// <summary>
/// A text in the element's rectangle. With <see cref="richText"/> its tags (see
/// <see cref="RichTextParser"/>) give colour, faces, links and inline pictures; sprite tags by index
/// or name pick from <see cref="inlineSprites"/>, those with a bundle go to the asset resolver.
/// The layout comes from the loop's text service and is kept until something it depends on changes.
/// </summary>
public class Text : Graphic
{
    private string _text = "";
    private string _font = "";
    private float _fontSize = 14;
    private FontStyle _fontStyle;
    private TextAnchor _alignment = TextAnchor.UpperLeft;
    private HorizontalWrapMode _horizontalOverflow = HorizontalWrapMode.Wrap;
    private VerticalWrapMode _verticalOverflow = VerticalWrapMode.Truncate;
    private bool _richText = true;
    private float _lineSpacing = 1f;
    private List<Sprite> _inlineSprites = [];
    // Drawing asks for the truncated layout and layout groups for the full one, often in the same frame:
    // one slot each, so neither throws the other's away.
    private LayoutKey _cachedKey;
    private TextLayout? _cached;
    private LayoutKey _cachedFullKey;
    private TextLayout? _cachedFull;
    private LayoutKey _measuredKey;
    private TextLayout? _measured;

    public string text
    {
        get => _text;
        set => Set(ref _text, value ?? "");
    }

    /// <summary>The font's name as the backend knows it ("" for the backend's default font).</summary>
    public string font
    {
        get => _font;
        set => Set(ref _font, value ?? "");
    }

    /// <summary>In canvas pixels.</summary>
    public float fontSize
    {
        get => _fontSize;
        set => Set(ref _fontSize, Math.Max(0, value));
    }

    public FontStyle fontStyle
    {
        get => _fontStyle;
        set => Set(ref _fontStyle, value);
    }

    public TextAnchor alignment
    {
        get => _alignment;
        set => Set(ref _alignment, value);
    }

    public HorizontalWrapMode horizontalOverflow
    {
        get => _horizontalOverflow;
        set => Set(ref _horizontalOverflow, value);
    }

    public VerticalWrapMode verticalOverflow
    {
        get => _verticalOverflow;
        set => Set(ref _verticalOverflow, value);
    }

    public bool richText
    {
        get => _richText;
        set => Set(ref _richText, value);
    }

    /// <summary>Multiplies the font's line height.</summary>
    public float lineSpacing
    {
        get => _lineSpacing;
        set => Set(ref _lineSpacing, value);
    }

    /// <summary>The pictures that <c>&lt;sprite=N&gt;</c> and <c>&lt;sprite name="x"&gt;</c> pick from.</summary>
    public List<Sprite> inlineSprites
    {
        get => _inlineSprites;
        set => Set(ref _inlineSprites, value ?? []);
    }

    /// <summary>Where sprite tags with a bundle are looked up; null: <see cref="AssetResolvers.Default"/>.</summary>
    public IAssetResolver? assetResolver { get; set; }

    /// <summary>The text as the pupil reads it: without tags.</summary>
    public string shownText => _richText ? RichTextParser.StripTags(_text) : _text;

    /// <summary>The width of the text on one line, unbroken.</summary>
    public float preferredWidth => Measure(float.PositiveInfinity).Size.X;

    /// <summary>The height of the text broken at the rectangle's current width.</summary>
    public float preferredHeight => GetLayout(truncate: false).Size.Y;

    /// <summary>The text laid out in its rectangle (text-box space: top-left origin, y down).</summary>
    public TextLayout GetLayout() => GetLayout(_verticalOverflow == VerticalWrapMode.Truncate);

    /// <summary>The link under a canvas point, or null.</summary>
    public TextLinkInfo? FindLinkAt(Vector2 canvasPoint)
    {
        var box = CanvasToTextBox(canvasPoint);
        return GetLayout().FindLinkAt(box.X, box.Y);
    }

    /// <summary>A canvas point in text-box space (top-left of the rectangle, y down).</summary>
    public Vector2 CanvasToTextBox(Vector2 canvasPoint)
    {
        var local = rectTransform.InverseTransformPoint(canvasPoint);
        var r = rectTransform.rect;
        return new Vector2(local.X - r.xMin, r.yMax - local.Y);
    }

    /// <summary>A point of text-box space in canvas space.</summary>
    public Vector2 TextBoxToCanvas(Vector2 boxPoint)
    {
        var r = rectTransform.rect;
        return rectTransform.TransformPoint(new Vector2(r.xMin + boxPoint.X, r.yMax - boxPoint.Y));
    }

    private TextLayout GetLayout(bool truncate)
    {
        var size = rectTransform.rect.size;
        var wrap = _horizontalOverflow == HorizontalWrapMode.Wrap ? size.X : float.PositiveInfinity;
        var service = TextServices.Get(gameObject.Loop);
        var key = new LayoutKey(_layoutVersion, size, truncate, service);
        if (truncate)
        {
            if (_cached is not null && key == _cachedKey)
                return _cached;
            _cached = service.Layout(Request(size, wrap, truncate));
            _cachedKey = key;
            return _cached;
        }
        if (_cachedFull is not null && key == _cachedFullKey)
            return _cachedFull;
        _cachedFull = service.Layout(Request(size, wrap, truncate));
        _cachedFullKey = key;
        return _cachedFull;
    }

    private TextLayout Measure(float wrap)
    {
        var service = TextServices.Get(gameObject.Loop);
        var key = new LayoutKey(_layoutVersion, new Vector2(wrap, 0), false, service);
        if (_measured is not null && key == _measuredKey)
            return _measured;
        _measured = service.Layout(Request(Vector2.Zero, wrap, false));
        _measuredKey = key;
        return _measured;
    }

    private TextLayoutRequest Request(Vector2 size, float wrap, bool truncate) => new()
    {
        Runs = ResolveSprites(RichTextParser.Parse(_text, _richText)),
        Style = new TextStyle(_font, _fontSize, _fontStyle is FontStyle.Bold or FontStyle.BoldItalic, _fontStyle is FontStyle.Italic or FontStyle.BoldItalic),
        BoxSize = size,
        WrapWidth = wrap,
        Alignment = _alignment,
        LineSpacing = _lineSpacing,
        TruncateVertically = truncate,
    };

    private IReadOnlyList<TextRun> ResolveSprites(IReadOnlyList<TextRun> runs)
    {
        List<TextRun>? resolved = null;
        for (var i = 0; i < runs.Count; i++)
        {
            if (runs[i].Sprite is not { } reference)
                continue;
            resolved ??= [.. runs];
            resolved[i] = runs[i] with { ResolvedSprite = FindSprite(reference) };
        }
        return resolved ?? runs;
    }

    private Sprite? FindSprite(InlineSpriteRef reference)
    {
        if (reference.Bundle is not null)
        {
            var resolver = assetResolver ?? AssetResolvers.Default;
            return reference.Name is null ? null : resolver.Resolve(reference.Bundle, reference.Name, typeof(Sprite)) as Sprite;
        }
        if (reference.Name is not null)
            return _inlineSprites.Find(s => string.Equals(s.Name, reference.Name, StringComparison.OrdinalIgnoreCase));
        return reference.Index is { } index && index >= 0 && index < _inlineSprites.Count ? _inlineSprites[index] : null;
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        // The colour is applied as the glyphs are drawn; only these settings move them.
        _layoutVersion++;
        SetVerticesDirty();
    }

    private int _layoutVersion;

    private readonly record struct LayoutKey(int Version, Vector2 Size, bool Truncate, ITextService? Service);
}
