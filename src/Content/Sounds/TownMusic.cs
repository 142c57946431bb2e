/*
 * Builds the looping tune by adding four parts, bar by bar, to one buffer of fixed length. Make
 * walks the chord table and hands each part the bar's first step; the parts turn steps into sample
 * indexes and add tones with SoundBuffer.AddAt, which wraps late notes to the start. The parts
 * only add to the buffer, so none depends on another having run first. The chord and melody tables
 * are read with the same bar index and must stay equally long.
 */
namespace CartridgeDuel.Content.Sounds;

/// <summary>
/// The town's looping tune: a triangle bass, a square lead, a quiet arpeggiated chord and noise drums over sixteen
/// bars in C major at 140 beats per minute (about 27 s). Notes that ring past the end wrap to the start.
/// </summary>
internal static class TownMusic
{
    public const string Name = "Music_Town";

    // An eighth note at 140 beats per minute is exactly 4725 samples at 22050 Hz, so every step lands on a sample.
    private const int StepSamples = 4725;
    private const int StepsPerBar = 8;

    private static readonly (string Root, bool Minor)[] s_chords =
    [
        ("C3", false), ("G2", false), ("A2", true), ("F2", false), ("C3", false), ("G2", false), ("F2", false), ("G2", false),
        ("F2", false), ("G2", false), ("E2", true), ("A2", true), ("D3", true), ("G2", false), ("C3", false), ("G2", false),
    ];

    // One bar per entry, eight eighth notes each: a note name, "-" to hold the previous note, "." for a rest.
    private static readonly string[] s_melody =
    [
        "E5 - G5 - C6 - G5 -", "D5 - G5 - B5 - A5 G5", "A5 - C6 - E5 - A5 -", "F5 - A5 - C6 - A5 F5",
        "G5 - E5 - C5 - E5 G5", "B5 - D6 - B5 - G5 -", "A5 G5 F5 - A5 - C6 -", "B5 - A5 - G5 - . .",
        "C6 - A5 - F5 - A5 C6", "D6 - B5 - G5 - B5 D6", "E6 - D6 - B5 - G5 -", "A5 - - - E5 - A5 B5",
        "C6 - A5 - F5 - D5 F5", "D6 - - B5 G5 - D5 -", "E5 G5 C6 - E6 - C6 -", "D6 - B5 - G5 - D5 .",
    ];

    /// <summary>
    /// Semitones above the chord's root, one per step: root, octave, fifth, octave, twice. It has
    /// no third, so the same pattern fits major and minor bars, and it needs at least StepsPerBar
    /// entries.
    /// </summary>
    private static readonly float[] s_bassPattern = [0f, 12f, 7f, 12f, 0f, 12f, 7f, 12f];

    /// <summary>
    /// 4725 / 22050 is about 0.214 s. It serves for note lengths only; start positions use
    /// StepSamples, so rounding cannot make the beat drift.
    /// </summary>
    private static float StepSeconds => StepSamples / (float)SoundLibrary.SampleRate;

    public static SoundBuffer Make()
    {
        // 16 bars * 8 steps * 4725 samples = 604800 samples. The length must be a whole number of
        // bars, or the beat would stumble at the loop point.
        SoundBuffer buffer = SoundBuffer.Looping(SoundLibrary.SampleRate, s_chords.Length * StepsPerBar * StepSamples);
        for (int bar = 0; bar < s_chords.Length; bar++)
        {
            int barStep = bar * StepsPerBar;
            AddBass(buffer, barStep, s_chords[bar].Root);
            AddChord(buffer, barStep, s_chords[bar].Root, s_chords[bar].Minor);
            // The second half, from the ninth bar on, gets the other lead sound.
            AddMelody(buffer, barStep, s_melody[bar], bright: bar >= 8);
            AddDrums(buffer, barStep, fill: bar == s_chords.Length - 1);
        }

        return buffer;
    }

    private static void AddBass(SoundBuffer buffer, int barStep, string root)
    {
        int rootNote = Pitch.MidiOf(root);
        for (int i = 0; i < StepsPerBar; i++)
        {
            // The hold is three quarters of a step, about 0.16 s, so the release starts before the
            // next bass note does.
            buffer.AddAt(new Tone
            {
                Wave = Waveform.Triangle,
                Frequency = Pitch.Midi(rootNote + s_bassPattern[i]),
                Duration = StepSeconds * 0.75f,
                Envelope = new Envelope(0.004f, 0.08f, 0.8f, 0.03f),
                Volume = 0.55f,
            }, (barStep + i) * StepSamples);
        }
    }

