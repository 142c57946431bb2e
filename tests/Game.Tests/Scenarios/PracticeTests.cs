/*
 * Plays practice runs from the bag and checks what they keep and what they must leave alone.
 * PracticeRoad does the steps on the screen, from cartridge and card to the run and its result,
 * while Road writes the values of the main game into one string to compare before and after. The
 * tests cover the best time and its storage, the keyboard, the bag's second page, and the clock.
 * Others leave a run early or try to start one at a moment when it must be refused.
 */
using CartridgeDuel.Engine.Input;
using CartridgeDuel.Engine.Logging;
using CartridgeDuel.Engine.Storage;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Game.Tests.Support;
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.Core;
using CartridgeDuel.Gameplay.Economy;
using CartridgeDuel.Gameplay.Overworld;

namespace CartridgeDuel.Game.Tests.Scenarios;

/// <summary>Practice runs from the bag: the best time kept once per run and only when quicker, and nothing of the road touched.</summary>
public sealed class PracticeTests
{
    /// <summary>
    /// Must be the key the game stores its practice records under, or the write counts below would
    /// look at the wrong entry.
    /// </summary>
    private const string RecordsKey = "RECORDS1";

    [Fact]
    public void Each_run_stores_its_time_in_one_write_at_the_end_only_when_quicker_and_leaves_the_road_as_it_was()
    {
        // Counts writes per key over a store in memory, so the test sees how often something was
        // saved as well as what.
        var store = new WriteCountingStore(new MemorySettingsStore());
        using var app = new TouchPlayer(7, store);
        var analytics = new RecordingAnalytics();
        app.World.AddService<Gameplay.Publisher.IAnalyticsSink>(analytics);
        app.Tap(app.Game.menuHome!.bPlay);
        var road = Road(app);
        // Drops the writes made by starting up and entering the town; from here on, a write to any
        // key counts against the runs.
        store.Clear();
        analytics.Lines.Clear();

        var seen = new List<(bool Record, int Ms, string Title, string Subline)>();
        // Seconds between taps: a first run, a slower one and a quicker one, which are the three
        // ways a time can compare with the best.
        foreach (float period in new[] { 0.25f, 0.4f, 0.15f })
        {
            int before = store.Writes.GetValueOrDefault(RecordsKey);
            PracticeRoad.StartFromBag(app, 0);
            // StartFromBag returns when play begins, so this catches a record written at the start
            // of a run.
            Assert.True(before == store.Writes.GetValueOrDefault(RecordsKey), "stored before the run was over");
            MenuPractice card = PracticeRoad.TapToTheEnd(app, period);
            PracticeRecord best = app.Data.GetPracticeRecord(0)!;
            seen.Add((card.title.Text == "新纪录!", best.ms, card.title.Text, card.subline.Text));
            app.Tap(card.bOk);
            Assert.True(app.Player.IsControllable);
            // Compared after each run, so a change is pinned to the run that made it.
            Assert.Equal(road, Road(app));
        }

        // First run: the first best; the slower second leaves it; the quicker third replaces it, the old one shown.
        Assert.Equal([true, false, true], seen.ConvertAll(s => s.Record));
        // The time noted is the stored best, not the run's own, so the slower second run repeats
        // the first run's number.
        Assert.Equal(seen[0].Ms, seen[1].Ms);
        Assert.True(seen[2].Ms < seen[0].Ms, $"{seen[2].Ms} ms is not quicker than {seen[0].Ms} ms");
        Assert.Equal("最佳 " + ChineseSeconds(seen[0].Ms), seen[1].Subline);
        Assert.Equal("旧纪录 " + ChineseSeconds(seen[0].Ms), seen[2].Subline);
        // Three runs make two writes, one for the first and one for the quicker third. Comparing
        // the whole dictionary also fails on a write to any other key.
        Assert.Equal(new Dictionary<string, int> { [RecordsKey] = 2 }, store.Writes);
        Assert.Single(app.Data.GetPracticeRecords());
        // The slower run is reported as finished too, although it stores nothing.
        Assert.Equal(3, analytics.Lines.FindAll(l => l.Contains("\"practice_finished\"") && l.Contains("\"complete\":true")).Count);
        Assert.DoesNotContain(analytics.Lines, l => l.Contains("game_started") || l.Contains("game_finished"));
        Assert.False(app.Log.Contains("Exception"), string.Join("\n", app.Log.Lines));
    }

