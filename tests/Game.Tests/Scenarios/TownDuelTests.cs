/*
 * Plays street duels end to end by driving the game through a TouchPlayer: taps on buttons and
 * walks through the overworld. Both tests share one path: WalkUpTo steers until the fight button
 * shows for the wanted challenger, the button is tapped, ChooseTheFirstGameIfAsked settles which
 * game is played, and DuelRoad waits for the duel. The first test then presses nothing and checks
 * the tear-down after a loss. The second wins by tapping, takes the reward after each win and
 * repeats until three different challengers are beaten.
 */
using System.Numerics;
using CartridgeDuel.Engine.Navigation;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.Storage;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Game.Tests.Support;
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.Economy;
using CartridgeDuel.Gameplay.Overworld;

namespace CartridgeDuel.Game.Tests.Scenarios;

using Game = CartridgeDuel.Gameplay.Core.Game;

/// <summary>In every town, the player walks up to a roaming challenger of each rank there and fights it through the screen.</summary>
public sealed class TownDuelTests
{
    /// <summary>The distinct ranks of each town's challengers.</summary>
    private static readonly int[][] s_townRanks = { new[] { 0, 1 }, new[] { 0, 1, 2 }, new[] { 1, 2, 3 }, new[] { 2, 3, 4 } };

    /// <summary>
    /// One case per seed, town and rank found in that town: the table gives 2 + 3 + 3 + 3 = 11
    /// cases per seed. The values are added in the order of the test's parameters.
    /// </summary>
    public static TheoryData<int, int, int> Fights
    {
        get
        {
            var data = new TheoryData<int, int, int>();
            foreach (int seed in DuelRoad.Seeds)
            {
                for (int town = 0; town < s_townRanks.Length; town++)
                {
                    foreach (int rank in s_townRanks[town])
                    {
                        data.Add(town, rank, seed);
                    }
                }
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Fights))]
    public void A_roaming_challenger_walked_up_to_and_fought_gives_a_duel_that_begins_and_ends_cleanly(int town, int rank, int seed)
    {
        var store = new MemorySettingsStore();
        // Stored before the player is built on this store. Towns count from 0 in the table and
        // from 1 here, so town 3 is saved as 4.
        store.SetInt("LEVEL1", town + 1);
        using var app = new TouchPlayer(seed, store);
        app.Tap(app.Game.menuHome!.bPlay);
        Assert.Equal(Game.States.Playing, app.Game.state);

        Challenger foe = ChallengerOfRank(app, rank);
        Assert.True(WalkUpTo(app, foe), $"never offered a fight with the rank-{rank} challenger {foe.Object.Path}");
        app.Tap(app.Hud.bFight);
        ChooseTheFirstGameIfAsked(app);
        SceneObject copy = DuelRoad.WaitForTheDuel(app);
        Assert.Same(foe, app.Character.challengerTargeted);

        // Nothing pressed: the opponent wins, the duel is torn down and the street comes back.
        Assert.True(app.WaitFor(() => app.Character.LooseScreen!.IsSelfActive, 90f), "the opponent never won");
        Assert.True(app.WaitFor(() => app.Player.IsControllable, 3f), "control never came back");
        app.Wait(0.1f);
        // The local still holds its reference, so it is the == operator that has to report the
        // torn-down copy as null; Assert.Null would look at the reference alone.
        Assert.True(copy == null);
        Assert.Null(app.Game.miniGame);
        // Expected although the player lost: the flag marks a challenger whose fight is over,
        // whoever won.
        Assert.True(foe.isDefeat);
        Assert.Equal(Game.States.Playing, app.Game.state);
        Assert.False(app.Log.Contains("Exception"), string.Join("\n", app.Log.Lines));
    }

    [Theory]
    [MemberData(nameof(DuelRoad.Seeds), MemberType = typeof(DuelRoad))]
    public void A_new_player_led_by_the_marker_beats_the_first_towns_three_challengers_within_three_minutes(int seed)
    {
        using var app = new TouchPlayer(seed);
        app.Tap(app.Game.menuHome!.bPlay);
        ChallengerMarker marker = app.Hud.Object.FindInChildren<ChallengerMarker>(includeInactive: true)!;
        var beaten = new HashSet<Challenger>();
        // The clock is read only between fights, so a last fight may run past 180 s; the limit is
        // therefore asserted again after the loop.
        while (beaten.Count < 3 && app.World.Time.Time < 180f)
        {
            // The marker hides while a fight is offered: a challenger still to beat may walk up to the player first.
            Assert.True(app.WaitFor(() => (marker.Target != null && !beaten.Contains(marker.Target)) || OfferedFoe(app, beaten) != null, 5f), "the marker shows no challenger left to beat");
            // An offered challenger comes before the marker's. With no offer, the wait above can
            // only have ended on a marker target that is set and not yet beaten.
            Challenger foe = OfferedFoe(app, beaten) ?? marker.Target!;
            Assert.True(WalkUpTo(app, foe), $"never offered a fight with {foe.Object.Path}");
            app.Tap(app.Hud.bFight);
            ChooseTheFirstGameIfAsked(app);
            DuelRoad.WaitForTheDuel(app);
            // Read once the duel is up and before any tap, so that the win shows as a rise of
            // exactly one level.
            int level = app.Data.GetLevel();
            app.TapUntil(app.Pad.one, () => app.Data.GetLevel() > level, DuelRoad.AttentiveTapPeriod, 30f);
            Assert.Equal(level + 1, app.Data.GetLevel());
            beaten.Add(foe);
            TakeTheReward(app);
        }

        Assert.Equal(3, beaten.Count);
        Assert.True(app.World.Time.Time < 180f, $"three challengers took {app.World.Time.Time:0} s");
        Assert.True(marker.PointsToBusStop);
        Assert.False(app.Log.Contains("Exception"), string.Join("\n", app.Log.Lines));
    }

