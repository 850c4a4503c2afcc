namespace Vorbalo.Engine;

/// <summary>
/// Behaviour attached to a scene object. The world calls, in this order within one frame:
/// 1. a pending scene load completes: old objects go, the new scene is built, every new component's
///    <see cref="Awake"/> runs (all before any start), then <see cref="OnSceneLoaded"/> reaches every live component;
/// 2. <see cref="Start"/> of every component not started yet (before its first update);
/// 3. the host's touches and keys become readable;
/// 4. <see cref="Update"/> of every started, enabled component on an active object;
/// 5. timed routines resume; 6. tweens advance and call back; 7. destroyed objects are removed;
/// 8. <see cref="OnGui"/>, then the render list is built.
/// A component added at run time gets <see cref="Awake"/> at once (or at the end of the scene or template
/// build it belongs to) and <see cref="Start"/> before its first update.
/// A hook that throws ends there when the world has a <see cref="World.HookFailure"/> handler.
/// </summary>
public abstract class Component
{
    private GameObject? gameObject;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException("Component is not attached.");
    public Transform Transform => GameObject.Transform;
    public World World => GameObject.World;
    public bool Enabled { get; set; } = true;
    internal bool Awoken { get; set; }
    internal bool Started { get; set; }

    internal void Attach(GameObject owner) => gameObject = owner;

    public virtual void Awake() { }
    public virtual void Start() { }
    public virtual void Update() { }
    public virtual void OnSceneLoaded(string sceneName) { }
    public virtual void OnApplicationPause(bool paused) { }
    /// <summary>The immediate-mode window layer is drawn.</summary>
    public virtual void OnGui() { }

    /// <summary>Starts a timed routine: its first step runs inside this call; it dies with the object.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => World.Routines.Start(this, routine);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public static T? FindObjectOfType<T>() where T : class => World.Current.FindObjectOfType<T>();
    public static List<T> FindObjectsOfType<T>() where T : class => World.Current.FindObjectsOfType<T>();
    public static void Destroy(GameObject target) => target.World.Destroy(target);
    public static void DontDestroyOnLoad(GameObject target) => target.World.DontDestroyOnLoad(target);
    public static GameObject Instantiate(string template, Vector3 position) => World.Current.Instantiate(template, position);
}
