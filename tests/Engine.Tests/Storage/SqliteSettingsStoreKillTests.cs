/*
 * Checks crash durability by running a separate writer process on one database and killing it
 * after varied delays. In each round RunWriterUntilKilled returns the last index the writer
 * printed; the test then opens the file itself and compares its contents with that index. The file
 * is kept between rounds, so a writer has to carry on from what the previous one left, and the
 * acknowledged index must rise.
 */
using System.Diagnostics;
using System.Globalization;
using CartridgeDuel.Engine.Logging;
using CartridgeDuel.Engine.Storage;
using CartridgeDuel.StorageWriter;

namespace CartridgeDuel.Engine.Tests.Storage;

public sealed class SqliteSettingsStoreKillTests : IDisposable
{
    private const int Rounds = 7;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_writer_killed_at_random_moments_loses_no_acknowledged_write_and_tears_no_value()
    {
        string path = _folder.File("settings.db");
        // The fixed seed repeats the same delays, though process timing still varies between runs.
        var random = new Random(7);
        int acknowledgedBefore = -1;

        for (int round = 0; round < Rounds; round++)
        {
            int acknowledged = RunWriterUntilKilled(path, TimeSpan.FromMilliseconds(random.Next(0, 300)));
            Assert.True(acknowledged > acknowledgedBefore, $"round {round}: the writer acknowledged nothing new");
            acknowledgedBefore = acknowledged;

            Logger logger = RecordingLogSink.NewLogger(out RecordingLogSink log);
            using var store = new SqliteSettingsStore(path, logger);
            Assert.True(store.IsPersistent);
            Assert.Empty(log.Entries);

            // The counter is written last in each step, so at most the step after the last acknowledged one is in flight.
            int count = store.GetInt(WriterPayload.CounterKey, -1);
            // If 41 was the last index acknowledged, the counter must be 42, or 43 when the next
            // step was stored but its index was not printed.
            Assert.InRange(count, acknowledged + 1, acknowledged + 2);
            for (int i = 0; i < count; i++)
            {
                Assert.Equal(i, store.GetInt(WriterPayload.IntKey(i), -1));
                Assert.Equal(WriterPayload.Text(i), store.GetString(WriterPayload.TextKey(i)));
            }

            // Step number count may have been cut off between its writes, so either key may be
            // missing, but a key that is present must hold its whole value.
            if (store.Has(WriterPayload.IntKey(count)))
            {
                Assert.Equal(count, store.GetInt(WriterPayload.IntKey(count), -1));
            }

            if (store.Has(WriterPayload.TextKey(count)))
            {
                Assert.Equal(WriterPayload.Text(count), store.GetString(WriterPayload.TextKey(count)));
            }

            Assert.False(store.Has(WriterPayload.IntKey(count + 1)));
        }
    }

    /// <summary>Starts the writer, waits until it has acknowledged a write plus the delay, kills it with SIGKILL and
    /// returns the last index it acknowledged.</summary>
    private static int RunWriterUntilKilled(string path, TimeSpan delay)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "CartridgeDuel.StorageWriter.dll"));
        start.ArgumentList.Add(path);

        int acknowledged = -1;
        using var firstWrite = new ManualResetEventSlim();
        using Process writer = Process.Start(start)!;
        // The handler runs on another thread. It stores the index before setting the event, so a
        // released waiter finds a real index. The null that marks the end of the stream fails to
        // parse and is ignored.
        writer.OutputDataReceived += (_, e) =>
        {
            if (int.TryParse(e.Data, NumberStyles.None, CultureInfo.InvariantCulture, out int index))
            {
                Volatile.Write(ref acknowledged, index);
                firstWrite.Set();
            }
        };
        writer.BeginOutputReadLine();
        // Reading errors in the background keeps the writer from blocking on a full pipe.
        Task<string> errors = writer.StandardError.ReadToEndAsync();

        bool started = firstWrite.Wait(TimeSpan.FromSeconds(10));
        Thread.Sleep(delay);
        writer.Kill();
        // Without a timeout this also waits for the redirected output to be handled, so indexes
        // printed just before the kill still count.
        writer.WaitForExit();
        // Asserted only after the kill, so that a failure leaves no writer running.
        Assert.True(started, "the writer wrote nothing: " + errors.Result);
        return Volatile.Read(ref acknowledged);
    }
}
