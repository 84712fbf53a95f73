/*
 * Replays one captured frame without a frame cap. The constructor sizes the back buffer,
 * LoadContent uploads the captured pictures once, and each Draw then issues the captured quads
 * from those textures. Textures are keyed by the id the quads carry, so a quad whose id has no
 * captured picture fails at the lookup.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Talvora.Desktop.Bench;

/// <summary>
/// The fill-rate limit of a screen: a MonoGame window of the host's size whose frame clears and draws
/// the same pictures and glyph quads, captured from the host's frame, with a plain SpriteBatch.
/// </summary>
internal sealed class SpriteBatchGame : Game
{
    private readonly CapturedFrame _frame;
    private readonly Dictionary<int, Texture2D> _textures = [];
    private SpriteBatch? _batch;

    public SpriteBatchGame(CapturedFrame frame)
    {
        _frame = frame;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = frame.Width,
            PreferredBackBufferHeight = frame.Height,
            SynchronizeWithVerticalRetrace = false,
            PreferMultiSampling = false,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        // A fixed step would hold updates to a set rate, so it is off together with the vertical
        // sync above.
        IsFixedTimeStep = false;
    }

    protected override void LoadContent()
    {
        _batch = new SpriteBatch(GraphicsDevice);
        foreach (var (id, picture) in _frame.Textures)
        {
            var texture = new Texture2D(GraphicsDevice, picture.Width, picture.Height);
            texture.SetData(picture.Pixels);
            _textures[id] = texture;
        }
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(_frame.Clear);
        // Deferred sorting keeps the order of the calls, so overlapping translucent quads blend in
        // captured order.
        _batch!.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        foreach (var quad in _frame.Quads)
        {
            var texture = _textures[quad.Texture];
            // UVs are fractions of the picture: u 0.25 to 0.75 on a 64 pixel wide texture gives x
            // 16 and width 32. The minimum of 1 keeps the scale's divisor from being zero.
            var source = new Rectangle((int)MathF.Round(quad.UvMin.X * texture.Width), (int)MathF.Round(quad.UvMin.Y * texture.Height),
                Math.Max(1, (int)MathF.Round((quad.UvMax.X - quad.UvMin.X) * texture.Width)), Math.Max(1, (int)MathF.Round((quad.UvMax.Y - quad.UvMin.Y) * texture.Height)));
            var scale = new Vector2((quad.Max.X - quad.Min.X) / source.Width, (quad.Max.Y - quad.Min.Y) / source.Height);
            _batch.Draw(texture, quad.Min, source, quad.Color, 0, Vector2.Zero, scale, SpriteEffects.None, 0);
        }
        _batch.End();
        base.Draw(gameTime);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _batch?.Dispose();
            foreach (var texture in _textures.Values)
                texture.Dispose();
        }
        base.Dispose(disposing);
    }
}
