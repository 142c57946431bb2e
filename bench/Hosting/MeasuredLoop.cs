using CartridgeDuel.Bench.Scripted;
using CartridgeDuel.Desktop.Boot;
using CartridgeDuel.Desktop.Rendering;
using CartridgeDuel.Engine.Core;

namespace CartridgeDuel.Bench.Hosting;

/// <summary>
/// The benchmark's part of a desktop run, plugged into the host's loop: draws as fast as it can, times start-up by
/// phase and every frame, follows a scripted run to the screen it measures (its frames count from there), and
/// with a baseline writes down and replays sampled frames' draw calls between the game's own. The figures are
/// printed as "bench.name value" lines when the loop ends.
/// </summary>
internal sealed class MeasuredLoop : ILoopHooks
{
    // A scripted run that has not reached its screen by then has failed.
    private const int MaxScriptFrames = 1800;

    private readonly FrameStats _stats = new();
    private readonly BaselineSampler? _baseline;
    private readonly int? _budget;
    private IScriptedRun? _script;
    private bool _looked;
    private int _waited;
    private int _frame;
    private bool _sampled;

    public MeasuredLoop(int? frames, bool baseline)
    {
        _budget = frames;
        _baseline = baseline && frames is int count ? new BaselineSampler(count) : null;
    }

    public int? FrameRate => 0;

    public void PhaseDone(string phase) => _stats.Mark(phase);

    public FrameVerdict BeforeFrame(World world)
    {
        if (!_looked)
        {
            _script = world.GetService<IScriptedRun>();
            _looked = true;
        }

        _sampled = false;
        if (_script != null && !Follow(world, _script))
        {
            return FrameVerdict.Stop;
        }

        if (_script != null && !_script.Reached)
        {
            return FrameVerdict.Skip;
        }

        _frame++;
        _sampled = _baseline != null && world.Renderer is RaylibRenderer renderer && _baseline.Arm(renderer, _frame);
        return FrameVerdict.Count;
    }

    public void AfterFrame(World world)
    {
        _stats.FrameDone(counted: !_sampled);
        if (_sampled)
        {
            _baseline!.ReplayLatest();
            _stats.Resume();
        }
    }

    public void Stopped(World world, int frames)
    {
        _stats.Print(Console.Out);
        if (_baseline != null && frames == _budget)
        {
            world.Log.Info($"Baseline: {_baseline.Captured} captured frames ({_baseline.CallsCaptured()} draw calls), each replayed right after it for the frames it stands for.");
            _baseline.Times.PrintFrameTimes(Console.Out, "bench.base");
        }
    }

    /// <summary>Watches the scripted run before each frame; false once it has waited too long for its screen.</summary>
    private bool Follow(World world, IScriptedRun script)
    {
        if (_waited < 0)
        {
            return true;
        }

        if (script.Reached)
        {
            _stats.Restart();
            world.Log.Info($"Scripted run reached its screen after {_waited} frames.");
            _waited = -1;
        }
        else if (++_waited > MaxScriptFrames)
        {
            world.Log.Error($"Scripted run did not reach its screen after {MaxScriptFrames} frames.");
            return false;
        }

        return true;
    }
}
