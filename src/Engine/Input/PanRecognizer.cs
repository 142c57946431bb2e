using System.Numerics;
using CartridgeDuel.Engine.Events;

namespace CartridgeDuel.Engine.Input;

/// <summary>
/// Follows one-finger drags and reports Began, Executing (each movement) and Ended to its listeners. Translations
/// are pixels of the drawn area with y POSITIVE UPWARD (a drag towards the top of the screen is positive);
/// positions are pointer positions (origin top-left, y down). Fed by <see cref="PanGestures"/>.
/// </summary>
public sealed class PanRecognizer
{
    private Vector2 _reportedAt;

    public PanRecognizer(PanDefinition? definition = null)
    {
        StartThreshold = (definition ?? new PanDefinition()).StartThreshold;
    }

    /// <summary>Pixels; 0 begins at the first movement.</summary>
    public float StartThreshold { get; set; }

    public PanState State { get; private set; }

    /// <summary>Raised at every state report with this recognizer; listeners read its state and translations.</summary>
    public GameEvent<PanRecognizer> StateReported { get; } = new();

    /// <summary>Movement since the previous report (for Began: since the finger went down), pixels, y up.</summary>
    public Vector2 DeltaTranslation { get; private set; }

    /// <summary>Distance from where the finger went down to where it is now, pixels, y up.</summary>
    public Vector2 Translation { get; private set; }

    /// <summary>Where the finger went down and where it is now (pointer space: origin top-left, y down).</summary>
    public Vector2 StartPosition { get; private set; }

    public Vector2 Position { get; private set; }

    /// <summary>The finger is down (the pan may not have begun yet).</summary>
    public bool IsTracking { get; private set; }

    /// <summary>The drag went down on an interactive widget (a button, a scroll view): steering should ignore it.</summary>
    public bool BeganOnWidget { get; private set; }

    internal void Down(Vector2 position, bool onWidget)
    {
        if (IsTracking)
        {
            Up(Position);
        }

        IsTracking = true;
        BeganOnWidget = onWidget;
        StartPosition = position;
        Position = position;
        _reportedAt = position;
        Translation = Vector2.Zero;
        DeltaTranslation = Vector2.Zero;
        State = PanState.Possible;
    }

    internal void Move(Vector2 position)
    {
        if (!IsTracking)
        {
            return;
        }

        Position = position;
        Translation = UpwardY(position - StartPosition);
        if (State == PanState.Possible)
        {
            if (position == StartPosition || Vector2.Distance(position, StartPosition) < StartThreshold)
            {
                return;
            }

            Report(PanState.Began);
            return;
        }

        Report(PanState.Executing);
    }

    internal void Up(Vector2 position)
    {
        if (!IsTracking)
        {
            return;
        }

        IsTracking = false;
        Position = position;
        Translation = UpwardY(position - StartPosition);
        if (State == PanState.Possible)
        {
            return;
        }

        Report(PanState.Ended);
        State = PanState.Possible;
    }

    private static Vector2 UpwardY(Vector2 pointerDelta) => new(pointerDelta.X, -pointerDelta.Y);

    private void Report(PanState state)
    {
        State = state;
        DeltaTranslation = UpwardY(Position - _reportedAt);
        _reportedAt = Position;
        StateReported.Invoke(this);
    }
}
