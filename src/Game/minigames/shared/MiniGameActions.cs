using System.Numerics;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.Tweening;
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>What every mini-game behaviour does the same way: the objects it creates or moves.</summary>
public static class MiniGameActions
{
    /// <summary>A copy of <paramref name="template"/> under the running mini-game, so that it goes away with the duel.</summary>
    public static SceneObject SpawnInMiniGame(this QuarnBehaviour behaviour, SceneObject template, Vector3 position, Quaternion rotation)
    {
        Transform? parent = behaviour.game != null && behaviour.game.miniGame != null ? behaviour.game.miniGame.Transform : null;
        return behaviour.World.Instantiate(template, position, rotation, parent);
    }

    /// <summary>
    /// A copy of <paramref name="template"/> under the current map, so that it outlives the duel; since nothing
    /// else would ever remove it there, it is given a <see cref="Lifetime"/> of <paramref name="seconds"/>.
    /// </summary>
    public static SceneObject SpawnUnderMap(this QuarnBehaviour behaviour, SceneObject template, Vector3 position, Quaternion rotation, float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        Transform? parent = behaviour.game != null && behaviour.game.map != null ? behaviour.game.map.Transform : null;
        SceneObject copy = behaviour.World.Instantiate(template, position, rotation, parent);
        Lifetime lifetime = copy.Get<Lifetime>() ?? copy.Add<Lifetime>();
        lifetime.seconds = seconds;
        return copy;
    }

    /// <summary>
    /// Keeps <paramref name="count"/> copies of <paramref name="template"/> ready for reuse, made while the console
    /// rises, so that spawning and removing them in play allocates nothing; a reused copy starts as a fresh one.
    /// </summary>
    public static void KeepCopies(this QuarnBehaviour behaviour, SceneObject? template, int count)
    {
        if (template is not null && !template.IsDestroyed)
        {
            behaviour.World.KeepCopies(template, count);
            EnclosingMiniGame(behaviour.Transform)?.ReserveRoomFor(template, count);
        }
    }

    /// <summary>The mini-game <paramref name="transform"/> belongs to, found from its parents; none outside one.</summary>
    private static MiniGame? EnclosingMiniGame(Transform? transform)
    {
        for (; transform != null; transform = transform.Parent)
        {
            MiniGame? miniGame = transform.Object.Get<MiniGame>();
            if (miniGame != null)
            {
                return miniGame;
            }
        }

        return null;
    }

    /// <summary>Moves <paramref name="obj"/> under the running mini-game's root where it is: same world position, rotation and size.</summary>
    public static void MoveUnderMiniGame(this QuarnBehaviour behaviour, SceneObject obj)
    {
        if (behaviour.game != null && behaviour.game.miniGame != null)
        {
            obj.Transform.SetParent(behaviour.game.miniGame.Transform, worldPositionStays: true);
        }
    }

    /// <summary>Grows <paramref name="transform"/> from nothing to its present local scale over <paramref name="seconds"/>.</summary>
    public static Tween GrowIn(this QuarnBehaviour behaviour, Transform transform, float seconds)
    {
        Vector3 size = transform.LocalScale;
        transform.LocalScale = Vector3.Zero;
        return TweenSystem.Install(behaviour.World).Scale(transform, size, seconds);
    }
}
