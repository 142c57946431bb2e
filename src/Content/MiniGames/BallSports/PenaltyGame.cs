using System.Numerics;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Mathematics;
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Content.MiniGames;

/// <summary>
/// Game 12, the penalty game, seen from behind the kicker: the arrows turn the aim arrow, A kicks the ball at the
/// goal past the keeper walking across its mouth. A ball in the net is cleared away; a ball the keeper stops
/// bounces back off the pitch. Nothing moves the ball but a kick, so standing still scores nothing.
/// </summary>
public static class PenaltyGame
{
    private static readonly string[] s_kickerTop =
    {
        "....NNNN....",
        "...NNNNNN...",
        "...NNNNNN...",
        "...sNNNNs...",
        "....ssss....",
        "..rrrrrrrr..",
        ".rrrrwwrrrr.",
        ".srrrrwrrrs.",
        ".srrrwrrrrs.",
        "..rrrwwrrr..",
    };

    public static readonly Sprite Kicker = PixelArt.Paint("Kicker", s_kickerTop.Concat(new[]
    {
        "..wwwwwwww..", "..www..www..", "..ss....ss..", "..rr....rr..", "..kk....kk..",
    }).ToArray());

    public static readonly Sprite Kick = PixelArt.Paint("KickerKick", new[]
    {
        "....NNNN....",
        "...NNNNNN...",
        "...NNNNNN...",
        "...sNNNNs...",
        "....ssss....",
        "s.rrrrrrrr.s",
        "srrrrwwrrrrs",
        "..rrrrwrrr..",
        "..rrrwrrrr..",
        "..rrrwwrrr..",
        "..wwwwwwww..",
        "..www..wwww.",
        "..ss....sss.",
        "..rr.....kk.",
        "..kk........",
    });

    /// <summary>The keeper as the cartridge's picture shows him, arms at his sides.</summary>
    private static readonly Sprite s_smallKeeper = PixelArt.Paint("Keeper", new[]
    {
        ".......NNNN.......",
        "......NNNNNN......",
        "......skssks......",
        "......ssssss......",
        "yy.....ssss.....yy",
        "yyvv.vvvvvvvv.vvyy",
        "..vvvvvvvvvvvvvv..",
        "......vvyvvv......",
        "......vvvvvv......",
        "......kkkkkk......",
        ".....ss....ss.....",
        ".....kk....kk.....",
    });

    /// <summary>The keeper in play, arms stretched wide: 30 pixels with the outline, his box's 0.38 units.</summary>
    public static readonly Sprite Keeper = PixelArt.Paint("KeeperWide", new[]
    {
        "............NNNN............",
        "...........NNNNNN...........",
        "...........skssks...........",
        "...........ssssss...........",
        "yyy.........ssss.........yyy",
        "yyyvvvvvv.vvvvvvvv.vvvvvvyyy",
        "yyy..vvvvvvvvvvvvvvvvvv..yyy",
        "...........vvyvvv...........",
        "...........vvvvvv...........",
        "...........kkkkkk...........",
        "..........ss....ss..........",
        "..........kk....kk..........",
    });

    public static readonly Sprite Ball = PixelArt.Paint("Football", new[]
    {
        ".wwww.", "wwkkww", "wkkkkw", "wwkkww", "wwwwww", ".wwww.",
    });

    private static readonly Sprite s_arrow = PixelArt.Paint("AimArrow", new[]
    {
        "..y..", "..y..", ".....", "..y..", "..y..", ".....", "yyyyy", ".yyy.", "..y..",
    });

    private static readonly Sprite s_smallGoal = PixelArt.Paint("SmallGoal", new[]
    {
        "wwwwwwwwwwwwwwwwwwwwwwwwwwww",
        "wx.x.x.x.x.x.x.x.x.x.x.x.x.w",
        "w.x.x.x.x.x.x.x.x.x.x.x.x.xw",
        "wx.x.x.x.x.x.x.x.x.x.x.x.x.w",
        "w.x.x.x.x.x.x.x.x.x.x.x.x.xw",
        "wx.x.x.x.x.x.x.x.x.x.x.x.x.w",
        "w.x.x.x.x.x.x.x.x.x.x.x.x.xw",
        "w..........................w",
    });

    private static readonly Color Background = Color.FromHex("#4CD964");
    private static readonly Color Stripe = Color.FromHex("#3EC457");

