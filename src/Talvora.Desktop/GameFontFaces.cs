using Talvora.Engine.Desktop.Text;

namespace Talvora.Desktop;

/// <summary>
/// The game's font faces as read from the "fonts" bundle, before the text service makes its families of them;
/// dispose once the families are made (they keep what they parsed).
/// </summary>
public sealed record GameFontFaces(FontFace Regular, FontFace Bold, FontFace? Kk2, FontFace? Byph, FontFace? Thai) : IDisposable
{
    /// <summary>Every face there is, each once.</summary>
    public IEnumerable<FontFace> All =>
        new[] { Regular, Bold, Kk2, Byph, Thai }.OfType<FontFace>().Distinct();

    public void Dispose()
    {
        foreach (var face in All)
            face.Dispose();
    }
}
