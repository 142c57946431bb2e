using CartridgeDuel.Engine.Rendering;

namespace CartridgeDuel.Content.MiniGames;

/// <summary>Pictures the steering and jumping games share: the coin they chase and its sparkle.</summary>
public static class RacingArt
{
    public static readonly Sprite Coin = PixelArt.Paint("RacingCoin", new[]
    {
        "..yyy..", ".yywyy.", "yywyyyo", "yywyyyo", "yyyyyyo", ".yyyoo.", "..ooo..",
    });

    public static readonly Sprite Sparkle = PixelArt.Paint("RacingSparkle", new[]
    {
        "...w...", ".y.w.y.", "..wyw..", "wwyyyww", "..wyw..", ".y.w.y.", "...w...",
    });
}
