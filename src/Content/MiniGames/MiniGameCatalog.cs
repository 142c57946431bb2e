using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Resources;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Economy;

namespace CartridgeDuel.Content.MiniGames;

/// <summary>
/// Registers the mini-game templates "MiniGames/MiniGame" + n, their cartridge models "Cartidges/Cartridge" + n and
/// pictures "CartridgesImg/Cartridge" + n and "GameImgs/MiniGameImg" + n. Every template's camera draws into
/// <paramref name="screen"/>, the console's screen. Everything is built on first load.
/// </summary>
public static class MiniGameCatalog
{
    // Shop prices: a win pays 50-99 candy at rank 1 and 75-148 at rank 2 (twice that with the advertisement), so
    // a game costs two to four wins, dearer as the numbers go up; the advertisements are the slow free way.
    private static readonly GameEntry[] s_games =
    {
        new(TapGame.Build, TapGame.Picture, Color.FromHex("#FF6FD8"), new ShopData("大力连打", 0, 1)),
        new(JumpGame.Build, JumpGame.Picture, Color.FromHex("#FF9A1F"), new ShopData("牛仔跳跳", 150, 2)),
        new(ShipGame.Build, ShipGame.Picture, Color.FromHex("#3A6BFF"), new ShopData("太空飞船", 200, 3)),
        new(SnakeGame.Build, SnakeGame.Picture, Color.FromHex("#4CD964"), new ShopData("贪吃蛇", 250, 3)),
    };

    public static int Count => s_games.Length;

    /// <summary>The shop's catalog: every game but game 0, which every player owns from the start, in number order.</summary>
    public static List<GameShop> ShopList()
    {
        var list = new List<GameShop>();
        for (int i = 1; i < s_games.Length; i++)
        {
            ShopData shop = s_games[i].Shop;
            list.Add(new GameShop { nameOfGame = shop.Name, nbGame = i, price = shop.Price, nbRewardToUnlock = shop.Ads });
        }

        return list;
    }

    public static void Register(World world, ResourceRegistry registry, RenderTarget screen)
    {
        for (int i = 0; i < s_games.Length; i++)
        {
            int number = i;
            GameEntry entry = s_games[i];
            var gamePicture = new Lazy<Sprite>(() => entry.Picture());
            var cartPicture = new Lazy<Sprite>(() => CartridgeArt.Picture(number, entry.Plastic, gamePicture.Value));
            registry.RegisterLazy("MiniGames/MiniGame" + number, () => entry.Build(world, screen));
            registry.RegisterLazy("GameImgs/MiniGameImg" + number, () => gamePicture.Value);
            registry.RegisterLazy("CartridgesImg/Cartridge" + number, () => cartPicture.Value);
            registry.RegisterLazy("Cartidges/Cartridge" + number, () => CartridgeArt.Model(world, number, entry.Plastic, cartPicture.Value));
        }
    }

    private sealed record GameEntry(Func<World, RenderTarget, SceneObject> Build, Func<Sprite> Picture, Color Plastic, ShopData Shop);

    /// <summary>The game's title in the shop, its price in candy and the advertisements that unlock it.</summary>
    private sealed record ShopData(string Name, int Price, int Ads);
}
