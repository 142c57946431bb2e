namespace CartridgeDuel.Engine.Physics2D;

/// <summary>
/// A component told once per entry when the overlap ends, or when one side is disabled, deactivated, destroyed
/// or loses its body.
/// </summary>
public interface ITriggerExitedHandler2D
{
    void OnTriggerExited(Contact2D contact);
}
