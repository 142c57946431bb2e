/*
 * Tests the generic spawner, drift, scoring area and coin by themselves, on the root of game 0.
 * The tests build their fixtures with Add, AddSpawner and Template, set the public fields, and
 * only then run frames, since a component reads its settings once the world runs. Contacts are
 * made by Teleport, which moves a body and lets physics notice, and spawned objects are counted by
 * name with Copies.
 */
using System.Numerics;
using CartridgeDuel.Content.MiniGames;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Game.Tests.MiniGames;

/// <summary>The generic pieces on a small fixture: an empty mini-game (the tap game's root) with what a test adds.</summary>
public sealed class SharedPiecesTests
{
    /// <summary>
    /// A randomPlus of -1 leaves the delay fixed: in 2.1 s at 0.5 s apart come 4 more copies, 5
    /// with the first. With 0.4 and 0.8 the limits fit gaps between those two values: 2.1 / 0.8
    /// gives 2 more, so at least 3, and 2.1 / 0.4 gives 5 more, so at most 6.
    /// </summary>
    [Theory]
    [InlineData(0.5f, -1f, 2.1f, 5, 5)]
    [InlineData(0.25f, -1f, 1.05f, 5, 5)]
    [InlineData(0.4f, 0.8f, 2.1f, 3, 6)]
    public void A_spawner_makes_its_first_copy_at_once_then_one_per_delay(float delay, float randomPlus, float seconds, int atLeast, int atMost)
    {
        using var rig = new MiniGameRig();
        rig.Plug(0);
        SceneObject template = Template(rig.World, "Piece");
        Spawner spawner = AddSpawner(rig, template, delay, randomPlus, Vector3.Zero, Vector3.Zero);
        // Start-up schedules the first copy with no delay; scheduled calls run from the next frame on.
        rig.World.RunFrames(2);
        Assert.Single(Copies(rig, "Piece"));

        rig.World.RunSeconds(seconds);
        int count = Copies(rig, "Piece").Count;
        Assert.InRange(count, atLeast, atMost);
        Assert.True(spawner.IsActiveAndEnabled);
    }

    [Fact]
    public void A_spawner_with_equal_corners_always_spawns_at_the_same_offset()
    {
        using var rig = new MiniGameRig();
        rig.Plug(0);
        var corner = new Vector3(0.3f, -0.2f, 0f);
        Spawner spawner = AddSpawner(rig, Template(rig.World, "Piece"), 0.1f, -1f, corner, corner);
        rig.World.RunSeconds(1f);
        List<SceneObject> copies = Copies(rig, "Piece");
        // Without this, the check on all copies would also pass on an empty list.
        Assert.True(copies.Count > 5);
        // The offset counts from the spawner's own position, not from the mini-game root, and must
        // match exactly because equal corners leave no range to draw from.
        Assert.All(copies, c => Assert.Equal(spawner.Transform.Position + corner, c.Transform.Position));
    }

    [Fact]
    public void MoveDirection_with_the_defaults_drifts_right_by_three_hundredths_per_step_and_lives_on()
    {
        using var rig = new MiniGameRig();
        rig.Plug(0);
        SceneObject obj = Add(rig, "Drifter", Vector2.Zero);
        MiniGameTemplate.Kinematic(obj);
        MoveDirection drift = obj.Add<MoveDirection>();
        Assert.Equal((0.03f, -1f, -1f), (drift.speed, drift.speedMax, drift.destroyTime));

        // One step gets the drifter going before the start position and the step count are read,
        // so both describe the same moment.
        rig.World.Step(1f / 60f);
        float start = obj.Transform.Position.X;
        var physics = rig.World.GetService<Physics2DWorld>()!;
        int steps = physics.StepCount;
        rig.World.RunSeconds(10f);
        Assert.False(obj.IsDestroyed);
        // The distance is checked against the physics steps counted, not the seconds, because the
        // speed is per step: 100 steps make 3 units.
        Assert.Equal(0.03f * (physics.StepCount - steps), obj.Transform.Position.X - start, 2);
    }

