/*
 * Names the state machine's phases, None being the one before start.
 */
namespace CartridgeDuel.Gameplay.Core;

public sealed partial class Game
{
    public enum States
    {
        None = 0,
        Home = 1,
        Playing = 2,
        Lose = 3,
        Win = 4,
    }
}
