namespace CartridgeDuel.Engine.Input;

/// <summary>The buttons of a physical gamepad, named by place (south is the lower face button).</summary>
public enum PadButton
{
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
    FaceSouth,
    FaceEast,
    FaceWest,
    FaceNorth,
    Start,
    Select,
    LeftShoulder,
    RightShoulder,
}
