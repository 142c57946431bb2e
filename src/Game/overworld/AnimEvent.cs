using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.Overworld;

/// <summary>Lets an animation call operations of other objects through its template-bound listeners.</summary>
public class AnimEvent : QuarnBehaviour
{
    public Engine.Events.GameEvent TriggerEvent = new();

    public void InvokeTriggerEvent()
    {
        if (TriggerEvent != null)
        {
            TriggerEvent.Invoke();
        }
    }
}
