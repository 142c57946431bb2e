/*
 * Checks that the on-screen gamepad shows the hints of the device last played, and that each
 * keycap tells the truth about its key. The first test sets the device and reads which hints are
 * active. The second walks into a duel, looks up the key named on each cap and compares where that
 * key presses with the button the cap hangs from.
 */
using System.Numerics;
using CartridgeDuel.Engine.Input;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Game.Tests.Scenarios;
using CartridgeDuel.Game.Tests.Support;
using CartridgeDuel.Gameplay.Console;

namespace CartridgeDuel.Game.Tests.Console;

/// <summary>The keys and gamepad buttons shown on the on-screen gamepad.</summary>
public sealed class PadKeyHintTests
{
    [Theory]
    [InlineData(InputDevice.Keyboard, true, false)]
    [InlineData(InputDevice.Gamepad, false, true)]
    [InlineData(InputDevice.Pointer, false, false)]
    public void The_pad_names_the_keys_of_the_device_played_last(InputDevice device, bool keyboard, bool gamepad)
    {
        using var app = new TouchPlayer(2);
        app.Tap(app.Game.menuHome!.bPlay);
        PadKeyHints hints = app.Pad.Get<PadKeyHints>()!;
        // Set directly in place of real input, and after the tap so that the tap cannot replace
        // it. The step lets the hints follow.
        app.Keys.LastDevice = device;
        app.Step();

        Assert.All(hints.keyboardHints, h => Assert.Equal(keyboard, h.IsSelfActive));
        Assert.All(hints.gamepadHints, h => Assert.Equal(gamepad, h.IsSelfActive));
    }

    [Fact]
    public void Each_keycap_names_the_key_that_presses_the_button_it_sits_on()
    {
        using var app = new TouchPlayer(2);
        DuelRoad.PlayAndWalkUp(app);
        // Translates a cap's text into its key; a cap with any other text fails the lookup below.
        var keysByName = new Dictionary<string, Key>
        {
            ["↑"] = Key.Up,
            ["↓"] = Key.Down,
            ["←"] = Key.Left,
            ["→"] = Key.Right,
            ["Z"] = Key.Z,
            ["X"] = Key.X,
            ["回车"] = Key.Enter,
            ["退格"] = Key.Backspace,
        };
        PadKeyHints hints = app.Pad.Get<PadKeyHints>()!;
        // One cap for each entry of the table above, so a lost cap cannot pass unnoticed.
        Assert.Equal(8, hints.keyboardHints.Count);

        // The pad's buttons show during a duel: there each key's finger lands on its own keycap's button.
        DuelRoad.FightUntilTheDuelBegins(app);
        foreach (SceneObject cap in hints.keyboardHints)
        {
            string text = cap.Transform.Find("Text")!.Object.Get<TextLabel>()!.Text;
            // The cap is a child of the button it labels, so the parent is the button its key has
            // to press.
            Button button = cap.Transform.Parent!.Object.Get<Button>()!;
            Assert.True(app.Keys.TryGetPress(keysByName[text], out IPressTarget target), text + " is bound to nothing");
            Assert.True(target.TryGetPressPoint(out Vector2 point));
            Assert.True(button.Get<UiRect>()!.ScreenBounds.Contains(point), text + " presses another button than the one it sits on");
        }
    }
}
