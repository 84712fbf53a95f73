/*
 * Builds one box per sentence and runs a player that reads them in order. Init fills the column,
 * and from then on a sentence's index is also the index of its box in frameContent. Play starts a
 * recording together with a per-frame wait, which calls Next when the voice ends, or Stop after
 * the last sentence; Next goes through Step back into Play. The stored sentence code carries the
 * position to the detail screen and back, and Update consumes it once the boxes have been laid
 * out.
 */
using System.Collections;
using System.Numerics;
using Talvora.Engine.Bundles;
using Talvora.Engine.Graphics;
using Talvora.Engine.Layout;
using Talvora.Engine.Routines;
using Talvora.Engine.Scenes;
using Talvora.Engine.Storage;
using Talvora.Engine.UI;
using Talvora.UI;

namespace Talvora;

/// <summary>
/// One lesson text as a column of sentence boxes, read aloud sentence by sentence: the player bar walks a
/// highlighted current sentence through the text and keeps it in the middle of the window; a box opens the
/// sentence detail, and coming back highlights the sentence that was opened.
/// </summary>
public class LessonSentences : SceneScreen
{
    public const string boxTemplate = "SentenceBox";
    /// <summary>
    /// Default returned when no sentence code is stored, which tells Init that the pupil is not
    /// coming back from a sentence.
    /// </summary>
    public const string noSentence = "None";

    public SentenceItem[] sentenceItems = [];
    [Required]
    public UIButton preButton = null!;
    [Required]
    public UIButton nextButton = null!;
    [Required]
    public UIButton playButton = null!;
    [Required]
    public UIButton stopButton = null!;
    [Required]
    public Text titleText = null!;
    [Required]
    public Text lessonText = null!;
    [Required]
    public RectTransform frameView = null!;
    [Required]
    public RectTransform frameContent = null!;
    public int currentIndex;
    /// <summary>
    /// Remains true during a pause; Play and Step read it together with pauseing to tell running,
    /// held and stopped apart.
    /// </summary>
    public bool playing;
    public bool pauseing;
    /// <summary>
    /// Set when a box is opened; it halts Update so that CheckRecord cannot delete the sentence
    /// code just written for the detail screen.
    /// </summary>
    public bool block;
    public string assetBundleKey = "";

    /// <summary>
    /// The wait belonging to the current recording; it is cleared when that wait ends and replaced
    /// by each new Play.
    /// </summary>
    private Routine? _wait;
    private bool _ready;

    public static SceneInfo sceneInfo => SceneTable.LessonSentences;

    protected override SceneInfo Info => sceneInfo;

    public override IEnumerator DevPreInit()
    {
        // No sentence is written for the sample, so the screen starts at the first one.
        yield return LearningDevelopment.PrepareSample(() => LearningDevelopment.WriteSampleLesson("D"));
        yield return DevelopmentStart();
    }

    public static string GetTitleText(string type) => type switch
    {
        "D" => "課文會話篇",
        "R" => "課文閱讀篇",
        _ => "",
    };

