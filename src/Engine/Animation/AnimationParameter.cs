namespace CartridgeDuel.Engine.Animation;

/// <summary>The stored value of one named parameter: whole numbers are kept as numbers (exact up to 2^24).</summary>
internal struct AnimationParameter
{
    public float Number;
    public bool Flag;
    public bool Trigger;
}
