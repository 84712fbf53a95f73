/*
 * Runs a spelling round on two timers. Letters collect in userAnwser, and SpellingLine turns them
 * into the displayed line; a complete line, Enter or the timeout sets GameAnswered. Update then
 * counts down showAnswerTime, judges once through CheckAnswer, counts down nextQuestionTime and
 * loads the next word. Until the judging, Delete can withdraw the answer. The result moves
 * currentLevel up or down, and a coroutine plays the climb; when no word is left, LoadQuestion
 * finishes the game.
 */
using System.Collections;
using System.Numerics;
using Talvora.Engine.Animation;
using Talvora.Engine.Audio;
using Talvora.Engine.Graphics;
using Talvora.Engine.Input;
using Talvora.Engine.Physics2D;
using Talvora.Engine.Routines;
using Talvora.Engine.Scenes;
using Talvora.Engine.Time;
using Talvora.Engine.UI;

namespace Talvora.UI;

/// <summary>
/// Level 3, spelling: the part of speech and meaning, an answer line with a slot per letter, an on-screen
/// letter keyboard (and the desktop's own), and a sailor who climbs the mast on a right answer and slips
/// down on a wrong one.
/// </summary>
public class InLevel3Screen : UIScreen
{
    public const float defaultWaitTime = 1.0f;
    public const float scrollSpeed = -0.3f;
    public const string animBaseLayer = "Base Layer";
    public const string animationObjectName = "AnimationObject";
    public const string moveUpState = "L3MoveUp";
    public const string moveDownState = "L3MoveDown";
    public const string normalState = "L3Normal";
    public const string wrongState = "L3Wrong";

    /// <summary>
    /// Holds the hash of "Base Layer.L3MoveUp". The layer name is needed because it is compared
    /// with fullPathHash.
    /// </summary>
    public static readonly int moveUpAnimHash = Animator.StringToHash(animBaseLayer + "." + moveUpState);
    public static readonly int moveDownAnimHash = Animator.StringToHash(animBaseLayer + "." + moveDownState);

    public UIButton? pauseButton;
    public UIButton[] keyButtons = [];
    public Text? previewText;
    public Text? previewTextPlaceHolder;
    public Text? questionInfoText;
    public UIButton? backButton;
    public UIButton? enterButton;
    public Image? correctImage;
    public Image? wrongImage;
    public Body2D[] rd2D = [];
    public Sprite[] level = [];
    public Image? zuvo;

    /// <summary>Canvas pixels per unit of scroll speed and of the climb.</summary>
    public float pixelsPerUnit = 20;

    /// <summary>Units the climbing character moves per step.</summary>
    public float climbDistance = 5;

    /// <summary>
    /// Empty means no question is loaded: typing and judging do nothing, and the next opening of
    /// the screen loads a word.
    /// </summary>
    public string correctAnswer = "";
    public string firstWord = "";
    /// <summary>
    /// The letters typed so far, in lower case, kept apart from the line shown.
    /// </summary>
    public string userAnwser = "";
    /// <summary>
    /// True once the current answer has been judged. Update calls CheckAnswer in each frame of the
    /// result display, and this flag keeps the answer from being counted twice.
    /// </summary>
    public bool isShowed;
    /// <summary>
    /// Seconds left between a finished answer and its judging, during which Delete can still take
    /// it back.
    /// </summary>
    public float showAnswerTime = defaultWaitTime;
    /// <summary>
    /// Seconds the judged result stays on screen. It starts at 2, and later resets set it to
    /// defaultWaitTime, which is 1.
    /// </summary>
    public float nextQuestionTime = 2.0f;
    /// <summary>
    /// The sailor's place, as an index into the level sprites. Starting at 3 with seven sprites,
    /// for example, he can climb three times or sink three times.
    /// </summary>
    public int currentLevel = 3;
    public AudioSource? audioSource;

    private Scenery? _scenery;

    private static GameManager Game => GameManager.Singleton ?? throw new InvalidOperationException("No game controller in the scene.");

    public override void UpdateScreenStatus(bool open)
    {
        base.UpdateScreenStatus(open);
        // Coming back from the pause screen keeps the word and the letters typed, since a word is
        // loaded only when there is none.
        if (open && correctAnswer.Length == 0)
        {
            LoadQuestion();
        }
    }

    protected override void OnInit()
    {
        audioSource ??= gameObject.AddComponent<AudioSource>();
        if (pauseButton is not null)
        {
            ButtonEx.SetButtonAction(pauseButton, () => Game.StopGame());
        }

        for (var k = 0; k < keyButtons.Length; k++)
        {
            ButtonEx.SetButtonActionWithNo(keyButtons[k], k, KeyClicked);
        }

        if (backButton is not null)
        {
            ButtonEx.SetButtonAction(backButton, Delete);
        }

        if (enterButton is not null)
        {
            ButtonEx.SetButtonAction(enterButton, Enter);
        }

        if (rd2D.Length == 2)
        {
            _scenery = new Scenery(rd2D);
            _scenery.Setup();
        }
    }

