using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Rendering;

namespace CartridgeDuel.Content.MiniGames;

/// <summary>The walking swordsmen's animations: standing, a two-pose stride while flag "Walk" is up, and a swing on trigger "Attack".</summary>
public static class WalkerGraph
{
    public static AnimationGraph Build(string name, Sprite stand, Sprite stride, AnimationClip attack)
    {
        var graph = new AnimationGraph();
        graph.AddState("Idle", new AnimationClip(name + "Idle", 0.1f).AddSpriteTrack("", (0f, stand))).To("Walk").WhenFlag("Walk", true);
        graph.AddState("Walk", new AnimationClip(name + "Walk", 0.3f, loop: true).AddSpriteTrack("", (0f, stride), (0.15f, stand)))
            .To("Idle").WhenFlag("Walk", false);
        graph.AddState("Attack", attack).To("Idle").AfterExitTime();
        graph.FromAny("Attack").WhenTrigger("Attack");
        return graph;
    }
}
