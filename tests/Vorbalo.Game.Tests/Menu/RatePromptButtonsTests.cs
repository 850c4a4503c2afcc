using Vorbalo.Engine;
using Vorbalo.Engine.Hosting;
using Vorbalo.Game.Managers;
using Vorbalo.Game.Menu;
using Vorbalo.Game.Play;
using Vorbalo.Game.Popup;
using Vorbalo.Game.Scenes;

namespace Vorbalo.Game.Tests.Menu;

/// <summary>The accept buttons of the play screen's rating prompts, on a small play screen: the prompts' root
/// showing, the end panel and the analytics.</summary>
public class RatePromptButtonsTests
{
    private const string GameMarketPage = "market://details?id=" + DeploymentSettings.GameMarketId;

    private static HeadlessHost Open(int? gameRated = null)
    {
        var prefs = GameHost.Launched();
        if (gameRated is int rated) prefs.SetInt("GameRated", rated);
        var host = GameHost.Start(prefs);
        host.World.RegisterScene(GameScene.Name, () =>
        {
            SceneParts.MainCamera(Color.White);
            SceneParts.InputManagerOnce();
            new GameObject("FacebookManager").AddComponent<FacebookManager>();
            new GameObject("tuto");
            // The end panel's own start needs the whole play screen; no prompt was opened by it, so being told
            // that one closed changes nothing.
            new GameObject("PanelNextLevel").AddComponent<PanelNextLevel>().Enabled = false;
            SceneParts.Touchable<MenuOptionsButtonRate>("RateYes", new Vector3(-1, 0, 0), Vector2.One);
            SceneParts.Touchable<MenuOptionsButtonRateBis>("RateBisYes", new Vector3(1, 0, 0), Vector2.One);
        });
        host.World.LoadScene(GameScene.Name);
        host.Frame();
        return host;
    }

    [Fact]
    public void Accepting_the_rate_prompt_hides_it_reports_the_rating_marks_the_game_as_rated_and_opens_the_market_page()
    {
        var host = Open();

        host.Tap("RateYes");

        Assert.Equal(Overlay.Hidden, host.World.Find("tuto")!.Transform.LocalScale);
        Assert.Equal(["Rate"], host.Analytics.Events.Select(e => e.Name));
        Assert.Equal(1, host.Prefs.GetInt("GameRated", 0));
        Assert.Equal([GameMarketPage], host.Device.OpenedUrls);
    }

    [Fact]
    public void Once_the_game_is_rated_the_rewarded_button_does_nothing_at_all()
    {
        var host = Open(gameRated: 1);

        host.Tap("RateBisYes");

        Assert.Empty(host.Device.OpenedUrls);
        Assert.Empty(host.Analytics.Events);
        Assert.Equal(Vector3.One, host.World.Find("tuto")!.Transform.LocalScale);
        Assert.Equal(1, host.Prefs.GetInt("GameRated", 0));
    }
}
