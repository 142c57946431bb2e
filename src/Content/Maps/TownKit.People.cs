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

    /// <summary>The tag in canvas pixels (1.4 × 0.42 world units at 0.005), with room at each side for the tick.</summary>
    private static readonly Vector2 s_tagSize = new(280f, 84f);
    private const float TickRoom = 64f;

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
        (LookAtConstraint lookAt, Picture pill, TextLabel title, SceneObject tick) = NameTag(obj, look.Height);
        return obj.Add(new Challenger { rank = rank, isMan = isMan, lookAtConstraint = lookAt, arrow = pill, title = title, beatenMark = tick });
    }

    public TutoChallenger Tutorial(Challenger challenger) => challenger.Object.Add<TutoChallenger>();

    /// <summary>
    /// A world-space pill over the head: the challenger tints it and writes the rank in it on start, and shows the tick
    /// at its left once beaten. Its on-screen size is kept readable by <see cref="NameTagLayout"/>.
    /// </summary>
    private (LookAtConstraint, Picture, TextLabel, SceneObject) NameTag(SceneObject person, float height)
    {
        SceneObject tag = World.CreateObject("Tag", person.Transform);
        tag.Transform.LocalPosition = new Vector3(0f, TagHeight * height, 0f);
        tag.Add(new Canvas { Space = CanvasSpace.World, WorldSize = s_tagSize, WorldUnitsPerPixel = 0.005f });
        var lookAt = tag.Add(new LookAtConstraint { KeepUpright = true });
        lookAt.Sources.Add(new LookAtSource());

        SceneObject pillObj = World.CreateObject("Arrow", tag.Transform);
        pillObj.Add<UiRect>().Fill();
        var pill = pillObj.Add(new Picture { Color = Color.White, CornerRadius = 42f, Shadow = true, HitTarget = false });
        TextLabel title = UiKit.Label(tag.Transform, "Title", string.Empty, 50f, Color.White, outline: 5f);
        title.Rect!.Fill(new UiInsets(TickRoom, 0f, TickRoom, 0f));
        Picture tick = UiKit.Icon(tag.Transform, "Beaten", "tick", Color.White);
        UiKit.Place(tick.Object, new Vector2(0f, 0.5f), new Vector2(TickRoom / 2f + 4f, 0f), new Vector2(54f, 54f));
        tick.Object.SetActive(false);
        return (lookAt, pill, title, tick.Object);
    }
}
