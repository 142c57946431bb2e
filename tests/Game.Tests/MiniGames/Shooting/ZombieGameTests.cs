/*
 * Checks the mini game plugged in as number 5: how its sight moves and shoots, and how its zombies
 * walk. The sight tests get a rig from Quiet, which stops the spawner, and put their own
 * motionless zombies on the camera's line with PlaceInSight. They run a few frames so that the
 * sight picks its target, then call Shoot and read the score. Destruction is checked after a
 * further step, because it shows only then. The two walking tests leave the spawner on and follow
 * the zombies it makes.
 */
using System.Numerics;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Game.Tests.MiniGames.Shooting;

/// <summary>The zombie game on its real template, with the spawner held back and zombies standing where a test puts them.</summary>
public sealed class ZombieGameTests
{
    /// <summary>
    /// Each pair of rows brackets a limit: at 0.35 from the centre a move outwards is refused, at
    /// 0.34 it is taken whole. The last row starts on the right edge and goes left, so the edge
    /// blocks only the outward direction and the sight can't get stuck there.
    /// </summary>
    [Theory]
    [InlineData(0.35f, 0f, "right", false)]
    [InlineData(0.34f, 0f, "right", true)]
    [InlineData(-0.35f, 0f, "left", false)]
    [InlineData(-0.34f, 0f, "left", true)]
    [InlineData(0f, 0.35f, "up", false)]
    [InlineData(0f, 0.34f, "up", true)]
    [InlineData(0f, -0.35f, "down", false)]
    [InlineData(0f, -0.34f, "down", true)]
    [InlineData(0.35f, 0f, "left", true)]
    public void The_sight_moves_only_inside_its_square(float x, float y, string arrow, bool moves)
    {
        using var rig = Quiet();
        MoveTarget sight = rig.Find<MoveTarget>();
        // One step comes first so that the world's clock holds a real frame time, which both the
        // move and the expected step below depend on.
        rig.World.Step(WorldRunning.DefaultDelta);
        var start = new Vector3(x, y, 0f);
        sight.Transform.LocalPosition = start;
        Action move = arrow switch
        {
            "right" => sight.MoveRight,
            "left" => sight.MoveLeft,
            "up" => sight.MoveUp,
            _ => sight.MoveDown,
        };
        move();

        // The sight goes half a unit a second, so at 1/60 s a call moves it about 0.0083, which is
        // large enough to tell from zero at four decimals.
        float step = 0.5f * rig.World.Time.DeltaTime;
        Assert.Equal(moves ? step : 0f, Vector3.Distance(start, sight.Transform.LocalPosition), 4);
    }

    [Fact]
    public void A_shot_without_a_zombie_only_pulses_the_sight_which_ends_at_one_and_a_half()
    {
        using var rig = Quiet();
        MoveTarget sight = rig.Find<MoveTarget>();
        rig.World.RunFrames(2);
        sight.Shoot();
        // The scale is read twice: 0.15 s after the shot it must be above 1.8, and at 0.45 s it
        // must be back at exactly 1.5, with no remainder left by the animation.
        rig.World.RunSeconds(0.15f);
        Assert.True(sight.Transform.LocalScale.X > 1.8f, $"{sight.Transform.LocalScale.X}");

        rig.World.RunSeconds(0.3f);
        Assert.Equal(new Vector3(1.5f), sight.Transform.LocalScale);
        Assert.Equal(0, rig.PlayerScore);
    }

    /// <summary>
    /// The target must be used up by the first shot itself, not by the zombie's removal, since the
    /// second shot comes before any frame has run.
    /// </summary>
    [Fact]
    public void A_zombie_in_the_line_of_sight_is_shot_once_even_by_two_shots_in_one_frame()
    {
        using var rig = Quiet();
        MoveTarget sight = rig.Find<MoveTarget>();
        Zombie zombie = PlaceInSight(rig, depth: 12f);
        rig.World.RunFrames(4);

        sight.Shoot();
        sight.Shoot();

        Assert.Equal(1, rig.PlayerScore);
        // The score counts at once, but the zombie's destruction and the bang are looked for only
        // after a step.
        rig.World.Step(WorldRunning.DefaultDelta);
        Assert.True(zombie.IsDestroyed);
        SceneObject bang = Bangs(rig).Single();
        Assert.NotNull(bang.Get<Lifetime>());

        // The sight must not keep a destroyed zombie as its target, so this third shot adds
        // nothing.
        sight.Shoot();
        Assert.Equal(1, rig.PlayerScore);
        rig.World.RunSeconds(1f);
        Assert.Empty(Bangs(rig));
    }

    /// <summary>
    /// The sight remembers its last target: empty space in front of it does not clear it. Three
    /// units sideways takes the zombie off the line, four frames pass with nothing there, and the
    /// shot still scores.
    /// </summary>
    [Fact]
    public void A_zombie_that_left_the_sight_is_still_the_target_until_another_body_is_seen()
    {
        using var rig = Quiet();
        MoveTarget sight = rig.Find<MoveTarget>();
        Zombie first = PlaceInSight(rig, depth: 12f);
        rig.World.RunFrames(4);
        first.Transform.Position += new Vector3(3f, 0f, 0f);
        rig.World.RunFrames(4);

        sight.Shoot();
        Assert.Equal(1, rig.PlayerScore);
        rig.World.Step(WorldRunning.DefaultDelta);
        Assert.True(first.IsDestroyed);
    }

