using System.Numerics;
using Talvora.Engine.Bundles;
using Talvora.Engine.Layout;
using Talvora.Engine.Scenes;
using Talvora.UI;

namespace Talvora;

/// <summary>
/// The word list's recycling column: only the cards that fit the window, plus a few, exist; as the list
/// scrolls, a card that leaves the window is moved to where it is needed and shows that word. A card
/// shows word i at the slot i modulo the card count, so a scroll step re-binds only the cards that moved
/// and a frame without a step does nothing.
/// </summary>
public class WordListView : Component
{
    /// <summary>Cards beyond those that fit the window: one above, two below, so a fast scroll shows no gap.</summary>
    public const int spareCards = 3;

    [Required]
    public RectTransform content = null!;
    [Required]
    public RectTransform viewport = null!;
    public float spacing = 24;
    public float padding = 24;

    private readonly List<WordBox> _cards = [];
    private WordItem[] _words = [];
    private string[] _lines = [];
    private GameVolume _progress = new();
    private float _pitch = 1;
    private int _first = int.MinValue;

    /// <summary>The record the cards take their favourite state from; kept current by the screen.</summary>
    public GameVolume progress => _progress;

    public IReadOnlyList<WordBox> cards => _cards;

    public int count => _words.Length;

    /// <summary>Fills the column with <paramref name="words"/>, making the cards it needs from <paramref name="template"/>.</summary>
    public void Bind(LayoutAsset template, WordItem[] words, GameVolume gameVolume, Action<WordBox> onCard, Action<WordBox> onAdd)
    {
        ArgumentNullException.ThrowIfNull(template);
        ArgumentNullException.ThrowIfNull(onCard);
        ArgumentNullException.ThrowIfNull(onAdd);
        var column = content;
        _words = words ?? throw new ArgumentNullException(nameof(words));
        _progress = gameVolume ?? throw new ArgumentNullException(nameof(gameVolume));
        _lines = [.. words.Select(WordTexts.Translation)];
        // Bound again (another word set): the earlier cards go.
        foreach (var old in _cards)
        {
            DestroyImmediate(old.gameObject);
        }

        _cards.Clear();

        var first = LayoutLoader.Instantiate(template, column, GameComponents.Registry);
        _pitch = first.transform.rect.height + spacing;
        var window = viewport.rect.height;
        var wanted = Math.Min(words.Length, (int)MathF.Ceiling(window / _pitch) + spareCards);
        for (var i = 0; i < wanted; i++)
        {
            var card = i == 0 ? first : LayoutLoader.Instantiate(template, column, GameComponents.Registry);
            var box = card.GetComponent<WordBox>() ?? throw new InvalidOperationException("The word card template has no WordBox.");
            var t = card.transform;
            t.anchorMin = new Vector2(0.5f, 1);
            t.anchorMax = new Vector2(0.5f, 1);
            t.pivot = new Vector2(0.5f, 1);
            if (card.GetComponent<UIButton>() is { } open)
            {
                ButtonEx.SetButtonAction(open, () => onCard(box));
            }

            ButtonEx.SetButtonAction(box.addButton, () => onAdd(box));

            _cards.Add(box);
        }

        if (words.Length == 0)
        {
            Destroy(first);
        }

        column.sizeDelta = new Vector2(column.sizeDelta.X, 2 * padding + words.Length * _pitch - (words.Length > 0 ? spacing : 0));
        _first = int.MinValue;
        Place();
    }

    /// <summary>Takes a newer progress record and re-binds the card of word <paramref name="index"/>, if one shows it.</summary>
    public void Refresh(int index, GameVolume gameVolume)
    {
        _progress = gameVolume ?? throw new ArgumentNullException(nameof(gameVolume));
        if (CardFor(index) is { } box)
        {
            box.Show(_words[index], _lines[index], WordBox.IsFavorite(_progress, _words[index]));
        }
    }

    /// <summary>The card that shows word <paramref name="index"/> now, or null when that word is out of the window.</summary>
    public WordBox? CardFor(int index)
    {
        if (_cards.Count == 0 || index < 0 || index >= _words.Length)
        {
            return null;
        }

        var box = _cards[index % _cards.Count];
        return box.dataIndex == index ? box : null;
    }

    /// <summary>Scrolls so that word <paramref name="index"/> is at the top of the window.</summary>
    public void ScrollTo(int index)
    {
        content.anchoredPosition = new Vector2(content.anchoredPosition.X, Math.Max(0, index * _pitch));
        Place();
    }

    protected override void LateUpdate() => Place();

    private void Place()
    {
        if (_cards.Count == 0)
        {
            return;
        }

        var first = Math.Clamp((int)MathF.Floor((content.anchoredPosition.Y - padding) / _pitch) - 1, 0, Math.Max(0, _words.Length - _cards.Count));
        if (first == _first)
        {
            return;
        }

        _first = first;
        for (var i = first; i < first + _cards.Count; i++)
        {
            var box = _cards[i % _cards.Count];
            if (box.dataIndex == i)
            {
                continue;
            }

            box.dataIndex = i;
            box.transform.anchoredPosition = new Vector2(0, -(padding + i * _pitch));
            box.Show(_words[i], _lines[i], WordBox.IsFavorite(_progress, _words[i]));
        }
    }
}
