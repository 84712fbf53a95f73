/*
 * Shows the sentence chosen through stored preferences and lets the pupil step through the
 * lesson's other sentences of the same type. Init loads the data and binds the buttons, and until
 * it finds the chosen sentence _ready stays false, which keeps keys and link targets off. Play
 * starts the recording and a per-frame wait that calls Stop when the voice ends; the buttons, keys
 * and that wait share playing, pauseing and _wait. Clicks and keyboard presses on a link both end
 * in PopupWord.
 */
using System.Collections;
using Talvora.Engine.Graphics;
using Talvora.Engine.Input;
using Talvora.Engine.Layout;
using Talvora.Engine.Routines;
using Talvora.Engine.Scenes;
using Talvora.Engine.Storage;
using Talvora.Engine.UI;
using Talvora.UI;

namespace Talvora;

/// <summary>
/// One sentence of a lesson text, large, with its translation and a player; a click on a linked word opens
/// the word popup with the lesson's words behind its arrows.
/// </summary>
public partial class LessonSentenceDetail : SceneScreen, IKeyboardTargets
{
    public const string no_breaking_space = WordTexts.no_breaking_space;
    public const string spriteTag = "<sprite=";

    public LessonItem? lessonItem;
    public SentenceItem[] sentenceItems = [];
    public WordItem[] wordItems = [];
    public GameVolume? gameVolume;
    public int currentIndex;
    /// <summary>
    /// Stays true while paused, so a held recording is playing and pauseing together; Stop clears
    /// both.
    /// </summary>
    public bool playing;
    public bool pauseing;
    public string assetBundleKey = "";
    [Required]
    public Text sentenceText = null!;
    [Required]
    public PointerReceiver sentenceEvent = null!;
    [Required]
    public Text translationText = null!;
    [Required]
    public Text translationTextNormal = null!;
    [Required]
    public UIButton playButton = null!;
    [Required]
    public UIButton preButton = null!;
    [Required]
    public UIButton nextButton = null!;
    [Required]
    public UIButton stopButton = null!;
    [Required]
    public UIButton backButton = null!;

    /// <summary>
    /// Handle of the running end-of-voice wait, null once that wait has finished; Play cancels
    /// through it before starting another.
    /// </summary>
    private Routine? _wait;
    /// <summary>
    /// Set as the last step of Init, so a true value means currentIndex points into sentenceItems
    /// and the texts are filled.
    /// </summary>
    private bool _ready;

    public static SceneInfo sceneInfo => SceneTable.LessonSentenceDetail;

    protected override SceneInfo Info => sceneInfo;

    public override IEnumerator DevPreInit()
    {
        // Init gives up without a stored sentence code, so the sample has to write one here.
        yield return LearningDevelopment.PrepareSample(() => LearningDevelopment.WriteSampleLesson("D", writeSentence: true));
        yield return DevelopmentStart();
    }

    public override void Init()
    {
        // Bound before the lookups, so the pupil can leave even when Init returns early.
        ButtonEx.SetButtonAction(backButton, SceneDispatcher.Back);

        var volumeCode = Preferences.GetString(Infos.PlayerPrefKey.volumeCode);
        var lessonCode = Preferences.GetString(Infos.PlayerPrefKey.lessonCode);
        var type = Preferences.GetString(Infos.PlayerPrefKey.sentenceType);
        var sentenceCode = Preferences.GetString(Infos.PlayerPrefKey.sentenceCode);
        lessonItem = DataProvider.LessonItems(volumeCode).FirstOrDefault(item => item.code == lessonCode);
        sentenceItems = [.. DataProvider.SentenceItem(volumeCode).Where(item => item.lessonID == lessonCode && item.type == type)];
        wordItems = [.. DataProvider.WordItems(volumeCode).Where(item => item.lessonID == lessonCode)];
        gameVolume = DataStorage.GameVolume(volumeCode);
        // FindIndex gives -1 when the stored code is not among the sentences of this lesson and
        // type, or when there are none; the check below relies on that.
        currentIndex = Array.FindIndex(sentenceItems, item => item.code == sentenceCode);
        if (lessonItem is null || currentIndex < 0)
        {
            // Nothing to show; the back button still leads out.
            return;
        }

        sentenceEvent.onPointerClick.AddListener(OnSentencePointerClick);
        SetupSentence();
        // Must be set before the player buttons are used, since Play looks for recordings in this
        // bundle and PopupWord passes it on.
        assetBundleKey = SceneTable.LessonKey(lessonCode);
        Bind(preButton, Pre);
        Bind(nextButton, Next);
        Bind(playButton, Play);
        Bind(stopButton, Stop);
        UpdateSentenceNav();
        _ready = true;
    }

