using System.Numerics;
using CartridgeDuel.Content;
using CartridgeDuel.Content.MiniGames;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Resources;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.Core;
using CartridgeDuel.Gameplay.Overworld;

namespace CartridgeDuel.Bench;

/// <summary>
/// Each mini-game of the library played in the real scene for a few seconds of busy play: the frame time with the
/// mini-game running minus the frame time of the same scene without it, so the figure is its logic and physics.
/// </summary>
public sealed class MiniGameBenchmark : IBenchmark
{
    private static Player? s_player;

    public string Name => "minigames";

    public void Run(BenchReporter report)
    {
        foreach (MiniGameEntry entry in MiniGameCatalog.Entries)
        {
            report.Figure("minigames.frame." + entry.Key, Cost(entry.Number), "ms", "<= 1 ms");
        }
    }

    private static double Cost(int number)
    {
        s_player = null;
        using var world = new World(new WorldOptions { Seed = 7 });
        GameScene.Build(world);
        world.RunFrames(10);
        double baseline = Frame(world, null);
        MiniGame miniGame = Plug(world, number);
        world.RunSeconds(4f);
        return Math.Max(0.0, Frame(world, miniGame) - baseline);
    }

    private static double Frame(World world, MiniGame? miniGame) =>
        Measure.MedianMilliseconds(() => PlayOneFrame(world, miniGame), warmup: 120, samples: 600);

    /// <summary>A busy player: every button every frame, so each game does all it can.</summary>
    private static void PlayOneFrame(World world, MiniGame? miniGame)
    {
        if (miniGame != null)
        {
            // The busy player never reaches the score to beat: the figure is the game's play, not a duel's end.
            s_player ??= world.Scene.FindComponent<Player>();
            s_player!.score = 0;
            miniGame.One.Invoke();
            miniGame.UpArrow.Invoke();
            miniGame.RightArrow.Invoke();
        }

        world.Step(WorldRunning.DefaultDelta);
    }

    private static MiniGame Plug(World world, int number)
    {
        SceneObject template = world.GetService<ResourceRegistry>()!.Load<SceneObject>(MiniGameCatalog.TemplatePath(number))!;
        SceneObject anchor = world.CreateObject("MiniGamePos");
        anchor.Transform.Position = new Vector3(0f, -50f, 0f);
        anchor.SetActive(false);
        MiniGame miniGame = world.Instantiate(template, anchor.Transform).Get<MiniGame>()!;
        world.Scene.FindComponent<Game>()!.miniGame = miniGame;
        anchor.SetActive(true);
        return miniGame;
    }
}
