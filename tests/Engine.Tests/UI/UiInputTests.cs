/*
 * Checks which widget a finger reaches and what that widget is told: clicks, presses, releases,
 * selection, squash feedback and pans. Tests place widgets in a UiFixture, script the pointer and
 * step frames, since input takes effect only when a frame runs. Of overlapping widgets on one
 * canvas, the one added later lies on top. PressProbe, at the end, records the order of press and
 * release calls on its object.
 */
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Input;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;

namespace CartridgeDuel.Engine.Tests.UI;

public sealed class UiInputTests
{
    [Fact]
    public void The_top_most_widget_gets_the_click()
    {
        using var ui = new UiFixture();
        Button below = ui.AddButton("below", 100f, 100f, 300f, 300f);
        Button above = ui.AddButton("above", 200f, 200f, 300f, 300f);
        int belowClicks = 0;
        int aboveClicks = 0;
        below.Clicked.AddListener(() => belowClicks++);
        above.Clicked.AddListener(() => aboveClicks++);

        // The point (250, 250) lies in both buttons and must reach only the upper one; (150, 150)
        // lies in the lower one alone.
        ui.Tap(250f, 250f);
        ui.Tap(150f, 150f);

        Assert.Equal((1, 1), (belowClicks, aboveClicks));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Taps_pressed_and_released_within_one_frame_each_click_once_in_order(int taps)
    {
        using var ui = new UiFixture();
        Button button = ui.AddButton("button", 100f, 100f, 200f, 200f);
        var probe = button.Object.Add<PressProbe>();
        int clicks = 0;
        button.Clicked.AddListener(() => clicks++);

        // No frame runs between the taps, so all their events wait for the single frame below and
        // none may be merged or lost.
        for (int i = 0; i < taps; i++)
        {
            ui.Press(150f, 150f);
            ui.Lift(150f, 150f);
        }

        ui.Frame();

        Assert.Equal(taps, clicks);
        Assert.Equal(string.Join(" ", Enumerable.Repeat("pressed released", taps)), probe.Log);
        Assert.False(button.IsHeld);
    }

    [Fact]
    public void A_higher_sort_order_canvas_is_hit_first()
    {
        using var ui = new UiFixture();
        Canvas overlay = ui.World.CreateObject("Overlay").Add<Canvas>();
        Button under = ui.AddButton("under", 0f, 0f, 500f, 500f);
        Button over = ui.AddButton("over", 0f, 0f, 500f, 500f, overlay.Transform);
        // At -1 the overlay sorts beneath the fixture's canvas, so the first tap reaches "under";
        // at 5 it lies on top and takes the second, which leaves one click.
        overlay.SortOrder = -1;
        int underClicks = 0;
        under.Clicked.AddListener(() => underClicks++);

        ui.Tap(10f, 10f);
        overlay.SortOrder = 5;
        ui.Tap(10f, 10f);

        Assert.Equal(1, underClicks);
        // The registry keeps canvases in ascending sort order, so the last one is the top one.
        Assert.Equal(ui.World.Scene.Find("Overlay"), CanvasRegistry.Of(ui.World).Canvases[^1].Object);
        Assert.NotNull(over);
    }

    [Fact]
    public void A_press_that_leaves_the_button_does_not_click_but_still_releases_it()
    {
        using var ui = new UiFixture();
        Button button = ui.AddButton("button", 100f, 100f, 200f, 200f);
        var probe = button.Object.Add<PressProbe>();
        int clicks = 0;
        int releases = 0;
        button.Clicked.AddListener(() => clicks++);
        button.Released.AddListener(() => releases++);

        ui.Press(150f, 150f);
        ui.Frame();
        Assert.True(button.IsHeld);
        ui.MoveTo(800f, 900f);
        ui.Frame();
        ui.Lift(800f, 900f);
        ui.Frame();

        Assert.Equal(0, clicks);
        Assert.Equal(1, releases);
        // The release goes to the object that was pressed, although the finger was lifted far away
        // from it.
        Assert.Equal("pressed released", probe.Log);
        Assert.False(button.IsHeld);
    }

    [Fact]
    public void A_non_interactable_button_neither_clicks_nor_selects_but_still_covers_what_is_below()
    {
        using var ui = new UiFixture();
        Button below = ui.AddButton("below", 0f, 0f, 400f, 400f);
        Button button = ui.AddButton("button", 0f, 0f, 400f, 400f);
        button.Interactable = false;
        int clicks = 0;
        button.Clicked.AddListener(() => clicks++);
        // Both buttons raise the same counter, so zero shows that the disabled one did not click
        // and did not let the tap through either.
        below.Clicked.AddListener(() => clicks++);

        ui.Tap(50f, 50f);

        Assert.Equal(0, clicks);
        Assert.Null(ui.Input.SelectedObject);
        Assert.Equal(ButtonState.Disabled, button.State);
    }

    [Fact]
    public void A_button_is_selected_before_the_press_handlers_on_its_object_run()
    {
        using var ui = new UiFixture();
        Button button = ui.AddButton("arrow", 0f, 0f, 200f, 200f);
        var probe = new PressProbe();
        button.Object.Add(probe);

        ui.Press(10f, 10f);
        ui.Frame();

        // The probe noted the selection during its own press call, which shows that selecting
        // comes first.
        Assert.Equal(button.Object, probe.SelectedAtPress);
        ui.Lift(900f, 900f);
        // A tap on an empty spot clears the selection.
        ui.Tap(900f, 900f);
        Assert.Null(ui.Input.SelectedObject);
    }

    [Fact]
    public void A_panel_hears_the_finger_lifted_from_a_button_inside_it()
    {
        using var ui = new UiFixture();
        UiRect pad = ui.AddRect("pad", 0f, 2000f, 1248f, 688f);
        pad.Object.Add<Picture>();
        var padProbe = pad.Object.Add<PressProbe>();
        // Its position is relative to the pad, so on screen it spans x 100 to 300 and y 2100 to
        // 2300.
        Button arrow = ui.AddButton("arrow", 100f, 100f, 200f, 200f, pad.Transform);
        int clicks = 0;
        arrow.Clicked.AddListener(() => clicks++);

        ui.Tap(150f, 2150f);
        // This tap lands on the bare pad, outside the arrow, so the probe records a second pair
        // while the click count stays at one.
        ui.Tap(1000f, 2600f);

        Assert.Equal(1, clicks);
        Assert.Equal("pressed released pressed released", padProbe.Log);
    }

    [Fact]
    public void Hidden_widgets_and_texts_are_not_hit()
    {
        using var ui = new UiFixture();
        Button button = ui.AddButton("button", 0f, 0f, 200f, 200f);
        int clicks = 0;
        button.Clicked.AddListener(() => clicks++);
        // The label and the hidden button are added after the real button and cover it exactly, so
        // either would take the tap if it could be hit.
        UiRect label = ui.AddRect("label", 0f, 0f, 200f, 200f);
        label.Object.Add<TextLabel>().Text = "开";
        Button hidden = ui.AddButton("hidden", 0f, 0f, 200f, 200f);
        hidden.Object.SetActive(false);

        ui.Tap(10f, 10f);

        Assert.Equal(1, clicks);
        Assert.True(ui.Input.IsPointerOverWidget);
        Assert.Null(ui.Input.HitTest(new System.Numerics.Vector2(600f, 600f)));
    }

    [Fact]
    public void Holding_a_button_squashes_it_and_letting_go_springs_it_back()
    {
        using var ui = new UiFixture();
        Button button = ui.AddButton("button", 0f, 0f, 200f, 200f);
        UiRect rect = button.Get<UiRect>()!;

        ui.Press(100f, 100f);
        // Ten frames are enough for the squash to finish, so the scale can be compared exactly;
        // 200 x 0.9 gives the width of 180.
        ui.World.RunFrames(10);
        Assert.Equal(0.9f, rect.FeedbackScale);
        Assert.Equal(180f, rect.ScreenBounds.Width, 3);

        ui.Lift(100f, 100f);
        ui.World.RunFrames(10);
        Assert.Equal(1f, rect.FeedbackScale);
    }

    [Fact]
    public void A_pan_is_flagged_when_it_began_on_an_interactive_widget()
    {
        using var ui = new UiFixture();
        ui.AddButton("button", 0f, 0f, 200f, 200f);
        UiRect backdrop = ui.AddRect("backdrop", 0f, 600f, 1248f, 600f);
        backdrop.Object.Add<Picture>();
        // With a threshold of zero, even the short move below starts a pan.
        var pan = new PanRecognizer(new PanDefinition { StartThreshold = 0f });
        PanGestures.Install(ui.World).Add(pan);
        var began = new List<bool>();
        pan.StateReported.AddListener(p =>
        {
            if (p.State == PanState.Began)
            {
                began.Add(p.BeganOnWidget);
            }
        });

        // The starts are on the button, on a plain picture and on empty space. Only the first
        // counts as interactive, so a picture that can be hit does not set the flag.
        foreach ((float x, float y) in new[] { (100f, 100f), (600f, 700f), (600f, 1500f) })
        {
            ui.Press(x, y);
            ui.MoveTo(x + 5f, y + 40f);
            ui.Lift(x + 5f, y + 40f);
            ui.Frame();
        }

        Assert.Equal(new[] { true, false, false }, began);
    }

    /// <summary>
    /// Sits on the same object as the widget under test and receives the press and release calls
    /// from the input system.
    /// </summary>
    private sealed class PressProbe : Behaviour, IUiPressHandler, IUiReleaseHandler
    {
        public string Log { get; private set; } = string.Empty;

        public SceneObject? SelectedAtPress { get; private set; }

        public void OnPointerPressed(UiPointer pointer)
        {
            // Read during the call, because the selection may have changed by the time the test
            // looks.
            SelectedAtPress = World.RequireService<UiInputSystem>().SelectedObject;
            // The trim removes the leading space of the first entry, so the log reads "pressed
            // released".
            Log = (Log + " pressed").Trim();
        }

        public void OnPointerReleased(UiPointer pointer) => Log = (Log + " released").Trim();
    }
}
