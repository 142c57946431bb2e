using System.Numerics;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Content.MiniGames;

/// <summary>What the top-down steered games share: their hero's body and animation, its pad, and ground decoration.</summary>
public static class Steering
{
    /// <summary>
    /// A hero that walls stop: a weightless body with a box of <paramref name="box"/> units, showing two frames in
    /// turn, <paramref name="frameTime"/> s each, at the speed its behaviour sets.
    /// </summary>
    public static SceneObject Floater(MiniGameTemplate t, string name, Sprite first, Sprite second, float frameTime, Vector2 start, Vector2 box)
    {
        SceneObject obj = t.AddSprite(name, first, start, 6);
        MiniGameTemplate.Floating(obj);
        MiniGameTemplate.Box(obj, box, trigger: false);
        var graph = new AnimationGraph();
        graph.AddState("Loop", new AnimationClip(name + "Loop", 2f * frameTime, loop: true).AddSpriteTrack("", (0f, first), (frameTime, second)));
        obj.Add<AnimationController>().Graph = graph;
        return obj;
    }

    /// <summary>Binds the four arrows to the hero's methods for each direction.</summary>
    public static void BindArrows(MiniGameTemplate t, Action up, Action down, Action right, Action left)
    {
        t.MiniGame.UpArrow.Bind(up);
        t.MiniGame.DownArrow.Bind(down);
        t.MiniGame.RightArrow.Bind(right);
        t.MiniGame.LeftArrow.Bind(left);
    }

    /// <summary>
    /// <paramref name="count"/> copies of a small picture behind everything, spread evenly over a box of
    /// <paramref name="size"/> units round the middle by the golden-ratio sequence, so no random source is needed.
    /// </summary>
    public static void Scatter(MiniGameTemplate t, string name, Sprite sprite, int count, Vector2 size)
    {
        for (int i = 0; i < count; i++)
        {
            float x = ((i * 0.618f) % 1f - 0.5f) * size.X;
            float y = (((i * 0.382f) + 0.25f) % 1f - 0.5f) * size.Y;
            t.AddSprite(name + i, sprite, new Vector2(x, y), -6);
        }
    }
}
