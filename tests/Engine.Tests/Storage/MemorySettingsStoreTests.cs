/*
 * Runs the inherited settings store contract against a new MemorySettingsStore per call.
 */
using CartridgeDuel.Engine.Storage;

namespace CartridgeDuel.Engine.Tests.Storage;

public sealed class MemorySettingsStoreTests : SettingsStoreContract
{
    protected override ISettingsStore CreateStore() => new MemorySettingsStore();
}
