using Vorbalo.Engine;
using Vorbalo.Game.Input;
using Vorbalo.Game.Managers;

namespace Vorbalo.Game.Play;

/// <summary>One touchable letter of the target word: it grows in, registers its letter when touched in play,
/// and ends shrinking away or flying into its slot. Its animations report back to the state machine.</summary>
public sealed class LetterBehavior : InputFeedback
{
    private static readonly Color ClueLetterColor = new(1f, 235f / 255f, 4f / 255f, 1f);
    private static readonly Color ErrorFaceColor = new(0f, 0f, 0f, 1f);
    private static readonly Color ErrorLetterColor = new(1f, 0f, 0f, 1f);
    private const float Hidden = 0.001f;
    /// <summary>How much darker a clue letter's face is than the theme's dark shade.</summary>
    private const float ClueDarkening = 0.15f;

    private float timeSpent = 0.5f;
    private float sizeLetter = 1f;
    private string letter = "";
    private GameManager gm = null!;
    private GameStateMachine gsm = null!;
    private Color darkColor;
    private Color clueDarkColor;

    public override void Awake()
    {
        var manager = GameObject.Find("GameManager")!;
        gm = manager.GetComponent<GameManager>()!;
        gsm = manager.GetComponent<GameStateMachine>()!;
        Transform.LocalScale = new Vector3(Hidden);
        // Short words get big tiles.
        sizeLetter = gm.packID * -0.12f + 2.5f;
    }

    /// <summary>Takes the theme's dark shade and grows in after <paramref name="delay"/>; the last letter opens play
    /// once grown.</summary>
    public void Appear(float delay, int idLetter, bool lastLetter)
    {
        darkColor = GameObject.Find("ColorManager")!.GetComponent<ColorManager>()!.GetDarkColor();
        // Unclamped: a channel below the darkening shows as 0.
        clueDarkColor = new Color(darkColor.r - ClueDarkening, darkColor.g - ClueDarkening, darkColor.b - ClueDarkening, darkColor.a);
        Face.Color = darkColor;
        World.Tweens.ScaleTo(GameObject, new Vector3(sizeLetter), timeSpent, Ease.Spring, delay: delay, loop: LoopType.None,
                             oncomplete: lastLetter ? TellGSMIAmTheLastLetter : null);
    }

    public void SetLetter(char lt) => letter = lt.ToString();

    public void SetClueColor()
    {
        Face.Color = clueDarkColor;
        LetterText.Color = ClueLetterColor;
    }

    /// <summary>The look of a wrong word, kept until the tile is gone.</summary>
    public void SetGraphicalError()
    {
        Face.Color = ErrorFaceColor;
        LetterText.Color = ErrorLetterColor;
    }

    /// <summary>Shrinks away and destroys itself; the flagged tile then brings the next layout.</summary>
    public void Disappear(bool lastLetterDepop) =>
        World.Tweens.ScaleTo(GameObject, new Vector3(Hidden), timeSpent, Ease.InOutCubic, loop: LoopType.None,
                             oncomplete: lastLetterDepop ? DepopComplete : DestroyMe);

    /// <summary>Flies onto a letter slot, each letter a little later than the one before; the last to land
    /// ends the word.</summary>
    public void GoToWin(Vector3 finalPos, int idLetter, bool lastLetter) =>
        World.Tweens.MoveTo(GameObject, finalPos, timeSpent + 0.025f * idLetter, Ease.InOutCubic, loop: LoopType.None,
                            oncomplete: lastLetter ? LastWinningLetterPlaced : null);

    // A finger resting on or sliding over the tile registers it as a new touch does; the collider, switched
    // off at registration, makes it happen once.
    public override void StartTouch() => RegisterIfInPlay();

    public override void Touch() => RegisterIfInPlay();

    private void RegisterIfInPlay()
    {
        if (gsm.GetInformationInputAuthorized()) Register();
    }

    private void Register() => gm.RegisterLetter(GameObject, letter[0], false);

    private void TellGSMIAmTheLastLetter() => gsm.LettersPlaced();

    private void DepopComplete()
    {
        gsm.EndOfTransition();
        DestroyMe();
    }

    private void DestroyMe() => Destroy(GameObject);

    private void LastWinningLetterPlaced() => gsm.CheckEndLevelOrPack();

    private SpriteRenderer Face => GetComponent<SpriteRenderer>()!;

    private Text LetterText => GameObject.GetComponentInChildren<Text>()!;
}
