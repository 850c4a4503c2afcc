using Vorbalo.Engine;

namespace Vorbalo.Game.Debug;

/// <summary>
/// The frame counter: a small window that shows the mean frame rate of the last interval, green from
/// 30 up, red above 10, yellow at 10 and below. Drag it out of the way with the pointer.
/// </summary>
public sealed class HUDFPS : Component
{
    /// <summary>The window's place and size in screen pixels; follows the drags.</summary>
    public Rect startRect = new(10, 10, 75, 50);
    /// <summary>Colour the rate by how good it is; white when false.</summary>
    public bool updateColor = true;
    public bool allowDrag = true;
    /// <summary>Seconds of game time between two updates of the shown rate.</summary>
    public float frequency = 0.5f;
    /// <summary>Decimals shown, used clamped to 0..10.</summary>
    public int nbDecimal = 1;

    private float accum;
    private int frames;
    private Color color = Color.White;
    private string sFPS = "";

    private static readonly Color Good = new(0, 1, 0), Poor = new(1, 0, 0), Bad = new(1, 235f / 255f, 4f / 255f);
    private static readonly Color WindowBackground = new(0.1f, 0.1f, 0.1f, 0.75f);
    private const float FontPixels = 14f;

    public override void Start() => StartCoroutine(FPS());

    public override void Update()
    {
        accum += World.Time.TimeScale / World.Time.DeltaTime;
        frames++;
    }

    private IEnumerator FPS()
    {
        while (true)
        {
            // The first step comes before any frame: nothing is shown until there is something to show.
            if (frames > 0) Show(accum / frames);
            accum = 0;
            frames = 0;
            yield return new WaitForSeconds(frequency);
        }
    }

    private void Show(float fps)
    {
        sFPS = fps.ToString("F" + Math.Clamp(nbDecimal, 0, 10));
        color = fps >= 30 ? Good : fps > 10 ? Poor : Bad;
    }

    // The rate's colour tints the whole window, its box as well as its white text.
    public override void OnGui()
    {
        Color tint = updateColor ? color : Color.White;
        Rect? dragArea = allowDrag ? new Rect(0, 0, World.ScreenWidth, World.ScreenHeight) : null;
        startRect = Gui.Window(0, startRect, WindowBackground * tint, sFPS + " FPS", tint, FontPixels, dragArea);
    }
}
