using System.Numerics;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Tweening;

/// <summary>
/// One pooled tween: its settings, its clock and the values it moves between. One class serves every kind so that
/// a single pool and a single update loop cover them all; the kind picks the fields that matter.
/// </summary>
internal sealed partial class TweenRecord
{
    public int Generation;
    public TweenPhase Phase = TweenPhase.Dead;
    public long Sequence;

    public TweenKind Kind;
    public TweenAxis Axis;

    /// <summary>What the tween was started on: a transform, a renderer or the caller's own target object.</summary>
    public object? Target;

    /// <summary>The scene object of the target, if it has one: matched by object and watched for destruction.</summary>
    public SceneObject? Owner;

    /// <summary>A component target, watched for destruction on its own.</summary>
    public Component? OwnerComponent;

    // A pooled copy comes back alive under the same reference: a tween started on its earlier use must not follow it.
    public int OwnerIncarnation;
    public int OwnerComponentIncarnation;

    public Transform? Transform;
    public SpriteRenderer? Sprite;

    public Easing Easing;
    public float Delay;
    public float DelayLeft;

    /// <summary>Length of one loop in seconds.</summary>
    public float Duration;

    /// <summary>Seconds played since the delay ended, over all loops.</summary>
    public float Elapsed;

    /// <summary>Number of loops; -1 loops for ever.</summary>
    public int Loops;
    public LoopMode LoopMode;
    public bool RealTime;

    /// <summary>True once the start values were read, which happens when the delay ends.</summary>
    public bool Captured;

    public Vector4 From;
    public Vector4 To;
    public Quaternion FromRotation;
    public Quaternion ToRotation;

    /// <summary>The look-at point, the jump's end or the shake's strength, in world units.</summary>
    public Vector3 Point;
    public float Power;
    public int Count;
    public float Randomness;
    public bool Snapping;
    public bool FadeOut;

    public Func<float>? GetFloat;
    public Action<float>? SetFloat;
    public Func<int>? GetInt;
    public Action<int>? SetInt;
    public Func<Vector3>? GetVector;
    public Action<Vector3>? SetVector;
    public Func<Color>? GetColor;
    public Action<Color>? SetColor;

    public Action? Done;
    public Action? Step;

    public bool IsLive => Phase is TweenPhase.Queued or TweenPhase.Delayed or TweenPhase.Playing;

    public bool TargetGone =>
        (Owner is not null && (Owner.IsDestroyed || Owner.Incarnation != OwnerIncarnation))
        || (OwnerComponent is not null && (OwnerComponent.IsDestroyed || OwnerComponent.Incarnation != OwnerComponentIncarnation));

    /// <summary>A scene object or transform matches every tween on that object; anything else matches by reference.</summary>
    public bool Matches(object target)
    {
        if (ReferenceEquals(Target, target))
        {
            return true;
        }

        SceneObject? obj = target switch
        {
            SceneObject o => o,
            Transform t => t.Object,
            _ => null,
        };
        return obj is not null && ReferenceEquals(Owner, obj);
    }

    /// <summary>The elapsed fraction where the tween ends: its start value after an even number of yoyo loops.</summary>
    public float FinalFraction => LoopMode == LoopMode.Yoyo && Loops > 0 && Loops % 2 == 0 ? 0f : 1f;

    /// <summary>Clears every reference so that a pooled record keeps nothing alive.</summary>
    public void Clear()
    {
        Target = null;
        Owner = null;
        OwnerComponent = null;
        Transform = null;
        Sprite = null;
        GetFloat = null;
        SetFloat = null;
        GetInt = null;
        SetInt = null;
        GetVector = null;
        SetVector = null;
        GetColor = null;
        SetColor = null;
        Done = null;
        Step = null;
        Phase = TweenPhase.Dead;
    }

    public void Reset(TweenKind kind, object? target, float duration, long sequence)
    {
        Kind = kind;
        Axis = TweenAxis.All;
        Target = target;
        Owner = target switch
        {
            SceneObject o => o,
            Transform t => t.Object,
            Component c => c.IsAttached ? c.Object : null,
            _ => null,
        };
        OwnerComponent = target is Component component ? component : null;
        OwnerIncarnation = Owner?.Incarnation ?? 0;
        OwnerComponentIncarnation = OwnerComponent?.Incarnation ?? 0;
        Transform = target as Transform;
        Sprite = target as SpriteRenderer;
        Easing = Easing.OutQuad;
        Delay = 0f;
        DelayLeft = 0f;
        Duration = duration < 0f ? 0f : duration;
        Elapsed = 0f;
        Loops = 1;
        LoopMode = LoopMode.Restart;
        RealTime = false;
        Captured = false;
        Point = Vector3.Zero;
        Power = 0f;
        Count = 0;
        Randomness = 0f;
        Snapping = false;
        FadeOut = false;
        Sequence = sequence;
        Phase = TweenPhase.Queued;
    }
}
