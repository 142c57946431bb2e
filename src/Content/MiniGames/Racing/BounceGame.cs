using System.Numerics;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Content.MiniGames;

/// <summary>
/// Game 10, the bouncing jumper: a round little fellow on a meadow. A (or B) throws him up afresh, also in mid-air,
/// so quick presses climb; he falls back and bounces on the grass. Coins float in from the right, from just over
/// his head to about three jumps up, and drift past him.
/// </summary>
public static class BounceGame
{
    public static readonly Sprite Hero = PixelArt.Paint("BallGuy", new[]
    {
        "...oooooo...",
        "..oooooooo..",
        ".oowkoowkoo.",
        "ooookooookoo",
        "oooooooooooo",
        "ooooRRRRoooo",
        "oooooRRooooo",
        ".oooooooooo.",
        "..oooooooo..",
        "...oooooo...",
        "...NN..NN...",
    });

    private static readonly Sprite s_cloud = PixelArt.Paint("Cloud", new[] { "...www....", ".wwwwwww..", "wwwwwwwwww", ".wwwwwwww." }, outline: false);

    private static readonly Sprite s_hill = PixelArt.Paint("BounceHill", new[]
    {
        "........GGGGGG........",
        ".....GGGGGGGGGGGG.....",
        "...GGGGGGGGGGGGGGGG...",
        ".GGGGGGGGGGGGGGGGGGGG.",
        "GGGGGGGGGGGGGGGGGGGGGG",
    }, outline: false);

    private static readonly Sprite s_flower = PixelArt.Paint("BounceFlower", new[] { ".p.", "pyp", ".p.", ".G." }, outline: false);

    private static readonly Color Background = Color.FromHex("#8ED8FF");

    public static readonly MiniGameEntry Entry = new()
    {
        Number = 10,
        Key = "bounce",
        Family = MiniGameFamily.Racing,
        Build = Build,
        Background = Background,
        Picture = () => [(s_cloud, 18, 2), (RacingArt.Coin, 21, 9), (Hero, 4, 12)],
        Plastic = Color.FromHex("#FF9A1F"),
        Prompt = new("game.bounce.prompt", HintIcons.A, HintIcons.Again),
        NameKey = "game.bounce.name",
        // One button, but the timing of the high coins takes practice: about two to three wins of candy, or three advertisements.
        Price = 300,
        Advertisements = 3,
    };

    /// <summary>The grass's top edge.</summary>
    private const float Ground = -0.55f;

    /// <summary>Kilograms: the push of 30 N over one 0.02 s step throws him up at 2.4 units a second, about 0.29 units high.</summary>
    private const float Mass = 0.25f;

    /// <summary>
    /// Where the coins come in, just past the right edge, and their drift (world units per physics step: 0.4 a
    /// second, time for a person to bring him up to one).
    /// </summary>
    private const float CoinStart = 1.1f;
    private const float CoinDrift = -0.008f;

    /// <summary>Seconds for a coin to drift across the whole screen (2.2 units at 0.4 a second) and out.</summary>
    private const float CoinLife = 5.6f;

    /// <summary>A coin drawn 1.4 times its size, its box 0.112 units across: a bouncing jumper need not meet its height exactly.</summary>
    private const float CoinScale = 1.4f;

    /// <summary>
    /// The band the coins come in: from just above his head (the lowest coin's bottom, -0.386, stays clear of his
    /// top at -0.401 as he stands) to 0.35, about three jumps up. Above it nothing scores: quick blind presses keep
    /// him under the sky, at 0.5 or higher, where he met nearly every coin of the band's top fifth when coins came
    /// up to 0.68.
    /// </summary>
    private const float CoinLow = Ground + 0.22f;
    private const float CoinHigh = 0.35f;

    // A coin comes every 1 to 1.6 s (0.77 a second). A person who looks every 0.25 to 0.4 s and jumps when a coin
    // above him comes near catches most: 14 in 20 to 26 s (16 in 24 to 28 s over eight seeds alone). Blind pressing
    // keeps him above the coins: 0 or 1 in 120 s. A rank-2 opponent scores every 3.8 to 4.2 s (4 on average): 14
    // points in 56 s; rank 4 takes 28 s, 2 s past the slowest person; rank 0 about 84 s.
    private const float MinTime = 3.8f;
    private const float MaxTime = 4.2f;
    private const int ScoreToBeat = 14;

    private static void Build(MiniGameTemplate t)
    {
        t.Tune(MinTime, MaxTime, ScoreToBeat);
        t.AddSprite("Cloud1", s_cloud, new Vector2(-0.3f, 0.55f), -6);
        t.AddSprite("Cloud2", s_cloud, new Vector2(0.6f, 0.35f), -6);
        t.AddSprite("Hill1", s_hill, new Vector2(-0.6f, Ground + 0.03f), -6);
        t.AddSprite("Hill2", s_hill, new Vector2(0.45f, Ground + 0.03f), -6);
        for (int i = 0; i < 7; i++)
        {
            t.AddSprite("Flower" + i, s_flower, new Vector2(-0.9f + (i * 0.29f), Ground - 0.08f - (i % 2 * 0.1f)), -4);
        }
        t.AddWall("Grass", new Vector2(0f, Ground - 0.15f), new Vector2(2f, 0.3f), PixelPalette.Get('g'));
        t.AddWall("Sky", new Vector2(0f, MiniGameTemplate.HalfHeight + 0.2f), new Vector2(2f, 0.4f));

        SceneObject coin = RacingCoins.Part(t, "Coin", CoinLife, CoinDrift);
        coin.Transform.LocalScale = new Vector3(CoinScale, CoinScale, 1f);
        RacingCoins.Path(t, "Coins", coin, new Vector2(CoinStart, CoinLow), new Vector2(CoinStart, CoinHigh), 1f, 1.6f);

        BallGuy ball = AddBallGuy(t);
        t.MiniGame.One.Bind(ball.Jump);
        t.MiniGame.Two.Bind(ball.Jump);
    }

    private static BallGuy AddBallGuy(MiniGameTemplate t)
    {
        SceneObject obj = t.AddSprite("BallGuy", Hero, new Vector2(-0.55f, Ground + (Hero.WorldSize.Y / 2f)), 6);
        Body2D body = obj.Add<Body2D>();
        body.Mass = Mass;
        body.FreezeRotation = true;
        CircleCollider2D circle = obj.Add<CircleCollider2D>();
        circle.Radius = 0.07f;
        circle.Offset = new Vector2(0f, 0.01f);
        // He lands with a bounce or two before he settles.
        circle.Bounciness = 0.45f;
        var graph = new AnimationGraph();
        graph.AddState("Idle");
        graph.FromAny("Jump").WhenTrigger("Jump");
        graph.AddState("Jump", new AnimationClip("BallGuyJump", 0.2f).AddScaleTrack("", (0f, new Vector3(1.3f, 0.75f, 1f)), (0.08f, new Vector3(0.8f, 1.25f, 1f)), (0.2f, Vector3.One)))
            .To("Idle").AfterExitTime();
        obj.Add<AnimationController>().Graph = graph;
        return obj.Add<BallGuy>();
    }
}
