/*
 * Checks the reward card: a prize scaled by the challenger's rank, taken as it is or doubled by a
 * watched ad. The tests display the card, press a button or call WinCandy, and then run the world.
 * A payment changes the stored candy at once, while the total on the card counts up over
 * CountSeconds and the card hides after a further RestSeconds. Checks of the label or of the
 * closing therefore need world time, and checks of the stored amount do not.
 */
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Gameplay.Economy;
using CartridgeDuel.Gameplay.Overworld;
using CartridgeDuel.Gameplay.Publisher;

namespace CartridgeDuel.Game.Tests.Economy;

public sealed class EarnCoinTests
{
    /// <summary>
    /// Ranks 0 to 4 multiply by 0.5, 1, 1.5, 2 and 3, and fractions are dropped: 51 at rank 0 is
    /// 25.5 and pays 25, 99 at rank 2 is 148.5 and pays 148. A rank outside that range pays the
    /// base amount.
    /// </summary>
    [Theory]
    [InlineData(51, 0, 25)]
    [InlineData(99, 0, 49)]
    [InlineData(50, 1, 50)]
    [InlineData(99, 2, 148)]
    [InlineData(50, 2, 75)]
    [InlineData(99, 3, 198)]
    [InlineData(99, 4, 297)]
    [InlineData(70, 5, 70)]
    [InlineData(70, -1, 70)]
    public void The_challengers_rank_scales_the_base_amount(int baseAmount, int rank, int paid)
    {
        Assert.Equal(paid, EarnCoin.ScaleByRank(baseAmount, rank));
    }

    [Fact]
    public void A_watched_rewarded_ad_pays_double_with_the_candy_sound_and_closes_the_panel()
    {
        using var scene = new EconomyWorld(AdsMode.Simulated);
        scene.Data.SetCandy(10);
        var sounds = new List<string>();
        QuarnManager.instance!.soundManager!.effectPlayed.AddListener(sounds.Add);
        scene.Reward.Display();
        int won = scene.Reward.Candy;

        // The first town's waiting challenger stands right ahead of the start, so the avatar's probe targets it and its rank scales the prize.
        Character? avatar = scene.World.Scene.FindComponent<Player>()!.character;
        // Without a target the rank counts as 1, which leaves the base as it is. The base lies
        // between 50 and 99, so a rank 3 challenger gives a prize from 100 to 198.
        int rank = avatar != null && avatar.challengerTargeted != null ? avatar.challengerTargeted.rank : 1;
        Assert.InRange(won, EarnCoin.ScaleByRank(50, rank), EarnCoin.ScaleByRank(99, rank));
        Assert.Equal(won.ToString(), scene.Reward.nbCandy!.Text);

        scene.Reward.bReward!.Clicked.Invoke();
        // Long enough for the simulated ad to finish; the test of an unfinished ad stops after one
        // second.
        scene.FinishAd(5.1f);

        // The prize is paid twice on top of the 10 held: a prize of 60 ends at 130.
        Assert.Equal(10 + (2 * won), scene.Data.GetCandy());
        Assert.Contains("Candy", sounds);
        scene.World.RunSeconds(EarnCoin.CountSeconds + EarnCoin.RestSeconds + 0.1f);
        Assert.Equal(scene.Data.GetCandy().ToString(), scene.Reward.baCandy!.Text);
        Assert.False(scene.Reward.Object.IsSelfActive);
    }

    [Theory]
    [InlineData(AdsMode.Off, 0f)]
    [InlineData(AdsMode.Simulated, 1f)]
    public void An_unfinished_rewarded_ad_pays_nothing_and_leaves_the_panel_open(AdsMode ads, float watchedSeconds)
    {
        using var scene = new EconomyWorld(ads);
        scene.Reward.Display();

        scene.Reward.bReward!.Clicked.Invoke();
        scene.FinishAd(watchedSeconds);

        Assert.Equal(0, scene.Data.GetCandy());
        Assert.True(scene.Reward.Object.IsSelfActive);
        // The ad button must be there for another try, as nothing was paid.
        Assert.True(scene.Reward.bReward.Object.IsSelfActive);
    }

