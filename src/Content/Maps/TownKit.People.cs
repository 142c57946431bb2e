using System.Numerics;
using CartridgeDuel.Content.Art;
using CartridgeDuel.Content.Ui;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Navigation;
using CartridgeDuel.Engine.Physics3D;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Overworld;

namespace CartridgeDuel.Content.Maps;

public sealed partial class TownKit
{
    /// <summary>Walking pace of the challengers, world units per second (the avatar walks at 4).</summary>
    private const float ChallengerSpeed = 2f;

    /// <summary>Height of the name tag's centre above the feet, world units.</summary>
    private const float TagHeight = 2.3f;

    private int _challengers;

    /// <summary>A challenger standing at <paramref name="position"/>, facing <paramref name="yaw"/> degrees (0 = +z).</summary>
    public Challenger Challenger(Vector3 position, float yaw, int rank, bool isMan, PersonLook look)
    {
        SceneObject obj = World.CreateObject("Challenger" + _challengers++, Root.Transform);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        obj.Add(new NavAgent { Speed = ChallengerSpeed, Radius = 0.35f, StoppingDistance = 0.2f });
        var capsule = obj.Add<CapsuleCollider3D>();
        capsule.Radius = 0.4f;
        capsule.Height = 1.8f * look.Height;
        capsule.Center = new Vector3(0f, capsule.Height * 0.5f, 0f);
        PersonArt.Build(obj, look);
        (LookAtConstraint lookAt, Picture pill, TextLabel title) = NameTag(obj, look.Height);
        return obj.Add(new Challenger { rank = rank, isMan = isMan, lookAtConstraint = lookAt, arrow = pill, title = title });
    }

    public TutoChallenger Tutorial(Challenger challenger) => challenger.Object.Add<TutoChallenger>();

    /// <summary>A world-space pill over the head: the challenger tints it and writes the rank in it on start.</summary>
    private (LookAtConstraint, Picture, TextLabel) NameTag(SceneObject person, float height)
    {
        SceneObject tag = World.CreateObject("Tag", person.Transform);
        tag.Transform.LocalPosition = new Vector3(0f, TagHeight * height, 0f);
        tag.Add(new Canvas { Space = CanvasSpace.World, WorldSize = new Vector2(240f, 84f), WorldUnitsPerPixel = 0.005f });
        var lookAt = tag.Add(new LookAtConstraint { KeepUpright = true });
        lookAt.Sources.Add(new LookAtSource());

        SceneObject pillObj = World.CreateObject("Arrow", tag.Transform);
        pillObj.Add<UiRect>().Fill();
        var pill = pillObj.Add(new Picture { Color = Color.White, CornerRadius = 42f, Shadow = true, HitTarget = false });
        TextLabel title = UiKit.Label(tag.Transform, "Title", string.Empty, 50f, Color.White, outline: 5f);
        return (lookAt, pill, title);
    }
}
