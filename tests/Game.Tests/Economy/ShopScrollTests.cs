/*
 * Checks scrolling on two levels: OfferScroll's arithmetic is given positions directly, while the
 * other tests drag or press in a real shop of four offers. Tests that wait for the row to settle
 * run a little longer than MenuShop.ScrollSeconds before reading its place.
 */
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Gameplay.Economy;

namespace CartridgeDuel.Game.Tests.Economy;

/// <summary>The shop's row of offers always comes to rest on a whole offer, however it is moved.</summary>
public sealed class ShopScrollTests
{
    /// <summary>Four offers (step 1/3); positions given in offers.</summary>
    [Theory]
    [InlineData(0f, 1, 1)]
    [InlineData(0f, -1, 0)]
    [InlineData(0.4f, 1, 1)]
    [InlineData(0.6f, 1, 1)]
    [InlineData(0.6f, -1, 0)]
    [InlineData(1.5f, -1, 1)]
    [InlineData(1.99f, 1, 3)]
    [InlineData(2.01f, -1, 1)]
    [InlineData(3f, 1, 3)]
    [InlineData(3.3f, -1, 3)]
    public void Next_and_back_go_to_the_next_whole_offer_that_way_and_stay_in_the_row(float offers, int direction, int expected)
    {
        // A position very near an offer counts as being on it: 1.99 forward gives 3, not 2, and
        // 2.01 back gives 1. From 3.3, past the end, back gives the last offer, 3.
        const float step = 1f / 3f;
        Assert.Equal(expected, OfferScroll.Next(offers * step, step, 4, direction));
    }

    [Theory]
    [InlineData(1.4f, 0f, 1)]
    [InlineData(1.6f, 0f, 2)]
    [InlineData(1.2f, 1.5f, 2)]
    [InlineData(1.2f, -3f, 0)]
    [InlineData(2.8f, 3f, 3)]
    [InlineData(-0.3f, 0f, 0)]
    public void A_let_go_drag_rests_on_the_nearest_offer_a_flick_carrying_it_on(float offers, float offersPerSecond, int expected)
    {
        // Speed can outweigh nearness: 1.2 is nearest to 1, yet 1.5 offers a second carries it to
        // 2 and -3 takes it back to 0. The result stays within 0 to 3.
        const float step = 1f / 3f;
        Assert.Equal(expected, OfferScroll.Released(offers * step, offersPerSecond * step, step, 4));
    }

    [Theory]
    [InlineData(-120f, 30, 0)]
    [InlineData(-420f, 30, 1)]
    [InlineData(-160f, 4, 1)]
    public void A_drag_in_the_shop_snaps_to_a_whole_offer_when_let_go(float dx, int frames, int rests)
    {
        using ShopWorld shop = FourOffers();

        shop.Drag(dx, frames);
        // The row must still be off its resting place here, or the snap would not be shown to
        // happen.
        Assert.NotEqual(rests, shop.OffersScrolled());
        shop.World.RunSeconds(MenuShop.ScrollSeconds + 0.1f);

        Assert.Equal(rests, shop.OffersScrolled(), 3);
    }

    [Fact]
    public void A_fast_second_tap_on_next_goes_one_offer_further_and_back_from_half_way_returns_to_the_whole_one()
    {
        using ShopWorld shop = FourOffers();

        shop.Shop.Next();
        shop.World.Step(WorldRunning.DefaultDelta);
        shop.World.Step(WorldRunning.DefaultDelta);
        Assert.InRange(shop.OffersScrolled(), 0.01f, 0.99f);
        // Pressed while the row is still short of offer 1. The second press counts from where the
        // first was heading, so the row ends on 2.
        shop.Shop.Next();
        shop.World.RunSeconds(MenuShop.ScrollSeconds + 0.1f);
        Assert.Equal(2f, shop.OffersScrolled(), 3);

        // As a drag would leave it: half-way between the second and third offers.
        shop.Shop.ScrollRect!.NormalizedPosition = new System.Numerics.Vector2(1.5f * shop.Shop.ScrollRatio(), 0f);
        shop.Shop.Prev();
        shop.World.RunSeconds(MenuShop.ScrollSeconds + 0.1f);
        Assert.Equal(1f, shop.OffersScrolled(), 3);
    }

    [Fact]
    public void The_shop_opens_again_on_its_first_offer_from_its_first_frame()
    {
        using ShopWorld shop = FourOffers();
        shop.Shop.Next();
        shop.Shop.Next();
        // Moves the row off the first offer, so that a position kept over the closing would show.
        shop.World.RunSeconds(MenuShop.ScrollSeconds + 0.1f);
        shop.Close();

        shop.Shop.Display();
        // Read before any step as well as after one, so a single frame at the old position is
        // caught.
        Assert.Equal(0f, shop.OffersScrolled(), 3);
        shop.World.Step(WorldRunning.DefaultDelta);
        Assert.Equal(0f, shop.OffersScrolled(), 3);
        Assert.Equal(0, shop.Shop.ShownOffer);
    }

    private static ShopWorld FourOffers()
    {
        // Only game 0 is owned, so all four entries are offered.
        var shop = new ShopWorld(Gameplay.Publisher.AdsMode.Off, null, ShopWorld.Entry(1), ShopWorld.Entry(2), ShopWorld.Entry(3), ShopWorld.Entry(4));
        shop.Data.SetGames([0]);
        return shop.Open();
    }
}
