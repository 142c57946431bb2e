/*
 * Synthesizes the mini-game effects in code by mixing short tones into a buffer, each at its own
 * start time in seconds. Makers pairs every clip name with the method that renders it, and
 * rendering happens only when that method is called. Each method starts from a new buffer and
 * keeps no state between calls, so the clips can be made in any order. A tone is audible for its
 * Duration plus the envelope's release, and that sum decides whether neighbouring notes overlap or
 * leave a gap.
 */
namespace CartridgeDuel.Content.Sounds;

/// <summary>The mini-games' effects: hits, pick-ups, jumps, shots, the countdown and the end-of-duel jingles.</summary>
internal static class ArcadeSounds
{
    /// <summary>
    /// The methods are handed over uncalled, so walking this list costs no synthesis. The name
    /// becomes part of the key under which a clip is looked up, so it must stay in step with
    /// whoever plays it.
    /// </summary>
    public static IEnumerable<KeyValuePair<string, Func<SoundBuffer>>> Makers()
    {
        yield return new("8bit_Slam", Slam);
        yield return new("8bit_Incorrect", Incorrect);
        yield return new("8bit_Correct", Correct);
        yield return new("8bit_HitBaseball", HitBaseball);
        yield return new("8bit_Item", Item);
        yield return new("8bit_Jump", Jump);
        yield return new("8bit_Lift", Lift);
        yield return new("8bit_Shoot", Shoot);
        yield return new("8bit_Countdown", Countdown);
        yield return new("8bit_Win", Win);
        yield return new("8bit_Lose", Lose);
    }

    /// <summary>
    /// A separate buffer for each clip, all at the library's common sample rate, so that tones from
    /// different makers never mix.
    /// </summary>
    private static SoundBuffer NewBuffer() => SoundBuffer.OneShot(SoundLibrary.SampleRate);

    // A heavy body blow: a falling square thud, a darkening noise crunch and a sub thump.
    private static SoundBuffer Slam()
    {
        SoundBuffer buffer = NewBuffer();
        // The decay of 0.26 s outlasts the 0.2 s hold, so the thud is cut before it dies out by
        // itself: about 6% of the level is left at release, which the 10 ms release fades without
        // a click.
        buffer.Add(new Tone { Frequency = 170f, EndFrequency = 38f, Duration = 0.2f, Envelope = Envelope.Hit(0.26f), LowPass = 2200f, EndLowPass = 300f, Volume = 0.8f }, 0f);
        buffer.Add(new Tone { Wave = Waveform.Noise, Frequency = 9000f, EndFrequency = 1500f, Duration = 0.22f, Envelope = Envelope.Hit(0.24f), LowPass = 5000f, EndLowPass = 400f, Volume = 0.9f }, 0f);
        buffer.Add(new Tone { Wave = Waveform.Triangle, Frequency = 95f, EndFrequency = 42f, Duration = 0.16f, Envelope = Envelope.Hit(0.18f), Volume = 0.9f }, 0f);
        return buffer;
    }

    // Two falling buzzes, slightly detuned against each other so that they grate.
    private static SoundBuffer Incorrect()
    {
        SoundBuffer buffer = NewBuffer();
        var envelope = new Envelope(0.004f, 0.05f, 0.8f, 0.05f);
        // Each pass adds both buzzes. At 1.018 the upper copy of 196 Hz lies near 199.5 Hz, so the
        // pair beats about 3.5 times a second, and the 147 Hz pair about 2.6 times.
        foreach (float detune in (ReadOnlySpan<float>)[1f, 1.018f])
        {
            buffer.Add(new Tone { Frequency = 196f * detune, Duration = 0.12f, Envelope = envelope, LowPass = 3000f, Volume = 0.5f }, 0f);
            // Neither buzz slides; the fall is the step from 196 to 147 Hz. The first one ends at
            // 0.12 + 0.05 = 0.17 s, so the two overlap by 10 ms and no hole is heard between them.
            buffer.Add(new Tone { Frequency = 147f * detune, Duration = 0.26f, Envelope = envelope, LowPass = 2600f, Volume = 0.5f }, 0.16f);
        }

        return buffer;
    }

    // A bright "ding-ding" a fifth up.
    private static SoundBuffer Correct()
    {
        SoundBuffer buffer = NewBuffer();
        buffer.Add(new Tone { Frequency = Pitch.Of("C6"), Duration = 0.07f, Duty = 0.25f, Envelope = new Envelope(0.002f, 0.05f, 0.6f, 0.02f), Volume = 0.6f }, 0f);
        // Starts at 0.08 s, while the first note is still releasing until 0.09 s, which joins the
        // two. The triangle below doubles it an octave lower for body.
        buffer.Add(new Tone { Frequency = Pitch.Of("G6"), Duration = 0.24f, Duty = 0.25f, Envelope = Envelope.Pluck, Volume = 0.6f }, 0.08f);
        buffer.Add(new Tone { Wave = Waveform.Triangle, Frequency = Pitch.Of("G5"), Duration = 0.24f, Envelope = Envelope.Pluck, Volume = 0.5f }, 0.08f);
        return buffer;
    }

