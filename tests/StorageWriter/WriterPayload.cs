namespace CartridgeDuel.StorageWriter;

/// <summary>
/// The values the writer stores for index i, shared with the test that checks them after a kill. The text spans
/// several database pages, so a torn write would show as a wrong length or wrong characters.
/// </summary>
public static class WriterPayload
{
    public const string CounterKey = "count";

    public static string IntKey(int index) => "K" + index;

    public static string TextKey(int index) => "S" + index;

    public static string Text(int index) => new((char)('a' + index % 26), 5000 + index % 997);
}