    [Fact]
    public void A_best_survives_a_restart_and_shows_under_its_cartridge_and_on_the_records_card()
    {
        using var folder = new TempDirectory();
        using var firstStore = new SqliteSettingsStore(folder.SaveFile, new Logger());
        var first = new TouchPlayer(3, firstStore);
        // With the game a new player already has, this makes three owned games, of which only the
        // first gets a time.
        first.Data.AddGames(1);
        first.Data.AddGames(2);
        int ms = PlayOnce(first);
        // The first game has to go before the second is built, as only one can be alive at a time.
        first.Dispose();

        using var secondStore = new SqliteSettingsStore(folder.SaveFile, new Logger());
        using var second = new TouchPlayer(4, secondStore);
        Assert.Equal(ms, second.Data.GetPracticeRecord(0)!.ms);

        second.Tap(second.Game.menuHome!.bRecords);
        MenuRecords records = second.Game.menuHome.menuRecords!;
        Assert.True(records.Object.IsActiveInHierarchy);
        // Game 0 shows its time and today's local date, so 8250 ms reads 8.25秒; the two owned but
        // unplayed games show the no-record text and no date.
        Assert.Equal(
            [(ChineseSeconds(ms), DateTime.Now.ToString("yyyy-MM-dd")), (MenuRecords.NoRecord, string.Empty), (MenuRecords.NoRecord, string.Empty)],
            new[] { 0, 1, 2 }.Select(i => (records.bests[i].Text, records.dates[i].Text)));
        // Three games are owned, so the fourth row is switched off.
        Assert.False(records.rows[3].IsSelfActive);
        Assert.True(second.PressKey(Key.Escape));
        Assert.False(records.Object.IsActiveInHierarchy);

        second.Tap(second.Game.menuHome.bPlay);
        second.Tap(second.Hud.bBag);
        BagBehaviour bag = second.Character.bag!.Bag!;
        Assert.True(second.WaitFor(() => bag.pages[0].cartouches[0].IsActiveInHierarchy, 2f));
        // Under a cartridge in the bag, a game without a record shows an empty text, not the
        // no-record words of the records card.
        Assert.Equal([ChineseSeconds(ms), string.Empty], new[] { bag.pages[0].bests[0]!.Text, bag.pages[0].bests[1]!.Text });
    }

    [Fact]
    public void A_run_before_the_first_duel_opens_no_forecast_reward_or_shop_and_leaves_that_duel_its_hints()
    {
        using var app = new TouchPlayer(1);
        CallToActionButton hints = app.Character.Object.FindInChildren<CallToActionButton>()!;
        // Held from before the run, so the last check looks at this very object and notices if the
        // practice run removed it.
        Engine.Scene.SceneObject button = hints.but!;
        app.Tap(app.Game.menuHome!.bPlay);
        PracticeRoad.StartFromBag(app, 0);
        Assert.False(button.IsActiveInHierarchy, "the first duel's hint showed in a practice run");
        app.Tap(PracticeRoad.TapToTheEnd(app, DuelRoad.AttentiveTapPeriod).bOk);
        // After a won duel the forecast comes up about 2 s later; 3 s leaves time for one to
        // appear here if the run had wrongly set it off.
        app.Wait(3f);
        Assert.Equal(
            (false, false, false),
            (app.Hud.menuCoin!.unlockPrevision!.Object.IsActiveInHierarchy, app.Hud.menuCoin.earnCoin!.Object.IsActiveInHierarchy, app.Hud.menuShop!.Object.IsActiveInHierarchy));

        Challenger tuto = DuelRoad.WaitingChallenger(app);
        Assert.True(app.WalkUntil(() => DuelRoad.Distance(app, tuto) < 4f, 10f));
        DuelRoad.FightUntilTheDuelBegins(app);
        app.Wait(0.1f);
        // Hidden during practice and shown now: the run must neither show the hint nor use it up.
        Assert.True(button != null && button.IsActiveInHierarchy, "the first duel lost its hint over button One to the practice run");
    }

