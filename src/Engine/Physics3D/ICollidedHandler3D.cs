namespace CartridgeDuel.Engine.Physics3D;

/// <summary>
/// A component told in the physics step in which a moving body of its object first touches a solid collider,
/// or is touched by one.
/// </summary>
public interface ICollidedHandler3D
{
    void OnCollided(Contact3D contact);
}
