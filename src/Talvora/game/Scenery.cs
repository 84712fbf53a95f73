using System.Numerics;
using Talvora.Engine.Physics2D;

namespace Talvora.UI;

/// <summary>
/// The endless background of a level: two halves side by side; a half that has left the screen on the
/// left is put back to the right of the other, with no gap.
/// </summary>
public sealed class Scenery
{
    private readonly Body2D[] _bodies;

    public Scenery(Body2D[] bodies)
    {
        ArgumentNullException.ThrowIfNull(bodies);
        _bodies = bodies.Length == 2 ? bodies : throw new ArgumentException("The scenery has two halves.", nameof(bodies));
    }

    public float sceneryLen { get; private set; }

    /// <summary>Measures a half and sets the second to the right of the first.</summary>
    public void Setup()
    {
        sceneryLen = _bodies[0].transform.rect.width;
        _bodies[0].position = Vector2.Zero;
        _bodies[1].position += new Vector2(sceneryLen, 0);
    }

    public void SetVelocity(float x)
    {
        foreach (var body in _bodies)
        {
            body.velocity = new Vector2(x, 0);
        }
    }

    public void Check()
    {
        foreach (var body in _bodies)
        {
            if (body.position.X < -sceneryLen)
            {
                body.position += new Vector2(2 * sceneryLen, 0);
            }
        }

        var p0 = _bodies[0].position;
        var p1 = _bodies[1].position;
        if (p0.X > p1.X && p1.X + sceneryLen - p0.X != 0)
        {
            _bodies[0].position = new Vector2(p1.X + sceneryLen, p1.Y);
        }
        else if (p0.X <= p1.X && p0.X + sceneryLen - p1.X != 0)
        {
            _bodies[1].position = new Vector2(p0.X + sceneryLen, p0.Y);
        }
    }
}
