namespace CartridgeDuel.Engine.Storage;

/// <summary>The kind of a stored value; the numbers are written to the database file and must not change.</summary>
internal enum SettingKind
{
    Int = 1,
    Float = 2,
    String = 3,
}
