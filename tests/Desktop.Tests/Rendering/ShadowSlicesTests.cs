/*
 * Checks that a shadow drawn as nine slices of a small texture matches the whole shadow pixel for
 * pixel. TryPlan gives the small shape, its size and how far it stretches, and Span gives each
 * row's or column's source and screen range. Coverage rasterizes both the whole and the small
 * shadow through Inside, so the comparison needs no graphics device. Other cases cover leaving out
 * the hidden middle slice and refusing shapes that cannot be sliced.
 */
using CartridgeDuel.Desktop.Rendering;
using CartridgeDuel.Engine.UI;

namespace CartridgeDuel.Desktop.Tests.Rendering;

public sealed class ShadowSlicesTests
{
    private const int Layers = 3;

    /// <summary>
    /// Fractional positions and sizes shift where pixel centres fall against the edges. In the
    /// second row two corners of 15 take exactly the height of 30, which must still be sliced.
    /// </summary>
    public static TheoryData<float, float, float, float, float, float> Shadows => new()
    {
        // x, y, width, height, corner radius, softness (pixels)
        { 10.3f, 20.7f, 200.4f, 60.2f, 12f, 8f },
        { 0.5f, 0.5f, 120f, 30f, 15f, 8f },
        { 5.9f, 3.1f, 25.2f, 15.9f, 7f, 4f },
        { 100.25f, 50.75f, 433.1f, 130.6f, 0f, 8f },
        { -20.4f, -3.3f, 80f, 40f, 10f, 6f },
        { 7.01f, 9.99f, 61.5f, 300.5f, 30.5f, 1f },
    };