    [Fact]
    public void A_run_is_chosen_started_played_and_closed_from_the_keyboard()
    {
        using var app = new TouchPlayer(7);
        app.Tap(app.Game.menuHome!.bPlay);
        app.Tap(app.Hud.bBag);
        Button pick = PracticeRoad.Picks(app).picks[0];
        Assert.True(app.WaitFor(() => app.Shown(pick), 2f));
        UiFocus focus = UiFocus.Install(app.World);
        // Left and up in turn lead towards the first slot from wherever the focus starts. The loop
        // presses at most eight keys, and none if the cartridge already has the focus.
        Key[] path = [Key.Left, Key.Up, Key.Left, Key.Up, Key.Left, Key.Up, Key.Left, Key.Up];
        for (int i = 0; i < path.Length && focus.Focused != pick; i++)
        {
            app.PressKey(path[i]);
        }

        Assert.Same(pick, focus.Focused);
        Assert.True(app.PressKey(Key.Enter));
        Assert.True(app.Shown(PracticeRoad.Card(app).bPractice), "Enter on the cartridge offered nothing");
        // No arrow key is pressed in between, so the card must have put the focus on its practice
        // button by itself.
        Assert.True(app.PressKey(Key.Enter));
        Assert.True(app.Character.IsPractising, "Enter on the card did not start the run");
        DuelRoad.WaitForTheDuel(app);
        // At most 400 presses with 0.1 s between them, about 40 s, so a run that never ends fails
        // at the next check instead of looping for ever.
        for (int i = 0; i < 400 && app.Character.DuelGoesOn; i++)
        {
            app.PressKey(Key.Z);
            app.Wait(0.1f);
        }

        Assert.True(app.WaitFor(() => app.Shown(PracticeRoad.Card(app).bOk), 3f), "no result after the run");
        // As on the offer card, the result's button must already have the focus for Enter to close
        // it.
        Assert.True(app.PressKey(Key.Enter));
        Assert.False(PracticeRoad.Card(app).Object.IsActiveInHierarchy);
        Assert.True(app.Player.IsControllable);
        Assert.NotNull(app.Data.GetPracticeRecord(0));
    }

    [Fact]
    public void A_cartridge_of_the_second_page_offers_its_own_game()
    {
        using var app = new TouchPlayer(7);
        // Nine more games make ten with the one already owned: eight fill the first page and two
        // are left for the second.
        for (int n = 1; n <= 9; n++)
        {
            app.Data.AddGames(n);
        }

        app.Tap(app.Game.menuHome!.bPlay);
        app.Tap(app.Hud.bBag);
        BagPicks picks = PracticeRoad.Picks(app);
        Assert.True(app.WaitFor(() => app.Shown(picks.picks[7]), 2f));
        app.Tap(app.Hud.bTurnPage);
        // While the page turns, a press could land on a slot whose game is changing, so the slots
        // must take none.
        Assert.False(app.Shown(picks.picks[0]), "a cartridge took presses while its page turned");
        Assert.True(app.WaitFor(() => app.Shown(picks.picks[1]), 2f));
        // Only slots 0 and 1 of the second page hold a game.
        Assert.False(app.Shown(picks.picks[2]), "an empty slot took presses");

        app.Tap(picks.picks[1]);
        // Slot 1 of the second page is index 8 + 1 = 9 in the list of owned games; without the
        // page offset the card would offer index 1.
        Assert.Equal(app.Data.GetGames()[9], PracticeRoad.Card(app).Offered);
    }