    public static readonly MiniGameEntry Entry = new()
    {
        Number = 12,
        Key = "penalty",
        Family = MiniGameFamily.BallSports,
        Build = Build,
        Background = Background,
        Picture = () => [(s_smallGoal, 1, 1), (s_smallKeeper, 7, 6), (Ball, 19, 19)],
        Plastic = Color.FromHex("#1FBF8F"),
        Prompt = new("game.penalty.prompt", HintIcons.Left, HintIcons.Right, HintIcons.A),
        NameKey = "game.penalty.name",
        // Aim and timing to learn, duels of about 25 s: like the ship game, about two to three wins of candy or three advertisements.
        Price = 250,
        Advertisements = 3,
    };

    /// <summary>Texture pixels per goal unit: the goal rests at 1.25 times its size, so one texel is still one screen pixel.</summary>
    private const float GoalPixelsPerUnit = PixelArt.PixelsPerUnit * GoalScale;
    private const float GoalScale = 1.25f;
    private const int GoalWidth = 54;
    private const int GoalHeight = 24;
    private const int PostWidth = 3;

    private static readonly Vector2 s_goalPlace = new(0f, 0.56f);
    private static readonly Vector2 s_ballPlace = new(0f, -0.42f);
    private const float KeeperLine = 0.3f;

    /// <summary>The keeper walks between these x; the goal's mouth is x in [-0.3, 0.3].</summary>
    private const float KeeperReach = 0.26f;

    /// <summary>A laid ball's scale; the ball's picture is drawn at twice the pixels per unit for it.</summary>
    private const float BallScale = 0.5f;

    // The kick (50 N for 0.02 s on 0.5 kg) sends the ball off at 2 units a second: it is in the net 0.4 s later.
    // A new ball is ready 1.5 s after each kick, so a perfect kicker scores one goal per 1.5 s. The mouth (54 pixels
    // less the posts, 0.6 units wide at the goal's scale) is narrow against the keeper's 0.38: seen from the spot it
    // spans about 40 of the 70 degrees the aim can turn, and the keeper leaves an opening beside him of up to 24 degrees
    // at the far end of his walk, closing to a few degrees either side as he crosses the middle. A kicker who aims
    // into the opening where the keeper will be and never misses wins 12 to 4 in 18 s over four seeds; a person
    // aims a little slower: 12 goals in 20 to 21.5 s. Kicked blindly, about one ball in 4.5 goes in (0.22 over all
    // aims and moments): blind mashing, a kick every 1.6 s, makes 12 in 57 to 117 s. A rank-2 opponent scores
    // every 3.8 to 4.5 s (4.15 on average): 12 points in about 50 s, between the two; rank 4 takes about 25 s, rank
    // 0 75 s.
    private const float MinTime = 3.8f;
    private const float MaxTime = 4.5f;
    private const int ScoreToBeat = 12;
    private const float BallMass = 0.5f;

    private static void Build(MiniGameTemplate t)
    {
        t.Tune(MinTime, MaxTime, ScoreToBeat);
        AddPitch(t);
        AddGoal(t);
        AddKeeper(t);
        Shooter shooter = AddShooter(t);

        t.MiniGame.LeftArrow.Bind(shooter.MoveLeft);
        t.MiniGame.RightArrow.Bind(shooter.MoveRight);
        t.MiniGame.One.Bind(shooter.Shoot);
        t.MiniGame.Two.Bind(shooter.Shoot);
    }

    private static void AddPitch(MiniGameTemplate t)
    {
        Sprite band = PixelArt.Block("PitchStripe", 160, 16, Stripe);
        for (int i = 0; i < 4; i++)
        {
            t.AddSprite("Stripe" + i, band, new Vector2(0f, -0.7f + (i * 0.4f)), -8);
        }

        Sprite wide = Line("PitchLineWide", 120, 1);
        Sprite side = Line("PitchLineSide", 1, 24);
        t.AddSprite("BoxFront", wide, new Vector2(0f, 0.12f), -7);
        t.AddSprite("BoxLeft", side, new Vector2(-0.75f, 0.27f), -7);
        t.AddSprite("BoxRight", side, new Vector2(0.75f, 0.27f), -7);
        t.AddSprite("GoalLine", Line("PitchGoalLine", 160, 1), new Vector2(0f, s_goalPlace.Y - 0.15f), -7);
        t.AddSprite("Spot", PixelArt.Paint("PenaltySpot", new[] { ".ww.", "wwww", ".ww." }, outline: false), s_ballPlace - new Vector2(0f, 0.05f), -7);
    }

