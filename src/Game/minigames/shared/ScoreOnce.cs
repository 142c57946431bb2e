using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>
/// The guard of a target that must score once: the first hit takes it, every later one is refused, also a hit
/// already queued in the same physics step and one that comes before a deferred destruction. Kept as private
/// state, so every copy of a template starts untaken. Pieces that may score again and again do not use it.
/// </summary>
public struct ScoreOnce
{
    private bool _taken;

    public readonly bool Taken => _taken;

    /// <summary>True for the first hit only.</summary>
    public bool TryTake()
    {
        if (_taken)
        {
            return false;
        }

        _taken = true;
        return true;
    }

    /// <summary>As <see cref="TryTake()"/>, and refused while the target's collider is off or gone.</summary>
    public bool TryTake(Behaviour collider) => collider != null && collider.IsActiveAndEnabled && TryTake();
}
