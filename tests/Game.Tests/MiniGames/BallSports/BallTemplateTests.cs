/*
 * Builds the template of each ball game from its duel-table entry and checks that no required
 * reference is left unset.
 */
using CartridgeDuel.Content.Console;
using CartridgeDuel.Content.MiniGames;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Game.Tests.MiniGames;

/// <summary>The ball games' templates, listed in the catalog or not yet.</summary>
public sealed class BallTemplateTests
{
    [Theory]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    public void Every_required_reference_is_set(int game)
    {
        using var rig = new MiniGameRig();
        SceneObject template = MiniGameCatalog.Build(rig.World, ConsoleScreen.CreateTarget(), DuelTable.Row(game).Entry);
        var missing = new List<string>();
        // CollectMissing fills the list instead of stopping at the first gap, so one failure shows
        // what it found together.
        RequiredReferences.CollectMissing(template, missing);
        Assert.Empty(missing);
    }
}
