using Talvora.Engine.Graphics;
using Talvora.Engine.Layout;
using Talvora.Engine.Scenes;
using Talvora.Engine.UI;
using Talvora.UI;

namespace Talvora;

/// <summary>One word card of the lesson word list: the word, its translation line and the favourite button.</summary>
public class WordBox : Component
{
    [Required]
    public UIButton addButton = null!;
    [Required]
    public Image addButtonImage = null!;
    [Required]
    public Text word = null!;
    [Required]
    public Text translationText = null!;

    /// <summary>The word the card shows now (cards are reused while the list scrolls).</summary>
    public WordItem? wordItem { get; private set; }

    /// <summary>The position of <see cref="wordItem"/> in the lesson's words.</summary>
    public int dataIndex { get; set; } = -1;

    public static string FindAddButtonSprite(bool favorite) => favorite ? "btn-remove" : "btn-add";

    public void Setup(WordItem wordItem, GameVolume gameVolume)
    {
        ArgumentNullException.ThrowIfNull(wordItem);
        ArgumentNullException.ThrowIfNull(gameVolume);
        Show(wordItem, WordTexts.Translation(wordItem), IsFavorite(gameVolume, wordItem));
    }

    public static bool IsFavorite(GameVolume gameVolume, WordItem wordItem) => Array.IndexOf(gameVolume.favorites, wordItem.code) >= 0;

    /// <summary>Fills the card from texts made beforehand, so a scrolling list builds no strings.</summary>
    public void Show(WordItem wordItem, string translationLine, bool favorite)
    {
        this.wordItem = wordItem;
        word.text = wordItem.word;
        translationText.text = translationLine;
        addButtonImage.raycastTarget = true;
        ShowAddSprite(favorite);
    }

    public void ShowAddSprite(bool favorite)
    {
        addButtonImage.sprite = AssetBundleLoader.LoadAsset<Sprite>(LessonWords.sceneInfo.sceneSkinKey!, FindAddButtonSprite(favorite));
    }
}
