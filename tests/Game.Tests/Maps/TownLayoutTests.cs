/*
 * Builds each of the four towns, numbered 0 to 3, and checks what stands in it and whether the
 * player can get to it. Each test makes its own TownWorld, which builds the whole game scene and
 * copies one town's map into it, and disposes it at the end. Objects are gathered through All,
 * which includes inactive ones, while walking questions go through Navigation from the Start
 * place. The world is not stepped in these tests, so they see the town as it is right after the
 * copy.
 */
using System.Numerics;
using CartridgeDuel.Engine.Physics3D;
using CartridgeDuel.Gameplay.Overworld;

namespace CartridgeDuel.Game.Tests.Maps;

public sealed class TownLayoutTests
{
    /// <summary>
    /// Each row is a town number and its challengers' ranks in the order All finds them. The
    /// comparison is by sequence, so reordering challengers in the map's hierarchy fails the test
    /// even when the set of ranks stays the same.
    /// </summary>
    public static TheoryData<int, int[]> Ranks => new()
    {
        { 0, new[] { 0, 0, 1 } },
        { 1, new[] { 0, 1, 1, 2 } },
        { 2, new[] { 1, 2, 2, 3 } },
        { 3, new[] { 2, 3, 3, 4, 4 } },
    };

    [Theory]
    [MemberData(nameof(Ranks))]
    public void Each_town_has_its_challengers_of_rising_ranks_with_name_tags(int number, int[] ranks)
    {
        using var town = new TownWorld(number);
        List<Challenger> challengers = town.All<Challenger>();

        Assert.Equal(ranks, challengers.Select(c => c.rank));
        Assert.All(challengers, c =>
        {
            Assert.NotNull(c.lookAtConstraint);
            Assert.Single(c.lookAtConstraint!.Sources);
            Assert.NotNull(c.arrow);
            Assert.NotNull(c.title);
            Assert.NotNull(c.Get<CapsuleCollider3D>());
            Assert.False(c.Get<CapsuleCollider3D>()!.IsTrigger);
            Assert.NotNull(c.FindInChildren<CartridgeDuel.Engine.Animation.AnimationController>());
        });
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_town_has_travel_points_pick_ups_a_shop_and_an_exit(int number)
    {
        using var town = new TownWorld(number);

        Assert.InRange(town.Map.travelPoses.Count, 6, 10);
        // The mini-game place must lie at a height of -40 or lower, well away from the street.
        Assert.True(town.Map.miniGamePos!.Transform.Position.Y <= -40f);
        Assert.InRange(town.All<CollectableCandy>().Count, 1, 10);
        Assert.All(town.All<CollectableCandy>(), c => Assert.InRange(c.nbCandy, 10, 50));
        Assert.InRange(town.All<CollectableCart>().Count, 1, 2);
        Assert.All(town.All<BaseCollectable>(), c =>
        {
            Assert.NotNull(c.FxDestroy);
            Assert.NotNull(c.Get<Collider3D>());
            Assert.True(c.Transform.ChildCount > 0);
        });
        Assert.Single(town.All<ShopTrigger>());
        Assert.Single(town.All<TownExit>());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_start_place_is_on_the_walkable_street_and_clear_of_solid_colliders(int number)
    {
        using var town = new TownWorld(number);
        var near = new List<Collider3D>();
        // The sphere is centred 0.9 above the start with radius 0.6, so it covers heights from 0.3
        // to 1.5. Ground level with the start stays out of it, while a wall or prop at body height
        // is found.
        Physics3DWorld.Install(town.World).FindInSphere(town.Start.Position + new Vector3(0f, 0.9f, 0f), 0.6f, near);

        Assert.Same(town.Map.Object, town.Start.Parent!.Object);
        Assert.True(town.Navigation.IsWalkable(town.Start.Position));
        // Triggers may overlap the start, since they don't block the player; a single solid
        // collider there fails.
        Assert.DoesNotContain(near, c => !c.IsTrigger);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_challenger_pick_up_travel_point_and_the_exit_can_be_walked_to_from_the_start(int number)
    {
        using var town = new TownWorld(number);
        // Reach is how far from the target the walk may end, measured on the ground plane because
        // Reaches ignores height. A path that stops 2.4 units from the shop trigger passes with
        // its 2.5, but the same gap fails for a challenger, whose reach is 1.
        var targets = new List<(string Name, Vector3 At, float Reach)>();
        targets.AddRange(town.All<Challenger>().Select(c => (c.Object.Name, c.Transform.Position, 1f)));
        targets.AddRange(town.All<BaseCollectable>().Select(c => (c.Object.Name, c.Transform.Position, 1f)));
        targets.AddRange(town.Map.travelPoses.Select(p => (p.Name, p.Transform.Position, 1f)));
        targets.AddRange(town.All<TownExit>().Select(e => (e.Object.Name, e.Transform.Position, 1.5f)));
        targets.AddRange(town.All<ShopTrigger>().Select(s => (s.Object.Name, s.Transform.Position, 2.5f)));

        Assert.All(targets, t => Assert.True(town.Reaches(t.At, t.Reach), t.Name + " cannot be reached"));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 0)]
    public void Only_the_first_town_has_a_waiting_challenger_a_short_walk_in_front_of_the_start(int number, int expected)
    {
        using var town = new TownWorld(number);
        List<TutoChallenger> tutorials = town.All<TutoChallenger>();

        Assert.Equal(expected, tutorials.Count);
        // For towns 1 to 3 the list is empty, so the count above is their whole check.
        foreach (TutoChallenger tutorial in tutorials)
        {
            // The offset is split into the part along the start's forward direction and the rest.
            // A challenger 16 units ahead and 1 to the side gives ahead = 16 and a remainder of
            // length 1, which passes both checks; the remainder also contains any height
            // difference.
            Vector3 offset = tutorial.Transform.Position - town.Start.Position;
            float ahead = Vector3.Dot(offset, town.Start.Forward);
            // Beyond the probe's reach from the start, so the player walks (and the walking hint goes) before fighting.
            Assert.InRange(ahead, 15.5f, 21f);
            Assert.True((offset - (town.Start.Forward * ahead)).Length() < 2f);
            Assert.NotNull(tutorial.Get<Challenger>());
            // The tutorial challenger must come first in All's order, which by Ranks makes it one
            // of rank 0.
            Assert.Same(town.All<Challenger>()[0], tutorial.Get<Challenger>());
        }
    }
}
