/*
 * Checks the Ease curves as functions of a progress from 0 to 1: exact ends, a few values between,
 * a steady rise for those other than Spring, and Spring's overshoot. AllEases and SteadyEases read
 * the enum, so a newly added ease enters those theories without an edit here; AllEases also feeds
 * a theory in TweenKindTests.
 */
namespace Vorbalo.Engine.Tests.Tweens;

public class EaseTests
{
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    /// <summary>
    /// Spring is left out because it passes 1, reaching about 1.195 at 0.25.
    /// </summary>
    public static TheoryData<Ease> SteadyEases => new(Enum.GetValues<Ease>().Where(e => e != Ease.Spring));

    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutCubic, 0.5f, 0.5f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.OutExpo, 0.1f, 0.50049f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96973f)]
    [InlineData(Ease.Spring, 0.25f, 1.19509f)]
    public void Each_ease_passes_its_fixed_points(Ease ease, float t, float expected) =>
        Assert.Equal(expected, ease.Evaluate(t), 0.0001f);

    [Theory, MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_0_and_lands_exactly_on_1(Ease ease)
    {
        Assert.Equal(0f, ease.Evaluate(0f));
        Assert.Equal(1f, ease.Evaluate(1f));
    }

    [Theory, MemberData(nameof(SteadyEases))]
    public void The_eases_other_than_spring_never_turn_back_nor_leave_0_to_1(Ease ease)
    {
        float previous = 0f;
        for (int i = 1; i <= 1000; i++)
        {
            float value = ease.Evaluate(i / 1000f);
            // The last value is the lower bound, so one check covers both falling back and leaving
            // the range; a flat stretch passes.
            Assert.InRange(value, previous, 1f);
            previous = value;
        }
    }

    [Fact]
    public void Spring_overshoots_then_settles_on_the_target()
    {
        var samples = Enumerable.Range(0, 1001).Select(i => (t: i / 1000f, value: Ease.Spring.Evaluate(i / 1000f))).ToList();
        Assert.True(samples.Max(s => s.value) > 1.15f);
        Assert.All(samples.Where(s => s.t >= 0.8f), s => Assert.InRange(s.value, 0.98f, 1.02f));
    }
}
