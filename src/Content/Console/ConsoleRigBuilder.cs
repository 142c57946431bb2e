using System.Numerics;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Localization;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.Economy;
using CartridgeDuel.Gameplay.Foundation;
using CartridgeDuel.Gameplay.Overworld;

namespace CartridgeDuel.Content.Console;

/// <summary>
/// The two hands holding the handheld console at the bottom of the first-person view. The console's parts are built
/// in console units (<see cref="UnitsPerWorld"/> to a world unit) under an object scaled back to world size; that
/// object hangs from a mount of scale 1 that carries the console's animation, so the insertion shake (a scale shake of
/// strength 1) is measured against the console's own size.
/// </summary>
public static partial class ConsoleRigBuilder
{
    /// <summary>Console units per world unit: the console body is 2 × 2.7 console units.</summary>
    public const float UnitsPerWorld = 10f;

    /// <summary>Where the hand rig sits under the eye while lowered (the character raises it to y -0.2 with no tilt).</summary>
    public static readonly Vector3 LoweredPosition = new(0f, -0.34f, 0.02f);

    public static readonly Vector3 LoweredEuler = new(40f, 0f, 0f);

    /// <summary>The console's place in the hand rig, world units: far enough to fill most of a portrait view's width.</summary>
    public static readonly Vector3 ConsolePosition = new(0f, 0.06f, 0.5f);

    public static readonly Vector3 ConsoleEuler = new(22f, 0f, 0f);

    /// <summary>The screen's centre on the console's face, console units.</summary>
    public static readonly Vector3 ScreenCentre = new(0f, 0.5f, -0.23f);

    /// <summary>Builds the rig under <paramref name="eye"/> (the camera's object) and wires the character's cartridge slot; the caller points the character's fields at the rest.</summary>
    public static ConsoleRig Build(Transform eye, SceneObject character, RenderTarget screen)
    {
        var world = eye.Object.World;
        SceneObject hand = world.CreateObject("Hand", eye);
        hand.Transform.LocalPosition = LoweredPosition;
        hand.Transform.LocalEulerAngles = LoweredEuler;

        SceneObject grip = world.CreateObject("Hands", hand.Transform);
        PlaceLikeConsole(grip.Transform);
        grip.Add(new MeshRenderer { Mesh = BuildHandsMesh() });

        // The plug shake acts on the mount's scale (1), so its strength reads as a fraction of the console's size.
        SceneObject mount = world.CreateObject("ConsoleMount", hand.Transform);
        mount.Transform.LocalPosition = ConsolePosition;
        mount.Transform.LocalEulerAngles = ConsoleEuler;
        var consoleAnim = mount.Add(new AnimationController { Graph = PlugGraph() });
        SceneObject console = world.CreateObject("Console", mount.Transform);
        console.Transform.LocalScale = new Vector3(1f / UnitsPerWorld);
        console.Add(new MeshRenderer { Mesh = BuildBodyMesh() });

        SceneObject screenQuad = CreatePart(console.Transform, "Screen", ScreenCentre);
        screenQuad.Add(new TargetQuadRenderer { Target = screen, Size = ScreenSize });
        SceneObject overlay = ScreenPicture(console.Transform, "ScreenOverlay", ConsolePictures.CoverKey, ConsolePictures.Cover, 1);
        SceneObject win = ScreenPicture(console.Transform, "WinScreen", ConsolePictures.WinKey, ConsolePictures.Win, 2);
        SceneObject lose = ScreenPicture(console.Transform, "LooseScreen", ConsolePictures.LoseKey, ConsolePictures.Lose, 2);
        win.SetActive(false);
        lose.SetActive(false);
        ScreenPrompt prompt = ScreenPromptBuilder.Build(console.Transform);

        AnimationController animLeft = BuildLeftPad(console.Transform);
        AnimationController animRight = BuildRightPad(console.Transform);
        SceneObject snap = BuildSlot(console.Transform);

        PlugCart slot = character.Get<PlugCart>() ?? character.Add<PlugCart>();
        slot.SnapCart = snap;
        slot.FxCartSpawn = SparkleTemplate(world, "FxCartSpawn", Color.FromHex("#FFE74C"));
        slot.FxCartDestroy = SparkleTemplate(world, "FxCartDestroy", Color.FromHex("#FF7AC6"));
        slot.AnimController = consoleAnim;
        LinkPlugEvent(mount, slot, prompt);

        return new ConsoleRig
        {
            Hand = hand,
            ScreenOverlay = overlay,
            WinScreen = win,
            LooseScreen = lose,
            AnimRight = animRight,
            AnimLeft = animLeft,
            Screen = screen,
            Slot = slot,
        };
    }

    private static Vector2 ScreenSize => new(ConsoleScreen.Width / 100f, ConsoleScreen.Height / 100f);

    // The insertion frame of the plug animation shakes the console, then starts the countdown: without this link no duel begins.
    private static void LinkPlugEvent(SceneObject mount, PlugCart slot, ScreenPrompt prompt)
    {
        var relay = mount.Add<AnimEvent>();
        relay.TriggerEvent.Bind(slot.CartPlug);
        MenuGame? hud = mount.World.Scene.FindComponent<MenuGame>();
        if (hud != null)
        {
            relay.TriggerEvent.Bind(hud.StartChronoBattle);
            hud.screenPrompt = prompt;
        }
    }

    private static void PlaceLikeConsole(Transform transform)
    {
        transform.LocalPosition = ConsolePosition;
        transform.LocalEulerAngles = ConsoleEuler;
        transform.LocalScale = new Vector3(1f / UnitsPerWorld);
    }

    private static SceneObject CreatePart(Transform parent, string name, Vector3 position)
    {
        SceneObject part = parent.Object.World.CreateObject(name, parent);
        part.Transform.LocalPosition = position;
        return part;
    }

    /// <summary>A picture of the console's screen, painted once per language with the text named <paramref name="key"/>.</summary>
    private static SceneObject ScreenPicture(Transform console, string name, string key, Func<string, Texture> paint, int order)
    {
        SceneObject obj = CreatePart(console, name, ScreenCentre);
        float pixelsPerUnit = 100f;
        IReadOnlyList<TextTable> tables = GameTexts.Of(console.Object.World).Tables;
        var sprites = new Sprite[tables.Count];
        var languages = new string[tables.Count];
        for (int i = 0; i < tables.Count; i++)
        {
            languages[i] = tables[i].Language;
            sprites[i] = new Sprite(name, paint(tables[i].Get(key)), pixelsPerUnit);
        }

        SpriteRenderer renderer = obj.Add(new SpriteRenderer { Sprite = sprites[0], SortingOrder = order });
        obj.Add(new LanguagePicture { target = renderer, sprites = sprites, languages = languages });
        return obj;
    }
}
