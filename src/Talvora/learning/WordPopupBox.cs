/*
 * Shows one word of a list in a popup above its own cover and lets the player walk through the
 * list, hear the recordings and save the word. Open puts the layout on the canvas and calls Setup,
 * which stores the list and the progress record, places the cover, binds the buttons and fills in
 * the first word. The arrows go through Step, which moves currentIndex and then runs SetupWord and
 * RefreshLayout again. AddFavorite swaps the held record for the one storage returns, so words
 * shown later read their favourite state from it.
 */
using Talvora.Engine.Bundles;
using Talvora.Engine.Graphics;
using Talvora.Engine.Layout;
using Talvora.Engine.Scenes;
using Talvora.Engine.UI;
using Talvora.UI;

namespace Talvora;

/// <summary>
/// The word popup: the word large with its pronunciation, translation and example, the recordings, arrows
/// through the lesson's words and a favourite button that adds (never removes). Shared by the word list and
/// the sentence detail; it brings its own dark cover.
/// </summary>
public class WordPopupBox : Component
{
    public const string templateName = "WordPopupBox";
    public const string no_breaking_space = WordTexts.no_breaking_space;

    /// <summary>
    /// The cover made by PlaceCover. It is a sibling of the popup and not a child, so Close has to
    /// destroy it separately.
    /// </summary>
    public GameObject? modal;
    /// <summary>
    /// Position of currentWord in _wordItems. Step moves it, and AddFavorite hands it to the word
    /// list to say which row changed.
    /// </summary>
    public int currentIndex;
    public WordItem? currentWord;
    [Required]
    public UIButton closeButton = null!;
    [Required]
    public UIButton playWordButton = null!;
    [Required]
    public UIButton playExButton = null!;
    [Required]
    public UIButton favoriteButton = null!;
    [Required]
    public UIButton leftButton = null!;
    [Required]
    public UIButton rightButton = null!;
    [Required]
    public Image favoriteButtonImage = null!;
    [Required]
    public Image background = null!;
    [Required]
    public Sprite noramlBGImage = null!;
    [Required]
    public Sprite sentenceBGImage = null!;
    [Required]
    public Text popupWord = null!;
    [Required]
    public Text popupTranslation = null!;
    [Required]
    public Text popupPronouncing = null!;
    [Required]
    public Text popupExample = null!;
    [Required]
    public Text popupExampleTranslation = null!;

    private WordItem[] _wordItems = [];
    private GameVolume _gameVolume = new();
    private string _assetBundlesKey = "";
    /// <summary>
    /// Null when the popup is opened with no word list behind it; AddFavorite then skips the
    /// refresh.
    /// </summary>
    private WordListView? _wordsContent;

    /// <summary>The progress record the favourite state is read from (the newest after an add).</summary>
    public GameVolume gameVolume => _gameVolume;

    /// <summary>Places the popup and its cover on the canvas and prepares it.</summary>
    public static WordPopupBox Open(string skinKey, WordItem[] wordItems, WordItem wordItem, GameVolume gameVolume, string assetBundlesKey, WordListView? wordsContent, bool sentenceStyle)
    {
        var canvas = GameObject.Find("Canvas")?.transform ?? throw new InvalidOperationException("No Canvas to place the word popup on.");
        var copy = LayoutLoader.Instantiate(AssetBundleLoader.LoadAsset<LayoutAsset>(skinKey, templateName), canvas, GameComponents.Registry);
        copy.transform.SetAsLastSibling();
        var popup = copy.GetComponent<WordPopupBox>() ?? throw new InvalidOperationException("The word popup template has no WordPopupBox.");
        popup.Setup(wordItems, wordItem, gameVolume, assetBundlesKey, wordsContent, sentenceStyle);
        return popup;
    }

