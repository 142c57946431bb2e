using CartridgeDuel.Engine.Input;
using CartridgeDuel.Gameplay.Core;

namespace CartridgeDuel.Desktop.Tests.Input;

using Game = CartridgeDuel.Gameplay.Core.Game;

/// <summary>The focus ring follows the hand in use: keyboard play shows it, and only the mouse hides it.</summary>
[Collection(SceneCollection.Name)]
public sealed class FocusRingTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Walking_with_keys_keeps_the_ring_so_the_next_card_answers_its_first_arrow(bool gamepad)
    {
        using var app = new KeyPlayer(3, gamepad);
        app.Tap(app.Confirm);
        Assert.True(app.WaitFor(() => app.Game.state == Game.States.Playing, 2f));
        Assert.True(app.Focus.IsRingShown, "ring hidden after start");

        // A walk is a drag the keys make: it is keyboard play, not the mouse.
        app.Hold(app.Keys.DragForward, true);
        app.WaitFor(() => false, 0.5f);
        app.Hold(app.Keys.DragForward, false);
        app.Step();
        Assert.True(app.Focus.IsRingShown, "ring hidden after the walk");

        DownFromEscReachesSettings(app);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Esc_as_the_first_key_opens_the_pause_card_with_the_ring(bool gamepad)
    {
        using var app = new KeyPlayer(3, gamepad);
        Assert.False(app.Focus.IsRingShown);
        DownFromEscReachesSettings(app);
    }

    /// <summary>Esc opens the pause card, and one ↓ takes the focus from 继续 to 设置.</summary>
    private static void DownFromEscReachesSettings(KeyPlayer app)
    {
        PauseMenu pause = app.World.Scene.FindComponent<PauseMenu>()!;
        app.Tap(Key.Escape);
        Assert.True(app.WaitFor(() => pause.IsOpen, 1f), "Esc did not open the pause card");
        Assert.True(app.Focus.IsRingShown, "ring hidden on the pause card");
        app.Tap(Key.Down);
        Assert.Same(pause.bSettings, app.Focus.Focused);
    }
}
