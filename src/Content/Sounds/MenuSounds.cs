/*
 * Synthesizes the town and menu effects by layering tones and noise bursts at chosen start times
 * in a new buffer per clip. Makers lists each clip name with an uncalled method, so rendering is
 * left to whoever invokes it. The footsteps share one recipe driven by a read-only table, and the
 * number of table rows decides how many footstep clips exist. Most of the timing is relative: a
 * later layer usually starts just as an earlier one ends, so changing a length often means moving
 * what follows.
 */
namespace CartridgeDuel.Content.Sounds;

/// <summary>The town's and the menus' effects: candy, cards, cartridges, menu choices and footsteps.</summary>
internal static class MenuSounds
{
    // Each footstep differs in grain, weight and length so that a walk does not sound like a loop.
    private static readonly (uint Seed, float Clock, float Cutoff, float Thump, float Decay)[] s_footsteps =
    [
        (0x1A2B, 8000f, 1400f, 96f, 0.075f),
        (0x3C4D, 6500f, 1100f, 84f, 0.09f),
        (0x5E6F, 9500f, 1750f, 108f, 0.065f),
        (0x7081, 7200f, 1250f, 90f, 0.1f),
    ];

    public static IEnumerable<KeyValuePair<string, Func<SoundBuffer>>> Makers()
    {
        yield return new("Candy", Candy);
        yield return new("CardGame", CardGame);
        yield return new("ConnectCard", ConnectCard);
        yield return new("SelectChallenge", SelectChallenge);
        yield return new("SelectShop", SelectShop);
        yield return new("SelectMove", SelectMove);
        for (int i = 0; i < s_footsteps.Length; i++)
        {
            // The lambda needs its own copy, because a for loop has one variable shared by all its
            // closures. Called after the loop, a lambda that captured i would see 4 and index past
            // the four rows. The clip name is formatted at once, so it can use i, and it counts
            // from 1: row 0 becomes Footstep_Concrete1.
            int index = i;
            yield return new($"Footstep_Concrete{i + 1}", () => Footstep(index));
        }
    }

    private static SoundBuffer NewBuffer() => SoundBuffer.OneShot(SoundLibrary.SampleRate);

    // A sparkle: a fast cycling E major arpeggio with a glint of high noise.
    private static SoundBuffer Candy()
    {
        SoundBuffer buffer = NewBuffer();
        // Offsets in semitones from the tone's own pitch: root, major third, fifth and octave.
        float[] chord = [0f, 4f, 7f, 12f];
        buffer.Add(new Tone { Frequency = Pitch.Of("E6"), Duty = 0.125f, Duration = 0.26f, Envelope = new Envelope(0.002f, 0.2f, 0.3f, 0.08f), Arpeggio = chord, ArpeggioStep = 0.028f, Volume = 0.45f }, 0f);
        // Steps at half the speed of the square above, so one round takes 4 × 0.056 = 0.224 s
        // against 0.112 s. The slower line an octave down keeps the sparkle from sounding like a
        // single trill.
        buffer.Add(new Tone { Wave = Waveform.Triangle, Frequency = Pitch.Of("E5"), Duration = 0.26f, Envelope = new Envelope(0.002f, 0.2f, 0.3f, 0.08f), Arpeggio = chord, ArpeggioStep = 0.056f, Volume = 0.5f }, 0f);
        buffer.Add(new Tone { Wave = Waveform.Noise, Frequency = 22050f, Duration = 0.02f, Envelope = Envelope.Hit(0.2f), HighPass = 6000f, Volume = 0.12f, Seed = 0x0C0A }, 0.03f);
        return buffer;
    }

