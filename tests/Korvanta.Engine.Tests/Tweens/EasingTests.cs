/*
 * Checks Easing.Evaluate from two sides: a table of fixed values for single curves, and rules that
 * hold across the Ease enum. The rule tests draw their cases from the enum itself and tell
 * families of curves apart by the text of the member names. Adding or renaming a member therefore
 * changes which cases run and what is expected of them.
 */
using Korvanta.Engine.Tweens;

namespace Korvanta.Engine.Tests.Tweens;

public class EasingTests
{
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InSine, 0.5f, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.5f, 0.7071068f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InCirc, 0.5f, 0.1339746f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.8660254f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.25f, -0.0996818f)]
    [InlineData(Ease.InElastic, 0.5f, -0.015625f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.OutBounce, 0.25f, 0.47265625f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    public void Curves_give_their_known_values(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 1e-5);

    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_starts_at_0_and_lands_exactly_on_1_without_a_jump(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // The exact checks above would pass a curve that merely special-cases 0 and 1, so these
        // look a millionth inside each end for a jump.
        Assert.InRange(Easing.Evaluate(ease, 1e-6f), -0.01f, 0.01f);
        Assert.InRange(Easing.Evaluate(ease, 1f - 1e-6f), 0.99f, 1.01f);
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Only_back_and_elastic_curves_leave_the_0_to_1_range(Ease ease)
    {
        // Starting at 0 and 1 means these two move only when a curve leaves that range.
        float min = 0, max = 1;
        for (int i = 1; i < 1000; i++)
        {
            float v = Easing.Evaluate(ease, i / 1000f);
            min = Math.Min(min, v);
            max = Math.Max(max, v);
        }
        var name = ease.ToString();
        bool overshoots = name.Contains("Back") || name.Contains("Elastic");
        // The equality works both ways: a Back or Elastic curve must leave the range, and the rest
        // must stay within a thousandth of it.
        Assert.Equal(overshoots, min < -1e-3f || max > 1 + 1e-3f);
        if (name.StartsWith("Out") && overshoots) Assert.True(max > 1.01f, $"{ease} should overshoot its end");
    }

    public static TheoryData<Ease, Ease> InOutPairs()
    {
        var data = new TheoryData<Ease, Ease>();
        foreach (var e in Enum.GetValues<Ease>())
        {
            var name = e.ToString();
            // InQuad is cut to Quad and becomes OutQuad. Linear lacks the In prefix and gives no
            // pair; an In curve without an Out partner makes Enum.Parse throw.
            if (name.StartsWith("In") && !name.StartsWith("InOut")) data.Add(e, Enum.Parse<Ease>("Out" + name[2..]));
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(InOutPairs))]
    public void An_in_curve_mirrors_its_out_curve_and_the_in_out_curve_is_symmetric(Ease inEase, Ease outEase)
    {
        var inOut = Enum.Parse<Ease>("InOut" + inEase.ToString()[2..]);
        for (int i = 1; i < 20; i++)
        {
            float t = i / 20f;
            // For InQuad at t = 0.25 the mirror is 1 - OutQuad(0.75) = 1 - 0.9375 = 0.0625, which
            // is 0.25 squared.
            Assert.Equal(1f - Easing.Evaluate(outEase, 1f - t), Easing.Evaluate(inEase, t), 1e-4);
            Assert.Equal(1f - Easing.Evaluate(inOut, 1f - t), Easing.Evaluate(inOut, t), 1e-4);
        }
        Assert.Equal(0.5f, Easing.Evaluate(inOut, 0.5f), 1e-4);
    }
}
