using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.UI;

/// <summary>One finger's press as the UI follows it: what it went down on and what its lift will report to.</summary>
internal sealed class UiFinger
{
    public UiFinger(int id) => Id = id;

    public int Id { get; }

    public UiPointer Pointer { get; } = new();

    public bool Down { get; set; }

    /// <summary>The finger clicks when it goes down (a held key) rather than when it lifts.</summary>
    public bool ClicksOnPress { get; set; }

    public SceneObject? PressedHit { get; set; }

    public Transform? PressedCanvas { get; set; }

    public SceneObject? ClickObject { get; set; }

    public SceneObject? DragObject { get; set; }
}
