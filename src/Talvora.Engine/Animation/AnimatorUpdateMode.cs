namespace Talvora.Engine.Animation;

public enum AnimatorUpdateMode
{
    /// <summary>Scaled time: stands still while the game is paused.</summary>
    Normal,

    /// <summary>Real time: plays on through a pause (menus, popups).</summary>
    UnscaledTime,
}
