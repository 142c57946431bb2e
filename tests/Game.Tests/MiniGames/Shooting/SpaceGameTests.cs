/*
 * Checks the ship's movement limits, its keyboard input, and how bullets and aliens meet and end,
 * on game 4 plugged into a rig. Most tests start from Quiet, which plugs the game and turns the
 * spawner off, and then place aliens and bullets themselves from the game's own templates. Time
 * only advances when a test steps the world, so the outcomes are read between runs of known
 * length. The keyboard test builds its own rig because its service has to be in the world before
 * the game is plugged.
 */
using System.Numerics;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Input;
using CartridgeDuel.Engine.Physics3D;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Game.Tests.MiniGames.Shooting;

/// <summary>The space game on its real template, with the alien spawner held back where a test places its own aliens.</summary>
public sealed class SpaceGameTests
{
    /// <summary>
    /// Only the limit ahead of the ship counts: at 17 it can't go right but can still go left. The
    /// limit is compared before the move, so a ship at 16.9 is expected to make its whole step, not
    /// one cut short at 17.
    /// </summary>
    [Theory]
    [InlineData(17f, true, false)]
    [InlineData(16.9f, true, true)]
    [InlineData(-17f, false, false)]
    [InlineData(-16.9f, false, true)]
    [InlineData(17f, false, true)]
    [InlineData(18f, true, false)]
    public void The_arrows_move_the_ship_only_inside_seventeen_units(float startX, bool right, bool moves)
    {
        using var rig = Quiet();
        Spaceship ship = rig.Find<Spaceship>();
        // One step gives the world the DeltaTime that the expected distance below is worked out
        // from.
        rig.World.Step(WorldRunning.DefaultDelta);
        ship.Transform.LocalPosition = new Vector3(startX, ship.Transform.LocalPosition.Y, 0f);
        if (right)
        {
            ship.MoveRight();
        }
        else
        {
            ship.MoveLeft();
        }

        float moved = ship.Transform.LocalPosition.X - startX;
        float expected = moves ? (right ? 17f : -17f) * rig.World.Time.DeltaTime : 0f;
        Assert.Equal(expected, moved, 4);
    }

    // The arrow keys already press the on-screen arrows; the ship's own key reading would double the speed.
    [Theory]
    [InlineData(false, 0f, 0)]
    [InlineData(true, -15f, 1)]
    public void The_ship_reads_the_keyboard_only_with_the_developer_keys(bool dev, float speed, int bullets)
    {
        using var rig = new MiniGameRig();
        // Added before the plug, so the ship finds the option from its first frame.
        rig.World.AddService(new DevOptions { Keys = dev });
        rig.Plug(4);
        rig.Find<Spawner>().Enabled = false;
        Spaceship ship = rig.Find<Spaceship>();
        rig.World.RunFrames(2);
        float start = ship.Transform.Position.X;

        rig.World.Keyboard.Press(Key.Left);
        rig.World.Keyboard.Press(Key.RightShift);
        rig.World.RunFrames(30);

        // Both keys stay down for all 30 frames: the left key moves the ship at 15 units a second
        // the whole time, while the held shift gives a single bullet, not one a frame.
        Assert.Equal(speed * 30f * WorldRunning.DefaultDelta, ship.Transform.Position.X - start, 2);
        Assert.Equal(bullets, Bullets(rig).Count);
    }

    [Fact]
    public void A_bullet_that_meets_nothing_is_gone_two_seconds_after_it_was_fired()
    {
        using var rig = Quiet();
        rig.World.Step(WorldRunning.DefaultDelta);
        rig.Find<Spaceship>().Shoot();
        Bullet bullet = Bullets(rig).Single();
        // A fired bullet hangs under the map, not under the mini-game, which is why Bullets looks
        // in both.
        Assert.Same(rig.Game.Game.map!.Transform, bullet.Transform.Parent);

        // The two runs bracket the two seconds: alive at 1.9, gone by 2.1.
        rig.World.RunSeconds(1.9f);
        Assert.False(bullet.IsDestroyed);
        rig.World.RunSeconds(0.2f);
        Assert.True(bullet.IsDestroyed);
        Assert.Equal(0, rig.PlayerScore);
    }

    /// <summary>
    /// The bullets start at the same point, so they reach the alien together. The first one to
    /// count turns the alien's collider off and is used up; the others fly on, so three bullets
    /// give one point and leave two.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    public void Bullets_entering_one_alien_in_the_same_step_score_once(int bullets, int points)
    {
        using var rig = Quiet();
        Alien alien = PlaceAlien(rig, new Vector2(0f, 6f));
        for (int i = 0; i < bullets; i++)
        {
            FireFrom(rig, new Vector2(0f, 2f));
        }

        rig.World.RunSeconds(0.3f);
        Assert.Equal(points, rig.PlayerScore);
        Assert.False(alien.Get<BoxCollider3D>()!.Enabled);
        Assert.Equal(bullets - 1, Bullets(rig).Count);
    }

    [Fact]
    public void A_dying_alien_keeps_dropping_every_half_second_until_its_last_frame_removes_it()
    {
        using var rig = Quiet();
        Alien alien = PlaceAlien(rig, new Vector2(0f, 10f));
        float placed = alien.Transform.Position.Y;
        // Waits for a drop to have just happened, so the time measured from here starts at the
        // beginning of a half-second interval.
        Assert.True(rig.World.RunUntil(() => alien.Transform.Position.Y < placed - 6f, 2f));
        float start = alien.Transform.Position.Y;
        alien.Die();
        Assert.False(alien.Get<BoxCollider3D>()!.Enabled);

        // 0.55 seconds hold exactly one more drop, of 4 units, although the alien is already
        // dying. It's removed between 0.55 and 0.65 seconds, and without a point, since Die was
        // called directly and no bullet hit.
        rig.World.RunSeconds(0.55f);
        Assert.False(alien.IsDestroyed);
        Assert.Equal(-4f, alien.Transform.Position.Y - start, 3);
        rig.World.RunSeconds(0.1f);
        Assert.True(alien.IsDestroyed);
        Assert.Equal(0, rig.PlayerScore);
    }

    /// <summary>
    /// The spawner is disabled before the first step but stays in the scene, because PlaceAlien
    /// takes its template from it.
    /// </summary>
    private static MiniGameRig Quiet()
    {
        var rig = new MiniGameRig();
        rig.Plug(4);
        rig.Find<Spawner>().Enabled = false;
        return rig;
    }

    private static Alien PlaceAlien(MiniGameRig rig, Vector2 local)
    {
        SceneObject template = rig.Find<Spawner>().objectToSpawn!;
        Vector3 at = rig.MiniGame.Transform.ToWorldPoint(new Vector3(local, 0f));
        return rig.World.Instantiate(template, at, Quaternion.Identity, rig.MiniGame.Transform).Get<Alien>()!;
    }

    /// <summary>
    /// Puts a copy of the ship's bullet straight under the mini-game instead of calling Shoot, so
    /// several can start at one chosen place in the same step.
    /// </summary>
    private static void FireFrom(MiniGameRig rig, Vector2 local)
    {
        Bullet template = rig.Find<Spaceship>().bullet!;
        Vector3 at = rig.MiniGame.Transform.ToWorldPoint(new Vector3(local, 0f));
        rig.World.Instantiate(template.Object, at, Quaternion.Identity, rig.MiniGame.Transform);
    }

    private static List<Bullet> Bullets(MiniGameRig rig)
    {
        var found = new List<Bullet>();
        rig.Game.Game.map!.Object.CollectInChildren(found);
        rig.MiniGame.Object.CollectInChildren(found);
        return found;
    }
}
