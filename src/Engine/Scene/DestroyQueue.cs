using CartridgeDuel.Engine.Core;

namespace CartridgeDuel.Engine.Scene;

/// <summary>
/// Destruction asked for during a frame and done at its end: objects and components queued once each, objects due
/// after a delay on game time, and what destroying marks. A pooled copy destroyed goes back to its pool instead of
/// away, and a delay asked for a copy's earlier use does not reach the copy taken again.
/// </summary>
internal sealed class DestroyQueue
{
    // Room for a wave of expiring shots, so the first busy moment of play does not grow the queues under a frame.
    private const int QueueCapacity = 64;

    private readonly World _world;
    private readonly List<Component> _components = new(QueueCapacity);
    private readonly List<SceneObject> _objects = new(QueueCapacity);
    private readonly List<(SceneObject Target, float Due, int Incarnation)> _delayed = new(QueueCapacity);
    private readonly List<PooledCopy> _goingBack = new(QueueCapacity);

    public DestroyQueue(World world) => _world = world;

    public void Queue(SceneObject obj, float delay)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        if (delay > 0f)
        {
            _delayed.Add((obj, _world.Time.Time + delay, obj.Incarnation));
        }
        else if (!Holds(_objects, obj))
        {
            _objects.Add(obj);
        }
    }

    public void Queue(Component component)
    {
        if (!component.IsDestroyed && !Holds(_components, component))
        {
            _components.Add(component);
        }
    }

    /// <summary>The end-of-frame point where queued and due destructions happen.</summary>
    public void Flush()
    {
        for (int i = _delayed.Count - 1; i >= 0; i--)
        {
            (SceneObject target, float due, int incarnation) = _delayed[i];
            if (target.Incarnation != incarnation)
            {
                // A pooled copy destroyed earlier and taken again: the delay was for its last use.
                _delayed.RemoveAt(i);
            }
            else if (due <= _world.Time.Time)
            {
                Queue(target, 0f);
                _delayed.RemoveAt(i);
            }
        }

        // Destruction hooks may queue more destructions; they are taken in the same flush.
        for (int i = 0; i < _components.Count; i++)
        {
            _world.Lifecycle.DestroyNow(_components[i]);
        }

        _components.Clear();
        for (int i = 0; i < _objects.Count; i++)
        {
            _world.Lifecycle.DestroyNow(_objects[i]);
        }

        _objects.Clear();
    }

    /// <summary>
    /// Takes an object whose destruction hooks have run out of the scene: it and everything under it are marked
    /// destroyed, their routines and scheduled calls end, and kept copies among them go back to their pools.
    /// </summary>
    public void Retire(SceneObject obj)
    {
        obj.Transform.Detach();
        int first = _goingBack.Count;
        MarkDestroyed(obj);
        GiveBackFrom(first);
    }

    // By reference, as the queues mean: this needs no equality comparer, which is made on first use.
    private static bool Holds<T>(List<T> queue, T item)
        where T : class
    {
        for (int i = 0; i < queue.Count; i++)
        {
            if (ReferenceEquals(queue[i], item))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Kept copies destroyed in this pass go back to their pools, the deepest first: a copy that was put under another
    /// one leaves it before the outer copy is checked for the shape it was made with.
    /// </summary>
    private void GiveBackFrom(int first)
    {
        for (int i = _goingBack.Count - 1; i >= first; i--)
        {
            PooledCopy copy = _goingBack[i];
            _goingBack.RemoveAt(i);
            if (copy.Root.Transform.Parent is not null)
            {
                copy.Root.Transform.Detach();
            }

            copy.Pool.GiveBack(copy);
        }
    }

    private void MarkDestroyed(SceneObject obj)
    {
        if (obj.PooledAs is not null)
        {
            _goingBack.Add(obj.PooledAs);
        }

        for (int i = 0; i < obj.Transform.ChildCount; i++)
        {
            MarkDestroyed(obj.Transform.GetChild(i).Object);
        }

        IReadOnlyList<Component> components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c is Behaviour b)
            {
                _world.Routines.StopAll(b);
                _world.Scheduled.Cancel(b, null);
            }

            c.IsDestroyed = true;
        }

        obj.IsDestroyed = true;
        obj.Pool?.Close();
    }
}
