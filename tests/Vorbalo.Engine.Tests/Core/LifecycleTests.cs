/*
 * Pins down the order in which the engine calls component hooks, and when objects appear in and
 * vanish from lookups. Probe writes its hooks to a static journal, and the tests drive a headless
 * host frame by frame and compare the whole journal, so order counts as much as content. The host
 * field is built anew for each test, and objects made with a plain constructor land in its world.
 */
using Vorbalo.Engine.Hosting;

namespace Vorbalo.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>Writes every hook it receives into the test's journal, under its object's name.</summary>
    private sealed class Probe : Component
    {
        /// <summary>
        /// Static because the engine creates the probes and the test holds no reference to them;
        /// all probes of a test therefore write into one list.
        /// </summary>
        public static List<string> Journal = new();
        public override void Awake() => Journal.Add($"awake {GameObject.Name}");
        public override void Start() => Journal.Add($"start {GameObject.Name}");
        public override void Update() => Journal.Add($"update {GameObject.Name}");
        public override void OnSceneLoaded(string sceneName) => Journal.Add($"loaded {GameObject.Name}");
    }

    private readonly HeadlessHost host = HeadlessHost.Create();
    /// <summary>
    /// Each read installs a fresh list in Probe and returns it. A test must read it once, before
    /// any probe awakes, and keep the result in a local; a second read would detach that local from
    /// what the probes write.
    /// </summary>
    private List<string> Journal => Probe.Journal = new();

    [Fact]
    public void A_loaded_scene_awakes_everything_then_notifies_then_starts_then_updates()
    {
        var journal = Journal;
        host.World.RegisterScene("First", () => Survivor());
        host.World.RegisterScene("Second", () =>
        {
            new GameObject("a").AddComponent<Probe>();
            new GameObject("b").AddComponent<Probe>();
        });
        host.World.LoadScene("First");
        host.Frame();
        // Drops the hooks of the first scene, so that only the change to the second one is
        // compared.
        journal.Clear();

        host.World.LoadScene("Second");
        // LoadScene only records the request: the old scene stays active until the next frame
        // performs the switch.
        Assert.Equal("First", host.World.ActiveSceneName);
        host.Frame();

        Assert.Equal("Second", host.World.ActiveSceneName);
        // The survivor neither awakes nor starts again, yet it is told of the new scene and, being
        // older, comes before a and b in each round.
        Assert.Equal(["awake a", "awake b", "loaded survivor", "loaded a", "loaded b", "start a", "start b",
                      "update survivor", "update a", "update b"], journal);
        Assert.Null(host.World.Find("gone"));
        Assert.NotNull(host.World.Find("survivor"));
    }

    private static void Survivor()
    {
        var survivor = new GameObject("survivor");
        survivor.AddComponent<Probe>();
        Component.DontDestroyOnLoad(survivor);
        new GameObject("gone").AddComponent<Probe>();
    }

    private sealed class Spawner : Component
    {
        public override void Update()
        {
            // Frames count from 1, so this fires during the second frame only.
            if (World.Time.FrameCount == 2) new GameObject("late").AddComponent<Probe>();
        }
    }

    [Fact]
    public void A_component_added_during_a_frame_awakes_at_once_and_starts_before_its_first_update()
    {
        var journal = Journal;
        new GameObject("spawner").AddComponent<Spawner>();
        host.RunFrames(2);
        // Awake runs inside AddComponent, but Start and Update wait for frame 3, as the probe
        // joined while frame 2 was already updating.
        Assert.Equal(["awake late"], journal);
        host.Frame();
        Assert.Equal(["awake late", "start late", "update late"], journal);
    }

    [Fact]
    public void A_destroyed_object_is_gone_from_finds_at_once_with_its_children()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.Transform);
        child.AddComponent<BoxCollider2D>();
        host.Frame();

        Component.Destroy(parent);

        Assert.Null(host.World.Find("parent"));
        Assert.Null(host.World.Find("child"));
        Assert.Null(host.World.FindObjectOfType<BoxCollider2D>());
        // Finds skip the destroyed objects at once, while the world's object list is only checked
        // after one more frame.
        host.Frame();
        Assert.DoesNotContain(child, host.World.Objects);
    }

    [Fact]
    public void Finds_go_by_name_by_path_and_by_type_among_active_objects()
    {
        var root = new GameObject("Panel");
        var button = new GameObject("Button", root.Transform);
        var label = new GameObject("Label", button.Transform);
        label.AddComponent<Text>();
        var hidden = new GameObject("Hidden");
        hidden.AddComponent<Text>();
        hidden.SetActive(false);

        Assert.Same(label, host.World.Find("Panel/Button/Label"));
        Assert.Same(button, host.World.Find("Button"));
        // A path has to begin at a root object, and Button lies under Panel; a bare name, as in
        // the line above, matches at any depth.
        Assert.Null(host.World.Find("Button/Label"));
        Assert.Null(host.World.Find("Hidden"));
        Assert.Single(host.World.FindObjectsOfType<Text>());
        button.SetActive(false);
        // Label is itself still active, but an inactive parent hides it from world finds.
        // Transform.Find below walks the children whatever their state.
        Assert.Null(host.World.Find("Label"));
        Assert.Same(label.Transform, root.Transform.Find("Button/Label"));
    }

    [Fact]
    public void A_template_builds_a_whole_tree_before_any_of_it_awakes()
    {
        var journal = Journal;
        host.World.RegisterTemplate("Prefabs/Pair", () =>
        {
            var top = new GameObject("top");
            top.AddComponent<Probe>();
            new GameObject("inner", top.Transform).AddComponent<Probe>();
            journal.Add("built");
            return top;
        });

        var made = Component.Instantiate("Prefabs/Pair", new Vector3(2, 3, 0));

        // Awake is held back until the builder returns, so a hook can rely on the whole tree being
        // there. Outside a template, AddComponent awakes the probe immediately.
        Assert.Equal(["built", "awake top", "awake inner"], journal);
        Assert.Equal(new Vector3(2, 3, 0), made.Transform.Position);
        Assert.Equal(new Vector3(2, 3, 0), made.Transform.Find("inner")!.Position);
    }

    [Fact]
    public void Frame_time_is_clamped_then_scaled()
    {
        host.World.Time.TimeScale = 0.5f;
        host.Frame(0.5f);
        // The 0.5 s step is cut to 0.1 s, which is the unscaled time, and then halved by the time
        // scale to 0.05 s. Scaling first would give 0.25 s and clamp to 0.1 s.
        Assert.Equal(0.05f, host.World.Time.DeltaTime, 6);
        Assert.Equal(0.1f, host.World.Time.UnscaledDeltaTime, 6);
    }
}
