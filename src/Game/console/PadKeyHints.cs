using CartridgeDuel.Engine.Input;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.Console;

/// <summary>
/// Shows on the on-screen gamepad the keys that press its buttons while the player plays with the keyboard, and the
/// physical gamepad's buttons while they play with one; with the mouse, neither. Allocates nothing per frame.
/// </summary>
public sealed class PadKeyHints : QuarnBehaviour
{
    /// <summary>Groups of labels, one beside each button: the keyboard's keys and the gamepad's buttons.</summary>
    public List<SceneObject> keyboardHints = new();
    public List<SceneObject> gamepadHints = new();

    private KeyBindings? _keys;
    private InputDevice _shown = (InputDevice)(-1);

    public InputDevice Shown => _shown;

    protected override void OnCreate()
    {
        base.OnCreate();
        _keys = World.GetService<KeyBindings>();
    }

    protected override void OnUpdate()
    {
        InputDevice device = _keys != null ? _keys.LastDevice : InputDevice.Pointer;
        if (device == _shown)
        {
            return;
        }

        _shown = device;
        ShowAll(keyboardHints, device == InputDevice.Keyboard);
        ShowAll(gamepadHints, device == InputDevice.Gamepad);
    }

    private static void ShowAll(List<SceneObject> hints, bool shown)
    {
        for (int i = 0; i < hints.Count; i++)
        {
            if (hints[i] != null)
            {
                hints[i].SetActive(shown);
            }
        }
    }
}