    protected override void OnResume() => _scenery?.SetVelocity(scrollSpeed * pixelsPerUnit);

    protected override void OnStop() => _scenery?.SetVelocity(0);

    protected override void OnFinish() => _scenery?.SetVelocity(0);

    protected override void Update()
    {
        // GameManager also sets GameAnswered on a timeout, so whatever was typed by then is judged
        // the same way. Both timers use game time, which stands still while the game is paused.
        if (GameManager.Singleton is { GameAnswered: true } game)
        {
            showAnswerTime -= GameTime.deltaTime;
            if (showAnswerTime <= 0)
            {
                nextQuestionTime -= GameTime.deltaTime;
                // Called before the second timer is tested, so the result is judged even if both
                // timers run out in one frame.
                CheckAnswer();
                if (nextQuestionTime <= 0)
                {
                    showAnswerTime = defaultWaitTime;
                    nextQuestionTime = defaultWaitTime;
                    isShowed = false;
                    LoadQuestion();
                    // Reset clears GameAnswered and refills the countdown only after the new word
                    // is in place. It also runs when LoadQuestion has just finished the game,
                    // which closes this branch.
                    game.Reset();
                }
            }
        }

        TypingKeys();
    }

    // After every body has moved this frame.
    protected override void LateUpdate()
    {
        if (IsOpen)
        {
            _scenery?.Check();
        }
    }

    /// <summary>The on-screen key <paramref name="k"/>: its label's letter.</summary>
    public void KeyClicked(int k)
    {
        // The letter comes from the label, so relabelling a key changes what it types; a key
        // without a label types nothing.
        var label = keyButtons[k].GetComponentInChildren<UIText>()?.text ?? "";
        if (label.Length > 0)
        {
            Type(label[0]);
        }
    }

    public void Type(char letter)
    {
        if (Game.GameAnswered || correctAnswer.Length == 0)
        {
            return;
        }

        userAnwser += char.ToLowerInvariant(letter);
        UpdateDisplayAnswer();
    }

    public void Delete()
    {
        // After a timeout the answer stands and can't be taken back.
        if (Game.IsTimeup())
        {
            return;
        }

        // Clearing the flag lets the question's countdown run on, and both timers start afresh. If
        // the last letter completed the line, for example, Delete within the next second removes
        // it and typing goes on.
        Game.GameAnswered = false;
        showAnswerTime = defaultWaitTime;
        nextQuestionTime = defaultWaitTime;
        // Slicing the last character off an empty string would throw.
        if (userAnwser.Length > 0)
        {
            userAnwser = userAnwser[..^1];
        }

        UpdateDisplayAnswer();
    }

    public void Enter()
    {
        // A wait of zero lets the next Update judge at once, and an unfinished word is accepted as
        // it stands.
        Game.GameAnswered = true;
        showAnswerTime = 0;
    }

    /// <summary>Waits for a climb or a sink to play, then moves the character for good and settles it.</summary>
    public IEnumerator PlayAndWaitForAnim(Animator targetAnim, string stateName)
    {
        // In an iterator this check runs when the coroutine takes its first step, not when the
        // method is called.
        ArgumentNullException.ThrowIfNull(targetAnim);
        var up = stateName == moveUpState;
        var expected = up ? moveUpAnimHash : moveDownAnimHash;
        targetAnim.CrossFadeInFixedTime(stateName, 0.6f);
        // A cross-fade doesn't make the new state current at once. Reading the length before it is
        // current would give the length of the old state.
        while (targetAnim.GetCurrentAnimatorStateInfo(0).fullPathHash != expected)
        {
            yield return null;
        }

        yield return new WaitForSeconds(targetAnim.GetCurrentAnimatorStateInfo(0).length);
        // With the defaults one step is 5 * 20 = 100 canvas pixels, up or down.
        var step = climbDistance * pixelsPerUnit * (up ? 1 : -1);
        targetAnim.transform.localPosition += new Vector3(0, step, 0);
        targetAnim.Play(normalState);
    }

