using System.Numerics;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Content.MiniGames;

/// <summary>
/// Game 8, the ghost game: a graveyard seen from above. Each arrow dashes the ghost that way (held, it keeps
/// dashing); it floats on slowly and stops at the first tombstone or wall it bumps into. Coins come up along the
/// paths around the tombstones, never where the ghost starts, and vanish after a while.
/// </summary>
public static class GhostGame
{
    /// <summary>Head and body: the rows both floating frames share; the hem waves between them.</summary>
    private static readonly string[] s_body =
    {
        "...wwwww...",
        "..wwwwwww..",
        ".wwwwwwwww.",
        ".wwkwwwkww.",
        ".wwkwwwkww.",
        "wwwwwwwwwww",
        "wwwwwppwwww",
        "wwwwwwwwwww",
        "wwwwwwwwwww",
    };

    public static readonly Sprite Hero = PixelArt.Paint("Ghost", [.. s_body, "ww.www.www.", "w...w...w.."]);

    private static readonly Sprite s_float = PixelArt.Paint("GhostFloat", [.. s_body, ".www.www.ww", "..w...w...w"]);

    public static readonly Sprite Tombstone = PixelArt.Paint("Tombstone", new[]
    {
        "...xxxxxx...",
        "..xxxxxxxx..",
        ".xxxxxxxxxx.",
        ".xxxkkkkxxx.",
        ".xxxxkkxxxx.",
        ".xxxxkkxxxx.",
        ".xxxxkkxxxx.",
        ".xxxxxxxxxx.",
        ".xxxxxxxxxx.",
        ".xxxxxxxxxx.",
        "GGGGGGGGGGGG",
    });

    private static readonly Sprite s_tuft = PixelArt.Paint("GraveTuft", new[] { "g.g.g", ".ggg." }, outline: false);

    private static readonly Color Background = Color.FromHex("#3B2F6B");

    public static readonly MiniGameEntry Entry = new()
    {
        Number = 8,
        Key = "ghost",
        Family = MiniGameFamily.Racing,
        Build = Build,
        Background = Background,
        Picture = () => [(Tombstone, 18, 12), (RacingArt.Coin, 21, 3), (Hero, 3, 10)],
        Plastic = Color.FromHex("#9B5BFF"),
        Prompt = new("game.ghost.prompt", HintIcons.Left, HintIcons.Up, HintIcons.Down, HintIcons.Right),
        NameKey = "game.ghost.name",
        // Steering round the tombstones takes a little learning: about three wins of candy (50 to 150 each), or three advertisements.
        Price = 350,
        Advertisements = 3,
    };

    /// <summary>Seconds a coin waits to be taken.</summary>
    private const float CoinLife = 4f;

    /// <summary>Seconds between two coins on one path.</summary>
    private const float SpawnMin = 4f;
    private const float SpawnMax = 6f;

    // Four coins at the start, then the four paths together bring one every 1.25 s on average (each path every 4
    // to 6 s), and a coin waits 4 s. A scripted player who holds the arrows the whole way takes 15 coins in 16 to
    // 20 s over four seeds, nearly every coin there is; a person who looks every 0.25 to 0.4 s, in 16.1 to 17 s,
    // held back by the coins coming, not by its looks. A blind masher takes 74 s or more. A rank-2 opponent scores
    // every 2.5 to 3.1 s (2.8 on average: 15 points in 42 s, far under the masher's pace); rank 4 takes 21 s, 4 s
    // past the person; rank 0 about 63 s.
    private const float MinTime = 2.5f;
    private const float MaxTime = 3.1f;
    private const int ScoreToBeat = 15;

    private static void Build(MiniGameTemplate t)
    {
        t.Tune(MinTime, MaxTime, ScoreToBeat);
        t.AddScreenWalls();
        AddGraves(t);
        AddCoinPaths(t);
        Ghost ghost = AddGhost(t);
        Steering.BindArrows(t, ghost.MoveUp, ghost.MoveDown, ghost.MoveRight, ghost.MoveLeft);
    }

    private static Ghost AddGhost(MiniGameTemplate t)
    {
        SceneObject obj = Steering.Floater(t, "Ghost", Hero, s_float, 0.25f, Vector2.Zero, new Vector2(0.11f, 0.12f));
        return obj.Add<Ghost>();
    }

    /// <summary>Four tombstones in a square round the ghost's start, so the paths between them cross in the middle.</summary>
    private static void AddGraves(MiniGameTemplate t)
    {
        for (int i = 0; i < 4; i++)
        {
            var place = new Vector2(i % 2 == 0 ? -0.5f : 0.5f, i < 2 ? 0.3f : -0.3f);
            SceneObject grave = t.AddSprite("Grave" + i, Tombstone, place, 2);
            MiniGameTemplate.Box(grave, new Vector2(0.15f, 0.14f), trigger: false);
        }

        Steering.Scatter(t, "Tuft", s_tuft, 10, new Vector2(1.8f, 1.4f));
    }

    /// <summary>The top and bottom rows and the middle row's two outer halves: nowhere near the start or a tombstone.</summary>
    private static void AddCoinPaths(MiniGameTemplate t)
    {
        SceneObject coin = RacingCoins.Part(t, "Coin", CoinLife);
        RacingCoins.Path(t, "CoinsTop", coin, new Vector2(-0.88f, 0.62f), new Vector2(0.88f, 0.62f), SpawnMin, SpawnMax);
        RacingCoins.Path(t, "CoinsBottom", coin, new Vector2(-0.88f, -0.62f), new Vector2(0.88f, -0.62f), SpawnMin, SpawnMax);
        RacingCoins.Path(t, "CoinsLeft", coin, new Vector2(-0.9f, 0f), new Vector2(-0.25f, 0f), SpawnMin, SpawnMax);
        RacingCoins.Path(t, "CoinsRight", coin, new Vector2(0.25f, 0f), new Vector2(0.9f, 0f), SpawnMin, SpawnMax);
    }
}
