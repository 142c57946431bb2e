using CartridgeDuel.Engine.Physics2D;

namespace CartridgeDuel.Engine.Scene;

/// <summary>The 2D contact hooks; they run after the simulation of the physics step that found the contact.</summary>
public abstract partial class Behaviour
{
    /// <summary>Another collider began to overlap a trigger on this object (or this object's body), or this trigger began to overlap it.</summary>
    protected internal virtual void OnTriggerEntered(Contact2D contact)
    {
    }

    /// <summary>Every physics step after the entry while the overlap lasts.</summary>
    protected internal virtual void OnTriggerStaying(Contact2D contact)
    {
    }

    /// <summary>Once per entry: the overlap ended, or one side was disabled, deactivated, destroyed or lost its body.</summary>
    protected internal virtual void OnTriggerExited(Contact2D contact)
    {
    }

    /// <summary>Two solid colliders began to touch.</summary>
    protected internal virtual void OnCollided(Contact2D contact)
    {
    }
}
