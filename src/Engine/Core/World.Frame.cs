using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Core;

public sealed partial class World
{
    // The three per-frame hooks, each walked by the one hook runner; static, so a frame makes no delegate.
    private static readonly Action<Behaviour> s_fixedStep = static b => b.OnFixedStep();
    private static readonly Action<Behaviour> s_update = static b => b.OnUpdate();
    private static readonly Action<Behaviour> s_afterUpdate = static b => b.OnAfterUpdate();

    private bool _updatedAhead;

    /// <summary>
    /// One frame, phase by phase. <paramref name="realDelta"/> is the real time since the last frame in seconds.
    /// </summary>
    public void Step(float realDelta)
    {
        if (_disposed || IsQuitting)
        {
            return;
        }

        // A frame updated ahead is drawn and finished with the delta it was updated with.
        if (!_updatedAhead)
        {
            RunUntilDrawing(realDelta);
        }

        _updatedAhead = false;
        Renderer?.Render(this);
        RunEndOfFrame();
        Destroys.Flush();
    }

    /// <summary>
    /// Runs the next frame up to its drawing now, so that a host can do a frame's work before it can draw (its
    /// window still opening, on another thread); the next <see cref="Step"/> then draws that frame and ends it
    /// without updating again. The two calls may come from different threads, one after the other, never at once.
    /// </summary>
    public void UpdateAhead(float realDelta)
    {
        if (_updatedAhead)
        {
            throw new InvalidOperationException("The frame updated ahead has not been drawn yet.");
        }

        if (_disposed || IsQuitting)
        {
            return;
        }

        RunUntilDrawing(realDelta);
        _updatedAhead = true;
    }

    private void RunUntilDrawing(float realDelta)
    {
        // Nothing moves while the application is away (unfocused), not even on real time: it resumes where it stood.
        Time.Advance(IsPaused ? 0f : realDelta);
        Lifecycle.RunStarts();
        RunPhysicsSteps();
        RunSystems(FramePhase.Input);
        RunUpdates();
        RunTimed();
        RunAfterUpdates();
    }

    private void RunPhysicsSteps()
    {
        int steps = Time.TakeFixedSteps();
        for (int s = 0; s < steps; s++)
        {
            Time.InFixedStep = true;
            Time.AdvanceFixed();
            Handlers.Run(this, Lifecycle.FixedSteps, "OnFixedStep", s_fixedStep);
            RunSystems(FramePhase.PhysicsStep);
            Time.InFixedStep = false;

            // Behaviours enabled by contact hooks get their start before the next step's hooks.
            Lifecycle.RunStarts();
        }
    }

    private void RunUpdates() => Handlers.Run(this, Lifecycle.Updates, "OnUpdate", s_update);

    private void RunTimed()
    {
        Scheduled.Run();
        Routines.ResumeTimed();
        RunSystems(FramePhase.Timed);
    }

    private void RunAfterUpdates()
    {
        Handlers.Run(this, Lifecycle.AfterUpdates, "OnAfterUpdate", s_afterUpdate);
        RunSystems(FramePhase.AfterUpdate);
    }

    private void RunEndOfFrame()
    {
        InEndOfFrame = true;
        Routines.ResumeEndOfFrame();
        InEndOfFrame = false;
    }

    private void RunSystems(FramePhase phase)
    {
        List<IFrameSystem> systems = _systems[(int)phase];
        for (int i = 0; i < systems.Count; i++)
        {
            try
            {
                systems[i].Run(this);
            }
            catch (Exception e)
            {
                ReportFault($"the {systems[i].GetType().Name} system", e);
            }
        }
    }
}
