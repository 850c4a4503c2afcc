using System.Globalization;
using System.Numerics;
using Vorbalo.Engine;

namespace Vorbalo.Desktop;

/// <summary>
/// Scenes the display tests run in the real window (hidden option <c>--test-scene NAME</c>); their
/// places and colours are what the tests look for in the screenshots.
/// </summary>
public static class TestScenes
{
    public const string DisplayCheck = "display-check";

    public static readonly Color Background = new(0.2f, 0.4f, 0.8f);
    public static readonly Color Red = new(0.9f, 0.1f, 0.1f);
    public static readonly Color Green = new(0.1f, 0.8f, 0.2f);
    public static readonly Color Yellow = new(1f, 0.9f, 0.1f);
    public static readonly Color Magenta = new(1f, 0f, 1f);
    public static readonly Color WindowGrey = new(0.25f, 0.25f, 0.25f);
    /// <summary>The immediate-mode window's box, in screen pixels from the top left.</summary>
    public static readonly Rect WindowBox = new(380, 10, 150, 40);

    public static World Create(string name, WorldServices services)
    {
        if (name != DisplayCheck) throw new ArgumentException($"No test scene named '{name}'; there is '{DisplayCheck}'.");
        var world = new World(services, layers: ["Overlay"]);
        world.RegisterScene(DisplayCheck, () => BuildDisplayCheck(world));
        world.LoadScene(DisplayCheck);
        return world;
    }

    /// <summary>
    /// Two cameras: the main one (size 5, Default layer only) over a blue background, and a second one
    /// drawn after it without clearing, looking at the Overlay layer ten units to the right.
    /// </summary>
    private static void BuildDisplayCheck(World world)
    {
        int overlay = world.NameToLayer("Overlay");
        var main = new GameObject("Main Camera").AddComponent<Camera>();
        main.Transform.Position = new Vector3(0, 0, -10);
        (main.IsMain, main.BackgroundColor, main.CullingMask) = (true, Background, world.GetMask("Default"));
        main.GameObject.AddComponent<TouchReporter>();
        main.GameObject.AddComponent<WindowLayer>();
        var second = new GameObject("Overlay Camera").AddComponent<Camera>();
        second.Transform.Position = new Vector3(10, 0, -10);
        (second.Depth, second.ClearFlags, second.CullingMask) = (1, CameraClearFlags.Nothing, world.GetMask("Overlay"));

        // Made first and farther away, drawn on top all the same by its sorting order.
        Shape("Over", new Sprite("circle", 1, 1, SpriteShape.Circle), Green, new Vector3(-0.6f, 3.2f, 1), order: 1);
        Shape("Under", new Sprite("rounded", 2, 1.2f, SpriteShape.RoundedRect, CornerRadius: 0.25f), Red, new Vector3(-1, 3.2f, 0));
        var turned = Shape("Turned", new Sprite("quad", 1, 1), Yellow, new Vector3(1.4f, 3.2f, 0));
        turned.Transform.LocalEulerZ = 45;
        turned.Transform.LocalScale = new Vector3(1.6f, 0.4f, 1);
        Shape("Shadow", new Sprite("shadow", 1.3f, 1.3f, SpriteShape.RoundedRect, CornerRadius: 0.2f, Softness: 0.12f),
              new Color(0, 0, 0, 0.35f), new Vector3(1.85f, -3.25f, 0));
        Shape("Tile", new Sprite("tile", 1.1f, 1.1f, SpriteShape.RoundedRect, CornerRadius: 0.2f), Color.White,
              new Vector3(1.8f, -3.2f, 0), order: 1);
        Label("TileLetter", "Ø", new Vector3(1.8f, -3.2f, 0), 0.8f, Red, order: 2);
        Shape("Overlay", new Sprite("quad", 1, 0.6f), Magenta, new Vector3(10, -4.2f, 0)).Layer = overlay;
        Shape("Unseen", new Sprite("quad", 1, 0.6f), Magenta, new Vector3(0, 4.2f, 0)).Layer = overlay;

        Label("English", "Hello, world!", new Vector3(0, 1.8f, 0), 0.5f, Color.White);
        Label("French", "Ça va, Hélène ?", new Vector3(0, 1.0f, 0), 0.5f, Color.White);
        Label("Russian", "Привет, мир! Ёж", new Vector3(0, 0.2f, 0), 0.5f, Color.White);
        Label("Norwegian", "Blåbær og ørret", new Vector3(0, -0.6f, 0), 0.5f, Color.White);
        var corner = Label("Corner", "Top left", new Vector3(-2.7f, 4.9f, 0), 0.4f, Color.White);
        corner.Alignment = TextAlign.UpperLeft;
        var wrapped = Label("Wrapped", "This sentence is long enough to wrap inside its box.", new Vector3(-0.9f, -2.4f, 0), 0.4f, Color.White);
        (wrapped.Box, wrapped.Bold) = (new Vector2(3.2f, 1.6f), false);
    }

    private static GameObject Shape(string name, Sprite sprite, Color color, Vector3 position, int order = 0)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = position;
        var renderer = obj.AddComponent<SpriteRenderer>();
        (renderer.Sprite, renderer.Color, renderer.SortingOrder) = (sprite, color, order);
        return obj;
    }

    private static Text Label(string name, string value, Vector3 position, float size, Color color, int order = 0)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = position;
        obj.AddComponent<Canvas>().SortingOrder = order;
        var text = obj.AddComponent<Text>();
        (text.Value, text.Size, text.Color) = (value, size, color);
        return text;
    }

    /// <summary>A box of the immediate-mode window layer, like the frame counter's.</summary>
    private sealed class WindowLayer : Component
    {
        public override void OnGui() => Gui.Window(1, WindowBox, WindowGrey, "60 FPS", Color.White, 20, null);
    }

    /// <summary>
    /// Prints "ready" on its first frame, then every touch as "touch FINGER PHASE X Y" in world units
    /// of the main camera; Escape prints "key Escape" and quits the game.
    /// </summary>
    private sealed class TouchReporter : Component
    {
        public override void Start() => Console.WriteLine("ready");

        public override void Update()
        {
            var camera = GetComponent<Camera>()!;
            foreach (var touch in World.Input.Touches)
            {
                var point = camera.ScreenToWorldPoint(new Vector3(touch.position, 0));
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"touch {touch.fingerId} {touch.phase} {point.X:F3} {point.Y:F3}"));
            }
            if (World.Input.GetKeyDown(Key.Escape))
            {
                Console.WriteLine("key Escape");
                World.Device.Quit();
            }
        }
    }
}
