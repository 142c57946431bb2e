/*
 * Drives the shop of the built scene through ShopWorld: which games are offered, how candy and
 * advertisements unlock them, what is stored, and how the card opens and closes. Owned games,
 * candy and stored records are set before opening where a test needs them, because opening fills
 * the offers from that data over a number of frames. Presses go through the buttons' Clicked
 * events, except for the tap on the shade, which uses the pointer. Results are read from the
 * offers, the player's data and, once, a reopened save file.
 */
using System.Numerics;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Storage;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Game.Tests.Support;
using CartridgeDuel.Gameplay.Economy;
using CartridgeDuel.Gameplay.Publisher;

namespace CartridgeDuel.Game.Tests.Economy;

public sealed class ShopTests
{
    // Catalog 1, 2, 3; the buttons shown at scroll positions 0, 0.5 and 1 ("n" next, "b" back, "-" none).
    [Theory]
    [InlineData("0,1,2,3", "", "-", "-", "-")]
    [InlineData("0,1,2", "3", "-", "-", "-")]
    [InlineData("0,2", "1,3", "n", "-", "b")]
    [InlineData("0", "1,2,3", "n", "nb", "b")]
    public void The_shop_offers_the_games_not_owned_and_shows_the_scroll_buttons_that_lead_somewhere(string owned, string offered, string at0, string atHalf, string at1)
    {
        using var shop = new ShopWorld();
        shop.Data.SetGames(Numbers(owned));

        shop.Open();

        Assert.Equal(Numbers(offered), shop.OfferedGames());
        Assert.Equal(offered.Length == 0, shop.Shop.EmptyLine!.IsSelfActive);
        // With two offers, 0.5 lies between them and neither button shows. With three, 0.5 is the
        // middle offer and both buttons lead somewhere.
        Assert.Equal(at0, ButtonsAt(shop, 0f));
        Assert.Equal(atHalf, ButtonsAt(shop, 0.5f));
        Assert.Equal(at1, ButtonsAt(shop, 1f));
    }

    [Fact]
    public void A_refill_reuses_the_offers_in_order_and_destroys_those_left_over()
    {
        using var shop = new ShopWorld();
        shop.Open().Close();
        // Copied so that the old offers can still be checked once the refill has emptied the
        // shop's list.
        List<CartContainer> first = new(shop.Offers);

        shop.Data.SetGames([0, 1, 2, 3]);
        shop.Open();
        shop.World.Step(WorldRunning.DefaultDelta);

        Assert.Empty(shop.Offers);
        // The references are still held, but a destroyed offer compares equal to null; the step
        // above lets the destruction take effect.
        Assert.All(first, offer => Assert.True(offer == null));
        Assert.True(shop.Shop.EmptyLine!.IsSelfActive);
    }

    [Fact]
    public void Each_offer_has_its_own_view_and_stage_which_sleep_while_the_shop_is_closed()
    {
        using var shop = new ShopWorld();
        shop.Open();
        IReadOnlyList<CartContainer> offers = shop.Offers;

        Assert.Equal(3, offers.Select(o => o.RenderTextureShop).Distinct().Count());
        // The image must show the very target its own camera draws into; a shared target would put
        // the same picture on several offers.
        Assert.All(offers, o => Assert.Same(o.RenderTextureShop, o.ICartImage!.Target));
        Assert.All(offers, o => Assert.Same(o.RenderTextureShop, o.RenderCamera!.Target));
        // Stages at different places keep the models apart from one another.
        Assert.Equal(3, offers.Select(o => o.Stage!.Transform.Position).Distinct().Count());
        Assert.All(offers, o => Assert.Equal("Cartridge" + o.Shown!.nbGame + "(Clone)", o.TempCart!.Name));
        Assert.All(offers, o => Assert.Equal(Vector3.One, o.TempCart!.Transform.WorldScale));

        shop.Close();
        Assert.All(offers, o => Assert.False(o.Stage!.IsActiveInHierarchy));
        shop.Open();
        Assert.True(offers[0].Stage!.IsActiveInHierarchy);
    }

    [Fact]
    public void Only_the_offer_in_the_window_and_its_neighbours_draw_their_models()
    {
        using var shop = new ShopWorld(AdsMode.Off, null, ShopWorld.Entry(1), ShopWorld.Entry(2), ShopWorld.Entry(3));
        shop.Data.SetGames([0]);
        shop.Open();
        Assert.Equal([true, true, false], shop.Offers.Select(o => o.Stage!.IsActiveInHierarchy));

        // Reports the end of the row straight to the shop. Offer 2 is then in the window with
        // offer 1 as its only neighbour, so offer 0 goes to sleep.
        shop.Shop.OnScroll(new Vector2(1f, 0f));

        Assert.Equal([false, true, true], shop.Offers.Select(o => o.Stage!.IsActiveInHierarchy));
    }

