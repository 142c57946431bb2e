using CartridgeDuel.Content.Console;
using CartridgeDuel.Content.MiniGames;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Game.Tests.MiniGames;

/// <summary>The reflex and puzzle games' templates, listed in the catalog or not yet.</summary>
public sealed class PuzzleTemplateTests
{
    [Theory]
    [InlineData(18)]
    public void Every_required_reference_is_set(int game)
    {
        using var rig = new MiniGameRig();
        SceneObject template = MiniGameCatalog.Build(rig.World, ConsoleScreen.CreateTarget(), DuelTable.Row(game).Entry);
        var missing = new List<string>();
        RequiredReferences.CollectMissing(template, missing);
        Assert.Empty(missing);
    }
}
