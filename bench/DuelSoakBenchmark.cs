/*
 * Plays duels back to back in one headless World, so anything a duel leaves behind piles up and
 * shows in the counts printed at the checkpoints. Run builds the scene and then calls
 * Soak.PlayOneDuel once per duel. Each call steps the world frame by frame, with Act making at
 * most one pointer move before each step. Nothing here calls the duel logic directly: apart from
 * placing the challenger, the script works through pointer presses on visible buttons. ErrorCount
 * listens on the world's logger throughout, so errors logged while playing end up in the report.
 */
using System.Diagnostics;
using CartridgeDuel.Content;
using CartridgeDuel.Drivers;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Logging;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.Storage;
using CartridgeDuel.Engine.Tweening;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.Economy;
using CartridgeDuel.Gameplay.Overworld;
using CartridgeDuel.Gameplay.Publisher;

namespace CartridgeDuel.Bench;

/// <summary>
/// A thousand duels in a row, headless, through the screen: a challenger is brought before the avatar, the fight
/// is pressed, the game is chosen, One is tapped, the forecast and the reward are taken. The scene's objects, live
/// tweens, routines and managed heap are printed at duels 1, 100, 500 and 1000 (goal: flat), and the speed in
/// game seconds per wall second.
/// </summary>
public sealed class DuelSoakBenchmark : IBenchmark
{
    private const int Duels = 1000;
    private const float Frame = 1f / 60f;

    // A duel that has not ended after this many frames (10 game minutes) stops the soak.
    private const int MaxDuelFrames = 36_000;

    /// <summary>
    /// Must stay ascending: Run waits for one entry at a time and moves on only when the duel
    /// number equals it.
    /// </summary>
    private static readonly int[] s_checkpoints = [1, 100, 500, 1000];

    public string Name => "soak";

    public void Run(BenchReporter report)
    {
        var errors = new ErrorCount();
        var logger = new Logger();
        logger.AddSink(errors);
        using World world = new(new WorldOptions { Seed = 21, ScreenWidth = 540, ScreenHeight = 1163, Logger = logger });
        world.AddService<ISettingsStore>(new MemorySettingsStore());
        world.AddService(new PublisherOptions { Ads = AdsMode.Off });
        GameScene.Build(world);
        world.RunFrames(3, Frame);
        // Made after the scene is built, because the constructor looks up the game, player and
        // menus in it.
        var soak = new Soak(world);
        var clock = Stopwatch.StartNew();
        int next = 0;
        for (int duel = 1; duel <= Duels; duel++)
        {
            if (!soak.PlayOneDuel())
            {
                // Stopping early still reports the figures below, with fewer finished duels than
                // the goal.
                Console.WriteLine($"soak: duel {duel} did not end; stopped");
                break;
            }

            if (next < s_checkpoints.Length && duel == s_checkpoints[next])
            {
                next++;
                // The full collection leaves out garbage not yet collected, so the heap figures of
                // two checkpoints can be compared. Its time counts in the wall clock.
                long heap = GC.GetTotalMemory(forceFullCollection: true);
                Console.WriteLine(
                    $"soak: duel {duel,4}: {CountObjects(world),5} scene objects, {TweenSystem.Install(world).RunningCount,3} live tweens, " +
                    $"{world.RoutineCount,3} routines, {heap / (1024.0 * 1024.0):0.0} MB managed heap");
            }
        }

        double wall = clock.Elapsed.TotalSeconds;
        var data = world.Scene.FindComponent<Gameplay.Core.DataManager>()!;
        Console.WriteLine($"soak: level {data.GetLevel()}, {data.GetGames().Count} games owned, {data.GetCandy()} candy after {soak.Finished} duels");
        report.Figure("soak.duels", soak.Finished, "duels", "1000");
        report.Figure("soak.errors", errors.Count, "errors", "0");
        report.Figure("soak.game_seconds_per_wall_second", world.Time.Time / wall, "x", "as high as it goes");
    }

    private static int CountObjects(World world)
    {
        int count = 0;
        foreach (SceneObject root in world.Scene.RootObjects)
        {
            count += CountUnder(root.Transform);
        }

        return count;
    }

    /// <summary>
    /// Counts the object itself plus everything below it: a root with two childless children gives
    /// 3.
    /// </summary>
    private static int CountUnder(Transform transform)
    {
        int count = 1;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            count += CountUnder(transform.GetChild(i));
        }

