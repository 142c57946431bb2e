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

/// <summary>Footsteps of the avatar, called by its walk animation.</summary>
public class CharacterSounds : QuarnBehaviour
{
    public void FootstepSound()
    {
    }
}
