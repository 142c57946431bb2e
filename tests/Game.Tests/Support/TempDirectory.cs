namespace CartridgeDuel.Game.Tests.Support;

/// <summary>A fresh folder for one test's save file, removed on dispose.</summary>
public sealed class TempDirectory : IDisposable
{
    public TempDirectory() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "cd-game-" + Guid.NewGuid().ToString("N"));

    public string SaveFile => System.IO.Path.Combine(Path, "settings.db");

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
