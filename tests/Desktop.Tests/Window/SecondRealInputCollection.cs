namespace CartridgeDuel.Desktop.Tests.Window;

/// <summary>The other half of the real-input tests, on a display of its own (see <see cref="RealInputCollection"/>).</summary>
[CollectionDefinition(Name)]
public sealed class SecondRealInputCollection : ICollectionFixture<VirtualDisplay>
{
    public const string Name = "Real X input, second display";
}