    protected override void Update()
    {
        if (!_ready || !KeyboardFocus.IsScreenLayer(gameObject))
        {
            return;
        }

        SentencePlayerBar.HandleKeys(Play, Pre, Next);
    }

    /// <summary>
    /// Needs a valid currentIndex. The translation goes to one of two text elements, depending on
    /// whether it holds a sprite tag; the other is emptied and hidden, so nothing of the previous
    /// sentence remains.
    /// </summary>
    public void SetupSentence()
    {
        var sentence = sentenceItems[currentIndex];
        sentenceText.richText = true;
        sentenceText.text = MarkLinks(sentence.text);

        var translation = WordTexts.NoBreak(sentence.translation);
        var withSprite = translation.Contains(spriteTag, StringComparison.Ordinal);
        translationText.gameObject.SetActive(withSprite);
        translationText.text = withSprite ? translation : "";
        translationTextNormal.gameObject.SetActive(!withSprite);
        translationTextNormal.text = withSprite ? "" : translation;
    }

    /// <summary>The sentence with its links drawn blue and underlined, so the pupil sees what can be clicked.</summary>
    public static string MarkLinks(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        // The colour and underline tags open before the link tag and close after it in reverse
        // order, so they nest properly. The link tag itself is put back unchanged by $0, which
        // keeps its id available to FindLinkAt and the keyboard targets.
        return LinkOpening().Replace(text, "<color=#1573B8><u>$0").Replace("</link>", "</link></u></color>", StringComparison.Ordinal);
    }

    /// <summary>
    /// Matches an opening link tag with whatever id it carries, up to the first closing bracket.
    /// </summary>
    [System.Text.RegularExpressions.GeneratedRegex("<link=[^>]*>")]
    private static partial System.Text.RegularExpressions.Regex LinkOpening();

