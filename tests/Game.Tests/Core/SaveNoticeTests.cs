/*
 * Checks the two messages of SaveNotice: `notice`, raised when the store cannot save, and
 * `setAsideNotice`, raised when the save file could not be opened at start-up. The tests play
 * through a TouchPlayer over a store that can be switched to full, over a working store or over an
 * SQLite file. They let time pass with Wait to see a message come and go, and count log lines to
 * see that a failure is told once.
 */
using CartridgeDuel.Game.Tests.Scenarios;
using CartridgeDuel.Game.Tests.Support;
using CartridgeDuel.Gameplay.Core;

namespace CartridgeDuel.Game.Tests.Core;

using Game = CartridgeDuel.Gameplay.Core.Game;

public sealed class SaveNoticeTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_store_that_cannot_save_is_told_once_on_screen_and_the_game_plays_on(bool fullFromTheStart)
    {
        var store = new FillingDiskStore { Full = fullFromTheStart };
        using var app = new TouchPlayer(5, store);
        SaveNotice notice = app.World.Scene.FindComponent<SaveNotice>()!;
        Assert.Equal(fullFromTheStart, notice.notice!.IsActiveInHierarchy);
        app.Tap(app.Game.menuHome!.bPlay);
        Assert.Equal(Game.States.Playing, app.Game.state);

        // When the store was full from the start this changes nothing, and the notice raised at
        // start-up must still be up a second later. Otherwise saving begins to fail only here.
        store.Full = true;
        app.Wait(1f);
        Assert.True(notice.notice.IsActiveInHierarchy);
        Assert.Equal("无法记录进度", notice.notice.FindInChildren<Engine.UI.TextLabel>()!.Text);

        app.Wait(7f);
        Assert.False(notice.notice.IsActiveInHierarchy);
        Assert.Single(app.Log.Lines, l => l.Contains("progress cannot be saved", StringComparison.Ordinal));
    }

    [Fact]
    public void A_store_that_saves_never_shows_the_notice()
    {
        using var app = new TouchPlayer(5);
        app.Tap(app.Game.menuHome!.bPlay);
        app.Wait(1f);

        Assert.False(app.World.Scene.FindComponent<SaveNotice>()!.notice!.IsActiveInHierarchy);
    }

    [Fact]
    public void From_a_full_disk_a_win_and_a_purchase_change_the_values_in_memory_and_the_notice_shows_once()
    {
        var store = new FillingDiskStore();
        using var app = new TouchPlayer(5, store);
        // Filled after start-up, so the level and candy won below can live only in memory.
        store.Full = true;
        DuelRoad.WinAnyDuel(app);

        Assert.Equal(2, app.Data.GetLevel());
        int candy = app.Data.GetCandy();
        Assert.True(candy > 0);

        Gameplay.Economy.MenuShop shop = app.Hud.menuShop!;
        shop.Display();
        app.Wait(1.5f);
        Gameplay.Economy.CartContainer offer = shop.CartContainers[0];
        int nbGame = offer.Shown!.nbGame;
        // The price is added to what is held, so the offer can be paid whatever it costs and the
        // purchase must end at `candy` again: 40 held and a price of 200 make 240, then 40.
        app.Data.SetCandy(candy + Gameplay.Economy.CartContainer.Price(offer.Shown));
        offer.BBuy!.Clicked.Invoke();

        Assert.Contains(nbGame, app.Data.GetGames());
        Assert.Equal(candy, app.Data.GetCandy());
        Assert.True(offer.OwnedMark!.IsSelfActive);
        app.Wait(8f);
        // The win and the purchase both change saved values on the full store, yet the failure is
        // logged once.
        Assert.Single(app.Log.Lines, l => l.Contains("progress cannot be saved", StringComparison.Ordinal));
        Assert.False(app.World.Scene.FindComponent<SaveNotice>()!.notice!.IsActiveInHierarchy);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_damaged_save_set_aside_at_start_up_is_told_on_the_home_screen_for_a_few_seconds(bool damaged)
    {
        using var folder = new TempDirectory();
        if (damaged)
        {
            // An SQLite file begins with a fixed header, so 5000 '#' characters cannot be opened
            // as a database.
            File.WriteAllText(folder.SaveFile, new string('#', 5000));
        }

        using var store = new Engine.Storage.SqliteSettingsStore(folder.SaveFile, new Engine.Logging.Logger());
        // The inner block ends the app first; the outer usings then close the store before the
        // folder goes, since an open database file can block the deletion on some systems.
        using (var app = new TouchPlayer(5, store))
        {
            Engine.Scene.SceneObject notice = app.World.Scene.FindComponent<SaveNotice>()!.setAsideNotice!;
            app.Wait(0.5f);
            Assert.Equal(damaged, notice.IsActiveInHierarchy);
            if (damaged)
            {
                Assert.Equal("进度无法打开，已重新开始", notice.FindInChildren<Engine.UI.TextLabel>()!.Text);
            }

            app.Wait(7f);
            Assert.False(notice.IsActiveInHierarchy);
            Assert.False(app.World.Scene.FindComponent<SaveNotice>()!.notice!.IsActiveInHierarchy);
        }
    }
}
