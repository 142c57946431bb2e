using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.Core;

/// <summary>The root of a town map: the challengers' travel points and the place of a duel's mini-game.</summary>
public sealed class Map : QuarnBehaviour
{
    public SceneObject? travelPosesParent;
    public List<SceneObject> travelPoses = new();
    [Required]
    public SceneObject miniGamePos = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (travelPosesParent == null)
        {
            return;
        }

        Transform parent = travelPosesParent.Transform;
        for (int i = 0; i < parent.ChildCount; i++)
        {
            travelPoses.Add(parent.GetChild(i).Object);
        }
    }
}
