namespace Talvora.Engine.Animation;

public enum AnimatorParameterType
{
    Bool,

    /// <summary>A bool that a transition taken on it sets back to false.</summary>
    Trigger,
}
