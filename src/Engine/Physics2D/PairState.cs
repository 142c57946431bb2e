namespace CartridgeDuel.Engine.Physics2D;

/// <summary>
/// Two colliders that touched at the last step: whether it is a trigger pair, and the impulses of its contact
/// points (by feature id) that start the next step's solve.
/// </summary>
internal struct PairState
{
    public ulong Key;
    public int A;
    public int B;
    public int Stamp;
    public bool IsTrigger;
    public int Count;
    public int Id0;
    public int Id1;
    public float NormalImpulse0;
    public float NormalImpulse1;
    public float TangentImpulse0;
    public float TangentImpulse1;
}