    [Theory]
    [MemberData(nameof(Shadows))]
    public void The_slices_of_the_small_shadow_give_every_pixel_of_the_whole_one(float x, float y, float width, float height, float radius, float soft)
    {
        var shape = new UiBounds(x, y, width, height);
        Assert.True(ShadowSlices.TryPlan(shape, radius, soft, out ShadowSlices slices));

        int screenWidth = slices.Width + slices.StretchX;
        int screenHeight = slices.Height + slices.StretchY;
        // The arrays reach two pixels beyond the slices on each side, so index i stands for screen
        // pixel OriginX + i - 2. A shadow pixel that the slices fail to reach shows up in that
        // margin.
        int[,] whole = Coverage(shape, radius, soft, slices.OriginX - 2, slices.OriginY - 2, screenWidth + 4, screenHeight + 4);
        int[,] small = Coverage(slices.Shape, radius, soft, 0, 0, slices.Width, slices.Height);
        int[,] drawn = new int[screenWidth + 4, screenHeight + 4];
        bool[,] covered = new bool[screenWidth + 4, screenHeight + 4];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                slices.Span(column, horizontal: true, out int fromX, out int countX, out int screenX, out int screenCountX);
                slices.Span(row, horizontal: false, out int fromY, out int countY, out int screenY, out int screenCountY);
                for (int sx = 0; sx < screenCountX; sx++)
                {
                    for (int sy = 0; sy < screenCountY; sy++)
                    {
                        // Point sampling: a slice stretched from one texture pixel repeats it.
                        int tx = fromX + (sx * countX / screenCountX);
                        // With countY 1 and screenCountY 50 the integer division gives 0 for each
                        // sy, repeating one pixel; with equal counts it copies pixel for pixel.
                        int ty = fromY + (sy * countY / screenCountY);
                        Assert.False(covered[screenX + sx + 2, screenY + sy + 2], "two slices over one pixel");
                        covered[screenX + sx + 2, screenY + sy + 2] = true;
                        drawn[screenX + sx + 2, screenY + sy + 2] = small[tx, ty];
                    }
                }
            }
        }

        for (int i = 0; i < screenWidth + 4; i++)
        {
            for (int j = 0; j < screenHeight + 4; j++)
            {
                // Pixels under no slice stay 0 in drawn, so this also fails where a slice is
                // missing.
                Assert.True(drawn[i, j] == whole[i, j], $"pixel ({slices.OriginX + i - 2}, {slices.OriginY + j - 2}): {drawn[i, j]} layers, not {whole[i, j]}");
            }
        }
    }

    /// <summary>
    /// The middle begins about a radius in from the shape's edges. Moved down 6 with radius 12 it
    /// ends about 6 above the cover's bottom; with radius 3 it ends about 3 below and must be
    /// drawn.
    /// </summary>
    [Theory]
    [InlineData(0f, 6f, 12f, true)]
    [InlineData(0f, 6f, 3f, false)]
    [InlineData(0f, 40f, 12f, false)]
    [InlineData(-4f, 4f, 12f, true)]
    public void The_middle_slice_is_left_out_only_where_the_widget_over_it_hides_every_pixel(float offsetX, float offsetY, float radius, bool hidden)
    {
        var cover = new UiBounds(40.4f, 60.6f, 180.2f, 80.3f);
        var shape = new UiBounds(cover.X + offsetX, cover.Y + offsetY, cover.Width, cover.Height);
        Assert.True(ShadowSlices.TryPlan(shape, radius, 8f, out ShadowSlices slices));

        bool answer = slices.MiddleHiddenUnder(cover, radius);

        Assert.Equal(hidden, answer);
        slices.Span(1, horizontal: true, out _, out _, out int x, out int columns);
        slices.Span(1, horizontal: false, out _, out _, out int y, out int rows);
        for (int i = 0; i < columns && answer; i++)
        {
            for (int j = 0; j < rows; j++)
            {
                Assert.True(Inside(cover, radius, slices.OriginX + x + i + 0.5f, slices.OriginY + y + j + 0.5f));
            }
        }
    }

    /// <summary>
    /// In the first case two corners of 16 need 32 pixels of a height of 30; the others have a zero
    /// or negative side.
    /// </summary>
    [Theory]
    [InlineData(100f, 30f, 16f)]
    [InlineData(0f, 30f, 4f)]
    [InlineData(40f, -1f, 4f)]
    public void A_shadow_whose_corners_take_a_whole_side_or_that_is_empty_is_not_sliced(float width, float height, float radius)
    {
        Assert.False(ShadowSlices.TryPlan(new UiBounds(3.5f, 4.5f, width, height), radius, 8f, out _));
    }

    /// <summary>How many of the shadow's layers cover each pixel's centre, as an unsmoothed rasterizer fills them.</summary>
    private static int[,] Coverage(UiBounds shape, float radius, float soft, int left, int top, int width, int height)
    {
        int[,] count = new int[width, height];
        for (int layer = Layers; layer >= 1; layer--)
        {
            float grow = soft * layer / Layers;
            var bounds = new UiBounds(shape.X - grow, shape.Y - grow, shape.Width + (2f * grow), shape.Height + (2f * grow));
            for (int i = 0; i < width; i++)
            {
                for (int j = 0; j < height; j++)
                {
                    // The radius grows with the box, so the corner centres stay put: X - grow +
                    // radius + grow is X + radius for each layer.
                    count[i, j] += Inside(bounds, radius + grow, left + i + 0.5f, top + j + 0.5f) ? 1 : 0;
                }
            }
        }

        return count;
    }

    /// <summary>
    /// Clamps the point to the rectangle between the corner centres and compares the remaining
    /// distance with the radius. In a box from 0 to 10 with radius 3, point (0.5, 0.5) clamps to
    /// (3, 3), and 12.5 is more than 9, so it is outside. With radius 0 the clamp changes nothing
    /// and the whole box counts. Right and bottom edges are excluded.
    /// </summary>
    private static bool Inside(UiBounds b, float radius, float x, float y)
    {
        if (x < b.X || x >= b.Right || y < b.Y || y >= b.Bottom)
        {
            return false;
        }

        float dx = x - MathF.Max(b.X + radius, MathF.Min(b.Right - radius, x));
        float dy = y - MathF.Max(b.Y + radius, MathF.Min(b.Bottom - radius, y));
        return (dx * dx) + (dy * dy) <= radius * radius;
    }
}
