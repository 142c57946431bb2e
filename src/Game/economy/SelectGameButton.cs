using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.Economy;

/// <summary>One button of the game selection menu: the game's cartridge picture, and a click that chooses it.</summary>
public class SelectGameButton : QuarnBehaviour
{
    public void Init(int nbGame, Action? onClick)
    {
        Picture? picture = Get<Picture>();
        if (picture != null)
        {
            picture.Sprite = resourcesManager.GetCartSprite(nbGame);
        }

        Button? button = Get<Button>();
        if (button != null)
        {
            button.Clicked.AddListener(() => onClick?.Invoke());
        }
    }
}
