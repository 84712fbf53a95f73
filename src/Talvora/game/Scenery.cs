using System.Numerics;
using Talvora.Engine.Physics2D;

namespace Talvora.UI;

/// <summary>
/// The endless background of a level: two halves side by side; a half that has left the screen on the
/// left is put back to the right of the other, with no gap. The halves keep their exact path but are shown
/// at whole canvas pixels, so a slow drift changes the picture only when it has moved a pixel and the
/// renderer can keep the frames in between.
/// </summary>
public sealed class Scenery
{
    private readonly Body2D[] _bodies;
    private readonly Vector2[] _exact = new Vector2[2];
    private readonly Vector2[] _shown = new Vector2[2];

    public Scenery(Body2D[] bodies)
    {
        ArgumentNullException.ThrowIfNull(bodies);
        _bodies = bodies.Length == 2 ? bodies : throw new ArgumentException("The scenery has two halves.", nameof(bodies));
    }

    public float sceneryLen { get; private set; }

    /// <summary>The exact position of half <paramref name="index"/>, as the bodies have moved it.</summary>
    public Vector2 ExactPosition(int index) => _exact[index];

    /// <summary>Measures a half and sets the second to the right of the first.</summary>
    public void Setup()
    {
        sceneryLen = _bodies[0].transform.rect.width;
        _bodies[0].position = Vector2.Zero;
        _bodies[1].position += new Vector2(sceneryLen, 0);
        for (var i = 0; i < 2; i++)
        {
            _exact[i] = _shown[i] = _bodies[i].position;
        }
    }

    public void SetVelocity(float x)
    {
        foreach (var body in _bodies)
        {
            body.velocity = new Vector2(x, 0);
        }
    }

    /// <summary>After the bodies have moved this frame: wraps a half that left on the left and closes any gap.</summary>
    public void Check()
    {
        for (var i = 0; i < 2; i++)
        {
            _exact[i] += _bodies[i].position - _shown[i];
            if (_exact[i].X < -sceneryLen)
            {
                _exact[i] += new Vector2(2 * sceneryLen, 0);
            }
        }

        var (p0, p1) = (_exact[0], _exact[1]);
        if (p0.X > p1.X && p1.X + sceneryLen - p0.X != 0)
        {
            _exact[0] = new Vector2(p1.X + sceneryLen, p1.Y);
        }
        else if (p0.X <= p1.X && p0.X + sceneryLen - p1.X != 0)
        {
            _exact[1] = new Vector2(p0.X + sceneryLen, p0.Y);
        }

        for (var i = 0; i < 2; i++)
        {
            _shown[i] = new Vector2(MathF.Round(_exact[i].X), MathF.Round(_exact[i].Y));
            _bodies[i].position = _shown[i];
        }
    }
}
