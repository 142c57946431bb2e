namespace CartridgeDuel.Engine.Physics2D;

/// <summary>
/// A component told in every physics step after the entry while a trigger overlap of its object lasts.
/// </summary>
public interface ITriggerStayingHandler2D
{
    void OnTriggerStaying(Contact2D contact);
}
