namespace CartridgeDuel.Gameplay.Foundation;

/// <summary>Converts arrays to and from JSON array text through an object with a single data member.</summary>
public sealed class JsonArrayWrapper
{
    public static string ToJson<T>(T[] data)
    {
        string wrapped = GameJson.Write(new ObjectJson<T> { data = data });

        // Drop the leading {"data": (8 characters) and the closing brace.
        return wrapped.Substring(8, wrapped.Length - 9);
    }

    public static T[] FromJson<T>(string str)
    {
        GameJson.TryRead("{\"data\":" + str + "}", out ObjectJson<T>? wrapper);
        return wrapper?.data ?? Array.Empty<T>();
    }

    public sealed class ObjectJson<T>
    {
        public T[]? data;
    }
}
