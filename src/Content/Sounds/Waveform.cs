namespace CartridgeDuel.Content.Sounds;

public enum Waveform
{
    Square,
    Triangle,
    Saw,

    /// <summary>A 15-bit shift register clocked at the tone's frequency: higher clocks hiss brighter.</summary>
    Noise,
}
