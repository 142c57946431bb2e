using CartridgeDuel.Engine.Mathematics;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>
/// Keeps its object's forward axis on the line from an eye through its parent, so that a long box laid along that
/// axis covers everything seen behind the parent from that eye, however far away.
/// </summary>
public sealed class LineOfSight : QuarnBehaviour
{
    [Required]
    public SceneObject eye = null!;

    // After the moves of the frame, so the next physics step tests the line as it is drawn.
    protected override void OnAfterUpdate()
    {
        Transform parent = Transform.Parent!;
        Transform.Position = parent.Position;
        Transform.Rotation = MathUtil.FacingRotation(parent.Position - eye.Transform.Position, parent.Up);
    }
}
