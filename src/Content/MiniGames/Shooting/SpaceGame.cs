using System.Numerics;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Physics3D;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Content.MiniGames;

/// <summary>
/// Game 4, the space game: the arrows slide the ship along the bottom, A fires straight up at the aliens that
/// drop a row every half second from the top. It is drawn zoomed out, four console pixels per world unit, so
/// the ship's ±17 units of travel span the screen. Standing still fires nothing, so it scores nothing.
/// </summary>
public static class SpaceGame
{
    /// <summary>Console pixels per world unit: the screen is 40 × 32 units.</summary>
    private const float PixelsPerUnit = 4f;

    /// <summary>Half the screen's height, world units.</summary>
    private const float HalfHeight = 16f;

    private const float ShipY = -13f;

    /// <summary>Just above the top edge, so each alien drops into view.</summary>
    private const float AlienTop = 17.5f;

    /// <summary>Seconds an alien lives: its eight drops past the bottom edge take about 4.5 s.</summary>
    private const float AlienLife = 5f;

    /// <summary>Seconds of the dying flash, ending in the alien's removal.</summary>
    private const float DieTime = 0.6f;

    public static readonly Sprite Ship = Sprite("Spaceship", new[]
    {
        ".......w",
        "......cwc",
        "......ccc",
        "...r.bcccb.r",
        "...rbbbbbbbr",
        ".bbbbbwbwbbbbb",
        "bbBBbbbbbbbBBbb",
        "bB..oo...oo..Bb",
        ".....y...y",
    });

    public static readonly Sprite AlienUp = Sprite("AlienUp", new[]
    {
        "..g.....g",
        "...g...g",
        "..ggggggg",
        ".ggkggkggg",
        "ggggggggggg",
        "g.ggggggg.g",
        "g.g.....g.g",
        "...gg.gg",
    });

    public static readonly Sprite AlienDown = Sprite("AlienDown", new[]
    {
        "..g.....g",
        "g..g...g..g",
        "g.ggggggg.g",
        "gggkggkgggg",
        "ggggggggggg",
        "..ggggggg",
        "..g.....g",
        ".g.......g",
    });

    private static readonly Sprite s_burst = Sprite("AlienBurst", new[]
    {
        "y...o...y", ".y..o..y.", "..yowoy..", "ooowwwooo", "..yowoy..", ".y..o..y.", "y...o...y",
    });

    private static readonly Sprite s_shot = Sprite("SpaceShot", new[] { "ww", "yy", "yy", "oo" });

    private static readonly Color Background = Color.FromHex("#140C3A");

    public static readonly MiniGameEntry Entry = new()
    {
        Number = 4,
        Key = "space",
        Family = MiniGameFamily.Shooting,
        Build = Build,
        Background = Background,
        Picture = () => [(AlienUp, 3, 2), (AlienDown, 18, 6), (s_shot, 15, 15), (Ship, 8, 18)],
        Plastic = Color.FromHex("#7B2FF7"),
        Prompt = new("game.space.prompt", HintIcons.Left, HintIcons.Right, HintIcons.A),
        NameKey = "game.space.name",
        // A shooter worth about two wins of candy (50 to 150 each), or three advertisements, like the ship game.
        Price = 250,
        Advertisements = 3,
    };

    // An alien comes every 1 to 1.4 s (0.83 a second) and needs the ship under it before it reaches the bottom: a
    // person who looks every 0.25 to 0.4 s makes 18 points in 21.8 to 30.1 s over sixteen seeds. A blind masher
    // needs 75 s or more (a few never get there in 120 s); aliens every 0.7 to 1.5 s let the luckiest in at 60 s,
    // too near twice the slowest person. A rank-2 opponent scores every 3 to 3.8 s (3.4 on average: 18 points in
    // about 61 s); rank 4 takes 30.6 s, past the slowest person; rank 0 about 92 s.
    private const float MinTime = 3f;
    private const float MaxTime = 3.8f;
    private const int ScoreToBeat = 18;