    [Fact]
    public void Advertisements_fill_the_bar_and_the_third_unlocks_the_game_with_the_counter_left_at_two_of_three()
    {
        using var shop = new ShopWorld(AdsMode.Simulated, null, ShopWorld.Entry(2, ads: 3));
        shop.Open();
        CartContainer offer = shop.Offers[0];
        Assert.Equal("0/3", shop.Counter(offer));
        Assert.Equal(0f, shop.Bar(offer).Value);

        // The steps of WatchAd are written out here, so that the bar can be read while it is still
        // filling.
        offer.BReward!.Clicked.Invoke();
        shop.World.RunSeconds(5.1f);
        shop.Economy.Ads.Close();
        shop.World.Step(WorldRunning.DefaultDelta);
        Assert.Equal("1/3", shop.Counter(offer));
        shop.World.RunSeconds(0.2f);
        // The bar glides: after about 0.2 seconds it is between 0 and 1/3, and 0.4 seconds later
        // it has arrived.
        Assert.InRange(shop.Bar(offer).Value, 0.05f, 0.32f);
        shop.World.RunSeconds(0.4f);
        Assert.Equal(1f / 3f, shop.Bar(offer).Value, 3);

        shop.WatchAd(offer);
        shop.WatchAd(offer);

        Assert.Contains(2, shop.Data.GetGames());
        // The third advertisement hands over the game and hides both buttons without the label
        // going to 3/3. The stored count does reach 3, as ShopCutPointTests checks.
        Assert.Equal("2/3", shop.Counter(offer));
        Assert.False(offer.BReward.Object.IsSelfActive);
        Assert.False(offer.BBuy!.Object.IsSelfActive);
    }

    /// <summary>
    /// In the first row advertisements are off, and in the second the advertisement is closed after
    /// 2 of its 5 seconds.
    /// </summary>
    [Theory]
    [InlineData(AdsMode.Off, 0f)]
    [InlineData(AdsMode.Simulated, 2f)]
    public void An_advertisement_not_watched_to_its_end_changes_nothing(AdsMode ads, float watchedSeconds)
    {
        using var shop = new ShopWorld(ads, null, ShopWorld.Entry(2, ads: 3));
        shop.Open();
        CartContainer offer = shop.Offers[0];

        offer.BReward!.Clicked.Invoke();
        shop.Economy.FinishAd(watchedSeconds);

        Assert.Equal("0/3", shop.Counter(offer));
        // Not even a record with a count of zero is left behind.
        Assert.Empty(shop.Data.GetDataShop());
        Assert.DoesNotContain(2, shop.Data.GetGames());
    }

    [Theory]
    [InlineData(150, true, 0)]
    [InlineData(149, false, 149)]
    public void Buying_takes_the_price_only_when_the_candy_covers_it(int candy, bool bought, int candyLeft)
    {
        using var shop = new ShopWorld(AdsMode.Off, null, ShopWorld.Entry(1, price: 150));
        shop.Data.SetCandy(candy);
        shop.Open();
        CartContainer offer = shop.Offers[0];

        offer.BBuy!.Clicked.Invoke();
        // The second press must change nothing: a bought game is not charged again, and a refused
        // one is refused again with the 149 candy untouched.
        offer.BBuy.Clicked.Invoke();

        Assert.Equal(bought, shop.Data.GetGames().Contains(1));
        Assert.Equal(candyLeft, shop.Data.GetCandy());
        Assert.Equal(candyLeft.ToString(), shop.Shop.TCandy!.Text);
        Assert.Equal(!bought, offer.BBuy.Object.IsSelfActive);
        Assert.Equal(bought, offer.OwnedMark!.IsSelfActive);
    }

    [Fact]
    public void Pressing_a_price_the_candy_does_not_cover_shakes_it_and_says_so_briefly_then_shows_the_price_again()
    {
        using var shop = new ShopWorld(AdsMode.Off, null, ShopWorld.Entry(1, price: 150));
        shop.Data.SetCandy(149);
        shop.Open();
        CartContainer offer = shop.Offers[0];
        UiRect rect = offer.BBuy!.Get<UiRect>()!;
        // Kept to show that the shake moves the button sideways and later puts it back exactly
        // here.
        Vector2 rest = rect.Offset;

        offer.BBuy.Clicked.Invoke();
        shop.World.Step(WorldRunning.DefaultDelta);
        shop.World.Step(WorldRunning.DefaultDelta);

        // The text says that there is not enough candy.
        Assert.Equal("糖果不够", offer.TBuyCandy!.Text);
        Assert.NotEqual(rest.X, rect.Offset.X);
        Assert.Equal(149, shop.Data.GetCandy());
        shop.World.RunSeconds(CartContainer.RefusalSeconds + 0.1f);
        Assert.Equal("150", offer.TBuyCandy.Text);
        Assert.Equal(rest, rect.Offset);

        // Refused again and closed at once, so the reopened offer must show its price and not a
        // message left from before.
        offer.BBuy.Clicked.Invoke();
        shop.Close();
        shop.Open();
        Assert.Equal("150", shop.Offers[0].TBuyCandy!.Text);
    }

