using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Game.Tests.MiniGames;

/// <summary>Presses the mini-game's buttons from inside the frame, where the on-screen gamepad raises them.</summary>
public sealed class PadDriver : Behaviour
{
    public Action? Press { get; set; }

    protected override void OnUpdate() => Press?.Invoke();
}
