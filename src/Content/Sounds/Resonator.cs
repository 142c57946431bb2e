namespace CartridgeDuel.Content.Sounds;

/// <summary>
/// A two-pole resonance at a centre frequency with a bandwidth, both in Hz. Its gain at 0 Hz is 1, so a chain of
/// them shapes a buzz into a vowel with the formants' natural relative levels.
/// </summary>
public struct Resonator
{
    private float _a;
    private float _b;
    private float _c;
    private float _y1;
    private float _y2;

    public void Tune(float frequency, float bandwidth, int sampleRate)
    {
        float radius = MathF.Exp(-MathF.PI * bandwidth / sampleRate);
        _b = 2f * radius * MathF.Cos(2f * MathF.PI * frequency / sampleRate);
        _c = -radius * radius;
        _a = 1f - _b - _c;
    }

    public float Process(float input)
    {
        float output = _a * input + _b * _y1 + _c * _y2;
        _y2 = _y1;
        _y1 = output;
        return output;
    }
}
