/*
 * Plays a duel from a save at level 2 with two games, where the fight press leads to a menu before
 * any cartridge appears. The test is one timeline: it finds the nearest challenger, walks up,
 * presses fight, picks the first cartridge and taps to the win. The assertions read what the
 * previous step left on screen or in the saved data, so the steps depend on their order. DuelRoad
 * supplies the countdown checks and the tapping pace.
 */
using System.Numerics;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.Storage;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Game.Tests.Support;
using CartridgeDuel.Gameplay.Core;
using CartridgeDuel.Gameplay.Economy;
using CartridgeDuel.Gameplay.Overworld;

namespace CartridgeDuel.Game.Tests.Scenarios;

using Game = CartridgeDuel.Gameplay.Core.Game;

/// <summary>From level 2 on the player picks the duel's game in the selection menu.</summary>
public sealed class ChosenGameDuelTests
{
    [Theory]
    [MemberData(nameof(DuelRoad.Seeds), MemberType = typeof(DuelRoad))]
    public void At_level_two_the_fight_opens_the_selection_and_the_chosen_tap_game_is_played(int seed)
    {
        // The save a won first duel leaves: level 2 (the progress store's key is the logical key and version 1).
        var store = new MemorySettingsStore();
        store.SetInt("LEVEL1", 2);
        using var app = new TouchPlayer(seed, store);
        // With game 1 added the menu has two cartridges to show, which the count further down
        // relies on.
        app.Data.AddGames(1);
        Assert.Null(app.World.Scene.FindComponent<TutoChallenger>());
        app.Tap(app.Game.menuHome!.bPlay);
        Assert.Equal(Game.States.Playing, app.Game.state);

        // No TutoChallenger exists in this scene, so DuelRoad.WaitingChallenger has nothing to
        // return and the opponent is picked by distance instead.
        Challenger opponent = Nearest(app);
        Assert.True(app.WalkTowards(() => opponent.Transform.Position, () => DuelRoad.Distance(app, opponent) < 4f && app.Character.challengerTargeted == opponent, 30f), "never caught up with a challenger");
        Assert.NotNull(app.Character.challengerTargeted);
        app.Tap(app.Hud.bFight);
        Assert.False(app.Player.IsControllable);

        MenuSelectGame selection = app.Hud.menuSelectGame!;
        Assert.False(selection.Object.IsActiveInHierarchy);
        Assert.True(app.WaitFor(() => selection.Object.IsActiveInHierarchy, 0.6f), "no selection once the console rose");
        // The menu must come before the mini-game copy: the tap on a cartridge decides which one
        // is made.
        Assert.Null(app.Game.miniGame);
        var choices = new List<SelectGameButton>();
        selection.Content!.CollectInChildren(choices);
        Assert.Equal(2, choices.Count);
        Assert.Same(app.World.Scene.FindComponent<ResourcesManager>()!.GetCartSprite(0), choices[0].Get<Picture>()!.Sprite);

        app.Tap(choices[0].Get<Button>());
        Assert.False(selection.Object.IsActiveInHierarchy);
        SceneObject copy = DuelRoad.WaitForTheDuel(app);
        Assert.Equal("MiniGame0(Clone)", copy.Name);
        Assert.Equal("0/40", app.Hud.playerScore!.Text);

        // Five points at one press per 0.2 s take about 1 s, well inside the 3 s limit.
        app.TapUntil(app.Pad.one, () => app.Player.score >= 5, DuelRoad.AttentiveTapPeriod, 3f);
        Assert.Equal("5/40", app.Hud.playerScore.Text);
        app.TapUntil(app.Pad.one, () => app.Data.GetLevel() > 2, DuelRoad.AttentiveTapPeriod, 20f);
        Assert.Equal(3, app.Data.GetLevel());
        Assert.False(app.Log.Contains("Exception"));
    }

    private static Challenger Nearest(TouchPlayer app)
    {
        var all = new List<Challenger>();
        app.Game.map!.Object.CollectInChildren(all);
        Vector3 at = app.Character.Transform.Position;
        // Sorts by straight-line distance from the avatar, nearest first. The map must hold at
        // least one challenger, or the index below throws.
        all.Sort((a, b) => Vector3.Distance(at, a.Transform.Position).CompareTo(Vector3.Distance(at, b.Transform.Position)));
        return all[0];
    }
}
