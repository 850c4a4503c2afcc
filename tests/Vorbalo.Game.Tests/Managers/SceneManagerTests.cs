/*
 * Checks the scene changer's fade, which covers the screen, loads the scene while it is covered
 * and then uncovers it. The constructor registers three small scenes on a headless host and shows
 * "Here"; each test then calls loadScene and advances time itself in fixed frames, so the state
 * after a given number of frames is known exactly. With 0.04 s frames and a half of 0.3 s, frames
 * 1 to 8 cover the screen, frame 9 swaps the scene and frames 10 to 17 uncover it.
 */
using Vorbalo.Engine;
using Vorbalo.Engine.Hosting;
using Vorbalo.Game.Managers;
using Vorbalo.Game.Scenes;
using static Vorbalo.Game.Managers.SceneManager;

namespace Vorbalo.Game.Tests.Managers;

public class SceneManagerTests
{
    // 0.04 s frames put no fade step on 1 or 0 exactly: seven steps inside each half of 0.3 s, the eighth beyond.
    private const float Dt = 0.04f;
    private const float Half = 0.3f;

    private readonly HeadlessHost host;
    /// <summary>
    /// How often each scene was built. A reload of the scene already shown leaves the active name
    /// unchanged, so it can only be seen here. xUnit makes a new instance for each test, so the
    /// counts start empty.
    /// </summary>
    private readonly Dictionary<string, int> builds = new();

    public SceneManagerTests()
    {
        host = GameHost.Start();
        foreach (var name in new[] { "Here", "There", "Elsewhere" })
            host.World.RegisterScene(name, () => Build(name));
        // The load is carried out in the frame that follows, so every test starts with "Here"
        // active and built once.
        host.World.LoadScene("Here");
        host.Frame(Dt);
    }

    private void Build(string name)
    {
        builds[name] = builds.GetValueOrDefault(name) + 1;
        SceneParts.MainCamera(Color.White);
        // The object's name is also the label key, and its text is a placeholder, so a localized
        // text found later must come from the relabelling after a load.
        new GameObject("settings_title").AddComponent<Text>().Value = "unlabelled";
    }

    /// <summary>
    /// Eases a linear t between 0 and 1: 0.5 stays 0.5, while the first step of a fade, 0.04 / 0.3
    /// = 0.133, gives only about 0.049.
    /// </summary>
    private static float Smoothstep(float t) => t * t * (3 - 2 * t);

    private float Opacity => host.Fade().Color.a;

    /// <summary>Frames until the fade is over, the opacity at the end of each.</summary>
    private List<float> RunFade()
    {
        var opacities = new List<float>();
        // There is no frame limit: the loop ends only once animationPlaying is false, and it runs
        // no frame at all when no fade is playing.
        while (Instance.animationPlaying)
        {
            host.Frame(Dt);
            opacities.Add(Opacity);
        }
        return opacities;
    }

    [Fact]
    public void The_fade_covers_the_screen_along_a_smoothstep_loads_and_uncovers_it_the_same_way()
    {
        Instance.loadScene("There", LoadingMode.Black, Half, false);
        Assert.Equal(0, Opacity);

        for (int k = 1; k <= 7; k++)
        {
            host.Frame(Dt);
            Assert.Equal(Smoothstep(k * Dt / Half), Opacity, 4);
        }
        // This frame reaches 0.32 s, past the half, so the opacity must stop at exactly 1 with the
        // load requested but not yet carried out.
        host.Frame(Dt);
        Assert.Equal(1, Opacity);
        Assert.True(host.World.IsSceneLoadPending);
        Assert.Equal("Here", host.World.ActiveSceneName);

        host.Frame(Dt);
        Assert.Equal("There", host.World.ActiveSceneName);
        Assert.Equal(1, Opacity);
        // The frame that swapped the scene does not count towards the uncovering, so k restarts at
        // 1 and the curve is read from 1 downwards.
        for (int k = 1; k <= 7; k++)
        {
            host.Frame(Dt);
            Assert.Equal(Smoothstep(1 - k * Dt / Half), Opacity, 4);
        }
        host.Frame(Dt);
        Assert.Equal(0, Opacity);
        Assert.False(Instance.animationPlaying);
        Assert.False(Instance.newSceneLoaded);
        Assert.Equal(Color.Black.WithAlpha(0), host.Fade().Color);
    }

    [Fact]
    public void The_fade_is_drawn_over_every_scene_camera_across_the_whole_view()
    {
        Instance.loadScene("There", LoadingMode.White, Half, false);
        // Eight frames stop at full cover with the load still pending, so the fade is inspected
        // over the cameras of "Here".
        host.RunFrames(8, Dt);

        var top = host.World.RenderList.Passes[^1];
        Assert.Equal(100, top.Depth);
        Assert.False(top.ClearColor);
        var fade = Assert.Single(top.Items);
        Assert.Equal(Color.White, fade.Color);
        Assert.True(fade.WorldMatrix.M11 >= 2 * top.HalfWidth && fade.WorldMatrix.M22 >= 2 * top.HalfHeight);
        Assert.DoesNotContain(host.World.RenderList.Passes[0].Items, item => item.Sprite == fade.Sprite);
    }

