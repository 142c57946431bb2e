using System.Numerics;
using CartridgeDuel.Content.Console;
using CartridgeDuel.Content.MiniGames;
using CartridgeDuel.Content.Sounds;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Game.Tests.Support;
using CartridgeDuel.Gameplay.Console;

namespace CartridgeDuel.Game.Tests.MiniGames;

/// <summary>
/// A headless game with the real mini-game catalog: plugs one mini-game far under the town as a duel does and
/// plays it against a stand-in opponent that scores a point every [minTime, maxTime] seconds scaled by its rank.
/// </summary>
public sealed class MiniGameRig : IDisposable
{
    /// <summary>Every sound the content makes, as silent stand-ins: a game may play any of them.</summary>
    private static readonly string[] s_sounds = [.. SoundLibrary.Names];

    public MiniGameRig(int seed = 1, bool reuseCopies = true)
    {
        Game = new TestGame(new TestGameOptions { Seed = seed, MiniGames = 0, Sounds = s_sounds, ReuseCopies = reuseCopies });
        MiniGameCatalog.Register(World, Game.Registry, ConsoleScreen.CreateTarget());
        Game.Start();
    }

    public TestGame Game { get; }

    public World World => Game.World;

    public MiniGame MiniGame { get; private set; } = null!;

    public int PlayerScore => Game.Player.score;

    public int OpponentScore { get; private set; }

    /// <summary>
    /// Seconds the player expects between what it sees now and its press landing: a person aims its decision ahead
    /// by its own reaction (see <see cref="HumanPace"/>); a player pressing on the frame it looks leads by nothing.
    /// </summary>
    public float Lead { get; set; }

    /// <summary>Copies the template inactive under a far-away anchor, then activates it: the start of a duel.</summary>
    public MiniGame Plug(int number) => Plug(Game.Registry.Load<SceneObject>(MiniGameCatalog.TemplatePath(number))!);

    /// <summary>Plugs a game from its entry: through the catalog once it lists the game, else built here.</summary>
    public MiniGame Plug(MiniGameEntry entry) =>
        entry.Number < MiniGameCatalog.Count && MiniGameCatalog.Get(entry.Number) == entry
            ? Plug(entry.Number)
            : Plug(MiniGameCatalog.Build(World, ConsoleScreen.CreateTarget(), entry));

    /// <summary>Plugs a template made by the test (a game not yet in the catalog).</summary>
    public MiniGame Plug(SceneObject template)
    {
        SceneObject anchor = World.CreateObject("MiniGamePos");
        anchor.Transform.Position = new Vector3(0f, -50f, 0f);
        anchor.SetActive(false);
        MiniGame = World.Instantiate(template, anchor.Transform).Get<MiniGame>()!;
        Game.Game.miniGame = MiniGame;
        anchor.SetActive(true);
        return MiniGame;
    }

    public T Find<T>()
        where T : class => MiniGame.Object.FindInChildren<T>(includeInactive: true)!;

    /// <summary>
    /// Plays until one side reaches the score to beat (or a minute passes); true when the player got there first.
    /// The player's winning point ends the duel through the avatar, which this rig leaves out: that call's fault is
    /// logged by the world, as any hook's, and the scores decide.
    /// </summary>
    public bool Duel(int rank, Action<MiniGameRig> playerEachFrame)
    {
        PadDriver pad = World.CreateObject("Pad").Add<PadDriver>();
        pad.Press = () => playerEachFrame(this);
        float scale = RankScale(rank);
        float next = World.Time.Time + Draw(scale);
        int goal = MiniGame.scoreToBeat;
        float end = World.Time.Time + 60f;
        while (World.Time.Time < end)
        {
            World.Step(WorldRunning.DefaultDelta);
            if (PlayerScore >= goal)
            {
                return true;
            }

            if (World.Time.Time >= next)
            {
                OpponentScore++;
                next += Draw(scale);
                if (OpponentScore >= goal)
                {
                    return false;
                }
            }
        }

        return false;
    }

    /// <summary>
    /// Plays with no opponent until the player reaches the score to beat or <paramref name="cap"/> seconds pass;
    /// returns the seconds taken (the cap when it never got there). This is the player's own pace, which the
    /// opponent's timing is set against.
    /// </summary>
    public float Alone(Action<MiniGameRig> playerEachFrame, float cap)
    {
        PadDriver pad = World.CreateObject("Pad").Add<PadDriver>();
        pad.Press = () => playerEachFrame(this);
        float start = World.Time.Time;
        while (World.Time.Time - start < cap)
        {
            World.Step(WorldRunning.DefaultDelta);
            if (PlayerScore >= MiniGame.scoreToBeat)
            {
                return World.Time.Time - start;
            }
        }

        return cap;
    }

    public void Dispose() => Game.Dispose();

    private float Draw(float scale) => World.Random.Range(MiniGame.minTime, MiniGame.maxTime) * scale;

    private static float RankScale(int rank) => rank switch
    {
        0 => 1.5f,
        1 => 1.25f,
        3 => 1f / 1.5f,
        4 => 0.5f,
        _ => 1f,
    };
}
