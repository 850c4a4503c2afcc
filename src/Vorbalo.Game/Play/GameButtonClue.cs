using Vorbalo.Engine;
using Vorbalo.Game.Input;
using Vorbalo.Game.Managers;

namespace Vorbalo.Game.Play;

/// <summary>The clue button of the play screen: shows the balance, pays one clue for each letter revealed,
/// takes the clues the end panel gives, and rises above the dark background while a gift is shown.</summary>
public sealed class GameButtonClue : InputFeedback
{
    private int cluesNumber;
    private GameManager gm = null!;
    private GameStateMachine gsm = null!;
    private Text cluesNumberText = null!;
    private GameObject clueTotalButton = null!;
    private GameObject CountClueBack = null!;
    private GameObject CountClueShade = null!;
    private GameObject BackgroundWordsFound = null!;
    private GameObject GameFoundWordsNumber = null!;
    private SpriteRenderer clueIconSR = null!;
    // The socket under the bulb: part of the icon, it keeps the icon's sorting order.
    private SpriteRenderer ButtonClueSocketSR = null!;
    private SpriteRenderer ButtonClueBackSR = null!;
    private SpriteRenderer ButtonClueShadeSR = null!;
    private SpriteRenderer CountClueBackSR = null!;
    private SpriteRenderer CountClueShadeSR = null!;
    private Canvas CanvasTextClues = null!;
    private Canvas CanvasTextCluesPlus = null!;
    private Text GameCluesPlus = null!;

    public override void Start()
    {
        var manager = GameObject.Find("GameManager")!;
        gm = manager.GetComponent<GameManager>()!;
        gsm = manager.GetComponent<GameStateMachine>()!;
        CanvasTextClues = GameObject.Find("CanvasTextClues")!.GetComponent<Canvas>()!;
        CanvasTextCluesPlus = GameObject.Find("CanvasTextCluesPlus")!.GetComponent<Canvas>()!;
        GameCluesPlus = GameObject.Find("GameCluesPlus")!.GetComponent<Text>()!;
        cluesNumberText = GameObject.Find("GameCluesNumber")!.GetComponent<Text>()!;
        BackgroundWordsFound = GameObject.Find("BackgroundWordsFound")!;
        GameFoundWordsNumber = GameObject.Find("GameFoundWordsNumber")!;
        CountClueBack = GameObject.Find("CountClueBack")!;
        CountClueShade = GameObject.Find("CountClueShade")!;
        clueTotalButton = GameObject.Find("ButtonClue")!;
        cluesNumber = SaveManager.Instance.LoadClues();
        SetClueCount(cluesNumber);
        clueIconSR = clueTotalButton.GetComponent<SpriteRenderer>()!;
        ButtonClueSocketSR = GameObject.Find("ButtonClueSocket")!.GetComponent<SpriteRenderer>()!;
        ButtonClueBackSR = GameObject.Find("ButtonClueBack")!.GetComponent<SpriteRenderer>()!;
        ButtonClueShadeSR = GameObject.Find("ButtonClueShade")!.GetComponent<SpriteRenderer>()!;
        CountClueBackSR = CountClueBack.GetComponent<SpriteRenderer>()!;
        CountClueShadeSR = CountClueShade.GetComponent<SpriteRenderer>()!;
    }

    /// <summary>Shows and saves a new balance; an empty one shows "+" and is reported.</summary>
    public void SetClueCount(int nb)
    {
        cluesNumberText.Value = nb.ToString();
        SaveManager.Instance.SaveClues(nb);
        cluesNumber = nb;
        AdaptSizeToNumber(nb);
        if (nb != 0)
        {
            GameCluesPlus.Value = "";
            return;
        }
        GameCluesPlus.Value = "+";
        // The report must never cost the player his balance.
        try { GameObject.Find("FacebookManager")!.GetComponent<FacebookManager>()!.HintsDepleted(); }
        catch (Exception) { }
    }

    /// <summary>Clues given by the end panel: shown, saved, and the button swells.</summary>
    public void AddClues(int nb)
    {
        cluesNumber += nb;
        cluesNumberText.Value = cluesNumber.ToString();
        SaveManager.Instance.SaveClues(cluesNumber);
        TouchAnimManager.IncreaseVolumeSpring(clueTotalButton);
        AdaptSizeToNumber(cluesNumber);
        GameCluesPlus.Value = "";
    }

    /// <summary>Pays one clue, only when a letter was revealed for it.</summary>
    public void Action()
    {
        if (cluesNumber < 1 || !gm.PlaceClue()) return;
        cluesNumber--;
        SetClueCount(cluesNumber);
        TouchAnimManager.DecreaseVolumeSpring(clueTotalButton);
    }

    public override void StartTouch()
    {
        if (gsm.GetInformationInputAuthorized()) Action();
    }

    /// <summary>Above the dark background, for a clue gift or the second rating prompt.</summary>
    public void ShowCluesOver() => SetSortingOrders(13, 11, 12, 9, 10, 13);

    public void HideCluesOver() => SetSortingOrders(3, 1, 2, -1, 0, 5);

    private void SetSortingOrders(int icon, int back, int shade, int countBack, int countShade, int texts)
    {
        clueIconSR.SortingOrder = icon;
        ButtonClueSocketSR.SortingOrder = icon;
        ButtonClueBackSR.SortingOrder = back;
        ButtonClueShadeSR.SortingOrder = shade;
        CountClueBackSR.SortingOrder = countBack;
        CountClueShadeSR.SortingOrder = countShade;
        CanvasTextClues.SortingOrder = texts;
        CanvasTextCluesPlus.SortingOrder = texts;
    }

    /// <summary>The badge widens to the left with each digit, and the found-words counter makes room for it.</summary>
    private void AdaptSizeToNumber(int nb)
    {
        CountClueBack.Transform.LocalPosition = CountClueBackPosition(nb);
        CountClueShade.Transform.LocalPosition = CountClueBackPosition(nb) with { Z = 3f };
        float counterX = DigitsTier(nb) switch { 0 => -0.2f, 1 => -0.37f, _ => -0.53f };
        BackgroundWordsFound.Transform.LocalPosition = new Vector3(counterX, -4.42f, -1f);
        GameFoundWordsNumber.Transform.LocalPosition = new Vector3(counterX, -4.37f, 0f);
    }

    /// <summary>Where the badge behind the balance stands, on both screens.</summary>
    internal static Vector3 CountClueBackPosition(int nb) =>
        new(DigitsTier(nb) switch { 0 => -0.5f, 1 => -0.65f, _ => -0.89f }, 0f, 4f);

    private static int DigitsTier(int nb) => nb < 10 ? 0 : nb < 100 ? 1 : 2;
}
