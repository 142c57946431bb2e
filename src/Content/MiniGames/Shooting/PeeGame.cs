using System.Numerics;
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Content.MiniGames;

/// <summary>
/// Game 7, the pee game: a boy behind the garden fence sends an arc of drops at the flies buzzing in from the
/// right; up and down raise and lower the arc. Only the drops meet the flies: the flies' kinematic bodies meet
/// neither walls nor one another, the boy has no collider and the drops pass through each other.
/// </summary>
public static class PeeGame
{
    public static readonly Sprite Boy = PixelArt.Paint("PeeBoy", new[]
    {
        "..nnnnn",
        ".nnnnnnn",
        ".nsssssn",
        "..skssk",
        "..sssss",
        "...sRs",
        ".ccccccc",
        "ccccccccs",
        "c.ccccc.s",
        "..ccccc",
        "..bbbbb",
        "..bb.bb",
        "..bb.bb",
        ".NNN.NNN",
    });

    public static readonly Sprite FlySprite = PixelArt.Paint("PeeFly", new[]
    {
        ".cc.cc", "cwwcww.", ".kkkkk", "kkrkkkk", ".kkkkk",
    });

    private static readonly Sprite s_drop = PixelArt.Paint("PeeDrop", new[] { "yy", "yo" });

    private static readonly Sprite s_splash = PixelArt.Paint("PeeSplash", new[] { "y...y", ".y.y.", "y.y.y" }, outline: false);

    private static readonly Sprite s_flower = PixelArt.Paint("PeeFlower", new[] { ".p.", "pyp", ".p.", ".G.", "GG." });

    private static readonly Color Background = Color.FromHex("#9EE6FF");

    public static readonly MiniGameEntry Entry = new()
    {
        Number = 7,
        Key = "pee",
        Family = MiniGameFamily.Shooting,
        Build = Build,
        Background = Background,
        Picture = () => [(FlySprite, 20, 5), (FlySprite, 12, 2), (s_drop, 12, 12), (s_drop, 15, 10), (s_drop, 9, 15), (Boy, 1, 12)],
        Plastic = Color.FromHex("#FFD23F"),
        Prompt = new("game.pee.prompt", HintIcons.Up, HintIcons.Down),
        NameKey = "game.pee.name",
        // Two buttons and a stream that runs by itself, like the aim game: about two wins of candy, or two advertisements.
        Price = 200,
        Advertisements = 2,
    };

    /// <summary>The top of the lawn.</summary>
    private const float Ground = -0.62f;

    /// <summary>
    /// A drop's mass: the boy's push of 35 over one 0.02 s step gives it 1.4 units a second forward, and as much
    /// upward at the start; under a quarter of the usual gravity the arc then rises 0.4 units and lands 1.6 away.
    /// </summary>
    private const float DropMass = 0.5f;

    private const float DropGravity = 0.25f;

    /// <summary>Seconds a drop that meets nothing lives: long enough to leave the screen.</summary>
    private const float DropLife = 3f;

    /// <summary>Seconds a fly lives: the slowest cross the screen in about eight.</summary>
    private const float FlyLife = 10f;

    // A fly comes every 0.8 to 1.6 s (0.83 a second) and takes 4 to 8 s to cross: a scripted waterer that works
    // out the arc to the nearest fly makes 18 points in 19 to 23 s over six seeds, a person in about 25 to 30 s;
    // the unturned stream, whose arc tops out low, catches 0 to 2 flies a minute; a blind masher sweeping the arc up
    // and down at random, 18 in about 25 to 37 s. A rank-2 opponent scores every 1.1 to 1.65 s (1.375 on average:
    // 18 points in about 25 s); rank 0 about 37 s, rank 4 about 12 s.
    private const float MinTime = 1.1f;
    private const float MaxTime = 1.65f;
    private const int ScoreToBeat = 18;

    private static void Build(MiniGameTemplate t)
    {
        t.Tune(MinTime, MaxTime, ScoreToBeat);
        AddGarden(t);

        SceneObject boyObj = t.AddSprite("Guy", Boy, new Vector2(-0.82f, Ground + (Boy.WorldSize.Y / 2f)), 5);
        Guy guy = boyObj.Add<Guy>();
        guy.peePos = t.Add("PeePos", new Vector2(0.07f, -0.02f), boyObj);
        guy.pee = DropTemplate(t);

        SceneObject spawnerObj = t.Add("FlySpawner", new Vector2(1.1f, 0.3f));
        Spawner spawner = spawnerObj.Add<Spawner>();
        spawner.objectToSpawn = FlyTemplate(t);
        spawner.delay = 0.8f;
        spawner.delayRandomPlus = 1.6f;
        spawner.minPos = new Vector3(0f, -0.45f, 0f);
        spawner.maxPos = new Vector3(0f, 0.4f, 0f);

        t.MiniGame.UpArrow.Bind(guy.Up);
        t.MiniGame.DownArrow.Bind(guy.Down);
    }

    /// <summary>A drop on the apart layer, so the stream's drops pass through one another.</summary>
    private static SceneObject DropTemplate(MiniGameTemplate t)
    {
        SceneObject drop = t.Part("Drop", apart: true);
        MiniGameTemplate.Paint(drop, s_drop, 4);
        Body2D body = drop.Add<Body2D>();
        body.Mass = DropMass;
        body.GravityScale = DropGravity;
        MiniGameTemplate.Box(drop, new Vector2(0.025f, 0.025f), trigger: false);
        drop.Add<Pee>().splash = t.Effect("Splash", s_splash, 0.2f);
        MiniGameTemplate.Expire(drop, DropLife);
        return drop;
    }

    private static SceneObject FlyTemplate(MiniGameTemplate t)
    {
        SceneObject fly = t.Part("Fly");
        MiniGameTemplate.Paint(fly, FlySprite, 4);
        MiniGameTemplate.Kinematic(fly);
        MiniGameTemplate.Box(fly, new Vector2(0.08f, 0.06f), trigger: false);
        fly.Add<Fly>();
        MiniGameTemplate.Expire(fly, FlyLife);
        return fly;
    }

    /// <summary>A lawn with a body of its own, so the drops that reach it splash; a fence and flowers behind the boy.</summary>
    private static void AddGarden(MiniGameTemplate t)
    {
        SceneObject lawn = t.AddWall("Lawn", new Vector2(0f, Ground - 0.09f), new Vector2(2.4f, 0.18f), PixelPalette.Get('g'));
        lawn.Add<Body2D>().Kind = BodyKind2D.Static;
        Sprite plank = PixelArt.Block("PeeFencePlank", 6, 22, Color.FromHex("#FFFFFF"));
        for (int i = 0; i < 14; i++)
        {
            t.AddSprite("Fence" + i, plank, new Vector2(-0.95f + (i * 0.145f), Ground + 0.13f), -6);
        }

        t.AddSprite("Rail", PixelArt.Block("PeeFenceRail", 160, 3, Color.FromHex("#E8E0D0")), new Vector2(0f, Ground + 0.17f), -5);
        for (int i = 0; i < 5; i++)
        {
            t.AddSprite("Flower" + i, s_flower, new Vector2(-0.5f + (i * 0.35f), Ground + 0.03f), -4);
        }

        t.AddSprite("Sun", PixelArt.Paint("PeeSun", new[] { "..yyyy..", ".yyyyyy.", "yyyyyyyy", "yyyyyyyy", "yyyyyyyy", "yyyyyyyy", ".yyyyyy.", "..yyyy.." }), new Vector2(0.75f, 0.6f), -7);
    }
}
