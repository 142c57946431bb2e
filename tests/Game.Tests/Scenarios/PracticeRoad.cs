using CartridgeDuel.Engine.UI;
using CartridgeDuel.Game.Tests.Support;
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.Economy;

namespace CartridgeDuel.Game.Tests.Scenarios;

/// <summary>The steps of a practice run, played through the screen: the bag, its cartridge, the card and the pad.</summary>
public static class PracticeRoad
{
    public static BagPicks Picks(TouchPlayer app) => app.Hud.Object.FindInChildren<BagPicks>(includeInactive: true)!;

    public static MenuPractice Card(TouchPlayer app) => app.Hud.menuPractice!;

    /// <summary>Opens the bag and presses the cartridge in <paramref name="slot"/> of its first page; the card offers it.</summary>
    public static void OfferFromBag(TouchPlayer app, int slot)
    {
        app.Tap(app.Hud.bBag);
        Button pick = Picks(app).picks[slot];
        Assert.True(app.WaitFor(() => app.Shown(pick), 2f), "the bag's cartridge never took a press");
        app.Tap(pick);
        Assert.True(Card(app).Object.IsActiveInHierarchy, "pressing the cartridge offered nothing");
    }

    /// <summary>From the open street: the bag, the cartridge, "练习", then the console, the cartridge and the countdown.</summary>
    public static void StartFromBag(TouchPlayer app, int slot)
    {
        OfferFromBag(app, slot);
        app.Tap(Card(app).bPractice);
        Assert.True(app.Character.IsPractising);
        Assert.False(app.Hud.IsBagOpen);
        DuelRoad.WaitForTheDuel(app);
        Assert.Equal("时间", app.Hud.challengerTitle!.Text);
    }

    /// <summary>Taps the pad's A every <paramref name="period"/> seconds until the run is over and its result shows; the result card.</summary>
    public static MenuPractice TapToTheEnd(TouchPlayer app, float period)
    {
        app.TapUntil(app.Pad.one, () => !app.Character.DuelGoesOn, period, 60f);
        Assert.True(app.WaitFor(() => Card(app).Object.IsActiveInHierarchy, 3f), "no result after the run");
        Assert.False(app.Character.IsPractising);
        return Card(app);
    }
}
