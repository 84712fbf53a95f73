using Talvora.Engine.Animation;
using Talvora.Engine.Input;
using Talvora.Engine.Scenes;
using Talvora.Engine.Time;
using Talvora.Engine.UI;

namespace Talvora.UI;

/// <summary>
/// The base of a game scene's five screens: opens and closes through the animator's "Open" parameter and
/// the canvas group, and hears the controller's and the question manager's events.
/// </summary>
public abstract class UIScreen : Component
{
    public const string openParameter = "Open";

    public UIScreenInfo screenInfo;
    public Animator? animator;
    public CanvasGroup? canvasGroup;

    private bool _registered;
    private int _openedFrame = -1;

    public bool IsOpen { get; private set; }

    /// <summary>Keys of the desktop count only from the frame after the one that opened the screen (the key that opened it is not also an answer).</summary>
    protected bool TakesKeys => IsOpen && GameTime.frameCount > _openedFrame;

    /// <summary>Enter presses the screen's main button unless the keyboard ring is on a button of the pupil's choosing.</summary>
    protected bool EnterPressesMainButton => TakesKeys && GetComponent<KeyboardFocus>()?.focused is null && GameInput.GetKeyDown(KeyNames.Return);

    public virtual void UpdateScreenStatus(bool open)
    {
        animator?.SetBool(openParameter, open);
        if (canvasGroup is not null)
        {
            canvasGroup.interactable = open;
            canvasGroup.blocksRaycasts = open;
        }

        if (open && !IsOpen)
        {
            _openedFrame = GameTime.frameCount;
        }

        // A closed screen's keyboard ring must not press its button later.
        if (!open)
        {
            GetComponent<KeyboardFocus>()?.Clear();
        }

        IsOpen = open;
    }

    protected override void Start()
    {
        RegisterGameManager();
        if (GameManager.Singleton is { GameInitial: true })
        {
            OnInit();
        }
    }

    protected override void OnDestroy() => UnRegisterGameManager();

    protected virtual void OnInit()
    {
    }

    protected virtual void OnResume()
    {
    }

    protected virtual void OnStop()
    {
    }

    protected virtual void OnFinish()
    {
    }

    protected virtual void OnTimesUp()
    {
    }

    protected virtual void OnRestart()
    {
    }

    protected void RegisterGameManager()
    {
        if (_registered)
        {
            return;
        }

        _registered = true;
        QuestionManager.OnInitial += OnInit;
        GameManager.OnResume += OnResume;
        GameManager.OnStop += OnStop;
        GameManager.OnFinish += OnFinish;
        GameManager.OnTimesUp += OnTimesUp;
        GameManager.OnRestart += OnRestart;
        QuestionManager.OnExit += OnExit;
    }

    protected void UnRegisterGameManager()
    {
        if (!_registered)
        {
            return;
        }

        _registered = false;
        QuestionManager.OnInitial -= OnInit;
        GameManager.OnResume -= OnResume;
        GameManager.OnStop -= OnStop;
        GameManager.OnFinish -= OnFinish;
        GameManager.OnTimesUp -= OnTimesUp;
        GameManager.OnRestart -= OnRestart;
        QuestionManager.OnExit -= OnExit;
    }

    private void OnExit() => UnRegisterGameManager();
}
