/*
 * Times single settings writes against a database in a uniquely named temporary folder, which is
 * deleted afterwards even if a measurement throws.
 */
using CartridgeDuel.Engine.Logging;
using CartridgeDuel.Engine.Storage;

namespace CartridgeDuel.Bench;

/// <summary>Time per durable write: SetInt on a SQLite settings file in the temp folder (WAL, synchronous FULL).</summary>
public sealed class StorageBenchmark : IBenchmark
{
    private const int Writes = 500;

    public string Name => "storage";

    public void Run(BenchReporter report)
    {
        string folder = Path.Combine(Path.GetTempPath(), "cd-bench-storage-" + Guid.NewGuid().ToString("N"));
        try
        {
            var logger = new Logger();
            logger.AddSink(new StreamLogSink(Console.Error));
            // The inner block disposes the store before the finally clause runs, so its database
            // file is closed when the folder is deleted.
            using (var store = new SqliteSettingsStore(Path.Combine(folder, "settings.db"), logger))
            {
                int value = 0;
                // The counter makes each call store a different value under the same key, so no
                // write repeats what is already there.
                double median = Measure.MedianMilliseconds(() => store.SetInt("LEVEL1", value++), warmup: 20, samples: Writes);
                report.Figure("storage.write.median", median, "ms", "report");
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
