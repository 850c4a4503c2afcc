using Vorbalo.Engine;
using Vorbalo.Game.Config;
using Vorbalo.Game.Managers;
using Vorbalo.Game.Popup;

namespace Vorbalo.Game.Play;

/// <summary>
/// Everything between the last word of a level and the first tiles of the next: the end panel slides in
/// over the darkening screen, the next level is built under it, the panel slides out; then maybe a clue
/// gift, then maybe a prompt, then the tiles, or the menu after a pack's last level. Each step is started
/// by the end of an animation, by the state machine or by a prompt's button.
/// </summary>
public sealed class PanelNextLevel : Component
{
    private float waitTime1 = 0f;
    private float waitTime2 = 0.7f;
    private float timeSpent = 0.8f;
    private GameStateMachine gsm = null!;
    private GameObject darkBackground = null!;
    private ColorManager cm = null!;
    private GameManager gm = null!;
    private GameButtonClue clueButton = null!;
    private GameObject CadeauBasGO = null!;
    private GameObject CadeauHautGO = null!;
    private GameObject CadeauSphereGO = null!;
    private GameObject EarnedCluesMessageGO = null!;
    private GameObject EarnedCluesMessage2GO = null!;
    private GameObject NextLevelMessage = null!;
    private Text CluesEarnedNumber = null!;
    private int randomClueEarned = 0;
    private Text NextLevelMessageFinalTXT = null!;
    private int globalLevelNumber = 0;
    private int packNum = 0;
    // Each prompt opens at most once per visit of the play screen; the flags also tell a close what to undo.
    private bool ratePopupOpened = false;
    private bool endgamePopupOpened = false;
    private bool easyPopupOpened = false;
    private bool ratebisPopupOpened = false;

    private static readonly Vector3 WaitingLeft = new(-7f, 0f, -6f);
    private static readonly Vector3 Covering = new(0f, 0f, -6f);
    private static readonly Vector3 GoneRight = new(7f, 0f, -6f);

    private const int RatingReward = 5;
    private const int TooEasyPack = 4;
    private const int TooEasyEvery = 15;
    private const int EndgamePack = 9;

    // The counts of completed levels at which each pack asks for a rating, the second time with a reward.
    private static int[] RateBisCounts(int packID) => packID switch
    {
        4 => [35],
        5 => [61, 111, 161, 261, 365],
        6 => [41, 151, 221, 341, 411],
        7 => [21, 121, 215, 375, 465],
        8 => [11, 125, 215, 315, 405],
        9 => [51, 141, 305, 365, 455],
        _ => [],
    };

    private static int? RateCount(int packID) => packID switch
    {
        4 => 25,
        5 => 311,
        6 => 315,
        7 => 511,
        8 => 515,
        9 => 505,
        _ => null,
    };

    // The ball's arc out of the box: up and to the right, then round to below the box.
    private static readonly Vector3[] BallPath =
        [new(0f, 0.86f, 1f), new(1.28f, 1.56f, 1f), new(2.09f, 0f, 1f), new(1.93f, -1.36f, 1f), new(0f, -2.2f, 1f)];
    private static readonly Vector3 LidRest = new(0f, 1.52f, 0f);
    private static readonly Vector3 BallRest = new(0f, 0.86f, 0f);

    public override void Start()
    {
        gsm = GameObject.Find("GameManager")!.GetComponent<GameStateMachine>()!;
        Transform.Position = WaitingLeft;
        darkBackground = GameObject.Find("PopupDarkGround")!;
        cm = GameObject.Find("ColorManager")!.GetComponent<ColorManager>()!;
        gm = GameObject.Find("GameManager")!.GetComponent<GameManager>()!;
        clueButton = GameObject.Find("ButtonClue")!.GetComponent<GameButtonClue>()!;
        CluesEarnedNumber = GameObject.Find("CluesEarnedNumber")!.GetComponent<Text>()!;
        NextLevelMessageFinalTXT = GameObject.Find("NextLevelMessageFinal")!.GetComponent<Text>()!;
        CadeauBasGO = GameObject.Find("CadeauBas")!;
        CadeauHautGO = GameObject.Find("CadeauHaut")!;
        CadeauSphereGO = GameObject.Find("CadeauSphere")!;
        EarnedCluesMessageGO = GameObject.Find("EarnedCluesMessage")!;
        EarnedCluesMessage2GO = GameObject.Find("EarnedCluesMessage2")!;
        NextLevelMessage = GameObject.Find("NextLevelMessage")!;
    }

