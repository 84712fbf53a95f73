using System.Numerics;
using Talvora.Engine.Input;

namespace Talvora.Engine.UI;

/// <summary>
/// Clips the element's descendants to its rectangle: the backend draws nothing of them outside it,
/// and the pointer reaches them only inside it (a scroll area's viewport).
/// </summary>
public sealed class RectMask : UIBehaviour, IRaycastFilter
{
    public bool IsRaycastLocationValid(Vector2 canvasPoint) => rectTransform.ContainsCanvasPoint(canvasPoint);
}
