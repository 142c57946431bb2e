namespace CartridgeDuel.Engine.Physics3D;

/// <summary>
/// A component told in every later physics step while a trigger overlap of its object lasts.
/// </summary>
public interface ITriggerStayingHandler3D
{
    void OnTriggerStaying(Contact3D contact);
}
