/*
 * Drives touches and the back key through a headless host and checks what InputManager passes on
 * to touchable objects and scenes. The constructor builds a small scene named Board, whose Probe
 * objects write the hooks they hear into two static lists. Slide plays a scripted finger movement
 * over named places, and the tests then compare the lists with the expected order. The tests of
 * the back key and back button mostly start real game scenes instead, through GameHost or the
 * local PlayScreen helper, and look at quit requests, the fade and the active scene.
 */
using Vorbalo.Engine;
using Vorbalo.Engine.Hosting;
using Vorbalo.Game.Debug;
using Vorbalo.Game.Input;
using Vorbalo.Game.Managers;
using Vorbalo.Game.Play;
using Vorbalo.Game.Scenes;

namespace Vorbalo.Game.Tests.Managers;

public class InputManagerTests
{
    /// <summary>Writes every hook it hears into the journal, under its object's name.</summary>
    private sealed class Probe : InputFeedback
    {
        /// <summary>
        /// Both lists are static because the scene builder creates the probes and the tests hold no
        /// reference to them. The test class constructor must therefore empty them before each
        /// test.
        /// </summary>
        public static readonly List<string> Journal = new();
        public static readonly List<(string name, Vector2 delta)> Deltas = new();

        public override void Touch() => Journal.Add($"{GameObject.Name}.Touch");
        public override void StartTouch() => Journal.Add($"{GameObject.Name}.StartTouch");
        public override void EndTouch() => Journal.Add($"{GameObject.Name}.EndTouch");
        public override void TouchGeneralEnd() => Journal.Add($"{GameObject.Name}.TouchGeneralEnd");
        public override void PointerDelta(Vector2 pointerDelta) => Deltas.Add((GameObject.Name, pointerDelta));
    }

    // a, b and c in a row; d touchable by type but on the default layer; e under a plain collider "lid".
    private static readonly Dictionary<string, Vector2> Places = new()
    {
        ["a"] = new(-1.5f, 0), ["b"] = new(0, 0), ["c"] = new(1.5f, 0), ["d"] = new(-1.5f, 2), ["e"] = new(1.5f, 2),
        ["none"] = new(0, -3),
    };

    /// <summary>
    /// This is also the order in which Board creates the probes, and the assertions expect
    /// broadcast hooks to arrive in it.
    /// </summary>
    private static readonly string[] AllProbes = ["a", "b", "c", "d", "e"];

    private readonly HeadlessHost host = GameHost.Start();

    public InputManagerTests()
    {
        Probe.Journal.Clear();
        Probe.Deltas.Clear();
        // The builder runs when the scene is loaded, so loading Board again creates a fresh set of
        // objects.
        host.World.RegisterScene("Board", () =>
        {
            SceneParts.MainCamera(Color.White);
            SceneParts.InputManagerOnce();
            foreach (var name in new[] { "a", "b", "c" })
                SceneParts.Touchable<Probe>(name, new Vector3(Places[name], 0), Vector2.One);
            // No layer is set here, so d has the collider and the feedback component but must not
            // receive directed touches.
            var d = new GameObject("d");
            d.Transform.Position = new Vector3(Places["d"], 0);
            d.AddComponent<BoxCollider2D>();
            d.AddComponent<Probe>();
            SceneParts.Touchable<Probe>("e", new Vector3(Places["e"], 0), Vector2.One);
            // The lid lies on the touch layer at the same place as e but has no feedback
            // component, so a touch there is expected to reach neither of them.
            var lid = new GameObject("lid") { Layer = host.World.NameToLayer(Layers.InputDetection) };
            lid.Transform.Position = new Vector3(Places["e"], 0);
            lid.AddComponent<BoxCollider2D>();
        });
        host.World.LoadScene("Board");
        host.Frame();
    }

    /// <summary>The finger comes down on the first place, moves to each next one ("=" stays a frame) and lifts there.</summary>
    private void Slide(string script)
    {
        var steps = script.Split(' ');
        host.Press(Places[steps[0]]);
        host.Frame();
        foreach (var step in steps.Skip(1))
        {
            if (step != "=") host.MoveTo(Places[step]);
            host.Frame();
        }
        host.Release();
        host.Frame();
    }

