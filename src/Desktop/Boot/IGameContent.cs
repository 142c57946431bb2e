using CartridgeDuel.Engine.Audio;
using CartridgeDuel.Engine.Core;

namespace CartridgeDuel.Desktop.Boot;

/// <summary>
/// The one seam between the host and the game: the host opens the window, the device and the folders, then
/// asks the content to build its scene into the world and steps it; it knows nothing else of the game.
/// </summary>
public interface IGameContent
{
    /// <summary>Builds the whole scene. Called once, after the window is open and the services are registered.</summary>
    void Build(World world, HostServices services);

    /// <summary>The shipped font file (TrueType or OpenType bytes); none for raylib's built-in font.</summary>
    byte[]? LoadFont();

    /// <summary>Every sound the game can play, for --export-sounds.</summary>
    IEnumerable<AudioClip> AllSounds();
}
