using System.Numerics;
using CartridgeDuel.Content.Ui;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.Economy;

namespace CartridgeDuel.Content.Economy;

/// <summary>
/// The cartridge roulette: its buttons in the HUD ("停", "再转" with the advertisement icon, "确定"), and the belt
/// hanging in view above the raised console, a child of the eye so it turns with the view.
/// </summary>
public static class RouletteBuilder
{
    /// <summary>Where the belt hangs in the eye's space (world units: ahead, up) and how much it shrinks the cartridges.</summary>
    private static readonly Vector3 s_beltPlace = new(0f, 0.2f, 1f);
    private const float BeltScale = 0.28f;

    // Belt units (before the scale): a cartridge is 0.5 wide. The entry and exit lie just outside the portrait view,
    // the step of 0.12 every 0.1 s runs 1.2 units a second, so a cartridge crosses the view in about 2 s: quick
    // enough to tease, slow enough to stop on the one you want.
    private const float Speed = 0.12f;
    private const float Space = 0.75f;
    private const float EntryX = -1.3f;
    private const float ExitX = 1.9f;

    private static readonly Vector2 s_size = new(500f, 190f);
    private static readonly Vector2 s_anchor = new(0.5f, 0.5f);

    public static RouletteUi BuildButtons(Transform hud)
    {
        SceneObject root = UiKit.Group(hud, "RouletteUi");
        Button stop = UiKit.Button(root.Transform, "bStop", "roulette.stop", "hand", Palette.Fight, s_anchor, new Vector2(0f, 60f), new Vector2(560f, 220f));
        Button retry = UiKit.Button(root.Transform, "bRetry", "roulette.retry", "tv", Palette.Take, s_anchor, new Vector2(-275f, 60f), s_size);
        Button validate = UiKit.Button(root.Transform, "bValidate", "roulette.ok", "play", Palette.Play, s_anchor, new Vector2(275f, 60f), s_size);
        stop.Object.SetActive(false);
        retry.Object.SetActive(false);
        validate.Object.SetActive(false);
        return root.Add(new RouletteUi { bStop = stop, bRetry = retry, bValidate = validate });
    }

    public static RandomCart BuildBelt(Transform eye)
    {
        World world = eye.Object.World;
        SceneObject belt = world.CreateObject("RandomCart", eye);
        belt.Transform.LocalPosition = s_beltPlace;
        belt.Transform.LocalScale = new Vector3(BeltScale);
        SceneObject mid = Point(belt, "Mid", 0f);
        SceneObject marker = world.CreateObject("Marker", mid.Transform);
        marker.Transform.LocalPosition = new Vector3(0f, 0.52f, 0f);
        marker.Transform.LocalEulerAngles = new Vector3(180f, 0f, 0f);
        marker.Add<MeshRenderer>().Mesh = MeshBuilder.Cone("RouletteMarker", 0.12f, 0.2f, Color.FromHex("#FF4F5E"));
        return belt.Add(new RandomCart
        {
            _speed = Speed,
            _spaceCart = Space,
            _leftSpawn = Point(belt, "LeftSpawn", EntryX),
            _rightSpawn = Point(belt, "RightSpawn", ExitX),
            _mid = mid,
            marker = marker,
        });
    }

    /// <summary>The buttons call the belt (the retry's advertisement comes from its own listener), and the selection card can start it.</summary>
    public static void Connect(MenuGame hud, RandomCart belt)
    {
        RouletteUi ui = hud.rouletteUi!;
        ui.bStop!.Clicked.Bind(belt.StopRoulette);
        ui.bRetry!.Clicked.Bind(belt.RetryRoulette);
        ui.bValidate!.Clicked.Bind(belt.ValidateRoulette);
        hud.menuSelectGame!.randomCart = belt;
    }

    private static SceneObject Point(SceneObject belt, string name, float x)
    {
        SceneObject point = belt.World.CreateObject(name, belt.Transform);
        point.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        return point;
    }
}
