using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Rendering;

namespace CartridgeDuel.Content.MiniGames;

/// <summary>The ball games' two-pose figures: the resting picture, and the action picture while flag "Action" is up.</summary>
public static class ActionPoses
{
    /// <summary><paramref name="path"/> names the child that shows the pictures; empty is the controller's own object.</summary>
    public static AnimationGraph Graph(string name, Sprite rest, Sprite action, string path = "")
    {
        var graph = new AnimationGraph();
        graph.AddState("Rest", new AnimationClip(name + "Rest", 0.1f).AddSpriteTrack(path, (0f, rest)))
            .To("Action").WhenFlag("Action", true);
        graph.AddState("Action", new AnimationClip(name + "Action", 0.1f).AddSpriteTrack(path, (0f, action)))
            .To("Rest").WhenFlag("Action", false);
        return graph;
    }
}
