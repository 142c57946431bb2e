namespace CartridgeDuel.Content.Sounds;

/// <summary>Note names ("C5", "F#4", "Bb3"; A4 = 440 Hz, equal temperament) as frequencies in Hz.</summary>
public static class Pitch
{
    private static readonly int[] s_letterSemitones = [9, 11, 0, 2, 4, 5, 7];

    public static float Midi(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    public static float Of(string name) => Midi(MidiOf(name));

    /// <summary>The MIDI number of a note name: letter A to G, optional '#' or 'b', then an octave digit.</summary>
    public static int MidiOf(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        char letter = char.ToUpperInvariant(name[0]);
        if (letter < 'A' || letter > 'G')
        {
            throw new FormatException($"Not a note name: '{name}'.");
        }

        int semitone = s_letterSemitones[letter - 'A'];
        int next = 1;
        if (name.Length > 1 && (name[1] == '#' || name[1] == 'b'))
        {
            semitone += name[1] == '#' ? 1 : -1;
            next = 2;
        }

        if (!int.TryParse(name.AsSpan(next), out int octave))
        {
            throw new FormatException($"Not a note name: '{name}'.");
        }

        return (octave + 1) * 12 + semitone;
    }
}
