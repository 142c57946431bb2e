using System.Numerics;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Mathematics;
using CartridgeDuel.Engine.Physics3D;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Content.MiniGames;

/// <summary>
/// Game 5, the zombie game: zombies shamble out of a graveyard at night towards the player, growing as they come
/// under a perspective camera; the arrows move the sight and A fires at the zombie in its line of sight. The
/// sight's trigger is a long box along the line from the camera through it, and the zombies are the only 3D
/// colliders in the game. Standing still fires nothing, so it scores nothing.
/// </summary>
public static class ZombieGame
{
    /// <summary>Vertical field of view, degrees.</summary>
    private const float FieldOfView = 40f;

    /// <summary>The camera's distance to the screen's plane (z = 0), as every template has it.</summary>
    private const float EyeDistance = 10f;

    /// <summary>
    /// The sight's distance in front of the camera: there the view is 0.45 units high either side, so the sight's
    /// ±0.35 units of travel reach nearly across the screen.
    /// </summary>
    private const float SightDistance = 1.236f;

    /// <summary>Console pixels per world unit at the sight's distance: 128 pixels over 2 × 0.45 units.</summary>
    private const float SightPixelsPerUnit = 142f;

    /// <summary>The ground's height under the camera's eye line, world units.</summary>
    private const float Ground = -1.4f;

    /// <summary>Where the zombies rise: 18 units from the camera; their 12-unit walk ends 6 units from it.</summary>
    private const float SpawnZ = 8f;

    /// <summary>A zombie is 1.8 units tall: 20 pixels at 11 pixels a unit, about 18 console pixels where it rises.</summary>
    private const float ZombiePixelsPerUnit = 11f;

    public static readonly Sprite ZombieA = Zombie("ZombieWalkA", "..N......N");

    public static readonly Sprite ZombieB = Zombie("ZombieWalkB", "...N....N.");

    private static readonly Sprite s_sight = PixelArt.Paint("ZombieSight", new[]
    {
        ".....rrr.....",
        "......r......",
        "..rrr.r.rrr..",
        ".r.........r.",
        ".r....w....r.",
        "rrr..www..rrr",
        ".r....w....r.",
        ".r.........r.",
        "..rrr.r.rrr..",
        "......r......",
        ".....rrr.....",
    }, outline: true, SightPixelsPerUnit);

    private static readonly Sprite s_bang = PixelArt.Paint("ZombieBang", new[]
    {
        "y....o....y", ".y..yoy..y.", "..yywwwyy..", "..ywwwwwy..", "ooowwwwwooo", "..ywwwwwy..", "..yywwwyy..",
        ".y..yoy..y.", "y....o....y",
    }, outline: false, ZombiePixelsPerUnit);

    private static readonly Sprite s_moon = PixelArt.Paint("ZombieMoon", new[]
    {
        "...yyyy...", ".yyyyyyyy.", "yyywyyyyyy", "yywwyyyxyy", "yyyyyyyyyy", "yyyyxyyyyy", ".yyyyyyyy.", "...yyyy...",
    }, outline: false, 2.5f);

    private static readonly Sprite s_grave = PixelArt.Paint("ZombieGrave", new[]
    {
        "..xxxx..", ".xxxxxx.", "xxxkkxxx", "xxkkkkxx", "xxxkkxxx", "xxxkkxxx", "xxxxxxxx", "xxxxxxxx", "GGGGGGGG",
    }, outline: true, ZombiePixelsPerUnit);

    private static readonly Color Background = Color.FromHex("#1B1540");

    public static readonly MiniGameEntry Entry = new()
    {
        Number = 5,
        Key = "zombie",
        Family = MiniGameFamily.Shooting,
        Build = Build,
        Background = Background,
        Picture = () => [(s_moon, 21, 2), (ZombieA, 3, 6), (s_sight, 15, 10)],
        Plastic = Color.FromHex("#2A9D8F"),
        Prompt = new("game.zombie.prompt", HintIcons.Left, HintIcons.Up, HintIcons.Down, HintIcons.Right, HintIcons.A),
        NameKey = "game.zombie.name",
        // A three-button game like the snake: about two wins of candy (50 to 150 each), or three advertisements.
        Price = 300,
        Advertisements = 3,
    };

    // A zombie rises every 0.8 to 1.6 s (0.83 a second) and walks for 4 to 9 s, so three to seven are in sight at
    // once: a scripted attentive shooter downs nearly all, 0.84 a second (50 in 60 s over six seeds), so 18 points
    // in about 21 s; a person who looks every 0.25 to 0.4 s, in 20.6 to 23.4 s over eight seeds. A blind masher
    // makes 18 in 56 s or more alone, though now and then sooner (42 and 47 s in two of sixteen duels). A rank-2
    // opponent scores every 2.3 to 3.1 s (2.7 on average: 18 points in about 48.6 s); rank 0 about 73 s, rank 4
    // about 24.3 s, so an attentive person beats even rank 4, by a second or more.
    private const float MinTime = 2.3f;
    private const float MaxTime = 3.1f;
    private const int ScoreToBeat = 18;