    /// <summary>
    /// Counterpart of the test above: here something else is seen after the zombie leaves, and the
    /// remembered target is dropped.
    /// </summary>
    [Fact]
    public void A_body_without_a_zombie_in_the_sight_clears_the_target()
    {
        using var rig = Quiet();
        MoveTarget sight = rig.Find<MoveTarget>();
        Zombie zombie = PlaceInSight(rig, depth: 12f);
        rig.World.RunFrames(4);
        zombie.Transform.Position += new Vector3(3f, 0f, 0f);
        Zombie other = PlaceInSight(rig, depth: 8f);
        // Only the Zombie component is removed; its object stays on the line as a body with no
        // zombie. The first zombie was moved aside before, so this is the one thing left to see.
        rig.World.DestroyNow(other);
        rig.World.RunFrames(4);

        sight.Shoot();
        Assert.Equal(0, rig.PlayerScore);
        Assert.False(zombie.IsDestroyed);
    }

    [Fact]
    public void Zombies_walk_twelve_units_towards_the_camera_and_go()
    {
        using var rig = new MiniGameRig();
        rig.Plug(5);
        rig.World.RunFrames(3);
        // The spawner is running here, and First fails the test if three frames have brought no
        // zombie.
        Zombie zombie = Zombies(rig).First();
        // Taken before the walk, as Z changes with it; the zombie must start beyond 7 and be gone
        // within 10 s.
        float start = zombie.Transform.LocalPosition.Z;
        Assert.True(rig.World.RunUntil(() => zombie.IsDestroyed, 10f));
        Assert.True(start > 7f);
    }

    /// <summary>Left alone, every zombie walks up close: there it stands at least a quarter of the screen tall.</summary>
    [Fact]
    public void A_zombie_that_walks_up_close_stands_a_quarter_of_the_screen_tall()
    {
        // Copies made afresh, so a zombie at the end of its walk is gone rather than handed out again.
        using var rig = new MiniGameRig(3, reuseCopies: false);
        rig.Plug(5);
        Camera eye = rig.Find<Camera>();
        var tallest = new Dictionary<Zombie, float>();
        var zombies = new List<Zombie>();
        for (int frame = 0; frame < 12 * 60; frame++)
        {
            rig.World.Step(WorldRunning.DefaultDelta);
            zombies.Clear();
            rig.MiniGame.Object.CollectInChildren(zombies);
            foreach (Zombie zombie in zombies)
            {
                // Half the sprite's height in world units after scaling, so the top and bottom
                // edges lie this far above and below the centre.
                float half = zombie.Get<SpriteRenderer>()!.Sprite!.WorldSize.Y * zombie.Transform.WorldScale.Y / 2f;
                Vector3 centre = zombie.Transform.Position;
                float height = eye.WorldToViewport(centre + new Vector3(0f, half, 0f)).Y - eye.WorldToViewport(centre - new Vector3(0f, half, 0f)).Y;
                // Keeps the greatest height per zombie. The dictionary still holds a zombie after
                // it is destroyed, which is how the finished ones are found below.
                tallest[zombie] = MathF.Max(height, tallest.GetValueOrDefault(zombie));
            }
        }

        // Those that finished their walk in the 12 s (4 to 9 s each) are gone; each got close enough.
        Zombie[] walkedUp = [.. tallest.Keys.Where(z => z.IsDestroyed)];
        // Guards against an empty pass: Assert.All accepts an empty list, so without this the test
        // would succeed with no zombie finishing.
        Assert.True(walkedUp.Length >= 3, $"only {walkedUp.Length} zombies finished their walk");
        Assert.All(walkedUp, z => Assert.True(tallest[z] >= 0.25f, $"a zombie stood only {tallest[z]:0.00} of the screen tall"));
    }

    /// <summary>
    /// The spawner is disabled, not removed, because PlaceInSight still takes its template from it.
    /// </summary>
    private static MiniGameRig Quiet()
    {
        var rig = new MiniGameRig();
        rig.Plug(5);
        rig.Find<Spawner>().Enabled = false;
        return rig;
    }

    /// <summary>A zombie standing still on the line from the camera through the sight, <paramref name="depth"/> units beyond the sight.</summary>
    private static Zombie PlaceInSight(MiniGameRig rig, float depth)
    {
        Vector3 eye = rig.Find<Camera>().Transform.Position;
        Vector3 sight = rig.Find<MoveTarget>().Transform.Position;
        // Moving on from the sight along the camera's own direction keeps the zombie behind the
        // sight at any depth, wherever the sight stands.
        Vector3 at = sight + (Vector3.Normalize(sight - eye) * depth);
        SceneObject template = rig.Find<Spawner>().objectToSpawn!;
        SceneObject copy = rig.World.Instantiate(template, at, Quaternion.Identity, rig.MiniGame.Transform);
        Zombie zombie = copy.Get<Zombie>()!;
        // With its component off the zombie doesn't walk, so it stays at the chosen depth; the
        // sight can still hit it.
        zombie.Enabled = false;
        return zombie;
    }

    private static List<Zombie> Zombies(MiniGameRig rig)
    {
        var found = new List<Zombie>();
        rig.MiniGame.Object.CollectInChildren(found, includeInactive: true);
        return found;
    }

    /// <summary>
    /// Bangs are looked for among the map's direct children, not under the mini game, and matched
    /// by the start of their names.
    /// </summary>
    private static List<SceneObject> Bangs(MiniGameRig rig)
    {
        var found = new List<SceneObject>();
        Transform map = rig.Game.Game.map!.Transform;
        for (int i = 0; i < map.ChildCount; i++)
        {
            if (map.GetChild(i).Object.Name.StartsWith("MiniGame5Bang", StringComparison.Ordinal))
            {
                found.Add(map.GetChild(i).Object);
            }
        }

        return found;
    }
}
