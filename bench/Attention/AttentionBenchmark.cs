using System.Globalization;
using CartridgeDuel.Game.Tests.MiniGames;
using CartridgeDuel.Gameplay.Console;

namespace CartridgeDuel.Bench.Attention;

/// <summary>
/// Whether each mini-game rewards attention: three scripted players, each through the game's pad events only,
/// against the stand-in opponent of ranks 0, 2 and 4 over four seeds. The attentive one is the test suite's player
/// of that game at a person's pace (<see cref="HumanPace"/>: a look every 0.25, 0.3, 0.35 or 0.4 s by seed, each
/// press 0.15–0.3 s after the look that decided it, timed from what that look saw, an arrow held until what it moves
/// gets there); beside it the same player looking every frame ("scripted", the duel tests' own), which tells a game
/// that asks too much of a person from a player that only needs its looks more often; the masher presses bound
/// buttons blindly seven times a second; the idle one presses nothing. Prints a table of wins of four and median
/// duel seconds, and one figure per cell.
/// </summary>
public sealed class AttentionBenchmark : IBenchmark
{
    private static readonly int[] s_ranks = [0, 2, 4];
    private static readonly string[] s_players = ["attentive", "scripted", "masher", "idle"];
    private const int Seeds = 4;

    /// <summary>Twice the longest duel the rig plays: room to tell a slow player from one that never gets there.</summary>
    private const float AloneCap = 120f;

    private static readonly Action<MiniGameRig> s_idle = static _ => { };

    public string Name => "minigames.attention";

    public void Run(BenchReporter report)
    {
        Console.WriteLine("game            | player    | rank 0     | rank 2     | rank 4");
        foreach (DuelRow row in DuelTable.Rows)
        {
            foreach (string player in s_players)
            {
                var cells = new List<string>();
                foreach (int rank in s_ranks)
                {
                    (int wins, double median) = Play(row, player, rank);
                    string name = $"minigames.attention.{row.Entry.Key}.{player}.rank{rank}";
                    report.Figure(name + ".wins", wins, "of 4", Goal(player, rank));
                    report.Figure(name + ".seconds", median, "s", player == "attentive" && rank == 2 ? "15-45" : "-");
                    cells.Add(string.Create(CultureInfo.InvariantCulture, $"{wins}/4 {median,5:0.0}s"));
                }

                Console.WriteLine($"{row.Game,2} {row.Entry.Key,-12} | {player,-9} | {string.Join(" | ", cells)}");
            }
        }

        PrintPaces(report);
    }

    /// <summary>
    /// Each player's own pace, with no opponent, beside the rank-2 opponent's mean time (score to beat times the
    /// mean interval). The attentive player beats rank 4 (half the rank-2 time) and the masher loses to rank 2 when
    /// that mean lies between twice the attentive's slowest and the masher's quickest.
    /// </summary>
    private static void PrintPaces(BenchReporter report)
    {
        Console.WriteLine();
        Console.WriteLine($"game            | attentive alone (min med max) | masher alone (min med max) | rank 2 mean | window (2 x attentive max, masher min)");
        foreach (DuelRow row in DuelTable.Rows)
        {
            (float aMin, float aMed, float aMax) = Pace(row, "attentive");
            (float mMin, float mMed, float mMax) = Pace(row, "masher");
            using var rig = new MiniGameRig(1);
            MiniGame game = rig.Plug(row.Entry);
            float rank2 = game.scoreToBeat * (game.minTime + game.maxTime) / 2f;
            string name = $"minigames.attention.{row.Entry.Key}";
            report.Figure(name + ".attentive.alone.seconds", aMed, "s", "-");
            report.Figure(name + ".masher.alone.seconds", mMed, "s", "-");
            report.Figure(name + ".rank2.mean.seconds", rank2, "s", "-");
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{row.Game,2} {row.Entry.Key,-12} | {aMin,6:0.0} {aMed,6:0.0} {aMax,6:0.0}        | {mMin,6:0.0} {mMed,6:0.0} {mMax,6:0.0}     | {rank2,6:0.0}      | {2 * aMax,6:0.0} .. {mMin,6:0.0}"));
        }
    }

    /// <summary>Quickest, median and slowest seconds to the score to beat alone over four seeds; 120 when not reached.</summary>
    private static (float Min, float Median, float Max) Pace(DuelRow row, string player)
    {
        var seconds = new List<float>();
        for (int seed = 1; seed <= Seeds; seed++)
        {
            using var rig = new MiniGameRig(seed);
            rig.Plug(row.Entry);
            seconds.Add(rig.Alone(Player(row, player, seed), AloneCap));
        }

        seconds.Sort();
        return (seconds[0], (seconds[1] + seconds[2]) / 2f, seconds[^1]);
    }

    private static string Goal(string player, int rank) => (player, rank) switch
    {
        ("idle", _) => "0",
        ("masher", 2) => "< 2 unless mashing is the play",
        ("attentive", 2) => "4",
        ("attentive", 4) => ">= 3 in half the games",
        _ => "-",
    };

    /// <summary>Wins of four seeds and the median seconds until one side reached the score to beat (60 when neither did).</summary>
    private static (int Wins, double Median) Play(DuelRow row, string player, int rank)
    {
        int wins = 0;
        var seconds = new List<double>();
        for (int seed = 1; seed <= Seeds; seed++)
        {
            using var rig = new MiniGameRig(seed);
            rig.Plug(row.Entry);
            float start = rig.World.Time.Time;
            if (rig.Duel(rank, Player(row, player, seed)))
            {
                wins++;
            }

            seconds.Add(rig.World.Time.Time - start);
        }

        seconds.Sort();
        return (wins, (seconds[1] + seconds[2]) / 2.0);
    }

    private static Action<MiniGameRig> Player(DuelRow row, string player, int seed) => player switch
    {
        "masher" => new Masher(seed).Play,
        "idle" => s_idle,
        "scripted" => row.Player(),

        // The tap game's player keeps its own rhythm, five taps a second, which needs no look at the screen.
        _ when row.Game == 0 => row.Player(),
        _ => new HumanPace(row.Player, 0.2f + (0.05f * seed), seed).Play,
    };
}
