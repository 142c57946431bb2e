namespace CartridgeDuel.Engine.Scene;

/// <summary>
/// Marks a private field that only caches lookups into the component's own object and children (bound animation
/// tracks, found operations): a kept copy handed out again still has the same objects, so it keeps the cache
/// rather than emptying it and paying for the lookups again.
/// </summary>
[AttributeUsage(AttributeTargets.Field, Inherited = false)]
public sealed class KeptOnReuseAttribute : Attribute
{
}
