using System.Collections;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Routines;

/// <summary>A handle of a running routine: stop it through its behaviour, or yield it from another routine to wait for its end.</summary>
public sealed class Routine
{
    internal Routine(Behaviour owner, IEnumerator? body)
    {
        Owner = owner;
        Body = body;
    }

    public Behaviour Owner { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>The routine's steps; none for a delayed call, which runs <see cref="Callback"/> (or <see cref="CallbackWith"/> on <see cref="Argument"/>) once when its wait ends.</summary>
    internal IEnumerator? Body { get; }

    internal Action? Callback { get; set; }

    internal Action<object>? CallbackWith { get; set; }

    internal object? Argument { get; set; }

    internal WaitKind Kind { get; set; }

    internal float ResumeAt { get; set; }

    internal int YieldFrame { get; set; }

    internal Routine? Awaited { get; set; }

    internal Func<bool>? Condition { get; set; }
}
