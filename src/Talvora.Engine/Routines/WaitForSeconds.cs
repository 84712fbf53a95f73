namespace Talvora.Engine.Routines;

/// <summary>Yield to wait this many seconds of scaled time; stands still while the time scale is 0. One instance may be yielded again and again.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float seconds { get; } = seconds;
}
