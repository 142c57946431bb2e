namespace CartridgeDuel.Game.Tests.MiniGames;

/// <summary>The first games as a person plays them: late looks and held keys still beat the novice.</summary>
public sealed class HumanPaceDuelTests
{
    /// <summary>Each game with how often its person looks: the jumper's hops are timed per frame, so it looks often.</summary>
    private static readonly (int Game, float Period)[] s_people = [(1, 0.25f), (2, 0.4f), (3, 0.25f)];

    public static TheoryData<int, float, int> PeopleAndSeeds()
    {
        var data = new TheoryData<int, float, int>();
        foreach ((int game, float period) in s_people)
        {
            for (int seed = 1; seed <= 4; seed++)
            {
                data.Add(game, period, seed);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(PeopleAndSeeds))]
    public void A_player_who_looks_only_now_and_then_beats_rank_zero(int game, float period, int seed)
    {
        using var rig = new MiniGameRig(seed);
        rig.Plug(game);
        Action<MiniGameRig> attentive = game switch
        {
            1 => ScriptedPlayers.Jumper,
            2 => ScriptedPlayers.Pilot,
            _ => ScriptedPlayers.SnakeCharmer,
        };
        var person = new HumanPace(attentive, period, seed);

        bool won = rig.Duel(0, person.Play);
        Assert.True(won, $"player {rig.PlayerScore}, opponent {rig.OpponentScore} after {rig.World.Time.Time:0.0} s");
    }
}
