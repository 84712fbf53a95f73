using Talvora.Engine.Graphics;
using Talvora.Engine.Scenes;
using Talvora.Engine.UI;
using Talvora.UI;

namespace Talvora;

/// <summary>One word card of the lesson word list: the word, its translation line and the favourite button.</summary>
public class WordBox : Component
{
    public UIButton? addButton;
    public Image? addButtonImage;
    public Text? word;
    public Text? translationText;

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
        if (word is not null)
        {
            word.text = wordItem.word;
        }

        if (translationText is not null)
        {
            translationText.text = translationLine;
        }

        if (addButtonImage is not null)
        {
            addButtonImage.raycastTarget = true;
            ShowAddSprite(favorite);
        }
    }

    public void ShowAddSprite(bool favorite)
    {
        if (addButtonImage is not null)
        {
            addButtonImage.sprite = AssetBundleLoader.LoadAsset<Sprite>(LessonWords.sceneInfo.sceneSkinKey!, FindAddButtonSprite(favorite));
        }
    }
}
