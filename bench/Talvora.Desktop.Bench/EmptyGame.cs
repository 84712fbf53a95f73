using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Talvora.Desktop.Bench;

/// <summary>The limit: a MonoGame window of the same size that only clears and presents.</summary>
internal sealed class EmptyGame : Game
{
    public EmptyGame(int width, int height)
    {
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            SynchronizeWithVerticalRetrace = false,
        };
        IsFixedTimeStep = false;
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        base.Draw(gameTime);
    }
}
