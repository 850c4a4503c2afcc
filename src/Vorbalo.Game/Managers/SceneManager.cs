using Vorbalo.Engine;
using Vorbalo.Game.Art;
using Vorbalo.Game.Scenes;
using Vorbalo.Game.Utils;

namespace Vorbalo.Game.Managers;

/// <summary>
/// Every scene change goes through here, behind a full-screen colour that fades in, covers the screen
/// while the next scene loads, and fades out again. One change at a time: a request made while a fade
/// runs is dropped, not queued. The fade's camera and sprite survive every load, like the manager.
/// </summary>
public sealed class SceneManager : Component
{
    /// <summary>The colour of a fade; its opacity follows the fade.</summary>
    public enum LoadingMode { Black, White, Orange }

    // One per thread, like the world it belongs to.
    [ThreadStatic] private static SceneManager? _instance;

    private bool init;
    private GameObject parentObject = null!;
    internal bool newSceneLoaded;
    private GameObject _cam = null!;
    private GameObject _sprite = null!;
    private SpriteRenderer spriteRenderer = null!;
    private AnimationCurve ac = null!;
    private string nameSceneAnim = "";
    private float lastTimeAnim;
    internal bool animationPlaying;
    private Color colorCodeIN = Color.Clear;
    private Color colorCodeOUT = Color.Clear;

    /// <summary>The cached instance, else one found in the scene, else a new one; always set up, so it
    /// survives scene loads however it came to be.</summary>
    public static SceneManager Instance
    {
        get
        {
            var manager = ServiceInstance.Resolve(ref _instance, static _ => { });
            manager.Init();
            return manager;
        }
    }

    public override void Start()
    {
        if (!init) Init();
    }

    private void Init()
    {
        if (init) return;
        parentObject = GameObject;
        parentObject.Transform.Position = Vector3.Zero;
        parentObject.Transform.EulerZ = 0;

        // Clears nothing and sees only its own layer, so it draws over whatever the scene's cameras drew.
        _cam = new GameObject("CameraScenesChanges", parentObject.Transform);
        var camera = _cam.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.Nothing;
        camera.CullingMask = World.GetMask(Layers.SceneChanges);
        camera.NearClipPlane = 0.3f;
        camera.FarClipPlane = 100;
        camera.Depth = 100;

        _sprite = new GameObject("sprite", _cam.Transform) { Layer = World.NameToLayer(Layers.SceneChanges) };
        _sprite.Transform.LocalScale = new Vector3(1000, 1000, 1);
        _sprite.Transform.Position = new Vector3(0, 0, 2);
        spriteRenderer = _sprite.AddComponent<SpriteRenderer>();
        spriteRenderer.Sprite = World.LoadSprite(GameSprites.Flash);
        spriteRenderer.Color = spriteRenderer.Color.WithAlpha(0);

        // Smoothstep: 3t² − 2t³ on [0, 1].
        ac = new AnimationCurve(new AnimationCurve.Keyframe(0, 0), new AnimationCurve.Keyframe(1, 1));

        DontDestroyOnLoad(parentObject);
        init = true;
    }

    /// <summary>Fades to <paramref name="nameScene"/> over <paramref name="lastTime"/> seconds each way. Dropped while
    /// a fade runs, and for the scene already shown unless <paramref name="sameLevel"/> allows reloading it.</summary>
    public void loadScene(string nameScene, LoadingMode loadingMode, float lastTime, bool sameLevel)
    {
        if (animationPlaying) return;
        if (World.ActiveSceneName == nameScene && !sameLevel) return;
        nameSceneAnim = nameScene;
        lastTimeAnim = lastTime;
        if (ColorOf(loadingMode) is { } color) colorCodeIN = colorCodeOUT = color;
        // Its first step marks the fade as running before this call returns.
        StartCoroutine(PlayAnimation());
    }

    // Any other mode keeps the colour of the previous fade.
    private static Color? ColorOf(LoadingMode mode) => mode switch
    {
        LoadingMode.Black => new Color(0, 0, 0),
        LoadingMode.White => new Color(1, 1, 1),
        LoadingMode.Orange => new Color(0.97f, 0.33f, 0.02f),
        _ => null,
    };

    public override void OnSceneLoaded(string sceneName)
    {
        newSceneLoaded = true;
        LocalizationManager.Instance.SetSceneLocalized();
    }

    private IEnumerator PlayAnimation()
    {
        float f = 0;
        animationPlaying = true;
        Show(colorCodeIN, ac.Evaluate(f));
        yield return null;

        for (f += Step(); f <= 1; f += Step())
        {
            Show(colorCodeIN, ac.Evaluate(f));
            yield return null;
        }
        Show(colorCodeIN, 1);
        World.LoadScene(nameSceneAnim);

        // The load completes at the start of a later frame; the screen stays covered until then.
        while (!newSceneLoaded) yield return null;
        f = 1;
        Show(colorCodeOUT, ac.Evaluate(f));
        yield return null;

        for (f -= Step(); f >= 0; f -= Step())
        {
            Show(colorCodeOUT, ac.Evaluate(f));
            yield return null;
        }
        Show(colorCodeOUT, 0);
        newSceneLoaded = false;
        animationPlaying = false;
    }

    private float Step() => 1 / lastTimeAnim * World.Time.DeltaTime;

    private void Show(Color color, float opacity) => spriteRenderer.Color = color.WithAlpha(opacity);
}
