/*
 * Pins down how StickShaping turns raw stick and trigger readings into usable values, covering the
 * dead zones, the rescaling behind them and a NaN reading.
 */
using Drovik.Desktop.InputMapping;

namespace Drovik.WindowTests;

public sealed class StickShapingTests
{
    /// <summary>
    /// Past the 0.2 zone the remaining travel is rescaled: 0.6 gives (0.6 - 0.2) / 0.8 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f, 0f)]
    [InlineData(0.2f, 0f, 0f)]
    [InlineData(0.6f, 0.5f, 0.5f)]
    [InlineData(1f, 1f, 1f)]
    [InlineData(-1f, -1f, 1f)]
    [InlineData(float.NaN, 0f, 0f)]
    public void Stick_dead_zone_starts_from_zero_at_its_edge(float x, float expectedX, float expectedLength)
    {
        var v = Drovik.Desktop.InputMapping.StickShaping.Stick(x, 0f);

        Assert.Equal(expectedX, v.X, 3);
        Assert.Equal(expectedLength, v.Length(), 3);
    }

    [Fact]
    public void Diagonal_stick_is_radial_not_square()
    {
        var v = StickShaping.Stick(0.15f, 0.15f);

        // 0.21 from centre: just outside the 0.2 zone, so small but not zero on both axes.
        Assert.True(v.X > 0f && v.X < 0.05f && Math.Abs(v.X - v.Y) < 1e-6f);
    }

    /// <summary>
    /// Raw 0 is half travel yet gives 0.457, not 0.5, since a small zone at rest is cut off.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(-0.9f, 0f)]
    [InlineData(0f, 0.457f)]
    [InlineData(1f, 1f)]
    public void Trigger_rests_at_minus_one_and_maps_to_zero_to_one(float raw, float expected) =>
        Assert.Equal(expected, StickShaping.Trigger(raw), 2);
}