    // A card slid across the table, then laid down.
    private static SoundBuffer CardGame()
    {
        SoundBuffer buffer = NewBuffer();
        // The slide swells for 0.04 s, holds, and after 0.08 s fades for 0.05 s while its filter
        // opens from 700 to 6000 Hz. It is silent at exactly 0.13 s, where the two laying-down
        // layers begin; a longer slide would blur them.
        buffer.Add(new Tone { Wave = Waveform.Noise, Frequency = 22050f, Duration = 0.08f, Envelope = new Envelope(0.04f, 0f, 1f, 0.05f), LowPass = 700f, EndLowPass = 6000f, Volume = 0.7f, Seed = 0x2468 }, 0f);
        buffer.Add(new Tone { Wave = Waveform.Noise, Frequency = 22050f, Duration = 0.01f, Envelope = Envelope.Hit(0.02f), HighPass = 2500f, Volume = 0.5f, Seed = 0x1111 }, 0.13f);
        buffer.Add(new Tone { Wave = Waveform.Triangle, Frequency = 900f, EndFrequency = 600f, Duration = 0.015f, Envelope = Envelope.Hit(0.03f), Volume = 0.4f }, 0.13f);
        return buffer;
    }

    // A cartridge pushed home: a latch click, a body knock, then a two-note "ready".
    private static SoundBuffer ConnectCard()
    {
        SoundBuffer buffer = NewBuffer();
        buffer.Add(new Tone { Wave = Waveform.Noise, Frequency = 22050f, Duration = 0.008f, Envelope = Envelope.Hit(0.012f), HighPass = 3000f, Volume = 0.6f, Seed = 0x5151 }, 0f);
        buffer.Add(new Tone { Frequency = 2100f, Duty = 0.25f, Duration = 0.006f, Envelope = Envelope.Hit(0.01f), Volume = 0.3f }, 0f);
        // Knock and muffled noise share the start at 0.045 s, after the click has died away, so
        // that latch and body are heard as two events.
        buffer.Add(new Tone { Wave = Waveform.Triangle, Frequency = 150f, EndFrequency = 70f, Duration = 0.06f, Envelope = Envelope.Hit(0.08f), Volume = 0.8f }, 0.045f);
        buffer.Add(new Tone { Wave = Waveform.Noise, Frequency = 22050f, Duration = 0.04f, Envelope = Envelope.Hit(0.06f), LowPass = 900f, Volume = 0.7f, Seed = 0x6262 }, 0.045f);
        // Flat adds a 0.01 s release to the 0.05 s hold, so this note ends at 0.23 s, just as the
        // higher one enters.
        buffer.Add(new Tone { Frequency = Pitch.Of("E6"), Duty = 0.25f, Duration = 0.05f, Envelope = Envelope.Flat, Volume = 0.35f }, 0.17f);
        buffer.Add(new Tone { Frequency = Pitch.Of("A6"), Duty = 0.25f, Duration = 0.12f, Envelope = Envelope.Pluck, Volume = 0.35f }, 0.23f);
        return buffer;
    }

    // A fight sting: two power-chord stabs on a snare, then a held chord that shakes.
    private static SoundBuffer SelectChallenge()
    {
        SoundBuffer buffer = NewBuffer();
        (float Start, string Root, string Fifth, float Hold)[] stabs =
        [
            (0f, "D5", "A5", 0.07f),
            (0.12f, "D5", "A5", 0.07f),
            (0.24f, "E5", "B5", 0.32f),
        ];
        foreach (var (start, root, fifth, hold) in stabs)
        {
            // The final stab is recognised by its hold, 0.32 s against 0.07 s, so a short stab
            // lengthened beyond 0.1 s would also get the long release and the shake.
            bool last = hold > 0.1f;
            var envelope = new Envelope(0.003f, 0.06f, 0.75f, last ? 0.15f : 0.03f);
            // The short stabs sound for 0.07 + 0.03 = 0.1 s and start 0.12 s apart, which leaves a
            // 20 ms gap that keeps them punchy. The vibrato waits 0.08 s so that the held chord is
            // struck in tune before it shakes.
            buffer.Add(new Tone { Frequency = Pitch.Of(root), Duration = hold, Envelope = envelope, VibratoDepth = last ? 0.3f : 0f, VibratoRate = 9f, VibratoDelay = 0.08f, Volume = 0.4f }, start);
            buffer.Add(new Tone { Frequency = Pitch.Of(fifth), Duty = 0.25f, Duration = hold, Envelope = envelope, VibratoDepth = last ? 0.3f : 0f, VibratoRate = 9f, VibratoDelay = 0.08f, Volume = 0.3f }, start);
            // A quarter of the root frequency is two octaves down, so D5 gets D3 as its bass.
            buffer.Add(new Tone { Wave = Waveform.Triangle, Frequency = Pitch.Of(root) / 4f, Duration = hold, Envelope = envelope, Volume = 0.6f }, start);
            buffer.Add(new Tone { Wave = Waveform.Noise, Frequency = 11000f, Duration = 0.03f, Envelope = Envelope.Hit(0.1f), Volume = 0.35f, Seed = 0x3A3A }, start);
        }

        return buffer;
    }

