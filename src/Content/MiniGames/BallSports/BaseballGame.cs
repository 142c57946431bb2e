using System.Numerics;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Content.MiniGames;

/// <summary>
/// Game 14, the baseball game, seen from behind the plate: the pitcher throws, the ball grows as it comes, and A
/// swings the bat. The yellow frame on the ball's path is where it can be hit; a ball hit there flies off into the
/// distance. A swing at nothing scores nothing, so standing still scores nothing.
/// </summary>
public static class BaseballGame
{
    public static readonly Sprite Batter = PixelArt.Paint("Batter", new[]
    {
        "..........nn",
        ".........nn.",
        "...bbbb.nn..",
        "..bbbbbbn...",
        "..bbbbbbs...",
        "...NNNNss...",
        "..wwwwwws...",
        ".wwwwwwww...",
        ".wwbwwbww...",
        ".wwwwwwww...",
        "..wwwwww....",
        "..kkkkkk....",
        "..ww..ww....",
        "..ww..ww....",
        "..ww..ww....",
        ".kkk..kkk...",
    });

    public static readonly Sprite Swing = PixelArt.Paint("BatterSwing", new[]
    {
        "............",
        "............",
        "...bbbb.....",
        "..bbbbbb....",
        "..bbbbbb....",
        "...NNNN.....",
        "..wwwwwwsnnnnnnnn",
        ".wwwwwwwws",
        ".wwbwwbww...",
        ".wwwwwwww...",
        "..wwwwww....",
        "..kkkkkk....",
        "..ww...ww...",
        "..ww....ww..",
        "..ww....ww..",
        ".kkk....kkk.",
    });

    public static readonly Sprite Pitcher = PixelArt.Paint("Pitcher", new[]
    {
        "..rrrr..", ".rrrrrr.", "..ssss..", "..ksks..", "..ssss..", ".wwwwww.", "swwwwwws", "s.wwww.s", "..bbbb..", "..b..b..", ".kk..kk.",
    });

    public static readonly Sprite Pitch = PixelArt.Paint("PitcherPitch", new[]
    {
        "..rrrr..s", ".rrrrrr.s", "..ssss..s", "..ksks.w.", "..ssss.w.", ".wwwwwww.", "swwwwww..", "s.wwww...", "..bbbb...", "..b..b...", ".kk..kk..",
    });

    public static readonly Sprite Ball = PixelArt.Paint("Baseball", new[]
    {
        ".wwww.", "wrwwrw", "rwwwwr", "rwwwwr", "wrwwrw", ".wwww.",
    });

    private static readonly Sprite s_woosh = PixelArt.Paint("Woosh", new[]
    {
        "....wwwwww....", "..ww......ww..", ".w..........w.", "w............w", "..............", "cc..........cc",
    }, outline: false);

    private static readonly Color Background = Color.FromHex("#4CD964");

    public static readonly MiniGameEntry Entry = new()
    {
        Number = 14,
        Key = "baseball",
        Family = MiniGameFamily.BallSports,
        Build = Build,
        Background = Background,
        Picture = () => [(Pitcher, 18, 1), (Ball, 16, 14), (Swing, 1, 10)],
        Plastic = Color.FromHex("#7A5CFF"),
        Prompt = new("game.baseball.prompt", HintIcons.A),
        NameKey = "game.baseball.name",
        // The longest of the ball games to win: about three wins of candy, or three advertisements, like the snake game.
        Price = 300,
        Advertisements = 3,
    };

    private static readonly Vector2 s_release = new(0.1f, 0.27f);
    private static readonly Vector2 s_catch = new(0.04f, -0.75f);

    /// <summary>Where the hit ball's flight is aimed from: the plate, with the batter standing beside it.</summary>
    private static readonly Vector2 s_plate = new(0.06f, -0.5f);

    /// <summary>A pitched ball's scale at release; it grows on its way in.</summary>
    private const float ReleaseScale = 0.4f;

    // A pitch comes every 1.35 to 3.75 s (2.55 s on average, the first after 1 or 2 s) and can be hit for 0.5 s.
    // Hitting every pitch once scores 8 in about 20 s (the scripted batter over four seeds: 16.6 to 20 s); a person
    // who misses one pitch in five, in about 25 s; one who swings twice at every pitch, in about 12 s. A rank-2
    // opponent scores every 3.75 to 5 s: 8 points in about 35 s; rank 0 about 52 s, rank 4 about 17 s (beaten by
    // double swings only).
    private const float MinTime = 3.75f;
    private const float MaxTime = 5f;
    private const int ScoreToBeat = 8;

