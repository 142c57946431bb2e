using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Rendering;

namespace CartridgeDuel.Content.MiniGames;

/// <summary>The ball games' two-pose figures: the resting picture, and the action picture while flag "Action" is up.</summary>
public static class ActionPoses
{
    public static AnimationGraph Graph(string name, Sprite rest, Sprite action)
    {
        var graph = new AnimationGraph();
        graph.AddState("Rest", new AnimationClip(name + "Rest", 0.1f).AddSpriteTrack("", (0f, rest)))
            .To("Action").WhenFlag("Action", true);
        graph.AddState("Action", new AnimationClip(name + "Action", 0.1f).AddSpriteTrack("", (0f, action)))
            .To("Rest").WhenFlag("Action", false);
        return graph;
    }
}
