namespace CartridgeDuel.Engine.Core;

/// <summary>The places in a frame where an engine module plugs its work (see <see cref="World.Step"/>).</summary>
public enum FramePhase
{
    /// <summary>Once per physics step, after the behaviours' physics-step hooks: simulation and contact reports.</summary>
    PhysicsStep,

    /// <summary>Once per frame before the per-frame hooks: pointer input, UI events and gestures.</summary>
    Input,

    /// <summary>Once per frame after scheduled calls and routines: tweens and animation.</summary>
    Timed,

    /// <summary>Once per frame after the per-frame-after-all hooks: constraints such as look-at.</summary>
    AfterUpdate,
}