    [Fact]
    public void After_a_payment_take_it_stays_hidden_for_two_seconds_of_the_next_display_and_then_pays_once()
    {
        using var scene = new EconomyWorld();
        scene.Reward.Display();
        scene.Reward.WinCandy(1);
        int paid = scene.Data.GetCandy();
        scene.World.RunSeconds(EarnCoin.CountSeconds + EarnCoin.RestSeconds + 0.1f);

        scene.Reward.Display();
        // The two checks stand at 1.9 and 2.1 seconds, on either side of the two-second delay; the
        // ad button does not wait.
        scene.World.RunSeconds(1.9f);
        Assert.False(scene.Reward.bTakeIt!.Object.IsSelfActive);
        Assert.True(scene.Reward.bReward!.Object.IsSelfActive);
        scene.World.RunSeconds(0.2f);
        Assert.True(scene.Reward.bTakeIt.Object.IsSelfActive);

        scene.Reward.bTakeIt.Clicked.Invoke();
        scene.World.RunSeconds(EarnCoin.CountSeconds + EarnCoin.RestSeconds + 0.1f);

        // Candy now holds the second prize, and the first is already in `paid`, so the sum fails
        // if the second is paid twice.
        Assert.Equal(paid + scene.Reward.Candy, scene.Data.GetCandy());
        Assert.False(scene.Reward.Object.IsSelfActive);
        Assert.False(scene.Reward.bTakeIt.Object.IsSelfActive);
    }

    [Fact]
    public void The_total_opens_at_the_candy_held_after_a_purchase_then_counts_up_to_the_new_total_once()
    {
        using var scene = new EconomyWorld();
        scene.Data.SetCandy(212);
        scene.Reward.Display();
        scene.Reward.WinCandy(1);
        scene.World.RunSeconds(EarnCoin.CountSeconds + EarnCoin.RestSeconds + 0.1f);

        // A purchase of 200 between two rewards: the card must not show the total of the last payment.
        scene.Data.SetCandy(scene.Data.GetCandy() - 200);
        // With a first prize of 60 the payment ends at 272, and the purchase leaves 72, which the
        // card has to open with.
        int held = scene.Data.GetCandy();
        scene.Reward.Display();
        Assert.Equal(held.ToString(), scene.Reward.baCandy!.Text);

        scene.Reward.bReward!.Clicked.Invoke();
        scene.Reward.WinCandy(1);
        // Ignored, because the count from the first call is still running; `total` therefore holds
        // the prize once.
        scene.Reward.WinCandy(1);
        int total = held + scene.Reward.Candy;
        Assert.Equal(total, scene.Data.GetCandy());
        Assert.Equal(held.ToString(), scene.Reward.baCandy.Text);
        Assert.False(scene.Reward.bReward.Object.IsSelfActive, "a second press while counting would pay twice");

        scene.World.RunSeconds(EarnCoin.CountSeconds / 2f);
        // Both ends are left out, to show that the label is on its way. The smallest prize is 25,
        // so there is always a number in between.
        Assert.InRange(int.Parse(scene.Reward.baCandy.Text), held + 1, total - 1);
        Assert.True(scene.Reward.Object.IsSelfActive);
        // The extra 0.05 seconds pass the end of the count but stay within the rest, when the full
        // total is shown.
        scene.World.RunSeconds((EarnCoin.CountSeconds / 2f) + 0.05f);
        Assert.Equal(total.ToString(), scene.Reward.baCandy.Text);
        scene.World.RunSeconds(EarnCoin.RestSeconds);
        Assert.False(scene.Reward.Object.IsSelfActive);
    }

    [Fact]
    public void A_reward_offered_again_after_a_restart_shows_the_candy_held()
    {
        var store = new Engine.Storage.MemorySettingsStore();
        // Disposing the first world before the second is built plays the restart: only the store
        // carries the candy and the pending reward over.
        using (var first = new EconomyWorld(AdsMode.Off, store))
        {
            first.Data.SetCandy(1658);
            first.Data.SetPendingCandy(40);
        }

        using var second = new EconomyWorld(AdsMode.Off, store);
        second.Reward.OfferPending();

        Assert.True(second.Reward.Object.IsSelfActive);
        // The pending 40 is shown as the prize and is not yet part of the total.
        Assert.Equal("1658", second.Reward.baCandy!.Text);
        Assert.Equal("40", second.Reward.nbCandy!.Text);
    }
}
