namespace Talvora.Engine.Animation;

/// <summary>
/// A cross-fade from one state (or from any, when <see cref="from"/> is "" or "Any") to another, taken
/// when every condition holds and, with an exit time, once the state has played that share of its length.
/// </summary>
public sealed class AnimatorTransition
{
    public string from { get; set; } = "";

    public string to { get; set; } = "";

    public List<AnimatorCondition> conditions { get; set; } = [];

    /// <summary>Seconds of the cross-fade.</summary>
    public float duration { get; set; } = 0.25f;

    public bool hasExitTime { get; set; }

    /// <summary>Share of the state's length, with <see cref="hasExitTime"/>.</summary>
    public float exitTime { get; set; } = 1f;

    internal bool IsFromAny => from.Length == 0 || from == "Any";
}
