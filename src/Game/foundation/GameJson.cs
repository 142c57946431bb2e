using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace CartridgeDuel.Gameplay.Foundation;

/// <summary>
/// The stored JSON form: compact text, public fields in declaration order under their own names, lists as arrays
/// ([0,3,7], []). Reading accepts any valid JSON of the same shape.
/// </summary>
public static class GameJson
{
    // The stored shapes are the game's own lists and records, whose fields the game itself reads and writes, so a
    // trimmed build keeps them; the desktop build leaves the reflection-based serializer switched on for them.
    private const string StoredShapesKept = "The stored types are the game's own lists and records, kept by their use in the game.";

    private static readonly JsonSerializerOptions s_options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
    };

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = StoredShapesKept)]
    public static string Write<T>(T value) => JsonSerializer.Serialize(value, s_options);

    /// <summary>Parses <paramref name="text"/>; false (and the default) when it is not valid JSON of that shape.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = StoredShapesKept)]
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
