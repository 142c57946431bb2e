using System.Numerics;
using System.Reflection;
using CartridgeDuel.Content;
using CartridgeDuel.Engine.Audio;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Input;
using CartridgeDuel.Engine.Logging;
using CartridgeDuel.Engine.Physics3D;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.Storage;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.Economy;
using CartridgeDuel.Gameplay.Overworld;
using CartridgeDuel.Gameplay.Publisher;

namespace CartridgeDuel.Game.Tests.Console;

using Game = CartridgeDuel.Gameplay.Core.Game;

/// <summary>
/// The real scene in Playing, with an opponent in front of the character and a small counting mini-game copy, as
/// a duel has them once the cartridge is in.
/// </summary>
public sealed class DuelScene : IDisposable
{
    private static readonly FieldInfo s_target = typeof(Character).GetField("_challengerTargeted", BindingFlags.NonPublic | BindingFlags.Instance)!;

    public DuelScene(int seed = 7)
    {
        var logger = new Logger();
        logger.AddSink(Log);
        World = new World(new WorldOptions { Seed = seed, Logger = logger });
        World.AddService<ISettingsStore>(new MemorySettingsStore());
        World.AddService<IAudioOutput>(Audio);
        World.AddService(new PublisherOptions { Ads = AdsMode.Off });
        World.AddService(Keys);
        GameScene.Build(World);
        Game = World.Scene.FindComponent<Game>()!;
        Hud = Game.menuGame!;
        Player = World.Scene.FindComponent<Player>()!;
        Character = World.Scene.FindComponent<Character>()!;
        if (Character.bag == null)
        {
            Character.bag = Character.Object.Add<BagManager>();
        }

        Slot = Character.Get<PlugCart>()!;
        Pad = Hud.Object.FindInChildren<ButtonManager>(includeInactive: true)!;
        World.Step(1f / 60f);
        Game.state = Game.States.Playing;
        World.Step(1f / 60f);
    }

    public World World { get; }

    /// <summary>The keys the content binds, as the desktop host reads them.</summary>
    public KeyBindings Keys { get; } = new();

    public MemoryLogSink Log { get; } = new();

    public RecordingAudioOutput Audio { get; } = new();

    public Game Game { get; }

    public MenuGame Hud { get; }

    public Player Player { get; }

    public Character Character { get; }

    public PlugCart Slot { get; }

    public ButtonManager Pad { get; }

    /// <summary>An opponent standing in front of the character, found by its probe as on the street.</summary>
    public Challenger Target(int rank)
    {
        Transform body = Character.Transform;
        SceneObject obj = World.CreateObject("Challenger");
        obj.Transform.Position = body.Position + (body.Forward * 3f);
        obj.Add(new BoxCollider3D { Size = new Vector3(1f, 2f, 1f), Center = new Vector3(0f, 1f, 0f) });
        var challenger = obj.Add(new Challenger { rank = rank });
        World.Step(1f / 60f);
        if (Character.challengerTargeted != challenger)
        {
            s_target.SetValue(Character, challenger);
        }

        return challenger;
    }

    /// <summary>A mini-game copy like a plug makes: inactive until <paramref name="activate"/>, counting its events.</summary>
    public PadCounter PlugMiniGame(float minTime = 2f, float maxTime = 4f, int scoreToBeat = 5, bool activate = true)
    {
        SceneObject template = World.CreateTemplate("MiniGame0");
        var miniGame = template.Add(new MiniGame { minTime = minTime, maxTime = maxTime, scoreToBeat = scoreToBeat });
        var counter = template.Add<PadCounter>();
        counter.BindTo(miniGame);
        SceneObject copy = World.Instantiate(template);
        copy.SetActive(activate);
        Game.miniGame = copy.Get<MiniGame>();
        World.Step(1f / 60f);
        return copy.Get<PadCounter>()!;
    }

    public void Press(Button button) => Tap(button.Get<UiRect>()!.ScreenBounds.Center);

    public void Tap(Vector2 point)
    {
        World.Pointer.Down(point);
        World.Step(1f / 60f);
        World.Pointer.Up(point);
        World.Step(1f / 60f);
    }

    /// <summary>Holds <paramref name="key"/> down as the desktop does: a finger of its own on its widget that clicks as it goes down.</summary>
    public void KeyDown(Key key)
    {
        if (Keys.TryGetPress(key, out IPressTarget target) && target.TryGetPressPoint(out Vector2 point))
        {
            World.Pointer.Down((int)key, point, clicksOnPress: true);
        }
    }

    public void KeyUp(Key key) => World.Pointer.Up((int)key);

    public List<AudioCall> Effects(string clip) => Audio.Calls.FindAll(c => c.Kind == AudioCallKind.Effect && c.Clip == clip);

    public void Dispose() => World.Dispose();
}
