using System.Numerics;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Input;

namespace CartridgeDuel.Engine.UI;

/// <summary>
/// The keyboard focus. It rests on a button a finger could touch now (focusable, interactable, on a shown screen
/// canvas, and the top-most widget at its centre is the button or inside it: a card's shade hides the screen under
/// it), so it stays on the topmost card by itself. Its navigation keys move it to the nearest such button in their
/// direction, unless the key presses a widget of its own (the gamepad's arrows while the console is up); its
/// confirm keys press, through <see cref="FocusPress"/>, the focused button or else the card's default (the highest
/// <see cref="Button.DefaultRank"/>). The ring shows after a navigation, confirm or card key and hides when the mouse
/// puts the primary finger down (a drag that held keys make is keyboard play and keeps it). Runs after the late
/// hooks, before the canvases lay out; it gathers every button only when a key asks, from the canvases' lists, and
/// while it follows the default it tests only the buttons that have a default rank, so a frame hit-tests a few
/// buttons, not the whole screen, and allocates nothing.
/// </summary>
public sealed class UiFocus : IFrameSystem
{
    // A candidate scores its distance along the move plus this many times its distance across it.
    private const float AcrossWeight = 2f;

    // A candidate lies at most this many times as far across the move as along it (about 63 degrees off the way).
    private const float AsideLimit = 2f;

    private readonly World _world;
    private readonly List<Button> _buttons = new();
    private Button? _focused;

    // The focus was moved by a key onto the focused button; otherwise it follows the card's default as that changes.
    private bool _chosen;

    private UiFocus(World world) => _world = world;

    public FramePhase Phase => FramePhase.AfterUpdate;

    public int Order => FrameOrder.Focus;

    /// <summary>The keys that move the focus up, down, left and right; none until the content binds them.</summary>
    public Key[] UpKeys { get; set; } = [];

    public Key[] DownKeys { get; set; } = [];

    public Key[] LeftKeys { get; set; } = [];

    public Key[] RightKeys { get; set; } = [];

    /// <summary>The keys that press the focused or default button (they are bound to a <see cref="FocusPress"/>).</summary>
    public Key[] ConfirmKeys { get; set; } = [];

    /// <summary>The keys that open or close cards (Esc, pause): keyboard play as much as a confirm.</summary>
    public Key[] CardKeys { get; set; } = [];

    /// <summary>The button the ring shows on, or none.</summary>
    public Button? Focused => IsRingShown ? _focused : null;

    public bool IsRingShown { get; private set; }

    /// <summary>The content's ring: shown over the focused button (placed in its own canvas's units), hidden otherwise.</summary>
    public UiRect? Ring { get; set; }

    public static UiFocus Install(World world)
    {
        UiFocus? focus = world.GetService<UiFocus>();
        if (focus != null)
        {
            return focus;
        }

        focus = new UiFocus(world);
        world.AddService(focus);
        world.AddSystem(focus);
        UiInputSystem.Install(world);
        return focus;
    }

    /// <summary>The button a confirm key presses now: the focused one while the ring shows on it, else the top default; none when no card offers one.</summary>
    public Button? ConfirmTarget()
    {
        if (IsRingShown && _chosen && CanTouch(_focused))
        {
            return _focused;
        }

        return TopDefault();
    }

    /// <summary>Moves the focus towards <paramref name="direction"/> (y down) and shows the ring; false when no button can take it.</summary>
    public bool Move(Vector2 direction)
    {
        Gather();
        if (_buttons.Count == 0)
        {
            return false;
        }

        Button? from = CanTouch(_focused) ? _focused : BestDefault();
        if (!IsRingShown || from == null)
        {
            // The first key shows where the focus is before it moves anything.
            _focused = from ?? _buttons[0];
            _chosen = from == null;
            IsRingShown = true;
            return true;
        }

        // A bar under the focus takes the arrows along it; the others still move the focus off it.
        if (from.Get<SliderDrag>() is { } bar && bar.Nudge(direction))
        {
            return true;
        }

        Button? next = Nearest(from, direction);
        if (next != null)
        {
            _focused = next;
            _chosen = true;
        }
        else
        {
            ScrollOn(from, direction);
        }

        return true;
    }

    /// <summary>Whether some button the focus may rest on could be touched now (a card or screen is up).</summary>
    public bool AnyTouchable()
    {
        Gather();
        return _buttons.Count > 0;
    }

    public void Run(World world)
    {
        IReadOnlyList<PointerEvent> events = world.Pointer.FrameEvents;
        for (int i = 0; i < events.Count; i++)
        {
            if (events[i].Kind == PointerEventKind.Down && events[i].Finger == PointerInput.Primary && !events[i].ByKeys)
            {
                IsRingShown = false;
            }
        }

        KeyBindings? keys = world.GetService<KeyBindings>();
        TryMove(keys, UpKeys, new Vector2(0f, -1f));
        TryMove(keys, DownKeys, new Vector2(0f, 1f));
        TryMove(keys, LeftKeys, new Vector2(-1f, 0f));
        TryMove(keys, RightKeys, new Vector2(1f, 0f));
        // A confirm or card key is keyboard play, even when its press closed the last card or opened the first: the
        // card shows the ring, so its first arrow moves the focus.
        if (AnyPressed(ConfirmKeys) || AnyPressed(CardKeys))
        {
            IsRingShown = true;
        }

        if (IsRingShown && !(_chosen && CanTouch(_focused)))
        {
            _chosen = false;
            _focused = TopDefault() ?? (CanTouch(_focused) ? _focused : null);
        }

        PlaceRing();
    }

