namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>The bubble game's swordman: walks under the falling bubbles, within ±0.875 of the middle, and swings.</summary>
public sealed class Swordman : SideStepBehaviour
{
    private static readonly SideStepWalkerDefinition s_walk = new() { Step = 0.008f, Scale = 0.6f, Bound = 0.875f };

    protected override SideStepWalkerDefinition Walk => s_walk;
}
