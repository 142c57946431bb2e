using System.Numerics;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.Core;
using CartridgeDuel.Gameplay.Foundation;
using CartridgeDuel.Gameplay.MiniGames;
using CartridgeDuel.Gameplay.Overworld;

namespace CartridgeDuel.Gameplay.Economy;

/// <summary>The unlock forecast shown after a won duel.</summary>
public class UnlockPrevision : AMenu
{
    public Picture? imageGame;
    public Picture? filledImage;
    public TextLabel? tPoucentage;
    public Button? bNoThx;
    public TextLabel? tNoThx;
    public Button? bUnlock;
    [SceneSet]
    private List<int> _unlockGames = new();

    public List<int> UnlockGames
    {
        get => _unlockGames;
        set => _unlockGames = value;
    }
}
