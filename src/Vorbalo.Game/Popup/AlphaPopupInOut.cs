using Vorbalo.Engine;
using Vorbalo.Game.Scenes;

namespace Vorbalo.Game.Popup;

/// <summary>The dark background behind a popup: it fades to 70 % black and back, and while it is shown its
/// own collider catches every touch on the dimmed area.</summary>
public sealed class AlphaPopupInOut : Component
{
    public float timeSpent = 0.5f;

    private const float ShownAlpha = 0.7f;

    public override void Start()
    {
        GetComponent<SpriteRenderer>()!.Color = new Color(0, 0, 0, 1);
        World.Tweens.FadeTo(GameObject, 0f, 0f);
    }

    public void Appear() =>
        World.Tweens.FadeTo(GameObject, ShownAlpha, timeSpent, ease: Ease.Linear, onstart: EnableCollider);

    public void Disappear() =>
        World.Tweens.FadeTo(GameObject, 0f, timeSpent, ease: Ease.Linear, onstart: DisableCollider, oncomplete: EnableClueButtonMenu);

    private void EnableCollider() => GetComponent<BoxCollider2D>()!.Enabled = true;

    private void DisableCollider() => GetComponent<BoxCollider2D>()!.Enabled = false;

    // The menu's clue button was made untouchable while the popup covered it.
    private void EnableClueButtonMenu()
    {
        if (World.ActiveSceneName != MenuScene.Name) return;
        GameObject.Find("ButtonClue")!.GetComponent<Collider2D>()!.Enabled = true;
    }
}
