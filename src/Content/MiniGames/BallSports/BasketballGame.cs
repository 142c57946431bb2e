using System.Numerics;
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Content.MiniGames;

/// <summary>
/// Game 13, the basketball game: the player bobs up and down under the ball he holds; A throws it at the hoop,
/// which it drops through only when thrown near the top of a bob. Thrown balls fall out of the picture behind the
/// floor, so none piles up; the held ball never reaches the hoop, so standing still scores nothing.
/// </summary>
public static class BasketballGame
{
    public static readonly Sprite Player = PixelArt.Paint("BasketPlayer", new[]
    {
        ".s......s.",
        ".s......s.",
        ".ss.NN.ss.",
        "..sNNNNs..",
        "..Nsssks..",
        "...ssss...",
        "..oooooo..",
        ".oowwoooo.",
        ".oowwoooo.",
        "..oooooo..",
        "..bbbbbb..",
        "..bb..bb..",
        "..ss..ss..",
        "..ss..ss..",
        "..ww..ww..",
        ".kkk..kkk.",
    });

    public static readonly Sprite Ball = PixelArt.Paint("Basketball", new[]
    {
        "..ooo..", ".ooNoo.", "ooNNNoo", "oNoNoNo", "ooNNNoo", ".ooNoo.", "..ooo..",
    });

    private static readonly Sprite s_board = PixelArt.Paint("Backboard", new[]
    {
        "www", "www", "wrw", "wrw", "wrw", "wrw", "wrw", "wrw", "wrw", "wrw", "www", "www", "www", "xxx", "xxx", "xxx",
        "xxx", "xxx", "xxx", "xxx", "xxx", "xxx", "xxx", "xxx", "xxx", "xxx", "xxx", "xxx", "xxx", "xxx",
    });

    private static readonly Sprite s_hoop = PixelArt.Paint("Hoop", new[]
    {
        "rrrrrrrrrrrrrr",
        "RRRRRRRRRRRRRR",
        ".w.w.w.w.w.w.",
        "..w.w.w.w.w.",
        ".w.w.w.w.w.w.",
        "..w.w.w.w.w.",
        "...w.w.w.w.",
        "....w.w.w.",
    }, outline: false);

    private static readonly Color Background = Color.FromHex("#5B4BC8");
    private static readonly Color Floor = Color.FromHex("#E8A04C");

    public static readonly MiniGameEntry Entry = new()
    {
        Number = 13,
        Key = "basketball",
        Family = MiniGameFamily.BallSports,
        Build = Build,
        Background = Background,
        Picture = () => [(s_board, 26, 1), (s_hoop, 13, 12), (Ball, 6, 3), (Player, 2, 12)],
        Plastic = Color.FromHex("#FF6A2B"),
        Prompt = new("game.basketball.prompt", HintIcons.A),
        NameKey = "game.basketball.name",
        // One button and one rhythm, quick to learn: about two to three wins of candy or three advertisements.
        Price = 250,
        Advertisements = 3,
    };

    private static readonly Vector2 s_stand = new(-0.6f, -0.43f);

    /// <summary>World units the player rises at the top of a bob.</summary>
    private const float BobHeight = 0.3f;

    private static readonly Vector2 s_hands = new(0.02f, 0.17f);

    /// <summary>The rim's left end and height.</summary>
    private static readonly Vector2 s_rim = new(0.5f, 0.045f);
    private const float RimWidth = 14f / PixelArt.PixelsPerUnit;

    // The throw (55 N right, 40 N up for 0.02 s on 0.5 kg) leaves at (2.2, 1.6) units a second; at 0.6 gravity it
    // rises 0.22 and drops 0.55 s later. The rim sits at 0.045, so only a throw from the top 0.012 of the bob clears
    // its front and drops through the net: the bob eases out to its top (0.3 units below it a half-bob from it, so
    // 0.012 below it 0.5 x sqrt(0.012 / 0.3) = 0.1 s from it), a window of 13 frames, 0.22 s, of every 1 s bob. A
    // new ball is ready 0.625 s after a throw: at most one basket a bob, which the scripted thrower gets (15 in
    // 15.5 s over four seeds), and a person who times the tops, whose press lands up to 0.075 s off, nearly so: 15
    // in 16.5 to 17.5 s. Blind mashing throws every 0.71 s (the ball is back in 0.625 s and the next of its seven
    // presses a second follows) at a random point of the bob: 0.22 / 0.71 = 0.3 baskets a second, 15 in about 50 s.
    // A rank-2 opponent scores every 2.5 to 3.1 s (2.8 on average): 15 points in about 42 s, between the two; rank
    // 4 takes about 21 s, rank 0 about 63 s.
    private const float MinTime = 2.5f;
    private const float MaxTime = 3.1f;
    private const int ScoreToBeat = 15;
    private const float BallMass = 0.5f;
    private const float BallGravity = 0.6f;

