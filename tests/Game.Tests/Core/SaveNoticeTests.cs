/*
 * Checks that a player is told when progress can't be stored. FillingDiskStore is switched to full
 * before or after start-up, and the test follows the notice from appearing to hiding while play
 * goes on.
 */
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
        // A store that is full from the start must raise the notice during start-up, before any
        // tap.
        Assert.Equal(fullFromTheStart, notice.notice!.IsActiveInHierarchy);
        app.Tap(app.Game.menuHome!.bPlay);
        Assert.Equal(Game.States.Playing, app.Game.state);

        store.Full = true;
        app.Wait(1f);
        Assert.True(notice.notice.IsActiveInHierarchy);
        Assert.Equal(SaveNotice.Text, notice.notice.FindInChildren<Engine.UI.TextLabel>()!.Text);

        // The store is still full here, so the notice must hide by itself and stay hidden, with
        // one log line for the whole run.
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
}
