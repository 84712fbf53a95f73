using System.Numerics;
using Talvora.Engine.Hosting;
using Talvora.Engine.Input;
using Talvora.Engine.Scenes;
using Talvora.Engine.UI;
using Talvora.UI;

namespace Talvora;

/// <summary>
/// Desktop keys on a screen: arrows move a gold ring between the buttons of the top layer (the open popup,
/// else the screen), Tab steps through them in reading order, Enter presses the one in the ring. The ring
/// shows only once a key was used, and the pointer hides it again.
/// </summary>
public class KeyboardFocus : Component
{
    public const string ringName = "FocusRing";
    public const float ringMargin = 10;
    public const float ringWidth = 9;

    private static readonly Color Gold = new(1f, 0.79f, 0.24f, 1f);
    private static readonly Color Ink = new(0.09f, 0.196f, 0.31f, 1f);

    /// <summary>Left and Right belong to the screen (the sentence player) while no popup is open.</summary>
    public bool arrowsStepScreen;

    private readonly List<KeyboardTarget> _targets = [];
    private readonly List<UIButton> _buttons = [];
    private readonly List<IKeyboardTargets> _providers = [];
    private KeyboardTarget? _focused;
    private RectTransform? _scope;
    private GameObject? _ring;

    /// <summary>What the ring is on, if it shows.</summary>
    public KeyboardTarget? focused => _focused;

    protected override void Update()
    {
        var input = EngineLoop.Current.Input;
        if (input.pointerDown)
        {
            Clear();
            return;
        }

        var move = Vector2.Zero;
        if (input.GetKeyDown(KeyNames.Up))
        {
            move = Vector2.UnitY;
        }
        else if (input.GetKeyDown(KeyNames.Down))
        {
            move = -Vector2.UnitY;
        }
        else if (!(arrowsStepScreen && Scope() == transform))
        {
            if (input.GetKeyDown(KeyNames.Left))
            {
                move = -Vector2.UnitX;
            }
            else if (input.GetKeyDown(KeyNames.Right))
            {
                move = Vector2.UnitX;
            }
        }

        var tab = input.GetKeyDown(KeyNames.Tab);
        var enter = input.GetKeyDown(KeyNames.Return);
        if (move != Vector2.Zero || tab)
        {
            Collect();
            Focus(move == Vector2.Zero ? NextInOrder(1) : Nearest(move));
        }

        // A move and Enter in the same frame: the move first.
        if (enter && IsLive(_focused))
        {
            var target = _focused!;
            AudioManager.Singleton.PlayClickSound();
            target.press();
        }

        PlaceRing();
    }

    /// <summary>Takes the ring off (the pointer is in use, or the screen changed under it).</summary>
    public void Clear()
    {
        _focused = null;
        if (_ring is not null && !_ring.isDestroyed)
        {
            _ring.SetActive(false);
        }
    }

    /// <summary>The layer the keys work in: the element above the last dark cover on the canvas, else the whole screen.</summary>
    public RectTransform Scope() => ScopeOf(transform);

    /// <summary>Whether the keys of <paramref name="screen"/> are for it: no popup covers its canvas.</summary>
    public static bool IsScreenLayer(GameObject screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        var canvas = screen.transform.root;
        return ScopeOf(canvas) == canvas;
    }

    private static RectTransform ScopeOf(RectTransform canvas)
    {
        var cover = -1;
        for (var i = 0; i < canvas.childCount; i++)
        {
            var child = canvas.GetChild(i);
            if (child.gameObject.activeSelf && !child.gameObject.isDestroyRequested && child.GetComponent<Modal>() is not null)
            {
                cover = i;
            }
        }

        if (cover >= 0)
        {
            for (var i = canvas.childCount - 1; i > cover; i--)
            {
                var child = canvas.GetChild(i);
                if (child.gameObject.activeSelf && !child.gameObject.isDestroyRequested && child.gameObject.name != ringName)
                {
                    return child;
                }
            }
        }

        return canvas;
    }

    // A button with nothing bound (a frame that only keeps clicks from the screen below, the gift) is no target,
    // nor one scrolled out of its window: the page keys bring those.
    private void Collect()
    {
        _targets.Clear();
        _scope = Scope();
        _buttons.Clear();
        _buttons.AddRange(_scope.gameObject.GetComponentsInChildren<UIButton>());
        foreach (var button in _buttons)
        {
            var owner = button.transform;
            if (owner == _scope || !button.IsActive() || !button.IsInteractable() || button.GetComponent<Modal>() is not null || owner.rect.width <= 0
                || button.GetComponent<Graphic>() is { raycastTarget: false }
                || button.onClick.listenerCount == 0 || !ScrollKeys.InView(owner))
            {
                continue;
            }

            _targets.Add(new KeyboardTarget(owner, owner.GetCanvasRect, button.onClick.Invoke));
        }

        _providers.Clear();
        _providers.AddRange(_scope.gameObject.GetComponentsInChildren<IKeyboardTargets>());
        foreach (var provider in _providers)
        {
            provider.AddKeyboardTargets(_targets);
        }

        _targets.Sort(static (a, b) => ReadingOrder(a.canvasRect(), b.canvasRect()));
    }

