/*
 * Checks what a swing cuts, what it scores, and that walking alone cuts nothing. Quiet plugs the
 * game into a rig and empties the row, BambooAt then places bamboos at a set distance from the
 * bushi, and the tests call his moves and attacks directly. Time is run between those calls so
 * that steps, swings and drift can take effect before the score and the positions are read. The
 * spawners are switched off but kept, because BambooAt copies the bamboo template held by the
 * first of them.
 */
using System.Numerics;
using CartridgeDuel.Content.MiniGames;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Game.Tests.MiniGames.Fighting;

/// <summary>The bamboo game on its real template, its spawners stopped and its row cleared so that each test lays its own bamboos.</summary>
public sealed class BambooGameTests
{
    /// <summary>The way the bushi faces (his last step), and where the bamboo stands from him.</summary>
    [Theory]
    [InlineData(1, 0.12f)]
    [InlineData(-1, -0.12f)]
    public void A_swing_cuts_the_bamboo_in_front_and_its_top_flies_the_way_the_bushi_faces(int facing, float ahead)
    {
        using var rig = Quiet();
        Bushi bushi = rig.Find<Bushi>();
        // Turning takes a step, so it comes before BambooAt, which measures from where the bushi
        // then stands.
        Face(rig, bushi, facing);
        Bamboo bamboo = BambooAt(rig, ahead);
        // Kept from before the swing, as the cut sends the top away.
        Vector3 topStart = bamboo.top.Transform.Position;

        bushi.Attack();
        rig.World.RunSeconds(0.3f);

        Assert.True(bamboo.IsCut);
        Assert.Equal(1, rig.PlayerScore);
        // The top now hangs from the game and no longer from its bamboo, so it can move without
        // the stump.
        Assert.Same(rig.MiniGame.Transform, bamboo.top.Transform.Parent);
        // Multiplying by facing lets one check serve both sides: with facing -1, a top that moved
        // by -0.1 gives +0.1, which is above 0.05.
        Assert.True((bamboo.top.Transform.Position.X - topStart.X) * facing > 0.05f);
        Assert.Equal(Color.FromHex("#E0A050"), bamboo.Get<SpriteRenderer>()!.Color);
        Assert.Equal(Color.FromHex("#E0A050"), bamboo.top.Get<SpriteRenderer>()!.Color);
        Assert.Single(Copies(rig, "MiniGame17Slash(Clone)"));
        float stump = bamboo.Transform.Position.X;
        rig.World.RunSeconds(0.5f);
        // A whole bamboo drifts, but a cut one stands still, so half a second later the position
        // is exactly the same.
        Assert.Equal(stump, bamboo.Transform.Position.X);
    }

    [Fact]
    public void The_same_bamboo_cut_again_or_swung_at_again_scores_nothing_more()
    {
        using var rig = Quiet();
        Bushi bushi = rig.Find<Bushi>();
        Bamboo bamboo = BambooAt(rig, 0.12f);

        // Two cuts with no frame between them: the bamboo itself has to refuse the second. The
        // swings further down then try the same through the bushi.
        bamboo.Cut();
        bamboo.Cut();
        rig.World.RunFrames(2);
        bushi.Attack();
        // Gives the swing time to play out before the next one starts.
        rig.World.RunSeconds(0.8f);
        bushi.Attack();
        rig.World.RunSeconds(0.8f);

        Assert.Equal(1, rig.PlayerScore);
        // The sound has to stay single too, since a repeated cut could be heard even if it scored
        // nothing.
        Assert.Single(rig.Game.Audio.Calls, c => c.Clip == "8bit_Slam");
    }

