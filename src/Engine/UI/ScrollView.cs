using System.Numerics;
using CartridgeDuel.Engine.Events;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.UI;

/// <summary>
/// A window (its own rectangle) onto a larger <see cref="Content"/> rectangle that a finger drags along. The normalized
/// position is 0 at the content's start and 1 at its end: x from the left edge to the right one, y from the top edge to
/// the bottom one. Positions beyond [0, 1] (a drag past the end, a set, a tween) are allowed and settle back inside
/// over <see cref="SettleSeconds"/> once nothing holds them. <see cref="PositionChanged"/> reports every change,
/// whatever caused it.
/// </summary>
public sealed partial class ScrollView : Behaviour, IUiDragHandler
{
    public UiRect? Content;

    public bool Horizontal = true;

    public bool Vertical;

    /// <summary>Cuts the drawing and the hits of everything inside to the window.</summary>
    public bool ClipContent = true;

    /// <summary>Real seconds for an overshoot to come back to within 1 % of its size.</summary>
    public float SettleSeconds = 0.15f;

    /// <summary>Keeps moving after a flick, slowing down; <see cref="GlideKeep"/> is the fraction of speed left after one second.</summary>
    public bool Glide = true;

    public float GlideKeep = 0.135f;

    /// <summary>Raised with the new normalized position.</summary>
    public readonly GameEvent<Vector2> PositionChanged = new();

    /// <summary>
    /// Raised as a finger lets go of a drag, with the speed it was moving at in normalized units per second (positive
    /// towards the end), so an owner can settle the content on a place of its own choosing.
    /// </summary>
    public readonly GameEvent<Vector2> Released = new();

    private const float SnapDistance = 0.5f;
    private const float StopSpeed = 1f;

    private bool _dragging;
    private Vector2 _dragRaw;
    private Vector2 _frameDrag;
    private Vector2 _velocity;
    private Vector2 _reported;
    private Vector2 _reportedContentSize;
    private Vector2 _reportedViewSize;

    public bool IsDragging => _dragging;

    /// <summary>Canvas units per second of the running glide.</summary>
    public Vector2 Velocity => _velocity;

    public Vector2 NormalizedPosition
    {
        get => Measure().Normalized;
        set
        {
            if (Content == null)
            {
                return;
            }

            Span span = Measure();
            var start = new Vector2(
                Horizontal ? span.View.Left - (value.X * span.Range.X) : span.ContentMin.X,
                Vertical ? span.View.Top - (value.Y * span.Range.Y) : span.ContentMin.Y);
            MoveContent(span, start);
            Report(new Vector2(Horizontal ? value.X : span.Normalized.X, Vertical ? value.Y : span.Normalized.Y), span);
        }
    }

    public void OnDragBegan(UiPointer pointer)
    {
        _dragging = true;
        _velocity = Vector2.Zero;
        _frameDrag = Vector2.Zero;
        _dragRaw = Measure().ContentMin;
    }

    public void OnDragMoved(UiPointer pointer)
    {
        if (!_dragging || Content == null)
        {
            return;
        }

        UiRect? own = Get<UiRect>();
        Vector2 scale = own != null ? own.ScreenScale : Vector2.One;
        Vector2 delta = new(
            Horizontal && scale.X != 0f ? pointer.Delta.X / scale.X : 0f,
            Vertical && scale.Y != 0f ? pointer.Delta.Y / scale.Y : 0f);
        _dragRaw += delta;
        _frameDrag += delta;
        Span span = Measure();
        Vector2 bounded = Vector2.Clamp(_dragRaw, span.MinStart, span.MaxStart);
        Vector2 over = _dragRaw - bounded;
        var shown = new Vector2(bounded.X + Rubber(over.X, span.View.Width), bounded.Y + Rubber(over.Y, span.View.Height));
        MoveContent(span, shown);
        ReportCurrent();
    }

