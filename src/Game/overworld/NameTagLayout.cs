using System.Numerics;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Core;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.Overworld;

/// <summary>
/// Keeps the town's name tags readable in the view: each tag's on-screen width stays between <see cref="minWidth"/>
/// and <see cref="maxWidth"/> (so it neither fills the view up close nor shrinks to a dot far away), its bottom edge
/// stays where it was built, above the head, as it grows; of two tags that would meet on screen the farther one is
/// lifted above the nearer. The bus stop's sign is sized the same way, so it reads from wherever the marker points
/// to it. Everything is gathered when the map changes; per frame it allocates nothing and searches no scene.
/// </summary>
public sealed class NameTagLayout : QuarnBehaviour
{
    /// <summary>View widths are in reference pixels of the 1248-wide view: 130 to 330 are about 45 to 115 pixels of the default 429-wide window.</summary>
    public const float ReferenceWidth = 1248f;

    public float minWidth = 130f;
    public float maxWidth = 330f;

    /// <summary>The bus stop's sign: 480 reference pixels keep its 11 characters about 14 pixels tall at the default window.</summary>
    public float signMinWidth = 480f;
    public float signMaxWidth = 760f;

    /// <summary>Reference pixels left between two stacked tags.</summary>
    public float stackGap = 6f;

    private readonly TownCast _town = new();
    private Sized[] _tags = Array.Empty<Sized>();
    private int[] _byDepth = Array.Empty<int>();
    private Sized _sign;

    /// <summary>The on-screen rectangle of challenger <paramref name="i"/>'s tag as last laid out, in reference pixels (y up); empty when not in view.</summary>
    public UiBounds TagBounds(int i) => i >= 0 && i < _tags.Length && _tags[i].InView ? _tags[i].Screen : default;

    /// <summary>The challengers whose tags are laid out, in the order of <see cref="TagBounds"/>.</summary>
    public IReadOnlyList<Challenger> Challengers => _town.Challengers;

    protected override void OnAfterUpdate()
    {
        Follow(game.map);
        Camera? view = cam != null ? cam.quarnCamera : null;
        if (view == null || _town.Map == null)
        {
            return;
        }

        var eye = new Eye(view);
        int inView = 0;
        for (int i = 0; i < _tags.Length; i++)
        {
            Challenger challenger = _town.Challengers[i];
            bool shown = challenger != null && _tags[i].Tag != null && challenger.Object.IsActiveInHierarchy;
            if (shown && Size(ref _tags[i], eye, minWidth, maxWidth))
            {
                _byDepth[inView++] = i;
            }

            if (shown)
            {
                challenger!.TagTop = _tags[i].Top;
            }
        }

        Stack(eye, inView);
        if (_sign.Tag != null)
        {
            Size(ref _sign, eye, signMinWidth, signMaxWidth);
        }
    }

    private void Follow(Map? map)
    {
        if (!_town.Follow(map))
        {
            return;
        }

        List<Challenger> challengers = _town.Challengers;
        _sign = default;
        _tags = new Sized[challengers.Count];
        _byDepth = new int[challengers.Count];
        for (int i = 0; i < challengers.Count; i++)
        {
            LookAtTag(challengers[i].lookAtConstraint, ref _tags[i]);
        }

        TownExit? exit = _town.Exit;
        if (exit != null && exit.sign != null)
        {
            Transform board = exit.sign.Transform.Parent ?? exit.sign.Transform;
            _sign = Sized.Of(board);
        }
    }

    private static void LookAtTag(Component? onTag, ref Sized tag)
    {
        if (onTag != null)
        {
            tag = Sized.Of(onTag.Transform);
        }
    }

    /// <summary>Scales the board to its bounded width at its distance, bottom edge kept; false when it is behind the eye.</summary>
    private static bool Size(ref Sized board, in Eye eye, float min, float max)
    {
        Transform t = board.Tag!;
        Transform? holder = t.Parent;
        Vector3 rest = holder != null ? holder.ToWorldPoint(board.RestCentre) : board.RestCentre;
        float depth = Vector3.Dot(rest - eye.Position, eye.Forward);
        board.InView = false;
        if (depth <= eye.Near)
        {
            board.Top = board.RestBottom + board.Height;
            return false;
        }

        float pixelsPerUnit = eye.PixelsPerUnit(depth);
        float natural = board.Width * pixelsPerUnit;
        float scale = natural > 0f ? Math.Clamp(1f, min / natural, max / natural) : 1f;
        board.Scale = scale;
        board.Depth = depth;
        board.PixelsPerUnit = pixelsPerUnit;
        Place(ref board, 0f);

        Vector3 v = eye.Camera.WorldToViewport(t.Position);
        float width = natural * scale;
        float height = board.Height * scale * pixelsPerUnit;
        board.Screen = new UiBounds((v.X * ReferenceWidth) - (width / 2f), (v.Y * eye.ReferenceHeight) - (height / 2f), width, height);
        board.InView = v.Z > 0f;
        return board.InView;
    }

