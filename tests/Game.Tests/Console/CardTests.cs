/*
 * Drives the cards over the town through a TouchPlayer: how they open, close and give way to each
 * other, and what Escape does with a card, an advertisement or nothing open. Tests set in the town
 * start from Playing(), which presses play on the home screen; those about the home screen or
 * advertisements build their own TouchPlayer. Waits are part of the checks, because cards and
 * buttons take time to appear or shrink away and a result read too early would show the animation
 * halfway.
 */
using CartridgeDuel.Content.MiniGames;
using CartridgeDuel.Engine.Input;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Game.Tests.Support;
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.Core;
using CartridgeDuel.Gameplay.Economy;
using CartridgeDuel.Gameplay.Publisher;

namespace CartridgeDuel.Game.Tests.Console;

using Game = CartridgeDuel.Gameplay.Core.Game;

/// <summary>The cards over the town (bag, shop, settings, forecast, reward, selection) as a player opens and leaves them.</summary>
public sealed class CardTests
{
    [Fact]
    public void Leaving_for_home_with_the_bag_open_closes_it_and_play_starts_with_it_closed()
    {
        using TouchPlayer app = Playing();
        app.Tap(app.Hud.bBag);
        app.Wait(0.6f);
        SceneObject book = Book(app);
        Assert.True(book.IsActiveInHierarchy);

        app.Tap(app.Hud.bBack);
        Assert.Equal(Game.States.Home, app.Game.state);
        // The state is Home right after the tap, while the book gets 1.5 s to be put away before
        // it is checked.
        app.Wait(1.5f);
        Assert.False(book.IsActiveInHierarchy);
        Assert.True(app.Player.canFight);

        app.Tap(app.Game.menuHome!.bPlay);
        // Checked straight after the tap, with no wait: play must start with the bag button in
        // view and no close or page button left over from the bag that was open.
        Assert.True(app.Shown(app.Hud.bBag));
        Assert.False(app.Shown(app.Hud.bCloseBag));
        Assert.False(app.Shown(app.Hud.bTurnPage));
        Assert.False(book.IsActiveInHierarchy);
    }

    [Fact]
    public void Leaving_for_home_with_the_shop_open_closes_it()
    {
        using TouchPlayer app = Playing();
        app.Hud.menuShop!.Display();

        // Raises the click directly instead of tapping, so the test does not depend on the back
        // button being reachable by touch while the shop is open.
        app.Hud.bBack!.Clicked.Invoke();
        app.Wait(0.2f);

        Assert.Equal(Game.States.Home, app.Game.state);
        // Reads the shop's own active flag, so a hidden parent on the home screen is not enough to
        // pass.
        Assert.False(app.Hud.menuShop.Object.IsSelfActive);
    }

    /// <summary>
    /// At 0.1 s the shortcut is still shrinking and at 1 s it is gone; closing the bag must not
    /// restore it in either state.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f)]
    public void Closing_the_bag_never_shows_a_shop_shortcut_that_is_shrinking_or_gone(float secondsAfterSendingAway)
    {
        using TouchPlayer app = Playing();
        app.Hud.HideRaccourciShop(true);
        app.Wait(secondsAfterSendingAway);

        app.Hud.bBag!.Clicked.Invoke();
        app.Wait(0.2f);
        app.Tap(app.Hud.bCloseBag);
        app.Wait(1f);

        Assert.False(app.Shown(app.Hud.bShopRaccourci));
        Assert.True(app.Shown(app.Hud.bBag));

        // Brought back the usual way (a won duel's reward, the shop closing), it shows again.
        app.Hud.HideRaccourciShop(false);
        app.Wait(0.6f);
        Assert.True(app.Shown(app.Hud.bShopRaccourci));
    }

    /// <summary>
    /// The counterpart of the case above: opening the bag hides a shortcut that was in view, and
    /// closing it must restore that one.
    /// </summary>
    [Fact]
    public void Closing_the_bag_brings_back_a_shop_shortcut_that_was_there()
    {
        using TouchPlayer app = Playing();
        app.Tap(app.Hud.bBag);
        Assert.False(app.Shown(app.Hud.bShopRaccourci));

        app.Tap(app.Hud.bCloseBag);

        Assert.True(app.Shown(app.Hud.bShopRaccourci));
    }

