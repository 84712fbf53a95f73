/*
 * Shows one saved word on a card and lets the pupil play, browse and remove. ReviewWords.OpenCard
 * sets the screen and the cover, then calls Setup, which stores the word's source, shows the word
 * and binds the buttons. Browsing and removing both pick an index and pass through SetupWord, then
 * RefreshLayout. The list is shared with the review screen, not copied, so a word removed here is
 * gone there too.
 */
using Talvora.Engine.Audio;
using Talvora.Engine.Bundles;
using Talvora.Engine.Layout;
using Talvora.Engine.Scenes;
using Talvora.Engine.UI;
using Talvora.UI;

namespace Talvora;

/// <summary>The word card of the review list: one saved word with its recordings; browses the list and removes words.</summary>
public class ReviewWordPopupBox : Component
{
    public const string templateName = "ReviewWordPopupBox";
    public const char no_breaking_space = '\u00A0';

    [Required]
    public UIButton playWordButton = null!;
    [Required]
    public UIButton playExButton = null!;
    [Required]
    public UIButton leftButton = null!;
    [Required]
    public UIButton rightButton = null!;
    [Required]
    public UIButton closeButton = null!;
    [Required]
    public UIButton removeButton = null!;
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

    /// <summary>
    /// The caller's own list instance; RemoveCurrent edits it in place.
    /// </summary>
    public List<WordItem> all = [];
    public int currentIndex;
    /// <summary>
    /// An empty code here means no word has been shown yet, which SetupWord tests for.
    /// </summary>
    public WordItem currentWord = new();

    /// <summary>The review list that opened the card; it owns the rows and the lesson records.</summary>
    public ReviewWords? screen;

    /// <summary>The dark layer placed under the card; it goes with the card.</summary>
    public GameObject? cover;

    /// <summary>
    /// Names the volume RemoveCurrent takes the word from, so it has to match the word on show.
    /// </summary>
    private GameVolume _gameVolume = new();
    private string _assetBundlesKey = "";

    protected override void OnDestroy() => Destroy(cover);

    /// <summary>
    /// The record and bundle key must be set before SetupWord runs, because for the first word
    /// SetupWord leaves them as they are.
    /// </summary>
    public void Setup(List<WordItem> wordItems, WordItem wordItem, GameVolume gameVolume, string assetBundlesKey)
    {
        ArgumentNullException.ThrowIfNull(wordItems);
        ArgumentNullException.ThrowIfNull(wordItem);
        _gameVolume = gameVolume ?? throw new ArgumentNullException(nameof(gameVolume));
        _assetBundlesKey = assetBundlesKey ?? throw new ArgumentNullException(nameof(assetBundlesKey));
        popupPronouncing.font = Infos.fontBYPHWhitelist.Any(assetBundlesKey.Contains) ? "BYPH" : "kk2";

        all = wordItems;
        SetupWord(wordItem);
        // Matched by code rather than by reference; the first match wins.
        currentIndex = all.FindIndex(item => item.code == wordItem.code);
        Bind(closeButton, () =>
        {
            AudioManager.Singleton.StopVoice();
            Destroy(gameObject);
        });
        // The lambdas read currentWord when clicked, so one binding serves whichever word is on
        // show.
        Bind(playWordButton, () => Play(currentWord.pronouncingFile));
        Bind(playExButton, () => Play(currentWord.exampleFile));
        Bind(leftButton, () => Browse(-1));
        Bind(rightButton, () => Browse(1));
        Bind(removeButton, RemoveCurrent);
        RefreshLayout();
    }

