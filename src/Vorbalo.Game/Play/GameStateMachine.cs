using Vorbalo.Engine;
using Vorbalo.Game.Scenes;

namespace Vorbalo.Game.Play;

/// <summary>The play screen's state: one method per transition, each setting the new state and starting its
/// one action at once. The actions' animations report back through these methods, so nothing here waits;
/// the only thing it does by itself is the first level build, on the screen's first frame.</summary>
public sealed class GameStateMachine : Component
{
    public enum AnimState
    {
        Starting = 0,
        Transition = 1,
        EndAnim = 2,
        Pop = 3,
        PlaceClues = 4,
        GamePlay = 5,
        Depop = 6,
        Exit = 7,
        CheckWord = 8,
        PlaceInSlots = 9,
        Ending = 10,
        DebutAnim = 11,
    }

    /// <summary>Read by every touch hook of the play screen; the board writes <see cref="AnimState.GamePlay"/> itself.</summary>
    public AnimState state = AnimState.Starting;
    private GameManager gm = null!;
    private PanelNextLevel panelNext = null!;
    /// <summary>The end panel is in: the next finished build slides it out instead of laying tiles.</summary>
    private bool animToFinish;
    /// <summary>Opened on nothing to play: the menu is asked for every frame, since the fade that brought the
    /// screen in drops any other scene change until it has ended.</summary>
    private bool backToMenu;

    public override void Awake()
    {
        gm = GameObject.Find("GameManager")!.GetComponent<GameManager>()!;
        panelNext = GameObject.Find("PanelNextLevel")!.GetComponent<PanelNextLevel>()!;
    }

    // Every component of the scene has started by the first frame, so the build finds them all ready.
    public override void Update()
    {
        if (backToMenu) ExitGame();
        if (state != AnimState.Starting) return;
        state = AnimState.Transition;
        gm.Transition();
    }

    public void EndOfTransition()
    {
        if (animToFinish)
        {
            animToFinish = false;
            state = AnimState.EndAnim;
            panelNext.ShowTime2();
            return;
        }
        if (gm.exitGame)
        {
            backToMenu = true;
            return;
        }
        state = AnimState.Pop;
        gm.PopLetters();
    }

    public void LettersPlaced()
    {
        state = AnimState.PlaceClues;
        gm.PlaceClues();
    }

    public void ResetGame()
    {
        state = AnimState.Depop;
        gm.DepopLetters();
    }

    public void ReinitGame()
    {
        state = AnimState.Transition;
        gm.Transition();
    }

    /// <summary>Two popups closing in one visit must not lay the tiles twice.</summary>
    public void AnimationEnded()
    {
        if (state == AnimState.Pop) return;
        state = AnimState.Pop;
        gm.PopLetters();
    }

    public void AnimNextLevel() => SlideEndPanelIn();

    // The end panel learns from its message whether the pack is finished; the slide is the same.
    public void AnimEndPack() => SlideEndPanelIn();

    private void SlideEndPanelIn()
    {
        animToFinish = true;
        state = AnimState.DebutAnim;
        panelNext.ShowTime1();
    }

    public void CheckResult()
    {
        state = AnimState.CheckWord;
        gm.CheckWord();
    }

    public void PlaceInSlots()
    {
        state = AnimState.PlaceInSlots;
        gm.PlaceLettersInWinSlots();
    }

    public void CheckEndLevelOrPack()
    {
        state = AnimState.Ending;
        gm.CheckEndLevelOrPack();
    }

    /// <summary>The state stays as it is, so input stays off until the menu has replaced the play screen.</summary>
    public void ExitGame() => MenuScene.GoBack();

    public bool GetInformationInputAuthorized() => state == AnimState.GamePlay;
}
