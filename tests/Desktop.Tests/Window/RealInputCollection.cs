namespace CartridgeDuel.Desktop.Tests.Window;

/// <summary>
/// Tests that send real X input share one display and run one at a time on it: keys go to whichever window has the
/// focus. The real-input tests are split over this collection and <see cref="SecondRealInputCollection"/>, each
/// with an Xvfb display of its own, so the two halves run side by side instead of one after the other.
/// </summary>
[CollectionDefinition(Name)]
public sealed class RealInputCollection : ICollectionFixture<VirtualDisplay>
{
    public const string Name = "Real X input";
}