    /// <summary>Rows from the top, then left to right.</summary>
    private static int ReadingOrder(Engine.Scenes.Rect a, Engine.Scenes.Rect b)
    {
        if (MathF.Abs(a.center.Y - b.center.Y) > Math.Min(a.height, b.height) / 2)
        {
            return b.center.Y.CompareTo(a.center.Y);
        }

        return a.center.X.CompareTo(b.center.X);
    }

    private KeyboardTarget? NextInOrder(int step)
    {
        if (_targets.Count == 0)
        {
            return null;
        }

        var at = IndexOfFocused();
        if (at < 0 && _focused is not null)
        {
            // The focused button went out of reach (switched off by its own press): go on from where it was.
            var was = _focused.canvasRect();
            var after = _targets.FindIndex(target => ReadingOrder(was, target.canvasRect()) < 0);
            return _targets[after < 0 ? 0 : after];
        }

        return at < 0 ? _targets[step > 0 ? 0 : ^1] : _targets[(at + step + _targets.Count) % _targets.Count];
    }

    private KeyboardTarget? Nearest(Vector2 direction)
    {
        var at = IndexOfFocused();
        if (at < 0)
        {
            return _targets.Count > 0 ? _targets[0] : null;
        }

        var from = _targets[at].canvasRect().center;
        KeyboardTarget? best = null;
        var bestScore = float.MaxValue;
        foreach (var target in _targets)
        {
            var delta = target.canvasRect().center - from;
            var along = Vector2.Dot(delta, direction);
            var across = MathF.Abs(direction.X != 0 ? delta.Y : delta.X);
            // Only what lies roughly that way: Left on the bottom bar must not jump to the top corner.
            if (along <= 1 || across > 3 * along)
            {
                continue;
            }

            // Straight ahead is preferred over a closer target off to the side.
            var score = along + 2 * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = target;
            }
        }

        return best ?? _targets[at];
    }

    private int IndexOfFocused()
    {
        if (_focused is null)
        {
            return -1;
        }

        for (var i = 0; i < _targets.Count; i++)
        {
            if (_targets[i].owner == _focused.owner && _targets[i].canvasRect() == _focused.canvasRect())
            {
                return i;
            }
        }

        return -1;
    }

    private void Focus(KeyboardTarget? target)
    {
        _focused = target;
        if (target is not null)
        {
            ScrollKeys.BringIntoView(target.owner);
        }
    }

    private bool IsLive(KeyboardTarget? target) =>
        target is not null && !target.owner.gameObject.isDestroyRequested && target.owner.gameObject.activeInHierarchy
        && _scope is not null && !_scope.gameObject.isDestroyRequested && _scope == Scope();

    private void PlaceRing()
    {
        if (!IsLive(_focused))
        {
            if (_focused is not null)
            {
                Clear();
            }

            return;
        }

        var ring = EnsureRing();
        if (!ScrollKeys.InView(_focused!.owner))
        {
            // Scrolled away by the page keys or the wheel: no ring over the bars; it comes back with its button.
            ring.SetActive(false);
            return;
        }

        var rect = _focused.canvasRect();
        var t = ring.transform;
        if (t.GetSiblingIndex() != transform.childCount - 1)
        {
            t.SetAsLastSibling();
        }

        t.anchoredPosition = rect.min - new Vector2(ringMargin, ringMargin);
        t.sizeDelta = rect.size + new Vector2(2 * ringMargin, 2 * ringMargin);
        if (!ring.activeSelf)
        {
            ring.SetActive(true);
        }
    }

    private GameObject EnsureRing()
    {
        if (_ring is not null && !_ring.isDestroyed)
        {
            return _ring;
        }

        _ring = new GameObject(ringName, gameObject);
        var t = _ring.transform;
        t.anchorMin = t.anchorMax = t.pivot = Vector2.Zero;
        // Four ink bars with four gold bars inside them: a ring that reads on light and dark pictures.
        Edge(t, Ink, 0, ringWidth + 4);
        Edge(t, Gold, 2, ringWidth);
        return _ring;
    }

    private static void Edge(RectTransform ring, Color color, float inset, float width)
    {
        Bar(ring, color, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -inset - width), new Vector2(0, -inset), inset);
        Bar(ring, color, new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, inset), new Vector2(0, inset + width), inset);
        Bar(ring, color, new Vector2(0, 0), new Vector2(0, 1), new Vector2(inset, 0), new Vector2(inset + width, 0), inset, vertical: true);
        Bar(ring, color, new Vector2(1, 0), new Vector2(1, 1), new Vector2(-inset - width, 0), new Vector2(-inset, 0), inset, vertical: true);
    }

    private static void Bar(RectTransform ring, Color color, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax, float inset, bool vertical = false)
    {
        var bar = new GameObject("Edge", ring.gameObject);
        var t = bar.transform;
        t.anchorMin = anchorMin;
        t.anchorMax = anchorMax;
        t.pivot = new Vector2(0.5f, 0.5f);
        t.offsetMin = vertical ? new Vector2(offsetMin.X, inset) : new Vector2(inset, offsetMin.Y);
        t.offsetMax = vertical ? new Vector2(offsetMax.X, -inset) : new Vector2(-inset, offsetMax.Y);
        var picture = bar.AddComponent<Image>();
        picture.color = color;
        picture.raycastTarget = false;
    }
}