    [Fact]
    public void A_run_whose_town_is_left_for_home_is_called_off_with_nothing_kept()
    {
        using var app = new TouchPlayer(7);
        app.Tap(app.Game.menuHome!.bPlay);
        string road = Road(app);
        PracticeRoad.StartFromBag(app, 0);
        // Five points in, the run is under way but not finished.
        app.TapUntil(app.Pad.one, () => app.Player.score >= 5, DuelRoad.AttentiveTapPeriod, 5f);

        // Leaves the town by setting the state directly, without the pause card or the stop
        // button.
        app.Game.state = Gameplay.Core.Game.States.Home;
        app.Wait(0.5f);
        Assert.False(app.Character.IsPractising);
        Assert.Null(app.Game.miniGame);

        app.Tap(app.Game.menuHome.bPlay);
        // Two seconds back in the street give anything left over from the run time to show up.
        app.Wait(2f);
        Assert.Null(app.Data.GetPracticeRecord(0));
        Assert.Equal(road, Road(app));
        Assert.True(app.Player.IsControllable && app.Shown(app.Hud.bBag) && !app.Shown(app.Hud.bStopPractice));
        Assert.False(app.Log.Contains("Exception"), string.Join("\n", app.Log.Lines));
    }

    [Fact]
    public void The_run_clock_stands_still_while_the_game_is_halted_and_runs_on_after()
    {
        using var app = new TouchPlayer(7);
        app.Tap(app.Game.menuHome!.bPlay);
        PracticeRoad.StartFromBag(app, 0);
        app.Wait(1f);
        // The text on the screen and the seconds behind it are both kept, since either could run
        // on without the other.
        string shown = app.Hud.challengerScore!.Text;
        float seconds = app.Character.PracticeSeconds;

        app.World.Time.Halted = true;
        app.Wait(5f);
        Assert.Equal((seconds, shown), (app.Character.PracticeSeconds, app.Hud.challengerScore.Text));

        app.World.Time.Halted = false;
        app.Wait(1f);
        // Goes on from where it stopped: 1.0 s before the halt becomes about 2.0 s, not 7.0 s.
        Assert.InRange(app.Character.PracticeSeconds, seconds + 0.9f, seconds + 1.1f);
    }