    public void OnSentencePointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        // A click beside the links finds none and does nothing.
        if (sentenceText.FindLinkAt(eventData.position) is { } link)
        {
            PopupWord(link.Id.Trim());
        }
    }

    /// <summary>Opens the popup of the lesson word an id names: the whole word code, or its part after the volume code.</summary>
    public void PopupWord(string wordCode)
    {
        ArgumentNullException.ThrowIfNull(wordCode);
        var volumeCode = Preferences.GetString(Infos.PlayerPrefKey.volumeCode);
        // Cutting out the volume code leaves the part to search for: with volume code V4, both
        // V4W012 and W012 give W012. An id that is only the volume code leaves no pieces, and no
        // popup opens.
        var pieces = volumeCode.Length == 0 ? [wordCode] : wordCode.Split(volumeCode, StringSplitOptions.RemoveEmptyEntries);
        if (pieces.Length == 0)
        {
            return;
        }

        var piece = pieces[0];
        // This is a containment test, so the first word in list order whose code includes the
        // piece wins; a short piece could match an earlier word.
        var word = wordItems.FirstOrDefault(item => item.code.Contains(piece, StringComparison.Ordinal));
        if (word is null)
        {
            return;
        }

        gameVolume = DataStorage.GameVolume(volumeCode);
        WordPopupBox.Open(SceneTable.LessonWords.sceneSkinKey!, wordItems, word, gameVolume, assetBundleKey, null, sentenceStyle: true);
    }

    /// <summary>
    /// Acts as the play and pause toggle: during playback, paused or not, it hands over to Pause
    /// instead of starting again.
    /// </summary>
    public void Play()
    {
        if (playing)
        {
            Pause();
            return;
        }

        // Without a recording the previous voice is silenced, yet the state still becomes playing;
        // the wait then finds no voice on the next frame and resets the player through Stop.
        if (!LearningAudio.PlayVoice(assetBundleKey, sentenceItems[currentIndex].file))
        {
            AudioManager.Singleton.StopVoice();
        }

        playing = true;
        pauseing = false;
        // An older wait left running would see the new playback's flags and could call Stop on it.
        StopCoroutine(_wait);
        _wait = StartCoroutine(WaitAudioSourceFinished());
        UpdatePlayButtons();
    }

    /// <summary>
    /// Flips between held and running without touching playing; within this class it is reached
    /// only from Play, while playing is true.
    /// </summary>
    public void Pause()
    {
        pauseing = !pauseing;
        if (pauseing)
        {
            AudioManager.Singleton.PauseVoice();
        }
        else
        {
            AudioManager.Singleton.ResumeVoice();
        }

        UpdatePlayButtons();
    }

    /// <summary>
    /// Keeps currentIndex, so the next Play starts the same sentence from its beginning. The wait
    /// is not cancelled here: it ends by itself and, finding playing false, does nothing more.
    /// </summary>
    public void Stop()
    {
        if (playing)
        {
            playing = false;
            pauseing = false;
            AudioManager.Singleton.StopVoice();
        }

        UpdatePlayButtons();
    }

    /// <summary>
    /// Clamped to the last sentence: with three sentences, index 2 stays 2. The step still runs
    /// there, so playback stops even though the sentence does not change.
    /// </summary>
    public void Next() => Step(Math.Min(currentIndex + 1, sentenceItems.Length - 1));

    public void Pre() => Step(Math.Max(currentIndex - 1, 0));

    /// <summary>
    /// Stepping ends playback, and the new sentence waits for Play. The stored sentence code is
    /// left alone, so the lesson text will highlight the sentence first opened, not the one reached
    /// here.
    /// </summary>
    private void Step(int index)
    {
        currentIndex = index;
        UpdateSentenceNav();
        Stop();
        SetupSentence();
    }

    public void UpdatePlayButtons() => SentencePlayerBar.ShowSprite(playButton, playing && !pauseing ? "btn-pause" : "btn-play");

    /// <summary>
    /// Only the pictures change at the ends of the list; the buttons remain bound, and the clamping
    /// in Pre and Next keeps the index in range.
    /// </summary>
    public void UpdateSentenceNav()
    {
        SentencePlayerBar.ShowSprite(preButton, currentIndex <= 0 ? "btn-prev-disable" : "btn-prev");
        SentencePlayerBar.ShowSprite(nextButton, currentIndex < sentenceItems.Length - 1 ? "btn-next" : "btn-next-disable");
    }

    /// <summary>
    /// Yields before its first check, so the voice has a frame to start. The pauseing test keeps
    /// the wait alive through a pause, whatever the audio manager reports meanwhile.
    /// </summary>
    public IEnumerator WaitAudioSourceFinished()
    {
        do
        {
            yield return null;
        }
        while (pauseing || AudioManager.Singleton.IsVoicePlaying());

        _wait = null;
        if (playing)
        {
            Stop();
        }
    }

    /// <summary>The sentence's links, so the keyboard can open a word as a click would.</summary>
    public void AddKeyboardTargets(List<KeyboardTarget> targets)
    {
        ArgumentNullException.ThrowIfNull(targets);
        if (!_ready)
        {
            return;
        }

        var text = sentenceText;
        foreach (var link in text.GetLayout().Links)
        {
            // A link can have several boxes, and each becomes its own target that opens the same
            // word.
            foreach (var box in link.Boxes)
            {
                var id = link.Id;
                // The box is fixed when the target is made, but its conversion to canvas space
                // runs on each request, so the rectangle follows the text element when it moves.
                targets.Add(new KeyboardTarget(text.transform, () =>
                {
                    var min = text.TextBoxToCanvas(new System.Numerics.Vector2(box.X, box.Bottom));
                    var max = text.TextBoxToCanvas(new System.Numerics.Vector2(box.Right, box.Top));
                    return Engine.Scenes.Rect.FromMinMax(min, max);
                }, () => PopupWord(id.Trim())));
            }
        }
    }

    private static void Bind(UIButton button, Action action) => ButtonEx.SetButtonAction(button, action);
}
