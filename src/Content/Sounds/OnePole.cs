namespace CartridgeDuel.Content.Sounds;

/// <summary>A one-pole low-pass filter (6 dB per octave); its high-pass is the input minus the low-pass.</summary>
public struct OnePole
{
    private float _state;
    private float _coefficient;

    public void SetCutoff(float hertz, int sampleRate)
    {
        _coefficient = 1f - MathF.Exp(-2f * MathF.PI * hertz / sampleRate);
    }

    public float LowPass(float input)
    {
        _state += _coefficient * (input - _state);
        return _state;
    }

    public float HighPass(float input) => input - LowPass(input);
}