    // A till: a short mechanical "ka", then a bright bell chord.
    private static SoundBuffer SelectShop()
    {
        SoundBuffer buffer = NewBuffer();
        buffer.Add(new Tone { Wave = Waveform.Noise, Frequency = 15000f, Duration = 0.02f, Envelope = Envelope.Hit(0.035f), HighPass = 1200f, Volume = 0.5f, Seed = 0x4444 }, 0f);
        // Sustain is 0 and the decay is as long as the 0.35 s hold, so the bell has practically
        // faded out when it is released. The chord starts at 0.05 s, some 20 ms after the "ka" has
        // ended.
        var bell = new Envelope(0.002f, 0.35f, 0f, 0.05f);
        buffer.Add(new Tone { Frequency = Pitch.Of("C7"), Duty = 0.125f, Duration = 0.35f, Envelope = bell, Volume = 0.3f }, 0.05f);
        buffer.Add(new Tone { Wave = Waveform.Triangle, Frequency = Pitch.Of("E7"), Duration = 0.35f, Envelope = bell, Volume = 0.45f }, 0.05f);
        buffer.Add(new Tone { Wave = Waveform.Triangle, Frequency = Pitch.Of("G6"), Duration = 0.35f, Envelope = bell, Volume = 0.45f }, 0.05f);
        return buffer;
    }

    // A soft tick for scrolling through pages.
    private static SoundBuffer SelectMove()
    {
        SoundBuffer buffer = NewBuffer();
        // Rises by half, from 700 to 1050 Hz, which is a fifth. The square below starts an octave
        // higher and lasts only 0.015 s, adding an edge to the onset.
        buffer.Add(new Tone { Wave = Waveform.Triangle, Frequency = 700f, EndFrequency = 1050f, Duration = 0.045f, Envelope = Envelope.Hit(0.06f), Volume = 0.8f }, 0f);
        buffer.Add(new Tone { Frequency = 1400f, Duty = 0.125f, Duration = 0.015f, Envelope = Envelope.Hit(0.03f), Volume = 0.2f }, 0f);
        return buffer;
    }

    // A shoe on concrete: a dull heel thump and a muffled crunch, then a faint scuff.
    private static SoundBuffer Footstep(int index)
    {
        // The index must be a row of the table, 0 to 3; anything else throws.
        var (seed, clock, cutoff, thump, decay) = s_footsteps[index];
        SoundBuffer buffer = NewBuffer();
        // For noise, Frequency is the generator's clock and sets the grain, not a pitch. Holding
        // for the full decay lets the crunch die out by itself, while the filter closes to 40%:
        // for row 0 from 1400 to 560 Hz in 0.075 s.
        buffer.Add(new Tone { Wave = Waveform.Noise, Frequency = clock, Duration = decay, Envelope = Envelope.Hit(decay), LowPass = cutoff, EndLowPass = cutoff * 0.4f, Volume = 0.9f, Seed = seed }, 0f);
        buffer.Add(new Tone { Wave = Waveform.Triangle, Frequency = thump, EndFrequency = thump * 0.7f, Duration = 0.04f, Envelope = Envelope.Hit(0.05f), Volume = 0.6f }, 0f);
        // The scuff follows at 40% of the decay, 0.03 s for row 0, so it scales with the length of
        // the step. The XOR derives a second seed from the row's own, so that the scuff does not
        // reuse the crunch's noise.
        buffer.Add(new Tone { Wave = Waveform.Noise, Frequency = 22050f, Duration = 0.02f, Envelope = Envelope.Hit(0.03f), HighPass = 2000f, Volume = 0.12f, Seed = seed ^ 0x7777 }, decay * 0.4f);
        return buffer;
    }
}
