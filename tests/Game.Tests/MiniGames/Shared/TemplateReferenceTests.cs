using CartridgeDuel.Content.Console;
using CartridgeDuel.Content.MiniGames;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Game.Tests.MiniGames;

/// <summary>Every template of the duel table, listed in the catalog or not yet, sets each of its required references.</summary>
public sealed class TemplateReferenceTests
{
    public static TheoryData<int> Games() => new(DuelTable.Rows.Select(r => r.Game));

    [Theory]
    [MemberData(nameof(Games))]
    public void Every_required_reference_is_set(int game)
    {
        using var rig = new MiniGameRig();
        SceneObject template = MiniGameCatalog.Build(rig.World, ConsoleScreen.CreateTarget(), DuelTable.Row(game).Entry);
        var missing = new List<string>();
        RequiredReferences.CollectMissing(template, missing);
        Assert.Empty(missing);
    }
}