    [Fact]
    public void A_body_that_enters_a_scoring_area_twice_scores_twice()
    {
        using var rig = new MiniGameRig();
        rig.Plug(0);
        SceneObject area = Add(rig, "Area", Vector2.Zero);
        MiniGameTemplate.Box(area, new Vector2(0.2f, 0.2f), trigger: true);
        area.Add<PointsCount>();
        SceneObject ball = Add(rig, "Ball", new Vector2(1f, 0f));
        MiniGameTemplate.Kinematic(ball);
        MiniGameTemplate.Box(ball, new Vector2(0.1f, 0.1f), trigger: false);

        // Going in and out again must give one point a pass: staying inside adds nothing, and
        // leaving readies the area for the next entry.
        for (int pass = 1; pass <= 2; pass++)
        {
            Teleport(rig, ball, Vector2.Zero);
            Teleport(rig, ball, new Vector2(1f, 0f));
            Assert.Equal(pass, rig.PlayerScore);
        }
    }

    [Fact]
    public void A_coin_that_is_only_hidden_can_be_shown_and_taken_again()
    {
        using var rig = new MiniGameRig();
        rig.Plug(0);
        SceneObject coinObj = Add(rig, "Coin", Vector2.Zero);
        MiniGameTemplate.Box(coinObj, new Vector2(0.1f, 0.1f), trigger: true);
        Coin coin = coinObj.Add<Coin>();
        // With destroy off, a taken coin is only made inactive, so the loop can activate it again
        // for the second take.
        coin.destroy = false;
        coin.coinEffect = Template(rig.World, "Sparkle");
        SceneObject taker = Add(rig, "Taker", new Vector2(1f, 0f));
        MiniGameTemplate.Kinematic(taker);
        MiniGameTemplate.Box(taker, new Vector2(0.1f, 0.1f), trigger: false);

        for (int take = 1; take <= 2; take++)
        {
            coinObj.SetActive(true);
            Teleport(rig, taker, Vector2.Zero);
            Assert.Equal(take, rig.PlayerScore);
            Assert.False(coinObj.IsSelfActive);
            Assert.False(coinObj.IsDestroyed);
            // The taker must leave before the coin is shown again, so that the second take begins
            // with a fresh entry.
            Teleport(rig, taker, new Vector2(1f, 0f));
        }

        // One effect copy for each take; the bare template has no lifetime, so both are still
        // there to count.
        Assert.Equal(2, Copies(rig, "Sparkle").Count);
    }

    /// <summary>
    /// Sets the position directly, with no travel between, then runs three frames so that physics
    /// can see the new overlap or its end and deliver the contact.
    /// </summary>
    private static void Teleport(MiniGameRig rig, SceneObject obj, Vector2 localPosition)
    {
        obj.Transform.LocalPosition = new Vector3(localPosition, 0f);
        rig.World.RunFrames(3);
    }

    private static SceneObject Add(MiniGameRig rig, string name, Vector2 localPosition)
    {
        SceneObject obj = rig.World.CreateObject(name, rig.MiniGame.Transform);
        obj.Transform.LocalPosition = new Vector3(localPosition, 0f);
        return obj;
    }

    private static Spawner AddSpawner(MiniGameRig rig, SceneObject template, float delay, float randomPlus, Vector3 min, Vector3 max)
    {
        // Adding the component does not start it yet; the fields below must be set before the
        // caller runs the next frame.
        Spawner spawner = Add(rig, "Spawner", new Vector2(0.5f, 0.1f)).Add<Spawner>();
        spawner.objectToSpawn = template;
        spawner.delay = delay;
        spawner.delayRandomPlus = randomPlus;
        spawner.minPos = min;
        spawner.maxPos = max;
        return spawner;
    }

    private static SceneObject Template(World world, string name) => world.CreateTemplate(name);

    /// <summary>
    /// Looks only at direct children of the mini-game root and matches the name an instantiated
    /// copy gets, so the template itself and deeper objects are not counted.
    /// </summary>
    private static List<SceneObject> Copies(MiniGameRig rig, string name)
    {
        var copies = new List<SceneObject>();
        Transform root = rig.MiniGame.Transform;
        for (int i = 0; i < root.ChildCount; i++)
        {
            if (root.GetChild(i).Object.Name == name + "(Clone)")
            {
                copies.Add(root.GetChild(i).Object);
            }
        }

        return copies;
    }
}
