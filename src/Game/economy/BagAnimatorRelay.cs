using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Gameplay.Foundation;
using CartridgeDuel.Gameplay.Overworld;

namespace CartridgeDuel.Gameplay.Economy;

/// <summary>
/// Hands the bag's triggers and its "Page" value from the character's body controller to the bag's own controller,
/// which plays the cover and page motions. The body graph has no states for them, so the relay takes the triggers
/// over (clears them on the body) to keep a later trigger from being read as an old one.
/// </summary>
public class BagAnimatorRelay : QuarnBehaviour
{
    private static readonly string[] s_triggers = ["OpenBag", "CloseBag", "TurnPage"];

    /// <summary>The body controller; none finds the controller of the character that holds the bag.</summary>
    public AnimationController? source;
    public AnimationController? target;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (source == null)
        {
            Character? character = Object.FindInParents<Character>();
            source = character != null ? character.Get<AnimationController>() : null;
        }
    }

    protected override void OnUpdate()
    {
        if (source == null || target == null)
        {
            return;
        }

        for (int i = 0; i < s_triggers.Length; i++)
        {
            string trigger = s_triggers[i];
            if (source.IsTriggerSet(trigger))
            {
                source.ClearTrigger(trigger);
                target.FireTrigger(trigger);
            }
        }

        target.SetNumber("Page", source.GetNumber("Page"));
    }
}