    /// <summary>
    /// The list, word, record and bundle key must not be null; only the word list view may be
    /// missing. The popup must already have a parent, because PlaceCover puts the cover beside it.
    /// </summary>
    public void Setup(WordItem[] wordItems, WordItem wordItem, GameVolume gameVolume, string assetBundlesKey, WordListView? wordsContent, bool sentenceStyle)
    {
        _wordItems = wordItems ?? throw new ArgumentNullException(nameof(wordItems));
        ArgumentNullException.ThrowIfNull(wordItem);
        _gameVolume = gameVolume ?? throw new ArgumentNullException(nameof(gameVolume));
        _assetBundlesKey = assetBundlesKey ?? throw new ArgumentNullException(nameof(assetBundlesKey));
        _wordsContent = wordsContent;
        background.sprite = sentenceStyle ? sentenceBGImage : noramlBGImage;
        // One matching fragment anywhere in the bundle key is enough to choose the "BYPH" font,
        // and the match is case-sensitive.
        var byph = Infos.fontBYPHWhitelist.Any(fragment => assetBundlesKey.Contains(fragment, StringComparison.Ordinal));
        popupPronouncing.font = AssetBundleLoader.LoadAsset<FontAsset>(Infos.AssetBundlesKey.fonts, byph ? "BYPH" : "kk2").Name;

        PlaceCover();
        Bind(closeButton, Close);
        // The lambdas read currentWord when clicked, so after an arrow press they play the new
        // word's clips without being bound again.
        Bind(playWordButton, () => Play(currentWord?.pronouncingFile));
        Bind(playExButton, () => Play(currentWord?.exampleFile));
        Bind(leftButton, () => Step(-1));
        Bind(rightButton, () => Step(1));
        Bind(favoriteButton, AddFavorite);

        SetupWord(wordItem, _gameVolume);
        currentIndex = Array.IndexOf(_wordItems, wordItem);
        RefreshLayout();
    }

    /// <summary>
    /// Fills the texts and button states for one word. It neither moves currentIndex nor keeps the
    /// record it is given, and a caller should run RefreshLayout afterwards because the text
    /// lengths have changed.
    /// </summary>
    public void SetupWord(WordItem wordItem, GameVolume gameVolume)
    {
        ArgumentNullException.ThrowIfNull(wordItem);
        ArgumentNullException.ThrowIfNull(gameVolume);
        currentWord = wordItem;
        SetText(popupWord, wordItem.word);
        SetText(popupTranslation, WordTexts.Translation(wordItem));
        SetText(popupPronouncing, WordTexts.Pronunciation(wordItem));
        SetText(popupExample, wordItem.example);
        SetText(popupExampleTranslation, WordTexts.NoBreak(wordItem.exampleTranslation));

        // Both the recording and the example text are needed. A recording without text still
        // leaves the button disabled.
        var hasExample = wordItem.exampleFile.Length > 0 && wordItem.example.Length > 0;
        playExButton.interactable = hasExample;
        if (playExButton.GetComponent<Image>() is { } picture)
        {
            // A filled image with amount 0 draws nothing, so the play button vanishes without
            // being deactivated; amount 1 shows it whole.
            picture.type = ImageType.Filled;
            picture.fillAmount = hasExample ? 1 : 0;
        }

        ShowFavorite(WordBox.IsFavorite(gameVolume, wordItem));
    }

    public static string FindFavoriteButtonSprite(bool favorite) => favorite ? "btn-add-popup-active" : "btn-add-popup";

    /// <summary>Lays the texts out now and lets the groups and the frame follow them in this same frame.</summary>
    public void RefreshLayout()
    {
        // The order runs from inside to outside: first the five texts, then the groups around
        // them, then the frame. A frame rebuilt earlier would be sized from the previous word's
        // texts.
        popupWord.GetLayout();
        popupTranslation.GetLayout();
        popupPronouncing.GetLayout();
        popupExample.GetLayout();
        popupExampleTranslation.GetLayout();
        Rebuild(popupTranslation.transform.parent);
        Rebuild(popupExample.transform.parent);
        Rebuild(transform.Find("PopupFrame"));
    }

