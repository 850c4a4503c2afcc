using Vorbalo.Game.Config;
using Vorbalo.Game.Input;
using Vorbalo.Game.Managers;

namespace Vorbalo.Game.Menu;

/// <summary>
/// A button of the settings' language carousel: a touch stores the next (or previous) language of the
/// cycle, relabels the screen in it and shows every pack block's progress in it, since progress is kept
/// per language. A stored code that is none of the ten steps to English either way.
/// </summary>
public abstract class LanguageCarouselButton : InputFeedback
{
    protected string lang = "";
    protected MenuLevelSelectionBlocks[] mlsbs = [];

    /// <summary>+1 for the next language of the cycle, −1 for the previous one.</summary>
    private protected abstract int Direction { get; }

    internal static string Step(string lang, int direction) => Languages.Step(lang, direction);

    public override void Start() => mlsbs = FindObjectsOfType<MenuLevelSelectionBlocks>().ToArray();

    public override void StartTouch()
    {
        lang = SaveManager.Instance.LoadLang();
        lang = Step(lang, Direction);
        SaveManager.Instance.SaveLang(lang);
        SetVisualButton(lang);
        foreach (var block in mlsbs) block.SetProgressIndicators();
    }

    protected static void SetVisualButton(string newLang) => LocalizationManager.Instance.SetGameLangage(newLang);
}
