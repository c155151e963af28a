/*
 * Splits a screen resolution into its numbers, with or without the refresh rate, and builds
 * changed copies.
 */
using Engine;

namespace Quv.Extension;

public static class ResolutionExtension
{
    public static void Deconstruct(this Resolution resolution, out int width, out int height)
    {
        width = resolution.Width;
        height = resolution.Height;
    }

    public static void Deconstruct(this Resolution resolution, out int width, out int height, out int refreshRate)
    {
        width = resolution.Width;
        height = resolution.Height;
        refreshRate = resolution.RefreshRate;
    }

    /// <summary>
    /// Only null keeps the current value; an explicit 0 is passed on, so 0 cannot stand for
    /// "unchanged".
    /// </summary>
    public static Resolution With(this Resolution resolution, int? width = null, int? height = null, int? refreshRate = null) =>
        new(width ?? resolution.Width, height ?? resolution.Height, refreshRate ?? resolution.RefreshRate);
}
