using CartridgeDuel.Engine.Input;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Economy;
using CartridgeDuel.Gameplay.Overworld;

namespace CartridgeDuel.Desktop.Tests.Input;

using Game = CartridgeDuel.Gameplay.Core.Game;

/// <summary>
/// The first town from the home screen to the bus stop with keys alone, on the keyboard and on a gamepad, as a new
/// player led by the marker: three won duels with their forecast and reward, the game selection and the roulette at
/// level 2, a purchase in the shop, then the bus stop.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class KeyOnlyPlayTests
{
    // Game seconds: the marker-led walk and duels take about a minute; losses and the shop add some.
    private const float Limit = 600f;

    // An attentive player's press of button one, in frames (0.15 s).
    private const int PressFrames = 9;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_town_is_played_from_the_home_screen_to_the_bus_stop_with_keys_alone(bool gamepad)
    {
        using var app = new KeyPlayer(7, gamepad);
        var play = new Run(app);
        Assert.True(app.WaitFor(() => app.Focus.ConfirmTarget() == app.Game.menuHome!.bPlay, 2f), "开始 is not the home screen's default");
        app.Tap(app.Confirm);
        Assert.True(app.WaitFor(() => app.Game.state == Game.States.Playing, 2f), "开始 did not start");

        while (app.Game.state == Game.States.Playing && app.World.Time.Time < Limit)
        {
            play.Frame();
        }

        Assert.True(app.Game.state == Game.States.Win, $"still {app.Game.state} after {app.World.Time.Time:0} s; did: {string.Join(", ", play.Done)}");
        Assert.Equal(["advertisement", "bus stop", "doubled", "forecast", "purchase", "reward", "roulette", "won 3"], play.Done);
        Assert.False(app.Log.Contains("Exception"), string.Join("\n", app.Log.Lines));
    }

    /// <summary>One frame's choice of keys, by what is on screen.</summary>
    private sealed class Run(KeyPlayer app)
    {
        private readonly HashSet<Challenger> _beaten = new();
        private int _frames;

        public SortedSet<string> Done { get; } = new();

        public void Frame()
        {
            _frames++;
            var hud = app.Hud;
            UnlockPrevision forecast = hud.menuCoin!.unlockPrevision!;
            EarnCoin reward = hud.menuCoin.earnCoin!;
            RouletteUi roulette = hud.rouletteUi!;
            if (app.Ads.IsInterstitialOrRewardedVisible())
            {
                // Escape closes an advertisement once its 关闭 shows; before that it does nothing.
                Done.Add("advertisement");
                app.ReleaseAll();
                app.Tap(Key.Escape);
            }
            else if (hud.menuSelectGame!.Object.IsActiveInHierarchy)
            {
                Choose();
            }
            else if (KeyPlayer.Shown(roulette.bStop) || KeyPlayer.Shown(roulette.bValidate))
            {
                // The belt runs a moment before the stop, as a player watches it.
                app.ReleaseAll();
                app.WaitFor(() => false, 0.5f);
                Done.Add("roulette");
                app.Tap(app.Confirm);
            }
            else if (forecast.Object.IsActiveInHierarchy)
            {
                Done.Add("forecast");
                PressWhenShown(forecast.bNoThx);
            }
            else if (reward.Object.IsActiveInHierarchy)
            {
                Reward(reward);
            }
            else if (app.Game.miniGame != null && app.Game.miniGame.Object.IsActiveInHierarchy)
            {
                Duel();
            }
            else if (app.Player.IsControllable && app.Game.miniGame == null)
            {
                Roam();
            }
            else
            {
                app.ReleaseAll();
                app.Step();
            }
        }

        private void Choose()
        {
            app.ReleaseAll();
            MenuSelectGame selection = app.Hud.menuSelectGame!;
            Button? wheel = selection.bRoulette;
            if (!Done.Contains("roulette") && KeyPlayer.Shown(wheel))
            {
                // Down the cartridges to 转盘, under them.
                for (int i = 0; i < 10 && app.Focus.Focused != wheel; i++)
                {
                    app.Tap(Key.Down);
                }

                Assert.Same(wheel, app.Focus.Focused);
            }

            Assert.True(app.WaitFor(() => app.Focus.ConfirmTarget() != null, 2f), "the game selection has no default");
            app.Tap(app.Confirm);
        }

        /// <summary>The second reward is doubled by its advertisement (the arrow up to 双倍, the confirm key), so that a game in the shop is affordable; the others taken.</summary>
        private void Reward(EarnCoin reward)
        {
            if (_beaten.Count == 2 && !Done.Contains("doubled") && KeyPlayer.Shown(reward.bTakeIt))
            {
                app.ReleaseAll();
                app.Tap(Key.Up);
                app.Tap(Key.Up);
                Assert.Same(reward.bReward, app.Focus.Focused);
                app.Tap(app.Confirm);
                Done.Add("doubled");
                return;
            }

            Done.Add("reward");
            PressWhenShown(reward.bTakeIt);
        }

        private void PressWhenShown(Button? button)
        {
            app.ReleaseAll();
            if (!KeyPlayer.Shown(button))
            {
                app.Step();
                return;
            }

            Assert.Same(button, app.Focus.ConfirmTarget());
            app.Tap(app.Confirm);
        }

        private void Duel()
        {
            app.Hold(app.Keys.DragForward, false);
            app.Hold(app.Keys.DragLeft, false);
            app.Hold(app.Keys.DragRight, false);
            app.Hold(Key.Z, _frames % PressFrames == 0);
            int level = app.Data.GetLevel();
            Challenger? foe = app.Player.character!.challengerTargeted;
            app.Step();
            if (app.Data.GetLevel() > level && foe != null && _beaten.Add(foe))
            {
                Done.Add("won " + _beaten.Count);
                Done.Remove("won " + (_beaten.Count - 1));
            }
        }

        private void Roam()
        {
            if (app.Marker.PointsToBusStop)
            {
                if (!Done.Contains("purchase"))
                {
                    Shop();
                    return;
                }

                Done.Add("bus stop");
                app.SteerTowards(app.Game.map!.Object.FindInChildren<TownExit>()!.Transform.Position);
                return;
            }

            Challenger? target = app.Player.character!.challengerTargeted;
            if (KeyPlayer.Shown(app.Hud.bFight) && target != null && ReferenceEquals(target, app.Marker.Target ?? target))
            {
                app.ReleaseAll();
                app.Tap(app.Confirm);
                return;
            }

            if (app.Marker.Target == null)
            {
                app.ReleaseAll();
                app.Step();
                return;
            }

            app.SteerTowards(app.Marker.Target.Transform.Position);
        }

        /// <summary>The arrows take the focus to 小店, the confirm key opens the shop and buys the offer in view; Escape closes it.</summary>
        private void Shop()
        {
            app.ReleaseAll();
            MenuShop shop = app.Hud.menuShop!;
            for (int i = 0; i < 8 && app.Focus.Focused != app.Hud.bShopRaccourci; i++)
            {
                app.Tap(Key.Right);
            }

            Assert.Same(app.Hud.bShopRaccourci, app.Focus.Focused);
            app.Tap(app.Confirm);
            Assert.True(app.WaitFor(() => shop.Object.IsActiveInHierarchy && shop.TakesPresses, 3f), "the shop did not open");
            app.WaitFor(() => false, 1.5f);
            int games = app.Data.GetGames().Count;
            int candy = app.Data.GetCandy();
            app.Tap(app.Confirm);
            app.WaitFor(() => false, 1f);
            if (app.Data.GetGames().Count == games)
            {
                // Too dear for the candy won so far: up to the offer's advertisement button, pressed until it pays
                // (each advertisement takes the focus; back on the shop it rests on the default again).
                for (int i = 0; i < 8 && app.Data.GetGames().Count == games; i++)
                {
                    if (app.Focus.Focused?.Object.Name != "bReward")
                    {
                        app.Tap(Key.Up);
                    }

                    Assert.Equal("bReward", app.Focus.Focused?.Object.Name);
                    app.Tap(app.Confirm);
                    Assert.True(app.WaitFor(() => !app.Ads.IsInterstitialOrRewardedVisible(), 30f), "the advertisement never ended");
                    app.WaitFor(() => false, 0.5f);
                }
            }

            Assert.True(app.Data.GetGames().Count > games, $"nothing bought with {candy} candy");
            Done.Add("purchase");
            app.Tap(Key.Escape);
            Assert.True(app.WaitFor(() => !shop.Object.IsActiveInHierarchy, 2f), "Escape did not close the shop");
        }
    }
}
