using Microsoft.Extensions.Logging;
using Talvora.Engine.Desktop.Text;
using Talvora.Engine.Diagnostics;
using Talvora.Engine.Scenes;

namespace Talvora.Desktop;

/// <summary>
/// Gives the text service the game's fonts once the "fonts" bundle is in memory. The faces (megabytes each)
/// are read on a worker thread and the families made on the main thread; meanwhile the next scene's opening
/// is held (an activation check of the scene manager), so no screen draws its texts without them and the
/// screen being left keeps moving.
/// </summary>
public sealed class GameFontInstaller
{
    private static readonly ILogger Log = EngineLog.For(nameof(GameFontInstaller));

    private readonly FontTextService _text;
    private Task<(GameFontFaces Faces, IDisposable Parsed)?>? _reading;

    public GameFontInstaller(FontTextService text, SceneManager scenes)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(scenes);
        _text = text;
        scenes.AddActivationGate(_ => Ready());
        // A scene opened with nothing on screen is not held: it gets the fonts before its first frame.
        scenes.sceneLoaded += (_, _) => InstallNow();
    }

    public bool IsInstalled { get; private set; }

    /// <summary>True once the fonts are in, or while there is no fonts bundle to take them from; starts the reading otherwise.</summary>
    public bool Ready()
    {
        if (IsInstalled)
            return true;
        if (_reading is null)
        {
            if (!AssetBundleLoader.assetBundleMap.TryGetValue(Infos.AssetBundlesKey.fonts, out var bundle))
                return true;
            if (GameFonts.Find(bundle) is not { } read)
            {
                IsInstalled = true;
                return true;
            }
            var text = _text;
            _reading = Task.Run<(GameFontFaces, IDisposable)?>(() =>
            {
                var faces = read();
                try
                {
                    return (faces, text.ParseAhead(faces.All));
                }
                catch
                {
                    faces.Dispose();
                    throw;
                }
            });
        }
        if (!_reading.IsCompleted)
            return false;
        Install();
        // Its font files (16 MiB, parsed now) go before the scene's first frame decodes its pictures; only
        // here, once nothing holds them any more (a collection while they are held lets them stay until the next).
        TransientMemory.CollectIfDue();
        return true;
    }

    private void InstallNow()
    {
        if (Ready())
            return;
        _reading!.Wait();
        Install();
        TransientMemory.CollectIfDue();
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private void Install()
    {
        IsInstalled = true;
        var reading = _reading!;
        _reading = null;
        if (reading.IsFaulted)
        {
            Log.LogError(reading.Exception!.GetBaseException(), "The fonts could not be read; texts will not show");
            return;
        }

        if (reading.Result is { } result)
        {
            using (result.Faces)
            using (result.Parsed)
                GameFonts.Install(_text, result.Faces);
        }
    }
}