    [Fact]
    public void A_price_the_candy_does_not_cover_is_dimmed_and_brightens_when_it_does()
    {
        using var shop = new ShopWorld(AdsMode.Off, null, ShopWorld.Entry(1, price: 150), ShopWorld.Entry(2, price: 40));
        shop.Data.SetCandy(100);
        shop.Open();

        Assert.True(shop.Offers[0].BBuy!.Graphic!.Color.A < 1f);
        Assert.Equal(1f, shop.Offers[1].BBuy!.Graphic!.Color.A);
        shop.Data.SetCandy(200);
        // The candy changed while the shop was open; this weighs the prices against the new sum,
        // and 200 now covers 150.
        shop.Shop.RefreshWallet();
        Assert.Equal(1f, shop.Offers[0].BBuy!.Graphic!.Color.A);
    }

    [Fact]
    public void Entries_below_one_advertisement_or_below_zero_candy_count_as_one_and_free()
    {
        using var shop = new ShopWorld(AdsMode.Off, null, ShopWorld.Entry(1, price: -5, ads: 0));
        shop.Open();
        CartContainer offer = shop.Offers[0];
        Assert.Equal("0/1", shop.Counter(offer));
        Assert.Equal("0", offer.TBuyCandy!.Text);
        // A count left at 0 would make the bar's share 0 / 0, which is NaN.
        Assert.False(float.IsNaN(shop.Bar(offer).Value));

        offer.BBuy!.Clicked.Invoke();

        Assert.Contains(1, shop.Data.GetGames());
        // The price of -5 is taken as 0, so the purchase does not add 5 candy.
        Assert.Equal(0, shop.Data.GetCandy());
    }

    [Fact]
    public void Closing_and_reopening_after_buying_the_middle_offer_keeps_each_games_progress()
    {
        using var shop = new ShopWorld(AdsMode.Simulated, null, ShopWorld.Entry(1, ads: 5), ShopWorld.Entry(2, price: 10, ads: 5), ShopWorld.Entry(3, ads: 5));
        shop.Data.SetCandy(10);
        shop.Open();
        shop.WatchAd(shop.Offers[0]);
        shop.WatchAd(shop.Offers[2]);
        shop.WatchAd(shop.Offers[2]);
        shop.Offers[1].BBuy!.Clicked.Invoke();

        shop.Close();
        shop.Open();

        Assert.Equal([1, 3], shop.OfferedGames());
        Assert.Equal("1/5", shop.Counter(shop.Offers[0]));
        // Game 3 has moved from the third place to the second, and its two advertisements came
        // with it: progress belongs to the game number, not to the place in the row.
        Assert.Equal("2/5", shop.Counter(shop.Offers[1]));
    }

    [Fact]
    public void Saving_before_the_first_fill_ends_keeps_the_records_of_games_without_an_offer()
    {
        using var shop = new ShopWorld();
        // Game 9 is not in this catalog, so it never gets an offer, yet its record must survive
        // the save.
        shop.Data.SetDataShop([new DataContainer { nbGame = 3, Reward = 2 }, new DataContainer { nbGame = 9, Reward = 1 }]);

        shop.Shop.Display();
        // Closes 0.1 seconds into a fill for which Open allows 1.2.
        shop.World.RunSeconds(0.1f);
        shop.Close();

        List<DataContainer> stored = shop.Data.GetDataShop();
        Assert.Contains(stored, r => r.nbGame == 3 && r.Reward == 2);
        Assert.Contains(stored, r => r.nbGame == 9 && r.Reward == 1);
        Assert.DoesNotContain(stored, r => r.nbGame < 0);
    }

