namespace Talvora.Engine.Animation;

/// <summary>Holds when the bool (or trigger) parameter has the given value.</summary>
public sealed class AnimatorCondition
{
    public string parameter { get; set; } = "";

    public bool value { get; set; } = true;
}
