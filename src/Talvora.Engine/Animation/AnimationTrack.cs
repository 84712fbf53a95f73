namespace Talvora.Engine.Animation;

/// <summary>The keys of one property of one element of a clip.</summary>
public sealed class AnimationTrack
{
    /// <summary>The element, by path below the animator's element ("" for that element itself).</summary>
    public string path { get; set; } = "";

    public AnimatedProperty property { get; set; }

    /// <summary>In time order.</summary>
    public List<Keyframe> keys { get; set; } = [];
}
