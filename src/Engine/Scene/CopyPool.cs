using CartridgeDuel.Engine.Core;

namespace CartridgeDuel.Engine.Scene;

/// <summary>
/// Copies of one template kept for reuse: copying takes one back, destroying a copy gives it back at the usual
/// destruction point. Made ahead of play, so that spawning in play allocates nothing. It ends with its template.
/// </summary>
internal sealed class CopyPool
{
    private readonly World _world;
    private readonly Stack<PooledCopy> _free = new();

    private CopyPool(World world, SceneObject template)
    {
        _world = world;
        Template = template;
    }

    public SceneObject Template { get; }

    /// <summary>Copies made so far, in use or free.</summary>
    public int Made { get; private set; }

    public int FreeCount => _free.Count;

    public bool IsClosed { get; private set; }

    /// <summary>The pool of <paramref name="template"/>, made if needed; none when one of its classes cannot be reset (see <see cref="RefusalFor"/>).</summary>
    public static CopyPool? For(World world, SceneObject template)
    {
        if (template.Pool is { IsClosed: false } existing)
        {
            return existing;
        }

        if (RefusalFor(template) != null)
        {
            return null;
        }

        template.Pool = new CopyPool(world, template);
        return template.Pool;
    }

    /// <summary>Why copies of <paramref name="template"/> cannot be reused; none when they can.</summary>
    public static string? RefusalFor(SceneObject template)
    {
        foreach (Component component in template.Components)
        {
            string? refusal = ComponentReset.Of(component.GetType()).Refusal;
            if (refusal != null)
            {
                return refusal;
            }
        }

        for (int i = 0; i < template.Transform.ChildCount; i++)
        {
            string? refusal = RefusalFor(template.Transform.GetChild(i).Object);
            if (refusal != null)
            {
                return refusal;
            }
        }

        return null;
    }

    /// <summary>Makes free copies until <paramref name="count"/> have been made.</summary>
    public void FillTo(int count)
    {
        while (Made < count)
        {
            _free.Push(Make());
        }
    }

    /// <summary>A copy that looks fresh, placed under <paramref name="parent"/>; its hooks run when the caller activates it.</summary>
    public SceneObject Take(Transform? parent)
    {
        PooledCopy copy;
        if (_free.Count > 0)
        {
            copy = _free.Pop();
            copy.ResetFromTemplate(_world.Lifecycle);
        }
        else
        {
            copy = Make();
        }

        copy.Place(parent);
        return copy.Root;
    }

    /// <summary>Called once the copy went through its destruction hooks and was marked destroyed.</summary>
    public void GiveBack(PooledCopy copy)
    {
        if (!IsClosed && copy.IsIntact())
        {
            _free.Push(copy);
        }
        else
        {
            copy.Root.PooledAs = null;
        }
    }

    /// <summary>The template is gone: free copies are dropped and copies in use are destroyed for good when their time comes.</summary>
    public void Close()
    {
        IsClosed = true;
        _free.Clear();
    }

    private PooledCopy Make()
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component Source, Component Copy)>();
        SceneObject root = ObjectCopier.CopyDetached(_world, Template, map, pairs);
        Made++;
        return new PooledCopy(this, root, map, pairs);
    }
}