    public override void Init()
    {
        AudioManager.Singleton.PauseMusic();
        var volumeCode = Preferences.GetString(Infos.PlayerPrefKey.volumeCode);
        var lessonCode = Preferences.GetString(Infos.PlayerPrefKey.lessonCode);
        var type = Preferences.GetString(Infos.PlayerPrefKey.sentenceType);
        var lesson = DataProvider.LessonItems(volumeCode).FirstOrDefault(item => item.code == lessonCode);
        if (lesson is null)
        {
            // _ready stays false here, so Update does nothing for a lesson that is not found.
            return;
        }

        sentenceItems = [.. DataProvider.SentenceItem(volumeCode).Where(item => item.lessonID == lessonCode && item.type == type)];
        {
            var template = AssetBundleLoader.LoadAsset<LayoutAsset>(sceneInfo.sceneSkinKey!, boxTemplate);
            foreach (var sentence in sentenceItems)
            {
                var box = LayoutLoader.Instantiate(template, frameContent, GameComponents.Registry);
                // Keeps the boxes in sentence order. The highlight and the scrolling look boxes up
                // by currentIndex, so frameContent must hold no other children before them.
                box.transform.SetAsLastSibling();
                if (box.transform.Find("LeftItem/Sentence")?.GetComponent<Text>() is { } line)
                {
                    line.richText = true;
                    line.text = sentence.text;
                }

                if (box.GetComponent<UIButton>() is { } button)
                {
                    var code = sentence.code;
                    ButtonEx.SetButtonAction(button, () => OpenDetail(code));
                }
            }
        }

        titleText.text = GetTitleText(type);
        lessonText.text = lesson.name;
        assetBundleKey = SceneTable.LessonKey(lessonCode);
        SetupSentenceNav();
        UpdateSentenceNav();
        _ready = true;

        // Read after the first UpdateSentenceNav on purpose: the boxes may have no positions yet,
        // so the returning sentence is only noted in currentIndex, and CheckRecord highlights and
        // scrolls to it later.
        var returning = Preferences.GetString(Infos.PlayerPrefKey.sentenceCode, noSentence);
        if (returning == noSentence)
        {
            return;
        }

        // A code from another lesson or type gives -1; the index then falls back to the first
        // sentence and the stale code is removed.
        currentIndex = Array.FindIndex(sentenceItems, item => item.code == returning);
        if (currentIndex < 0)
        {
            currentIndex = 0;
            Preferences.DeleteKey(Infos.PlayerPrefKey.sentenceCode);
        }
    }

    protected override void Update()
    {
        if (block || !_ready)
        {
            return;
        }

        // Runs before the keyboard check, so the returning sentence is restored even while another
        // layer has the keys.
        CheckRecord();
        if (sentenceItems.Length == 0 || !KeyboardFocus.IsScreenLayer(gameObject))
        {
            return;
        }

        SentencePlayerBar.HandleKeys(Play, Pre, Next);
    }

    /// <summary>Once the column is laid out, the sentence opened in the detail screen becomes current, once.</summary>
    public void CheckRecord()
    {
        // The stored key doubles as the "still to do" mark: deleting it makes the restore happen
        // once, and until the layout is ready it is tried again each frame.
        if (Preferences.HasKey(Infos.PlayerPrefKey.sentenceCode) && IsFocusBoxDrawDone())
        {
            Preferences.DeleteKey(Infos.PlayerPrefKey.sentenceCode);
            UpdateSentenceNav();
        }
    }

    public bool IsFocusBoxDrawDone()
    {
        // The first box may rightly sit at 0, so its position proves nothing and no waiting is
        // needed. For a later box, 0 means the column has not been laid out yet.
        if (currentIndex == 0)
        {
            return true;
        }

        return currentIndex < frameContent.childCount && frameContent.GetChild(currentIndex).anchoredPosition.Y != 0;
    }

    public void SetupSentenceNav()
    {
        Bind(preButton, Pre);
        Bind(nextButton, Next);
        Bind(playButton, Play);
        Bind(stopButton, Stop);
    }

    public void UpdateSentenceNav()
    {
        if (sentenceItems.Length == 0)
        {
            return;
        }

        UpdateSentenceBoxFocus();
        SentencePlayerBar.ShowSprite(preButton, currentIndex <= 0 ? "btn-prev-disable" : "btn-prev");
        SentencePlayerBar.ShowSprite(nextButton, currentIndex < sentenceItems.Length - 1 ? "btn-next" : "btn-next-disable");
    }

    /// <summary>
    /// Repaints the whole column rather than just two boxes, so it needs no memory of the previous
    /// index, then scrolls to the current box.
    /// </summary>
    public void UpdateSentenceBoxFocus()
    {
        if (frameContent.childCount == 0)
        {
            return;
        }

        var normal = AssetBundleLoader.LoadAsset<Sprite>(Infos.AssetBundlesKey.basic, "bg-per-list2");
        var focus = AssetBundleLoader.LoadAsset<Sprite>(Infos.AssetBundlesKey.basic, "bg-per-list2-focus");
        for (var i = 0; i < frameContent.childCount; i++)
        {
            if (frameContent.GetChild(i).GetComponent<Image>() is { } picture)
            {
                picture.sprite = i == currentIndex ? focus : normal;
            }
        }

        if (currentIndex >= frameContent.childCount)
        {
            return;
        }

        var view = frameView.rect.height;
        var column = frameContent.rect.height;
        var y = frameContent.GetChild(currentIndex).anchoredPosition.Y;
        // Box positions grow more negative downwards. With a view of 600 and a column of 2000, a
        // box at -900 scrolls to -300 + 900 = 600, half a view from the top. A box at -100 gives
        // -200, raised to 0, and one at -1900 gives 1600, cut to 1400, so the column never scrolls
        // past its ends. A column shorter than the view stays at 0.
        frameContent.anchoredPosition = new Vector2(0, Math.Min(Math.Max(column - view, 0), Math.Max(-0.5f * view - y, 0)));
    }

