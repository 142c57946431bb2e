/*
 * Writes through the analytics sink and the log sink with a small limit in a temporary folder,
 * then checks the files left on disk. A write that would take the current file past the limit
 * first moves that file to the same name with ".1", replacing the one there.
 */
using CartridgeDuel.Desktop.Game;
using CartridgeDuel.Desktop.Hosting;
using CartridgeDuel.Desktop.Tests.Window;
using CartridgeDuel.Engine.Logging;

namespace CartridgeDuel.Desktop.Tests.Hosting;

/// <summary>The log and the analytics file roll over at their size limit, keeping one old file each.</summary>
public sealed class RollingFileTests : IDisposable
{
    private const long Limit = 1000;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_line_that_would_pass_the_limit_starts_a_new_file_and_the_full_one_replaces_the_old_one()
    {
        string path = Path.Combine(_folder.Path, "analytics.jsonl");
        var sink = new FileAnalyticsSink(path, new Logger(), Limit);

        // 100 lines of 99 bytes and a newline (9 + 9 + 79 + 2): ten to a file of 1000 bytes, the last ten in the current file.
        for (int i = 0; i < 100; i++)
        {
            sink.Write("{\"n\":\"" + i.ToString("D3", System.Globalization.CultureInfo.InvariantCulture) + "\",\"pad\":\"" + new string('x', 79) + "\"}");
        }

        // The sink is closed before its files are read and measured.
        sink.Dispose();
        string[] current = File.ReadAllLines(path);
        string[] old = File.ReadAllLines(path + ".1");
        Assert.Equal(Limit, new FileInfo(path).Length);
        Assert.Equal(Limit, new FileInfo(path + ".1").Length);
        Assert.StartsWith("{\"n\":\"090", current[0]);
        Assert.StartsWith("{\"n\":\"080", old[0]);
        Assert.Equal(["analytics.jsonl", "analytics.jsonl.1"], Directory.GetFiles(_folder.Path).Select(Path.GetFileName).Order());
        Assert.All(current.Concat(old), line => System.Text.Json.JsonDocument.Parse(line).Dispose());
    }

    [Fact]
    public void The_log_rolls_over_as_it_reopens_a_file_already_near_the_limit()
    {
        string path = Path.Combine(_folder.Path, "cartridge-duel.log");
        // The file starts at 991 bytes. The message, its level and the newline need more than the
        // 9 left, so the sink must count what was there before it opened.
        File.WriteAllText(path, new string('o', 990) + "\n");

        using (FileLogSink sink = FileLogSink.TryOpen(path, out string? problem, Limit)!)
        {
            Assert.Null(problem);
            sink.Write(LogLevel.Info, "first line of the new file");
        }

        Assert.EndsWith("INFO first line of the new file\n", File.ReadAllText(path));
        Assert.Equal(991, new FileInfo(path + ".1").Length);
    }

    [Fact]
    public void A_line_longer_than_the_limit_still_goes_in_a_file_of_its_own()
    {
        string path = Path.Combine(_folder.Path, "analytics.jsonl");
        var sink = new FileAnalyticsSink(path, new Logger(), Limit);
        sink.Write("short");
        // The 6 bytes of "short" move to the old file, then the 1501 bytes go whole into an empty
        // one, neither split nor dropped.
        sink.Write(new string('y', 1500));
        sink.Dispose();

        Assert.Equal("short\n", File.ReadAllText(path + ".1"));
        Assert.Equal(1501, new FileInfo(path).Length);
    }
}
