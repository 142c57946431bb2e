/*
 * Loads the clips under one folder prefix into a name-keyed table at creation. SoundManager, which
 * starts after that, looks effects and music up by name and walks the whole table to prepare its
 * effects.
 */
using CartridgeDuel.Engine.Audio;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.Publisher;

/// <summary>The toolkit's sound table: every clip of the "Sounds/" folder by name.</summary>
[ExecutionOrder(-11)]
public sealed class QuarnSoundResources : AResourcesManager
{
    public const string Folder = "Sounds/";

    private Dictionary<string, AudioClip> _clips = new();

    public AudioClip? Find(string name) => _clips.TryGetValue(name, out AudioClip? clip) ? clip : null;

    public IReadOnlyCollection<AudioClip> Clips => _clips.Values;

    protected override void OnCreate()
    {
        base.OnCreate();
        _clips = LoadDictionary<AudioClip>(Folder);
    }
}
