using CartridgeDuel.Engine.Logging;
using CartridgeDuel.Engine.Storage;
using CartridgeDuel.StorageWriter;

// Writes an endless run of values to the store at args[0], from the stored counter on, and prints each index once
// its writes have returned. The kill test stops it with SIGKILL at a random moment.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: CartridgeDuel.StorageWriter <settings file>");
    return 2;
}

var logger = new Logger();
logger.AddSink(new StreamLogSink(Console.Error));
using var store = new SqliteSettingsStore(args[0], logger);
if (!store.IsPersistent)
{
    return 3;
}

for (int i = store.GetInt(WriterPayload.CounterKey); ; i++)
{
    store.SetInt(WriterPayload.IntKey(i), i);
    store.SetString(WriterPayload.TextKey(i), WriterPayload.Text(i));
    store.SetInt(WriterPayload.CounterKey, i + 1);
    Console.Out.WriteLine(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
