/*
 * Plugs a game into a rig with an eye camera, shakes the view and steps the world, following the
 * mini-game camera's distance from rest until it and the eye should have returned.
 */
using System.Numerics;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Rendering;

namespace CartridgeDuel.Game.Tests.MiniGames;

/// <summary>A shake of the player's view also shakes the playing mini-game's view, so it shows on the console's screen.</summary>
public sealed class ViewShakeTests
{
    [Theory]
    [InlineData(14)]
    [InlineData(21)]
    public void A_shake_moves_the_mini_game_camera_as_far_as_the_eye_and_both_come_back_to_rest(int game)
    {
        using var rig = new MiniGameRig();
        rig.Game.Cam.quarnCamera = rig.World.CreateObject("Eye").Add<Camera>();
        rig.Plug(game);
        // The rest positions are read after one step, once the game has run.
        rig.World.Step(WorldRunning.DefaultDelta);
        Camera camera = rig.Find<Camera>();
        Vector3 rest = camera.Transform.Position;
        Vector3 eyeRest = rig.Game.Cam.quarnCamera.Transform.LocalPosition;

        rig.Game.Cam.CamShake(0.2f, 0.1f);
        float furthest = 0f;
        for (int i = 0; i < 6; i++)
        {
            rig.World.Step(WorldRunning.DefaultDelta);
            furthest = MathF.Max(furthest, Vector3.Distance(camera.Transform.Position, rest));
        }

        // The lower limit proves that the camera moved at all; the upper one is 0.175.
        Assert.InRange(furthest, 0.02f, 0.1f * 1.75f);
        for (int i = 0; i < 30; i++)
        {
            rig.World.Step(WorldRunning.DefaultDelta);
        }

        // Exact equality: any offset left by the shake fails.
        Assert.Equal(rest, camera.Transform.Position);
        Assert.Equal(eyeRest, rig.Game.Cam.quarnCamera.Transform.LocalPosition);
    }
}
