using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;
using Microsoft.Xna.Framework.Graphics;
using Talvora.Engine.Bundles;
using Talvora.Engine.Diagnostics;
using Talvora.Engine.Graphics;

namespace Talvora.Engine.Desktop.Rendering;

/// <summary>
/// Uploads each sprite's PNG once and keeps the texture in <see cref="Sprite.BackendHandle"/>.
/// When a bundle releases its assets the textures go too, on the drawing thread at the next frame
/// (the release may come from anywhere). A PNG that fails to decode is logged once and drawn as
/// nothing.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private static readonly ILogger Log = EngineLog.For<TextureCache>();
    private static readonly object Broken = new();

    private readonly GraphicsDevice _device;
    private readonly List<Sprite> _uploaded = [];
    private readonly ConcurrentQueue<Sprite> _released = new();

    public TextureCache(GraphicsDevice device)
    {
        _device = device;
        AssetBundle.AssetReleased += OnAssetReleased;
    }

    public int Count => _uploaded.Count;

    public Texture2D? Get(Sprite sprite)
    {
        if (sprite.BackendHandle is Texture2D texture && !texture.IsDisposed)
            return texture;
        if (sprite.BackendHandle == Broken)
            return null;
        try
        {
            using var stream = new MemoryStream(sprite.Png.ToArray(), writable: false);
            texture = Texture2D.FromStream(_device, stream, DefaultColorProcessors.PremultiplyAlpha);
            sprite.BackendHandle = texture;
            _uploaded.Add(sprite);
            return texture;
        }
        catch (Exception exception) when (exception is InvalidOperationException or ArgumentException or IOException or NotSupportedException)
        {
            Log.LogError("Sprite {Sprite} ({Bytes} bytes) is not a readable PNG: {Message}", sprite.Name, sprite.Png.Length, exception.Message);
            sprite.BackendHandle = Broken;
            return null;
        }
    }

    /// <summary>Frees the textures of released sprites; call on the drawing thread.</summary>
    public void ReleasePending()
    {
        while (_released.TryDequeue(out var sprite))
        {
            if (sprite.BackendHandle is Texture2D texture)
            {
                texture.Dispose();
                sprite.BackendHandle = null;
            }
            _uploaded.Remove(sprite);
        }
    }

    private void OnAssetReleased(AssetBundle bundle, object asset)
    {
        if (asset is Sprite sprite)
            _released.Enqueue(sprite);
    }

    public void Dispose()
    {
        AssetBundle.AssetReleased -= OnAssetReleased;
        foreach (var sprite in _uploaded)
        {
            if (sprite.BackendHandle is Texture2D texture)
                texture.Dispose();
            sprite.BackendHandle = null;
        }
        _uploaded.Clear();
    }
}
