using System.Numerics;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Content.MiniGames;

/// <summary>
/// Game 17, the bamboo game: bamboos drift slowly along a row at dusk, out from behind a standing stone in the
/// middle and in from the right end; the bushi starts at the left end, walks up to them and A swings his sword,
/// which cuts the ones in front of him. Only the sword meets bamboos: his own body is on the layer they pass
/// through, so walking into one, or standing while they drift by, cuts nothing.
/// </summary>
public static class BambooGame
{
    private static readonly Color Background = Color.FromHex("#FFB870");

    /// <summary>The tint of a cut bamboo: its green turns dry and dark.</summary>
    private static readonly Color s_cut = Color.FromHex("#E0A050");

    public static readonly MiniGameEntry Entry = new()
    {
        Number = 17,
        Key = "bamboo",
        Family = MiniGameFamily.Fighting,
        Build = Build,
        Background = Background,
        Picture = () => [(BushiArt.Top, 1, 0), (BushiArt.Stump, 1, 12), (BushiArt.Swing, 10, 5), (BushiArt.Slash, 6, 2)],
        Plastic = Color.FromHex("#1F9E48"),
        Prompt = new("game.bamboo.prompt", HintIcons.Left, HintIcons.Right, HintIcons.A),
        NameKey = "game.bamboo.name",
        // Walking and timing together, like the penalty game: about two to three wins of candy, or three advertisements.
        Price = 250,
        Advertisements = 3,
    };

    /// <summary>The top of the path everything stands on.</summary>
    private const float Ground = -0.55f;

    /// <summary>Seconds between two bamboos out of the stone: 0.7 to 1.2, 0.95 on average, so about 1.05 a second.</summary>
    private const float RockMin = 0.7f;
    private const float RockMax = 1.2f;

    /// <summary>Seconds between two bamboos in from the right end: 2 to 3, so 0.4 a second.</summary>
    private const float EdgeMin = 2.0f;
    private const float EdgeMax = 3.0f;

    /// <summary>
    /// Where the stone stands on the path. The bamboos that drift out of it to the right are made behind it: the
    /// stone is 0.33 units wide and a little taller than a stalk, so a stalk shows 1 to 2.4 s after it is made
    /// (0.12 units at 0.05 to 0.125 a second).
    /// </summary>
    private const float RockX = 0.1f;

    /// <summary>Where the bushi starts: at the left end of the path.</summary>
    private const float BushiStart = -0.8f;

    /// <summary>The bamboos standing in the row at the start, with the way each drifts.</summary>
    private static readonly (float X, bool Right)[] s_row = [(0.35f, true), (0.55f, false), (0.75f, true)];

    // Bamboos drift 0.05 to 0.125 units a second (0.001 to 0.0025 a step at 50 steps); the bushi walks 0.25 a
    // second and a swing takes 0.65 s. An attentive player walks the 0.9 units to the stone in under 4 s and cuts
    // there what comes out of it and what drifts in from the right, facing each one: 1.45 a second come, and he
    // cuts about one every 0.9 s, 20 in 16 to 19 s. A blind masher hardly leaves the left end (half its presses are
    // swings, and a swing stops walking for 0.65 s): it meets only what drifts left past it, the row's one and the
    // 0.4 a second from the right end, which take 1.7 units / 0.05 to 0.125 = 14 to 34 s to get there: 20 in 60 to
    // 70 s. An idle bushi cuts nothing. A rank-2 opponent scores every 2.1 to 2.7 s (2.4 on average): 20 points in
    // about 48 s, under the masher's time; rank 4 about 24 s, over the attentive player's; rank 0 about 72 s.
    private const float MinTime = 2.1f;
    private const float MaxTime = 2.7f;
    private const int ScoreToBeat = 20;

    private static void Build(MiniGameTemplate t)
    {
        t.Tune(MinTime, MaxTime, ScoreToBeat);
        AddPath(t);
        Bushi bushi = AddBushi(t);

        SceneObject goRight = BambooTemplate(t, "BambooRight", right: true);
        SceneObject goLeft = BambooTemplate(t, "BambooLeft", right: false);
        foreach ((float x, bool right) in s_row)
        {
            SceneObject placed = t.World.Instantiate(right ? goRight : goLeft, t.Root.Transform);
            placed.Name = "Bamboo";
            placed.Transform.LocalPosition = new Vector3(x, StalkY, 0f);
        }

        AddSpawner(t, "SpawnerRock", RockX, goRight, RockMin, RockMax);
        AddSpawner(t, "SpawnerRight", 1.1f, goLeft, EdgeMin, EdgeMax);

        t.MiniGame.LeftArrow.Bind(bushi.MoveLeft);
        t.MiniGame.RightArrow.Bind(bushi.MoveRight);
        t.MiniGame.One.Bind(bushi.Attack);
        t.MiniGame.Two.Bind(bushi.Attack);
    }

    private static float StalkY => Ground + (BushiArt.Stump.WorldSize.Y / 2f);

