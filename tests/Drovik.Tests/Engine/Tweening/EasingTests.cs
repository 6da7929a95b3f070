/*
 * Pins the easing curves by value: their end points, known points along the way, and how the flash
 * count changes the blinking ones.
 */
using Drovik.Engine.Tweening;

namespace Drovik.Tests.Engine.Tweening;

public sealed class EasingTests
{
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_0_and_ends_at_1(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
        // Progress past the end is held at 1 and does not extrapolate the curve.
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f), 5);
    }

    /// <summary>
    /// The points follow from the curves: InOutQuad at 0.25 is 2 × 0.25² = 0.125, and OutQuad at
    /// 0.5 is 1 − 0.5² = 0.75. The back and elastic rows leave the 0 to 1 range, so results must
    /// not be clamped.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InBack, 0.5f, -0.08770f)]
    [InlineData(Ease.OutBack, 0.5f, 1.08770f)]
    [InlineData(Ease.OutBounce, 1f / 2.75f, 1f)]
    [InlineData(Ease.OutElastic, 0.1f, 1.25f)]
    [InlineData(Ease.Flash, 0.1f, 0.5f)] // three flashes: up, down, up, down, up in fifths
    [InlineData(Ease.Flash, 0.2f, 1f)]
    [InlineData(Ease.Flash, 0.4f, 0f)]
    [InlineData(Ease.OutFlash, 0.22540f, 0f)] // the second return to the start comes early
    [InlineData(Ease.InOutFlash, 0.5f, 0.5f)]
    public void Eases_pass_through_known_points(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, t), 3);
    }

    [Fact]
    public void Flash_count_sets_the_number_of_blinks()
    {
        // Two flashes make three equal parts, up, down and up, so the first peak is at 1/3 and the
        // return to 0 at 2/3. One flash is a single rise.
        Assert.Equal(1f, Easing.Evaluate(Ease.Flash, 1f / 3f, flashes: 2), 4);
        Assert.Equal(0f, Easing.Evaluate(Ease.Flash, 2f / 3f, flashes: 2), 4);
        Assert.Equal(0.5f, Easing.Evaluate(Ease.Flash, 0.5f, flashes: 1), 4);
    }
}
