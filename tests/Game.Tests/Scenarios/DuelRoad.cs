using System.Numerics;
using CartridgeDuel.Drivers;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Game.Tests.Support;
using CartridgeDuel.Gameplay.Economy;
using CartridgeDuel.Gameplay.Overworld;

namespace CartridgeDuel.Game.Tests.Scenarios;

/// <summary>The steps every duel takes on the street, played through the screen.</summary>
public static class DuelRoad
{
    /// <summary>Seconds from the countdown's "3" to the start of the duel.</summary>
    public const float CountdownSeconds = 2.8f;

    /// <summary>An attentive thumb on the tap game: five presses a second.</summary>
    public const float AttentiveTapPeriod = 0.2f;

    /// <summary>The seeds every scenario is played with.</summary>
    public static TheoryData<int> Seeds => new() { 1, 7, 2024 };

    /// <summary>The first town's waiting challenger, right ahead of the start place.</summary>
    public static Challenger WaitingChallenger(TouchPlayer app) =>
        app.World.Scene.FindComponent<TutoChallenger>()!.Get<Challenger>()!;

    public static float Distance(TouchPlayer app, Challenger challenger) =>
        Vector3.Distance(app.Character.Transform.Position, challenger.Transform.Position);

    /// <summary>Plays from the home screen up to the first town's waiting challenger, offered for a fight.</summary>
    public static Challenger PlayAndWalkUp(TouchPlayer app)
    {
        app.Tap(app.Game.menuHome!.bPlay);
        Challenger tuto = WaitingChallenger(app);
        Assert.True(app.WalkUntil(() => Distance(app, tuto) < 4f, 10f), "never reached the challenger");
        Assert.Same(tuto, app.Character.challengerTargeted);
        return tuto;
    }

    /// <summary>Presses fight and waits out the console, the cartridge and the countdown; the mini-game copy, now running.</summary>
    public static SceneObject FightUntilTheDuelBegins(TouchPlayer app)
    {
        app.Tap(app.Hud.bFight);
        return WaitForTheDuel(app);
    }

    /// <summary>Waits for the cartridge, then for the countdown and the duel it leads to.</summary>
    public static SceneObject WaitForTheDuel(TouchPlayer app)
    {
        Assert.True(app.WaitFor(() => app.Game.miniGame != null, 1f), "no cartridge after the console rose");
        SceneObject copy = app.Game.miniGame!.Object;
        Assert.False(copy.IsSelfActive);
        Assert.True(app.WaitFor(() => app.Hud.textChrono!.Object.IsSelfActive, 1f), "the countdown never started");
        float countdown = app.World.Time.Time;
        AssertHud(app, fight: false, shopShortcut: false, bag: false, scores: false, countdown: true);
        Assert.True(app.WaitFor(() => copy.IsSelfActive, CountdownSeconds + 0.5f), "the duel never began");
        Assert.Equal(CountdownSeconds, app.World.Time.Time - countdown, 1);
        AssertHud(app, fight: false, shopShortcut: false, bag: false, scores: true, countdown: false);
        Assert.True(app.Shown(app.Pad.one));
        return copy;
    }

    /// <summary>Which of the HUD's duel-related parts are on screen.</summary>
    public static void AssertHud(TouchPlayer app, bool fight, bool shopShortcut, bool bag, bool scores, bool countdown)
    {
        Assert.Equal(
            (fight, shopShortcut, bag, scores, countdown),
            (app.Shown(app.Hud.bFight), app.Shown(app.Hud.bShopRaccourci), app.Shown(app.Hud.bBag), app.Hud.challenge!.IsActiveInHierarchy, app.Hud.textChrono!.Object.IsActiveInHierarchy));
    }

    /// <summary>
    /// From the home screen, at any level: takes a reward left in the save, brings a challenger up (past level 1 none
    /// waits), fights, wins through the game's own win, then lets the forecast go and takes the reward.
    /// </summary>
    public static void WinAnyDuel(TouchPlayer app)
    {
        PlayAndBringChallenger(app);
        Fight(app);
        app.Character.WinBattle();
        UnlockPrevision forecast = app.Hud.menuCoin!.unlockPrevision!;
        if (app.WaitFor(() => app.Shown(forecast.bNoThx), 5f))
        {
            app.Tap(forecast.bNoThx);
        }

        TakeReward(app);
    }

    /// <summary>Plays from the home screen, takes a reward left in the save when it is offered, and brings a challenger up (a high level has no waiting one).</summary>
    public static void PlayAndBringChallenger(TouchPlayer app)
    {
        bool owed = app.Data.HasPendingCandy();
        app.Tap(app.Game.menuHome!.bPlay);
        if (owed)
        {
            TakeReward(app);
        }

        Assert.True(ChallengerBringer.BringBefore(app.Character, app.Game.map, new List<Challenger>(), 0), "no challenger to fight");
        Assert.True(app.WaitFor(() => app.Shown(app.Hud.bFight), 2f), "the fight was never offered");
    }

    /// <summary>Presses fight; past level 1 the game is chosen first (the first button); waits for the duel.</summary>
    public static void Fight(TouchPlayer app)
    {
        app.Tap(app.Hud.bFight);
        if (app.Data.GetLevel() > 1)
        {
            MenuSelectGame selection = app.Hud.menuSelectGame!;
            Assert.True(app.WaitFor(() => selection.Object.IsActiveInHierarchy, 1f), "no game choice once the console rose");
            var choices = new List<SelectGameButton>();
            selection.Content!.CollectInChildren(choices);
            app.Tap(choices[0].Get<Engine.UI.Button>());
        }

        DuelRoad.WaitForTheDuel(app);
    }

    public static void TakeReward(TouchPlayer app)
    {
        EarnCoin reward = app.Hud.menuCoin!.earnCoin!;
        Assert.True(app.WaitFor(() => app.Shown(reward.bTakeIt), 3f), "the reward card never offered its button");
        app.Tap(reward.bTakeIt);
        Assert.True(app.WaitFor(() => !reward.Object.IsActiveInHierarchy, 5f), "the reward card never closed");
    }
}