    /// <summary>
    /// A finger that lands on nothing and slides onto a starts it with Touch, not StartTouch. A
    /// finger that slides off a and lifts over nothing leaves a without an EndTouch.
    /// </summary>
    [Theory]
    [InlineData("none a b c", "a.Touch b.Touch c.Touch c.EndTouch")]
    [InlineData("a b", "a.StartTouch b.Touch b.EndTouch")]
    [InlineData("a none", "a.StartTouch")]
    [InlineData("a = =", "a.StartTouch a.Touch a.Touch a.EndTouch")]
    [InlineData("d", "")]
    [InlineData("e", "")]
    public void Each_touch_reaches_the_object_under_it_by_phase_and_its_end_reaches_every_touchable_object(string script, string expected)
    {
        Slide(script);

        var directed = Probe.Journal.Where(entry => !entry.EndsWith(".TouchGeneralEnd")).ToList();
        Assert.Equal(expected, string.Join(" ", directed));
        // Skipping as many entries as there were directed ones also checks the order: the general
        // ends must all come after the directed hooks, once per probe. Even d and e hear them.
        var ends = Probe.Journal.Skip(directed.Count).ToList();
        Assert.Equal(AllProbes.Select(name => $"{name}.TouchGeneralEnd"), ends);
    }

    [Fact]
    public void Every_touchable_object_hears_each_movement_in_world_units_and_none_on_the_first_frame()
    {
        host.Press(Places["a"]);
        host.Frame();
        host.MoveTo(Places["b"]);
        host.Frame();

        // The first five entries belong to the frame of the press, where there is no earlier
        // position to measure from. The rest come from the move from x = -1.5 to x = 0, hence 1.5
        // in world units.
        Assert.Equal(AllProbes.Select(name => (name, Vector2.Zero)), Probe.Deltas.Take(5));
        Assert.Equal(AllProbes.Select(name => (name, new Vector2(1.5f, 0))), Probe.Deltas.Skip(5));
    }

    [Fact]
    public void Two_fingers_measure_their_movements_from_one_shared_old_position()
    {
        var manager = host.World.FindObjectOfType<InputManager>()!;
        float coeff = manager.coeffSpeed;
        Vector2 p = new(300, 900), q = new(700, 1100);
        host.World.Input.QueueTouch(new Touch(0, p, TouchPhase.Began));
        host.World.Input.QueueTouch(new Touch(1, q, TouchPhase.Began));
        host.Frame();
        // The deltas of the two landing fingers are dropped; what stays behind in the manager is
        // the last position it handled, that of the second finger.
        Probe.Deltas.Clear();

        host.World.Input.QueueTouch(new Touch(0, p + new Vector2(10, 0), TouchPhase.Moved));
        host.World.Input.QueueTouch(new Touch(1, q + new Vector2(0, 20), TouchPhase.Moved));
        host.Frame();

        // The first finger is measured from the second finger's old position: (310, 900) - (700,
        // 1100) = (-390, -200). That makes (310, 900) the shared old position, so the second
        // finger gets (700, 1120) - (310, 900) = (390, 220). Both are divided by the coefficient,
        // 192.
        var first = (p + new Vector2(10, 0) - q) / coeff;
        var second = (q + new Vector2(0, 20) - (p + new Vector2(10, 0))) / coeff;
        // The probes all hear the first finger's delta before any of them hears the second's.
        Assert.Equal(AllProbes.Select(_ => first).Concat(AllProbes.Select(_ => second)), Probe.Deltas.Select(d => d.delta));
        Assert.Equal(1920f / 10, coeff);
    }

    [Fact]
    public void The_input_manager_stays_the_only_one_across_scene_loads()
    {
        var manager = host.World.FindObjectOfType<InputManager>();

        // Board calls InputManagerOnce again on this load, which must not add a second manager.
        host.World.LoadScene("Board");
        host.Frame();

        Assert.Same(manager, Assert.Single(host.World.FindObjectsOfType<InputManager>()));
        // Two managers would each handle the touch and double these entries.
        Slide("a");
        Assert.Equal("a.StartTouch a.EndTouch", string.Join(" ", Probe.Journal.Where(entry => !entry.EndsWith(".TouchGeneralEnd"))));
    }

