/*
 * Checks the clue counter on the menu's clue button: the number shown and saved, the place of its
 * badge and the sorting orders of its parts. Open starts the game on given preferences, loads a
 * fixture scene with just the objects the counter needs and runs one frame. Preferences must
 * therefore be filled before Open is called, and the tests read the result from the scene and the
 * store.
 */
using Vorbalo.Engine;
using Vorbalo.Engine.Hosting;
using Vorbalo.Engine.Services;
using Vorbalo.Game.Managers;
using Vorbalo.Game.Menu;
using Vorbalo.Game.Scenes;

namespace Vorbalo.Game.Tests.Menu;

public class ClueCounterMenuTests
{
    private const string Fixture = "ClueCounterFixture";

    // Only what the menu's clue counter looks up, with orders of its own that the counter must leave alone at start.
    private static void BuildFixture()
    {
        SceneParts.MainCamera(Color.White);
        new GameObject("FacebookManager").AddComponent<FacebookManager>();
        var button = SceneParts.Touchable<MenuButtonClue>("ButtonClue", Vector3.Zero, Vector2.One);
        // 20 differs from each order the counter sets later (3, 1, -1 and 5), so a part changed
        // too early, or not changed at all, is noticed.
        button.GameObject.AddComponent<SpriteRenderer>().SortingOrder = 20;
        new GameObject("ButtonClueBack", button.Transform).AddComponent<SpriteRenderer>().SortingOrder = 20;
        new GameObject("CountClueBack", button.Transform).AddComponent<SpriteRenderer>().SortingOrder = 20;
        foreach (var (canvas, text) in new[] { ("CanvasTextClues", "GameCluesNumber"), ("CanvasTextCluesPlus", "GameCluesPlus") })
        {
            var holder = new GameObject(canvas, button.Transform);
            holder.AddComponent<Canvas>().SortingOrder = 20;
            new GameObject(text, holder.Transform).AddComponent<Text>().Value = "untouched";
        }
    }

    private static HeadlessHost Open(InMemoryPreferenceStore prefs)
    {
        var host = GameHost.Start(prefs);
        host.World.RegisterScene(Fixture, BuildFixture);
        host.World.LoadScene(Fixture);
        host.Frame();
        return host;
    }

    private static string TextOf(HeadlessHost host, string name) => host.World.Find(name)!.GetComponent<Text>()!.Value;

    /// <summary>
    /// The badge moves left as the number gets longer: -0.5 for one digit, -0.65 for two and -0.89
    /// for three. With null the test stores no count, and 10 is expected to be both shown and
    /// saved.
    /// </summary>
    [Theory]
    [InlineData(null, "10", -0.65f)]
    [InlineData(0, "0", -0.5f)]
    [InlineData(9, "9", -0.5f)]
    [InlineData(42, "42", -0.65f)]
    [InlineData(120, "120", -0.89f)]
    public void The_menu_shows_and_saves_the_balance_and_places_its_badge_without_plus_or_report(int? saved, string shown, float badgeX)
    {
        var prefs = GameHost.Launched();
        if (saved is int clues) prefs.SetInt("Clues", clues);

        var host = Open(prefs);

        Assert.Equal(shown, TextOf(host, "GameCluesNumber"));
        // The fallback of -1 matches no row, so a balance that was shown but never saved fails
        // here.
        Assert.Equal(int.Parse(shown), host.Prefs.GetInt("Clues", -1));
        Assert.Equal("untouched", TextOf(host, "GameCluesPlus"));
        // The badge is a child of the button, so this position is relative to the button.
        Assert.Equal(new Vector3(badgeX, 0f, 4f), host.World.Find("CountClueBack")!.Transform.LocalPosition);
        Assert.Empty(host.Analytics.Events);
    }

    [Fact]
    public void The_counter_keeps_the_scene_s_orders_until_a_popup_closing_sets_the_normal_ones()
    {
        var host = Open(GameHost.Launched());
        // Reads the orders afresh on each call, the three sprites first and then the two canvases;
        // the expected arrays follow the same sequence.
        int[] Orders() =>
        [
            .. new[] { "ButtonClue", "ButtonClueBack", "CountClueBack" }.Select(n => host.World.Find(n)!.GetComponent<SpriteRenderer>()!.SortingOrder),
            .. new[] { "CanvasTextClues", "CanvasTextCluesPlus" }.Select(n => host.World.Find(n)!.GetComponent<Canvas>()!.SortingOrder),
        ];
        Assert.Equal([20, 20, 20, 20, 20], Orders());

        // Called directly in place of a real popup closing, as the fixture has no popup.
        host.World.Find("ButtonClue")!.GetComponent<MenuButtonClue>()!.HideCluesOver();

        Assert.Equal([3, 1, -1, 5, 5], Orders());
    }
}
