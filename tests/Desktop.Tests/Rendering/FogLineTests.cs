using CartridgeDuel.Desktop.Rendering;

namespace CartridgeDuel.Desktop.Tests.Rendering;

public sealed class FogLineTests
{
    // The share the shader clamps: none before the start, all of it from the end on, linear between.
    [Theory]
    [InlineData(10f, 50f, 0f, 0f)]
    [InlineData(10f, 50f, 10f, 0f)]
    [InlineData(10f, 50f, 30f, 0.5f)]
    [InlineData(10f, 50f, 50f, 1f)]
    [InlineData(10f, 50f, 500f, 1f)]
    [InlineData(20f, 20f, 19.9f, 0f)]
    [InlineData(20f, 20f, 20.1f, 1f)]
    [InlineData(float.MaxValue, float.MaxValue, 0f, 0f)]
    [InlineData(float.MaxValue, float.MaxValue, 1e30f, 0f)]
    [InlineData(float.PositiveInfinity, float.PositiveInfinity, 1e30f, 0f)]
    public void The_share_of_fog_grows_from_its_start_to_its_end(float start, float end, float distance, float expected)
    {
        System.Numerics.Vector2 line = FogMaterial.FogLine(start, end);
        float share = (distance * line.X) + line.Y;

        // Both ends are interpolated across triangles: an infinity there would make the shader's share NaN.
        Assert.True(float.IsFinite(line.X) && float.IsFinite(line.Y), $"{line}");
        Assert.Equal(expected, Math.Clamp(share, 0f, 1f), 4);
    }
}
