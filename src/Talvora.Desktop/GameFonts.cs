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
        // Each face read once (a font of a bundle on disk is read anew at each use of its data); the text
        // service keeps its own parsed copy, so these go once the families are made.
        var regular = Font(bundle, "NotoSansTC");
        var bold = Font(bundle, "NotoSansTC-Bold") ?? regular;
        var kk2 = Font(bundle, "kk2");
        var byph = Font(bundle, "BYPH");
        var thai = Font(bundle, "NotoSansThai");
        if (regular is null)
        {
            EngineLog.For("talvora").LogError("The fonts bundle has no interface font NotoSansTC; texts will not show");
            return false;
        }

        // Phonetic symbols fall back from the interface font to a phonetic face and back; the Thai face
        // supplies the Thai digits of the tips' emoticons last of all.
        var phonetic = kk2 ?? byph;
        text.AddFamily("NotoSansTC", Faces(regular, phonetic, thai), Faces(bold, phonetic, thai));
        text.SetDefault("NotoSansTC");
        if (kk2 is not null)
        {
            text.AddFamily("kk2", Faces(kk2, regular, thai));
        }

        if (byph is not null)
        {
            text.AddFamily("BYPH", Faces(byph, regular, thai));
        }

        // The faces are parsed: these copies of them, megabytes, are garbage once this returns.
        TransientMemory.Dropped(new[] { regular, bold, kk2, byph, thai }.Distinct().Sum(face => face?.Length ?? 0));
        return true;
    }

    private static List<ReadOnlyMemory<byte>> Faces(params ReadOnlyMemory<byte>?[] chain) => [.. chain.OfType<ReadOnlyMemory<byte>>()];

    private static ReadOnlyMemory<byte>? Font(AssetBundle bundle, string name) => bundle.TryLoadAsset<FontAsset>(name, out var font) ? font!.Data : null;
}
