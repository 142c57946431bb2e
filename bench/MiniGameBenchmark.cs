using System.Numerics;
using CartridgeDuel.Content;
using CartridgeDuel.Content.MiniGames;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Resources;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.Overworld;

namespace CartridgeDuel.Bench;

// The linked test players bring a namespace of that name; the type is the game's.
using Game = CartridgeDuel.Gameplay.Core.Game;

/// <summary>
/// Each mini-game of the library played in the real scene for a few seconds of busy play: the frame time with the
/// mini-game running minus the frame time of the same scene without it, so the figure is its logic and physics;
/// and what a frame of that play allocates.
/// </summary>
public sealed class MiniGameBenchmark : IBenchmark
{
    private const int Samples = 600;

    /// <summary>
    /// Frames between two presses of button one: ten presses a second at 60 frames a second, about the fastest a thumb
    /// taps. Button one clicks once per press; only the arrows repeat every frame while held.
    /// </summary>
    private const int FramesPerPress = 6;

    private static Player? s_player;
    private static int s_frame;

    public string Name => "minigames";

    public void Run(BenchReporter report)
    {
        foreach (MiniGameEntry entry in MiniGameCatalog.Entries)
        {
            using var play = new Play(entry.Number);
            double baseline = play.MedianFrame(withGame: false);
            play.Start();
            report.Figure("minigames.frame." + entry.Key, Math.Max(0.0, play.MedianFrame(withGame: true) - baseline), "ms", "<= 0.1 ms");
            report.Figure("minigames.alloc." + entry.Key, play.BytesPerFrame(), "B/frame", "0");
        }
    }

    /// <summary>The catalog's game with the most renderers on the screen after a few seconds of busy play, and that count.</summary>
    public static (MiniGameEntry Entry, int Renderers) Busiest()
    {
        (MiniGameEntry Entry, int Renderers) busiest = (MiniGameCatalog.Entries[0], -1);
        foreach (MiniGameEntry entry in MiniGameCatalog.Entries)
        {
            using var play = new Play(entry.Number);
            int before = play.Renderers();
            play.Start();
            int renderers = play.Renderers() - before;
            if (renderers > busiest.Renderers)
            {
                busiest = (entry, renderers);
            }
        }

        return busiest;
    }

    /// <summary>The real scene with one mini-game plugged in under it, played by a busy player.</summary>
    private sealed class Play : IDisposable
    {
        private readonly World _world;
        private readonly int _number;
        private MiniGame? _miniGame;

        public Play(int number)
        {
            s_player = null;
            s_frame = 0;
            _number = number;
            _world = new World(new WorldOptions { Seed = 7 });
            GameScene.Build(_world);
            _world.RunFrames(10);
        }

        /// <summary>Plugs the game in and plays it for four seconds.</summary>
        public void Start()
        {
            _miniGame = Plug(_world, _number);
            for (int i = 0; i < 240; i++)
            {
                PlayOneFrame(_world, _miniGame);
            }
        }

        public double MedianFrame(bool withGame)
        {
            MiniGame? miniGame = withGame ? _miniGame : null;
            return Measure.MedianMilliseconds(() => PlayOneFrame(_world, miniGame), warmup: 120, samples: Samples);
        }

        public double BytesPerFrame() => Measure.BytesPerCall(() => PlayOneFrame(_world, _miniGame), Samples);

        public int Renderers()
        {
            RenderRegistry registry = _world.GetService<RenderRegistry>()!;
            return registry.SpriteRenderers.Count + registry.MeshRenderers.Count;
        }

        public void Dispose() => _world.Dispose();
    }

    /// <summary>A busy player: both arrows held all the time and button one pressed as fast as a thumb can, so each game does all it can.</summary>
    private static void PlayOneFrame(World world, MiniGame? miniGame)
    {
        if (miniGame != null)
        {
            // The busy player never reaches the score to beat: the figure is the game's play, not a duel's end.
            s_player ??= world.Scene.FindComponent<Player>();
            s_player!.score = 0;
            if (s_frame++ % FramesPerPress == 0)
            {
                miniGame.One.Invoke();
            }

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
