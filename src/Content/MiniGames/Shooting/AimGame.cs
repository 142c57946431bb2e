using System.Numerics;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Content.MiniGames;

/// <summary>
/// Game 6, the aim game: the gunner in the corner fires a steady stream of balls; up and down turn the stream
/// onto the monster drifting about the sky. Every ball it swallows scores, and it shrinks a little each time.
/// Only the balls meet it: the gunner carries no collider and nothing else in the sky has one.
/// </summary>
public static class AimGame
{
    public static readonly Sprite Gunner = PixelArt.Paint("AimGunner", new[]
    {
        "..........xxx",
        "...nnnn..xxxx",
        "..nnnnnnxxxx",
        "..ssssxxxx",
        "..skssxxs",
        "..sxxxxss",
        ".rxxxrrr",
        "rrxrrrrrr",
        "r.rrrrr.r",
        "..bbbbb",
        "..bb.bb",
        ".NN..NN",
    });

    public static readonly Sprite MonsterSprite = PixelArt.Paint("AimMonster", new[]
    {
        "..y..........y..",
        "..yy........yy..",
        "...vvvvvvvvvv...",
        "..vvvvvvvvvvvv..",
        ".vvwwwvvvvwwwvv.",
        ".vvwkwvvvvwkwvv.",
        "vvvwwwvvvvwwwvvv",
        "vvvvvvvvvvvvvvvv",
        "vvvkwkwkwkwkwvvv",
        ".vvkkkkkkkkkkvv.",
        ".vvvvvvvvvvvvvv.",
        "..vv..vvvv..vv..",
        "..v....vv....v..",
    });

    private static readonly Sprite s_ball = PixelArt.Paint("AimBall", new[] { ".o.", "oyo", ".o." });

    private static readonly Sprite s_pop = PixelArt.Paint("AimPop", new[]
    {
        "w..y..w", ".w.y.w.", "..yyy..", "yyywyyy", "..yyy..", ".w.y.w.", "w..y..w",
    });

    private static readonly Sprite s_cloud = PixelArt.Paint("AimCloud", new[]
    {
        "....wwww", "..wwwwwwww.ww", ".wwwwwwwwwwwwww", "wwwwwwwwwwwwwwww", ".wwwwwwwwwwwwww",
    }, outline: false);

    private static readonly Color Background = Color.FromHex("#7FD3FF");

    public static readonly MiniGameEntry Entry = new()
    {
        Number = 6,
        Key = "aim",
        Family = MiniGameFamily.Shooting,
        Build = Build,
        Background = Background,
        Picture = () => [(s_cloud, 2, 2), (MonsterSprite, 14, 4), (s_ball, 12, 16), (s_ball, 8, 19), (Gunner, 0, 15)],
        Plastic = Color.FromHex("#FF7A3D"),
        Prompt = new("game.aim.prompt", HintIcons.Up, HintIcons.Down),
        NameKey = "game.aim.name",
        // Two buttons and a stream that fires itself: about two wins of candy (50 to 150 each), or two advertisements.
        Price = 200,
        Advertisements = 2,
    };

    /// <summary>The top of the meadow the gunner stands on.</summary>
    private const float Ground = -0.62f;

    /// <summary>
    /// Where the monster roams. The balls fly 2 s at half the aim's length a second, so they reach 1.41 units at
    /// 45 degrees and farther as the aim turns; the far way points lie out of reach of an unturned stream. Every
    /// turn adds and takes the same 0.05 on the two axes, so the stream only closes in on 135 degrees from the
    /// muzzle (-0.02, -0.475) and its length grows on the way: every way point lies within 115 degrees, a turn of at
    /// most about 55 presses (aim (-1.7, 3.7)); a way point past 135 degrees could never be hit, and a player who
    /// held the arrow for it wound the aim up for seconds that it then had to unwind. To the right a press turns
    /// the stream 2.5 degrees or more, so only four or five steady aims hit the monster there; the right-hand way
    /// point stays within 1.05 units of the muzzle, near enough for a shrunk monster to span a few (at the far
    /// corner, 1.27 units off, a person's held arrow kept swinging past it).
    /// </summary>
    private static readonly Vector2[] s_poses =
    {
        new(-0.35f, 0.25f), new(-0.35f, 0.6f), new(0.15f, 0.45f), new(0.4f, 0.45f), new(-0.45f, 0.65f), new(0.05f, 0.15f),
    };