    /// <summary>Fills the panel for the level just completed (<paramref name="currentLevel"/> levels of the pack are
    /// now done) and keeps the count for the prompts.</summary>
    public void SetMessage(int currentLevel, int packID, bool isPackFinished)
    {
        globalLevelNumber = currentLevel;
        packNum = packID;
        var texts = LocalizationManager.Instance;
        NextLevelMessage.GetComponent<Text>()!.Value = texts.GetRandomField("NextLevelMessageR");
        EarnedCluesMessageGO.GetComponent<Text>()!.Value = texts.GetRandomField("EarnedCluesMessageR");
        NextLevelMessageFinalTXT.Value = isPackFinished
            ? texts.GetFieldLocalized("EndPack").Replace("***", packID.ToString())
            : texts.GetFieldLocalized("EndLevel").Replace("***", currentLevel.ToString());
    }

    /// <summary>The slide-in, while the screen goes dark.</summary>
    public void ShowTime1()
    {
        Transform.Position = WaitingLeft;
        World.Tweens.MoveTo(GameObject, Covering, timeSpent, delay: waitTime1, ease: Ease.Spring, oncomplete: EndOfAnim1);
        World.Tweens.FadeTo(darkBackground, 1f, timeSpent, delay: waitTime1);
    }

    // The panel hides the screen: the new colour and the next level come in unseen.
    private void EndOfAnim1()
    {
        cm.SetRandomColor();
        gsm.ReinitGame();
    }

    /// <summary>The slide-out; the screen clears with it unless a gift follows or the pack is over.</summary>
    public void ShowTime2()
    {
        randomClueEarned = SaveManager.Instance.CadeauNeeded();
        World.Tweens.MoveTo(GameObject, GoneRight, timeSpent, delay: waitTime2, ease: Ease.Spring,
                            oncomplete: randomClueEarned != 0 ? ShowClueEarned : EndOfAnim2);
        if (randomClueEarned == 0 && !gm.exitGame) World.Tweens.FadeTo(darkBackground, 0f, timeSpent, delay: waitTime2);
    }

    // The gift: the box springs up, its lid flips open, the ball arcs out and flies to the clue button.
    private void ShowClueEarned()
    {
        CadeauSphereGO.GetComponent<SpriteRenderer>()!.Color = cm.GetDarkColor();
        CadeauBasGO.GetComponent<SpriteRenderer>()!.Color = cm.GetLightColor();
        CadeauHautGO.GetComponent<SpriteRenderer>()!.Color = cm.GetLightColor();
        CluesEarnedNumber.Value = "+" + randomClueEarned;
        clueButton.ShowCluesOver();

        var tweens = World.Tweens;
        tweens.ScaleTo(CadeauBasGO, Vector3.One, timeSpent, ease: Ease.Spring);
        tweens.ScaleTo(EarnedCluesMessageGO, new Vector3(0.1f), timeSpent, ease: Ease.Spring);
        tweens.ScaleTo(EarnedCluesMessage2GO, new Vector3(0.1f), timeSpent, ease: Ease.Spring);
        tweens.MoveTo(CadeauHautGO, new Vector3(-0.5f, 1.2f, 0f), 0.3f, delay: 1f, ease: Ease.Spring);
        tweens.RotateTo(CadeauHautGO, 35f, 0.3f, delay: 1f, ease: Ease.Spring);
        tweens.MoveAlongPath(CadeauSphereGO, BallPath, 0.9f, local: true, delay: 1.5f, ease: Ease.InOutCubic);
        tweens.ScaleTo(CadeauSphereGO, new Vector3(0.8f), 1f, delay: 1.5f, ease: Ease.Spring);
        // The arc ends at rest, so the flight away starts slowly and speeds up.
        tweens.MoveTo(CadeauSphereGO, new Vector3(2.21f, -3.52f, 0f), 1f, local: true, delay: 3f, ease: Ease.InSine);
        tweens.ScaleTo(CadeauSphereGO, Vector3.Zero, 0.5f, delay: 3f, ease: Ease.Spring, oncomplete: UpdateCluesNumber);
        // Changes nothing the player sees: it only times the clean-up.
        tweens.ScaleTo(CadeauSphereGO, Vector3.Zero, 1f, delay: 4f, ease: Ease.Spring, oncomplete: CleanCadeauScene);
    }

