using CartridgeDuel.Content.MiniGames;
using CartridgeDuel.Engine.UI;

namespace CartridgeDuel.Game.Tests.Economy;

/// <summary>With every game of the library owned, the selection card lists them all in its scrolling grid and the roulette's belt carries each.</summary>
public sealed class AllGamesTests
{
    [Fact]
    public void Every_owned_game_is_in_the_scrolling_selection_and_on_the_belt()
    {
        int[] all = [.. Enumerable.Range(0, MiniGameCatalog.Count)];
        using var scene = new RouletteScene(all);

        Assert.Equal(MiniGameCatalog.Count, scene.Selection.Content!.Transform.ChildCount);
        ScrollView scroll = scene.Selection.Content.Transform.Parent!.Object.Get<ScrollView>()!;
        Assert.True(scroll.Vertical);

        scene.PressRoulette();
        scene.Run(MiniGameCatalog.Count * 1.5f);
        Assert.Equal(all, scene.Entered.Distinct().Order());
    }
}