    /// <summary>
    /// The targeted challenger counts only while the fight button is shown; one already beaten
    /// gives null, so the loop does not fight it twice.
    /// </summary>
    private static Challenger? OfferedFoe(TouchPlayer app, HashSet<Challenger> beaten)
    {
        Challenger? offered = app.Shown(app.Hud.bFight) ? app.Character.challengerTargeted : null;
        return offered != null && !beaten.Contains(offered) ? offered : null;
    }

    /// <summary>Declines the forecast's offer and takes the candy, as soon as each button shows.</summary>
    private static void TakeTheReward(TouchPlayer app)
    {
        UnlockPrevision forecast = app.Hud.menuCoin!.unlockPrevision!;
        EarnCoin reward = app.Hud.menuCoin.earnCoin!;
        Assert.True(app.WaitFor(() => app.Shown(forecast.bNoThx) || app.Shown(reward.bTakeIt), 8f), "neither the forecast nor the reward came");
        if (app.Shown(forecast.bNoThx))
        {
            app.Tap(forecast.bNoThx);
        }

        // Passes at once when the reward came without a forecast; after a declined forecast it
        // waits for the reward to follow.
        Assert.True(app.WaitFor(() => app.Shown(reward.bTakeIt), 4f), "no take button on the reward");
        app.Tap(reward.bTakeIt);
        Assert.True(app.WaitFor(() => app.Player.IsControllable && !reward.Object.IsActiveInHierarchy, 3f), "control never came back after the reward");
    }

    /// <summary>From level 2 on, the console's rise ends on the game choice: the first game is taken.</summary>
    private static void ChooseTheFirstGameIfAsked(TouchPlayer app)
    {
        MenuSelectGame selection = app.Hud.menuSelectGame!;
        // Either outcome ends the wait: the choice is open, or a mini-game is already set and
        // there is nothing to choose.
        Assert.True(app.WaitFor(() => selection.Object.IsActiveInHierarchy || app.Game.miniGame != null, 1f), "neither a game choice nor a cartridge after the fight press");
        if (selection.Object.IsActiveInHierarchy)
        {
            var choices = new List<SelectGameButton>();
            selection.Content!.CollectInChildren(choices);
            app.Tap(choices[0].Get<Button>());
        }
    }

    /// <summary>
    /// Throws when the map has no match. Challengers carrying a TutoChallenger are passed over even
    /// if their rank fits.
    /// </summary>
    private static Challenger ChallengerOfRank(TouchPlayer app, int rank)
    {
        var all = new List<Challenger>();
        app.Game.map!.Object.CollectInChildren(all);
        return all.First(c => c.rank == rank && c.Get<TutoChallenger>() == null);
    }

    /// <summary>Walks along the street's path towards <paramref name="foe"/> until the fight is offered against it.</summary>
    private static bool WalkUpTo(TouchPlayer app, Challenger foe)
    {
        NavigationWorld navigation = NavigationWorld.Install(app.World);
        var corners = new List<Vector3>();
        // The button alone is not enough: another challenger may be the one offering the fight.
        bool Offered() => app.Shown(app.Hud.bFight) && app.Character.challengerTargeted == foe;
        // Handed over as a function, so each call plans from where the avatar and the challenger
        // stand at that moment. The corner list is reused between calls.
        Vector3 Goal()
        {
            Vector3 from = app.Character.Transform.Position;
            Vector3 to = foe.Transform.Position;
            if (!navigation.FindPath(from, to, corners) || corners.Count == 0)
            {
                return to;
            }

            // The first corner more than a step away: the path starts where the avatar stands.
            foreach (Vector3 corner in corners)
            {
                // Height is ignored. From (0, 0) with corners at (0, 0), (0.3, 0) and (4, 0), the
                // third is returned; if all lie within 0.5, the challenger's own position is.
                if (Vector2.Distance(new Vector2(corner.X, corner.Z), new Vector2(from.X, from.Z)) > 0.5f)
                {
                    return corner;
                }
            }

            return to;
        }

        // A walk can end without an offer, so up to eight are tried; none starts if the fight is
        // already offered.
        for (int attempt = 0; attempt < 8 && !Offered(); attempt++)
        {
            app.WalkTowards(Goal, Offered, 15f);
        }

        return Offered();
    }
}
