using Engine;

namespace Quv.Extension;

/// <summary>World boxes of local boxes: the box around the eight transformed corners.</summary>
internal static class BoundsMath
{
    public static Bounds ToWorld(Bounds local, Matrix4x4 localToWorld)
    {
        Vector3 min = local.Min;
        Vector3 max = local.Max;
        Vector3 first = localToWorld.MultiplyPoint3x4(min);
        Bounds world = new(first, Vector3.Zero);
        for (int corner = 1; corner < 8; corner++)
        {
            Vector3 p = new((corner & 1) != 0 ? max.X : min.X, (corner & 2) != 0 ? max.Y : min.Y, (corner & 4) != 0 ? max.Z : min.Z);
            world.Encapsulate(localToWorld.MultiplyPoint3x4(p));
        }

        return world;
    }
}
