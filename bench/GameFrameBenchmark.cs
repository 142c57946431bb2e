using System.Numerics;
using CartridgeDuel.Content;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Storage;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Publisher;

namespace CartridgeDuel.Bench;

/// <summary>
/// The whole game's logic and physics per frame, headless (no drawing): roaming the first town while walking, and a
/// duel on the default game against its first challenger, reached as a player would, through the pointer.
/// </summary>
public sealed class GameFrameBenchmark : IBenchmark
{
    public string Name => "game";

    public void Run(BenchReporter report)
    {
        Roaming(report);
        Duel(report);
    }

    private static void Roaming(BenchReporter report)
    {
        using World world = Boot();
        Gameplay.Core.Game game = world.Scene.FindComponent<Gameplay.Core.Game>()!;
        Click(world, game.menuHome!.bPlay!);
        Vector2 view = new(world.Screen.Width * 0.5f, world.Screen.Height * 0.35f);
        world.Pointer.Down(view);
        world.Pointer.Move(view + new Vector2(12f, -1f));
        report.Figure("game.frame.roaming", Frame(world, view), "ms", "<= 1 ms");
        report.Figure("game.alloc.roaming", Measure.BytesPerCall(() => world.Step(WorldRunning.DefaultDelta), 6000), "bytes/frame", "0");
    }

    private static void Duel(BenchReporter report)
    {
        using World world = Boot();
        Gameplay.Core.Game game = world.Scene.FindComponent<Gameplay.Core.Game>()!;
        Click(world, game.menuHome!.bPlay!);

        // Walk up the street until the waiting challenger is in reach and the fight is offered.
        Vector2 view = new(world.Screen.Width * 0.5f, world.Screen.Height * 0.35f);
        world.Pointer.Down(view);
        bool offered = false;
        for (int frame = 0; frame < 300 && !offered; frame++)
        {
            // The finger keeps moving a little, as a real one does, so every frame reports the drag.
            world.Pointer.Move(view + new Vector2(frame % 2, -160f));
            world.Step(WorldRunning.DefaultDelta);
            offered = game.menuGame!.bFight!.Object.IsActiveInHierarchy;
        }

        world.Pointer.Up();
        world.RunFrames(2);
        if (!offered)
        {
            Console.WriteLine("game: no challenger offered, duel figure skipped");
            return;
        }

        Click(world, game.menuGame!.bFight!);
        world.RunUntil(() => game.miniGame != null && game.miniGame.Object.IsActiveInHierarchy, 10f);
        report.Figure("game.frame.duel", Measure.MedianMilliseconds(() => world.Step(WorldRunning.DefaultDelta), 60, 240), "ms", "<= 1 ms");
    }

    private static World Boot()
    {
        var world = new World(new WorldOptions { Seed = 11, ScreenWidth = 540, ScreenHeight = 1163 });
        world.AddService<ISettingsStore>(new MemorySettingsStore());
        world.AddService(new PublisherOptions { Ads = AdsMode.Off });
        GameScene.Build(world);
        world.RunFrames(10);
        return world;
    }

    // A drag that keeps turning a little each frame, so steering, the probe and the agents all work.
    private static double Frame(World world, Vector2 start)
    {
        float turn = 0f;
        return Measure.MedianMilliseconds(
            () =>
            {
                turn = turn > 200f ? 0f : turn + 1f;
                world.Pointer.Move(start + new Vector2(turn, -160f));
                world.Step(WorldRunning.DefaultDelta);
            },
            warmup: 300,
            samples: 600);
    }

    private static void Click(World world, Button button)
    {
        Vector2 centre = button.Object.Get<UiRect>()!.ScreenBounds.Center;
        world.Pointer.Down(centre);
        world.RunFrames(2);
        world.Pointer.Up(centre);
        world.RunFrames(2);
    }
}
