using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Talvora.Desktop.Bench;

/// <summary>
/// The limit: a MonoGame window set up as the host's (same back buffer size, vertical sync off, no
/// fixed time step, HiDef, no multisampling) whose frame only clears the back buffer and presents,
/// through the same Game.RunOneFrame path.
/// </summary>
internal sealed class EmptyGame : Game
{
    public EmptyGame(int width, int height)
    {
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            SynchronizeWithVerticalRetrace = false,
            PreferMultiSampling = false,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        base.Draw(gameTime);
    }
}
