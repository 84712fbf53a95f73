using System.Numerics;

namespace Talvora.Engine.Input;

/// <summary>
/// Asked for every candidate element under the pointer, on the element and each ancestor: a false
/// answer makes the candidate transparent to the pointer (a group that does not block input).
/// </summary>
public interface IRaycastFilter
{
    bool IsRaycastLocationValid(Vector2 canvasPoint);
}
