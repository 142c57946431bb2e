using System.Numerics;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Content.MiniGames;

/// <summary>
/// Game 9, the blob game: a jelly blob on an ice rink seen from above. An arrow sends it gliding that way, fast
/// and for good: it stops only against the snowbanks round the rink and slides on as soon as it is sent
/// elsewhere. Coins come up on the ice, never on the blob's corner, and melt away after a while.
/// </summary>
public static class BlobGame
{
    // Drawn facing right; the blob's mirrored scale turns it left.
    public static readonly Sprite Hero = PixelArt.Paint("Blob", new[]
    {
        "....gggg....",
        "..gggggggg..",
        ".ggggggwkgg.",
        ".ggggggkkgg.",
        "gggggggggggg",
        "ggGgggggggGg",
        "gGggggggggGg",
        ".GGGGGGGGGG.",
    });

    private static readonly Sprite s_squash = PixelArt.Paint("BlobSquash", new[]
    {
        "...gggggg...",
        ".gggggggwkg.",
        "gggggggkkggg",
        "gggggggggggg",
        "gGggggggggGg",
        "GGGGGGGGGGGG",
    });

    private static readonly Sprite s_crack = PixelArt.Paint("IceCrack", new[] { "w...", ".w.w", "..w." }, outline: false);

    private static readonly Color Background = Color.FromHex("#9FE8FF");

    public static readonly MiniGameEntry Entry = new()
    {
        Number = 9,
        Key = "blob",
        Family = MiniGameFamily.Racing,
        Build = Build,
        Background = Background,
        Picture = () => [(RacingArt.Coin, 20, 4), (RacingArt.Coin, 6, 5), (Hero, 9, 16)],
        Plastic = Color.FromHex("#3FD7FF"),
        Prompt = new("game.blob.prompt", HintIcons.Left, HintIcons.Up, HintIcons.Down, HintIcons.Right),
        NameKey = "game.blob.name",
        // As quick to learn as the ghost: about three wins of candy, or three advertisements.
        Price = 350,
        Advertisements = 3,
    };

    /// <summary>Where the blob starts: the rink's bottom-left corner, which no coin path reaches.</summary>
    private static readonly Vector2 s_start = new(-0.8f, -0.6f);

    private const float CoinLife = 4f;

    /// <summary>Seconds between two coins from one spawner.</summary>
    private const float SpawnMin = 2f;
    private const float SpawnMax = 3f;

    // Two spawners bring a coin every 1.25 s on average, two at the start, and a coin waits 4 s. The blob crosses
    // the rink in about a second, so a scripted player takes nearly every coin: 15 in 17 to 20 s over four
    // seeds; a person who looks every 0.25 to 0.4 s and turns where it foresaw, about the same (17.3 to 19.5 s over
    // sixteen seeds). A blind masher makes 15 in 71 s or more alone, and had at most 12 in sixteen duels against
    // rank 2. A rank-2 opponent scores every 2.6 to 3.4 s (3 on average: 15 points in about 45 s); rank 0 about
    // 67.5 s, rank 4 about 22.5 s, 3 s past the slowest person.
    private const float MinTime = 2.6f;
    private const float MaxTime = 3.4f;
    private const int ScoreToBeat = 15;

    private static void Build(MiniGameTemplate t)
    {
        t.Tune(MinTime, MaxTime, ScoreToBeat);
        AddRink(t);
        SceneObject coin = RacingCoins.Part(t, "Coin", CoinLife);
        RacingCoins.Path(t, "CoinsIce", coin, new Vector2(-0.85f, -0.3f), new Vector2(0.85f, 0.6f), SpawnMin, SpawnMax);
        RacingCoins.Path(t, "CoinsFront", coin, new Vector2(-0.3f, -0.62f), new Vector2(0.85f, -0.45f), SpawnMin, SpawnMax);
        Blob blob = AddBlob(t);
        Steering.BindArrows(t, blob.MoveUp, blob.MoveDown, blob.MoveRight, blob.MoveLeft);
    }

    private static Blob AddBlob(MiniGameTemplate t)
    {
        SceneObject obj = Steering.Floater(t, "Blob", Hero, s_squash, 0.2f, s_start, new Vector2(0.12f, 0.08f));
        obj.Transform.LocalScale = new Vector3(1.25f, 1.25f, 1.25f);
        return obj.Add<Blob>();
    }

    /// <summary>Snowbanks on all four sides hold the blob on the ice; cracks in the ice show it gliding.</summary>
    private static void AddRink(MiniGameTemplate t)
    {
        Color snow = PixelPalette.Get('w');
        const float bank = 0.1f;
        t.AddWall("BankTop", new Vector2(0f, MiniGameTemplate.HalfHeight - (bank / 2f)), new Vector2(2f, bank), snow);
        t.AddWall("BankBottom", new Vector2(0f, -MiniGameTemplate.HalfHeight + (bank / 2f)), new Vector2(2f, bank), snow);
        t.AddWall("BankLeft", new Vector2(-MiniGameTemplate.HalfWidth + (bank / 2f), 0f), new Vector2(bank, 1.6f), snow);
        t.AddWall("BankRight", new Vector2(MiniGameTemplate.HalfWidth - (bank / 2f), 0f), new Vector2(bank, 1.6f), snow);
        Steering.Scatter(t, "Crack", s_crack, 9, new Vector2(1.6f, 1.2f));
    }
}