    /// <summary>
    /// The frame is drawn, the posts bounce, and the mouth between them is the scoring area. Its back, the net, is a
    /// wall that stops a ball dead inside that area, so a ball in the net never comes out to score again.
    /// </summary>
    private static void AddGoal(MiniGameTemplate t)
    {
        SceneObject goal = t.AddSprite("Goal", GoalPicture(), s_goalPlace, -2);
        goal.Transform.LocalScale = new Vector3(GoalScale, GoalScale, 1f);
        float inner = (GoalWidth - (2 * PostWidth)) / GoalPixelsPerUnit;
        float height = GoalHeight / GoalPixelsPerUnit;
        MiniGameTemplate.Box(goal, new Vector2(inner - 0.02f, height - 0.04f), trigger: true).Offset = new Vector2(0f, -0.02f);
        goal.Add<Goal>();

        SceneObject net = t.Add("Net", new Vector2(0f, 0.06f), goal);
        MiniGameTemplate.Box(net, new Vector2(inner, 0.04f), trigger: false);
        for (int side = -1; side <= 1; side += 2)
        {
            SceneObject post = t.Add(side < 0 ? "PostLeft" : "PostRight", new Vector2(side * (inner + (PostWidth / GoalPixelsPerUnit)) / 2f, 0f), goal);
            MiniGameTemplate.Box(post, new Vector2(PostWidth / GoalPixelsPerUnit, height), trigger: false).Bounciness = 0.5f;
        }
    }

    // The keeper's box has no body: he never enters the goal's area himself, and he walks in front of it.
    private static void AddKeeper(MiniGameTemplate t)
    {
        SceneObject keeper = t.AddSprite("Keeper", Keeper, new Vector2(-KeeperReach, KeeperLine), 4);
        MiniGameTemplate.Box(keeper, new Vector2(0.38f, 0.1f), trigger: false).Bounciness = 0.6f;
        keeper.Add<GoalKeeper>().endPos = t.Add("KeeperEnd", new Vector2(KeeperReach, KeeperLine));
    }

    private static Shooter AddShooter(MiniGameTemplate t)
    {
        SceneObject kicker = t.AddSprite("Kicker", Kicker, s_ballPlace - new Vector2(0f, 0.2f), 6);
        kicker.Add<AnimationController>().Graph = ActionPoses.Graph("Kicker", Kicker, Kick);
        Shooter shooter = kicker.Add<Shooter>();

        // The kick goes along the pivot's down axis: its holder turns it to face the goal, so the pivot's own angle
        // is the aim and starts at 0.
        SceneObject holder = t.Add("Aim", s_ballPlace);
        holder.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 180f * MathUtil.Deg2Rad);
        SceneObject pivot = t.Add("Pivot", Vector2.Zero, holder);
        t.AddSprite("Arrow", s_arrow, new Vector2(0f, -0.17f), 7, pivot);
        shooter.pivot = pivot;

        SceneObject template = BallTemplate(t);
        SceneObject first = t.World.Instantiate(template, t.Root.Transform);
        first.Name = "Ball";
        first.Transform.LocalPosition = new Vector3(s_ballPlace, 0f);
        first.Transform.LocalScale = new Vector3(BallScale, BallScale, 1f);
        shooter.ballObject = template;
        shooter.ball = first.Get<Body2D>()!;
        return shooter;
    }

    // Balls pass through one another, so a ball bouncing back off the keeper never knocks the laid one goalwards.
    private static SceneObject BallTemplate(MiniGameTemplate t)
    {
        SceneObject ball = t.Part("Ball", apart: true);
        MiniGameTemplate.Paint(ball, new Sprite("FootballHalf", Ball.Texture, PixelArt.PixelsPerUnit * BallScale), 5);
        Body2D body = ball.Add<Body2D>();
        body.GravityScale = 0f;
        body.Mass = BallMass;
        body.FreezeRotation = true;
        ball.Add<CircleCollider2D>().Radius = 0.1f;
        return ball;
    }

    private static Sprite GoalPicture()
    {
        var rows = new string[GoalHeight];
        for (int y = 0; y < GoalHeight; y++)
        {
            var row = new char[GoalWidth];
            for (int x = 0; x < GoalWidth; x++)
            {
                bool post = x < PostWidth || x >= GoalWidth - PostWidth;
                bool net = (x + y) % 4 == 0 || (x - y + 400) % 4 == 0;
                row[x] = post || y < 3 ? (x == 1 || x == GoalWidth - 2 || y == 1 ? 'x' : 'w') : net ? 'x' : '.';
            }

            rows[y] = new string(row);
        }

        return PixelArt.Paint("GoalFrame", rows, outline: false, GoalPixelsPerUnit);
    }

    private static Sprite Line(string name, int width, int height)
    {
        var rows = new string[height];
        Array.Fill(rows, new string('w', width));
        return PixelArt.Paint(name, rows, outline: false);
    }
}