    private static void Build(MiniGameTemplate t)
    {
        t.Tune(MinTime, MaxTime, ScoreToBeat);
        AddField(t);
        Bonome bonome = AddBatter(t);
        AddPitcher(t, bonome);

        t.MiniGame.One.Bind(bonome.Hit);
        t.MiniGame.Two.Bind(bonome.Hit);
    }

    private static void AddField(MiniGameTemplate t)
    {
        t.AddSprite("Stands", Crowd.Paint("BaseballStands", 160, 10, 'B'), new Vector2(0f, 0.71f), -8);
        t.AddSprite("Wall", PixelArt.Block("OutfieldWall", 160, 4, PixelPalette.Get('G')), new Vector2(0f, 0.6f), -8);
        t.AddSprite("Infield", Diamond("Infield", 120, 44, 'o'), new Vector2(0f, -0.56f), -7);
        t.AddSprite("Mound", Diamond("Mound", 36, 8, 'n'), new Vector2(s_release.X, s_release.Y - 0.12f), -6);
        t.AddSprite("Plate", PixelArt.Paint("Plate", new[] { "wwwwwwww", "wwwwwwww", ".wwwwww.", "..wwww.." }), s_plate + new Vector2(0f, -0.1f), -5);
        t.AddSprite("Zone", StrikeZone(), ZoneCenter(), -4);
    }

    /// <summary>
    /// The path's stretch where a pitch can be hit. The flight eases out over 1.25 s, so at 0.3 s the ball has come
    /// 1 - (1 - 0.24)^2 = 42 % of the way and at 0.8 s 1 - (1 - 0.64)^2 = 87 %.
    /// </summary>
    private static Vector2 ZoneCenter() => s_release + ((s_catch - s_release) * ((0.42f + 0.87f) / 2f));

    private static Sprite StrikeZone()
    {
        int height = (int)MathF.Round((s_release.Y - s_catch.Y) * (0.87f - 0.42f) * PixelArt.PixelsPerUnit) + 8;
        const int width = 20;
        var rows = new string[height];
        for (int y = 0; y < height; y++)
        {
            var row = new char[width];
            for (int x = 0; x < width; x++)
            {
                bool edge = x == 0 || y == 0 || x == width - 1 || y == height - 1;
                row[x] = edge && (x + y) % 3 != 2 ? 'y' : '.';
            }

            rows[y] = new string(row);
        }

        return PixelArt.Paint("StrikeZone", rows, outline: false);
    }

    private static Bonome AddBatter(MiniGameTemplate t)
    {
        SceneObject root = t.Add("Bonome", s_plate);
        t.AddSprite("Batter", Batter, new Vector2(-0.16f, 0.06f), 8, root);
        Bonome bonome = root.Add<Bonome>();
        root.Add<AnimationController>().Graph = ActionPoses.Graph("Batter", Batter, Swing, "Batter");
        bonome.wooshPos = t.Add("WooshPos", new Vector2(0f, 0.2f), root);
        bonome.woosh = t.Effect("Woosh", s_woosh, 0.25f);
        return bonome;
    }

    private static void AddPitcher(MiniGameTemplate t, Bonome bonome)
    {
        SceneObject pitcher = t.AddSprite("Pitcher", Pitcher, s_release + new Vector2(-0.02f, -0.04f), 2);
        pitcher.Add<AnimationController>().Graph = ActionPoses.Graph("Pitcher", Pitcher, Pitch);
        Thrower thrower = pitcher.Add<Thrower>();
        thrower.bonome = bonome;
        thrower.ballStartPos = t.Add("Release", s_release);
        thrower.ballEndPos = t.Add("Catch", s_catch);
        SceneObject ball = t.Part("Ball");
        MiniGameTemplate.Paint(ball, Ball, 9);
        ball.Transform.LocalScale = new Vector3(ReleaseScale, ReleaseScale, 1f);
        thrower.ball = ball;
    }

    /// <summary>A flat diamond of dirt, <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    private static Sprite Diamond(string name, int width, int height, char dirt)
    {
        var rows = new string[height];
        for (int y = 0; y < height; y++)
        {
            float half = width / 2f * (1f - (MathF.Abs(y - (height / 2f)) / (height / 2f)));
            int from = (int)((width / 2f) - half);
            rows[y] = new string('.', from) + new string(dirt, Math.Max(1, (int)(2 * half)));
        }

        return PixelArt.Paint(name, rows, outline: false);
    }
}
