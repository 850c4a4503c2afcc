/*
 * Loads the saved clue balance when the menu starts and shows it on counter objects found by name
 * in the scene. Both that first balance and later ones pass through SetClueCount, which updates
 * the text, the save and the badge position together. HideCluesOver works apart from the balance,
 * restacking the sprites and canvases that Start found.
 */
using Vorbalo.Engine;
using Vorbalo.Game.Input;
using Vorbalo.Game.Managers;
using Vorbalo.Game.Play;

namespace Vorbalo.Game.Menu;

/// <summary>The clue counter of the menu: it only shows the balance; a touch on it does nothing.</summary>
public sealed class MenuButtonClue : InputFeedback
{
    private int cluesNumber;
    private Text cluesNumberText = null!;
    private GameObject CountClueBack = null!;
    private SpriteRenderer clueIconSR = null!;
    private SpriteRenderer ButtonClueBackSR = null!;
    private SpriteRenderer CountClueBackSR = null!;
    private Canvas CanvasTextClues = null!;
    private Canvas CanvasTextCluesPlus = null!;

    // The button keeps the scene's sorting orders until a popup has closed over it.
    public override void Start()
    {
        CanvasTextClues = GameObject.Find("CanvasTextClues")!.GetComponent<Canvas>()!;
        CanvasTextCluesPlus = GameObject.Find("CanvasTextCluesPlus")!.GetComponent<Canvas>()!;
        cluesNumberText = GameObject.Find("GameCluesNumber")!.GetComponent<Text>()!;
        CountClueBack = GameObject.Find("CountClueBack")!;
        cluesNumber = SaveManager.Instance.LoadClues();
        // Needs the text and badge found above; it also writes the loaded balance straight back to
        // the save.
        SetClueCount(cluesNumber);
        clueIconSR = GameObject.Find("ButtonClue")!.GetComponent<SpriteRenderer>()!;
        ButtonClueBackSR = GameObject.Find("ButtonClueBack")!.GetComponent<SpriteRenderer>()!;
        CountClueBackSR = CountClueBack.GetComponent<SpriteRenderer>()!;
    }

    public void SetClueCount(int nb)
    {
        cluesNumberText.Value = nb.ToString();
        SaveManager.Instance.SaveClues(nb);
        cluesNumber = nb;
        AdaptSizeToNumber(nb);
    }

    /// <summary>
    /// Shares the play screen's placing, by digit count: 7 gives x -0.5, 42 gives -0.65, 100 gives
    /// -0.89.
    /// </summary>
    private void AdaptSizeToNumber(int nb) => CountClueBack.Transform.LocalPosition = GameButtonClue.CountClueBackPosition(nb);

    public void HideCluesOver()
    {
        // Matches the play button's lowered orders: texts 5, icon 3, button back 1, badge -1.
        clueIconSR.SortingOrder = 3;
        CanvasTextClues.SortingOrder = 5;
        CanvasTextCluesPlus.SortingOrder = 5;
        ButtonClueBackSR.SortingOrder = 1;
        CountClueBackSR.SortingOrder = -1;
    }
}
