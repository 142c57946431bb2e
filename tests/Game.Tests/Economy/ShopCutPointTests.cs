/*
 * Unlocks a game with candy, then with advertisements, on a SecondReaderStore over a temporary
 * save file. Each test notes Looks.Count just before the deciding press and judges only the looks
 * after it, the last of which must show the game owned. The shop is disposed first, then the
 * store, then the folder holding the file.
 */
using CartridgeDuel.Game.Tests.Support;
using CartridgeDuel.Gameplay.Publisher;

namespace CartridgeDuel.Game.Tests.Economy;

/// <summary>
/// A run killed at any write of an unlock leaves the file whole: a second reader looks at it after every write that
/// reaches it, and never finds the game without its price, the price without the game, or a full count without the game.
/// </summary>
public sealed class ShopCutPointTests
{
    private const int Price = 150;
    private const int Ads = 3;

    [Fact]
    public void Every_cut_point_of_a_candy_purchase_finds_the_game_owned_exactly_when_it_is_charged()
    {
        using var folder = new TempDirectory();
        // A look holds the values in the order of these keys: look[0] the games, look[1] the
        // candy.
        var store = new SecondReaderStore(folder.SaveFile, "GAMES1", "CANDY1");
        using (var shop = new ShopWorld(AdsMode.Off, store, ShopWorld.Entry(2, price: Price)))
        {
            shop.Data.SetCandy(200);
            shop.Open();
            int from = store.Looks.Count;
            shop.Offers[0].BBuy!.Clicked.Invoke();

            // Without a new look the loop below would pass without checking anything.
            Assert.True(store.Looks.Count > from, "the purchase reached the file in no write");
            foreach (string?[] look in store.Looks.Skip(from))
            {
                bool owned = Owns(look[0], 2);
                // 200 candy less the price of 150 leaves 50. Owned with 200, or not owned with 50,
                // is a half-written purchase and fails.
                Assert.True(owned ? look[1] == "50" : look[1] == "200", $"GAMES1 {look[0]} with CANDY1 {look[1]}");
            }

            Assert.True(Owns(store.Looks[^1][0], 2));
            Assert.True(shop.Offers[0].OwnedMark!.IsSelfActive);
        }

        store.Dispose();
    }

    [Fact]
    public void Every_cut_point_of_the_last_advertisement_finds_the_count_full_exactly_when_the_game_is_owned()
    {
        using var folder = new TempDirectory();
        var store = new SecondReaderStore(folder.SaveFile, "GAMES1", "SHOPDATA1");
        using (var shop = new ShopWorld(AdsMode.Simulated, store, ShopWorld.Entry(2, ads: Ads)))
        {
            shop.Open();
            // Two advertisements bring the stored count to 2 of 3, so the third one decides.
            shop.WatchAd(shop.Offers[0]);
            shop.WatchAd(shop.Offers[0]);
            int from = store.Looks.Count;
            shop.WatchAd(shop.Offers[0]);

            Assert.True(store.Looks.Count > from, "the last advertisement reached the file in no write");
            foreach (string?[] look in store.Looks.Skip(from))
            {
                bool full = look[1] == "[{\"nbGame\":2,\"Reward\":3}]";
                Assert.True(full || look[1] == "[{\"nbGame\":2,\"Reward\":2}]", "SHOPDATA1 " + look[1]);
                Assert.Equal(full, Owns(look[0], 2));
            }

            Assert.True(Owns(store.Looks[^1][0], 2));
        }

        store.Dispose();
    }

    /// <summary>
    /// A missing or unreadable list counts as not owned.
    /// </summary>
    private static bool Owns(string? games, int nbGame) =>
        games != null && Gameplay.Foundation.GameJson.TryRead(games, out List<int>? list) && list!.Contains(nbGame);
}
