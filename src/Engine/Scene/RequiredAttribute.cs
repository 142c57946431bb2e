namespace CartridgeDuel.Engine.Scene;

/// <summary>
/// Marks a behaviour's scene-set reference that must be set: it is checked once, before the start hook, and a
/// behaviour with a missing one reports it (naming its object and the field) and is switched off instead of failing
/// later. Content tests check whole scenes and templates with <see cref="RequiredReferences"/>.
/// Use it on public fields and on private ones marked <see cref="SceneSetAttribute"/>; a list must have no gaps.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RequiredAttribute : Attribute
{
}
