using System.Numerics;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;

namespace CartridgeDuel.Content.Scene;

/// <summary>Bobs a hint to and fro beside the widget it points at, so the eye finds it. Allocates nothing.</summary>
public sealed class HintBob : Behaviour
{
    /// <summary>Pixels of the 1248 × 2688 reference up and down from the rest place.</summary>
    public float Reach = 14f;

    /// <summary>The line it bobs along, in reference pixels per pixel of reach (down the screen by default).</summary>
    public Vector2 Direction = Vector2.UnitY;

    /// <summary>Bobs per second.</summary>
    public float Rate = 2f;

    private UiRect? _rect;
    private Vector2 _rest;

    protected override void OnStart()
    {
        _rect = Get<UiRect>();
        if (_rect != null)
        {
            _rest = _rect.Offset;
        }
    }

    protected override void OnUpdate()
    {
        if (_rect != null)
        {
            _rect.Offset = _rest + (Direction * (Reach * MathF.Sin(World.Time.Time * Rate * MathF.Tau)));
        }
    }
}
