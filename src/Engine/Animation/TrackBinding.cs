/*
 * Ties one clip track to the transform and renderers it drives, so sampling each frame repeats no
 * path or component lookup. Bind walks the track's path down from the animated object and stores
 * what it finds; the controller keeps these bindings in an array per clip and calls Apply on each
 * with the clip time. The fields are fixed at construction, so a target added later is seen only
 * by binding again.
 */
using CartridgeDuel.Engine.Mathematics;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Animation;

/// <summary>A clip track resolved once to the object at its path and the renderer it drives.</summary>
internal readonly struct TrackBinding
{
    private readonly AnimationTrack _track;
    private readonly Transform? _transform;
    private readonly SpriteRenderer? _sprite;
    private readonly MeshRenderer? _mesh;

    private TrackBinding(AnimationTrack track, Transform? transform)
    {
        _track = track;
        _transform = transform;
        _sprite = transform?.Object.Get<SpriteRenderer>();
        _mesh = transform?.Object.Get<MeshRenderer>();
    }

    public static TrackBinding Bind(AnimationTrack track, Transform root) => new(track, Resolve(root, track.Path));

    public bool IsBound => _transform is not null;

    /// <summary>Bound, and to the renderer its property drives when it drives one (that renderer may be added later).</summary>
    public bool IsComplete => _track.Property switch
    {
        TrackProperty.Sprite => _sprite is not null,
        TrackProperty.Color => _sprite is not null || _mesh is not null,
        _ => IsBound,
    };

    public string Path => _track.Path;

    public void Apply(float time)
    {
        // ValueAt and SpriteAt index a key without checking that one exists, so an empty track has
        // to stop here.
        if (_transform == null || _track.Keys.Count == 0)
        {
            return;
        }

        switch (_track.Property)
        {
            case TrackProperty.LocalPosition:
                _transform.LocalPosition = Xyz(_track.ValueAt(time));
                break;
            case TrackProperty.LocalRotation:
                // Euler degrees are interpolated per component before conversion, so halfway
                // between keys of 350 and 10 the angle is 180, not 0.
                _transform.LocalRotation = MathUtil.FromEuler(Xyz(_track.ValueAt(time)));
                break;
            case TrackProperty.LocalScale:
                _transform.LocalScale = Xyz(_track.ValueAt(time));
                break;
            case TrackProperty.Sprite:
                if (_sprite != null)
                {
                    _sprite.Sprite = _track.SpriteAt(time);
                }

                break;
            case TrackProperty.Color:
                System.Numerics.Vector4 c = _track.ValueAt(time);
                var color = new Color(c.X, c.Y, c.Z, c.W);
                // With both renderers on the object, only the sprite takes the colour.
                if (_sprite != null)
                {
                    _sprite.Color = color;
                }
                else if (_mesh != null)
                {
                    _mesh.Color = color;
                }

                break;
            case TrackProperty.Active:
                // Active tracks step, so X is a key's own value, never a blend: 1 activates, 0.5
                // or less deactivates.
                _transform.Object.SetActive(_track.ValueAt(time).X > 0.5f);
                break;
        }
    }

    private static System.Numerics.Vector3 Xyz(System.Numerics.Vector4 v) => new(v.X, v.Y, v.Z);

    private static Transform? Resolve(Transform root, string path)
    {
        Transform? current = root;
        if (path.Length == 0)
        {
            return current;
        }

        // Each part is searched from the transform the previous one found; one miss leaves the
        // whole track unbound.
        foreach (string part in path.Split('/'))
        {
            current = current.Find(part);
            if (current is null)
            {
                return null;
            }
        }

        return current;
    }
}
