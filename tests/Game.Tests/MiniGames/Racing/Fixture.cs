using System.Numerics;
using CartridgeDuel.Content.MiniGames;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Game.Tests.MiniGames.Racing;

/// <summary>Small scenes inside an empty running mini-game (the tap game's root), stepped one physics step per frame.</summary>
internal static class Fixture
{
    public const float Step = WorldTime.FixedDeltaTime;

    public static MiniGameRig Rig()
    {
        var rig = new MiniGameRig();
        rig.Plug(0);
        rig.World.Step(Step);
        return rig;
    }

    public static SceneObject Add(MiniGameRig rig, string name, Vector2 localPosition)
    {
        SceneObject obj = rig.World.CreateObject(name, rig.MiniGame.Transform);
        obj.Layer = MiniGameTemplate.Layer;
        obj.Transform.LocalPosition = new Vector3(localPosition, 0f);
        return obj;
    }

    /// <summary>A hero as the templates make it: a weightless body that walls stop, a box and an animation.</summary>
    public static T Floater<T>(MiniGameRig rig, Vector2 localPosition)
        where T : Behaviour, new()
    {
        SceneObject obj = Add(rig, typeof(T).Name, localPosition);
        MiniGameTemplate.Floating(obj);
        MiniGameTemplate.Box(obj, new Vector2(0.1f, 0.1f), trigger: false);
        obj.Add<AnimationController>();
        T hero = obj.Add<T>();
        rig.World.Step(Step);
        return hero;
    }

    public static SceneObject Wall(MiniGameRig rig, Vector2 localPosition, Vector2 size)
    {
        SceneObject wall = Add(rig, "Wall", localPosition);
        MiniGameTemplate.Box(wall, size, trigger: false);
        return wall;
    }

    /// <summary>Runs whole frames of one physics step each.</summary>
    public static void Run(MiniGameRig rig, float seconds)
    {
        int frames = (int)MathF.Round(seconds / Step);
        for (int i = 0; i < frames; i++)
        {
            rig.World.Step(Step);
        }
    }

    public static float LocalX(Behaviour b) => b.Transform.LocalPosition.X;
}
