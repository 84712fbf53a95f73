namespace Talvora.Engine.Animation;

/// <summary>Keyframe tracks played by an animator state; its length is the time of its last key.</summary>
public sealed class AnimationClip
{
    public string name { get; set; } = "";

    /// <summary>Starts again at the end; otherwise it holds its last keys.</summary>
    public bool loop { get; set; }

    public List<AnimationTrack> tracks { get; set; } = [];

    /// <summary>Seconds.</summary>
    public float length
    {
        get
        {
            var last = 0f;
            foreach (var track in tracks)
            {
                foreach (var key in track.keys)
                    last = MathF.Max(last, key.time);
            }
            return last;
        }
    }
}
