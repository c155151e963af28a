/*
 * Assertion helpers that turn a tolerance check into `Assert.True` with both values in the
 * message, since exact equality is too strict after rotation arithmetic.
 */
using System;
using Engine;

namespace Quv.Tween.Tests.Builders;

/// <summary>Vector comparisons with a small tolerance for results that pass through rotations or matrices.</summary>
public static class TweenAssert
{
    /// <summary>
    /// Compares axis by axis, not by distance, and the limit itself still passes. A NaN component
    /// fails, because its comparison is false.
    /// </summary>
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        Assert.True(
            MathF.Abs(expected.X - actual.X) <= tolerance && MathF.Abs(expected.Y - actual.Y) <= tolerance && MathF.Abs(expected.Z - actual.Z) <= tolerance,
            $"Expected {expected}, actual {actual}.");
    }

    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-4f)
    {
        Assert.True(
            MathF.Abs(expected.X - actual.X) <= tolerance && MathF.Abs(expected.Y - actual.Y) <= tolerance,
            $"Expected {expected}, actual {actual}.");
    }

    /// <summary>Same rotation, whatever Euler triple expresses it.</summary>
    public static void SameRotation(Vector3 expectedEuler, Vector3 actualEuler, float toleranceDegrees = 1e-2f)
    {
        // Compares the angle between the two rotations, so (0, 0, 350) and (0, 0, -10) count as
        // equal.
        float angle = Quaternion.Angle(Quaternion.Euler(expectedEuler), Quaternion.Euler(actualEuler));
        Assert.True(angle <= toleranceDegrees, $"Expected {expectedEuler}, actual {actualEuler} ({angle} degrees apart).");
    }
}
