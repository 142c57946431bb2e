namespace CartridgeDuel.Engine.Routines;

/// <summary>
/// What a routine yields. `yield return null` waits one frame. The second waits come from small pools: the
/// scheduler reads the value when the routine yields and returns the object at once, so waiting allocates nothing.
/// </summary>
public static class Wait
{
    [ThreadStatic]
    private static Stack<SecondsWait>? s_pool;

    /// <summary>Resumes in the end-of-frame phase of the current frame, after drawing.</summary>
    public static readonly object EndOfFrame = new EndOfFrameWait();

    /// <summary>Game seconds (they follow the time scale); resumes on a later frame even for 0.</summary>
    public static object Seconds(float seconds) => Rent(seconds, real: false);

    /// <summary>Real seconds, untouched by the time scale.</summary>
    public static object RealSeconds(float seconds) => Rent(seconds, real: true);

    /// <summary>Resumes on the first frame where <paramref name="condition"/> is true.</summary>
    public static object Until(Func<bool> condition) => new UntilWait(condition);

    private static SecondsWait Rent(float seconds, bool real)
    {
        s_pool ??= new Stack<SecondsWait>();
        SecondsWait wait = s_pool.Count > 0 ? s_pool.Pop() : new SecondsWait();
        wait.Seconds = seconds;
        wait.Real = real;
        return wait;
    }

    internal static void Return(SecondsWait wait)
    {
        s_pool ??= new Stack<SecondsWait>();
        s_pool.Push(wait);
    }

    internal sealed class SecondsWait
    {
        public float Seconds { get; set; }

        public bool Real { get; set; }
    }

    internal sealed class EndOfFrameWait
    {
    }

    internal sealed class UntilWait
    {
        public UntilWait(Func<bool> condition) => Condition = condition;

        public Func<bool> Condition { get; }
    }
}
