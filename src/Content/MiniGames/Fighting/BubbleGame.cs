using System.Numerics;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Content.MiniGames;

/// <summary>
/// Game 16, the bubble game: soap bubbles drift down over a castle yard and the swordman walks under them; a bubble
/// that touches him bursts for a point, one that reaches the flagstones splashes. A swings the sword for show. The
/// yard has a floor and no side walls: every bubble ends on the swordman or on the floor.
/// </summary>
public static class BubbleGame
{
    private static readonly Color Background = Color.FromHex("#6C5CE0");

    // The dark outline sets the cyan ring off the purple yard: cyan on it alone is 2.9 : 1, the outline 3.5 : 1.
    private static readonly Sprite s_bubble = PixelArt.PaintBy("Bubble", 12, 12, (x, y) =>
    {
        float dx = x - 5.5f;
        float dy = y - 5.5f;
        float d = MathF.Sqrt((dx * dx) + (dy * dy));
        return d > 5.8f ? '.' : d > 4.6f ? 'c' : (x is 3 or 4) && (y is 3 or 4) ? 'w' : d > 3.6f && x > 6 && y > 6 ? 'p' : '.';
    }, outline: true);

    private static readonly Sprite s_burst = PixelArt.PaintBy("BubbleBurst", 16, 16, (x, y) =>
    {
        float dx = x - 7.5f;
        float dy = y - 7.5f;
        float d = MathF.Sqrt((dx * dx) + (dy * dy));
        bool ray = ((x + y) % 4 == 0 || (x - y + 16) % 4 == 0) && d > 5f && d < 7.8f;
        return ray ? ((x + y) % 8 == 0 ? 'w' : 'c') : d < 1.5f ? 'y' : '.';
    }, outline: false);

    private static readonly Sprite s_splash = PixelArt.Paint("BubbleSplash", new[] { "c............c", ".c..c....c..c.", "..cccccccccc.." }, outline: false);

    public static readonly MiniGameEntry Entry = new()
    {
        Number = 16,
        Key = "bubble",
        Family = MiniGameFamily.Fighting,
        Build = Build,
        Background = Background,
        Picture = () => [(s_bubble, 4, 2), (s_bubble, 18, 8), (SwordmanArt.Stand, 8, 10)],
        Plastic = Color.FromHex("#9B5BFF"),
        Prompt = new("game.bubble.prompt", HintIcons.Left, HintIcons.Right),
        NameKey = "game.bubble.name",
        // Two arrows and a falling target to read, like the pee game: about two wins of candy, or two advertisements.
        Price = 200,
        Advertisements = 2,
    };

    /// <summary>Where the swordman starts: by the left tower, out of the bubbles' way.</summary>
    private const float SwordmanStart = -0.8f;

    /// <summary>The top of the flagstones.</summary>
    private const float Ground = -0.6f;

    /// <summary>
    /// A bubble falls under a twenty-fifth of the usual gravity: from its spawn line 1.55 units above the floor it
    /// takes √(2 × 1.55 / (9.81 × 0.04)) = 2.8 s, long enough for the swordman (0.4 units a second at 50 steps a
    /// second) to cross 1.1 units under it.
    /// </summary>
    private const float BubbleGravity = 0.04f;

    /// <summary>Seconds between two bubbles: 0.3 to 0.5, so 2.5 a second and about seven in the air at once.</summary>
    private const float SpawnMin = 0.3f;
    private const float SpawnMax = 0.5f;

    // With seven bubbles in the air there is nearly always one a short walk away: a person who walks under the
    // lowest one it can still reach makes 18 points in 16 to 23 s (16 seeds). The swordman starts by the left tower,
    // where no bubble falls (they fall from 0.7 left of the middle to 0.85 right of it); a blind masher hardly
    // leaves it (half its presses are swings, and a swing stops walking for 0.65 s), so it catches only the few
    // that fall at the edge of its reach: 18 in 69 to 120 s. A rank-2 opponent scores every 2.6 to 3.2 s (2.9 on
    // average): 18 points in about 52 s; rank 4 about 26 s, over the person's; rank 0 about 78 s.
    private const float MinTime = 2.6f;
    private const float MaxTime = 3.2f;
    private const int ScoreToBeat = 18;

    private static void Build(MiniGameTemplate t)
    {
        t.Tune(MinTime, MaxTime, ScoreToBeat);
        AddYard(t);
        Swordman swordman = AddSwordman(t);

        SceneObject spawnerObj = t.Add("BubbleSpawner", new Vector2(0f, Ground + 1.55f));
        Spawner spawner = spawnerObj.Add<Spawner>();
        spawner.objectToSpawn = BubbleTemplate(t);
        spawner.delay = SpawnMin;
        spawner.delayRandomPlus = SpawnMax;
        spawner.minPos = new Vector3(-0.7f, 0f, 0f);
        spawner.maxPos = new Vector3(0.85f, 0f, 0f);

        t.MiniGame.LeftArrow.Bind(swordman.MoveLeft);
        t.MiniGame.RightArrow.Bind(swordman.MoveRight);
        t.MiniGame.One.Bind(swordman.Attack);
        t.MiniGame.Two.Bind(swordman.Attack);
    }

