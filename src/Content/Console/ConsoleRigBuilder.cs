using System.Numerics;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Content.Console;

/// <summary>The two hands holding the handheld console at the bottom of the first-person view.</summary>
public static class ConsoleRigBuilder
{
    /// <summary>Builds the rig under <paramref name="eye"/> (the camera's object) and wires the character's slot.</summary>
    public static ConsoleRig Build(Transform eye, SceneObject character, RenderTarget screen)
    {
        var world = eye.Object.World;
        SceneObject hand = world.CreateObject("Hand", eye);
        hand.Transform.LocalPosition = new Vector3(0f, -0.2f, 0.45f);
        SceneObject overlay = world.CreateObject("ScreenOverlay", hand.Transform);
        SceneObject win = world.CreateObject("WinScreen", hand.Transform);
        SceneObject lose = world.CreateObject("LooseScreen", hand.Transform);
        win.SetActive(false);
        lose.SetActive(false);
        return new ConsoleRig { Hand = hand, ScreenOverlay = overlay, WinScreen = win, LooseScreen = lose, Screen = screen };
    }
}
