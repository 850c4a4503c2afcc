using Vorbalo.Engine;
using Vorbalo.Game.Config;
using Vorbalo.Game.Managers;
using Vorbalo.Game.Scenes;

namespace Vorbalo.Game.Startup;

/// <summary>
/// Decides once per launch where the player goes after the logo: a new player straight into the first
/// level of the 3-letter pack, everybody else to the menu, once the stored level orders have caught up
/// with packs that gained levels.
/// </summary>
public sealed class LogoTimer : Component
{
    private const float LogoSeconds = 1f;
    private const float FadeSeconds = 0.3f;

    public override void Start()
    {
        if (SaveManager.Instance.FirstLaunch())
        {
            SaveManager.Instance.SavePackID(3);
            StartCoroutine(GoToFirstLevel());
        }
        else
        {
            LevelsParameters.ForceUpdateLevels();
            StartCoroutine(GoToMenu());
        }
    }

    private IEnumerator GoToFirstLevel() => AfterLogo(GameScene.Name);

    private IEnumerator GoToMenu() => AfterLogo(MenuScene.Name);

    private static IEnumerator AfterLogo(string nameScene)
    {
        yield return new WaitForSeconds(LogoSeconds);
        SceneManager.Instance.loadScene(nameScene, SceneManager.LoadingMode.Black, FadeSeconds, false);
    }
}
