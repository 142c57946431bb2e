/*
 * Pairs a setting with its kind, built by one factory per kind that fills the matching field and
 * leaves the others at zero or null.
 */
namespace CartridgeDuel.Engine.Storage;

/// <summary>One stored value with its kind; only the field of its kind is meaningful.</summary>
internal readonly struct StoredSetting
{
    public readonly SettingKind Kind;
    public readonly int Int;
    public readonly float Float;
    public readonly string? Text;

    /// <summary>
    /// Private so that kind and field cannot be mismatched from outside.
    /// </summary>
    private StoredSetting(SettingKind kind, int intValue, float floatValue, string? text)
    {
        Kind = kind;
        Int = intValue;
        Float = floatValue;
        Text = text;
    }

    public static StoredSetting OfInt(int value) => new(SettingKind.Int, value, 0f, null);

    public static StoredSetting OfFloat(float value) => new(SettingKind.Float, 0, value, null);

    public static StoredSetting OfString(string value) => new(SettingKind.String, 0, 0f, value);
}