    /// <summary>Whether a finger could touch <paramref name="button"/> now, and the focus may rest on it.</summary>
    public bool CanTouch(Button? button)
    {
        if (button == null || !button.Focusable || !button.Interactable || !button.IsActiveAndEnabled)
        {
            return false;
        }

        return WidgetPress.TryReachCentre(_world, button.Get<UiRect>(), out _, out UiGraphic? hit)
            && hit != null && hit.Transform.IsChildOf(button.Transform);
    }

    private void TryMove(KeyBindings? keys, Key[] moving, Vector2 direction)
    {
        for (int i = 0; i < moving.Length; i++)
        {
            Key key = moving[i];
            if (!_world.Keyboard.WasPressed(key))
            {
                continue;
            }

            // A key that presses a widget of its own now (the gamepad's arrow) keeps that meaning.
            if (keys != null && keys.TryGetPress(key, out IPressTarget target) && target.TryGetPressPoint(out _))
            {
                continue;
            }

            Move(direction);
        }
    }

    private bool AnyPressed(Key[] pressing)
    {
        for (int i = 0; i < pressing.Length; i++)
        {
            if (_world.Keyboard.WasPressed(pressing[i]))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The touchable button of the highest default rank; the gathered list then holds the default-ranked ones only.</summary>
    private Button? TopDefault()
    {
        Gather(defaultsOnly: true);
        return BestDefault();
    }

    /// <summary>Lists the buttons a finger could touch now, in canvas order then drawing order.</summary>
    private void Gather(bool defaultsOnly = false)
    {
        _buttons.Clear();
        IReadOnlyList<Canvas> canvases = CanvasRegistry.Of(_world).Canvases;
        for (int c = 0; c < canvases.Count; c++)
        {
            IReadOnlyList<UiGraphic> graphics = canvases[c].Graphics;
            for (int g = 0; g < graphics.Count; g++)
            {
                Button? button = graphics[g].Get<Button>();
                if (button != null && (!defaultsOnly || button.DefaultRank > 0) && !_buttons.Contains(button) && CanTouch(button))
                {
                    _buttons.Add(button);
                }
            }
        }
    }

    /// <summary>The gathered button of the highest default rank; the highest on screen (then leftmost) of a tie; none without a default.</summary>
    private Button? BestDefault()
    {
        Button? best = null;
        for (int i = 0; i < _buttons.Count; i++)
        {
            Button b = _buttons[i];
            if (b.DefaultRank <= 0)
            {
                continue;
            }

            if (best == null || b.DefaultRank > best.DefaultRank || (b.DefaultRank == best.DefaultRank && ReadsBefore(b, best)))
            {
                best = b;
            }
        }

        return best;
    }

    private static bool ReadsBefore(Button a, Button b)
    {
        Vector2 pa = Centre(a);
        Vector2 pb = Centre(b);
        return pa.Y < pb.Y - 1f || (MathF.Abs(pa.Y - pb.Y) <= 1f && pa.X < pb.X);
    }

    private Button? Nearest(Button from, Vector2 direction)
    {
        Vector2 origin = Centre(from);
        var across = new Vector2(-direction.Y, direction.X);
        Button? best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < _buttons.Count; i++)
        {
            Button b = _buttons[i];
            Vector2 d = Centre(b) - origin;
            float along = Vector2.Dot(d, direction);
            float aside = MathF.Abs(Vector2.Dot(d, across));

            // A button mostly to one side of the way is not that way: left from a row's first button stays on it
            // rather than dropping to the row below, whose first button sits a little further left.
            if (ReferenceEquals(b, from) || along < 1f || aside > AsideLimit * along)
            {
                continue;
            }

            float score = along + (AcrossWeight * aside);
            if (score < bestScore)
            {
                bestScore = score;
                best = b;
            }
        }

        return best;
    }

    /// <summary>No button further that way: a scroll view holding the focused button shows most of a window's length more.</summary>
    private static void ScrollOn(Button from, Vector2 direction)
    {
        ScrollView? view = from.FindInParents<ScrollView>();
        UiRect? window = view?.Get<UiRect>();
        if (view == null || window == null || view.Content == null)
        {
            return;
        }

        UiBounds shown = window.Bounds;
        UiBounds content = view.Content.Bounds;
        Vector2 range = new(MathF.Max(0f, content.Width - shown.Width), MathF.Max(0f, content.Height - shown.Height));
        Vector2 step = direction * 0.8f * shown.Size;
        Vector2 at = view.NormalizedPosition;
        view.NormalizedPosition = new Vector2(
            range.X > 0f ? Math.Clamp(at.X + (step.X / range.X), 0f, 1f) : at.X,
            range.Y > 0f ? Math.Clamp(at.Y + (step.Y / range.Y), 0f, 1f) : at.Y);
    }

    private void PlaceRing()
    {
        UiRect? ring = Ring;
        if (ring == null)
        {
            return;
        }

        Button? on = Focused;
        UiRect? target = on != null ? on.Get<UiRect>() : null;
        bool show = target != null;
        if (ring.Object.IsSelfActive != show)
        {
            ring.Object.SetActive(show);
        }

        Canvas? canvas = ring.Canvas;
        if (!show || canvas == null || canvas.Scale <= 0f)
        {
            return;
        }

        UiBounds b = target!.ScreenBounds;
        ring.Offset = b.Min / canvas.Scale;
        ring.Size = b.Size / canvas.Scale;
    }

    private static Vector2 Centre(Button b)
    {
        UiRect? rect = b.Get<UiRect>();
        return rect != null ? rect.ScreenBounds.Center : Vector2.Zero;
    }
}