    /// <summary>
    /// A floating body on the apart layer: the side walls stop it, bamboos pass through it. The sword, a child on
    /// the mini-game layer, is off but for the moment of the swing that the "Attack" clip gives it.
    /// </summary>
    private static Bushi AddBushi(MiniGameTemplate t)
    {
        Vector2 size = BushiArt.Stand.WorldSize;
        SceneObject man = t.AddSprite("Bushi", BushiArt.Stand, new Vector2(BushiStart, Ground + (size.Y / 2f)), 6);
        man.Layer = MiniGameTemplate.ApartLayer;
        MiniGameTemplate.Floating(man);
        MiniGameTemplate.Box(man, new Vector2(size.X * 0.5f, size.Y * 0.9f), trigger: false);
        man.Add<AnimationController>().Graph = BushiGraph();

        SceneObject sword = t.Add("Sword", new Vector2(0.13f, 0f), man);
        MiniGameTemplate.Box(sword, new Vector2(0.18f, 0.3f), trigger: true);
        sword.SetActive(false);

        t.AddWall("WallLeft", new Vector2(-1.1f, 0f), new Vector2(0.2f, 1.6f));
        t.AddWall("WallRight", new Vector2(1.1f, 0f), new Vector2(0.2f, 1.6f));

        Bushi bushi = man.Add<Bushi>();
        bushi.slash = t.Effect("Slash", BushiArt.Slash, 0.25f);
        return bushi;
    }

    /// <summary>A kinematic trigger on the apart layer (bamboos pass one another) with its top as a child.</summary>
    private static SceneObject BambooTemplate(MiniGameTemplate t, string name, bool right)
    {
        SceneObject bamboo = t.Part(name, apart: true);
        MiniGameTemplate.Paint(bamboo, BushiArt.Stump, 3);
        MiniGameTemplate.Kinematic(bamboo);
        float stump = BushiArt.Stump.WorldSize.Y;
        float topHeight = BushiArt.Top.WorldSize.Y;
        MiniGameTemplate.Box(bamboo, new Vector2(0.08f, stump + topHeight), trigger: true).Offset = new Vector2(0f, topHeight / 2f);
        SceneObject top = t.World.CreateObject("Top", bamboo.Transform);
        top.Layer = MiniGameTemplate.ApartLayer;
        top.Transform.LocalPosition = new Vector3(0f, (stump + topHeight) / 2f, 0f);
        MiniGameTemplate.Paint(top, BushiArt.Top, 3);

        // The top's body is made with the bamboo and switched on by the cut, so a cut allocates nothing.
        top.Add<Body2D>().Enabled = false;

        Bamboo behaviour = bamboo.Add<Bamboo>();
        behaviour.top = top;
        behaviour.goRight = right;
        behaviour.colorCut = s_cut;
        return bamboo;
    }

    private static void AddSpawner(MiniGameTemplate t, string name, float x, SceneObject bamboo, float shortest, float longest)
    {
        Spawner spawner = t.Add(name, new Vector2(x, StalkY)).Add<Spawner>();
        spawner.objectToSpawn = bamboo;
        spawner.delay = shortest;
        spawner.delayRandomPlus = longest;
    }

    private static void AddPath(MiniGameTemplate t)
    {
        t.AddSprite("Sun", PixelArt.PaintBy("BambooSun", 24, 24, (x, y) => ((x - 11.5f) * (x - 11.5f)) + ((y - 11.5f) * (y - 11.5f)) < 130f ? 'r' : '.', outline: false), new Vector2(0.45f, 0.3f), -9);
        t.AddSprite("Hills", PixelArt.Block("BambooHills", 164, 30, Color.FromHex("#7A4E8C")), new Vector2(0f, Ground + 0.19f), -8);
        t.AddSprite("Rock", BushiArt.Rock, new Vector2(RockX, Ground + (BushiArt.Rock.WorldSize.Y / 2f) - 0.04f), 5);
        t.AddSprite("Path", PixelArt.Block("BambooPath", 164, 24, Color.FromHex("#C98A4B")), new Vector2(0f, Ground - 0.15f), -6);
        Sprite far = PixelArt.Block("BambooFar", 3, 44, Color.FromHex("#5E7F4A"));
        for (int i = 0; i < 10; i++)
        {
            t.AddSprite("Far" + i, far, new Vector2(-0.95f + (i * 0.21f), Ground + 0.27f + (0.03f * (i % 3))), -7);
        }
    }

    // The sword cuts only from the raise to the end of the swing.
    private static AnimationGraph BushiGraph() => WalkerGraph.Build("Bushi", BushiArt.Stand, BushiArt.Stride, new AnimationClip("BushiAttack", 0.4f)
        .AddSpriteTrack("", (0f, BushiArt.Raise), (0.1f, BushiArt.Swing))
        .AddActiveTrack("Sword", (0f, false), (0.1f, true), (0.25f, false)));
}
