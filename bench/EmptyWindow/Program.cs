using Vector2 = Microsoft.Xna.Framework.Vector2;
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Vorbalo.Desktop;

// The reference for the game's window: MonoGame alone, opening a window and drawing plain sprites.
// Options: --size WxH (default 540x960), --sprites N (default 0), --measure-frames N (as the game's).
int width = 540, height = 960, sprites = 0, frames = 0;
for (int i = 0; i + 1 < args.Length; i += 2)
{
    int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
    switch (args[i])
    {
        case "--size" when args[i + 1].Split('x') is [var w, var h]: (width, height) = (Number(w), Number(h)); break;
        case "--sprites": sprites = Number(args[i + 1]); break;
        case "--measure-frames": frames = Number(args[i + 1]); break;
        default: Console.Error.WriteLine($"Unknown option {args[i]}."); return 64;
    }
}
using var window = new EmptyWindow(width, height, sprites, frames);
window.Run();
return 0;

/// <summary>Clears the window and draws <c>sprites</c> tinted squares a tenth of its width across, in rows.</summary>
internal sealed class EmptyWindow : Game
{
    private readonly int sprites;
    private readonly FrameReport report;
    private SpriteBatch batch = null!;
    private Texture2D square = null!;

    public EmptyWindow(int width, int height, int sprites, int frames)
    {
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            SynchronizeWithVerticalRetrace = false,
        };
        IsFixedTimeStep = false;
        this.sprites = sprites;
        report = new FrameReport(frames, Exit);
    }

    protected override void LoadContent()
    {
        batch = new SpriteBatch(GraphicsDevice);
        square = new Texture2D(GraphicsDevice, 64, 64);
        square.SetData(Enumerable.Repeat(Color.White, 64 * 64).ToArray());
    }

    protected override void Draw(GameTime gameTime)
    {
        var viewport = GraphicsDevice.Viewport;
        GraphicsDevice.Clear(Color.CornflowerBlue);
        float side = viewport.Width / 10f;
        int perRow = 9;
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        for (int i = 0; i < sprites; i++)
        {
            var place = new Vector2(i % perRow * side * 1.1f, i / perRow % 16 * side * 1.1f);
            batch.Draw(square, place, null, Color.White * 0.9f, 0, Vector2.Zero, side / square.Width, SpriteEffects.None, 0);
        }
        batch.End();
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        // The device counts until the frame is presented.
        long sprites = GraphicsDevice.Metrics.SpriteCount;
        base.EndDraw();
        report.Presented(sprites);
    }
}
