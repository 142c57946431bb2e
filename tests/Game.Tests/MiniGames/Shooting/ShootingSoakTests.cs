/*
 * Plays each row of the shooting duel table with its scripted player for 120 simulated seconds.
 * The number of scene objects at 20 seconds is the baseline, and the number at the end may exceed
 * it by at most 25. Both counts cover the mini-game's tree and the map's.
 */
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Game.Tests.MiniGames.Shooting;

/// <summary>Long play of each shooting game: everything it spawns, under the mini-game or the map, ends.</summary>
public sealed class ShootingSoakTests
{
    public static TheoryData<int> Games()
    {
        var data = new TheoryData<int>();
        foreach (DuelRow row in ShootingDuels.Rows)
        {
            data.Add(row.Game);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void Nothing_piles_up_over_two_minutes_of_play(int game)
    {
        DuelRow row = DuelTable.Row(game);
        using var rig = new MiniGameRig();
        rig.Plug(row.Entry);
        // Keeps the duel from ending mid-run: the player is expected to pass 30 points, far short
        // of this.
        rig.MiniGame.scoreToBeat = 100000;
        Action<MiniGameRig> player = row.Player();
        // The player is made once, outside the press handler, so its memory lasts from press to
        // press.
        rig.World.CreateObject("Pad").Add<PadDriver>().Press = () => player(rig);

        rig.World.RunSeconds(20f);
        int early = Objects(rig);
        rig.World.RunSeconds(100f);
        Assert.True(rig.PlayerScore > 30, $"{rig.PlayerScore} points");
        Assert.InRange(Objects(rig), 0, early + 25);
    }

    private static int Objects(MiniGameRig rig) => Count(rig.MiniGame.Transform) + Count(rig.Game.Game.map!.Transform);

    private static int Count(Transform t)
    {
        int n = 1;
        for (int i = 0; i < t.ChildCount; i++)
        {
            n += Count(t.GetChild(i));
        }

        return n;
    }
}