    [Fact]
    public void A_watched_advertisement_is_in_the_save_file_before_the_shop_closes()
    {
        using var folder = new TempDirectory();
        var store = new SqliteSettingsStore(folder.SaveFile, new Engine.Logging.Logger());
        using (var shop = new ShopWorld(AdsMode.Simulated, store, ShopWorld.Entry(2, ads: 3)))
        {
            shop.Open();
            // Close is not called after this, so the count must reach the file without it.
            shop.WatchAd(shop.Offers[0]);
        }

        store.Dispose();
        // A new store on the same file reads what was really written, not what the first one held
        // in memory.
        using var reopened = new SqliteSettingsStore(folder.SaveFile, new Engine.Logging.Logger());
        Assert.Equal("[{\"nbGame\":2,\"Reward\":1}]", reopened.GetString("SHOPDATA1"));
    }

    [Fact]
    public void Two_entries_of_one_game_share_its_first_stored_record()
    {
        using var shop = new ShopWorld(AdsMode.Simulated, null, ShopWorld.Entry(1, ads: 5), ShopWorld.Entry(1, ads: 5));
        // Both records are for game 1. Both offers use the first one, so an advertisement watched
        // on the second offer raises 2 to 3 and leaves the 4 alone.
        shop.Data.SetDataShop([new DataContainer { nbGame = 1, Reward = 2 }, new DataContainer { nbGame = 1, Reward = 4 }]);
        shop.Open();
        Assert.Equal("2/5", shop.Counter(shop.Offers[0]));
        Assert.Equal("2/5", shop.Counter(shop.Offers[1]));

        shop.WatchAd(shop.Offers[1]);
        shop.Close();

        List<DataContainer> stored = shop.Data.GetDataShop();
        Assert.Equal(3, stored[0].Reward);
        Assert.Equal(4, stored[1].Reward);
    }

    [Fact]
    public void A_second_opening_during_a_fill_makes_each_offer_once()
    {
        using var shop = new ShopWorld();
        shop.Shop.Display();
        shop.World.RunSeconds(0.1f);

        // Calls Display again while the first fill is running. Two fills working side by side
        // would leave more than three children in the content.
        shop.Open();

        Assert.Equal([1, 2, 3], shop.OfferedGames());
        Assert.Equal(3, shop.Shop.Content!.Transform.ChildCount);
    }

    [Fact]
    public void A_closing_card_takes_no_press_until_it_opens_again()
    {
        using var shop = new ShopWorld(AdsMode.Simulated, null, ShopWorld.Entry(1, price: 0));
        shop.Open();
        shop.Shop.CloseButton!.Clicked.Invoke();
        shop.Shop.CloseBackButton!.Clicked.Invoke();
        // The game is free, so candy cannot be the reason for refusal; only the closing card is.
        // No frame passes between these presses, so the block must take hold at once.
        shop.Offers[0].BBuy!.Clicked.Invoke();
        shop.World.RunSeconds(0.5f);

        Assert.DoesNotContain(1, shop.Data.GetGames());
        Assert.False(shop.Shop.Object.IsSelfActive);
        shop.Open();
        shop.Offers[0].BBuy!.Clicked.Invoke();
        Assert.Contains(1, shop.Data.GetGames());
    }

    [Fact]
    public void A_tap_on_the_shade_outside_the_card_closes_the_shop()
    {
        using var shop = new ShopWorld();
        shop.Open();
        // Half-way across the screen and 3% of its height from the edge, which is off the card.
        Vector2 outside = new(shop.World.Screen.Width * 0.5f, shop.World.Screen.Height * 0.03f);

        shop.World.Pointer.Down(outside);
        // A frame between down and up lets the press and the release be handled separately.
        shop.World.Step(WorldRunning.DefaultDelta);
        shop.World.Pointer.Up(outside);
        shop.World.RunSeconds(0.5f);

        Assert.False(shop.Shop.Object.IsSelfActive);
        // The shop's shortcut button is on show again once the card has gone.
        Assert.True(shop.Economy.Game.menuGame!.bShopRaccourci!.Object.IsSelfActive);
    }

    /// <summary>
    /// Gives the position to OnScroll without moving the row, then spells the visible buttons: "nb"
    /// for both, "-" for none.
    /// </summary>
    private static string ButtonsAt(ShopWorld shop, float x)
    {
        shop.Shop.OnScroll(new Vector2(x, 0f));
        string shown = (shop.Shop.NextButton!.Object.IsSelfActive ? "n" : "") + (shop.Shop.BackButton!.Object.IsSelfActive ? "b" : "");
        return shown.Length == 0 ? "-" : shown;
    }

    /// <summary>
    /// An empty list is handled first, because Split would return one empty item, which int.Parse
    /// rejects.
    /// </summary>
    private static List<int> Numbers(string csv) =>
        csv.Length == 0 ? new List<int>() : csv.Split(',').Select(int.Parse).ToList();
}
