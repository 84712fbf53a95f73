/*
 * Carries the shared course of a four-option question, with the texts and animation states left to
 * the subclasses. LoadQuestion fills the buttons and notes the right one in correctOption; Answer
 * or OnTimesUp then reports the result and styles the buttons. Once GameAnswered is set, Update
 * counts down nextQuestionTime, loads the next question, clears the styling and resets the game.
 * When no question is left, LoadQuestion finishes the game instead.
 */
using Talvora.Engine.Audio;
using Talvora.Engine.Graphics;
using Talvora.Engine.Input;
using Talvora.Engine.Time;
using Talvora.Engine.UI;

namespace Talvora.UI;

/// <summary>
/// A four-option quiz screen: a tap answers at once, the chosen button is marked right or wrong, the
/// right one is shown, and after a second of game time the next question comes. Keys 1 to 4 choose the
/// buttons from the top on the desktop.
/// </summary>
public abstract class OptionQuizScreen : UIScreen
{
    public const float defaultWaitTime = 1.0f;
    public const string correctClip = "correct";
    public const string wrongClip = "wrong";

    public static readonly Color labelColor = new(126 / 255f, 93 / 255f, 19 / 255f, 1f);

    public UIButton? pauseButton;
    public UIButton[] optionButtons = [];
    public Text? questionText;
    public Text[] options = [];
    public Sprite? correctButtonStyle;
    public Sprite? wrongButtonStyle;
    public Sprite? normalButtonStyle;
    public Sprite? correctImage;
    public Sprite? wrongImage;
    public AudioSource? audioSource;

    /// <summary>
    /// Index of the button that holds the right answer; -1 means no question is loaded, which
    /// blocks answers and makes the next opening load one.
    /// </summary>
    public int correctOption = -1;
    /// <summary>
    /// Seconds of game time left before the next question; it runs only while GameAnswered is set.
    /// </summary>
    public float nextQuestionTime = defaultWaitTime;

    /// <summary>The animation states of a right answer, a wrong answer and a timeout.</summary>
    protected abstract string CorrectState { get; }

    protected abstract string WrongState { get; }

    protected abstract string OvertimeState { get; }

    /// <summary>The text of the question and of the right option; the other options come from <see cref="OptionTexts"/>.</summary>
    protected abstract void ShowQuestion(WordItem word);

    protected abstract string RightOption(WordItem word);

    protected abstract string[] OptionTexts(WordItem word);

    protected virtual bool AddsOwnAudioChannel => true;

    protected static GameManager Game => GameManager.Singleton ?? throw new InvalidOperationException("No game controller in the scene.");

    protected static QuestionManager Questions => QuestionManager.Singleton ?? throw new InvalidOperationException("No question manager in the scene.");

    public override void UpdateScreenStatus(bool open)
    {
        base.UpdateScreenStatus(open);
        // After a pause the same question is still there, so a new one is loaded only at the start
        // or after a finished game.
        if (open && correctOption == -1)
        {
            LoadQuestion();
        }
    }

    protected override void OnInit()
    {
        // One channel for the screen's life; a restart builds a practice, not a second channel.
        if (AddsOwnAudioChannel && audioSource is null)
        {
            audioSource = gameObject.AddComponent<AudioSource>();
        }

        if (pauseButton is not null)
        {
            ButtonEx.SetButtonAction(pauseButton, PauseClicked);
        }

        for (var k = 0; k < optionButtons.Length; k++)
        {
            ButtonEx.SetButtonActionWithNo(optionButtons[k], k, Answer);
        }
    }

    protected virtual void PauseClicked() => Game.StopGame();

    protected override void OnTimesUp()
    {
        // A timeout is reported as option -1 with no text. GameManager has set GameAnswered before
        // raising this event, so Update goes on to the next question by itself.
        Questions.CheckAnswer(-1, "");
        PlayState(OvertimeState);
        if (correctOption >= 0)
        {
            // No mark is passed, so a timeout changes the right button's style without showing a
            // mark on it.
            Style(correctOption, correctButtonStyle, null);
        }

        SwitchButton(false);
    }

    protected override void Update()
    {
        if (GameManager.Singleton is { GameAnswered: true })
        {
            nextQuestionTime -= GameTime.deltaTime;
            if (nextQuestionTime <= 0)
            {
                nextQuestionTime = defaultWaitTime;
                LoadQuestion();
                for (var k = 0; k < optionButtons.Length; k++)
                {
                    Reset(k);
                }

                // Comes last, so GameAnswered blocks taps until the new options are ready. It also
                // runs after the last question, which stops this branch from repeating.
                GameManager.Singleton.Reset();
            }
        }

        OptionKeys();
    }

