using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Core;

namespace CartridgeDuel.Gameplay.Economy;

/// <summary>The game selection menu: one button per owned game, in the order the games were acquired.</summary>
public class MenuSelectGame : AMenu
{
    [SceneSet]
    [Required]
    private SelectGameButton _prefButton = null!;
    [SceneSet]
    [Required]
    private SceneObject _content = null!;

    public SelectGameButton PrefButton
    {
        get => _prefButton;
        set => _prefButton = value;
    }

    public SceneObject Content
    {
        get => _content;
        set => _content = value;
    }

    public override void Display()
    {
        List<int> games = dataManager.GetGames();
        for (int i = 0; i < games.Count; i++)
        {
            int n = games[i];
            SelectGameButton button = World.Instantiate(_prefButton, _content.Transform);
            button.Init(n, () => Choose(n));
        }

        base.Display();
    }

    public override void Hide()
    {
        Transform content = _content.Transform;
        for (int i = 0; i < content.ChildCount; i++)
        {
            World.Destroy(content.GetChild(i).Object);
        }

        base.Hide();
    }

    private void Choose(int nbGame)
    {
        player.character!.PlugCart(nbGame);
        Hide();
    }
}