    /// <summary>Sets the scale and the height over the rest bottom edge, <paramref name="lift"/> world units higher.</summary>
    private static void Place(ref Sized board, float lift)
    {
        Transform t = board.Tag!;
        float half = board.Height * board.Scale / 2f;
        t.LocalScale = new Vector3(board.Scale);
        t.LocalPosition = board.RestCentre with { Y = board.RestBottom + half + lift };
        board.Top = board.RestBottom + (2f * half) + lift;
    }

    /// <summary>Nearest first: a tag that meets one nearer than itself goes up until its bottom edge clears that one's top.</summary>
    private void Stack(in Eye eye, int count)
    {
        for (int a = 1; a < count; a++)
        {
            int key = _byDepth[a];
            int b = a - 1;
            while (b >= 0 && _tags[_byDepth[b]].Depth > _tags[key].Depth)
            {
                _byDepth[b + 1] = _byDepth[b];
                b--;
            }

            _byDepth[b + 1] = key;
        }

        for (int a = 1; a < count; a++)
        {
            ref Sized far = ref _tags[_byDepth[a]];
            float lifted = 0f;
            for (int pass = 0; pass < a; pass++)
            {
                float rise = 0f;
                for (int b = 0; b < a && rise == 0f; b++)
                {
                    UiBounds near = _tags[_byDepth[b]].Screen;
                    UiBounds own = far.Screen;
                    bool meets = own.Left < near.Right && own.Right > near.Left && own.Top < near.Bottom + stackGap && own.Bottom + stackGap > near.Top;
                    rise = meets ? near.Bottom + stackGap - own.Top : 0f;
                }

                if (rise <= 0f)
                {
                    break;
                }

                // Reference pixels up the view are world units up at the tag's distance.
                far.Screen = far.Screen with { Y = far.Screen.Y + rise };
                lifted += rise / far.PixelsPerUnit;
            }

            if (lifted > 0f)
            {
                Place(ref far, lifted);
                _town.Challengers[_byDepth[a]].TagTop = far.Top;
            }
        }
    }

    /// <summary>A board kept at a bounded size: its transform, its size at scale 1 and where it was built, in its parent's units.</summary>
    private struct Sized
    {
        public Transform? Tag;
        public float Width;
        public float Height;
        public Vector3 RestCentre;
        public float RestBottom;
        public float Scale;
        public float Depth;
        public float PixelsPerUnit;
        public float Top;
        public bool InView;

        /// <summary>The screen rectangle in reference pixels with y running up (Y is the bottom edge, Bottom the top one).</summary>
        public UiBounds Screen;

        public static Sized Of(Transform board)
        {
            Canvas? canvas = board.Object.Get<Canvas>();
            Vector2 size = canvas != null ? canvas.WorldSize * canvas.WorldUnitsPerPixel : Vector2.One;
            Vector3 rest = board.LocalPosition;
            return new Sized
            {
                Tag = board,
                Width = size.X,
                Height = size.Y,
                RestCentre = rest,
                RestBottom = rest.Y - (size.Y / 2f),
                Scale = 1f,
                Top = rest.Y + (size.Y / 2f),
            };
        }
    }

    /// <summary>The view's camera and what the sizing needs of it this frame.</summary>
    private readonly struct Eye
    {
        public readonly Camera Camera;
        public readonly Vector3 Position;
        public readonly Vector3 Forward;
        public readonly float Near;
        public readonly float ReferenceHeight;
        private readonly float _halfWidthPerDepth;

        public Eye(Camera camera)
        {
            Camera = camera;
            Position = camera.Transform.Position;
            Forward = camera.Transform.Forward;
            Near = camera.NearClip;
            float aspect = camera.Aspect > 0f ? camera.Aspect : 1f;
            ReferenceHeight = ReferenceWidth / aspect;
            _halfWidthPerDepth = MathF.Tan(camera.FieldOfView * MathF.PI / 360f) * aspect;
        }

        /// <summary>Reference pixels of the view's width that one world unit spans at <paramref name="depth"/>.</summary>
        public float PixelsPerUnit(float depth) => ReferenceWidth / (2f * depth * _halfWidthPerDepth);
    }
}