    /// <summary>The tap on option <paramref name="k"/>.</summary>
    public virtual void Answer(int k)
    {
        // A right answer leaves the buttons enabled, so this test is what keeps a second tap from
        // being counted.
        if (Game.GameAnswered || correctOption < 0)
        {
            return;
        }

        Game.GameAnswered = true;
        var right = Questions.CheckAnswer(k, "");
        if (right)
        {
            Play(correctClip);
            PlayState(CorrectState);
            Style(k, correctButtonStyle, correctImage);
        }
        else
        {
            Play(wrongClip);
            PlayState(WrongState);
            Style(k, wrongButtonStyle, wrongImage);
            ShowCorrectAnswer();
        }
    }

    protected void LoadQuestion()
    {
        var word = Questions.GetWordQuestion();
        if (word is null)
        {
            // Marks the screen as empty, so a restarted practice loads its first question on
            // opening.
            correctOption = -1;
            Game.FinishGame();
            return;
        }

        var order = Questions.CreateRandomOption();
        ShowQuestion(word);
        var others = OptionTexts(word);
        for (var k = 0; k < order.Count && k < options.Length; k++)
        {
            // In the order, 3 stands for the right option and other values index the wrong texts.
            // With the order 2, 3, 0, 1, the first button shows others[2], the second shows the
            // right answer and correctOption becomes 1.
            if (order[k] == 3)
            {
                options[k].text = RightOption(word);
                correctOption = k;
            }
            else
            {
                options[k].text = others[order[k]];
            }
        }

        // Enables the buttons again after a wrong answer or a timeout locked them.
        SwitchButton(true);
        QuestionShown(word);
    }

    /// <summary>After the options are shown and the buttons enabled (level 2 plays the recording here).</summary>
    protected virtual void QuestionShown(WordItem word)
    {
    }

    protected void PlayState(string state) => AnimatorStates.PlayIfPresent(animator, state);

    protected void Play(string clip)
    {
        // Without an audio channel the clip is skipped.
        if (audioSource is not null)
        {
            AudioManager.Singleton.PlayAudio(audioSource, AssetBundleLoader.LoadAsset<AudioClip>(Infos.AssetBundlesKey.audio, clip));
        }
    }

    private void ShowCorrectAnswer()
    {
        Style(correctOption, correctButtonStyle, correctImage);
        // Only a wrong answer comes this way, so the buttons are locked here and not after a right
        // one.
        SwitchButton(false);
    }

    private void SwitchButton(bool on)
    {
        foreach (var button in optionButtons)
        {
            button.interactable = on;
        }
    }

    private void Style(int k, Sprite? style, Sprite? mark)
    {
        var button = optionButtons[k];
        // UIImage is the type used for the mark, so this test keeps the button style off it.
        if (button.GetComponent<Image>() is { } face && face is not UIImage)
        {
            face.sprite = style;
        }

        if (k < options.Length)
        {
            // The label turns white on the result style; Reset gives it labelColor back.
            options[k].color = Color.white;
        }

        if (mark is not null && button.GetComponentInChildren<UIImage>() is { } markImage)
        {
            markImage.sprite = mark;
            // The fill is what makes the mark visible, and Reset hides it again by setting it to
            // 0.
            markImage.fillAmount = 1;
        }
    }

    private void Reset(int k)
    {
        var button = optionButtons[k];
        if (button.GetComponent<Image>() is { } face && face is not UIImage)
        {
            face.sprite = normalButtonStyle;
        }

        if (k < options.Length)
        {
            options[k].color = labelColor;
        }

        if (button.GetComponentInChildren<UIImage>() is { } markImage)
        {
            markImage.fillAmount = 0;
        }
    }

    private void OptionKeys()
    {
        // Number keys do nothing while the game is paused or finished.
        if (!TakesKeys || GameManager.Singleton is not { GameRunning: true })
        {
            return;
        }

        // The limit of 9 keeps to single digits; k = 0 listens for key "1".
        for (var k = 0; k < optionButtons.Length && k < 9; k++)
        {
            if (GameInput.GetKeyDown((k + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)) && optionButtons[k].interactable)
            {
                // Goes through the button's own click, so a key takes the same path as a tap,
                // including a subclass's Answer.
                optionButtons[k].onClick.Invoke();
            }
        }
    }
}
