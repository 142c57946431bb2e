using System.Globalization;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Core;

namespace CartridgeDuel.Gameplay.Economy;

/// <summary>The HUD's candy counter.</summary>
public sealed class MenuCoin : AMenu
{
    public TextLabel? baCandy;

    public int DisplayedCandy { get; private set; }

    public void UpdateCandy()
    {
        DisplayedCandy = dataManager.GetCandy();
        if (baCandy != null)
        {
            baCandy.Text = DisplayedCandy.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void OnStart() => UpdateCandy();
}
