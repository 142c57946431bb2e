namespace CartridgeDuel.Engine.Scene;

/// <summary>
/// Marks a plain data class (a catalog entry, a record of values) that a copy duplicates field by field,
/// where other referenced objects (meshes, sprites, clips) are shared between the original and its copies.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class PlainRecordAttribute : Attribute
{
}
