using System.Numerics;

namespace CartridgeDuel.Desktop.Input;

/// <summary>One change the window reported: a mouse button (raylib's button number, with the pointer's window position) or a key (raylib's key code) going down or up.</summary>
internal readonly record struct WindowEdge(bool IsMouse, int Code, bool Down, Vector2 At);