        return count;
    }

    private sealed class ErrorCount : ILogSink
    {
        public int Count { get; private set; }

        public void Write(LogLevel level, string line)
        {
            // Every error is counted, but only the first three are printed, so a repeating one
            // can't flood the output.
            if (level >= LogLevel.Error)
            {
                Count++;
                if (Count <= 3)
                {
                    Console.WriteLine("soak: " + line);
                }
            }
        }
    }

    /// <summary>The scripted player of the soak.</summary>
    private sealed class Soak
    {
        private readonly World _world;
        private readonly Gameplay.Core.Game _game;
        private readonly Player _player;
        private readonly MenuGame _hud;
        private readonly ButtonManager _pad;
        private readonly List<Challenger> _scratch = new();
        private readonly List<SelectGameButton> _choices = new();
        private int _pick;

        public Soak(World world)
        {
            _world = world;
            _game = world.Scene.FindComponent<Gameplay.Core.Game>()!;
            _player = world.Scene.FindComponent<Player>()!;
            _hud = _game.menuGame!;
            _pad = _hud.Object.FindInChildren<ButtonManager>(includeInactive: true)!;
        }

        public int Finished { get; private set; }

        /// <summary>
        /// Steps until the avatar's IsChallenging goes from true to false across one frame, which
        /// counts as the end of a duel. Returns false when the frame limit passes first.
        /// </summary>
        public bool PlayOneDuel()
        {
            Character avatar = _player.character!;
            for (int frame = 0; frame < MaxDuelFrames; frame++)
            {
                // Read before acting and stepping, so a duel that ends within this frame is
                // noticed.
                bool wasOn = avatar.IsChallenging;
                Act(avatar, frame);
                Step();
                if (wasOn && !avatar.IsChallenging)
                {
                    Finished++;
                    return true;
                }
            }

            return false;
        }

        private void Act(Character avatar, int frame)
        {
            // A tap takes two frames: pressed in one, released here in the next. Nothing else is
            // done in the releasing frame.
            if (_world.Pointer.IsDown)
            {
                _world.Pointer.Up(_world.Pointer.Position);
                return;
            }

            if (_game.state != Gameplay.Core.Game.States.Playing)
            {
                TapIfShown(_game.state == Gameplay.Core.Game.States.Home ? _game.menuHome!.bPlay : _game.state == Gameplay.Core.Game.States.Win ? _game.menuWin!.bNext : _game.menuLose!.bRetry);
                return;
            }

            UnlockPrevision forecast = _hud.menuCoin!.unlockPrevision!;
            EarnCoin reward = _hud.menuCoin.earnCoin!;
            // The chain stops at the first press that lands, so one frame never presses two
            // buttons.
            if (TapIfShown(forecast.bNoThx) || TapIfShown(reward.bTakeIt) || TapIfShown(_hud.bFight) || ChooseGame())
            {
                return;
            }

            if (avatar.IsChallenging)
            {
                // At 60 frames a second this is a tap every 0.2 s, five a second.
                if (frame % 12 == 0)
                {
                    TapIfShown(_pad.one);
                }

                return;
            }

            // Tried at most twice a game second, until a challenge begins.
            if (_player.IsControllable && frame % 30 == 0)
            {
                ChallengerBringer.BringBefore(avatar, _game.map, _scratch, _pick++);
            }
        }

        private bool ChooseGame()
        {
            MenuSelectGame choice = _hud.menuSelectGame!;
            if (!choice.Object.IsActiveInHierarchy)
            {
                return false;
            }

            _choices.Clear();
            choice.Content!.CollectInChildren(_choices);
            // The counter is shared with the challenger choice and wraps over the games offered: a
            // count of 7 with three choices takes index 1. It advances even if the tap doesn't
            // land.
            return _choices.Count > 0 && TapIfShown(_choices[_pick++ % _choices.Count].Get<Button>());
        }

        /// <summary>
        /// Presses the button's centre and returns true; a missing or inactive button, or one
        /// without a UiRect, gives false and leaves the pointer alone.
        /// </summary>
        private bool TapIfShown(Button? button)
        {
            UiRect? rect = button != null && button.Object.IsActiveInHierarchy ? button.Get<UiRect>() : null;
            if (rect == null)
            {
                return false;
            }

            _world.Pointer.Down(rect.ScreenBounds.Center);
            return true;
        }

        private void Step() => _world.Step(Frame);
    }
}
