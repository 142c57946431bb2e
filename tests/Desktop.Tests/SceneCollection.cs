namespace CartridgeDuel.Desktop.Tests;

/// <summary>Tests that build the whole game scene headless: the game's behaviours share one hub, so they run one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class SceneCollection
{
    public const string Name = "Headless game scenes";
}
