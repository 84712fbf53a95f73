/*
 * Supplies the option quiz with a translation to show and words to choose from, and leaves
 * answering and timing to the base class. Its own work is the scenery, which moves while the game
 * runs and halts on stop and finish.
 */
using Talvora.Engine.Physics2D;

namespace Talvora.UI;

/// <summary>Level 1, translation: the Chinese meaning, four English words, and a scrolling sea behind.</summary>
public class InLevel1Screen : OptionQuizScreen
{
    public const float scrollSpeed = -3.0f;

    public Body2D[] rd2D = [];

    /// <summary>Canvas pixels per unit of scroll speed.</summary>
    public float pixelsPerUnit = 20;

    private Scenery? _scenery;

    public float sceneryLen => _scenery?.sceneryLen ?? 0;

    protected override string CorrectState => "L1Correct";

    protected override string WrongState => "L1Wrong";

    protected override string OvertimeState => "L1Overtime";

    protected override void OnInit()
    {
        base.OnInit();
        // Scenery is built only for exactly two bodies; otherwise the field stays null and the
        // later scenery calls do nothing.
        if (rd2D.Length == 2)
        {
            _scenery = new Scenery(rd2D);
            _scenery.Setup();
        }
    }

    /// <summary>
    /// With the default scale the speed is -3 * 20 = -60 canvas pixels.
    /// </summary>
    protected override void OnResume() => _scenery?.SetVelocity(scrollSpeed * pixelsPerUnit);

    protected override void OnStop() => _scenery?.SetVelocity(0);

    protected override void OnFinish() => _scenery?.SetVelocity(0);

    // After every body has moved this frame.
    protected override void LateUpdate()
    {
        if (IsOpen)
        {
            _scenery?.Check();
        }
    }

    protected override void ShowQuestion(WordItem word)
    {
        if (questionText is not null)
        {
            questionText.text = word.translation;
        }
    }

    protected override string RightOption(WordItem word) => word.word;

    protected override string[] OptionTexts(WordItem word) => word.wordOptions;
}