    [Theory]
    [InlineData("Startup", 0)]
    [InlineData("Menu", 1)]
    public void The_back_key_quits_on_the_menu_only(string scene, int quits)
    {
        var game = GameHost.StartAt(scene, GameHost.Launched());
        game.Frame();

        game.PressKey(Key.Escape);
        game.Frame();

        Assert.Equal(quits, game.Device.QuitRequests);
        // No SceneManager was created, so the key started no fade in either scene.
        Assert.Null(game.World.FindObjectOfType<SceneManager>());
    }

    [Fact]
    public void The_back_key_on_a_play_screen_without_its_state_machine_is_dropped()
    {
        // The scene carries the play screen's name but has no GameStateMachine, so the back key
        // must cope with not finding one.
        host.World.RegisterScene(GameScene.Name, () =>
        {
            SceneParts.MainCamera(Color.White);
            SceneParts.InputManagerOnce();
        });
        host.World.LoadScene(GameScene.Name);
        host.Frame();

        host.PressKey(Key.Escape);
        host.Frame();
        // A fade would have had time to begin or to change the scene during this second.
        host.RunSeconds(1);

        Assert.Equal(GameScene.Name, host.World.ActiveSceneName);
        Assert.Null(host.World.FindObjectOfType<SceneManager>());
    }

    [Fact]
    public void The_debug_shortcut_fades_to_the_menu_in_orange_from_any_scene()
    {
        // The shortcut is added to the running Board scene, which shows that it needs nothing from
        // the menu or the play screen.
        SceneParts.Touchable<InputDetectionSceneNavigation>("Shortcut", new Vector3(0, -4, 0), Vector2.One);
        host.Frame();

        host.Tap("Shortcut");

        // Alpha changes as the fade advances, so it is forced to 1 and only the colour itself is
        // compared.
        Assert.Equal(new Color(0.97f, 0.33f, 0.02f), host.Fade().Color.WithAlpha(1));
        Assert.True(host.RunUntil(() => host.World.ActiveSceneName == MenuScene.Name, 1));
    }

    /// <summary>The play screen of a player who has launched before, on its first frame.</summary>
    private static (HeadlessHost game, GameStateMachine gsm) PlayScreen()
    {
        var prefs = GameHost.Launched();
        prefs.SetInt("PackID", 3);
        var game = GameHost.StartAt(GameScene.Name, prefs);
        game.Frame();
        return (game, game.World.Find("GameManager")!.GetComponent<GameStateMachine>()!);
    }

    [Fact]
    public void The_back_key_on_the_play_screen_fades_to_the_menu_only_while_the_level_is_played()
    {
        var (game, gsm) = PlayScreen();
        Assert.NotEqual(GameStateMachine.AnimState.GamePlay, gsm.state);
        game.PressKey(Key.Escape);
        game.Frame();
        // Either no SceneManager exists or it is idle; both mean that the early key press was
        // dropped.
        Assert.False(game.World.FindObjectOfType<SceneManager>()?.animationPlaying ?? false);

        Assert.True(game.RunUntil(() => gsm.state == GameStateMachine.AnimState.GamePlay, 10));
        game.PressKey(Key.Escape);
        game.Frame();
        Assert.Equal(new Color(0.97f, 0.33f, 0.02f), game.Fade().Color.WithAlpha(1));

        Assert.True(game.RunUntil(() => game.World.ActiveSceneName == MenuScene.Name, 1));
        // The first two key presses must not have counted as quit requests, or the later count of
        // 1 would prove nothing.
        Assert.Equal(0, game.Device.QuitRequests);
        // The menu quits at once, even while its fade is still clearing.
        Assert.True(SceneManager.Instance.animationPlaying);
        game.PressKey(Key.Escape);
        game.Frame();
        Assert.Equal(1, game.Device.QuitRequests);
    }

    [Fact]
    public void The_back_button_fades_to_the_menu_only_while_the_level_is_played()
    {
        var (game, gsm) = PlayScreen();
        game.Tap("ButtonBack");
        // The tap came before GamePlay, so it must not even create the SceneManager.
        Assert.Null(game.World.FindObjectOfType<SceneManager>());

        Assert.True(game.RunUntil(() => gsm.state == GameStateMachine.AnimState.GamePlay, 10));
        game.Tap("ButtonBack");

        Assert.Equal(new Color(0.97f, 0.33f, 0.02f), game.Fade().Color.WithAlpha(1));
        Assert.True(game.RunUntil(() => game.World.ActiveSceneName == MenuScene.Name, 1));
    }
}
