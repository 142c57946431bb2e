using System.Text.Json;

namespace CartridgeDuel.Gameplay.Foundation;

/// <summary>
/// The stored JSON form: compact text, public fields in declaration order under their own names, lists as arrays
/// ([0,3,7], []). Reading accepts any valid JSON of the same shape.
/// </summary>
public static class GameJson
{
    private static readonly JsonSerializerOptions s_options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
    };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, s_options);

    /// <summary>Parses <paramref name="text"/>; false (and the default) when it is not valid JSON of that shape.</summary>
    public static bool TryRead<T>(string text, out T? value)
    {
        try
        {
            value = JsonSerializer.Deserialize<T>(text, s_options);
            return true;
        }
        catch (JsonException)
        {
            value = default;
            return false;
        }
        catch (NotSupportedException)
        {
            value = default;
            return false;
        }
    }
}