    /// <summary>
    /// Pairs a card with whether Escape may close it. The names are the keys that Open switches on,
    /// and a name it does not know opens the selection menu, so a new card needs its own branch
    /// there.
    /// </summary>
    public static TheoryData<string, bool> EscapeCases => new()
    {
        { "settings", true },
        { "bag", true },
        { "shop", true },
        { "forecast with its no-thanks", true },
        { "forecast before its no-thanks", false },
        { "reward", false },
        { "selection", false },
    };

    [Theory]
    [MemberData(nameof(EscapeCases))]
    public void Escape_closes_the_topmost_card_a_player_may_close_and_only_that(string card, bool closes)
    {
        using TouchPlayer app = Playing();
        Func<bool> open = Open(app, card);
        // Without this check, a card that never opened would pass the cases that expect it to be
        // closed.
        Assert.True(open(), card + " did not open");

        app.PressKey(Key.Escape);

        // The shop shrinks away in 0.2 s before it goes.
        app.Wait(0.3f);

        // A card that may not be closed must still be open after the same wait, and in both cases
        // Escape must not have left the town.
        Assert.Equal(!closes, open());
        Assert.Equal(Game.States.Playing, app.Game.state);
        if (card == "forecast with its no-thanks")
        {
            // Escape has to do what the no-thanks button does; merely hiding the forecast would
            // skip the reward card.
            Assert.True(app.Hud.menuCoin!.earnCoin!.Object.IsActiveInHierarchy, "no-thanks leads to the reward");
        }
    }

    [Fact]
    public void Escape_over_the_settings_panel_closes_it_and_leaves_the_home_screen_as_it_was()
    {
        using var app = new TouchPlayer(3);
        SettingManager settings = app.World.Scene.FindComponent<SettingManager>()!;
        app.Tap(app.Game.menuHome!.bSetting);
        Assert.True(settings.IsShown);

        // PressKey returns whether the key found something to press. The first Escape goes to the
        // settings panel alone; only the second, with no card open, reaches the pause button.
        Assert.True(app.PressKey(Key.Escape));

        Assert.False(settings.IsShown);
        Assert.Equal(Game.States.Home, app.Game.state);
        Assert.True(app.PressKey(Key.Escape), "with no card open, the home screen pauses");
        Assert.True(app.World.Scene.FindComponent<PauseMenu>()!.IsOpen);
        Assert.Equal(Game.States.Home, app.Game.state);
    }

    [Fact]
    public void Escape_closes_an_advertisement_once_its_close_button_shows_and_not_before()
    {
        using var app = new TouchPlayer(3, ads: AdsMode.Simulated);
        AdsManager ads = app.World.Scene.FindComponent<AdsManager>()!;
        bool closed = false;
        Assert.True(ads.ShowInterstitial(() => closed = true, -1, force: true));
        app.Step();

        // Until the close button shows, the key must find nothing to press: the advertisement
        // stays, and the pause menu must not open in its place.
        Assert.False(app.PressKey(Key.Escape));
        Assert.True(ads.IsInterstitialOrRewardedVisible());
        Assert.False(app.World.Scene.FindComponent<PauseMenu>()!.IsOpen);

        // Waits for the delay the manager itself holds, so the test follows a change to it.
        // Closing by Escape must also run the callback given to ShowInterstitial.
        app.Wait(ads.interstitialCloseDelay);
        Assert.True(app.PressKey(Key.Escape));
        Assert.False(ads.IsInterstitialOrRewardedVisible());
        Assert.True(closed);
    }

    [Fact]
    public void Escape_with_no_card_open_pauses_instead_of_leaving_the_town()
    {
        using TouchPlayer app = Playing();
        PauseMenu pause = app.World.Scene.FindComponent<PauseMenu>()!;

        // Escape presses the pause button, then the card's 继续.
        Assert.True(app.PressKey(Key.Escape));
        Assert.True(pause.IsOpen);
        Assert.Equal(Game.States.Playing, app.Game.state);

        Assert.True(app.PressKey(Key.Escape));
        Assert.False(pause.IsOpen);
        Assert.Equal(Game.States.Playing, app.Game.state);
    }

