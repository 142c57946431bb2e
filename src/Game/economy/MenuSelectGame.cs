using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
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

    /// <summary>Leaves the choice to the cartridge roulette: the card goes and the belt starts.</summary>
    public Button? bRoulette;
    public RandomCart? randomCart;

    /// <summary>Each game's name shown under its button, game n at index n; a game past its end shows none.</summary>
    public List<string> gameNames = new();

    private bool _listening;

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

    protected override void OnCreate()
    {
        base.OnCreate();
        if (_listening || bRoulette == null)
        {
            return;
        }

        _listening = true;
        bRoulette.Clicked.AddListener(OpenRoulette);
    }

    public override void Display()
    {
        List<int> games = dataManager.GetGames();
        for (int i = 0; i < games.Count; i++)
        {
            int n = games[i];
            SelectGameButton button = World.Instantiate(_prefButton, _content.Transform);
            button.Init(n, () => Choose(n));
            button.ShowName(n >= 0 && n < gameNames.Count ? gameNames[n] : string.Empty);
        }

        if (bRoulette != null)
        {
            bRoulette.Object.SetActive(randomCart != null);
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

    private void OpenRoulette()
    {
        if (randomCart == null || !randomCart.CanStart())
        {
            return;
        }

        Hide();
        randomCart.StartRoulette();
    }

    private void Choose(int nbGame)
    {
        player.character!.PlugCart(nbGame);
        Hide();
    }
}
