using Vorbalo.Engine;
using Vorbalo.Game.Menu;
using Vorbalo.Game.Play;
using Vorbalo.Game.Scenes;

namespace Vorbalo.Game.Popup;

/// <summary>A popup panel: it springs up from nothing at the centre of the screen and shrinks back, then puts
/// the clue button of its screen back to its resting sorting orders.</summary>
public sealed class ScalePopupInOut : Component
{
    public float timeSpent = 0.5f;
    public GameButtonClue? gbc;
    public MenuButtonClue? mbc;

    // Wherever the scene keeps the panel, it opens at the centre, and starts hidden.
    public override void Start()
    {
        Transform.Position = Vector3.Zero;
        World.Tweens.ScaleTo(GameObject, Overlay.Hidden, 0f);
        if (World.ActiveSceneName == GameScene.Name) gbc = GameObject.Find("ButtonClue")!.GetComponent<GameButtonClue>();
        else if (World.ActiveSceneName == MenuScene.Name) mbc = GameObject.Find("ButtonClue")!.GetComponent<MenuButtonClue>();
    }

    public void Appear() => World.Tweens.ScaleTo(GameObject, Overlay.Shown, timeSpent, ease: Ease.Spring);

    public void Disappear() =>
        World.Tweens.ScaleTo(GameObject, Overlay.Hidden, timeSpent, ease: Ease.InOutCubic, oncomplete: CluesBacktoBack);

    // A popup closed after its screen's clue button has gone ends quietly.
    private void CluesBacktoBack()
    {
        if (gbc is { GameObject.IsDestroyed: false }) gbc.HideCluesOver();
        if (mbc is { GameObject.IsDestroyed: false }) mbc.HideCluesOver();
    }
}
