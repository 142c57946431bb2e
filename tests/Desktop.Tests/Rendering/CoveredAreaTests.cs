/*
 * Checks the geometry of CoveredArea: the whole-pixel rectangle that a rounded face surely covers,
 * and the cutting of a rectangle into pieces around a hole. The first is compared with worked
 * numbers, the second by testing pixel centres against the pieces returned.
 */
using CartridgeDuel.Desktop.Rendering;
using CartridgeDuel.Engine.UI;

namespace CartridgeDuel.Desktop.Tests.Rendering;

public sealed class CoveredAreaTests
{
    private static readonly UiBounds s_screen = new(0f, 0f, 540f, 1163f);

    // A face of 449 x 886 at (45.5, 138.25): the band between its rounded corners, on whole pixels inside it.
    [Theory]
    [InlineData(24f, 46f, 163f, 494f, 1000f)]
    [InlineData(0f, 46f, 139f, 494f, 1024f)]
    [InlineData(1000f, 46f, 363f, 494f, 799f)]
    public void Only_whole_pixels_between_the_corners_count(float radius, float left, float top, float right, float bottom)
    {
        // The face ends at x 494.5 and y 1024.25. A radius of 24 leaves 162.25 to 1000.25
        // vertically, which rounds inwards to 163 and 1000. A radius of 1000 acts as half the
        // shorter side, 224.5, giving 362.75 to 799.75 and so 363 to 799.
        UiBounds? covered = CoveredArea.Of(new UiBounds(45.5f, 138.25f, 449f, 886f), radius, s_screen);
        Assert.Equal(UiBounds.FromEdges(left, top, right, bottom), covered);
    }

    [Fact]
    public void A_face_counts_only_inside_its_clip()
    {
        Assert.Equal(UiBounds.FromEdges(96f, 300f, 442f, 500f), CoveredArea.Of(new UiBounds(0f, 263f, 800f, 614f), 10f, UiBounds.FromEdges(95.5f, 300f, 442.5f, 500f)));
        // The face starts at 443, right of the clip's edge at 442, so nothing is left. The next
        // face spans 10 to 10.5 and holds no whole pixel.
        Assert.Null(CoveredArea.Of(new UiBounds(443f, 263f, 346f, 614f), 10f, UiBounds.FromEdges(96f, 263f, 442f, 877f)));
        Assert.Null(CoveredArea.Of(new UiBounds(10f, 10f, 0.5f, 0.5f), 0f, s_screen));
    }

    // Every pixel of the rectangle whose centre is outside the hole lies in exactly one piece, and none inside it.
    [Theory]
    [InlineData(0f, 0f, 40f, 60f, 5f, 10f, 35f, 50f)]
    [InlineData(0.5f, 0.25f, 39.5f, 59.75f, 1f, 10f, 39f, 50f)]
    [InlineData(0f, 0f, 40f, 60f, 0f, 0f, 40f, 60f)]
    [InlineData(0f, 0f, 40f, 60f, 12f, 20f, 13f, 21f)]
    public void The_pieces_cover_the_rectangle_but_the_hole_once(float l, float t, float r, float b, float hl, float ht, float hr, float hb)
    {
        var outer = UiBounds.FromEdges(l, t, r, b);
        var hole = UiBounds.FromEdges(hl, ht, hr, hb);
        Span<UiBounds> pieces = stackalloc UiBounds[4];
        Assert.True(CoveredArea.TryCutAround(outer, hole, pieces, out int count));
        // The loops run one pixel past the 40 by 60 rectangle on each side, so a piece sticking
        // out is noticed as well.
        for (int y = -1; y < 62; y++)
        {
            for (int x = -1; x < 42; x++)
            {
                var centre = new System.Numerics.Vector2(x + 0.5f, y + 0.5f);
                int expected = outer.Contains(centre) && !hole.Contains(centre) ? 1 : 0;
                int covering = 0;
                for (int i = 0; i < count; i++)
                {
                    covering += pieces[i].Contains(centre) ? 1 : 0;
                }

                // Counting the pieces catches both errors: a gap gives 0 and an overlap 2 where 1
                // is expected.
                Assert.True(expected == covering, $"pixel ({x}, {y}) is in {covering} pieces");
            }
        }
    }

    [Fact]
    public void A_hole_reaching_out_of_the_rectangle_leaves_it_whole()
    {
        Span<UiBounds> pieces = stackalloc UiBounds[4];
        // The hole spans x 30 to 50 and so passes the rectangle's right edge at 40.
        Assert.False(CoveredArea.TryCutAround(new UiBounds(0f, 0f, 40f, 60f), new UiBounds(30f, 10f, 20f, 20f), pieces, out _));
    }
}
