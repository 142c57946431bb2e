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

/// <summary>Lets an animation call operations of other objects through its template-bound listeners.</summary>
public class AnimEvent : QuarnBehaviour
{
    public Engine.Events.GameEvent TriggerEvent = new();

    public void InvokeTriggerEvent()
    {
    }
}
