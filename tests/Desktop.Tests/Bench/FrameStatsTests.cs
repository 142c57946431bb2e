/*
 * Feeds FrameStats a known number of frames, some with a large allocation or a sleep beside them,
 * and checks the figures it prints. Print turns that output into a dictionary by name, which the
 * assertions read.
 */
using System.Globalization;
using CartridgeDuel.Bench.Hosting;

namespace CartridgeDuel.Desktop.Tests.Bench;

public sealed class FrameStatsTests
{
    [Fact]
    public void A_frame_left_out_counts_neither_its_time_nor_its_allocation()
    {
        var stats = new FrameStats();
        byte[]? kept = null;
        for (int frame = 0; frame < 40; frame++)
        {
            // Frame 25 lies past the 11 frames left out at the start, so it would be counted if it
            // were not excluded.
            bool captured = frame == 25;
            if (captured)
            {
                // What writing a frame's draw calls down allocates.
                kept = new byte[64 * 1024];
            }

            stats.FrameDone(counted: !captured);
        }

        Dictionary<string, double> figures = Print(stats);
        Assert.NotNull(kept);
        // 40 frames, less 11 at the start, less the captured one: 28.
        Assert.Equal(40 - 11 - 1, figures["bench.frames"]);
        Assert.Equal(0, figures["bench.alloc.frames"]);
        // The 64 KiB spread over 28 frames would be about 2340 B each, so counting it would break
        // this limit.
        Assert.True(figures["bench.alloc.per.frame"] < 1024, $"{figures["bench.alloc.per.frame"]} B a frame");
    }

    [Fact]
    public void A_pause_between_frames_counts_neither_its_time_nor_its_allocation()
    {
        var stats = new FrameStats();
        byte[]? kept = null;
        for (int frame = 0; frame < 40; frame++)
        {
            stats.FrameDone();
            if (frame is 20 or 25)
            {
                // What a replayed block of frames costs between two game frames; two of them, so that the 95th
                // percentile of 29 frames would show them.
                kept = new byte[64 * 1024];
                Thread.Sleep(200);
                // Called after the allocation and the sleep, so that the next frame is measured
                // from here.
                stats.Resume();
            }
        }

        Dictionary<string, double> figures = Print(stats);
        Assert.NotNull(kept);
        // Resume drops the pause but no frame: all 29 after the start still count.
        Assert.Equal(40 - 11, figures["bench.frames"]);
        // Below the 200 ms sleep, so a pause counted as frame time would show.
        Assert.True(figures["bench.frame.p95"] < 150, $"p95 {figures["bench.frame.p95"]} ms");
        Assert.Equal(0, figures["bench.alloc.frames"]);
        Assert.True(figures["bench.alloc.per.frame"] < 1024, $"{figures["bench.alloc.per.frame"]} B a frame");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(30)]
    public void The_time_to_the_first_frame_survives_a_restart_however_early(int framesBeforeRestart)
    {
        var stats = new FrameStats();
        for (int frame = 0; frame < framesBeforeRestart; frame++)
        {
            stats.FrameDone();
        }

        stats.Restart();
        for (int frame = 0; frame < 20; frame++)
        {
            stats.FrameDone();
        }

        Dictionary<string, double> figures = Print(stats);
        Assert.True(figures["bench.startup"] > 0, $"startup {figures["bench.startup"]} s");
        // With no frame before the restart 11 of the 20 are left out, giving 9; after 1 or 30
        // earlier frames only 10 are, giving 10.
        Assert.Equal(20 - (framesBeforeRestart == 0 ? 11 : 10), figures["bench.frames"]);
    }

    private static Dictionary<string, double> Print(FrameStats stats)
    {
        var output = new StringWriter();
        stats.Print(output);
        // Each line is a name, a space and a number; Trim also takes off a carriage return, and a
        // name printed twice would throw.
        return output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Trim().Split(' '))
            .ToDictionary(parts => parts[0], parts => double.Parse(parts[1], CultureInfo.InvariantCulture));
    }
}
