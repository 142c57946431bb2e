/*
 * Pairs clip names with functions that synthesize spoken lines. Makers crosses two voices with
 * three tables of lines and yields a name and a delegate for each pairing; SoundLibrary stores
 * them, and nothing is synthesized until a delegate runs. Speak then gives the line to VoiceSynth
 * with a new buffer. The tables are only read, so delegates can run in parallel.
 */
namespace CartridgeDuel.Content.Sounds;

/// <summary>
/// The challengers' voice blips: "Challenger", "Victory" and "Defeat" lines, each followed by "Man" or "Woman"
/// and a number, all spoken by the formant voice.
/// </summary>
internal static class VoiceSounds
{
    private static readonly bool[] s_sexes = [true, false];

    // Challenge shouts: loud, starting high and bending down with intent.
    private static readonly Syllable[][] s_challenger =
    [
        [new(Consonant.H, Vowel.E, 0.3f, 6f, 2f) { EndVowel = Vowel.I }],
        [new(Consonant.Y, Vowel.O, 0.12f, 2f, 4f) { Gap = 0.02f }, new(Consonant.H, Vowel.O, 0.28f, 7f, 3f)],
        [new(Consonant.K, Vowel.A, 0.1f, 3f, 4f) { Gap = 0.01f, Volume = 0.8f }, new(Consonant.M, Vowel.A, 0.3f, 8f, 3f)],
    ];

    // Happy rises.
    private static readonly Syllable[][] s_victory =
    [
        [new(Consonant.Y, Vowel.E, 0.4f, 0f, 7f) { EndVowel = Vowel.I }],
        [new(Consonant.W, Vowel.A, 0.14f, 0f, 2f), new(Consonant.H, Vowel.U, 0.36f, 5f, 10f)],
        [new(Consonant.Y, Vowel.E, 0.16f, 1f, 3f) { Gap = 0f }, new(Consonant.None, Vowel.Ae, 0.34f, 5f, 9f)],
        [
            new(Consonant.H, Vowel.A, 0.11f, 0f, 1f) { Gap = 0.04f },
            new(Consonant.H, Vowel.A, 0.11f, 2f, 3f) { Gap = 0.04f },
            new(Consonant.H, Vowel.A, 0.2f, 4f, 8f),
        ],
    ];

    // Sad falls.
    private static readonly Syllable[][] s_defeat =
    [
        [new(Consonant.None, Vowel.O, 0.24f, 2f, -1f) { Gap = 0.05f }, new(Consonant.N, Vowel.O, 0.45f, 0f, -5f) { EndVowel = Vowel.U }],
        [new(Consonant.None, Vowel.A, 0.62f, 1f, -6f) { EndVowel = Vowel.O }],
        [
            new(Consonant.N, Vowel.O, 0.16f, 2f, 1f) { Gap = 0.04f },
            new(Consonant.N, Vowel.O, 0.16f, 0f, -1f) { Gap = 0.04f },
            new(Consonant.N, Vowel.O, 0.42f, -2f, -7f) { EndVowel = Vowel.U },
        ],
        [new(Consonant.None, Vowel.A, 0.24f, 1f, -1f) { EndVowel = Vowel.O, Gap = 0.02f }, new(Consonant.M, Vowel.Ae, 0.45f, 0f, -5f)],
    ];

    /// <summary>
    /// Names must be unique among the sounds SoundLibrary collects, because its dictionary throws
    /// on a duplicate key.
    /// </summary>
    public static IEnumerable<KeyValuePair<string, Func<SoundBuffer>>> Makers()
    {
        foreach (bool isMan in s_sexes)
        {
            string who = isMan ? "Man" : "Woman";
            // Each access to VoiceProfile.Man or Woman builds a new profile; fetching it here lets
            // the delegates of one voice share it.
            VoiceProfile voice = isMan ? VoiceProfile.Man : VoiceProfile.Woman;
            foreach (var (prefix, lines) in Sets())
            {
                for (int i = 0; i < lines.Length; i++)
                {
                    // Declared inside the loop so that each delegate captures its own line.
                    Syllable[] line = lines[i];
                    // Numbers come from the position in the table, counted from 1: the fourth
                    // victory line gives "VictoryMan4" and "VictoryWoman4". Inserting a line
                    // before others renames those after it, so append new ones.
                    yield return new($"{prefix}{who}{i + 1}", () => Speak(voice, line));
                }
            }
        }
    }

    private static (string Prefix, Syllable[][] Lines)[] Sets() =>
        [("Challenger", s_challenger), ("Victory", s_victory), ("Defeat", s_defeat)];

    private static SoundBuffer Speak(VoiceProfile voice, Syllable[] line)
    {
        SoundBuffer buffer = SoundBuffer.OneShot(SoundLibrary.SampleRate);
        // Speech starts 5 ms in, after the 2 ms fade-in that ToClip applies, so the first
        // consonant keeps its attack. The returned end time is not needed: the buffer grows as
        // syllables are mixed, and the last one's Gap adds no samples.
        VoiceSynth.Speak(buffer, 0.005f, voice, line);
        return buffer;
    }
}
