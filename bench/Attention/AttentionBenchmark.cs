using System.Globalization;
using CartridgeDuel.Game.Tests.MiniGames;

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
