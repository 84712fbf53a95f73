namespace Talvora.Engine.Routines;

/// <summary>Yield to resume in the first frame in which the condition no longer holds.</summary>
public sealed class WaitWhile(Func<bool> condition) : IFrameWait
{
    public bool KeepWaiting => condition();
}
