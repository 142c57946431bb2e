using System.Numerics;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Game.Tests.MiniGames;

/// <summary>The stacking game on the real template: snaps, lost slabs, and the view climbing with the tower.</summary>
public sealed class TowerGameTests
{
    private const int Game = 21;
    /// <summary>
    /// The tint a slab takes once another has snapped on top of it.
    /// </summary>
    private static readonly Color s_below = new(0.38f, 0.38f, 0.38f, 1f);

    [Fact]
    public void A_lost_slab_is_replaced_at_once_and_stays_where_it_stopped_without_colliding()
    {
        using MiniGameRig rig = StartedGame.Of(Game);
        TowerGame game = rig.Find<TowerGame>();
        Body2D first = game.blocControlled!;
        SceneObject lost = first.Object;
        // Far to the side of the tower: it falls past.
        first.Position = new Vector2(game.Transform.Position.X - 0.35f, first.Position.Y);
        // A change of reference marks the loss. Null would also satisfy the condition, so the
        // replacement is checked separately right after.
        Assert.True(rig.World.RunUntil(() => game.blocControlled != first, 8f));
        Body2D next = game.blocControlled!;
        Assert.NotNull(next);
        Assert.NotSame(lost, next.Object);

        // Taken once the slab has been lost, then compared a second later to show that it no
        // longer falls.
        Vector3 stopped = lost.Transform.Position;
        rig.World.RunSeconds(1f);
        Assert.Equal(stopped, lost.Transform.Position);
        // Without body and collider the slab can neither move nor be hit, yet its renderer stays
        // on, so it remains in view.
        Assert.Null(lost.Get<Body2D>());
        Assert.Null(lost.Get<Collider2D>());
        Assert.True(lost.Get<SpriteRenderer>()!.Enabled);
        Assert.True(stopped.Y < game.killPos.Transform.Position.Y);
        Assert.Equal(0, rig.PlayerScore);
    }

    [Fact]
    public void Two_snaps_score_two_grey_the_old_top_and_lift_the_view_and_the_spawn_point_a_slab_each()
    {
        using MiniGameRig rig = StartedGame.Of(Game);
        TowerGame game = rig.Find<TowerGame>();
        // Must be taken before the first snap, because Top returns whichever block is open at the
        // time of the call.
        Snaper towerBase = PuzzlePlayers.Top(rig)!;
        float view = game.miniGameCam.Transform.Position.Y;
        float spawn = game.spawnPos.Transform.Position.Y;

        SceneObject first = SnapOver(rig, 0f);
        Assert.Equal(1, rig.PlayerScore);
        SceneObject second = SnapOver(rig, 0.05f);
        Assert.Equal(2, rig.PlayerScore);

        Assert.False(towerBase._canSnap);
        Assert.False(first.Get<Snaper>()!._canSnap);
        Assert.True(second.Get<Snaper>()!._canSnap);
        Assert.Same(second.Get<Snaper>(), PuzzlePlayers.Top(rig));
        Assert.Equal(s_below, first.Get<SpriteRenderer>()!.Color);
        Assert.Null(second.Get<Body2D>());

        // The view and the spawn point are given time to finish their climb; two snaps must raise
        // both by two Snaper.Climb from the heights noted at the start.
        rig.World.RunSeconds(0.6f);
        Assert.Equal(view + (2f * Snaper.Climb), game.miniGameCam.Transform.Position.Y, 4);
        Assert.Equal(spawn + (2f * Snaper.Climb), game.spawnPos.Transform.Position.Y, 4);
    }

    /// <summary>A slab that meets an older slab, not the top, passes it: only the top collides.</summary>
    [Fact]
    public void A_slab_over_an_older_slab_but_beside_the_top_scores_nothing_and_is_lost()
    {
        using MiniGameRig rig = StartedGame.Of(Game);
        TowerGame game = rig.Find<TowerGame>();
        SnapOver(rig, 0f);
        SnapOver(rig, 0.08f);
        Body2D third = game.blocControlled!;
        float root = game.Transform.Position.X;
        // The slabs were dropped at 0 and 0.08 from the middle. At -0.06 the third is 0.06 from
        // the older slab but 0.14 from the top, so it overlaps only the one that no longer
        // collides.
        third.Position = new Vector2(root - 0.06f, third.Position.Y);

        Assert.True(rig.World.RunUntil(() => game.blocControlled != third, 8f));
        Assert.Equal(2, rig.PlayerScore);
        Assert.True(third.IsDestroyed);
    }

