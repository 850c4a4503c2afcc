using Vorbalo.Game.Managers;

namespace Vorbalo.Game.Menu;

/// <summary>The carousel's next button; when the menu opens it also settles an empty stored language on English and labels the screen.</summary>
public sealed class MenuOptionsButtonLang : LanguageCarouselButton
{
    private protected override int Direction => 1;

    public override void Start()
    {
        lang = SaveManager.Instance.LoadLang();
        if (lang == "")
        {
            lang = "EN";
            SaveManager.Instance.SaveLang(lang);
        }
        SetVisualButton(lang);
        base.Start();
    }
}