    public void OnDragEnded(UiPointer pointer)
    {
        _dragging = false;
        Released.Invoke(NormalizedVelocity());
        if (!Glide)
        {
            _velocity = Vector2.Zero;
        }
    }

    protected internal override void OnDisable()
    {
        _dragging = false;
        _velocity = Vector2.Zero;
    }

    /// <summary>After tweens: glide, settle an overshoot, and report changes made by layout (content grown or shrunk).</summary>
    protected internal override void OnAfterUpdate()
    {
        if (Content == null)
        {
            return;
        }

        float dt = World.Time.RealDeltaTime;
        if (_dragging)
        {
            if (dt > 0f)
            {
                _velocity = Vector2.Lerp(_velocity, _frameDrag / dt, 0.5f);
            }

            _frameDrag = Vector2.Zero;
        }
        else if (dt > 0f)
        {
            Settle(dt);
        }

        ReportCurrent();
    }

    /// <summary>The content moving left is the position moving on towards the end.</summary>
    private Vector2 NormalizedVelocity()
    {
        Span span = Measure();
        return new Vector2(
            span.Range.X > 0f ? -_velocity.X / span.Range.X : 0f,
            span.Range.Y > 0f ? -_velocity.Y / span.Range.Y : 0f);
    }

    private void Settle(float dt)
    {
        Span span = Measure();
        Vector2 start = span.ContentMin;
        Vector2 bounded = Vector2.Clamp(start, span.MinStart, span.MaxStart);
        Vector2 over = start - bounded;
        if (over != Vector2.Zero)
        {
            // An overshoot decays exponentially: 1 % of it is left after SettleSeconds.
            _velocity = Vector2.Zero;
            float keep = MathF.Exp(-4.6f * dt / MathF.Max(SettleSeconds, 1e-3f));
            over *= keep;
            over = new Vector2(MathF.Abs(over.X) < SnapDistance ? 0f : over.X, MathF.Abs(over.Y) < SnapDistance ? 0f : over.Y);
            MoveContent(span, bounded + over);
            return;
        }

        if (_velocity.LengthSquared() < StopSpeed * StopSpeed)
        {
            _velocity = Vector2.Zero;
            return;
        }

        MoveContent(span, start + (_velocity * dt));
        _velocity *= MathF.Pow(Math.Clamp(GlideKeep, 0f, 1f), dt);
    }

    private void ReportCurrent()
    {
        Span span = Measure();
        Report(span.Normalized, span);
    }

    private void Report(Vector2 normalized, in Span span)
    {
        bool moved = MathF.Abs(normalized.X - _reported.X) > 1e-5f || MathF.Abs(normalized.Y - _reported.Y) > 1e-5f;
        bool resized = span.ContentSize != _reportedContentSize || span.View.Size != _reportedViewSize;
        _reportedContentSize = span.ContentSize;
        _reportedViewSize = span.View.Size;
        if (!moved && !resized)
        {
            return;
        }

        _reported = normalized;
        PositionChanged.Invoke(normalized);
    }

    /// <summary>Shifts the content so that its top-left corner lands on <paramref name="start"/> (canvas units).</summary>
    private void MoveContent(in Span span, Vector2 start)
    {
        if (Content == null)
        {
            return;
        }

        Vector2 shift = start - span.ContentMin;
        if (!Horizontal)
        {
            shift.X = 0f;
        }

        if (!Vertical)
        {
            shift.Y = 0f;
        }

        if (shift != Vector2.Zero)
        {
            Content.Offset += shift;
        }
    }

    /// <summary>Shown overshoot for a dragged one: it grows ever slower and never passes the window's size.</summary>
    private static float Rubber(float over, float viewSize)
    {
        if (over == 0f || viewSize <= 0f)
        {
            return 0f;
        }

        float shown = (1f - (1f / ((MathF.Abs(over) * 0.55f / viewSize) + 1f))) * viewSize;
        return MathF.Sign(over) * shown;
    }
}
