/*
 * Checks that the state decides what may happen on the play screen: the level is built once, its
 * tiles are laid once, and input counts in GamePlay alone. The tests push the state machine
 * directly, by calling AnimationEnded or by setting state, and then compare the slots and tiles
 * with those taken before.
 */
using Vorbalo.Engine;
using Vorbalo.Game.Play;
using static Vorbalo.Game.Play.GameStateMachine.AnimState;

namespace Vorbalo.Game.Tests.Play;

public class GameStateMachineTests
{
    // EN pack 3, level 7: OPT POT TOP.
    private const int OptPotTop = 7;

    [Fact]
    public void The_first_frame_builds_the_level_once_and_later_frames_never_again()
    {
        var screen = PlayScreen.Open(3, OptPotTop);
        Assert.Equal(Pop, screen.Gsm.state);
        Assert.True(screen.RunUntilPlay());
        var slots = screen.Slots;

        screen.Host.RunSeconds(2);

        Assert.Equal(slots, screen.Slots);
        Assert.Equal(GamePlay, screen.Gsm.state);
    }

    [Fact]
    public void Tiles_being_laid_are_not_laid_a_second_time()
    {
        var screen = PlayScreen.Open(3, OptPotTop);
        var tiles = screen.Tiles;

        // The state is still Pop, so these signals come while the tiles grow, and neither may
        // start a second layout.
        screen.Gsm.AnimationEnded();
        screen.Gsm.AnimationEnded();

        Assert.Equal(tiles, screen.Tiles);
        Assert.True(screen.RunUntilPlay());
    }

    // Starting is left only once, on the first frame.
    public static TheoryData<GameStateMachine.AnimState> StatesOutOfPlay =>
        new(Enum.GetValues<GameStateMachine.AnimState>().Where(state => state is not (GamePlay or Starting)));

    [Theory]
    [MemberData(nameof(StatesOutOfPlay))]
    public void Tiles_buttons_and_the_back_key_act_only_in_play(GameStateMachine.AnimState state)
    {
        var screen = PlayScreen.Open(3, OptPotTop);
        Assert.True(screen.RunUntilPlay());
        int clues = screen.Host.Prefs.GetInt("Clues");
        var tiles = screen.Tiles;

        screen.Gsm.state = state;
        screen.Type("O");
        screen.Host.Tap("ButtonClue");
        screen.Host.Tap("ButtonReset");
        screen.Host.Tap("ButtonBack");
        screen.Host.PressKey(Key.Escape);
        // Leaves time for a delayed effect, such as a scene change, to show before the checks.
        screen.Host.RunSeconds(1.5);

        Assert.False(screen.Gsm.GetInformationInputAuthorized());
        Assert.Equal(state, screen.Gsm.state);
        Assert.Equal("Game", screen.Host.World.ActiveSceneName);
        Assert.Equal(clues, screen.Host.Prefs.GetInt("Clues"));
        Assert.Equal(tiles, screen.Tiles);
        Assert.All(tiles, tile => Assert.True(tile.GetComponent<Collider2D>()!.Enabled));

        // The counterpart: back in GamePlay the same button leads to the menu, so the silence
        // above came from the state and not from a tap that missed.
        screen.Gsm.state = GamePlay;
        screen.Host.Tap("ButtonBack");
        Assert.True(screen.Host.RunUntil(() => screen.Host.World.ActiveSceneName == "Menu", 2));
    }
}
