namespace CartridgeDuel.Engine.Core;

/// <summary>
/// The order of the engine's frame systems inside their <see cref="FramePhase"/>, lower first. No two systems of
/// one phase share a number (the world refuses a second one), so the order never depends on which was installed first.
/// </summary>
public static class FrameOrder
{
    // Input: the host's pointer and keys are settled before anything reads them; UI events before gestures, so a
    // press on a widget is known before a drag that starts on it.
    public const int Pointer = -1010;
    public const int Keyboard = -1000;
    public const int UiInput = 0;
    public const int PanGestures = 10;

    // Physics step: the town's world, then the console's; they share no objects.
    public const int Physics3D = 0;
    public const int Physics2D = 10;

    // Timed: agents walk, then tweens move what they move, then animation poses the result.
    public const int Navigation = 0;
    public const int Tweens = 10;
    public const int Animation = 20;

    // After update: constraints aim at where everything ended up; the keyboard focus moves and places its ring over
    // the last layout; canvases lay out last, just before drawing.
    public const int LookAt = 0;
    public const int Focus = 990;
    public const int Canvases = 1000;
}