    public void Close()
    {
        AudioManager.Singleton.StopVoice();
        Destroy(modal);
        Destroy(gameObject);
    }

    /// <summary>
    /// Direction is -1 or 1. The voice stops first, so the old word's recording does not play on
    /// over the new word.
    /// </summary>
    private void Step(int direction)
    {
        AudioManager.Singleton.StopVoice();
        var n = _wordItems.Length;
        if (n == 0)
        {
            return;
        }

        // Wraps at both ends. C# keeps the sign of a remainder, hence the added n: with 5 words,
        // index 0 and direction -1 give -1, then 4, then 4; index 4 and direction 1 give 0.
        currentIndex = ((currentIndex + direction) % n + n) % n;
        SetupWord(_wordItems[currentIndex], _gameVolume);
        RefreshLayout();
    }

    /// <summary>
    /// A null or empty clip name is ignored, which covers a word without a recording.
    /// </summary>
    private void Play(string? clipName)
    {
        if (!string.IsNullOrEmpty(clipName))
        {
            LearningAudio.PlayVoice(_assetBundlesKey, clipName);
        }
    }

    private void AddFavorite()
    {
        // The button is off for a saved word; a key press or a queued click must not add it twice.
        if (currentWord is null || WordBox.IsFavorite(_gameVolume, currentWord))
        {
            return;
        }

        if (DataStorage.IsFavoritesFull())
        {
            FullPopup();
            return;
        }

        // The button is switched off before the word is stored, and the returned record is kept so
        // that IsFavorite sees the new word when the player steps away and comes back.
        ShowFavorite(true);
        _gameVolume = DataStorage.AddFavoriteWord(_gameVolume.code, currentWord.code);
        _wordsContent?.Refresh(currentIndex, _gameVolume);
    }

    private void ShowFavorite(bool favorite)
    {
        favoriteButtonImage.sprite = AssetBundleLoader.LoadAsset<Sprite>(Infos.AssetBundlesKey.basic, FindFavoriteButtonSprite(favorite));
        // A saved word's button stops taking both clicks and pointer hits, since this popup can
        // add a favourite but not remove one.
        favoriteButtonImage.raycastTarget = !favorite;
        favoriteButton.interactable = !favorite;
    }

    private void PlaceCover()
    {
        var canvas = transform.parent ?? throw new InvalidOperationException("The word popup is not on a canvas.");
        modal = LayoutLoader.Instantiate(AssetBundleLoader.LoadAsset<LayoutAsset>(Infos.AssetBundlesKey.basic, EventManager.modalTemplate), canvas, GameComponents.Registry);
        RectTransformAdjuster.FillParent(modal.transform);
        modal.transform.SetAsLastSibling();
        // The cover goes just below the popup.
        var popupIndex = transform.GetSiblingIndex();
        var coverIndex = modal.transform.GetSiblingIndex();
        // Swaps the two places. With the popup at 4 and the new cover at 5, the cover moves to 4
        // and pushes the popup to 5; the next line then sets the popup to the cover's old index,
        // the top.
        modal.transform.SetSiblingIndex(popupIndex);
        transform.SetSiblingIndex(coverIndex);
    }

    /// <summary>The library is full: its notice goes on top and nothing is stored.</summary>
    public static void FullPopup()
    {
        var canvas = GameObject.Find("Canvas")?.transform ?? throw new InvalidOperationException("No Canvas for the full-library notice.");
        var notice = LayoutLoader.Instantiate(AssetBundleLoader.LoadAsset<LayoutAsset>(Infos.AssetBundlesKey.basic, FullfabsPopupBox.templateName), canvas, GameComponents.Registry);
        notice.transform.SetAsLastSibling();
    }

    private static void Bind(UIButton button, Action action) => ButtonEx.SetButtonAction(button, action);

    private static void SetText(Text text, string value) => text.text = value;

    private static void Rebuild(RectTransform? group)
    {
        if (group is not null)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(group);
        }
    }
}
