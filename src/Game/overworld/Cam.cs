using System.Numerics;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.Core;
using CartridgeDuel.Gameplay.Economy;
using CartridgeDuel.Gameplay.Foundation;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Gameplay.Overworld;

/// <summary>The camera rig of the player's view and its shakes.</summary>
public class Cam : QuarnBehaviour
{
    public Camera? quarnCamera;

    public void CamShake(float duration, float strength)
    {
    }

    public void CamShakeNano() => CamShake(0.1f, 0.025f);

    public void CamShakeMicro() => CamShake(0.15f, 0.05f);

    public void CamShakeMini() => CamShake(0.2f, 0.1f);

    public void CamShakeLight() => CamShake(0.2f, 0.2f);

    public void CamShakeHeavy() => CamShake(0.5f, 0.5f);
}
