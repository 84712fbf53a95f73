using Talvora.Engine.Scenes;

namespace Talvora.Engine.UI;

/// <summary>Base of the engine's UI components; game UI components that need no picture or text derive from it.</summary>
public abstract class UIBehaviour : Component
{
    /// <summary>The rectangle of the element (the same object as <see cref="Component.transform"/>).</summary>
    public RectTransform rectTransform => transform;
}
