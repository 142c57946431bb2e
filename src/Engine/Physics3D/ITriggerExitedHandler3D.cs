namespace CartridgeDuel.Engine.Physics3D;

/// <summary>
/// A component told in the physics step after the overlap ended, or after either side was switched off or destroyed.
/// </summary>
public interface ITriggerExitedHandler3D
{
    void OnTriggerExited(Contact3D contact);
}
