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

/// <summary>The game selection menu: one button per owned game.</summary>
public class MenuSelectGame : AMenu
{
    [SceneSet]
    private SelectGameButton? _prefButton;
    [SceneSet]
    private SceneObject? _content;

    public SelectGameButton? PrefButton
    {
        get => _prefButton;
        set => _prefButton = value;
    }

    public SceneObject? Content
    {
        get => _content;
        set => _content = value;
    }
}
