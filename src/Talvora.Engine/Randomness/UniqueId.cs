namespace Talvora.Engine.Randomness;

/// <summary>Random 128-bit identifiers (version 4, from the system's strong random source).</summary>
public static class UniqueId
{
    public static Guid NewGuid() => Guid.NewGuid();

    /// <summary>32 lower-case hexadecimal digits without separators.</summary>
    public static string NewText() => Guid.NewGuid().ToString("N");
}
