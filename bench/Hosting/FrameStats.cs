using System.Diagnostics;
using System.Globalization;

namespace CartridgeDuel.Bench.Hosting;

/// <summary>Frame times and the time to the first drawn frame, printed for the benchmark as "bench.name value" lines.</summary>
public sealed class FrameStats
{
    // The first frames upload meshes and compile shaders; they are startup, not steady frame time.
    private const int Warmup = 10;

    private readonly List<double> _frameMilliseconds = new(4096);
    private long _last;
    private int _frames;
    private long _allocatedAtWarmup;
    private long _allocatedAtLast;
    private int _allocatingFrames;
    private long _allocatedUncounted;
    private readonly List<(string Phase, double Seconds)> _startupPhases = new();

    public double StartupSeconds { get; private set; }

    /// <summary>Notes that a start-up phase has just ended, in seconds since the process started; from any thread.</summary>
    public void Mark(string phase)
    {
        double seconds = SinceProcessStart();
        lock (_startupPhases)
        {
            _startupPhases.Add((phase, seconds));
        }
    }

    /// <summary>
    /// Ends a frame. One that is not <paramref name="counted"/> (the benchmark wrote its draw calls down) is left
    /// out of the times and the allocations, and the next frame's time starts from its end.
    /// </summary>
    public void FrameDone(bool counted = true)
    {
        long now = Stopwatch.GetTimestamp();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        if (_frames == 0)
        {
            StartupSeconds = SinceProcessStart();
        }
        else if (_frames == Warmup)
        {
            _allocatedAtWarmup = allocated;
        }
        else if (_frames > Warmup && !counted)
        {
            _allocatedUncounted += allocated - _allocatedAtLast;
        }
        else if (_frames > Warmup)
        {
            _frameMilliseconds.Add(Stopwatch.GetElapsedTime(_last, now).TotalMilliseconds);
            if (allocated != _allocatedAtLast)
            {
                _allocatingFrames++;
            }
        }

        _allocatedAtLast = allocated;
        _last = now;
        _frames++;
    }

    /// <summary>
    /// Leaves out what happened since the last frame ended (the benchmark replaying draw calls between two game
    /// frames): the next frame's time starts now, and what the pause allocated is not counted.
    /// </summary>
    public void Resume()
    {
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        if (_frames > Warmup)
        {
            _allocatedUncounted += allocated - _allocatedAtLast;
        }

        _allocatedAtLast = allocated;
        _last = Stopwatch.GetTimestamp();
    }

    /// <summary>
    /// Starts the frame figures again (with a fresh warm-up) once a scripted run reaches what it measures. A run
    /// can reach it before the first frame is drawn (that frame's update is done during start-up); the time to the
    /// first frame is then still taken when that frame is done.
    /// </summary>
    public void Restart()
    {
        _frameMilliseconds.Clear();
        _allocatingFrames = 0;
        _allocatedUncounted = 0;
        _frames = Math.Min(_frames, 1);
    }

    public void Print(TextWriter output)
    {
        double[] sorted = PrintFrameTimes(output, "bench");
        output.WriteLine(Line("bench.startup", StartupSeconds));
        foreach ((string phase, double seconds) in _startupPhases)
        {
            output.WriteLine(Line("bench.startup." + phase, seconds));
        }

        // Counted up to the last frame: what quitting and this report allocate is not frame cost.
        double allocated = _allocatedAtLast - _allocatedAtWarmup - _allocatedUncounted;
        output.WriteLine(Line("bench.alloc.per.frame", sorted.Length == 0 ? 0 : allocated / sorted.Length));
        output.WriteLine(Line("bench.alloc.frames", _allocatingFrames));
        output.WriteLine(Line("bench.peak.rss", Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0)));
    }

    /// <summary>The count, median and 95th percentile of the frame times, each name under <paramref name="prefix"/>; gives the sorted times.</summary>
    public double[] PrintFrameTimes(TextWriter output, string prefix)
    {
        double[] sorted = _frameMilliseconds.ToArray();
        Array.Sort(sorted);
        output.WriteLine(Line(prefix + ".frames", sorted.Length));
        output.WriteLine(Line(prefix + ".frame.p50", Percentile(sorted, 0.50)));
        output.WriteLine(Line(prefix + ".frame.p95", Percentile(sorted, 0.95)));
        return sorted;
    }

    private static double SinceProcessStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;

    private static double Percentile(double[] sorted, double p) =>
        sorted.Length == 0 ? double.NaN : sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)];

    private static string Line(string name, double value) => name + " " + value.ToString("0.###", CultureInfo.InvariantCulture);
}
