using CartridgeDuel.Engine.Events;
using CartridgeDuel.Engine.Mathematics;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.UI;

/// <summary>
/// A pressable widget: a finger going down on it (or on a widget inside it) presses it and selects its object; lifting
/// the finger anywhere releases it; lifting it on the button again without dragging clicks it. A button that is not
/// <see cref="Interactable"/> still catches the finger (nothing below it is hit) but neither presses nor clicks.
/// It needs a graphic with <see cref="UiGraphic.HitTarget"/> on its object or inside it to be hit.
/// </summary>
public sealed class Button : Behaviour, IUiPressHandler, IUiReleaseHandler, IUiClickHandler
{
    public bool Interactable = true;

    public ButtonFeedback Feedback = ButtonFeedback.Squash;

    /// <summary>Scale while held, and the time to squash to it or spring back from it, seconds of real time.</summary>
    public float PressedScale = 0.9f;

    public float SquashSeconds = 0.06f;

    public Color PressedTint = new(0.8f, 0.8f, 0.8f);

    public Color DisabledTint = new(0.6f, 0.6f, 0.6f, 0.6f);

    /// <summary>
    /// Something clicks the button again and again while it is held (a hold-to-repeat companion): a finger that
    /// clicks on press (a held key) then leaves the clicking to it.
    /// </summary>
    public bool RepeatsWhileHeld;

    /// <summary>The graphic that takes the state's tint; the first graphic on the button's object when none is set.</summary>
    public UiGraphic? Target;

    /// <summary>The keyboard focus may rest on it (see <see cref="UiFocus"/>); off for widgets keys press directly (a gamepad's).</summary>
    public bool Focusable = true;

    /// <summary>
    /// Above 0, a confirm key presses this button when no focus was moved onto another one: among the buttons a
    /// finger could touch now, the highest rank wins (a card's main choice over its way out).
    /// </summary>
    public int DefaultRank;

    public readonly GameEvent Clicked = new();

    public readonly GameEvent Pressed = new();

    public readonly GameEvent Released = new();

    private bool _held;

    public bool IsHeld => _held;

    public ButtonState State => !Interactable ? ButtonState.Disabled : _held ? ButtonState.Pressed : ButtonState.Normal;

    /// <summary>The graphic that shows the button's state (<see cref="Target"/>, else the one on its object).</summary>
    public UiGraphic? Graphic => Target != null ? Target : Get<UiGraphic>();

    public void OnPointerPressed(UiPointer pointer)
    {
        if (!Interactable)
        {
            return;
        }

        _held = true;
        ShowState();
        Pressed.Invoke();
    }

    public void OnPointerReleased(UiPointer pointer)
    {
        if (!_held)
        {
            return;
        }

        _held = false;
        ShowState();
        Released.Invoke();
    }

    public void OnPointerClicked(UiPointer pointer)
    {
        if (Interactable && IsActiveAndEnabled)
        {
            Clicked.Invoke();
        }
    }

    protected internal override void OnUpdate()
    {
        ShowState();
        UiRect? rect = Get<UiRect>();
        if (rect == null)
        {
            return;
        }

        bool squash = _held && Feedback is ButtonFeedback.Squash or ButtonFeedback.SquashAndTint;
        float target = squash ? PressedScale : 1f;
        float current = rect.FeedbackScale;
        if (current == target)
        {
            return;
        }

        float speed = MathF.Abs(1f - PressedScale) / MathF.Max(SquashSeconds, 1e-4f);
        rect.FeedbackScale = MathUtil.StepTowards(current, target, speed * World.Time.RealDeltaTime);
    }

    protected internal override void OnDisable()
    {
        _held = false;
        UiRect? rect = Get<UiRect>();
        if (rect != null)
        {
            rect.FeedbackScale = 1f;
        }

        ShowState();
    }

    private void ShowState()
    {
        UiGraphic? graphic = Graphic;
        if (graphic == null)
        {
            return;
        }

        bool tint = Feedback is ButtonFeedback.Tint or ButtonFeedback.SquashAndTint;
        graphic.StateTint = State switch
        {
            ButtonState.Disabled => DisabledTint,
            ButtonState.Pressed when tint => PressedTint,
            _ => Color.White,
        };
    }
}
