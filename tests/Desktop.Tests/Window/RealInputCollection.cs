namespace CartridgeDuel.Desktop.Tests.Window;

/// <summary>Tests that send real X input share one display and run one at a time: keys go to whichever window has the focus.</summary>
[CollectionDefinition(Name)]
public sealed class RealInputCollection : ICollectionFixture<VirtualDisplay>
{
    public const string Name = "Real X input";
}