    // A bat's crack: a hard bright noise snap over a quick falling knock.
    private static SoundBuffer HitBaseball()
    {
        SoundBuffer buffer = NewBuffer();
        buffer.Add(new Tone { Wave = Waveform.Noise, Frequency = 22050f, Duration = 0.05f, Envelope = Envelope.Hit(0.06f), HighPass = 1500f, Volume = 0.9f, Seed = 0x1357 }, 0f);
        // The square and the triangle both fall within some 0.07 s, under the noise, so the ear
        // takes them as one knock and not as notes.
        buffer.Add(new Tone { Frequency = 1400f, EndFrequency = 500f, Duty = 0.125f, Duration = 0.06f, Envelope = Envelope.Hit(0.08f), Volume = 0.45f }, 0f);
        buffer.Add(new Tone { Wave = Waveform.Triangle, Frequency = 240f, EndFrequency = 110f, Duration = 0.07f, Envelope = Envelope.Hit(0.09f), Volume = 0.6f }, 0f);
        return buffer;
    }

    // A quick rising major arpeggio with a soft echo.
    private static SoundBuffer Item()
    {
        SoundBuffer buffer = NewBuffer();
        string[] notes = ["C6", "E6", "G6", "C7"];
        // The second pass replays the whole run 0.11 s later at a third of the volume. It begins
        // while the first pass is on its third note, started at 0.09 s, so the echo blends in
        // instead of following as a repeat.
        for (int echo = 0; echo < 2; echo++)
        {
            float delay = echo * 0.11f;
            float volume = echo == 0 ? 0.6f : 0.2f;
            for (int i = 0; i < notes.Length; i++)
            {
                // The short notes last 0.04 s plus a 0.01 s release and start every 0.045 s, so
                // each slightly overlaps the next. Only the top note is plucked and left to ring.
                bool last = i == notes.Length - 1;
                buffer.Add(new Tone
                {
                    Frequency = Pitch.Of(notes[i]),
                    Duration = last ? 0.1f : 0.04f,
                    Envelope = last ? Envelope.Pluck : Envelope.Flat,
                    Volume = volume,
                }, delay + i * 0.045f);
            }
        }

        return buffer;
    }

    // A springy upward sweep.
    private static SoundBuffer Jump()
    {
        SoundBuffer buffer = NewBuffer();
        // Attack and decay take 0.102 s of the 0.13 s hold, so the sweep settles at level 0.55
        // before it is released.
        buffer.Add(new Tone { Frequency = 260f, EndFrequency = 840f, Duty = 0.25f, Duration = 0.13f, Envelope = new Envelope(0.002f, 0.1f, 0.55f, 0.06f), Volume = 0.7f }, 0f);
        return buffer;
    }

    // A wobbling rise, like something hauled up.
    private static SoundBuffer Lift()
    {
        SoundBuffer buffer = NewBuffer();
        var envelope = new Envelope(0.01f, 0.1f, 0.8f, 0.08f);
        buffer.Add(new Tone { Frequency = 220f, EndFrequency = 720f, Duty = 0.125f, Duration = 0.3f, Envelope = envelope, VibratoDepth = 0.6f, VibratoRate = 14f, Volume = 0.45f }, 0f);
        // Both ends of the sweep are half those of the square above and the vibrato is the same,
        // so the two stay an octave apart all the way up. Change them together.
        buffer.Add(new Tone { Wave = Waveform.Triangle, Frequency = 110f, EndFrequency = 360f, Duration = 0.3f, Envelope = envelope, VibratoDepth = 0.6f, VibratoRate = 14f, Volume = 0.7f }, 0f);
        return buffer;
    }

    // A laser zap: a steep falling square with a little hiss.
    private static SoundBuffer Shoot()
    {
        SoundBuffer buffer = NewBuffer();
        // Released at 0.07 s, in the middle of the 0.12 s decay, at a level of about 0.34; the
        // 0.08 s release then provides the tail.
        buffer.Add(new Tone { Frequency = 1700f, EndFrequency = 170f, Duration = 0.07f, Envelope = new Envelope(0.001f, 0.12f, 0.2f, 0.08f), Volume = 0.7f }, 0f);
        buffer.Add(new Tone { Wave = Waveform.Noise, Frequency = 12000f, EndFrequency = 3000f, Duration = 0.05f, Envelope = Envelope.Hit(0.1f), HighPass = 800f, Volume = 0.3f }, 0f);
        return buffer;
    }

