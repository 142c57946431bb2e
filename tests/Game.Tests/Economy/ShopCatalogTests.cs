using CartridgeDuel.Content.MiniGames;
using CartridgeDuel.Gameplay.Economy;

namespace CartridgeDuel.Game.Tests.Economy;

public sealed class ShopCatalogTests
{
    [Fact]
    public void The_shop_lists_every_game_but_the_first_once_with_a_name_a_price_and_at_least_one_advertisement()
    {
        List<GameShop> list = MiniGameCatalog.ShopList();

        Assert.Equal(Enumerable.Range(1, MiniGameCatalog.Count - 1), list.Select(g => g.nbGame).Order());
        Assert.Equal(list.Count, list.Select(g => g.nbGame).Distinct().Count());
        Assert.All(list, g => Assert.False(string.IsNullOrWhiteSpace(g.nameOfGame)));
        Assert.All(list, g => Assert.True(g.price >= 0, g.nameOfGame));
        Assert.All(list, g => Assert.True(g.nbRewardToUnlock >= 1, g.nameOfGame));
    }

    [Fact]
    public void The_scene_shop_holds_the_catalogs_list_and_each_number_has_a_cartridge()
    {
        using var world = new EconomyWorld();
        MenuShop shop = world.Game.menuGame!.menuShop!;
        Gameplay.Core.ResourcesManager resources = world.World.Scene.FindComponent<Gameplay.Core.ResourcesManager>()!;

        Assert.Equal(MiniGameCatalog.ShopList().Select(g => g.nbGame), shop.ListOfGameInShop.Select(g => g.nbGame));
        Assert.All(shop.ListOfGameInShop, g => Assert.True(g.nbGame < resources.numberCartObj && g.nbGame < resources.numberCartSprite));
    }
}
