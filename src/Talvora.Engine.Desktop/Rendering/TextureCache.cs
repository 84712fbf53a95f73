using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;
using Microsoft.Xna.Framework.Graphics;
using StbImageSharp;
using Talvora.Engine.Bundles;
using Talvora.Engine.Diagnostics;
using Talvora.Engine.Graphics;

namespace Talvora.Engine.Desktop.Rendering;

/// <summary>
/// Uploads each sprite's PNG once and keeps where it went in <see cref="Sprite.BackendHandle"/>:
/// small sprites share atlas pages, large ones (backgrounds) get a texture of their own. When a
/// bundle releases its assets their textures go too, on the drawing thread at the next frame
/// (the release may come from anywhere). A PNG that fails to decode is logged once and drawn as
/// nothing.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    /// <summary>Sprites up to this size in both directions go into an atlas page.</summary>
    public const int AtlasLimit = 512;

    /// <summary>The largest texture side used: many GPUs refuse more, so taller pictures go up in strips.</summary>
    public const int MaxTextureSize = 4096;

    private static readonly ILogger Log = EngineLog.For<TextureCache>();
    private static readonly object Broken = new();

    private readonly GraphicsDevice _device;
    private readonly List<Sprite> _uploaded = [];
    private readonly List<Sprite> _wanted = [];
    private readonly List<AtlasPage> _pages = [];
    private readonly ConcurrentQueue<Sprite> _released = new();

    // Pictures with a texture of their own (backdrops, megabytes each), by the scene in which they were last drawn.
    private readonly Dictionary<Sprite, int> _ownLastScene = [];
    private int _scene;

    public TextureCache(GraphicsDevice device)
    {
        _device = device;
        AssetBundle.AssetReleased += OnAssetReleased;
        // A white block in the first page: plain rectangles and underlines batch with the pictures.
        White = AddToAtlas(Enumerable.Repeat((byte)255, 4 * 4 * 4).ToArray(), 4, 4);
        White = White with { UvMin = White.Map(0.5f, 0.5f), UvMax = White.Map(0.5f, 0.5f) };
    }

    public SpriteRegion White { get; }

    public int Count => _uploaded.Count;

    public int PageCount => _pages.Count;

    /// <summary>Goes up whenever texture pixels are uploaded or released, so a frame that looks the same may still differ.</summary>
    public long Version { get; private set; }

    /// <summary>
    /// The sprite's texture, or null: broken, or not uploaded yet. A small picture not yet uploaded is noted
    /// for <see cref="UploadWanted"/>, which decodes those a walk asked for side by side and uploads them in
    /// the same frame; a large one (a backdrop takes tens of milliseconds to decode and to upload) is decoded
    /// on a worker thread and uploaded over the next frames by <see cref="UploadWanted"/>, within
    /// <see cref="UploadBudgetMilliseconds"/> a frame, and is drawn from the frame it is complete.
    /// </summary>
    public SpriteRegion? Get(Sprite sprite)
    {
        if (sprite.BackendHandle is SpriteRegion region && !region.Texture.IsDisposed)
        {
            if (region.Page is null)
                _ownLastScene[sprite] = _scene;
            return region;
        }
        if (sprite.BackendHandle == Broken)
            return null;
        Request(sprite);
        if (_pending.TryGetValue(sprite, out var picture))
            picture.Shown = true;
        return null;
    }

    /// <summary>Main-thread time a frame may spend uploading large pictures; a frame uploads at least one strip.</summary>
    public const double UploadBudgetMilliseconds = 3;

    /// <summary>
    /// Pixels a frame decodes and uploads itself (a small picture then shows in the frame that first draws it);
    /// larger pictures, and those past this sum in one frame, are decoded in the background.
    /// </summary>
    public const long InlinePixelLimit = 256 * 256;

    // Rows of a large picture uploaded in one call: about half a megabyte at the reference width.
    private const int StripRows = 128;

    // Rows of a texture of a picture uploaded over frames; fewer would seam the picture in filtering.
    private const int TileRows = MaxTextureSize;

    // Whether this frame's uploads made a texture already.
    private bool _madeTexture;

    private readonly Dictionary<Sprite, PendingPicture> _pending = [];
    private readonly List<PendingPicture> _arrived = [];

    /// <summary>Whether large pictures are being decoded or uploaded, so frames must keep coming.</summary>
    public bool HasPending => _pending.Count > 0;

    /// <summary>Whether a picture the scene on screen draws is still on its way (not one made ready for the next scene).</summary>
    public bool HasPendingShown
    {
        get
        {
            foreach (var picture in _pending.Values)
            {
                if (picture.Shown)
                    return true;
            }
            return false;
        }
    }

    /// <summary>Whether the sprite is uploaded or known broken; otherwise it is decoded in the background, however small.</summary>
    public bool IsReady(Sprite sprite)
    {
        if (sprite.BackendHandle is SpriteRegion region && !region.Texture.IsDisposed)
        {
            // Asked for the scene about to open: its texture must outlive the change of scene.
            if (region.Page is null)
                _ownLastScene[sprite] = _scene + 1;
            return true;
        }
        if (sprite.BackendHandle == Broken)
            return true;
        Request(sprite, background: true);
        return false;
    }

    private void Request(Sprite sprite, bool background = false)
    {
        if (_pending.ContainsKey(sprite) || !background && _wanted.Contains(sprite))
            return;
        var pixels = Pixels(sprite);
        if (background || _wantedPixels + pixels > InlinePixelLimit)
        {
            _wanted.Remove(sprite);
            var picture = new PendingPicture(sprite);
            _pending.Add(sprite, picture);
            var half = HalfDetail;
            picture.Decoding = Task.Run(() =>
            {
                var (image, problem) = DecodeOrProblem(sprite, half);
                // An atlas picture's rim is added here too, not on the drawing thread.
                var padded = image is not null && FitsAtlas(sprite, image) ? AtlasPage.Pad(image.Data, image.Width, image.Height) : null;
                return (image, problem, padded);
            });
            return;
        }
        _wanted.Add(sprite);
        _wantedPixels += pixels;
    }

    // A flat picture compresses to a few kilobytes whatever its size: its pixels are what decoding and uploading cost.
    private static long Pixels(Sprite sprite) => sprite.Width > 0 && sprite.Height > 0 ? (long)sprite.Width * sprite.Height : sprite.Png.Length;

    // Pixels of the pictures decoded in this frame: beyond the limit the rest go to the background.
    private long _wantedPixels;

    /// <summary>
    /// Uploads the small pictures asked for since the last call (decoded side by side here) and goes on
    /// with the large ones decoded in the background, within the frame's budget. True when any picture
    /// was completed or found broken: the walk must be made again.
    /// </summary>
    public bool UploadWanted()
    {
        var changed = UploadArrived();
        if (_wanted.Count == 0)
            return changed;
        var sprites = _wanted.ToArray();
        _wanted.Clear();
        _wantedPixels = 0;
        var (images, problems) = DecodeAll(sprites);
        using var _ = FrameProfile.Measure(FrameWork.TextureUpload);
        long decoded = 0;
        for (var i = 0; i < sprites.Length; i++)
        {
            var sprite = sprites[i];
            if (images[i] is not { } image)
            {
                MarkBroken(sprite, problems[i]);
                continue;
            }
            sprite.BackendHandle = FitsAtlas(sprite, image)
                ? AddToAtlas(image.Data, image.Width, image.Height)
                : OwnTexture(image.Data, image.Width, image.Height);
            decoded += image.Data.Length;
            _uploaded.Add(sprite);
            Version++;
        }
        // The pixels are in their textures now; a backdrop's are megabytes the heap would keep until a full collection.
        TransientMemory.Dropped(decoded);
        return true;
    }

    /// <summary>Waits for every picture still decoding and uploads it whole: for a screenshot, which must show the frame complete.</summary>
    public void CompletePending()
    {
        foreach (var picture in _pending.Values.ToList())
        {
            picture.Decoding!.Wait();
            while (_pending.ContainsKey(picture.Sprite))
            {
                _madeTexture = false;
                Continue(picture, long.MaxValue);
            }
        }
        UploadWanted();
    }

    private bool UploadArrived()
    {
        if (_pending.Count == 0)
            return false;
        using var _ = FrameProfile.Measure(FrameWork.TextureUpload);
        var deadline = System.Diagnostics.Stopwatch.GetTimestamp() + (long)(UploadBudgetMilliseconds * System.Diagnostics.Stopwatch.Frequency / 1000);
        _madeTexture = false;
        _arrived.Clear();
        foreach (var picture in _pending.Values)
        {
            if (picture.Decoding!.IsCompleted)
                _arrived.Add(picture);
        }
        var completed = false;
        foreach (var picture in _arrived)
        {
            completed |= Continue(picture, deadline);
            if (System.Diagnostics.Stopwatch.GetTimestamp() >= deadline)
                break;
        }
        _arrived.Clear();
        return completed;
    }

    /// <summary>Uploads strips of a decoded picture until it is whole or the deadline passes; true once it is done.</summary>
    private bool Continue(PendingPicture picture, long deadline)
    {
        var sprite = picture.Sprite;
        var (image, problem, padded) = picture.Decoding!.Result;
        if (image is null)
        {
            _pending.Remove(sprite);
            MarkBroken(sprite, problem);
            return true;
        }
        if (padded is not null)
        {
            // A new page is a texture made (4 MiB): at most one a frame.
            if (AddToAtlas(padded, image.Width, image.Height, newPage: !_madeTexture) is not { } region)
                return false;
            _pending.Remove(sprite);
            sprite.BackendHandle = region;
            _uploaded.Add(sprite);
            Version++;
            TransientMemory.Dropped(image.Data.Length);
            return true;
        }
        // Into one texture (several, top first, for a picture taller than one may be), filled strip by strip.
        // Making a texture costs in proportion to its size (a full-window one 3-4 ms on software GL), so a
        // frame makes at most one, and uploads no strip after it.
        do
        {
            var tile = picture.Rows / TileRows;
            var tileTop = tile * TileRows;
            var tileRows = Math.Min(TileRows, image.Height - tileTop);
            if (picture.Textures.Count == tile)
            {
                if (_madeTexture)
                    return false;
                _madeTexture = true;
                picture.Textures.Add(new Texture2D(_device, image.Width, tileRows, false, SurfaceFormat.Color));
                if (deadline != long.MaxValue)
                    return false;
            }
            var rows = Math.Min(StripRows, tileTop + tileRows - picture.Rows);
            var start = picture.Rows * image.Width * 4;
            picture.Textures[tile].SetData(0, new Microsoft.Xna.Framework.Rectangle(0, picture.Rows - tileTop, image.Width, rows), image.Data, start, rows * image.Width * 4);
            picture.Rows += rows;
        }
        while (picture.Rows < image.Height && System.Diagnostics.Stopwatch.GetTimestamp() < deadline);
        if (picture.Rows < image.Height)
            return false;
        _pending.Remove(sprite);
        sprite.BackendHandle = Tiled(picture.Textures, image.Height);
        _uploaded.Add(sprite);
        Version++;
        TransientMemory.Dropped(image.Data.Length);
        return true;
    }

    private static SpriteRegion Tiled(List<Texture2D> textures, int height)
    {
        var whole = new SpriteRegion(textures[0], Microsoft.Xna.Framework.Vector2.Zero, Microsoft.Xna.Framework.Vector2.One, null);
        if (textures.Count == 1)
            return whole;
        var tiles = new List<(SpriteRegion, float, float)>();
        for (var i = 0; i < textures.Count; i++)
        {
            var top = i * TileRows;
            tiles.Add((new SpriteRegion(textures[i], Microsoft.Xna.Framework.Vector2.Zero, Microsoft.Xna.Framework.Vector2.One, null), (float)top / height, (float)(top + textures[i].Height) / height));
        }
        return whole with { Tiles = tiles };
    }

    private void MarkBroken(Sprite sprite, string? problem)
    {
        Log.LogError("Sprite {Sprite} ({Bytes} bytes) is not a readable PNG: {Message}", sprite.Name, sprite.Png.Length, problem);
        sprite.BackendHandle = Broken;
    }

    private static (ImageResult? Image, string? Problem) DecodeOrProblem(Sprite sprite, bool half)
    {
        try
        {
            return (Decode(sprite, half), null);
        }
        catch (Exception exception) when (exception is InvalidOperationException or ArgumentException or IOException or NotSupportedException or IndexOutOfRangeException)
        {
            return (null, exception.Message);
        }
    }

    // Apart from UploadWanted, whose frames mostly have nothing to decode: a closure there would be made on every call.
    private (ImageResult?[] Images, string?[] Problems) DecodeAll(Sprite[] sprites)
    {
        var half = HalfDetail;
        using var _ = FrameProfile.Measure(FrameWork.PictureDecode);
        var images = new ImageResult?[sprites.Length];
        var problems = new string?[sprites.Length];
        Parallel.For(0, sprites.Length, i => (images[i], problems[i]) = DecodeOrProblem(sprites[i], half));
        return (images, problems);
    }

    private static ImageResult Decode(Sprite sprite, bool half)
    {
        using var png = System.Runtime.InteropServices.MemoryMarshal.TryGetArray(sprite.Png, out var segment)
            ? new MemoryStream(segment.Array!, segment.Offset, segment.Count, writable: false)
            : new MemoryStream(sprite.Png.ToArray(), writable: false);
        // Halved straight from the decoder's own buffer, the whole picture (8 MiB for a backdrop) is never an
        // array that the heap keeps until a collection.
        if (half && (sprite.Width > AtlasLimit || sprite.Height > AtlasLimit))
            return DecodeHalved(png);
        var image = ImageResult.FromStream(png, ColorComponents.RedGreenBlueAlpha);
        Premultiply(image.Data);
        // A picture whose size its sprite does not tell is halved from the whole one.
        return half && (image.Width > AtlasLimit || image.Height > AtlasLimit) ? Halved(image) : image;
    }

    private static unsafe ImageResult DecodeHalved(Stream png)
    {
        int width, height, components;
        var pixels = StbImage.stbi__load_and_postprocess_8bit(new StbImage.stbi__context(png), &width, &height, &components, (int)ColorComponents.RedGreenBlueAlpha);
        if (pixels == null)
            throw new InvalidOperationException(StbImage.stbi__g_failure_reason ?? "the picture could not be decoded");
        try
        {
            var rgba = new Span<byte>(pixels, checked(width * height * 4));
            Premultiply(rgba);
            return Halved(rgba, width, height);
        }
        finally
        {
            // The decoder's buffers come from the C heap.
            System.Runtime.InteropServices.Marshal.FreeHGlobal((IntPtr)pixels);
        }
    }

    /// <summary>
    /// Window pixels per canvas pixel, set by the renderer each frame. At a half or less, a picture of its own
    /// texture (a backdrop) is kept at half its size: drawn at its size it covers half as many window pixels
    /// as it has, and the texture costs a quarter. Above a half, such textures are made again whole.
    /// </summary>
    public float DetailScale
    {
        get => _detailScale;
        set
        {
            var wasHalf = HalfDetail;
            _detailScale = value;
            if (wasHalf && !HalfDetail)
                ReleaseHalved();
        }
    }

    private float _detailScale = 1;

    private bool HalfDetail => _detailScale <= 0.5f;

    private void ReleaseHalved()
    {
        foreach (var sprite in _uploaded.Where(sprite => sprite.BackendHandle is SpriteRegion { Page: null } region && region.Texture.Width < sprite.Width).ToList())
        {
            ((SpriteRegion)sprite.BackendHandle!).DisposeTextures();
            sprite.BackendHandle = null;
            _uploaded.Remove(sprite);
            _ownLastScene.Remove(sprite);
            Version++;
        }
    }


    private static bool IsHalved(Sprite sprite, ImageResult image) => image.Width < sprite.Width;

    // A halved picture keeps a texture of its own, so that it can be made again whole.
    private static bool FitsAtlas(Sprite sprite, ImageResult image) =>
        image.Width <= AtlasLimit && image.Height <= AtlasLimit && !IsHalved(sprite, image);

    /// <summary>The picture at half its size, each pixel the mean of four (its colours are premultiplied, so the mean is right at edges).</summary>
    internal static ImageResult Halved(ImageResult image) => Halved(image.Data, image.Width, image.Height);

    private static ImageResult Halved(ReadOnlySpan<byte> source, int sourceWidth, int sourceHeight)
    {
        var width = (sourceWidth + 1) / 2;
        var height = (sourceHeight + 1) / 2;
        var data = new byte[width * height * 4];
        var stride = sourceWidth * 4;
        for (var y = 0; y < height; y++)
        {
            var top = 2 * y * stride;
            var bottom = Math.Min(2 * y + 1, sourceHeight - 1) * stride;
            for (var x = 0; x < width; x++)
            {
                var left = 2 * x * 4;
                var right = Math.Min(2 * x + 1, sourceWidth - 1) * 4;
                var at = (y * width + x) * 4;
                for (var c = 0; c < 4; c++)
                    data[at + c] = (byte)((source[top + left + c] + source[top + right + c] + source[bottom + left + c] + source[bottom + right + c] + 2) >> 2);
            }
        }
        return new ImageResult { Width = width, Height = height, Comp = ColorComponents.RedGreenBlueAlpha, SourceComp = ColorComponents.RedGreenBlueAlpha, Data = data };
    }

    private SpriteRegion? AddToAtlas(Microsoft.Xna.Framework.Color[] padded, int width, int height, bool newPage)
    {
        foreach (var page in _pages)
        {
            if (page.TryAdd(padded, width, height) is { } region)
                return region;
        }
        if (!newPage)
            return null;
        _madeTexture = true;
        var fresh = new AtlasPage(_device);
        _pages.Add(fresh);
        return fresh.TryAdd(padded, width, height) ?? throw new InvalidOperationException($"A {width}x{height} sprite does not fit an atlas page.");
    }

    private SpriteRegion AddToAtlas(byte[] rgba, int width, int height)
    {
        foreach (var page in _pages)
        {
            if (page.TryAdd(rgba, width, height) is { } region)
                return region;
        }
        var fresh = new AtlasPage(_device);
        _pages.Add(fresh);
        return fresh.TryAdd(rgba, width, height) ?? throw new InvalidOperationException($"A {width}x{height} sprite does not fit an atlas page.");
    }

    private SpriteRegion OwnTexture(byte[] rgba, int width, int height)
    {
        if (height > MaxTextureSize)
            return Strips(rgba, width, height);
        var texture = new Texture2D(_device, width, height, false, SurfaceFormat.Color);
        texture.SetData(rgba);
        return new SpriteRegion(texture, Microsoft.Xna.Framework.Vector2.Zero, Microsoft.Xna.Framework.Vector2.One, null);
    }

    private SpriteRegion Strips(byte[] rgba, int width, int height)
    {
        var tiles = new List<(SpriteRegion, float, float)>();
        for (var top = 0; top < height; top += MaxTextureSize)
        {
            var rows = Math.Min(MaxTextureSize, height - top);
            var strip = new byte[width * rows * 4];
            Array.Copy(rgba, (long)top * width * 4, strip, 0, strip.Length);
            var texture = new Texture2D(_device, width, rows, false, SurfaceFormat.Color);
            texture.SetData(strip);
            tiles.Add((new SpriteRegion(texture, Microsoft.Xna.Framework.Vector2.Zero, Microsoft.Xna.Framework.Vector2.One, null), (float)top / height, (float)(top + rows) / height));
        }
        return new SpriteRegion(tiles[0].Item1.Texture, Microsoft.Xna.Framework.Vector2.Zero, Microsoft.Xna.Framework.Vector2.One, null) { Tiles = tiles };
    }

    private static void Premultiply(Span<byte> rgba)
    {
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var a = rgba[i + 3];
            if (a == 255)
                continue;
            rgba[i] = (byte)(rgba[i] * a / 255);
            rgba[i + 1] = (byte)(rgba[i + 1] * a / 255);
            rgba[i + 2] = (byte)(rgba[i + 2] * a / 255);
        }
    }

    /// <summary>
    /// A new scene is shown. A picture of its own texture that was drawn neither in this scene nor the one
    /// before gives its texture back (a start's splash backdrop, kept for good by its bundle otherwise);
    /// drawn again, it is decoded again. Call on the drawing thread.
    /// </summary>
    public void NextScene()
    {
        _scene++;
        foreach (var (sprite, last) in _ownLastScene.Where(pair => pair.Value < _scene - 1).ToList())
        {
            _ownLastScene.Remove(sprite);
            if (sprite.BackendHandle is SpriteRegion { Page: null } region)
            {
                region.DisposeTextures();
                sprite.BackendHandle = null;
                _uploaded.Remove(sprite);
                Version++;
            }
        }
    }

    /// <summary>Frees the textures of released sprites; call on the drawing thread.</summary>
    public void ReleasePending()
    {
        while (_released.TryDequeue(out var sprite))
        {
            Version++;
            if (_pending.Remove(sprite, out var picture))
                picture.Textures.ForEach(texture => texture.Dispose());
            if (sprite.BackendHandle is SpriteRegion region)
            {
                if (region.Page is null)
                {
                    region.DisposeTextures();
                }
                else if (--region.Page.Sprites == 0 && region.Page != _pages[0])
                {
                    region.Page.Dispose();
                    _pages.Remove(region.Page);
                }
                sprite.BackendHandle = null;
            }
            _uploaded.Remove(sprite);
            _ownLastScene.Remove(sprite);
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
        foreach (var picture in _pending.Values)
            picture.Textures.ForEach(texture => texture.Dispose());
        _pending.Clear();
        foreach (var sprite in _uploaded)
        {
            if (sprite.BackendHandle is SpriteRegion { Page: null } region)
                region.DisposeTextures();
            sprite.BackendHandle = null;
        }
        _uploaded.Clear();
        foreach (var page in _pages)
            page.Dispose();
        _pages.Clear();
    }

    /// <summary>A large picture on its way: decoding in the background, then uploaded strip by strip.</summary>
    private sealed class PendingPicture(Sprite sprite)
    {
        public Sprite Sprite { get; } = sprite;
        public Task<(ImageResult? Image, string? Problem, Microsoft.Xna.Framework.Color[]? Padded)>? Decoding { get; set; }
        public List<Texture2D> Textures { get; } = [];
        public int Rows { get; set; }

        /// <summary>Whether a frame of the scene on screen drew without it (rather than the next scene's preparation asking for it).</summary>
        public bool Shown { get; set; }
    }
}