    private static void Build(MiniGameTemplate t)
    {
        t.Tune(MinTime, MaxTime, ScoreToBeat).Zoom(HalfHeight / MiniGameTemplate.HalfHeight);
        AddSky(t);

        Spaceship ship = AddShip(t);
        SceneObject spawnerObj = t.Add("AlienSpawner", new Vector2(0f, AlienTop));
        Spawner spawner = spawnerObj.Add<Spawner>();
        spawner.objectToSpawn = AlienTemplate(t);
        spawner.delay = 1f;
        spawner.delayRandomPlus = 1.4f;
        spawner.minPos = new Vector3(-16f, 0f, 0f);
        spawner.maxPos = new Vector3(16f, 0f, 0f);

        t.MiniGame.LeftArrow.Bind(ship.MoveLeft);
        t.MiniGame.RightArrow.Bind(ship.MoveRight);
        t.MiniGame.One.Bind(ship.Shoot);
        t.MiniGame.Two.Bind(ship.Shoot);
    }

    private static Spaceship AddShip(MiniGameTemplate t)
    {
        SceneObject obj = t.AddSprite("Spaceship", Ship, new Vector2(0f, ShipY), 5);
        SceneObject muzzle = t.Add("ShootPos", new Vector2(0f, 1.5f), obj);
        Spaceship ship = obj.Add<Spaceship>();
        ship.shootPos = muzzle;
        ship.bullet = BulletTemplate(t);
        return ship;
    }

    private static Bullet BulletTemplate(MiniGameTemplate t)
    {
        SceneObject bullet = t.Part("Bullet");
        MiniGameTemplate.Paint(bullet, s_shot, 4);

        // A long box: with the alien's 3.2 units it spans more than an alien's 4-unit drop, so none jumps over a bullet.
        MiniGameTemplate.Box3D(bullet, new Vector3(0.5f, 1.5f, 1f), trigger: true);
        return bullet.Add<Bullet>();
    }

    private static SceneObject AlienTemplate(MiniGameTemplate t)
    {
        SceneObject alien = t.Part("Alien");
        MiniGameTemplate.Paint(alien, AlienUp, 4);
        alien.Add<Body3D>().IsKinematic = true;
        MiniGameTemplate.Box3D(alien, new Vector3(2.8f, 3.2f, 1f), trigger: false);
        alien.Add<AnimationController>().Graph = AlienGraph();
        alien.Add<Alien>();
        MiniGameTemplate.Expire(alien, AlienLife);
        return alien;
    }

    /// <summary>Wiggles its legs as it comes; on "Die" it flashes into a burst and its last frame removes it.</summary>
    private static AnimationGraph AlienGraph()
    {
        var graph = new AnimationGraph();
        graph.AddState("Idle", new AnimationClip("AlienWiggle", 0.5f, loop: true).AddSpriteTrack("", (0f, AlienUp), (0.25f, AlienDown)));
        graph.FromAny("Die").WhenTrigger("Die");
        graph.AddState("Die", new AnimationClip("AlienDie", DieTime)
            .AddSpriteTrack("", (0f, s_burst))
            .AddScaleTrack("", (0f, Vector3.One), (DieTime, new Vector3(1.6f, 1.6f, 1f)))
            .AddEvent(DieTime, nameof(Alien.Destroy)));
        return graph;
    }

    private static void AddSky(MiniGameTemplate t)
    {
        Sprite star = Sprite("SpaceStar", new[] { "w" }, outline: false);
        Sprite twinkle = Sprite("SpaceTwinkle", new[] { ".c.", "cwc", ".c." }, outline: false);
        for (int i = 0; i < 24; i++)
        {
            // A fixed scatter from two unrelated irrational steps, so the stars spread without lining up.
            float x = ((i * 0.618f) % 1f * 38f) - 19f;
            float y = (((i * 0.7549f) + 0.3f) % 1f * 30f) - 15f;
            t.AddSprite("Star" + i, i % 5 == 0 ? twinkle : star, new Vector2(x, y), -6);
        }

        Sprite planet = Sprite("SpacePlanet", new[]
        {
            "....pppp", "..pppppppp", ".ppwppppppp", "ppppppvpppp", "ppppppppvvpp", "ooooooooooooooo",
            "pppvvppppppp", ".pppppppppp", "..pppppppp", "....pppp",
        });
        t.AddSprite("Planet", planet, new Vector2(13f, 9f), -5);
    }

    private static Sprite Sprite(string name, string[] rows, bool outline = true) => PixelArt.Paint(name, rows, outline, PixelsPerUnit);
}
