using Microsoft.Extensions.Logging;
using Talvora.Engine.Bundles;
using Talvora.Engine.Desktop.Text;
using Talvora.Engine.Diagnostics;
using Talvora.Engine.Graphics;

namespace Talvora.Desktop;

/// <summary>
/// The game's font families from the "fonts" bundle, as the window measures and draws them; test fixtures
/// install the same, so line breaks and link positions in tests are the window's.
/// </summary>
public static class GameFonts
{
    /// <summary>Adds the families to <paramref name="text"/>; false when the bundle lacks the interface font.</summary>
    public static bool Install(FontTextService text, AssetBundle bundle)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(bundle);
        if (Find(bundle) is not { } read)
        {
            return false;
        }

        using var faces = read();
        Install(text, faces);
        return true;
    }

    /// <summary>
    /// The bundle's fonts, looked up here (on the main thread, like every use of a loaded bundle); the answer
    /// reads their faces and may be called on any thread. Null, and logged, when the bundle lacks the interface font.
    /// </summary>
    public static Func<GameFontFaces>? Find(AssetBundle bundle)
    {
        ArgumentNullException.ThrowIfNull(bundle);
        var regular = Font(bundle, "NotoSansTC");
        var bold = Font(bundle, "NotoSansTC-Bold");
        var kk2 = Font(bundle, "kk2");
        var byph = Font(bundle, "BYPH");
        var thai = Font(bundle, "NotoSansThai");
        if (regular is null)
        {
            EngineLog.For("talvora").LogError("The fonts bundle has no interface font NotoSansTC; texts will not show");
            return null;
        }

        // Each face read once, straight into the native block the parser works on; the families hold the blocks
        // they parse, so these holds go once the families are made.
        return () =>
        {
            var read = new List<FontFace>();
            FontFace? Read(FontAsset? font)
            {
                if (font is null)
                    return null;
                var face = FontFace.Read(font);
                read.Add(face);
                return face;
            }

            try
            {
                var regularFace = Read(regular)!;
                return new GameFontFaces(regularFace, Read(bold) ?? regularFace, Read(kk2), Read(byph), Read(thai));
            }
            catch
            {
                foreach (var face in read)
                    face.Dispose();
                throw;
            }
        };
    }

    /// <summary>Makes the families from faces read by <see cref="Find"/>; on the main thread.</summary>
    public static void Install(FontTextService text, GameFontFaces faces)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(faces);
        using var measure = FrameProfile.Measure(FrameWork.FontAtlas, "families");
        // Phonetic symbols fall back from the interface font to a phonetic face and back; the Thai face
        // supplies the Thai digits of the tips' emoticons last of all.
        var phonetic = faces.Kk2 ?? faces.Byph;
        text.AddFamily("NotoSansTC", Faces(faces.Regular, phonetic, faces.Thai), Faces(faces.Bold, phonetic, faces.Thai));
        text.SetDefault("NotoSansTC");
        if (faces.Kk2 is { } kk2)
        {
            text.AddFamily("kk2", Faces(kk2, faces.Regular, faces.Thai));
        }

        if (faces.Byph is { } byph)
        {
            text.AddFamily("BYPH", Faces(byph, faces.Regular, faces.Thai));
        }

        // No font file goes through the managed heap any more, but the collection its drop used to make here is
        // what takes the start's other garbage before the loading screen's pictures: without it the peak is 2-3 MiB higher.
        TransientMemory.Dropped(faces.All.Sum(face => (long)face.Length));
    }

    private static List<FontFace> Faces(params FontFace?[] chain) => [.. chain.OfType<FontFace>()];

    private static FontAsset? Font(AssetBundle bundle, string name) => bundle.TryLoadAsset<FontAsset>(name, out var font) ? font : null;
}