    [Fact]
    public void After_a_free_unlock_only_the_free_button_reads_unlock_and_the_owned_mark_stands_where_the_advertisement_offer_was()
    {
        using TouchPlayer app = Playing();
        app.Data.NextLevel();
        UnlockPrevision forecast = app.Hud.menuCoin!.unlockPrevision!;
        forecast.Display();
        // The no-thanks button appears about two seconds after the forecast opens, so the wait
        // allows slightly more than that.
        Assert.True(app.WaitFor(() => app.Shown(forecast.bNoThx), 2.2f));

        Assert.Equal("解锁", forecast.tNoThx!.Text);
        Assert.False(app.Shown(forecast.bUnlock), "the game is owned: nothing is left to unlock with an advertisement");
        Assert.True(forecast.ownedMark!.IsActiveInHierarchy);
        Assert.Equal("解锁", Label(forecast.bNoThx!));
        // The game is already owned here, before any button is tapped, so the tap below only moves
        // on to the reward and must not start an advertisement.
        Assert.Contains(forecast.UnlockGames[0], app.Data.GetGames());

        app.Tap(forecast.bNoThx);
        Assert.False(app.World.Scene.FindComponent<AdsManager>()!.screen!.panel!.IsActiveInHierarchy);
        Assert.True(app.Hud.menuCoin.earnCoin!.Object.IsActiveInHierarchy);
    }

    [Fact]
    public void The_selection_menu_names_each_owned_game_under_its_picture()
    {
        using TouchPlayer app = Playing();
        // Added out of catalog order on purpose: the menu must list games as they were gained,
        // with entry 0 owned from the start, then 3, then 1.
        app.Data.AddGames(3);
        app.Data.AddGames(1);
        MenuSelectGame menu = app.Hud.menuSelectGame!;
        menu.Display();
        app.Step();

        var names = new List<string>();
        Transform content = menu.Content!.Transform;
        for (int i = 0; i < content.ChildCount; i++)
        {
            names.Add(content.GetChild(i).Object.Get<SelectGameButton>()!.title!.Text);
        }

        IReadOnlyList<MiniGameEntry> catalog = MiniGameCatalog.Entries;
        Engine.Localization.TextTable chinese = Gameplay.Foundation.ChineseTexts.Create();
        Assert.Equal([chinese.Get(catalog[0].NameKey), chinese.Get(catalog[3].NameKey), chinese.Get(catalog[1].NameKey)], names);
        // Guards against a pass where the expected and the shown names are both empty.
        Assert.All(names, n => Assert.False(string.IsNullOrEmpty(n)));
    }

    /// <summary>
    /// Returns a TouchPlayer in the town, in the Playing state. The caller owns it and must dispose
    /// it, as the tests do with using.
    /// </summary>
    private static TouchPlayer Playing()
    {
        var app = new TouchPlayer(3);
        app.Tap(app.Game.menuHome!.bPlay);
        Assert.Equal(Game.States.Playing, app.Game.state);

        // The HUD hears its buttons from its first frame on screen.
        app.Step();
        return app;
    }

    /// <summary>
    /// Falls back to the bag's own object when it has no child named "Book", so callers get an
    /// object to check either way.
    /// </summary>
    private static SceneObject Book(TouchPlayer app) =>
        app.Character.bag!.Bag!.Object.Transform.Find("Book")?.Object ?? app.Character.bag.Bag.Object;

    private static string Label(Button button) => button.Transform.Find("Label")!.Object.Get<TextLabel>()!.Text;

    /// <summary>Opens <paramref name="card"/> as the game does; the returned check says whether it is still open.</summary>
    private static Func<bool> Open(TouchPlayer app, string card)
    {
        MenuGame hud = app.Hud;
        UnlockPrevision forecast = hud.menuCoin!.unlockPrevision!;
        switch (card)
        {
            case "settings":
                SettingManager settings = app.World.Scene.FindComponent<SettingManager>()!;
                settings.Show();
                return () => settings.IsShown;
            case "bag":
                app.Tap(hud.bBag);
                return () => hud.IsBagOpen;
            case "shop":
                hud.menuShop!.Display();
                return () => hud.menuShop.Object.IsSelfActive;
            case "forecast with its no-thanks":
                forecast.Display();
                // Long enough for the no-thanks button to appear; the next case skips this wait,
                // and that is the only difference between the two.
                app.Wait(2.1f);
                return () => forecast.Object.IsSelfActive;
            case "forecast before its no-thanks":
                forecast.Display();
                return () => forecast.Object.IsSelfActive;
            case "reward":
                hud.menuCoin.earnCoin!.Display();
                app.Wait(2.1f);
                return () => hud.menuCoin.earnCoin.Object.IsSelfActive;
            // Takes "selection" and any name not listed above.
            default:
                hud.menuSelectGame!.Display();
                return () => hud.menuSelectGame.Object.IsSelfActive;
        }
    }
}
