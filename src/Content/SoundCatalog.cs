using CartridgeDuel.Content.Sounds;
using CartridgeDuel.Engine.Audio;
using CartridgeDuel.Engine.Resources;
using CartridgeDuel.Gameplay.Publisher;

namespace CartridgeDuel.Content;

/// <summary>Registers every synthesized clip under "Sounds/" + its name, where the sound service finds it; their sounds are made in the background.</summary>
public static class SoundCatalog
{
    public static void Register(ResourceRegistry registry)
    {
        foreach (AudioClip clip in SoundLibrary.StartAll())
        {
            registry.Register(QuarnSoundResources.Folder + clip.Name, clip);
        }
    }
}
