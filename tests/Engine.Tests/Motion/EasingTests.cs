/*
 * Checks the easing curves against values worked out by hand, their exact ends, and the default
 * curve.
 */
using Engine.Motion;

namespace Engine.Tests.Motion;

public sealed class EasingTests
{
    /// <summary>
    /// For example, OutQuad is 1 − (1 − t)², so 0.25 gives 1 − 0.5625 = 0.4375; OutExpo at 0.5 is 1
    /// − 2^-5 = 0.96875.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.OutQuad, 0.25f, 0.4375f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710677f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    public void Eases_take_their_textbook_values(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);

    /// <summary>
    /// Compared without tolerance, since a tween must land exactly on its target. The bare OutExpo
    /// formula gives 1 − 2^-10 at 1, so the ends need their own handling. New enum members are
    /// covered automatically.
    /// </summary>
    [Fact]
    public void Every_ease_starts_at_zero_and_ends_at_one_even_outside_the_range()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0f));
            Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
            Assert.Equal(1f, Easing.Evaluate(ease, 1f));
            Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
        }
    }

    /// <summary>
    /// Only the input is limited to 0 to 1; callers must accept results above 1.
    /// </summary>
    [Fact]
    public void Back_overshoots_past_the_end_before_settling() =>
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.7f) > 1f);

    /// <summary>
    /// Tweens without SetEase depend on this, including the numbers in their tests.
    /// </summary>
    [Fact]
    public void The_default_ease_is_out_quad() => Assert.Equal(Ease.OutQuad, Easing.Default);
}
