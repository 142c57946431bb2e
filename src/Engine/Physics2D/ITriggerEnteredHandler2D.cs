namespace CartridgeDuel.Engine.Physics2D;

/// <summary>
/// A component told when another collider begins to overlap a trigger of its object (or of its object's body),
/// or when a trigger begins to overlap it. Runs after the simulation of the physics step that found the overlap.
/// </summary>
public interface ITriggerEnteredHandler2D
{
    void OnTriggerEntered(Contact2D contact);
}
