using CartridgeDuel.Gameplay.Core;

namespace CartridgeDuel.Gameplay.Economy;

/// <summary>The HUD's candy counter.</summary>
public sealed class MenuCoin : AMenu
{
    public int DisplayedCandy { get; private set; }

    public void UpdateCandy() => DisplayedCandy = dataManager.GetCandy();
}