    private void LoadQuestion()
    {
        var word = QuestionManager.Singleton?.GetWordQuestion();
        // Clearing correctAnswer before finishing lets the screen load a new word when it opens
        // after a restart.
        if (word is null)
        {
            correctAnswer = "";
            Game.FinishGame();
            return;
        }

        Mark(correctImage, 0);
        Mark(wrongImage, 0);
        firstWord = word.word.Length > 0 ? word.word[..1] : "";
        correctAnswer = word.word;
        userAnwser = "";
        if (questionInfoText is not null)
        {
            questionInfoText.text = "(" + word.partOfSpeech + ") " + word.translation;
        }

        // Must follow the two assignments above, since the line is built from both the answer and
        // the letters typed.
        UpdateDisplayAnswer();
        // Undoes the lock that CheckAnswer put on the keys.
        SwitchButton(true);
    }

    private void UpdateDisplayAnswer()
    {
        var (line, hint, complete) = SpellingLine.Display(correctAnswer, userAnwser);
        if (previewTextPlaceHolder is not null)
        {
            // The hint shows only while nothing is typed, so it doesn't lie under the letters.
            previewTextPlaceHolder.text = userAnwser.Length == 0 ? hint : "";
        }

        if (previewText is not null)
        {
            previewText.text = line;
        }

        // This only ever sets the flag; clearing it is left to Delete and GameManager.Reset.
        if (complete)
        {
            Game.GameAnswered = true;
        }
    }

    private void CheckAnswer()
    {
        if (isShowed || correctAnswer.Length == 0)
        {
            return;
        }

        isShowed = true;
        var (typed, line) = SpellingLine.Check(correctAnswer, userAnwser);
        if (previewTextPlaceHolder is not null)
        {
            previewTextPlaceHolder.text = "";
        }

        if (previewText is not null)
        {
            previewText.text = line;
        }

        // Spelling has no option number, so -1 goes in its place and the typed text is the answer.
        var right = QuestionManager.Singleton!.CheckAnswer(-1, typed);
        if (right)
        {
            Play(OptionQuizScreen.correctClip);
            Mark(correctImage, 1);
            Uplevel();
        }
        else
        {
            Play(OptionQuizScreen.wrongClip);
            Mark(wrongImage, 1);
            Downlevel();
            AnimatorStates.PlayIfPresent(animator, wrongState);
        }

        // Locks the keys while the result shows; otherwise Delete could withdraw an answer already
        // judged.
        SwitchButton(false);
    }

    private void Uplevel()
    {
        // At the last sprite a right answer moves nothing: with seven sprites and currentLevel 6,
        // 7 < 7 fails.
        if (currentLevel + 1 < level.Length)
        {
            currentLevel++;
            Climb(moveUpState);
        }
    }

    private void Downlevel()
    {
        // The second test covers a level array too short for the new index.
        if (currentLevel - 1 >= 0 && currentLevel - 1 < level.Length)
        {
            currentLevel--;
            Climb(moveDownState);
        }
    }

    /// <summary>
    /// Expects currentLevel to be changed already, since it picks the sprite from it. Without the
    /// animation object only the sprite changes.
    /// </summary>
    private void Climb(string state)
    {
        if (zuvo is not null)
        {
            zuvo.sprite = level[currentLevel];
        }

        if (GameObject.Find(animationObjectName)?.GetComponent<Animator>() is { } target)
        {
            StartCoroutine(PlayAndWaitForAnim(target, state));
        }
    }

    private void SwitchButton(bool on)
    {
        foreach (var key in keyButtons)
        {
            key.interactable = on;
        }

        if (backButton is not null)
        {
            backButton.interactable = on;
        }

        if (enterButton is not null)
        {
            enterButton.interactable = on;
        }
    }

    private void Play(string clip)
    {
        if (audioSource is not null)
        {
            AudioManager.Singleton.PlayAudio(audioSource, AssetBundleLoader.LoadAsset<AudioClip>(Infos.AssetBundlesKey.audio, clip));
        }
    }

    private static void Mark(Image? mark, float fill)
    {
        if (mark is not null)
        {
            mark.fillAmount = fill;
        }
    }

    /// <summary>The desktop keyboard: letters type, Backspace deletes, Enter takes the answer, as the on-screen keys do.</summary>
    private void TypingKeys()
    {
        // Keys count only while the game runs, so typing on the pause screen doesn't reach the
        // answer.
        if (!TakesKeys || GameManager.Singleton is not { GameRunning: true })
        {
            return;
        }

        if (backButton is { interactable: true } && GameInput.GetKeyDown(KeyNames.Backspace))
        {
            Delete();
        }

        foreach (var c in GameInput.inputString)
        {
            // Letters are taken while at least one on-screen key is enabled, which ties the
            // keyboard to the same lock.
            if (SpellingLine.IsLetter(c) && keyButtons.Any(k => k.interactable))
            {
                Type(c);
            }
        }

        // Comes after the letters, so Enter pressed in the same frame takes them too.
        if (enterButton is { interactable: true } && GameInput.GetKeyDown(KeyNames.Return))
        {
            Enter();
        }
    }
}