    private static void Build(MiniGameTemplate t)
    {
        t.Tune(MinTime, MaxTime, ScoreToBeat);
        AddCourt(t);
        AddHoop(t);
        BasketPlayer player = AddPlayer(t);

        t.MiniGame.One.Bind(player.Shoot);
        t.MiniGame.Two.Bind(player.Shoot);
    }

    private static void AddCourt(MiniGameTemplate t)
    {
        // The floor is drawn in front of the balls: a ball that falls past the hoop drops out behind it.
        t.AddSprite("Floor", PixelArt.Block("CourtFloor", 160, 22, Floor), new Vector2(0f, -0.67f), 8);
        t.AddSprite("FloorLine", PixelArt.Block("CourtLine", 160, 2, PixelPalette.Get('w')), new Vector2(0f, -0.54f), 9);
        t.AddSprite("Stands", Crowd.Paint("CourtStands", 160, 24, 'B'), new Vector2(0f, -0.39f), -8);
        t.AddSprite("Rail", PixelArt.Block("CourtRail", 160, 3, PixelPalette.Get('y')), new Vector2(0f, -0.23f), -7);
        Sprite lamp = PixelArt.Paint("CourtLamp", new[] { "..kk..", ".kkkk.", "yyyyyy", ".wwww." });
        for (int i = 0; i < 3; i++)
        {
            t.AddSprite("Lamp" + i, lamp, new Vector2(-0.6f + (i * 0.6f), 0.7f), -6);
        }
    }

    /// <summary>The board and the rim's front bounce; the scoring area hangs just under the rim, between them.</summary>
    private static void AddHoop(MiniGameTemplate t)
    {
        float boardX = s_rim.X + RimWidth + 0.02f;
        SceneObject board = t.AddSprite("Backboard", s_board, new Vector2(boardX, s_rim.Y + 0.01f), 2);
        MiniGameTemplate.Box(board, s_board.WorldSize, trigger: false);
        // The rim's front reaches down along the net, so a ball coming from below bounces off the net.
        SceneObject front = t.Add("RimFront", new Vector2(s_rim.X + 0.01f, s_rim.Y - 0.05f));
        MiniGameTemplate.Box(front, new Vector2(0.02f, 0.1f), trigger: false).Bounciness = 0.2f;

        // Low in the net: a ball that rattles on the rim is still above it, and one that drops in falls out below.
        SceneObject basket = t.Add("Basket", new Vector2(s_rim.X + (RimWidth / 2f), s_rim.Y - 0.065f));
        MiniGameTemplate.Box(basket, new Vector2(RimWidth - 0.06f, 0.03f), trigger: true);
        BasketPost post = basket.Add<BasketPost>();
        post.post = t.AddSprite("Net", s_hoop, new Vector2(0f, 0.065f - (s_hoop.WorldSize.Y / 2f) + 0.01f), 6, basket);
    }

    private static BasketPlayer AddPlayer(MiniGameTemplate t)
    {
        SceneObject obj = t.AddSprite("Player", Player, s_stand, 5);
        BasketPlayer player = obj.Add<BasketPlayer>();
        player.endPos = t.Add("BobTop", s_stand + new Vector2(0f, BobHeight));
        player.ballSpawnPos = t.Add("Hands", s_hands, obj);

        SceneObject template = BallTemplate(t);
        SceneObject held = t.World.Instantiate(template, obj.Transform);
        held.Name = "Ball";
        held.Transform.LocalPosition = new Vector3(s_hands, 0f);
        player.ballObject = template;
        player.ball = held.Get<Body2D>()!;
        return player;
    }

    // A held ball is not simulated: it rides along with the bob until the throw lets it fly.
    private static SceneObject BallTemplate(MiniGameTemplate t)
    {
        SceneObject ball = t.Part("Ball", apart: true);
        MiniGameTemplate.Paint(ball, Ball, 7);
        Body2D body = ball.Add<Body2D>();
        body.Simulated = false;
        body.Mass = BallMass;
        body.GravityScale = BallGravity;
        body.FreezeRotation = true;
        ball.Add<CircleCollider2D>().Radius = 0.05f;
        return ball;
    }
}
