using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.Economy;

/// <summary>One button of the game selection menu: the game's cartridge picture with its name under it, and a click that chooses it.</summary>
public class SelectGameButton : QuarnBehaviour
{
    /// <summary>The label under the picture that names the game.</summary>
    public TextLabel? title;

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

    /// <summary>Shows the game's name, <paramref name="key"/> in the game's texts.</summary>
    public void ShowName(string key)
    {
        if (title != null)
        {
            title.TextKey = key;
        }
    }
}
