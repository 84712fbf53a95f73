namespace Talvora.Engine.UI;

/// <summary>How a control shows that it is pressed or disabled, on its target graphic.</summary>
public enum SelectionTransition
{
    None,

    /// <summary>The target graphic takes the colour of the state.</summary>
    ColorTint,

    /// <summary>The target picture shows the sprite of the state (the normal sprite is the one it had).</summary>
    SpriteSwap,
}
