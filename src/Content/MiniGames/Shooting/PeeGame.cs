using System.Numerics;
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Content.MiniGames;

/// <summary>
/// Game 7, the pee game: a boy behind the garden fence sends an arc of drops at the flies buzzing in from the
/// right; up and down raise and lower the arc. The flies that get past it vanish into the crown of the garden's
/// tree. Only the drops meet the flies: the flies' kinematic bodies meet neither walls nor one another, the boy has
/// no collider and the drops pass through each other.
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

    /// <summary>A round crown of leaves, 0.55 by 0.45 units, speckled light and dark.</summary>
    private static readonly Sprite s_crownSprite = PixelArt.PaintBy("PeeCrown", 44, 36, (x, y) =>
    {
        float u = (x - 21.5f) / 22f;
        float v = (y - 17.5f) / 18f;
        return (u * u) + (v * v) > 1f ? '.' : ((x * 5) + (y * 3)) % 7 < 2 ? 'g' : 'G';
    });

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
    /// A drop's mass: the boy's push of 35 over one 0.02 s step gives it 35 × 0.02 / 0.35 = 2 units a second
    /// forward, and as much upward at the start; under the usual gravity the unturned arc then rises 2² / (2 × 9.81)
    /// = 0.2 units and lands 2 × 2 × 2 / 9.81 = 0.8 away. The flies fly 0.9 to 1.2 above the boy, so the stream
    /// must be raised to a lift of 74 to 108 to meet them before they reach the tree (from 35: 16 to 29 presses).
    /// </summary>
    private const float DropMass = 0.35f;

    private const float DropGravity = 1f;

    /// <summary>Seconds a drop that meets nothing lives: long enough to leave the screen.</summary>
    private const float DropLife = 3f;

    /// <summary>
    /// Seconds a fly lives: at 0.275 units a second (0.001 to 0.01 a step at 50 steps) it flies 1.4 units, from the
    /// right edge (1.1) to about −0.28, inside the tree's crown (−0.65 to −0.1): it never reaches the boy, so a
    /// stream raised steeply in front of him catches nothing.
    /// </summary>
    private const float FlyLife = 5f;

    /// <summary>Seconds between two flies: 0.4 to 0.8, so 1.67 a second.</summary>
    private const float FlyMin = 0.4f;
    private const float FlyMax = 0.8f;

    /// <summary>Where the tree stands, and the middle of its crown, which hides where the flies go.</summary>
    private static readonly Vector2 s_crown = new(-0.38f, 0.5f);

    // An attentive player who raises the stream to the nearest fly and follows it from fly to fly makes 30 points
    // in 18 to 21 s (16 seeds); the unturned stream, whose arc tops out 0.2 high, catches nothing. A blind masher
    // sweeps the lift ±10 a press (an arrow held four frames), seven presses a second, a random walk that starts 40
    // below the flies' lifts and as often wanders off downwards or far up: 30 flies take it over 100 s in 10 of 16
    // seeds, 30 to 42 s in 3. A rank-2 opponent scores every 1.4 to 1.8 s (1.6 on average): 30 points in about 48 s;
    // rank 4 about 24 s, over the attentive player's; rank 0 about 72 s.
    private const float MinTime = 1.4f;
    private const float MaxTime = 1.8f;
    private const int ScoreToBeat = 30;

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
        spawner.delay = FlyMin;
        spawner.delayRandomPlus = FlyMax;

        // From 0.35 to 0.65 high: under the crown's top, over the reach of the unturned stream.
        spawner.minPos = new Vector3(0f, 0.05f, 0f);
        spawner.maxPos = new Vector3(0f, 0.35f, 0f);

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
        // Behind the tree's crown, which is behind the drops.
        MiniGameTemplate.Paint(fly, FlySprite, 2);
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

        t.AddSprite("Trunk", PixelArt.Block("PeeTrunk", 6, 76, PixelPalette.Get('n')), new Vector2(s_crown.X, Ground + 0.475f), -7);
        t.AddSprite("Crown", s_crownSprite, s_crown, 3);
        t.AddSprite("Sun", PixelArt.Paint("PeeSun", new[] { "..yyyy..", ".yyyyyy.", "yyyyyyyy", "yyyyyyyy", "yyyyyyyy", "yyyyyyyy", ".yyyyyy.", "..yyyy.." }), new Vector2(0.75f, 0.6f), -7);
    }
}
