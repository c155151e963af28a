/*
 * Splits a four-float vector, builds copies with chosen components replaced, and tests for NaN.
 */
using Engine;

namespace Quv.Extension;

/// <summary>Helpers on 4-float vectors (the class keeps its historical name).</summary>
public static class Vector4IntExtension
{
    public static void Deconstruct(this Vector4 vector, out float x, out float y, out float z, out float w)
    {
        x = vector.X;
        y = vector.Y;
        z = vector.Z;
        w = vector.W;
    }

    public static Vector4 With(this Vector4 vector, float? x = null, float? y = null, float? z = null, float? w = null) =>
        new(x ?? vector.X, y ?? vector.Y, z ?? vector.Z, w ?? vector.W);

    /// <summary>
    /// One NaN component is enough; infinities do not count. Comparing with == would not work,
    /// since NaN is unequal to itself.
    /// </summary>
    public static bool IsNaN(this Vector4 vector) => float.IsNaN(vector.X) || float.IsNaN(vector.Y) || float.IsNaN(vector.Z) || float.IsNaN(vector.W);
}
