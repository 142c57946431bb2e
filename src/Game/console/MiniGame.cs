using CartridgeDuel.Engine.Events;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.Console;

/// <summary>The root of every mini-game template: the duel's tuning and the nine gamepad events.</summary>
public sealed class MiniGame : QuarnBehaviour
{
    public float minTime;
    public float maxTime = 1f;
    public int scoreToBeat;
    public GameEvent RightArrow = new();
    public GameEvent LeftArrow = new();
    public GameEvent UpArrow = new();
    public GameEvent DownArrow = new();
    public GameEvent BStart = new();
    public GameEvent BSelect = new();
    public GameEvent One = new();
    public GameEvent Two = new();
    public GameEvent Release = new();
}
