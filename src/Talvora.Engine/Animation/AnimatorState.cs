namespace Talvora.Engine.Animation;

public sealed class AnimatorState
{
    public string name { get; set; } = "";

    /// <summary>Null: a state that changes nothing (its length is 0, or <see cref="length"/> when set).</summary>
    public AnimationClip? clip { get; set; }

    public float speed { get; set; } = 1f;

    /// <summary>The state's length without a clip; ignored with one.</summary>
    public float length { get; set; }
}
