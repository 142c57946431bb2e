using CartridgeDuel.Engine.UI;

namespace CartridgeDuel.Desktop.Rendering;

/// <summary>
/// The whole pixels an opaque rounded face surely paints over (a card open over the town): whatever is drawn there
/// before the face never shows, so a full-screen shade drawn under it can leave them out. Only the band between the
/// rounded corners counts, cut to the face's clip; its edges are on whole pixels so that the pieces a shade is drawn
/// in around it meet without a seam or an overlap. Kept free of raylib so it can be checked headless.
/// </summary>
public static class CoveredArea
{
    /// <summary>The covered pixels of a face filling <paramref name="face"/> with corners of <paramref name="radius"/>, or none.</summary>
    public static UiBounds? Of(UiBounds face, float radius, UiBounds clip)
    {
        // raylib rounds a corner by at most half the shorter side.
        float inset = Math.Clamp(radius, 0f, MathF.Min(face.Width, face.Height) * 0.5f);
        float left = MathF.Ceiling(MathF.Max(face.Left, clip.Left));
        float right = MathF.Floor(MathF.Min(face.Right, clip.Right));
        float top = MathF.Ceiling(MathF.Max(face.Top + inset, clip.Top));
        float bottom = MathF.Floor(MathF.Min(face.Bottom - inset, clip.Bottom));
        return right > left && bottom > top ? UiBounds.FromEdges(left, top, right, bottom) : null;
    }

    /// <summary>
    /// Cuts <paramref name="outer"/> into the pieces around <paramref name="hole"/> (above, below, left, right) and
    /// gives how many are not empty; false when the hole does not lie wholly inside, and the rectangle stays whole.
    /// </summary>
    public static bool TryCutAround(UiBounds outer, UiBounds hole, Span<UiBounds> pieces, out int count)
    {
        count = 0;
        if (hole.Left < outer.Left || hole.Right > outer.Right || hole.Top < outer.Top || hole.Bottom > outer.Bottom)
        {
            return false;
        }

        Add(pieces, ref count, UiBounds.FromEdges(outer.Left, outer.Top, outer.Right, hole.Top));
        Add(pieces, ref count, UiBounds.FromEdges(outer.Left, hole.Bottom, outer.Right, outer.Bottom));
        Add(pieces, ref count, UiBounds.FromEdges(outer.Left, hole.Top, hole.Left, hole.Bottom));
        Add(pieces, ref count, UiBounds.FromEdges(hole.Right, hole.Top, outer.Right, hole.Bottom));
        return true;
    }

    private static void Add(Span<UiBounds> pieces, ref int count, UiBounds piece)
    {
        if (piece.Width > 0f && piece.Height > 0f)
        {
            pieces[count++] = piece;
        }
    }
}
