using System.Numerics;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Core;

/// <summary>Copies of templates: made afresh, or taken back from the template's pool when it has one.</summary>
public sealed partial class World
{
    /// <summary>Copies <paramref name="original"/> under <paramref name="parent"/> keeping its local placement (root: its world placement).</summary>
    public SceneObject Instantiate(SceneObject original, Transform? parent = null)
    {
        SceneObject copy = CopyOf(original, parent);
        ActivateCopy(copy);
        return copy;
    }

    /// <summary>Copies <paramref name="original"/> at a world position and rotation, optionally under a parent.</summary>
    public SceneObject Instantiate(SceneObject original, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        SceneObject copy = CopyOf(original, parent);
        copy.Transform.SetPositionAndRotation(position, rotation);
        ActivateCopy(copy);
        return copy;
    }

    /// <summary>Copies the object of <paramref name="original"/> and returns the matching component of the copy.</summary>
    public T Instantiate<T>(T original, Transform? parent = null)
        where T : Component
    {
        SceneObject copy = Instantiate(original.Object, parent);
        return (T)FindCopy(original, copy);
    }

    /// <summary>
    /// Keeps copies of <paramref name="template"/> for reuse: from now on copying it takes a kept copy, put back to
    /// what a fresh copy would be, and destroying that copy keeps it again instead of dropping it. Makes copies until
    /// <paramref name="count"/> exist, so that play allocates none. False when the template holds a class whose
    /// state cannot be put back (see <see cref="CopyPoolRefusal"/>); its copies are then made afresh as before.
    /// </summary>
    public bool KeepCopies(SceneObject template, int count)
    {
        CopyPool? pool = ReusesCopies ? CopyPool.For(this, template) : null;
        pool?.FillTo(count);
        return pool != null;
    }

    /// <summary>False when the world was made to copy afresh every time (see <see cref="WorldOptions.ReuseCopies"/>).</summary>
    public bool ReusesCopies { get; }

    /// <summary>Kept copies of <paramref name="template"/> ready to be taken.</summary>
    public int KeptCopies(SceneObject template) => template.Pool is { IsClosed: false } pool ? pool.FreeCount : 0;

    /// <summary>Why copies of <paramref name="template"/> cannot be kept for reuse; none when they can.</summary>
    public static string? CopyPoolRefusal(SceneObject template) => CopyPool.RefusalFor(template);

    private SceneObject CopyOf(SceneObject original, Transform? parent) =>
        original.Pool is { IsClosed: false } pool ? pool.Take(parent) : ObjectCopier.Copy(this, original, parent);

    private void ActivateCopy(SceneObject copy)
    {
        if (IsQuitting)
        {
            Lifecycle.DestroyNow(copy);
            return;
        }

        if (!Lifecycle.Building && copy.IsActiveInHierarchy)
        {
            Lifecycle.Activate(copy);
        }
    }

    private static Component FindCopy(Component original, SceneObject copyRoot)
    {
        int index = 0;
        foreach (Component c in original.Object.Components)
        {
            if (ReferenceEquals(c, original))
            {
                break;
            }

            index++;
        }

        return copyRoot.Components[index];
    }
}