    private static void AddChord(SoundBuffer buffer, int barStep, string root, bool minor)
    {
        // Only the third depends on the mode: 3 semitones for minor, 4 for major.
        float[] chord = [0f, minor ? 3f : 4f, 7f];
        for (int half = 0; half < 2; half++)
        {
            // Two octaves above the bass root, so C3 (48) becomes C5 (72). An offset lasts a
            // quarter step, about 54 ms, and the two notes of a bar start at steps 0 and 4. Wave
            // is left at its default, a square.
            buffer.AddAt(new Tone
            {
                Frequency = Pitch.Midi(Pitch.MidiOf(root) + 24),
                Duty = 0.125f,
                Duration = StepSeconds * 3.6f,
                Envelope = new Envelope(0.005f, 0.3f, 0.45f, 0.05f),
                Arpeggio = chord,
                ArpeggioStep = StepSeconds / 4f,
                LowPass = 3500f,
                Volume = 0.12f,
            }, (barStep + half * 4) * StepSamples);
        }
    }

    /// <summary>
    /// A token's position in the bar is its step, so a bar needs exactly eight tokens to stay
    /// aligned with the other parts.
    /// </summary>
    private static void AddMelody(SoundBuffer buffer, int barStep, string bar, bool bright)
    {
        string[] tokens = bar.Split(' ');
        for (int i = 0; i < tokens.Length; i++)
        {
            // Holds were already counted into the note before them, so they start nothing here. A
            // "-" that opens a bar is therefore silent: a hold cannot cross a bar line.
            if (tokens[i] is "-" or ".")
            {
                continue;
            }

            int steps = 1;
            // In "A5 - - - E5 - A5 B5" the first A5 counts 4 steps, E5 counts 2, and the last two
            // notes 1 each.
            while (i + steps < tokens.Length && tokens[i + steps] == "-")
            {
                steps++;
            }

            // The 0.04 s taken off lets the release start before the next step: one step holds for
            // about 0.174 s, four for about 0.817 s. Only notes longer than one step get vibrato.
            buffer.AddAt(new Tone
            {
                Frequency = Pitch.Of(tokens[i]),
                Duty = bright ? 0.5f : 0.25f,
                Duration = steps * StepSeconds - 0.04f,
                Envelope = new Envelope(0.005f, 0.1f, 0.7f, 0.04f),
                VibratoDepth = steps > 1 ? 0.15f : 0f,
                VibratoDelay = 0.15f,
                LowPass = bright ? 4000f : 6000f,
                Volume = 0.32f,
            }, (barStep + i) * StepSamples);
        }
    }

    private static void AddDrums(SoundBuffer buffer, int barStep, bool fill)
    {
        for (int i = 0; i < StepsPerBar; i++)
        {
            int at = (barStep + i) * StepSamples;
            bool offBeat = (i & 1) == 1;
            // Hi-hat on each step, louder off the beat and longer on the last step. A noise
            // frequency equal to the sample rate shifts the register once per sample.
            buffer.AddAt(new Tone { Wave = Waveform.Noise, Frequency = 22050f, Duration = 0.01f, Envelope = Envelope.Hit(i == 7 ? 0.1f : 0.03f), HighPass = 6000f, Volume = offBeat ? 0.16f : 0.1f, Seed = 0x2A2A }, at);
            // Kick drum: a triangle falling from 160 to 45 Hz.
            if (i is 0 or 3 or 4)
            {
                buffer.AddAt(new Tone { Wave = Waveform.Triangle, Frequency = 160f, EndFrequency = 45f, Duration = 0.09f, Envelope = Envelope.Hit(0.12f), Volume = 0.8f }, at);
            }

            // Snare on beats two and four; the fill adds steps 5 and 7, so the last bar hits 2, 5,
            // 6 and 7 on its way back to the start. Noise gives the rattle and a short triangle
            // the body.
            if (i is 2 or 6 || (fill && i is 5 or 7))
            {
                buffer.AddAt(new Tone { Wave = Waveform.Noise, Frequency = 11000f, Duration = 0.02f, Envelope = Envelope.Hit(0.13f), Volume = 0.4f, Seed = 0x5A5A }, at);
                buffer.AddAt(new Tone { Wave = Waveform.Triangle, Frequency = 190f, EndFrequency = 150f, Duration = 0.03f, Envelope = Envelope.Hit(0.06f), Volume = 0.35f }, at);
            }
        }
    }
}
