using System.Numerics;
using Talvora.Engine.Scenes;
using Talvora.Engine.Time;

namespace Talvora.Engine.Physics2D;

/// <summary>
/// Moves its element's anchored position by <see cref="velocity"/> canvas pixels per second of
/// scaled time (scenery that scrolls; it stops while the game is paused). No gravity, no collisions.
/// </summary>
public sealed class Body2D : Component
{
    public Vector2 velocity { get; set; }

    /// <summary>While false the body does not move.</summary>
    public bool simulated { get; set; } = true;

    /// <summary>The element's anchored position.</summary>
    public Vector2 position
    {
        get => transform.anchoredPosition;
        set => transform.anchoredPosition = value;
    }

    public void MovePosition(Vector2 newPosition) => position = newPosition;

    protected override void Update()
    {
        if (simulated && velocity != Vector2.Zero)
            transform.anchoredPosition += velocity * GameTime.deltaTime;
    }
}