    public void SetupWord(WordItem wordItem)
    {
        ArgumentNullException.ThrowIfNull(wordItem);
        // Skipped for the first word, for the same word again and without a screen; the source
        // given to Setup then stays.
        if (currentWord.code.Length > 0 && wordItem.code != currentWord.code && screen is not null)
        {
            // The record and the bundle always follow the word shown.
            _gameVolume = screen.lessonMap.TryGetValue(wordItem.lessonID, out var record) ? record : _gameVolume;
            _assetBundlesKey = ReviewWords.LessonBundleKey(wordItem);
        }

        currentWord = wordItem;
        SetText(popupWord, wordItem.word);
        // The part of speech goes in front without a space: "n." and "cat" give "(n.)cat".
        SetText(popupTranslation, wordItem.partOfSpeech.Length > 0 ? "(" + wordItem.partOfSpeech + ")" + wordItem.translation : wordItem.translation);
        SetText(popupPronouncing, wordItem.pronouncing.Length > 0 ? "/ " + wordItem.pronouncing + " /" : "");
        SetText(popupExample, wordItem.example);
        // No-break spaces keep the line from wrapping at the spaces between words.
        SetText(popupExampleTranslation, wordItem.exampleTranslation.Replace(' ', no_breaking_space));
        // A recording alone is not enough: without an example sentence the button is disabled and
        // its picture is emptied.
        var playable = wordItem.exampleFile.Length > 0 && wordItem.example.Length > 0;
        playExButton.interactable = playable;
        if (playExButton.targetGraphic is Image picture)
        {
            picture.fillAmount = playable ? 1 : 0;
        }
    }

    /// <summary>The volume record and lesson bundle of the word shown.</summary>
    public (GameVolume GameVolume, string AssetBundlesKey) shownWordSource => (_gameVolume, _assetBundlesKey);

    /// <summary>
    /// Called after the texts change. The text groups are rebuilt before the frame, so the frame is
    /// laid out with their new sizes.
    /// </summary>
    public void RefreshLayout()
    {
        Rebuild(popupTranslation.transform.parent);
        Rebuild(popupExample.transform.parent);
        Rebuild(transform.FindDeep("PopupFrame") ?? transform);
    }

    private static void Rebuild(RectTransform? rect)
    {
        if (rect is not null)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
        }
    }

    private void Browse(int step)
    {
        AudioManager.Singleton.StopVoice();
        var n = all.Count;
        if (n == 0)
        {
            return;
        }

        // Wraps at both ends; adding n turns a negative remainder positive. With five words, 0 and
        // -1 give (-1 + 5) % 5 = 4, while 4 and 1 give 0.
        currentIndex = ((currentIndex + step) % n + n) % n;
        SetupWord(all[currentIndex]);
        RefreshLayout();
    }

    private void Play(string clipName)
    {
        // No clip name, or a lesson bundle that is not loaded, means silence rather than an error.
        if (clipName.Length == 0 || !AssetBundleLoader.assetBundleMap.ContainsKey(_assetBundlesKey))
        {
            return;
        }

        AudioClip clip;
        try
        {
            clip = AssetBundleLoader.LoadAsset<AudioClip>(_assetBundlesKey, clipName);
        }
        catch (BundleException)
        {
            // A recording missing from the lesson bundle plays nothing.
            return;
        }

        AudioManager.Singleton.PlayVoice(clip);
    }

    private void RemoveCurrent()
    {
        var word = currentWord;
        DataStorage.RemoveFavoriteWord(_gameVolume.code, word.code);
        all.RemoveAll(item => item.code == word.code);
        // OpenCard passes the screen's own list, already trimmed above; only a separate list needs
        // this second pass.
        if (screen is not null && !ReferenceEquals(screen.allVolWordItem, all))
        {
            screen.allVolWordItem.RemoveAll(item => item.code == word.code);
        }

        if (ReviewWords.allMap.Remove(word.code, out var row))
        {
            Destroy(row);
        }

        AudioManager.Singleton.StopVoice();
        if (all.Count > 0)
        {
            // The next word slides into the removed one's index; only removing the last needs the
            // clamp. From three words, removing index 2 leaves two, so min(2, 1) shows index 1.
            currentIndex = Math.Min(currentIndex, all.Count - 1);
            SetupWord(all[currentIndex]);
            RefreshLayout();
            return;
        }

        // Nothing is left to show, so the card goes and the screen is left as well.
        Destroy(gameObject);
        SceneDispatcher.Back();
    }

    private static void Bind(UIButton button, Action action) => ButtonEx.SetButtonAction(button, action);

    private static void SetText(Text text, string value) => text.text = value;
}
