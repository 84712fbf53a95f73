namespace Talvora;

/// <summary>The position of one island on a chart.</summary>
public sealed class CoordinateItem
{
    public float x;
    public float y;
}
