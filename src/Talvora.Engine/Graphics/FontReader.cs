namespace Talvora.Engine.Graphics;

/// <summary>Reads a whole font file into <paramref name="destination"/>, which is exactly the file's length.</summary>
public delegate void FontReader(Span<byte> destination);