    /// <summary>Credits the gift, or the rating reward, to the balance.</summary>
    public void UpdateCluesNumber() => clueButton.AddClues(randomClueEarned);

    // Puts the gift back at rest for the next one and clears the screen, unless the menu follows.
    private void CleanCadeauScene()
    {
        clueButton.HideCluesOver();
        CadeauHautGO.Transform.LocalPosition = LidRest;
        CadeauSphereGO.Transform.LocalPosition = BallRest;
        CadeauSphereGO.Transform.LocalScale = Overlay.Hidden;
        CadeauBasGO.Transform.LocalScale = Overlay.Hidden;
        var tweens = World.Tweens;
        tweens.ScaleTo(EarnedCluesMessageGO, Overlay.Hidden, 0.3f, ease: Ease.Linear);
        tweens.ScaleTo(EarnedCluesMessage2GO, Overlay.Hidden, 0.3f, ease: Ease.Linear);
        tweens.RotateTo(CadeauHautGO, 0f, 0.3f, ease: Ease.Linear);
        tweens.FadeTo(darkBackground, gm.exitGame ? 1f : 0f, 1f, oncomplete: EndOfAnim2);
    }

    /// <summary>Opens the prompt due at this count of completed levels, else lays the next level's tiles, or
    /// leaves for the menu after a pack's last level.</summary>
    public void EndOfAnim2()
    {
        var save = SaveManager.Instance;
        bool rated = save.HasRatedGame() == 1;
        if (RateBisCounts(packNum).Contains(globalLevelNumber) && !ratebisPopupOpened && !rated)
        {
            clueButton.ShowCluesOver();
            Prompts.ShowRateBis();
            ratebisPopupOpened = true;
        }
        else if (RateCount(packNum) == globalLevelNumber && !ratePopupOpened && !rated)
        {
            Prompts.ShowRate();
            ratePopupOpened = true;
        }
        else if (packNum == EndgamePack && globalLevelNumber % LevelsParameters.GetMaxLevels(packNum) == 0 && !endgamePopupOpened)
        {
            Prompts.ShowEndgame();
            endgamePopupOpened = true;
        }
        else if (packNum == TooEasyPack && globalLevelNumber % TooEasyEvery == 0 && !easyPopupOpened && save.HasEasyPopupDisplayed() != 1)
        {
            Prompts.ShowTooEasy();
            easyPopupOpened = true;
        }
        else if (gm.exitGame) gsm.ExitGame();
        else gsm.AnimationEnded();
    }

    private static TutoOpen Prompts => GameObject.Find("tutoGO")!.GetComponent<TutoOpen>()!;

    /// <summary>Goes on after a prompt was closed, by its "later" button or by accepting it. A prompt opened
    /// earlier in the same visit has its closing steps taken again, which changes nothing.</summary>
    public void CloseRatePopup()
    {
        if (endgamePopupOpened) gsm.ExitGame();
        if (ratebisPopupOpened) EndRatingPrompt();
        if (ratePopupOpened) EndRatingPrompt();
        if (easyPopupOpened)
        {
            SaveManager.Instance.EasyPopupDisplayed();
            EndOfAnim2();
        }
    }

    private void EndRatingPrompt()
    {
        GameObject.Find("tuto")!.Transform.LocalScale = Overlay.Hidden;
        clueButton.HideCluesOver();
        gsm.AnimationEnded();
    }

    /// <summary>The reward for rating: five clues, credited at once, while the lifted button swells.</summary>
    public void RateEarnClues()
    {
        randomClueEarned = RatingReward;
        World.Tweens.ScaleTo(CadeauSphereGO, new Vector3(0f, 0f, 1f), 0.5f, delay: 0.5f);
        UpdateCluesNumber();
        CloseRatePopup();
    }
}
