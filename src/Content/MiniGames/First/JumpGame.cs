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

    /// <summary>A tall cactus with a short one beside it: 16 pixels wide with the outline, its box's 0.2 units.</summary>
    public static readonly Sprite Cactus = PixelArt.Paint("Cactus", new[]
    {
        "...gg.........",
        "..gGgg........",
        "g.gggg.g......",
        "gggGgg.g...g..",
        ".gggggggg.gg.g",
        "...gGggg..gGgg",
        "...gggg...ggg.",
        "..nnnnnnnnnnnn",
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

    // A cactus comes every 1 to 1.4 s (1.2 s on average) and rolls 0.5 units a second: the cowboy's box (0.12, his
    // boots) and the cactus's (0.2) touch while it rolls 0.32 past him, 0.64 s, so of his 0.85 s hop a press in a
    // span of 0.21 s clears it, and two cacti 1 s apart still leave a hop for each. A player who clears them all
    // scores the first 3.2 s in (the roll from 1.12 to the scoring area just behind him) and then one every 1.2 s:
    // 16 points in about 21 s, which the scripted player and a person at its pace both make (21.6 to 22.1 s over
    // four seeds). Blind mashing hops again at once after every landing, so it stands on the sand a frame in every
    // 0.87 s, and a cactus hurts it when one of those frames falls in its 0.64 s: it clears about one in four, 16
    // points in 69 to 94 s. A rank-2 opponent scores every 3 to 3.5 s (3.25 on average): 16 points in about 52 s,
    // between the two; rank 4 takes about 26 s, rank 0 about 78 s.
    private const float MinTime = 3.0f;
    private const float MaxTime = 3.5f;
    private const int ScoreToBeat = 16;

    private static void Build(MiniGameTemplate t)
    {
        t.Tune(MinTime, MaxTime, ScoreToBeat);
        t.AddSprite("Sun", PixelArt.Paint("Sun", new[] { "..yyyy..", ".yyyyyy.", "yyyyyyyy", "yyyyyyyy", "yyyyyyyy", "yyyyyyyy", ".yyyyyy.", "..yyyy.." }), new Vector2(0.7f, 0.5f), -6);
        t.AddWall("Sand", new Vector2(0f, Ground - 0.2f), new Vector2(2f, 0.4f), PixelPalette.Get('o'));

        Cowboy cowboy = AddCowboy(t);
        SceneObject spawner = t.Add("Spawner", new Vector2(1.12f, Ground + (Cactus.WorldSize.Y / 2f)));
        Spawner spawn = spawner.Add<Spawner>();
        spawn.objectToSpawn = CactusTemplate(t);
        spawn.delay = 1.0f;
        spawn.delayRandomPlus = 1.4f;

        // Just behind the cowboy: a cactus leaves his box at -0.46 (-0.3 less 0.06 and 0.1) and meets this one at -0.48.
        SceneObject points = t.Add("PointsCount", new Vector2(-0.63f, Ground + 0.3f));
        MiniGameTemplate.Box(points, new Vector2(0.1f, 0.6f), trigger: true);
        points.Add<PointsCount>();

        t.MiniGame.One.Bind(cowboy.Jump);
        t.MiniGame.Two.Bind(cowboy.Jump);
        t.MiniGame.UpArrow.Bind(cowboy.Jump);
    }

    private static Cowboy AddCowboy(MiniGameTemplate t)
    {
        float half = Run1.WorldSize.Y / 2f;
        // 1.3 units, 2.6 s of roll, from where a cactus comes in at the right edge.
        SceneObject obj = t.AddSprite("Cowboy", Run1, new Vector2(-0.3f, Ground + half), 5);
        MiniGameTemplate.Kinematic(obj);
        // A box at the feet as wide as his boots: a cactus they meet hurts him.
        MiniGameTemplate.Box(obj, new Vector2(0.12f, 0.12f), trigger: false).Offset = new Vector2(0f, 0.06f - half);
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
        MiniGameTemplate.Box(cactus, new Vector2(0.2f, 0.09f), trigger: true);
        cactus.Add<Mover>();
        return cactus;
    }
}