    /// <summary>A spawn point left behind by the view would be reached by the tower after some sixteen slabs (the duel ends at 22).</summary>
    [Fact]
    public void Twenty_slabs_up_every_new_slab_still_starts_well_above_the_top()
    {
        using MiniGameRig rig = StartedGame.Of(Game);
        TowerGame game = rig.Find<TowerGame>();
        // Remembers the last slab checked, so each new one is measured once, on the frame it is
        // first seen, before it has fallen far.
        Body2D? seen = null;
        float end = rig.World.Time.Time + 60f;
        // Stops at 21, one short of the score that ends the duel, so the game is still running at
        // the last check.
        while (rig.PlayerScore < 21)
        {
            Assert.True(rig.World.Time.Time < end, $"the tower stopped growing at {rig.PlayerScore}");
            // The player acts once a frame: it shifts the slab while it is more than 0.015 off the
            // top and pushes it down once it is lined up.
            PuzzlePlayers.Stacker(rig);
            rig.World.Step(WorldRunning.DefaultDelta);
            if (game.blocControlled != null && game.blocControlled != seen)
            {
                seen = game.blocControlled;
                Assert.True(seen.Transform.Position.Y - PuzzlePlayers.Top(rig)!.Transform.Position.Y > 0.4f);
            }
        }
    }

    /// <summary>
    /// A slab pushed down is met only once it has sunk into the top; it is seated flush, so the tower climbs a slab
    /// a point as the view does. Sunk slabs let the top fall behind the view until it lay under the kill line.
    /// </summary>
    [Fact]
    public void Slabs_pushed_down_land_flush_so_the_tower_keeps_pace_with_the_view()
    {
        using MiniGameRig rig = StartedGame.Of(Game);
        TowerGame game = rig.Find<TowerGame>();
        float top = PuzzlePlayers.Top(rig)!.Transform.Position.Y;
        float aboveKill = top - game.killPos.Transform.Position.Y;
        float climb = Snaper.Climb;
        // The base is two slabs tall: the first slab's middle sits a slab and a half over the base's.
        float baseToSlab = 1.5f * climb;
        for (int point = 1; point <= 8; point++)
        {
            float end = rig.World.Time.Time + 10f;
            while (rig.PlayerScore < point)
            {
                Assert.True(rig.World.Time.Time < end, $"no snap for point {point}");
                PuzzlePlayers.Stacker(rig);
                rig.World.Step(WorldRunning.DefaultDelta);
            }

            float now = PuzzlePlayers.Top(rig)!.Transform.Position.Y;
            Assert.Equal(point == 1 ? baseToSlab : climb, now - top, 4);
            top = now;
        }

        rig.World.RunSeconds(0.6f);
        Assert.Equal(aboveKill + baseToSlab - climb, top - game.killPos.Transform.Position.Y, 4);
    }

    /// <summary>Puts the falling slab over the middle plus <paramref name="x"/> and lets it fall until it snaps.</summary>
    private static SceneObject SnapOver(MiniGameRig rig, float x)
    {
        TowerGame game = rig.Find<TowerGame>();
        // Held here because the game controls another slab after the snap, while the caller needs
        // the one that was dropped.
        Body2D bloc = game.blocControlled!;
        int score = rig.PlayerScore;
        bloc.Position = new Vector2(game.Transform.Position.X + x, bloc.Position.Y);
        // Waits for a rise over the score at entry, so it works at any tower height; a slab that
        // misses runs into the time limit.
        Assert.True(rig.World.RunUntil(() => rig.PlayerScore > score, 5f), "no snap");
        rig.World.RunFrames(1);
        return bloc.Object;
    }
}
