using System.Numerics;
using CartridgeDuel.Engine.Mathematics;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Animation;

/// <summary>
/// Turns its object so that its forward axis faces the first active source, every frame after all
/// per-frame-after-all hooks (so after cameras and carriers have moved). World up stays up.
/// </summary>
public sealed class LookAtConstraint : Behaviour
{
    public List<LookAtSource> Sources = new();

    /// <summary>Turn about the world up axis only, never tipping forwards or backwards (name tags, signs).</summary>
    public bool KeepUpright;

    /// <summary>Applied after facing, in Euler degrees: for a model whose front is not its forward axis.</summary>
    public Vector3 RotationOffset;

    /// <summary>Sets the source at <paramref name="index"/>, adding empty sources before it as needed.</summary>
    public void SetSource(int index, Transform? source, float weight = 1f)
    {
        while (Sources.Count <= index)
        {
            Sources.Add(new LookAtSource { Weight = 0f });
        }

        Sources[index].Source = source;
        Sources[index].Weight = weight;
    }

    protected internal override void OnEnable() => LookAtSystem.Install(World).Add(this);

    protected internal override void OnDisable() => World.GetService<LookAtSystem>()?.Remove(this);

    internal void Apply()
    {
        LookAtSource? source = FirstActive();
        if (source is null)
        {
            return;
        }

        Vector3 direction = source.Source!.Position - Transform.Position;
        if (KeepUpright)
        {
            direction.Y = 0f;
        }

        if (direction.LengthSquared() < 1e-10f)
        {
            return;
        }

        Quaternion facing = MathUtil.FacingRotation(direction, Vector3.UnitY);
        if (RotationOffset != Vector3.Zero)
        {
            facing *= MathUtil.FromEuler(RotationOffset);
        }

        Transform.Rotation = source.Weight >= 1f ? facing : Quaternion.Slerp(Transform.Rotation, facing, source.Weight);
    }

    private LookAtSource? FirstActive()
    {
        for (int i = 0; i < Sources.Count; i++)
        {
            LookAtSource candidate = Sources[i];
            if (candidate.Weight > 0f && candidate.Source != null && candidate.Source.Object.IsActiveInHierarchy)
            {
                return candidate;
            }
        }

        return null;
    }
}
