using System.Numerics;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Content.MiniGames;

/// <summary>
/// Game 20, the catch game: emeralds drift down the night sky in two lanes, and a wizard stands under each; only
/// the one the player turns to (← left, → right) shows and catches. An emerald that nobody catches falls out of
/// the bottom of the view and ends; there is no floor to pile up on.
/// </summary>
public static class CatchGame
{
    private static readonly Color Background = Color.FromHex("#2B2D6E");

    private static readonly string[] s_wizard =
    {
        ".....v..........",
        "....vvv.........",
        "....vyvv........",
        "...vvvvvv.......",
        "..vvvvvvvv..y...",
        ".vvvvvvvvvv.yy..",
        "...ssssss...n...",
        "...skssks...n...",
        "...sssssss..n...",
        "...wwwwww..sn...",
        "..vwwwwwwvvsn...",
        "..vvwwwwvv..n...",
        "..vvvvvvvv..n...",
        "..vvvyvvvv..n...",
        ".vvvvvvvvvv.n...",
        ".vvvvvvvvvv.....",
    };

    /// <summary>The wizard on the right, looking right; its staff is in its right hand.</summary>
    public static readonly Sprite WizardRight = ChunkyMask.Paint("CatchWizardRight", s_wizard);

    /// <summary>The same wizard painted looking left: a mirrored scale would be undone by its bounce.</summary>
    public static readonly Sprite WizardLeft = ChunkyMask.Paint("CatchWizardLeft", ChunkyMask.Mirrored(s_wizard));

    private static readonly string[] s_gem =
    {
        "..GGGG..", ".GgwggG.", "GgwggggG", "GgggggGG", ".GgggGG.", "..GgGG..", "...GG...",
    };

    public static readonly Sprite Gem = ChunkyMask.Paint("CatchEmerald", s_gem);

    private static readonly Sprite s_smallGem = PixelArt.Paint("CatchEmeraldSmall", s_gem);

    private static readonly Sprite s_star = PixelArt.Paint("CatchStar", new[] { "w" }, outline: false);
    private static readonly Sprite s_twinkle = PixelArt.Paint("CatchTwinkle", new[] { ".y.", "ywy", ".y." }, outline: false);
    private static readonly Sprite s_moon = PixelArt.Paint("CatchMoon", new[]
    {
        "..yyyy..", ".yyyy...", "yyyy....", "yyyy....", "yyyy....", ".yyyy...", "..yyyy..",
    }, outline: false);

    public static readonly MiniGameEntry Entry = new()
    {
        Number = 20,
        Key = "catch",
        Family = MiniGameFamily.Puzzle,
        Build = Build,
        Background = Background,
        Picture = () => [(s_moon, 1, 1), (WizardRight, 4, 6), (s_smallGem, 22, 1), (s_smallGem, 13, 0)],
        Plastic = Color.FromHex("#26C6DA"),
        Prompt = new("game.catch.prompt", HintIcons.Left, HintIcons.Right),
        NameKey = "game.catch.name",
        // Two buttons and slow gems, but it scores a little by itself: a step cheaper than the choice game.
        Price = 150,
        Advertisements = 2,
    };

    private const float LaneX = 0.45f;
    private const float WizardY = -0.6f;
    private const float SpawnY = 0.95f;

    /// <summary>Seconds an emerald lives: the slowest one leaves the bottom of the view after about 6.1 s.</summary>
    private const float GemLife = 7f;

