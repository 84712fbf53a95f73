namespace Talvora.Engine.Animation;

public sealed class AnimatorLayer
{
    public string name { get; set; } = "Base Layer";

    public List<AnimatorState> states { get; set; } = [];

    /// <summary>The state the layer starts in; "" for the first.</summary>
    public string defaultState { get; set; } = "";

    public List<AnimatorTransition> transitions { get; set; } = [];

    public AnimatorState? FindState(string stateName) => states.Find(s => s.name == stateName);
}
