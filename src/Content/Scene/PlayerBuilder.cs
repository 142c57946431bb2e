using System.Numerics;
using CartridgeDuel.Content.Console;
using CartridgeDuel.Content.Economy;
using CartridgeDuel.Content.MiniGames;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Navigation;
using CartridgeDuel.Engine.Physics3D;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Economy;
using CartridgeDuel.Gameplay.Overworld;

namespace CartridgeDuel.Content.Scene;

/// <summary>
/// The player: the steering controller over the avatar ("Character": body, capsule, body animations, cartridge
/// slot, bag, footsteps), its head that bobs while walking and the first-person camera with the console rig.
/// </summary>
public static class PlayerBuilder
{
    /// <summary>World units above the ground.</summary>
    public const float EyeHeight = 1.6f;

    /// <summary>World units per second at full drag; about a brisk walk, 9.2 once running after 1.5 s.</summary>
    public const float WalkSpeed = 4f;

    private const float CapsuleRadius = 0.35f;
    private const float CapsuleHeight = 1.8f;

    // Walkers keep this far (world units) from the avatar's centre beyond their own radius: the body and the eye's near plane.
    private const float KeepClearRadius = 0.6f;

    public static Player Build(World world, RenderTarget screen)
    {
        SceneObject root = world.CreateObject("Player");
        var player = root.Add<Player>();
        root.Add<HomeSpawn>();
        root.Add<DragTrace>();
        root.Add<NameTagLayout>();

        SceneObject body = world.CreateObject("Character", root.Transform);
        var character = body.Add(new Character { movementSpeed = WalkSpeed });
        // Town streets are flat: the body glides at ground height and is never spun by knocks.
        body.Add(new Body3D { FreezeRotation = true, UseGravity = false });
        body.Add(new CapsuleCollider3D { Radius = CapsuleRadius, Height = CapsuleHeight, Center = new Vector3(0f, CapsuleHeight / 2f, 0f) });
        body.Add(new AnimationController { Graph = BodyGraph() });
        body.Add(new NavObstacle { Radius = KeepClearRadius });
        // Walkers keep out of the eye's near space while roaming: 1.2 units ahead, opening with the view.
        SceneObject ahead = world.CreateObject("ViewAhead", body.Transform);
        ahead.Transform.LocalPosition = new Vector3(0f, 0f, 1.2f);
        body.Add(new DuelLane { viewAhead = ahead.Transform });
        body.Add<WallKeep>();
        body.Add<PlugCart>();
        body.Add<BagManager>();
        body.Add<CharacterSounds>();

        SceneObject head = world.CreateObject(HeadName, body.Transform);
        head.Transform.LocalPosition = new Vector3(0f, EyeHeight, 0f);
        SceneObject eye = world.CreateObject("Cam", head.Transform);
        // The town view leaves out the mini-games' layers: they draw only into the console's screen.
        var camera = eye.Add(new Camera
        {
            FieldOfView = 65f,
            NearClip = 0.05f,
            FarClip = 220f,
            VisibleLayers = ~((1 << MiniGameTemplate.Layer) | (1 << MiniGameTemplate.ApartLayer)),
        });
        eye.Add(new Cam { quarnCamera = camera });

        ConsoleRig rig = ConsoleRigBuilder.Build(eye.Transform, body, screen);
        character.Hand = rig.Hand;
        character.screenOverlay = rig.ScreenOverlay;
        character.WinScreen = rig.WinScreen;
        character.LooseScreen = rig.LooseScreen;
        character.animRight = rig.AnimRight;
        character.animLeft = rig.AnimLeft;
        BagBuilder.Build(rig.Hand.Transform);
        RouletteBuilder.BuildBelt(eye.Transform);
        return player;
    }

    private const string HeadName = "Head";

    /// <summary>
    /// Idle, a walk that bobs the head 4 cm twice a stride and steps on each low point (0.8 s a stride, twice as fast
    /// when running), and a small downward tilt towards the console while challenging.
    /// </summary>
    private static AnimationGraph BodyGraph()
    {
        Vector3 rest = new(0f, EyeHeight, 0f);
        Vector3 low = new(0f, EyeHeight - 0.04f, 0f);
        var idle = new AnimationClip("Idle", 1f, loop: true)
            .AddPositionTrack(HeadName, (0f, rest), (1f, rest))
            .AddRotationTrack(HeadName, (0f, Vector3.Zero), (1f, Vector3.Zero));
        var walk = new AnimationClip("Walk", 0.8f, loop: true)
            .AddPositionTrack(HeadName, (0f, rest), (0.2f, low), (0.4f, rest), (0.6f, low), (0.8f, rest))
            .AddRotationTrack(HeadName, (0f, Vector3.Zero), (0.2f, new Vector3(0f, 0f, 1.2f)), (0.4f, Vector3.Zero), (0.6f, new Vector3(0f, 0f, -1.2f)), (0.8f, Vector3.Zero))
            .AddEvent(0.2f, nameof(CharacterSounds.FootstepSound))
            .AddEvent(0.6f, nameof(CharacterSounds.FootstepSound));
        var challenge = new AnimationClip("Challenge", 0.4f)
            .AddPositionTrack(HeadName, (0f, rest), (0.4f, low))
            .AddRotationTrack(HeadName, (0f, Vector3.Zero), (0.25f, new Vector3(9f, 0f, 0f)), (0.4f, new Vector3(6f, 0f, 0f)));
        var endChallenge = new AnimationClip("EndChallenge", 0.4f)
            .AddPositionTrack(HeadName, (0f, low), (0.4f, rest))
            .AddRotationTrack(HeadName, (0f, new Vector3(6f, 0f, 0f)), (0.4f, Vector3.Zero));

        var graph = new AnimationGraph();
        graph.AddState("Idle", idle).To("Walk").WhenFlag("Walk", true);
        graph.AddState("Walk", walk).To("Idle").WhenFlag("Walk", false);
        graph.AddState("Challenge", challenge);
        graph.AddState("EndChallenge", endChallenge).To("Idle").AfterExitTime();
        graph.FromAny("Challenge").WhenTrigger("Challenge");
        graph.FromAny("EndChallenge").WhenTrigger("EndChallenge");
        graph.StartState = "Idle";
        return graph;
    }
}
