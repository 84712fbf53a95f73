/*
 * Turns the option quiz into a listening exercise: the base class loads a word, and QuestionShown
 * remembers it and plays its recording. An answer that comes in time silences the voice before the
 * base class judges it.
 */
using Talvora.Engine.Audio;
using Talvora.Engine.Input;

namespace Talvora.UI;

/// <summary>Level 2, listening: the word's recording, four Chinese meanings. Space plays the recording again on the desktop.</summary>
public class InLevel2Screen : OptionQuizScreen
{
    /// <summary>
    /// The word Space replays; null until the first question has been shown.
    /// </summary>
    private WordItem? _shown;

    protected override string CorrectState => "L2Correct";

    protected override string WrongState => "L2Wrong";

    protected override string OvertimeState => "L2Overtime";

    /// <summary>
    /// No channel is added here, so the base class's Play stays silent unless audioSource is set
    /// elsewhere.
    /// </summary>
    protected override bool AddsOwnAudioChannel => false;

    protected override void PauseClicked()
    {
        AudioManager.Singleton.PauseMusic();
        if (UIManager.Singleton is { } manager && manager.GetUIScreen(UIScreenInfo.PAUSE_SCREEN) is { } pause)
        {
            manager.OpenScreen(pause);
        }

        Game.StopGame();
    }

    public override void Answer(int k)
    {
        // Tested before the base call, which sets GameAnswered itself. A tap after the answer or
        // the timeout leaves the voice alone.
        if (!Game.GameAnswered)
        {
            AudioManager.Singleton.StopVoice();
        }

        base.Answer(k);
    }

    protected override void Update()
    {
        base.Update();
        // No replay while the game is paused or once the question is answered.
        if (TakesKeys && _shown is not null && GameManager.Singleton is { GameRunning: true, GameAnswered: false } && GameInput.GetKeyDown("Space"))
        {
            PlayRecording(_shown);
        }
    }

    /// <summary>
    /// Empty because the question is heard, not read.
    /// </summary>
    protected override void ShowQuestion(WordItem word)
    {
    }

    protected override void QuestionShown(WordItem word)
    {
        _shown = word;
        PlayRecording(word);
    }

    protected override string RightOption(WordItem word) => word.translationCorrectOption;

    protected override string[] OptionTexts(WordItem word) => word.translationOptions;

    private static void PlayRecording(WordItem word)
    {
        var bundle = SceneTable.LessonKey(word.lessonID);
        AudioManager.Singleton.PlayVoice(AssetBundleLoader.LoadAsset<AudioClip>(bundle, word.pronouncingFile));
    }
}
