using System;
using Engine;

namespace Quv.Extension;

public static class GradientExtension
{
    /// <summary>Runs the gradient backwards: every colour and alpha key at 1 - time, in reverse order. Returns the gradient.</summary>
    public static Gradient Reverse(this Gradient gradient)
    {
        GradientColorKey[] colors = gradient.ColorKeys;
        GradientAlphaKey[] alphas = gradient.AlphaKeys;
        Array.Reverse(colors);
        Array.Reverse(alphas);
        for (int i = 0; i < colors.Length; i++)
        {
            colors[i].Time = 1f - colors[i].Time;
        }

        for (int i = 0; i < alphas.Length; i++)
        {
            alphas[i].Time = 1f - alphas[i].Time;
        }

        gradient.SetKeys(colors, alphas);
        return gradient;
    }
}
