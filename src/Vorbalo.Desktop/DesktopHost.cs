using Vector2 = System.Numerics.Vector2;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Vorbalo.Engine;
using Vorbalo.Engine.Services;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Vorbalo.Desktop;

/// <summary>
/// The game's window: a portrait, resizable window whose frames step the world at the display's
/// rate and draw its render list. The world is made by the caller from the desktop's services, whose
/// device quits by closing this window; it and the fonts are made on another thread while the window and
/// its graphics device are made on this one, which alone steps the world.
/// </summary>
public sealed class DesktopHost : Microsoft.Xna.Framework.Game
{
    public const int DefaultWidth = 540, DefaultHeight = 960;

    private readonly HostOptions options;
    private readonly Task<World> worldMade;
    private readonly Task<TextPainter> fontsRead;
    private World world = null!;
    private readonly PointerInput input = new();
    private readonly FrameReport? frameReport;
    private RenderListPainter? painter;
    private (string Scene, int Width, int Height) warmedFor;
    private double secondsRunning;
    // Until the launch is reported: a launch in the foreground is the first resume.
    private bool paused = true;
    private bool focusFollowed, screenshotTaken, firstFrameDrawn;

    /// <param name="dataFolder">Where the world's services keep their files.</param>
    public DesktopHost(HostOptions options, string dataFolder, Func<WorldServices, World> createWorld)
    {
        this.options = options;
        // The manager registers itself with the game, which resizes the back buffer with the window.
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            // Measured frames go as fast as they can be drawn.
            SynchronizeWithVerticalRetrace = options.MeasureFrames is null,
        };
        if (options.MeasureFrames is { } frames) frameReport = new FrameReport(frames, Exit);
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.Title = "Vorbalo";
        Window.AllowUserResizing = true;
        worldMade = Task.Run(() => createWorld(DesktopServices(dataFolder)));
        fontsRead = Task.Run(() => new TextPainter(Path.Combine(AppContext.BaseDirectory, "fonts")));
    }

    private WorldServices DesktopServices(string folder)
    {
        var log = new DebugLog(folder);
        return new WorldServices(FilePreferenceStore.Open(folder, log), new JsonLinesAnalytics(folder, log),
                                 new DesktopDevice(typeof(DesktopHost).Assembly, log, Exit), log);
    }

    private int PixelWidth => GraphicsDevice.PresentationParameters.BackBufferWidth;
    private int PixelHeight => GraphicsDevice.PresentationParameters.BackBufferHeight;

    protected override void LoadContent()
    {
        world = worldMade.GetAwaiter().GetResult();
        painter = new RenderListPainter(GraphicsDevice, fontsRead.GetAwaiter().GetResult());
    }

    protected override void Update(GameTime gameTime)
    {
        world.SetScreenSize(PixelWidth, PixelHeight);
        var bounds = Window.ClientBounds;
        var pixelsPerPoint = new Vector2((float)PixelWidth / Math.Max(1, bounds.Width), (float)PixelHeight / Math.Max(1, bounds.Height));
        input.Read(world.Input, IsActive, PixelWidth, PixelHeight, pixelsPerPoint);
        float seconds = (float)gameTime.ElapsedGameTime.TotalSeconds;
        world.Step(seconds);
        if (firstFrameDrawn && !focusFollowed) FollowFocus();
        secondsRunning += seconds;
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        var picture = (world.ActiveSceneName, PixelWidth, PixelHeight);
        // The first frame is shown as soon as it is drawn; its glyphs are made on the next, while the logo stays.
        bool prewarm = firstFrameDrawn && picture != warmedFor;
        painter!.Paint(world.RenderList, PixelWidth, PixelHeight, prewarm);
        if (prewarm) warmedFor = picture;
        firstFrameDrawn = true;
        if (options.ScreenshotPath is { } path && !screenshotTaken && secondsRunning >= options.ScreenshotAfter)
        {
            SaveScreenshot(path);
            screenshotTaken = true;
            if (options.ExitAfterScreenshot) Exit();
        }
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        // The device counts until the frame is presented.
        long sprites = GraphicsDevice.Metrics.SpriteCount;
        base.EndDraw();
        frameReport?.Presented(sprites);
    }

    /// <summary>The back buffer as drawn this frame, opaque, before it is shown.</summary>
    private void SaveScreenshot(string path)
    {
        var pixels = new XnaColor[PixelWidth * PixelHeight];
        GraphicsDevice.GetBackBufferData(pixels);
        for (int i = 0; i < pixels.Length; i++) pixels[i].A = 255;
        using var texture = new Texture2D(GraphicsDevice, PixelWidth, PixelHeight);
        texture.SetData(pixels);
        using var file = File.Create(path);
        texture.SaveAsPng(file, PixelWidth, PixelHeight);
    }

    /// <summary>From the second frame on: the first scene's components have started and can hear it, and the first
    /// frame was shown without the analytics' first write. The window's state then is the launch's notice, and
    /// every change of focus after it is reported too.</summary>
    private void FollowFocus()
    {
        focusFollowed = true;
        Activated += (_, _) => Pause(false);
        Deactivated += (_, _) => Pause(true);
        Pause(!IsActive);
    }

    private void Pause(bool pause)
    {
        if (pause == paused) return;
        paused = pause;
        world.SetApplicationPaused(pause);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing) painter?.Dispose();
        base.Dispose(disposing);
    }
}