    [Theory]
    [InlineData(LoadingMode.Black, 0f, 0f, 0f)]
    [InlineData(LoadingMode.White, 1f, 1f, 1f)]
    [InlineData(LoadingMode.Orange, 0.97f, 0.33f, 0.02f)]
    public void Each_mode_fades_in_its_colour_both_ways(LoadingMode mode, float r, float g, float b)
    {
        Instance.loadScene("There", mode, Half, false);
        // Frame 4 lies in the covering half and frame 12 in the uncovering one. Both comparisons
        // force alpha to 1 so that only the colour counts.
        host.RunFrames(4, Dt);
        Assert.Equal(new Color(r, g, b), host.Fade().Color.WithAlpha(1));
        host.RunFrames(8, Dt);
        Assert.Equal(new Color(r, g, b), host.Fade().Color.WithAlpha(1));
    }

    [Fact]
    public void A_second_request_in_the_same_frame_is_dropped_even_for_another_scene()
    {
        Instance.loadScene("There", LoadingMode.Black, Half, false);
        // Scene and colour both differ from the first request, so either of them leaking into the
        // running fade would show below.
        Instance.loadScene("Elsewhere", LoadingMode.White, 0.5f, true);
        RunFade();
        // A request that was queued instead of dropped would need 0.5 s each way, so two seconds
        // are enough to catch a late replay.
        host.RunSeconds(2, Dt);

        Assert.Equal("There", host.World.ActiveSceneName);
        Assert.False(builds.ContainsKey("Elsewhere"));
        Assert.Equal(Color.Black.WithAlpha(0), host.Fade().Color);
    }

    [Fact]
    public void A_request_during_the_fade_out_is_dropped_not_replayed()
    {
        Instance.loadScene("There", LoadingMode.Black, Half, false);
        // Frame 11 is the second uncovering step: t is 1 - 0.08 / 0.3 = 0.733, an opacity of about
        // 0.82.
        host.RunFrames(11, Dt);
        Assert.Equal("There", host.World.ActiveSceneName);
        Assert.InRange(Opacity, 0.01f, 0.99f);

        Instance.loadScene("Elsewhere", LoadingMode.Orange, 0.5f, false);
        RunFade();
        host.RunSeconds(2, Dt);

        Assert.Equal("There", host.World.ActiveSceneName);
        Assert.Equal(0, Opacity);
    }

    /// <summary>
    /// The constructor has already built "Here" once, so 1 means that the request was ignored and 2
    /// that the scene was reloaded once.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void The_scene_shown_is_reloaded_only_when_asked_for_again(bool sameLevel, int expectedBuilds)
    {
        Instance.loadScene("Here", LoadingMode.Black, Half, sameLevel);
        RunFade();
        host.RunSeconds(1, Dt);

        Assert.Equal(expectedBuilds, builds["Here"]);
        Assert.Equal(0, host.Fade().Color.a);
    }

    [Fact]
    public void Every_load_relabels_the_new_scene_in_the_stored_language()
    {
        host.Prefs.SetString("Lang", "FR");
        // Looked up only after the language is stored. Two loads follow because a relabelling done
        // just once would pass the first check.
        string expected = LocalizationManager.Instance.GetFieldLocalized("settings_title");

        Instance.loadScene("There", LoadingMode.Black, Half, false);
        RunFade();
        Assert.Equal(expected, host.World.Find("settings_title")!.GetComponent<Text>()!.Value);

        Instance.loadScene("Elsewhere", LoadingMode.Black, Half, false);
        RunFade();
        Assert.Equal(expected, host.World.Find("settings_title")!.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void A_manager_that_a_scene_provides_is_the_instance_and_survives_the_loads()
    {
        host.World.RegisterScene("Provided", () =>
        {
            SceneParts.MainCamera(Color.White);
            new GameObject("Changer").AddComponent<SceneManager>();
        });
        host.World.LoadScene("Provided");
        host.Frame(Dt);
        var provided = host.World.Find("Changer")!.GetComponent<SceneManager>();

        Assert.Same(provided, Instance);
        Instance.loadScene("There", LoadingMode.Black, Half, false);
        RunFade();

        Assert.Same(provided, Instance);
        // "There" builds no manager of its own, so a single one that is still the same object must
        // have been carried over.
        Assert.Single(host.World.FindObjectsOfType<SceneManager>());
    }
}
