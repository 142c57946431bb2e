using System.Numerics;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Overworld;

namespace CartridgeDuel.Content.Scene;

/// <summary>The player: the steering controller, and the first-person camera at eye height.</summary>
public static class PlayerBuilder
{
    /// <summary>World units above the ground.</summary>
    public const float EyeHeight = 1.6f;

    public static Player Build(World world, RenderTarget screen)
    {
        SceneObject root = world.CreateObject("Player");
        var player = root.AddComponent<Player>();
        SceneObject eye = world.CreateObject("Cam", root.Transform);
        eye.Transform.LocalPosition = new Vector3(0f, EyeHeight, 0f);
        var camera = eye.AddComponent(new Camera { FieldOfView = 65f, NearClip = 0.05f, FarClip = 220f });
        eye.AddComponent(new Cam { quarnCamera = camera });
        return player;
    }
}
