namespace CartridgeDuel.Engine.Scene;

/// <summary>
/// Marks a private field as set in the scene or template: copies take its value like a public field's.
/// Other private fields start from their construction defaults in a copy.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SceneSetAttribute : Attribute
{
}
