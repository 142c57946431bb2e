namespace CartridgeDuel.Engine.Physics2D;

/// <summary>
/// A component told when a solid collider of its object (or of its object's body) begins to touch another one.
/// </summary>
public interface ICollidedHandler2D
{
    void OnCollided(Contact2D contact);
}