    /// <summary>A kinematic body: the walker moves it, nothing pushes it, and the bubbles' triggers meet it.</summary>
    private static Swordman AddSwordman(MiniGameTemplate t)
    {
        Vector2 size = SwordmanArt.Stand.WorldSize;
        SceneObject man = t.AddSprite("Swordman", SwordmanArt.Stand, new Vector2(SwordmanStart, Ground + (0.6f * size.Y / 2f)), 6);
        man.Transform.LocalScale = new Vector3(0.6f, 0.6f, 0.6f);
        MiniGameTemplate.Kinematic(man);
        MiniGameTemplate.Box(man, new Vector2(size.X * 0.7f, size.Y * 0.9f), trigger: false);
        man.Add<AnimationController>().Graph = SwordmanGraph();
        return man.Add<Swordman>();
    }

    /// <summary>On the apart layer, so bubbles falling side by side never meet.</summary>
    private static SceneObject BubbleTemplate(MiniGameTemplate t)
    {
        SceneObject bubble = t.Part("Bubble", apart: true);
        MiniGameTemplate.Paint(bubble, s_bubble, 4);
        Body2D body = bubble.Add<Body2D>();
        body.GravityScale = BubbleGravity;
        body.FreezeRotation = true;
        CircleCollider2D circle = bubble.Add<CircleCollider2D>();
        circle.Radius = 0.07f;
        circle.IsTrigger = true;
        bubble.Add<AnimationController>().Graph = BubbleGraph();
        bubble.Add<Bubble>();
        return bubble;
    }

    private static void AddYard(MiniGameTemplate t)
    {
        SceneObject floor = t.AddWall("Floor", new Vector2(0f, Ground - 0.1f), new Vector2(2.4f, 0.2f), Color.FromHex("#8A8FA8"));
        floor.Add<Body2D>().Kind = BodyKind2D.Static;
        Sprite stone = PixelArt.Block("BubbleStone", 20, 6, Color.FromHex("#A9AEC6"));
        for (int i = 0; i < 9; i++)
        {
            t.AddSprite("Stone" + i, stone, new Vector2(-0.9f + (i * 0.225f), Ground - 0.05f), -4);
        }

        Sprite tower = PixelArt.Block("BubbleTower", 24, 70, Color.FromHex("#B4A8F0"));
        t.AddSprite("TowerLeft", tower, new Vector2(-0.82f, Ground + 0.44f), -7);
        t.AddSprite("TowerRight", tower, new Vector2(0.82f, Ground + 0.44f), -7);
        t.AddSprite("Wall", PixelArt.Block("BubbleWall", 164, 30, Color.FromHex("#9C8EE8")), new Vector2(0f, Ground + 0.19f), -8);
        Sprite flag = PixelArt.Paint("BubbleFlag", new[] { "rrrr", "rrrrrr", "rrrr", "k", "k", "k" });
        t.AddSprite("FlagLeft", flag, new Vector2(-0.8f, Ground + 0.94f), -6);
        t.AddSprite("FlagRight", flag, new Vector2(0.84f, Ground + 0.94f), -6);
    }

    private static AnimationGraph SwordmanGraph() =>
        WalkerGraph.Build("Swordman", SwordmanArt.Stand, SwordmanArt.Stride, Pose("SwordmanAttack", 0.4f, SwordmanArt.SwingUp, SwordmanArt.SwingDown));

    private static AnimationGraph BubbleGraph()
    {
        var graph = new AnimationGraph();
        graph.AddState("Fall", Pose("BubbleFall", 0.1f, s_bubble));
        graph.AddState("Explose", Pose("BubbleExplose", 0.6f, s_burst).AddColorTrack("", (0f, Color.White), (0.6f, Color.White.WithAlpha(0f))));
        graph.AddState("Splash", Pose("BubbleSplash", 0.8f, s_splash).AddColorTrack("", (0f, Color.White), (0.8f, Color.White.WithAlpha(0f))));
        graph.FromAny("Explose").WhenTrigger("Explose");
        graph.FromAny("Splash").WhenTrigger("Splash");
        return graph;
    }

    /// <summary>A clip that shows <paramref name="poses"/> one after another, evenly over <paramref name="seconds"/>.</summary>
    private static AnimationClip Pose(string name, float seconds, params Sprite[] poses)
    {
        var keys = new (float, Sprite)[poses.Length];
        for (int i = 0; i < poses.Length; i++)
        {
            keys[i] = (i * seconds / poses.Length, poses[i]);
        }

        return new AnimationClip(name, seconds).AddSpriteTrack("", keys);
    }
}
