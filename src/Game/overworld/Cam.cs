using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.Overworld;

/// <summary>The camera rig of the player's view.</summary>
public sealed class Cam : QuarnBehaviour
{
    public Camera? quarnCamera;
}
