namespace Talvora.Engine.Routines;

/// <summary>
/// Something a routine can yield to wait on; the routine runner asks once per frame and resumes the
/// routine in the first frame where <see cref="KeepWaiting"/> is false. HTTP transfers implement it.
/// </summary>
public interface IFrameWait
{
    bool KeepWaiting { get; }
}
