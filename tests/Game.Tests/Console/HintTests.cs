/*
 * Drags a finger upwards or downwards across a level-one scene and checks that the walk hint is
 * destroyed by it, not merely hidden.
 */
using System.Numerics;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Gameplay.Console;

namespace CartridgeDuel.Game.Tests.Console;

public sealed class HintTests
{
    [Fact]
    public void On_level_one_the_walk_hint_goes_at_the_first_drag()
    {
        using var scene = new DuelScene();
        TutoGame? hint = scene.Hud.Object.FindInChildren<TutoGame>(includeInactive: true);
        // Proves the hint was there to begin with; the same variable compares equal to null once
        // its object is destroyed.
        Assert.True(hint != null);

        scene.World.Pointer.Down(new Vector2(200f, 300f));
        scene.World.Step(1f / 60f);
        scene.World.Pointer.Move(new Vector2(200f, 200f));
        scene.World.RunFrames(3);
        scene.World.Pointer.Up(new Vector2(200f, 200f));
        scene.World.Step(1f / 60f);

        Assert.True(hint == null);
    }
}
