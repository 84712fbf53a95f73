namespace Talvora.Engine.Routines;

/// <summary>Yield to resume after every LateUpdate of this frame, before destroyed elements go.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}
