using Vorbalo.Engine.Services;

namespace Vorbalo.Engine.Hosting;

/// <summary>
/// Runs a world without a window: a manual clock at a fixed frame rate and one scripted finger.
/// Tests load a scene, run simulated seconds, touch objects or world points and read the world back.
/// </summary>
public sealed class HeadlessHost
{
    public const float FrameTime = 1f / 60f;

    private bool fingerDown;
    private bool fingerBegan;
    private bool fingerMoved;
    private bool fingerReleased;
    private Vector2 fingerScreen;

    public HeadlessHost(World world) => World = world;

    /// <summary>A host over a new world with in-memory services.</summary>
    public static HeadlessHost Create(InMemoryPreferenceStore? prefs = null, int screenWidth = 1080, int screenHeight = 1920,
                                      int seed = 1, IReadOnlyList<string>? layers = null)
    {
        var services = new WorldServices(prefs ?? new InMemoryPreferenceStore(), new AnalyticsRecorder(), new HeadlessDevice(), new MemoryDebugLog());
        return new HeadlessHost(new World(services, screenWidth, screenHeight, seed, layers));
    }

    public World World { get; }
    public InMemoryPreferenceStore Prefs => (InMemoryPreferenceStore)World.Prefs;
    public AnalyticsRecorder Analytics => (AnalyticsRecorder)World.Analytics;
    public HeadlessDevice Device => (HeadlessDevice)World.Device;
    public MemoryDebugLog Log => (MemoryDebugLog)World.Log;

    public void Frame(float dt = FrameTime)
    {
        QueueFinger();
        World.Step(dt);
    }

    public void RunFrames(int frames, float dt = FrameTime)
    {
        for (int i = 0; i < frames; i++) Frame(dt);
    }

    /// <summary>Whole frames covering <paramref name="seconds"/> of simulated time.</summary>
    public void RunSeconds(double seconds, float dt = FrameTime) => RunFrames((int)Math.Ceiling(seconds / dt - 1e-6), dt);

    /// <summary>Runs frames until the condition holds; false if it never did within the time.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds = 30, float dt = FrameTime)
    {
        for (double t = 0; t <= maxSeconds; t += dt)
        {
            if (condition()) return true;
            Frame(dt);
        }
        return condition();
    }

    /// <summary>A tap on the object: down in one frame, up in the next.</summary>
    public void Tap(string objectName) => Tap(PositionOf(objectName));

    public void Tap(Vector2 worldPoint)
    {
        Press(worldPoint);
        Frame();
        Release();
        Frame();
    }

    public void Press(string objectName) => Press(PositionOf(objectName));

    /// <summary>The finger comes down at a world point in the next frame.</summary>
    public void Press(Vector2 worldPoint)
    {
        fingerScreen = ToScreen(worldPoint);
        fingerDown = fingerBegan = true;
        fingerReleased = fingerMoved = false;
    }

    /// <summary>The held finger moves to a world point in the next frame.</summary>
    public void MoveTo(Vector2 worldPoint)
    {
        fingerScreen = ToScreen(worldPoint);
        fingerMoved = true;
    }

    public void MoveTo(string objectName) => MoveTo(PositionOf(objectName));

    /// <summary>The finger leaves the glass in the next frame.</summary>
    public void Release() => fingerReleased = fingerDown;

    public void PressKey(Key key) => World.Input.QueueKeyDown(key);

    public Vector2 PositionOf(string objectName)
    {
        var obj = World.Find(objectName) ?? throw new InvalidOperationException($"No active object '{objectName}'.");
        var p = obj.Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    public Vector2 ToScreen(Vector2 worldPoint)
    {
        var camera = World.MainCamera ?? throw new InvalidOperationException("The scene has no main camera.");
        var screen = camera.WorldToScreenPoint(new Vector3(worldPoint, 0));
        return new Vector2(screen.X, screen.Y);
    }

    private void QueueFinger()
    {
        if (!fingerDown) return;
        var phase = fingerBegan ? TouchPhase.Began
                  : fingerReleased ? TouchPhase.Ended
                  : fingerMoved ? TouchPhase.Moved
                  : TouchPhase.Stationary;
        World.Input.QueueTouch(new Touch(0, fingerScreen, phase));
        fingerBegan = fingerMoved = false;
        if (phase == TouchPhase.Ended) fingerDown = fingerReleased = false;
    }
}
