namespace CartridgeDuel.Desktop.Boot;

/// <summary>What <see cref="ILoopHooks.BeforeFrame"/> says of the coming frame.</summary>
public enum FrameVerdict
{
    /// <summary>The frame counts towards --frames.</summary>
    Count,

    /// <summary>The frame runs but does not count (a script still on its way to the screen it measures).</summary>
    Skip,

    /// <summary>The run ends now, as failed.</summary>
    Stop,
}
