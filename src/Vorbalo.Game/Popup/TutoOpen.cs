using Vorbalo.Engine;
using Vorbalo.Game.Managers;

namespace Vorbalo.Game.Popup;

/// <summary>Shows one of the tutorial and prompt panels under "tuto" at once, without animation: the play
/// tutorial, the two rating prompts, the end of the game and the too-easy prompt.</summary>
public sealed class TutoOpen : Component
{
    private static readonly string[] Canvases = ["Canvas_play", "Canvas_rate", "Canvas_endgame", "Canvas_easy", "Canvas_rate_bis"];

    public override void Start() => GameObject.Find("tuto")!.Transform.LocalScale = Overlay.Hidden;

    public void ShowTutoPlay() => Show("Canvas_play");

    public void ShowRate() => Show("Canvas_rate");

    public void ShowRateBis() => Show("Canvas_rate_bis");

    public void ShowEndgame()
    {
        Show("Canvas_endgame");
        GameObject.Find("FacebookManager")!.GetComponent<FacebookManager>()!.GameEnded();
    }

    public void ShowTooEasy() => Show("Canvas_easy");

    // Every show hides all five first, so only its own canvas is left showing.
    private static void Show(string canvas)
    {
        ResetTutoPanel();
        GameObject.Find("tuto")!.Transform.LocalScale = Overlay.Shown;
        GameObject.Find(canvas)!.Transform.LocalScale = Overlay.Shown;
    }

    private static void ResetTutoPanel()
    {
        foreach (string canvas in Canvases) GameObject.Find(canvas)!.Transform.LocalScale = Overlay.Hidden;
    }
}
