using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Game.Tests.MiniGames;

/// <summary>
/// The duel rig's presser, as the test suite has it: presses the mini-game's buttons from inside the frame, where
/// the on-screen gamepad raises them. The bench sees the engine's internal hooks, so it overrides them as such.
/// </summary>
public sealed class PadDriver : Behaviour
{
    public Action? Press { get; set; }

    protected internal override void OnUpdate() => Press?.Invoke();
}