    public void Play()
    {
        if (sentenceItems.Length == 0)
        {
            return;
        }

        if (playing)
        {
            Pause();
            return;
        }

        // A sentence without a recording silences the old voice but still counts as playing, so
        // the wait moves on to the next sentence after a frame instead of halting the reading.
        if (!LearningAudio.PlayVoice(assetBundleKey, sentenceItems[currentIndex].file))
        {
            AudioManager.Singleton.StopVoice();
        }

        playing = true;
        pauseing = false;
        // Only the newest recording's wait moves the player on.
        StopCoroutine(_wait);
        _wait = StartCoroutine(WaitAudioSourceFinished());
        UpdatePlayButtons();
    }

    public void Pause()
    {
        if (pauseing)
        {
            pauseing = false;
            AudioManager.Singleton.ResumeVoice();
        }
        else
        {
            pauseing = true;
            AudioManager.Singleton.PauseVoice();
        }

        UpdatePlayButtons();
    }

    /// <summary>
    /// Rewinds to the first sentence even when nothing is playing. It also ends a full reading,
    /// which leaves the player ready to start from the top.
    /// </summary>
    public void Stop()
    {
        if (sentenceItems.Length == 0)
        {
            return;
        }

        currentIndex = 0;
        UpdateSentenceNav();
        if (playing)
        {
            playing = false;
            pauseing = false;
            AudioManager.Singleton.StopVoice();
        }

        UpdatePlayButtons();
    }

    /// <summary>
    /// On the last sentence the index stays put, and a running player reads that sentence again.
    /// </summary>
    public void Next() => Step(Math.Min(currentIndex + 1, sentenceItems.Length - 1));

    public void Pre() => Step(Math.Max(currentIndex - 1, 0));

    /// <summary>
    /// Moves the highlight and keeps a running player running. While paused it drops to stopped
    /// instead, so the next Play reads the new sentence from its start rather than resuming the old
    /// one.
    /// </summary>
    private void Step(int index)
    {
        if (sentenceItems.Length == 0)
        {
            return;
        }

        currentIndex = index;
        UpdateSentenceNav();
        if (playing)
        {
            // Must be cleared before Play is called, which would otherwise take the call as a
            // request to pause.
            playing = false;
            if (!pauseing)
            {
                Play();
            }
            else
            {
                pauseing = false;
            }
        }

        UpdatePlayButtons();
    }

    public void UpdatePlayButtons() => SentencePlayerBar.ShowSprite(playButton, playing && !pauseing ? "btn-pause" : "btn-play");

    public IEnumerator WaitAudioSourceFinished()
    {
        do
        {
            yield return null;
        }
        while (pauseing || AudioManager.Singleton.IsVoicePlaying());

        // Cleared before Next, because that leads into Play, which cancels _wait and stores a new
        // one: clearing later would lose the new handle, and not clearing would make this routine
        // cancel itself.
        _wait = null;
        if (!playing)
        {
            yield break;
        }

        // Checked here because Next clamps at the end and would repeat the last sentence without
        // end.
        if (currentIndex < sentenceItems.Length - 1)
        {
            Next();
        }
        else
        {
            Stop();
        }
    }

    /// <summary>
    /// Leaves the code in the preferences, where the detail screen finds its sentence and this
    /// screen later finds the one to highlight.
    /// </summary>
    private void OpenDetail(string sentenceCode)
    {
        block = true;
        Preferences.SetString(Infos.PlayerPrefKey.sentenceCode, sentenceCode);
        SceneDispatcher.GoTo(LessonSentenceDetail.sceneInfo);
    }

    private static void Bind(UIButton button, Action action) => ButtonEx.SetButtonAction(button, action);

}