    [Fact]
    public void Walking_into_bamboos_and_standing_while_they_drift_by_cuts_nothing()
    {
        using var rig = Quiet();
        Bushi bushi = rig.Find<Bushi>();
        float start = bushi.Transform.LocalPosition.X;
        // Two bamboos in front, near and farther off, and one just behind him, so that both sides
        // are covered.
        Bamboo[] bamboos = [BambooAt(rig, 0.1f), BambooAt(rig, 0.3f), BambooAt(rig, -0.05f)];

        // One step a frame for 90 frames, like a direction held down.
        for (int i = 0; i < 90; i++)
        {
            bushi.MoveRight();
            rig.World.RunFrames(1);
        }

        rig.World.RunSeconds(2f);
        // More than 0.35 units takes him past the spot where the farthest bamboo was laid, 0.3
        // ahead, so he did not merely stand short of them.
        Assert.True(bushi.Transform.LocalPosition.X > start + 0.35f);
        Assert.All(bamboos, b => Assert.False(b.IsCut));
        Assert.Equal(0, rig.PlayerScore);
    }

    [Fact]
    public void The_side_walls_stop_the_bushi()
    {
        using var rig = Quiet();
        Bushi bushi = rig.Find<Bushi>();

        // Far more steps than the way needs: 90 steps to the right cover over 0.35 units, so 600
        // at that pace would cover more than 2.3 if nothing stopped him.
        for (int i = 0; i < 600; i++)
        {
            bushi.MoveLeft();
            rig.World.RunFrames(1);
        }

        // The lower bound shows that the wall holds, the upper one that he really got as far as
        // the wall.
        Assert.InRange(bushi.Transform.LocalPosition.X, -1f, -0.8f);
    }

    /// <summary>
    /// Stops the spawners before clearing the row, so that no new bamboo slips in, and runs two
    /// frames so that the destroyed ones are gone before a test begins.
    /// </summary>
    private static MiniGameRig Quiet()
    {
        var rig = new MiniGameRig();
        rig.Plug(BambooGame.Entry);
        foreach (Spawner spawner in Spawners(rig))
        {
            spawner.Enabled = false;
        }

        foreach (Bamboo placed in All<Bamboo>(rig))
        {
            rig.World.Destroy(placed.Object);
        }

        rig.World.RunFrames(2);
        return rig;
    }

    /// <summary>
    /// The bushi faces the way of his last step, so one step is enough to turn him; he also moves a
    /// little by it.
    /// </summary>
    private static void Face(MiniGameRig rig, Bushi bushi, int facing)
    {
        if (facing > 0)
        {
            bushi.MoveRight();
        }
        else
        {
            bushi.MoveLeft();
        }

        rig.World.RunSeconds(0.1f);
    }

    /// <summary>A bamboo <paramref name="ahead"/> units to the right of the bushi.</summary>
    private static Bamboo BambooAt(MiniGameRig rig, float ahead)
    {
        SceneObject template = Spawners(rig)[0].objectToSpawn!;
        // Placed as it is made: a drifting body reads where it is before the next step moves it.
        Vector3 bushi = rig.Find<Bushi>().Transform.LocalPosition;
        // The bushi's position is local to the game, so the game's own position is added to get
        // the world position that Instantiate is given. A negative ahead puts the bamboo on his
        // left.
        Vector3 at = rig.MiniGame.Transform.Position + new Vector3(bushi.X + ahead, bushi.Y - 0.05f, 0f);
        SceneObject copy = rig.World.Instantiate(template, at, Quaternion.Identity, rig.MiniGame.Transform);
        rig.World.RunFrames(1);
        return copy.Get<Bamboo>()!;
    }

    private static List<Spawner> Spawners(MiniGameRig rig) => All<Spawner>(rig);

    /// <summary>
    /// Includes inactive objects, so a spawner or bamboo that is switched off is found as well.
    /// </summary>
    private static List<T> All<T>(MiniGameRig rig)
        where T : class
    {
        var found = new List<T>();
        rig.MiniGame.Object.CollectInChildren(found, includeInactive: true);
        return found;
    }

    /// <summary>
    /// Looks only at the game's direct children, and leaves out those already destroyed but still
    /// listed.
    /// </summary>
    private static List<SceneObject> Copies(MiniGameRig rig, string name)
    {
        var found = new List<SceneObject>();
        for (int i = 0; i < rig.MiniGame.Transform.ChildCount; i++)
        {
            SceneObject child = rig.MiniGame.Transform.GetChild(i).Object;
            if (child.Name == name && !child.IsDestroyed)
            {
                found.Add(child);
            }
        }

        return found;
    }
}
