using System.Numerics;
using Talvora.Engine.Graphics;

namespace Talvora.Engine.Animation;

/// <summary>A value at a time of a clip; between keys numbers move in a straight line.</summary>
public sealed class Keyframe
{
    public Keyframe()
    {
    }

    public Keyframe(float time, Vector4 value)
    {
        this.time = time;
        this.value = value;
    }

    /// <summary>Seconds from the start of the clip.</summary>
    public float time { get; set; }

    public Vector4 value { get; set; }

    /// <summary>For sprite tracks.</summary>
    public Sprite? sprite { get; set; }
}