    // Eight balls a second and a monster that keeps moving while each ball flies 1 to 2 s. It starts at scale 1.3
    // and loses 0.015 a hit, so after 65 points it is at 0.325 (5 pixels wide), about as small as a person still
    // hits. A person who looks every 0.25 to 0.4 s and leads the monster makes 65 in 14.8 to 22.4 s over sixteen
    // seeds (17 s in the middle); a blind masher, whose stream wanders up and down at random, makes 0 to 61
    // in 120 s, and 3 of 16 get to 65, in 56 s at the soonest. A rank-2 opponent scores every 0.65 to 0.95 s (0.8
    // on average: 65 points in 52 s, under all but the luckiest masher); rank 4 takes 26 s, 3.6 s past the slowest
    // person; rank 0 about 78 s. An idle stream never crosses the monster's way.
    private const float MinTime = 0.65f;
    private const float MaxTime = 0.95f;
    private const int ScoreToBeat = 65;
    private const float MonsterScale = 1.3f;

    private static void Build(MiniGameTemplate t)
    {
        t.Tune(MinTime, MaxTime, ScoreToBeat);
        AddScenery(t);

        SceneObject gunnerObj = t.AddSprite("Bulletman", Gunner, new Vector2(-0.1f, Ground + (Gunner.WorldSize.Y / 2f)), 5);
        Bulletman gunner = gunnerObj.Add<Bulletman>();
        gunner.shootPos = t.Add("ShootPos", new Vector2(0.08f, 0.07f), gunnerObj);
        gunner.bullet = BallTemplate(t);

        SceneObject monsterObj = t.AddSprite("Monster", MonsterSprite, s_poses[1], 4);
        MiniGameTemplate.Box(monsterObj, new Vector2(0.1f, 0.08f), trigger: true);
        monsterObj.Transform.LocalScale = new Vector3(MonsterScale, MonsterScale, MonsterScale);
        Monster monster = monsterObj.Add<Monster>();
        monster.fxExplose = t.Effect("Pop", s_pop, 0.25f);
        SceneObject poses = t.Add("Poses", Vector2.Zero);
        monster.poses = new SceneObject[s_poses.Length];
        for (int i = 0; i < s_poses.Length; i++)
        {
            monster.poses[i] = t.Add("Pose" + i, s_poses[i], poses);
        }

        t.MiniGame.UpArrow.Bind(gunner.AimUp);
        t.MiniGame.DownArrow.Bind(gunner.AimDown);
    }

    /// <summary>A ball on the apart layer, so balls never meet one another; its body lets the monster count it.</summary>
    private static BulletDirection BallTemplate(MiniGameTemplate t)
    {
        SceneObject ball = t.Part("Ball", apart: true);
        MiniGameTemplate.Paint(ball, s_ball, 3);
        MiniGameTemplate.Kinematic(ball);
        MiniGameTemplate.Box(ball, new Vector2(0.04f, 0.04f), trigger: false);
        return ball.Add<BulletDirection>();
    }

    private static void AddScenery(MiniGameTemplate t)
    {
        t.AddSprite("Cloud0", s_cloud, new Vector2(-0.55f, 0.55f), -6);
        t.AddSprite("Cloud1", s_cloud, new Vector2(0.5f, 0.3f), -6);
        t.AddSprite("Cloud2", s_cloud, new Vector2(-0.05f, -0.15f), -6);
        t.AddSprite("Meadow", PixelArt.Block("AimMeadow", 160, 15, PixelPalette.Get('g')), new Vector2(0f, Ground - 0.09f), -5);
    }
}
