/*
 * Builds the scene the overworld tests share: a test game, an avatar with its body and screens, a
 * camera and the HUD buttons. The constructor puts all of it together before starting the game,
 * then sets the Playing state and runs one frame, so a test receives a world that is already live.
 * Tests add things to meet with Ahead and prepare a duel with PlaceMiniGame. The instance owns the
 * test game and disposes it.
 */
using System.Numerics;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Physics3D;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Game.Tests.Support;
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.Economy;
using CartridgeDuel.Gameplay.Overworld;

namespace CartridgeDuel.Game.Tests.Overworld;

/// <summary>
/// The test game with a whole avatar under the player (body, capsule, body animations, cartridge slot, bag), a
/// camera on the rig, the HUD's roaming buttons and the rank catalog; started and in the Playing state.
/// </summary>
public sealed class OverworldGame : IDisposable
{
    public OverworldGame(int screenHeight = 2688, TestGameOptions? options = null)
    {
        // Has to come first: World, Menu and Player all read through it, and the lines below
        // already use World.
        Test = new TestGame(options);
        World.Screen.Height = screenHeight;
        // Multiplies before dividing, since these are integers: 1344 gives 624, whereas 1248 /
        // 2688 on its own would be 0.
        World.Screen.Width = screenHeight * 1248 / 2688;
        Test.Cam.quarnCamera = Test.Cam.Object.Add<Camera>();
        // Names and colors go together by rank, so both lists have five entries.
        Test.Resources.ranks = ["一", "二", "三", "四", "五"];
        Test.Resources.rankColors = [Color.White, Color.White, Color.White, Color.White, Color.White];
        BuildHud(Test.MenuGame);

        SceneObject body = World.CreateObject("Character", Test.Player.Transform);
        // With no gravity the avatar keeps its height without a floor, and with its rotation
        // frozen a collision can't tip it over.
        Body = body.Add(new Body3D { FreezeRotation = true, UseGravity = false });
        // A center at half the height puts the capsule's foot at the body's origin: it reaches
        // from 0 to 1.8.
        body.Add(new CapsuleCollider3D { Radius = 0.35f, Height = 1.8f, Center = new Vector3(0f, 0.9f, 0f) });
        Animator = body.Add<AnimationController>();
        body.Add<PlugCart>();
        body.Add<BagManager>();
        Hand = World.CreateObject("Hand", Test.Cam.Transform);
        Overlay = World.CreateObject("ScreenOverlay", Hand.Transform);
        LooseScreen = Inactive("LooseScreen", Hand.Transform);
        WinScreen = Inactive("WinScreen", Hand.Transform);
        // Added after the body, the animations, the slot and the bag, with its screens already
        // set, so the character finds everything in place when it starts.
        Character = body.Add(new Character { Hand = Hand, screenOverlay = Overlay, LooseScreen = LooseScreen, WinScreen = WinScreen });

        Test.Player.Object.Add<HomeSpawn>();
        Test.Start();
        // Set after the start, so it replaces whatever state the start left; the frame that
        // follows lets the components react to it.
        Test.Game.state = Gameplay.Core.Game.States.Playing;
        World.RunFrames(1);
    }

    public TestGame Test { get; }

    public World World => Test.World;

    public Character Character { get; }

    public Body3D Body { get; }

    public AnimationController Animator { get; }

    public SceneObject Hand { get; }

    public SceneObject Overlay { get; }

    public SceneObject WinScreen { get; }

    public SceneObject LooseScreen { get; }

    public MenuGame Menu => Test.MenuGame;

    public Player Player => Test.Player;

    /// <summary>A solid block with <typeparamref name="T"/> straight ahead of the avatar (which faces +z).</summary>
    public T Ahead<T>(float distance = 5f)
        where T : Component, new()
    {
        SceneObject obj = World.CreateObject(typeof(T).Name);
        obj.Transform.Position = new Vector3(0f, 0f, distance);
        // The box stands on the ground, from 0 to 2 in height, and its near face is half a unit
        // closer than the distance: 4.5 for the default 5.
        obj.Add(new BoxCollider3D { Size = new Vector3(1f, 2f, 1f), Center = new Vector3(0f, 1f, 0f) });
        // Comes last, so the component joins an object that is already placed and solid.
        return obj.Add<T>();
    }

    /// <summary>A duel's mini-game copy in the map, inactive, with the given times and score to beat.</summary>
    public MiniGame PlaceMiniGame(float minTime, float maxTime, int scoreToBeat)
    {
        // The values go into the template because SetMiniGame makes its copy from it. They stay
        // there, so a later copy of this template in the same game starts with them too.
        MiniGame template = Test.MiniGameTemplates[0];
        template.minTime = minTime;
        template.maxTime = maxTime;
        template.scoreToBeat = scoreToBeat;
        Character.SetMiniGame(0);
        return Test.Game.miniGame!;
    }

    public void Dispose() => Test.Dispose();

    private void BuildHud(MenuGame menu)
    {
        menu.bBack = HudButton("bBack");
        menu.bFight = HudButton("bFight");
        menu.bShop = HudButton("bShop");
        menu.bCollectible = HudButton("bCollectible");
        menu.bCollectibleReward = HudButton("bCollectibleReward");
        menu.bBag = HudButton("bBag");
        menu.challenge = Inactive("Challenge", menu.Transform);
        menu.menuShop = Inactive("MenuShop", menu.Transform).Add<MenuShop>();
    }

    /// <summary>
    /// The button is switched off only once it's complete, so the HUD starts with none of them
    /// showing and the game has to turn on the ones it wants.
    /// </summary>
    private Button HudButton(string name)
    {
        SceneObject obj = World.CreateObject(name, Test.MenuGame.Transform);
        obj.Add<Picture>();
        var button = obj.Add<Button>();
        obj.SetActive(false);
        return button;
    }

    /// <summary>
    /// Serves both the HUD and the avatar's end screens, so a test that finds one active knows the
    /// game has switched it on.
    /// </summary>
    private SceneObject Inactive(string name, Transform parent)
    {
        SceneObject obj = World.CreateObject(name, parent);
        obj.SetActive(false);
        return obj;
    }
}
