/*
 * Connects its own counting methods to a mini-game's gamepad events, so that tests can step frames
 * and read from the public fields how often each event fired. BindTo has to run before the input
 * that is to be counted.
 */
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Game.Tests.Console;

/// <summary>A mini-game behaviour that counts the gamepad events its template binds, and scores on One.</summary>
public sealed class PadCounter : QuarnBehaviour
{
    public int ups;
    public int downs;
    public int ones;
    public int twos;
    public int releases;
    public bool scoreOnOne;

    public void BindTo(MiniGame miniGame)
    {
        miniGame.UpArrow.Bind(Up);
        miniGame.DownArrow.Bind(Down);
        miniGame.One.Bind(One);
        miniGame.Two.Bind(Two);
        miniGame.Release.Bind(Released);
    }

    public void Up() => ups++;

    public void Down() => downs++;

    public void Two() => twos++;

    public void Released() => releases++;

    public void One()
    {
        ones++;
        // False unless a test sets it, so plain counting leaves the score untouched.
        if (scoreOnOne)
        {
            player.AddPoint();
        }
    }
}
