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

    public void ShowName(string name)
    {
        if (title != null)
        {
            title.Text = name;
        }
    }
}
