using CartridgeDuel.Content.Sounds;
using CartridgeDuel.Engine.Audio;
using CartridgeDuel.Engine.Resources;
using CartridgeDuel.Gameplay.Publisher;

namespace CartridgeDuel.Content;

/// <summary>Registers every synthesized clip under "Sounds/" + its name, where the sound service finds it.</summary>
public static class SoundCatalog
{
    public static void Register(ResourceRegistry registry)
    {
        foreach ((string name, AudioClip clip) in SoundLibrary.CreateAll())
        {
            registry.Register(QuarnSoundResources.Folder + name, clip);
        }
    }
}
