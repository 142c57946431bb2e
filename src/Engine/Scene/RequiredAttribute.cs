namespace CartridgeDuel.Engine.Scene;

/// <summary>
/// Marks a behaviour's scene-set reference that must be set: it is checked once, before the creation hook, and a
/// behaviour with a missing one reports it (naming its object and the field) and stays off instead of failing later.
/// Use it on public fields and on private ones marked <see cref="SceneSetAttribute"/>; a list must have no gaps.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RequiredAttribute : Attribute
{
}
