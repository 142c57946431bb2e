/*
 * Compares the shop list of the built scene with MiniGameCatalog: the same game numbers in the
 * same order, each with the catalog's name key, price and advertisement count.
 */
using CartridgeDuel.Content.MiniGames;
using CartridgeDuel.Gameplay.Economy;

namespace CartridgeDuel.Game.Tests.Economy;

public sealed class ShopCatalogTests
{
    [Fact]
    public void The_scene_shop_sells_every_offered_library_game_once_with_its_name_price_and_advertisements()
    {
        using var world = new EconomyWorld();
        MenuShop shop = world.Game.menuGame!.menuShop!;
        Gameplay.Core.ResourcesManager resources = world.World.Scene.FindComponent<Gameplay.Core.ResourcesManager>()!;

        Assert.Equal(MiniGameCatalog.OfferedNumbers(), shop.ListOfGameInShop.Select(g => g.nbGame));
        Assert.DoesNotContain(shop.ListOfGameInShop, g => g.nbGame == 0);
        Assert.All(shop.ListOfGameInShop, g =>
        {
            MiniGameEntry entry = MiniGameCatalog.Get(g.nbGame);
            Assert.Equal((entry.NameKey, entry.Price, entry.Advertisements), (g.nameOfGame, g.price, g.nbRewardToUnlock));
            // Both counts are exclusive limits: with a count of 4, game 3 passes and game 4 fails.
            Assert.True(g.nbGame < resources.numberCartObj && g.nbGame < resources.numberCartSprite);
            Assert.True(g.price >= 0 && g.nbRewardToUnlock >= 1);
        });
    }
}