    private static void Build(MiniGameTemplate t)
    {
        t.Tune(MinTime, MaxTime, ScoreToBeat).Perspective(FieldOfView);
        AddGraveyard(t);

        SceneObject pivot = t.Add("SightPivot", Vector2.Zero);
        pivot.Transform.LocalPosition = new Vector3(0f, 0f, SightDistance - EyeDistance);
        SceneObject sightObj = t.AddSprite("Sight", s_sight, Vector2.Zero, 1000, pivot);
        MoveTarget sight = sightObj.Add<MoveTarget>();
        sight.bang = t.Part("Bang");
        MiniGameTemplate.Paint(sight.bang, s_bang, 900);

        // The sight gives each bang its lifetime; carrying the piece here keeps a reused bang the same shape as the template.
        MiniGameTemplate.Expire(sight.bang, 0.4f);

        // The line of sight: a thin box from the sight out past the farthest zombie, turned every frame along the
        // line from the camera through the sight. The sight's kinematic body carries it, so the sight hears its contacts.
        sightObj.Add<Body3D>().IsKinematic = true;
        SceneObject ray = t.Add("LineOfSight", Vector2.Zero, sightObj);
        MiniGameTemplate.Box3D(ray, new Vector3(0.3f, 0.3f, 40f), trigger: true, center: new Vector3(0f, 0f, 20f));
        ray.Add<LineOfSight>().eye = t.Camera.Object;

        SceneObject spawnerObj = t.Add("ZombieSpawner", new Vector2(0f, Ground + 0.9f));
        spawnerObj.Transform.LocalPosition += new Vector3(0f, 0f, SpawnZ);
        Spawner spawner = spawnerObj.Add<Spawner>();
        spawner.objectToSpawn = ZombieTemplate(t);
        spawner.delay = 0.8f;
        spawner.delayRandomPlus = 1.6f;
        spawner.minPos = new Vector3(-3f, 0f, 0f);
        spawner.maxPos = new Vector3(3f, 0f, 0f);

        t.MiniGame.LeftArrow.Bind(sight.MoveLeft);
        t.MiniGame.RightArrow.Bind(sight.MoveRight);
        t.MiniGame.UpArrow.Bind(sight.MoveUp);
        t.MiniGame.DownArrow.Bind(sight.MoveDown);
        t.MiniGame.One.Bind(sight.Shoot);
        t.MiniGame.Two.Bind(sight.Shoot);
    }

    private static SceneObject ZombieTemplate(MiniGameTemplate t)
    {
        SceneObject zombie = t.Part("Zombie");
        MiniGameTemplate.Paint(zombie, ZombieA, 0);
        zombie.Add<Body3D>().IsKinematic = true;
        MiniGameTemplate.Box3D(zombie, new Vector3(1f, 1.8f, 0.4f), trigger: false);
        var graph = new AnimationGraph();
        graph.AddState("Walk", new AnimationClip("ZombieWalk", 0.8f, loop: true).AddSpriteTrack("", (0f, ZombieA), (0.4f, ZombieB)));
        zombie.Add<AnimationController>().Graph = graph;
        zombie.Add<DepthSorting>();
        zombie.Add<Zombie>();
        return zombie;
    }

    /// <summary>A lawn running off to hills under the moon, with gravestones along both sides.</summary>
    private static void AddGraveyard(MiniGameTemplate t)
    {
        Lie(t.AddSprite("Lawn", PixelArt.Block("ZombieLawn", 18, 32, Color.FromHex("#2F5E2A"), 1f), new Vector2(0f, Ground), -1000), 10f);
        Lie(t.AddSprite("Path", PixelArt.Block("ZombiePath", 4, 32, Color.FromHex("#5A4A3A"), 1f), new Vector2(0f, Ground + 0.01f), -999), 10f);
        Stand(t.AddSprite("Hills", PixelArt.Block("ZombieHills", 60, 4, Color.FromHex("#2A1F55"), 1f), new Vector2(0f, Ground + 1f), -990), 26f);
        Stand(t.AddSprite("Moon", s_moon, new Vector2(8f, 7f), -980), 26f);
        for (int i = 0; i < 8; i++)
        {
            float side = i % 2 == 0 ? -1f : 1f;
            float z = -2f + (i * 3f);
            float x = side * (3.6f + ((i * 0.7f) % 1.5f));
            SceneObject grave = t.AddSprite("Grave" + i, s_grave, new Vector2(x, Ground + (s_grave.WorldSize.Y / 2f)), -(int)(z * 10f));
            Stand(grave, z);
        }
    }

    private static void Stand(SceneObject obj, float z) => obj.Transform.LocalPosition += new Vector3(0f, 0f, z);

    /// <summary>Lays a picture flat on the ground, facing up, its centre <paramref name="z"/> units deep.</summary>
    private static void Lie(SceneObject obj, float z)
    {
        Stand(obj, z);
        obj.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 90f * MathUtil.Deg2Rad);
    }

    private static Sprite Zombie(string name, string feet) => PixelArt.Paint(name, new[]
    {
        "...gggg",
        "..gggggg",
        "..gkggkg",
        "..gggggg",
        "..gRRRgg",
        "...gggg",
        "ggnnnnnnngg",
        "ggnnBnnnngg",
        "..nnnnnBnn",
        "..nnnBnnnn",
        "..nnnnnnnn",
        "...bbbbbb",
        "...bb..bb",
        "...bb..bb",
        "...bb..bb",
        feet,
    }, outline: true, ZombiePixelsPerUnit);
}
