namespace CartridgeDuel.Desktop.Tests.Window;

/// <summary>
/// Tests that send real X input share one display and run alone, after the rest: keys go to whichever window has the
/// focus, and a loaded machine answers them too late for the tests to wait on.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RealInputCollection : ICollectionFixture<VirtualDisplay>
{
    public const string Name = "Real X input";
}
