using System.Numerics;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Content.MiniGames;

/// <summary>
/// Game 3, the snake game: the arrows turn the snake; every apple it eats scores, grows it by a segment and brings
/// up to two more apples out of the grass. The snake waits for the first arrow, so standing still scores nothing.
/// </summary>
public static class SnakeGame
{
    // Purple on the bright lawn, so the snake stands out from the grass it crawls on.
    public static readonly Sprite Head = PixelArt.Paint("SnakeHead", new[]
    {
        "..vvvv..", ".vvvvvv.", "vwkvvwkv", "vvvvvvvv", "vvvvvvvv", "vBvvvvBv", ".vvvvvv.", "..vvvv..",
    });

    public static readonly Sprite Segment = PixelArt.Paint("SnakeBody", new[]
    {
        "..BBBB..", ".BvvvvB.", "BvvyyvvB", "BvyvvyvB", "BvyvvyvB", "BvvyyvvB", ".BvvvvB.", "..BBBB..",
    });

    public static readonly Sprite Apple = PixelArt.Paint("Apple", new[]
    {
        "....G", "...G.", ".rrrrr", "rrwrrrr", "rwrrrrr", "rrrrrrr", "rrrrrrr", ".rrrrr",
    });

    private static readonly Sprite s_sparkle = PixelArt.Paint("Sparkle", new[]
    {
        "...y...", ".y.w.y.", "..www..", "ywwwwwy", "..www..", ".y.w.y.", "...y...",
    });

    private static readonly Color Background = Color.FromHex("#8BE05A");

    public static readonly MiniGameEntry Entry = new()
    {
        Number = 3,
        Key = "snake",
        Family = MiniGameFamily.First,
        Build = Build,
        Background = Background,
        Picture = () => [(Segment, 4, 16), (Segment, 11, 16), (Head, 18, 16), (Apple, 20, 3)],
        Plastic = Color.FromHex("#4CD964"),
        Prompt = new("game.snake.prompt", HintIcons.Left, HintIcons.Up, HintIcons.Down, HintIcons.Right),
        NameKey = "game.snake.name",
        // The longest of the first games and the most to learn: about three wins of candy (50 to 150 each), or three
        // advertisements.
        Price = 300,
        Advertisements = 3,
    };

    /// <summary>
    /// Where the snake waits for its first arrow: below the opening prompt's band and icons, so it shows from the
    /// start, and between the apple rows and columns, so it eats none before it moves.
    /// </summary>
    private static readonly Vector2 Start = new(0.19f, -0.45f);

    /// <summary>Distance from a segment's centre to the anchor the next segment follows, in world units.</summary>
    private const float Spacing = 0.08f;

    private const int AppleColumns = 5;
    private const int AppleRows = 4;

    // Every meal brings up to two apples, so the field fills up: a scripted steady player eats 15 apples in 9 to
    // 13 s, about 1.4 a second, and so does a person who looks every 0.25 to 0.4 s and turns where it foresaw
    // (24 in 13.2 to 19.2 s over sixteen seeds); one turning late and overshooting, nearer 0.7 a second. 24 apples
    // thus take about 17 s to 34 s (20 took a good player under 15 s); a blind masher eats at most 6 in 45 s. A
    // rank-2 opponent scores every 1.5 to 2.3 s (1.9 on average: 24 points in about 45.6 s); rank 0 needs about
    // 68 s, so even the late turner beats rank 2, and rank 4 about 22.8 s, 3.6 s past the slowest looker.
    private const float MinTime = 1.5f;
    private const float MaxTime = 2.3f;
    private const int ScoreToBeat = 24;

    private static void Build(MiniGameTemplate t)
    {
        t.Tune(MinTime, MaxTime, ScoreToBeat);
        t.AddScreenWalls();
        ApplesManager apples = AddApples(t);
        SceneObject group = t.Add("Snake", Start);
        SceneObject headObj = t.AddSprite("Head", Head, Vector2.Zero, 6, group);
        t.Add("Anchor", new Vector2(0f, -Spacing), headObj);
        MiniGameTemplate.Floating(headObj);
        MiniGameTemplate.Box(headObj, new Vector2(0.09f, 0.09f), trigger: false);
        headObj.Add<AnimationController>().Graph = EatGraph();
        Snake snake = headObj.Add<Snake>();
        snake.applesManager = apples;
        snake.bodyPart = SegmentTemplate(t);

        t.MiniGame.UpArrow.Bind(snake.MoveUp);
        t.MiniGame.DownArrow.Bind(snake.MoveDown);
        t.MiniGame.RightArrow.Bind(snake.MoveRight);
        t.MiniGame.LeftArrow.Bind(snake.MoveLeft);
    }

    private static ApplesManager AddApples(MiniGameTemplate t)
    {
        SceneObject manager = t.Add("Apples", Vector2.Zero);
        SceneObject sparkle = t.Effect("Sparkle", s_sparkle, 0.25f);
        for (int row = 0; row < AppleRows; row++)
        {
            for (int column = 0; column < AppleColumns; column++)
            {
                var place = new Vector2(-0.76f + (column * 0.38f), -0.57f + (row * 0.38f));
                SceneObject apple = t.AddSprite("Apple" + ((row * AppleColumns) + column), Apple, place, 3, manager);
                apple.Tag = "Collectible";
                MiniGameTemplate.Box(apple, new Vector2(0.1f, 0.1f), trigger: true);
                Coin coin = apple.Add<Coin>();
                coin.destroy = false;
                coin.coinEffect = sparkle;
                apple.SetActive(false);
            }
        }

        return manager.Add<ApplesManager>();
    }

    private static SceneObject SegmentTemplate(MiniGameTemplate t)
    {
        SceneObject segment = t.Part("Segment");
        MiniGameTemplate.Paint(segment, Segment, 5);
        segment.Add<SnakeBody>();
        t.Add("Anchor", new Vector2(0f, -Spacing), segment);
        return segment;
    }

    /// <summary>A quick gulp: the head swells and settles back.</summary>
    private static AnimationGraph EatGraph()
    {
        var graph = new AnimationGraph();
        graph.AddState("Idle");
        graph.FromAny("Eat").WhenTrigger("Eat");
        graph.AddState("Eat", new AnimationClip("SnakeEat", 0.2f).AddScaleTrack("", (0f, Vector3.One), (0.1f, new Vector3(1.4f, 1.4f, 1f)), (0.2f, Vector3.One)))
            .To("Idle").AfterExitTime();
        return graph;
    }
}