    /// <summary>A stored time as the Chinese texts read it: hundredths and "秒".</summary>
    private static string ChineseSeconds(int ms) => (ms / 1000.0).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) + "秒";

    /// <summary>
    /// What the player is in the middle of when a run is tried; the switch in the test below sets
    /// up each case that needs more than walking up.
    /// </summary>
    public enum Busy
    {
        ChallengerTargeted,
        DuelRunning,
        ShopUp,
        OfferCardUp,
    }

    [Theory]
    [InlineData(Busy.ChallengerTargeted)]
    [InlineData(Busy.DuelRunning)]
    [InlineData(Busy.ShopUp)]
    [InlineData(Busy.OfferCardUp)]
    public void No_run_starts_while_a_challenger_is_targeted_a_duel_runs_or_a_card_is_up(Busy busy)
    {
        using var app = new TouchPlayer(7);
        DuelRoad.PlayAndWalkUp(app);
        BagPicks picks = PracticeRoad.Picks(app);
        // The targeted challenger has no case here, because PlayAndWalkUp already ends beside one.
        switch (busy)
        {
            case Busy.DuelRunning:
                DuelRoad.FightUntilTheDuelBegins(app);
                break;
            case Busy.ShopUp:
                app.Tap(app.Hud.bBag);
                // The bag is open and its cartridges take presses before the shop goes over them,
                // so it is the shop that must shut them off.
                Assert.True(app.WaitFor(() => app.Shown(picks.picks[0]), 2f));
                app.Hud.menuShop!.Display();
                // One step lets the cartridges react to the shop before they are checked.
                app.Step();
                break;
            case Busy.OfferCardUp:
                PracticeRoad.OfferFromBag(app, 0);
                break;
        }

        Assert.DoesNotContain(picks.picks, p => app.Shown(p));
        // Asked through the HUD and through the character directly as well, so the refusal does
        // not rest on the buttons being out of reach.
        Assert.False(app.Hud.Practise(0));
        Assert.False(app.Character.StartPractice(0));
        Assert.False(app.Character.IsPractising);
        if (busy == Busy.DuelRunning)
        {
            // The refused attempts must also leave the running duel alone: it goes on against the
            // same kind of opponent, without the time title of a practice run.
            Assert.True(app.Character.DuelGoesOn);
            Assert.NotNull(app.Character.challengerTargeted);
            Assert.NotEqual("时间", app.Hud.challengerTitle!.Text);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Esc_during_a_run_stops_it_with_nothing_stored_and_the_avatar_free_to_walk(bool midGame)
    {
        using var app = new TouchPlayer(7);
        app.Tap(app.Game.menuHome!.bPlay);
        string road = Road(app);
        PracticeRoad.OfferFromBag(app, 0);
        app.Tap(PracticeRoad.Card(app).bPractice);
        // Stops the run at one of two points: in play with at least 10 points scored, or while the
        // countdown is still showing.
        if (midGame)
        {
            DuelRoad.WaitForTheDuel(app);
            app.TapUntil(app.Pad.one, () => app.Player.score >= 10, DuelRoad.AttentiveTapPeriod, 5f);
        }
        else
        {
            Assert.True(app.WaitFor(() => app.Hud.textChrono!.Object.IsActiveInHierarchy, 2f));
        }

        Assert.True(app.PressKey(Key.Escape));
        Assert.False(app.Character.IsPractising);
        // Long enough for a countdown or result card that was not called off to appear, so the
        // checks below would catch it.
        app.Wait(4f);

        Assert.Null(app.Data.GetPracticeRecord(0));
        Assert.Equal(road, Road(app));
        Assert.Null(app.Game.miniGame);
        Assert.False(app.Hud.textChrono!.Object.IsActiveInHierarchy);
        Assert.False(app.Hud.challenge!.IsActiveInHierarchy);
        Assert.False(PracticeRoad.Card(app).Object.IsActiveInHierarchy);
        // The stop button is gone, and the bag and back buttons of the open street are there
        // again.
        Assert.Equal((false, true, true), (app.Shown(app.Hud.bStopPractice), app.Shown(app.Hud.bBag), app.Shown(app.Hud.bBack)));
        // The title over the other score was changed for the run and must name an opponent again
        // before the next duel.
        Assert.Equal("对手", app.Hud.challengerTitle!.Text);
        Assert.True(app.Player.IsControllable && app.Player.canFight);
        System.Numerics.Vector3 from = app.Character.Transform.Position;
        // Control flags alone are not enough: the avatar must get more than 1 unit away within 3
        // s.
        Assert.True(app.WalkUntil(() => System.Numerics.Vector3.Distance(from, app.Character.Transform.Position) > 1f, 3f), "the avatar did not walk after the run");
        Assert.False(app.Log.Contains("Exception"), string.Join("\n", app.Log.Lines));
    }

    /// <summary>
    /// Plays game 0 once from the home screen and returns its stored time in milliseconds. It needs
    /// a save without a record for that game, since the result must be announced as a new one.
    /// </summary>
    private static int PlayOnce(TouchPlayer app)
    {
        app.Tap(app.Game.menuHome!.bPlay);
        PracticeRoad.StartFromBag(app, 0);
        MenuPractice card = PracticeRoad.TapToTheEnd(app, DuelRoad.AttentiveTapPeriod);
        Assert.Equal("新纪录!", card.title.Text);
        app.Tap(card.bOk);
        return app.Data.GetPracticeRecord(0)!.ms;
    }

    /// <summary>Every value the road keeps: level, candy, duel counter, forecast, pending reward, owned games and shop.</summary>
    private static string Road(TouchPlayer app) =>
        string.Join(
            "|",
            app.Data.GetLevel(),
            app.Data.GetCandy(),
            app.Data.GetChallenge(),
            app.Data.GetLastLvlUnlock(),
            app.Data.GetPendingCandy(),
            string.Join(",", app.Data.GetGames()),
            app.Data.GetDataShop().Count);
}