    // One clean tick of the countdown.
    private static SoundBuffer Countdown()
    {
        SoundBuffer buffer = NewBuffer();
        buffer.Add(new Tone { Frequency = Pitch.Of("A5"), Duration = 0.12f, Envelope = new Envelope(0.002f, 0.04f, 0.8f, 0.06f), Volume = 0.6f }, 0f);
        buffer.Add(new Tone { Wave = Waveform.Triangle, Frequency = Pitch.Of("A4"), Duration = 0.12f, Envelope = new Envelope(0.002f, 0.04f, 0.8f, 0.06f), Volume = 0.5f }, 0f);
        return buffer;
    }

    // A fanfare: a run up the C major chord, a pick-up, and a long high C over a cymbal.
    private static SoundBuffer Win()
    {
        SoundBuffer buffer = NewBuffer();
        // Length of one grid step in seconds. The tables below give start times as step numbers,
        // so the tempo changes here; the hold times are in seconds and do not scale with it.
        const float step = 0.11f;
        (string Lead, string Harmony, int Step, float Hold)[] notes =
        [
            ("C5", "G4", 0, 0.09f), ("E5", "C5", 1, 0.09f), ("G5", "E5", 2, 0.09f), ("C6", "G5", 3, 0.16f),
            ("A5", "F5", 5, 0.09f), ("B5", "G5", 6, 0.09f), ("C6", "E5", 7, 0.62f),
        ];
        foreach (var (lead, harmony, index, hold) in notes)
        {
            float start = index * step;
            // Compares the step number, not the position in the table: the final chord is the
            // seventh row but sits on step 7. Moving that chord means changing this test, the last
            // bass row and the cymbal's start as well. Step 4 has no melody note, as the longer C6
            // from step 3 fills it.
            bool last = index == 7;
            buffer.Add(new Tone { Frequency = Pitch.Of(lead), Duty = 0.25f, Duration = hold, Envelope = new Envelope(0.003f, 0.08f, 0.7f, last ? 0.3f : 0.03f), VibratoDepth = last ? 0.2f : 0f, VibratoDelay = 0.15f, Volume = 0.5f }, start);
            buffer.Add(new Tone { Frequency = Pitch.Of(harmony), Duty = 0.5f, Duration = hold, Envelope = new Envelope(0.003f, 0.08f, 0.6f, last ? 0.3f : 0.03f), LowPass = 3500f, Volume = 0.25f }, start);
        }

        (string Note, int Step, float Hold)[] bass = [("C3", 0, 0.38f), ("G3", 4, 0.26f), ("C3", 7, 0.7f)];
        // The bass runs on its own, sparser rhythm: its G3 enters at step 4, in the melody's
        // pause, and its last C3 lands at 0.77 s with the final chord.
        foreach (var (note, index, hold) in bass)
        {
            buffer.Add(new Tone { Wave = Waveform.Triangle, Frequency = Pitch.Of(note), Duration = hold, Envelope = new Envelope(0.003f, 0.1f, 0.8f, 0.2f), Volume = 0.7f }, index * step);
        }

        buffer.Add(new Tone { Wave = Waveform.Noise, Frequency = 22050f, Duration = 0.05f, Envelope = Envelope.Hit(0.7f), HighPass = 4000f, Volume = 0.25f, Seed = 0x0BAD }, 7 * step);
        return buffer;
    }

    // The sad trombone: three falling half steps and a long sagging last note.
    private static SoundBuffer Lose()
    {
        SoundBuffer buffer = NewBuffer();
        string[] notes = ["G4", "F#4", "F4", "E4"];
        for (int i = 0; i < notes.Length; i++)
        {
            bool last = i == notes.Length - 1;
            // Notes start every 0.3 s. The first three last 0.24 s plus a 0.05 s release, which
            // leaves 10 ms of silence to separate them; the last begins at 0.9 s and fades out by
            // 1.8 s.
            float start = i * 0.3f;
            buffer.Add(new Tone
            {
                Frequency = Pitch.Of(notes[i]),
                EndFrequency = last ? Pitch.Of("D#4") : 0f,
                Duration = last ? 0.65f : 0.24f,
                Envelope = new Envelope(0.02f, 0.1f, 0.75f, last ? 0.25f : 0.05f),
                VibratoDepth = last ? 0.45f : 0.15f,
                VibratoRate = 5f,
                LowPass = 2400f,
                Volume = 0.6f,
            }, start);
            // An octave below the lead, with no glide or vibrato. Under the last note it holds its
            // pitch while the lead sags by a half step, which makes the droop stand out.
            buffer.Add(new Tone { Wave = Waveform.Triangle, Frequency = Pitch.Of(notes[i]) / 2f, Duration = last ? 0.65f : 0.24f, Envelope = new Envelope(0.02f, 0.1f, 0.75f, last ? 0.25f : 0.05f), Volume = 0.5f }, start);
        }

        return buffer;
    }
}
