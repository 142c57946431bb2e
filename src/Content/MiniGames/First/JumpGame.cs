using System.Numerics;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Content.MiniGames;

/// <summary>
/// Game 1, the jumping game: cacti roll in from the right; A hops the cowboy over them. A cactus that gets past
/// him rolls into the scoring area behind him; one that hits him is gone and scores nothing.
/// </summary>
public static class JumpGame
{
    /// <summary>Hat, face and shirt: the rows both running frames share.</summary>
    private static readonly string[] s_runTop =
    {
        "...nnnnnn",
        "..nnnnnnnn",
        "nnnnnnnnnnnn",
        "...ssssss",
        "...skssks",
        "...ssssss",
        "....rrrr",
        "..rrrrrrrr",
        "..s.rrrr.s",
    };

    public static readonly Sprite Run1 = PixelArt.Paint("CowboyRun1", [.. s_runTop, "....bbbb", "...bb..bb", "..NN....NN"]);

    public static readonly Sprite Run2 = PixelArt.Paint("CowboyRun2", [.. s_runTop, "....bbbb", "....bbbb", "....NNNN"]);

    public static readonly Sprite Hop = PixelArt.Paint("CowboyJump", new[]
    {
        "...nnnnnn",
        "..nnnnnnnn",
        "nnnnnnnnnnnn",
        "...ssssss",
        "...skssks",
        "...sRRRRs",
        ".s..rrrr..s",
        "..rrrrrrrr",
        "....rrrr",
        "...bbbbbb",
        "..bb....bb",
        ".NN......NN",
    });

    public static readonly Sprite Cactus = PixelArt.Paint("Cactus", new[]
    {
        "...gg",
        "..gGgg",
        "g.gggg.g",
        "gggGgg.g",
        ".gggggggg",
        "...gGggg",
        "...gggg",
        "..nnnnnn",
    });

    private static readonly Color Background = Color.FromHex("#FFD36E");

    public static readonly MiniGameEntry Entry = new()
    {
        Number = 1,
        Key = "jump",
        Family = MiniGameFamily.First,
        Build = Build,
        Background = Background,
        Picture = () => [(Hop, 4, 2), (Cactus, 20, 16)],
        Plastic = Color.FromHex("#FF9A1F"),
        Prompt = new("game.jump.prompt", HintIcons.A, HintIcons.Up),
        NameKey = "game.jump.name",
        // A rank-1 or rank-2 win pays about 50 to 150 candy. The first game on sale and the easiest after the tap game:
        // about two wins of candy, or two advertisements.
        Price = 150,
        Advertisements = 2,
    };

    /// <summary>The sand's top edge.</summary>
    private const float Ground = -0.45f;

    // A cactus comes every 1.2 to 2.2 s (1.7 s on average) and scores when cleared, so a player who clears them
    // all makes about 0.59 points a second: 10 points in about 17 s (18.5 s for a scripted player over four seeds). A rank-2 opponent scores every 2 to 3.2 s
    // (10 points in about 26 s), so the player may miss a couple and still win; rank 0 needs about 39 s.
    private const float MinTime = 2f;
    private const float MaxTime = 3.2f;
    private const int ScoreToBeat = 10;

    private static void Build(MiniGameTemplate t)
    {
        t.Tune(MinTime, MaxTime, ScoreToBeat);
        t.AddSprite("Sun", PixelArt.Paint("Sun", new[] { "..yyyy..", ".yyyyyy.", "yyyyyyyy", "yyyyyyyy", "yyyyyyyy", "yyyyyyyy", ".yyyyyy.", "..yyyy.." }), new Vector2(0.7f, 0.5f), -6);
        t.AddWall("Sand", new Vector2(0f, Ground - 0.2f), new Vector2(2f, 0.4f), PixelPalette.Get('o'));

        Cowboy cowboy = AddCowboy(t);
        SceneObject spawner = t.Add("Spawner", new Vector2(1.15f, Ground + (Cactus.WorldSize.Y / 2f)));
        Spawner spawn = spawner.Add<Spawner>();
        spawn.objectToSpawn = CactusTemplate(t);
        spawn.delay = 1.2f;
        spawn.delayRandomPlus = 2.2f;

        SceneObject points = t.Add("PointsCount", new Vector2(-0.85f, Ground + 0.3f));
        MiniGameTemplate.Box(points, new Vector2(0.1f, 0.6f), trigger: true);
        points.Add<PointsCount>();

        t.MiniGame.One.Bind(cowboy.Jump);
        t.MiniGame.Two.Bind(cowboy.Jump);
        t.MiniGame.UpArrow.Bind(cowboy.Jump);
    }

    private static Cowboy AddCowboy(MiniGameTemplate t)
    {
        float half = Run1.WorldSize.Y / 2f;
        SceneObject obj = t.AddSprite("Cowboy", Run1, new Vector2(-0.5f, Ground + half), 5);
        MiniGameTemplate.Kinematic(obj);
        // A narrow box at the feet: only a cactus he truly lands on hurts him.
        MiniGameTemplate.Box(obj, new Vector2(0.08f, 0.12f), trigger: false).Offset = new Vector2(0f, 0.06f - half);
        var graph = new AnimationGraph();
        graph.AddState("Run", new AnimationClip("CowboyRun", 0.3f, loop: true).AddSpriteTrack("", (0f, Run1), (0.15f, Run2)))
            .To("Jump").WhenFlag("Jump", true);
        graph.AddState("Jump", new AnimationClip("CowboyJump", 0.1f).AddSpriteTrack("", (0f, Hop)))
            .To("Run").WhenFlag("Jump", false);
        obj.Add<AnimationController>().Graph = graph;
        return obj.Add<Cowboy>();
    }

    private static SceneObject CactusTemplate(MiniGameTemplate t)
    {
        SceneObject cactus = t.Part("Cactus");
        MiniGameTemplate.Paint(cactus, Cactus, 4);
        MiniGameTemplate.Kinematic(cactus);
        MiniGameTemplate.Box(cactus, new Vector2(0.08f, 0.09f), trigger: true);
        cactus.Add<Mover>();
        return cactus;
    }
}