    // The emeralds fall at 0.1 to 0.49 units/s² (gravity 9.81 times 0.01 to 0.05): from 0.95 to the band over the
    // wizards' hands at about -0.32 in 2.3 to 5.1 s, crossing it (0.02 deep, an emerald 0.02 high) in 0.04 to
    // 0.08 s, 2 to 5 frames. The catch lands 0.15 s after an emerald meets the band of the wizard shown, so it takes
    // a wizard turned to that lane as the emerald gets there and kept so: one turned late finds it already gone by.
    // The left lane drops one every 0.7 to 1 s, the right (whose wizard shows at first) every 3 to 4 s: 1.46 a
    // second in all, one in five on the right. The scripted player turns to each emerald as it comes and catches
    // nearly all: 28 in 22 to 24 s, the first arrivals 3.5 s in; a person at its pace the same. A player who never
    // turns catches only the right lane's, one every 3.5 s: 17 by 60 s. One who turns at random, seven times a
    // second, finds the lane's wizard shown as the emerald meets the band about half the time and still shown
    // 0.15 s later (the next one or two of its presses the same way) about as often: about one in three, 28 in 60
    // to 68 s. A rank-2 opponent scores every 1.75 to 2.05 s (1.9 on average): 28 points in about 53 s, between the
    // two; rank 4 takes about 27 s, rank 0 about 80 s.
    private const float MinTime = 1.75f;
    private const float MaxTime = 2.05f;
    private const int ScoreToBeat = 28;

    private static void Build(MiniGameTemplate t)
    {
        t.Tune(MinTime, MaxTime, ScoreToBeat);
        AddSky(t);

        var game = t.Root.Add<WizardGame>();
        game.wizardLeft = AddWizard(t, "WizardLeft", WizardLeft, -LaneX);
        game.wizardRight = AddWizard(t, "WizardRight", WizardRight, LaneX);
        game.wizardLeft.SetActive(false);

        SceneObject gem = GemTemplate(t);
        AddLane(t, "SpawnLeft", gem, -LaneX, 0.7f, 1.0f);
        AddLane(t, "SpawnRight", gem, LaneX, 3f, 4f);

        t.MiniGame.LeftArrow.Bind(game.WatchLeft);
        t.MiniGame.RightArrow.Bind(game.WatchRight);
    }

    /// <summary>One thin trigger just over the wizard's raised hands, and no other collider.</summary>
    private static SceneObject AddWizard(MiniGameTemplate t, string name, Sprite sprite, float x)
    {
        SceneObject wizard = t.AddSprite(name, sprite, new Vector2(x, WizardY), 5);
        MiniGameTemplate.Box(wizard, new Vector2(0.3f, 0.02f), trigger: true).Offset = new Vector2(0f, 0.28f);
        wizard.Add<Wizard>();
        return wizard;
    }

    private static SceneObject GemTemplate(MiniGameTemplate t)
    {
        SceneObject gem = t.Part("Emerald", apart: true);
        MiniGameTemplate.Paint(gem, Gem, 4);
        MiniGameTemplate.Box(gem, new Vector2(0.16f, 0.02f), trigger: false);
        var body = gem.Add<Engine.Physics2D.Body2D>();
        body.FreezeRotation = true;
        gem.Add<Emerald>().rb = body;
        MiniGameTemplate.Expire(gem, GemLife);
        return gem;
    }

    private static void AddLane(MiniGameTemplate t, string name, SceneObject gem, float x, float delay, float delayMax)
    {
        Spawner spawner = t.Add(name, new Vector2(x, SpawnY)).Add<Spawner>();
        spawner.objectToSpawn = gem;
        spawner.delay = delay;
        spawner.delayRandomPlus = delayMax;
        spawner.minPos = new Vector3(-0.04f, 0f, 0f);
        spawner.maxPos = new Vector3(0.04f, 0f, 0f);
    }

    private static void AddSky(MiniGameTemplate t)
    {
        t.AddSprite("Moon", s_moon, new Vector2(-0.8f, 0.6f), -6);
        for (int i = 0; i < 18; i++)
        {
            // A fixed scatter from two unrelated irrational steps, so the stars spread without lining up.
            float x = ((i * 0.618f) % 1f * 1.9f) - 0.95f;
            float y = (((i * 0.7549f) + 0.3f) % 1f * 1.4f) - 0.55f;
            t.AddSprite("Star" + i, i % 4 == 0 ? s_twinkle : s_star, new Vector2(x, y), -7);
        }
    }
}
