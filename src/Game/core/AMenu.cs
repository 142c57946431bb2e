using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.Core;

/// <summary>Base of every screen: showing a screen activates its object, hiding deactivates it.</summary>
public abstract class AMenu : QuarnBehaviour
{
    public virtual void Display() => Object.SetActive(true);

    public virtual void Hide() => Object.SetActive(false);
}
