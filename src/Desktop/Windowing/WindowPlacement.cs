namespace CartridgeDuel.Desktop.Windowing;

/// <summary>
/// Where the window is when it is not fullscreen (its drawn area's size and its top-left corner on the desktop, in
/// screen pixels), and whether it is fullscreen. A window with no <see cref="X"/> is left where the desktop puts it.
/// </summary>
public readonly record struct WindowPlacement(int Width, int Height, int? X = null, int? Y = null, bool Fullscreen = false)
{
    /// <summary>The smallest window the game keeps: its texts stay legible and its buttons can be hit.</summary>
    public const int MinWidth = 120;
    public const int MinHeight = 240;
}
