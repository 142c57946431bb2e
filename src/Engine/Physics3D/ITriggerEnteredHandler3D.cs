namespace CartridgeDuel.Engine.Physics3D;

/// <summary>
/// A component told in the physics step in which another 3D collider starts to overlap a trigger of its object
/// (or of its object's body).
/// </summary>
public interface ITriggerEnteredHandler3D
{
    void OnTriggerEntered(Contact3D contact);
}
