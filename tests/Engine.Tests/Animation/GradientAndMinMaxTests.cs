/*
 * Checks how Gradient mixes its keys and how MinMaxCurve and MinMaxGradient choose a value from a
 * time and a blend factor. RedToBlue provides the gradient used by most of the checks, and
 * WithAlpha narrows a comparison to the colour channels.
 */
using Engine;

namespace Engine.Tests.AnimationCurves;

public class GradientAndMinMaxTests
{
    /// <summary>
    /// The colour keys are passed in descending time on purpose of the sorting check: ColorKeys[0]
    /// must come back as the one at 0.2. Colour and alpha keys sit at different times.
    /// </summary>
    private static Gradient RedToBlue()
    {
        Gradient g = new();
        g.SetKeys(
            new[] { new GradientColorKey(Color.Blue, 0.8f), new GradientColorKey(Color.Red, 0.2f) },
            new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 0.5f) });
        return g;
    }

    /// <summary>
    /// At 0.65 the colour is (0.65 - 0.2) / 0.6 = 0.75 of the way to blue, while alpha has been 0
    /// since 0.5. At 0.2 alpha is 1 - 0.2 / 0.5 = 0.6.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 0f, 1f)]
    [InlineData(0.2f, 1f, 0f, 0f, 0.6f)]
    [InlineData(0.5f, 0.5f, 0f, 0.5f, 0f)]
    [InlineData(0.65f, 0.25f, 0f, 0.75f, 0f)]
    [InlineData(1f, 0f, 0f, 1f, 0f)]
    [InlineData(-3f, 1f, 0f, 0f, 1f)]
    public void Gradient_blends_colour_and_alpha_separately_and_clamps(float time, float r, float g, float b, float a)
        => Assert.True(Color.Approximately(new Color(r, g, b, a), RedToBlue().Evaluate(time)), RedToBlue().Evaluate(time).ToString());

    [Fact]
    public void Gradient_defaults_fixed_mode_and_key_copies()
    {
        Gradient white = new();
        Assert.Equal(Color.White, white.Evaluate(0.3f));

        Gradient g = RedToBlue();
        Assert.Equal(0.2f, g.ColorKeys[0].Time);
        g.Mode = GradientMode.Fixed;
        Assert.Equal(Color.Red, WithAlpha(g.Evaluate(0.2f)));
        // Fixed mode takes the first key at or after the time: 0.2 still gives red, 0.21 already
        // blue.
        Assert.Equal(Color.Blue, WithAlpha(g.Evaluate(0.21f)));
        Assert.Equal(0f, g.Evaluate(0.3f).A);

        GradientColorKey[] keys = g.ColorKeys;
        keys[0].Color = Color.Green;
        Assert.Equal(Color.Red, WithAlpha(g.Evaluate(0f)));

        Gradient empty = new() { ColorKeys = System.Array.Empty<GradientColorKey>(), AlphaKeys = System.Array.Empty<GradientAlphaKey>() };
        Assert.Equal(Color.White, empty.Evaluate(0.5f));
    }

    private static Color WithAlpha(Color c) => new(c.R, c.G, c.B, 1f);

    [Fact]
    public void Min_max_curve_modes()
    {
        MinMaxCurve constant = 4f;
        Assert.Equal(MinMaxCurveMode.Constant, constant.Mode);
        Assert.Equal(4f, constant.Evaluate(0.3f, 0f));

        MinMaxCurve range = new(2f, 6f);
        Assert.Equal(2f, range.Evaluate(0.9f, 0f));
        // Two constants ignore the time and blend by the second argument: 2 + 0.75 * (6 - 2) = 5.
        Assert.Equal(5f, range.Evaluate(0.9f, 0.75f));

        MinMaxCurve curve = new(3f, AnimationCurve.Linear(0f, 0f, 1f, 1f));
        Assert.Equal(1.5f, curve.Evaluate(0.5f, 0f), 5);

        MinMaxCurve two = new(2f, AnimationCurve.Constant(0f, 1f, 1f), AnimationCurve.Linear(0f, 1f, 1f, 5f));
        // At 0.5 the lower curve is 1 and the upper 3; halfway is 2, and the multiplier 2 makes 4.
        // Without a blend factor the upper curve is used, so time 1 gives 5 * 2 = 10.
        Assert.Equal(4f, two.Evaluate(0.5f, 0.5f), 5);
        Assert.Equal(10f, two.Evaluate(1f), 5);
    }

    [Fact]
    public void Min_max_gradient_modes()
    {
        MinMaxGradient single = Color.Red;
        Assert.Equal(Color.Red, single.Evaluate(0.5f, 0f));
        MinMaxGradient two = new(Color.Black, Color.White);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), two.Evaluate(0f, 0.5f));
        MinMaxGradient gradient = RedToBlue();
        Assert.True(Color.Approximately(new Color(0f, 0f, 1f, 0f), gradient.Evaluate(1f)));
    }
}
