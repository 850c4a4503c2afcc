using Vorbalo.Engine.Services;

namespace Vorbalo.Engine;

/// <summary>The services a world runs with; tests pass in-memory ones.</summary>
public sealed record WorldServices(IPreferenceStore Prefs, IAnalytics Analytics, IDevice Device, IDebugLog Log);

/// <summary>
/// One running game: its objects, scenes, templates, clock, input and services. Everything runs on
/// the thread that steps it; <see cref="Current"/> is the world of the calling thread.
/// </summary>
public sealed partial class World
{
    [ThreadStatic] private static World? current;

    private readonly List<GameObject> objects = new();
    private readonly List<Component> components = new();
    private readonly List<Component> updateSnapshot = new();
    private List<Component> pendingStart = new();
    private List<Component> stillPending = new();
    private readonly List<Component> pendingAwake = new();
    private readonly Dictionary<string, Action> scenes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<GameObject>> templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private readonly string[] layerNames;
    private long nextCreationIndex;
    private int buildDepth;
    private string? pendingScene;
    private bool anyDestroyed;

    public World(WorldServices services, int screenWidth = 1080, int screenHeight = 1920, int? seed = null,
                 IReadOnlyList<string>? layers = null)
    {
        Services = services;
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        Random = new GameRandom(seed);
        Routines = new RoutineRunner(this);
        layerNames = ["Default", .. (layers ?? []).Where(l => l != "Default")];
        if (layerNames.Length > 32) throw new ArgumentException("At most 32 layers.", nameof(layers));
        MakeCurrent();
    }

    /// <summary>The world of the calling thread.</summary>
    public static World Current => current ?? throw new InvalidOperationException("No world runs on this thread.");

    public void MakeCurrent() => current = this;

    public WorldServices Services { get; }
    public IPreferenceStore Prefs => Services.Prefs;
    public IAnalytics Analytics => Services.Analytics;
    public IDevice Device => Services.Device;
    public IDebugLog Log => Services.Log;
    public GameRandom Random { get; }
    public FrameClock Time { get; } = new();
    public InputState Input { get; } = new();
    public RoutineRunner Routines { get; }
    public int ScreenWidth { get; private set; }
    public int ScreenHeight { get; private set; }
    public string ActiveSceneName { get; private set; } = "";

    /// <summary>
    /// When set, a hook, routine step or tween callback that throws ends only that call: the exception goes
    /// here (the desktop logs it) and the frame goes on. When null, as in tests, the frame stops with it.
    /// </summary>
    public Action<Exception>? HookFailure { get; set; }

