using System.Collections.ObjectModel;
using CartridgeDuel.Engine.Audio;

namespace CartridgeDuel.Content.Sounds;

/// <summary>
/// Every sound of the game, synthesized on demand and keyed by the name the game plays it by: effects, voices
/// ("ChallengerMan1", "VictoryWoman4", ...) and the looping town music.
/// </summary>
public static class SoundLibrary
{
    /// <summary>Samples per second of every clip.</summary>
    public const int SampleRate = 22050;

    public const string TownMusic = Sounds.TownMusic.Name;

    private static readonly KeyValuePair<string, Func<SoundBuffer>>[] s_entries = CollectMakers();

    private static readonly Dictionary<string, Func<SoundBuffer>> s_makers = new(s_entries, StringComparer.Ordinal);

    private static readonly string[] s_names = Array.ConvertAll(s_entries, entry => entry.Key);

    private static readonly Lazy<ReadOnlyCollection<AudioClip>> s_started = new(StartClips, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Every clip name, effects first, then voices, then music.</summary>
    public static IReadOnlyList<string> Names => s_names;

    public static bool Contains(string name) => s_makers.ContainsKey(name);

    /// <summary>Synthesizes one clip; the same name gives the same samples on every run.</summary>
    public static AudioClip Create(string name)
    {
        if (!s_makers.TryGetValue(name, out Func<SoundBuffer>? make))
        {
            throw new KeyNotFoundException($"No sound named '{name}'.");
        }

        return make().ToClip(name);
    }

    /// <summary>Synthesizes every clip, in parallel, keyed by name (ordinal).</summary>
    public static IReadOnlyDictionary<string, AudioClip> CreateAll()
    {
        var clips = new AudioClip[s_names.Length];
        Parallel.For(0, s_names.Length, i => clips[i] = Create(s_names[i]));
        var byName = new Dictionary<string, AudioClip>(clips.Length, StringComparer.Ordinal);
        foreach (AudioClip clip in clips)
        {
            byName.Add(clip.Name, clip);
        }

        return byName;
    }

    /// <summary>
    /// Every clip at once by name, in the order of <see cref="Names"/>, its sound made on worker threads from the
    /// first call on: all of them take a tenth of a second of several cores, which start-up need not wait for. A clip
    /// read before its turn is made there and then. Every call gives the same clips: the sounds never change, so a
    /// process that builds many worlds (a test run, the benchmark) makes each sound once, and a new world does not set
    /// the cores to work again while it is being played.
    /// </summary>
    public static IReadOnlyList<AudioClip> StartAll() => s_started.Value;

    private static ReadOnlyCollection<AudioClip> StartClips()
    {
        var clips = new AudioClip[s_names.Length];
        for (int i = 0; i < clips.Length; i++)
        {
            string name = s_names[i];
            clips[i] = new AudioClip(name, () => Create(name));
        }

        _ = Task.Run(() => Parallel.ForEach(clips, clip => clip.Prepare()));
        return Array.AsReadOnly(clips);
    }

    private static KeyValuePair<string, Func<SoundBuffer>>[] CollectMakers() =>
    [
        .. ArcadeSounds.Makers(),
        .. MenuSounds.Makers(),
        .. VoiceSounds.Makers(),
        new(TownMusic, Sounds.TownMusic.Make),
    ];
}
