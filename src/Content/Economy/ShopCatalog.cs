using CartridgeDuel.Content.MiniGames;
using CartridgeDuel.Gameplay.Economy;

namespace CartridgeDuel.Content.Economy;

/// <summary>The shop's catalog, read from the mini-game library: every game it hands out, in number order, with its name, price and advertisements.</summary>
public static class ShopCatalog
{
    public static List<GameShop> Build()
    {
        var list = new List<GameShop>();
        foreach (MiniGameEntry entry in MiniGameCatalog.Entries)
        {
            if (entry.Offered)
            {
                list.Add(new GameShop { nameOfGame = entry.NameKey, nbGame = entry.Number, price = entry.Price, nbRewardToUnlock = entry.Advertisements });
            }
        }

        return list;
    }
}