    /// <summary>The filter of every guarded call: true when the failure was handed over and the frame goes on.</summary>
    internal bool Survive(Exception failure)
    {
        if (HookFailure is not { } handler) return false;
        handler(failure);
        return true;
    }
    public IReadOnlyList<GameObject> Objects => objects;
    /// <summary>The picture of the last frame, for the host to draw.</summary>
    public RenderList RenderList { get; } = new();

    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
    }

    // ---- registries ----

    public void RegisterScene(string name, Action build) => scenes[name] = build;
    public void RegisterTemplate(string path, Func<GameObject> build) => templates[path] = build;
    public void RegisterSprite(string path, Sprite sprite) => sprites[path] = sprite;

    public Sprite LoadSprite(string path) =>
        sprites.TryGetValue(path, out var sprite) ? sprite : throw new KeyNotFoundException($"No sprite at '{path}'.");

    /// <summary>The layer's number, or -1 when no layer has that name.</summary>
    public int NameToLayer(string name) => Array.IndexOf(layerNames, name);

    public int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (var name in names)
            if (NameToLayer(name) is var layer and >= 0) mask |= 1 << layer;
        return mask;
    }

    // ---- scenes ----

    /// <summary>Asks for a scene; it is loaded at the start of the next frame.</summary>
    public void LoadScene(string name)
    {
        if (!scenes.ContainsKey(name)) throw new KeyNotFoundException($"No scene named '{name}'.");
        pendingScene = name;
    }

    public bool IsSceneLoadPending => pendingScene is not null;

    private void CompletePendingLoad()
    {
        if (pendingScene is not { } name) return;
        pendingScene = null;
        foreach (var obj in objects)
            if (!Survives(obj)) obj.IsDestroyed = true;
        anyDestroyed = true;
        RemoveDestroyed();
        ActiveSceneName = name;
        Build(scenes[name]);
        CallEach(component => component.OnSceneLoaded(name), runningOnly: false);
    }

    private static bool Survives(GameObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
            if (t.GameObject.SurvivesSceneLoad) return true;
        return false;
    }

    public void DontDestroyOnLoad(GameObject target) => target.SurvivesSceneLoad = true;

    /// <summary>Runs a builder of several objects; their components awake together when it ends.</summary>
    private T Build<T>(Func<T> build)
    {
        buildDepth++;
        T result;
        try { result = build(); }
        finally { buildDepth--; }
        if (buildDepth == 0) AwakePending();
        return result;
    }

    private void Build(Action build) => Build(() => { build(); return true; });

    /// <summary>A new object tree from a template, placed at a world position.</summary>
    public GameObject Instantiate(string template, Vector3 position)
    {
        if (!templates.TryGetValue(template, out var build)) throw new KeyNotFoundException($"No template '{template}'.");
        return Build(() =>
        {
            var obj = build();
            obj.Transform.Position = position;
            return obj;
        });
    }

    // ---- objects ----

    internal long Register(GameObject obj)
    {
        objects.Add(obj);
        return nextCreationIndex++;
    }

    internal void OnComponentAdded(Component component)
    {
        components.Add(component);
        pendingStart.Add(component);
        if (buildDepth > 0) pendingAwake.Add(component);
        else Awake(component);
    }

    private void AwakePending()
    {
        for (int i = 0; i < pendingAwake.Count; i++) Awake(pendingAwake[i]);
        pendingAwake.Clear();
    }

    private void Awake(Component component)
    {
        if (component.Awoken || component.GameObject.IsDestroyed) return;
        component.Awoken = true;
        try { component.Awake(); }
        catch (Exception e) when (Survive(e)) { }
    }

    /// <summary>Destroys an object and its children: gone from finds and input at once, removed at the end of the frame.</summary>
    public void Destroy(GameObject target)
    {
        if (target.IsDestroyed) return;
        target.IsDestroyed = true;
        anyDestroyed = true;
        foreach (var child in target.Transform.Children) Destroy(child.GameObject);
    }

    private void RemoveDestroyed()
    {
        if (!anyDestroyed) return;
        anyDestroyed = false;
        foreach (var obj in objects)
            if (obj.IsDestroyed && obj.Transform.Parent is { GameObject.IsDestroyed: false }) obj.Transform.DetachFromParent();
        objects.RemoveAll(o => o.IsDestroyed);
        components.RemoveAll(c => c.GameObject.IsDestroyed);
        pendingStart.RemoveAll(c => c.GameObject.IsDestroyed);
    }

    public GameObject? Find(string nameOrPath)
    {
        int slash = nameOrPath.IndexOf('/');
        if (slash < 0)
        {
            foreach (var obj in objects)
                if (obj.Name == nameOrPath && obj.ActiveInHierarchy) return obj;
            return null;
        }
        string rootName = nameOrPath[..slash], rest = nameOrPath[(slash + 1)..];
        foreach (var obj in objects)
        {
            if (obj.Transform.Parent is not null || obj.Name != rootName || !obj.ActiveInHierarchy) continue;
            if (obj.Transform.Find(rest) is { GameObject: var found } && found.ActiveInHierarchy) return found;
        }
        return null;
    }

    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var component in components)
            if (component is T found && component.GameObject.ActiveInHierarchy) return found;
        return null;
    }

    public List<T> FindObjectsOfType<T>() where T : class
    {
        var result = new List<T>();
        FindObjectsOfType(result);
        return result;
    }

    /// <summary>Fills <paramref name="results"/> without allocating.</summary>
    public void FindObjectsOfType<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var component in components)
            if (component is T found && component.GameObject.ActiveInHierarchy) results.Add(found);
    }

    // ---- the frame ----

    /// <summary>One frame of <paramref name="realDelta"/> seconds, in the order the component base class states.</summary>
    public void Step(float realDelta)
    {
        MakeCurrent();
        Time.Advance(realDelta);
        CompletePendingLoad();
        StartPending();
        Input.BeginFrame();
        UpdateComponents();
        Routines.Resume();
        AdvanceTweens();
        RemoveDestroyed();
        DrawGui();
        RenderList.Build(this);
    }

    private void StartPending()
    {
        // Components created by a Start are started in the same pass, before any update.
        for (int i = 0; i < pendingStart.Count; i++)
        {
            var component = pendingStart[i];
            if (component.GameObject.IsDestroyed || component.Started) continue;
            if (!component.Awoken || !component.Enabled || !component.GameObject.ActiveInHierarchy)
            {
                stillPending.Add(component);
                continue;
            }
            component.Started = true;
            try { component.Start(); }
            catch (Exception e) when (Survive(e)) { }
        }
        (pendingStart, stillPending) = (stillPending, pendingStart);
        stillPending.Clear();
    }

    private void UpdateComponents() => CallEach(static component => component.Update(), runningOnly: true);

    private void DrawGui()
    {
        Gui.BeginFrame(this);
        CallEach(static component => component.OnGui(), runningOnly: true);
    }

    /// <summary>The application lost (true) or regained (false) the foreground.</summary>
    public void SetApplicationPaused(bool paused)
    {
        MakeCurrent();
        CallEach(component => component.OnApplicationPause(paused), runningOnly: false);
    }

    /// <summary>
    /// Calls <paramref name="hook"/> on every component on a live, active object, over a snapshot: components the
    /// hook adds wait for the next pass. With <paramref name="runningOnly"/>, only started and enabled ones (the
    /// frame's hooks); without, every one (the notices).
    /// </summary>
    private void CallEach(Action<Component> hook, bool runningOnly)
    {
        updateSnapshot.Clear();
        updateSnapshot.AddRange(components);
        foreach (var component in updateSnapshot)
            if ((!runningOnly || component.Started && component.Enabled) && !component.GameObject.IsDestroyed && component.GameObject.ActiveInHierarchy)
                try { hook(component); }
                catch (Exception e) when (Survive(e)) { }
    }
}
