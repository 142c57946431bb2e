using CartridgeDuel.Engine.Physics3D;

namespace CartridgeDuel.Engine.Scene;

public abstract partial class Behaviour
{
    /// <summary>Runs in the physics step in which another 3D collider starts to overlap a trigger of this object.</summary>
    protected internal virtual void OnTriggerEntered(Contact3D contact)
    {
    }

    /// <summary>Runs in every later physics step while the overlap lasts.</summary>
    protected internal virtual void OnTriggerStaying(Contact3D contact)
    {
    }

    /// <summary>Runs in the physics step after the overlap ended, or after either side was switched off or destroyed.</summary>
    protected internal virtual void OnTriggerExited(Contact3D contact)
    {
    }

    /// <summary>Runs in the physics step in which a moving body of this object first touches a solid collider, or is touched by one.</summary>
    protected internal virtual void OnCollided(Contact3D contact)
    {
    }
}
