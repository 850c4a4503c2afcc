/*
 * Checks how ColorManager draws a colour, saves its name under "lastColor" and tints the scene.
 * Each run starts the game on a small test scene with a fixed seed; the store passed in is what
 * one run hands to the next. Since the saved name is the last colour drawn, the tests read it to
 * learn what was chosen.
 */
using Vorbalo.Engine;
using Vorbalo.Engine.Hosting;
using Vorbalo.Engine.Services;
using Vorbalo.Game.Art;
using Vorbalo.Game.Managers;
using Vorbalo.Game.Scenes;

namespace Vorbalo.Game.Tests.Managers;

public class ColorManagerTests
{
    /// <summary>
    /// The names of the sprites the manager tints; the scene must hold them under exactly these.
    /// </summary>
    private static readonly string[] Backs = ["ButtonResetBack", "ButtonClueBack", "CountClueBack"];

    /// <summary>A run of the game on a screen holding the camera, the three backs and the colour manager.</summary>
    private static HeadlessHost Run(InMemoryPreferenceStore prefs, int seed = 5)
    {
        var host = GameHost.Start(prefs, seed);
        host.World.RegisterScene("Tint", () =>
        {
            SceneParts.MainCamera(Color.White);
            foreach (var back in Backs)
                SceneParts.Sprite(back, GameSprites.Disc, Color.White, Vector3.Zero, Vector2.One);
            // Added last, when the camera and the sprites it colours already exist.
            new GameObject("ColorManager").AddComponent<ColorManager>();
        });
        host.World.LoadScene("Tint");
        host.Frame();
        return host;
    }

    private static ColorManager Manager(HeadlessHost host) => host.World.Find("ColorManager")!.GetComponent<ColorManager>()!;

    private static string LastColor(HeadlessHost host) => host.Prefs.GetString("lastColor");

    [Fact]
    public void A_run_never_opens_on_the_colour_the_run_before_it_ended_on()
    {
        var prefs = new InMemoryPreferenceStore();
        string first = LastColor(Run(prefs));

        // The same seed would draw the same colour first: it must be drawn again.
        string second = LastColor(Run(prefs));

        Assert.NotEqual("", first);
        Assert.NotEqual(first, second);
    }

    [Fact]
    public void A_saved_name_that_is_no_colour_is_no_obstacle()
    {
        string drawn = LastColor(Run(new InMemoryPreferenceStore()));
        var prefs = new InMemoryPreferenceStore();
        prefs.SetString("lastColor", "violet");

        // Both runs share a seed, so they draw the same colour first. The unknown name equals no
        // drawn one, so that first draw stands.
        Assert.Equal(drawn, LastColor(Run(prefs)));
    }

    [Fact]
    public void Two_draws_in_a_row_always_differ()
    {
        var host = Run(new InMemoryPreferenceStore());
        var drawn = new List<string> { LastColor(host) };
        for (int i = 0; i < 200; i++)
        {
            Manager(host).SetRandomColor();
            drawn.Add(LastColor(host));
        }

        // Pairs each draw with the next, which makes 200 pairs out of 201 names.
        Assert.All(drawn.Zip(drawn.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        // Also shows that avoiding repeats leaves none of the 14 colours out of reach.
        Assert.Equal(14, drawn.Distinct().Count());
    }

    [Fact]
    public void Amber_tints_the_background_light_and_the_backs_dark_and_lightens_the_gift_unclamped()
    {
        // Colours are only drawn here, not set, so the draw is repeated until amber is the saved
        // name.
        var host = Run(new InMemoryPreferenceStore());
        while (LastColor(host) != "amber") Manager(host).SetRandomColor();

        var dark = new Color(1, 179 / 255f, 1 / 255f);
        var light = new Color(1, 213 / 255f, 79 / 255f);
        Assert.Equal(dark, Manager(host).GetDarkColor());
        // The light colour is returned with 0.35 added to each channel and no cap: red becomes
        // 1.35 and green about 1.19. The camera background below has the plain light colour.
        Assert.Equal(new Color(1.35f, light.g + 0.35f, light.b + 0.35f), Manager(host).GetLightColor());
        Assert.Equal(light, host.World.MainCamera!.BackgroundColor);
        Assert.All(Backs, back => Assert.Equal(dark, host.World.Find(back)!.GetComponent<SpriteRenderer>()!.Color));
    }
}
