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

        Install(text, read());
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

        // Each face read once (a font of a bundle on disk is read anew at each use of its data); the text
        // service keeps its own parsed copy, so these go once the families are made.
        return () =>
        {
            var regularFace = regular.Data;
            return new GameFontFaces(regularFace, bold?.Data ?? regularFace, kk2?.Data, byph?.Data, thai?.Data);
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

        // The faces are parsed: these copies of them, megabytes, are garbage once this returns.
        TransientMemory.Dropped(faces.All.Sum(face => (long)face.Length));
    }

    private static List<ReadOnlyMemory<byte>> Faces(params ReadOnlyMemory<byte>?[] chain) => [.. chain.OfType<ReadOnlyMemory<byte>>()];

    private static FontAsset? Font(AssetBundle bundle, string name) => bundle.TryLoadAsset<FontAsset>(name, out var font) ? font : null;
}
