namespace CartridgeDuel.Engine.Scene;

/// <summary>
/// A remembered component that reads as none once its object is destroyed, also when the object is a kept copy
/// that a pool has since handed out again (a plain reference would then see the new use alive). Two handles are
/// equal when they name the same use of the same component.
/// </summary>
public readonly struct CopyRef<T> : IEquatable<CopyRef<T>>
    where T : Component
{
    private readonly T? _target;
    private readonly int _incarnation;

    public CopyRef(T? target)
    {
        _target = target;
        _incarnation = target is null ? 0 : target.Incarnation;
    }

    /// <summary>The component while it is the same live use; none after.</summary>
    public T? Target => _target is not null && !_target.IsDestroyed && _target.Incarnation == _incarnation ? _target : null;

    public bool Equals(CopyRef<T> other) => ReferenceEquals(_target, other._target) && _incarnation == other._incarnation;

    public override bool Equals(object? obj) => obj is CopyRef<T> other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_target is null ? 0 : System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(_target), _incarnation);

    public static bool operator ==(CopyRef<T> a, CopyRef<T> b) => a.Equals(b);

    public static bool operator !=(CopyRef<T> a, CopyRef<T> b) => !a.Equals(b);
}
