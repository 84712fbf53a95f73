namespace Talvora.Engine.Animation;

/// <summary>The states, transitions and parameters of an animator, as a layout gives them.</summary>
public sealed class AnimatorController
{
    public List<AnimatorLayer> layers { get; set; } = [];

    public List<AnimatorParameter> parameters { get; set; } = [];
}
