using System;
using Engine;

namespace Quv.Glentra;

/// <summary>
/// One random draw between two values of every tweenable kind, all from one generator of the base
/// library seeded from the engine's generator as its own stream (so <c>--seed</c> reproduces every
/// random tween end; main thread only). Float draws accept the
/// bounds in any order; integer draws include the lower bound, exclude the upper one, and fail with
/// an argument-out-of-range error when the lower lies above the upper.
/// </summary>
public static class RandomUtil
{
    private static readonly RandomStream Stream = new("Quv.Glentra.RandomUtil");

    /// <summary>The tween engine's generator: its own stream of the engine's seed, started again at every seeding.</summary>
    public static Random Random => Stream.Random;

    public static bool RandomBoolean() => Random.Next(0, 100) >= 50;

    public static int RandomInt(int from, int to) => Random.Next(from, to);

    /// <summary>Both bounds are narrowed to 32 bits, so values beyond the 32-bit range cannot be drawn.</summary>
    public static long RandomLong(long from, long to) => Random.Next(unchecked((int)from), unchecked((int)to));

    public static float RandomFloat(float from, float to)
    {
        float span = to - from;
        return (float)(Random.NextDouble() * span + from);
    }

    public static double RandomDouble(double from, double to) => (to - from) * Random.NextDouble() + from;

    public static Vector2 RandomVector2(Vector2 from, Vector2 to)
    {
        float x = RandomFloat(from.X, to.X);
        float y = RandomFloat(from.Y, to.Y);
        return new Vector2(x, y);
    }

    public static Vector3 RandomVector3(Vector3 from, Vector3 to)
    {
        float x = RandomFloat(from.X, to.X);
        float y = RandomFloat(from.Y, to.Y);
        float z = RandomFloat(from.Z, to.Z);
        return new Vector3(x, y, z);
    }

    public static Vector4 RandomVector4(Vector4 from, Vector4 to)
    {
        float x = RandomFloat(from.X, to.X);
        float y = RandomFloat(from.Y, to.Y);
        float z = RandomFloat(from.Z, to.Z);
        float w = RandomFloat(from.W, to.W);
        return new Vector4(x, y, z, w);
    }

    public static Color RandomColor(Color from, Color to)
    {
        float r = RandomFloat(from.R, to.R);
        float g = RandomFloat(from.G, to.G);
        float b = RandomFloat(from.B, to.B);
        float a = RandomFloat(from.A, to.A);
        return new Color(r, g, b, a);
    }

    public static Rect RandomRect(Rect from, Rect to)
    {
        float x = RandomFloat(from.X, to.X);
        float y = RandomFloat(from.Y, to.Y);
        float width = RandomFloat(from.Width, to.Width);
        float height = RandomFloat(from.Height, to.Height);
        return new Rect(x, y, width, height);
    }

    public static Vector2Int RandomVector2Int(Vector2Int from, Vector2Int to)
    {
        int x = RandomInt(from.X, to.X);
        int y = RandomInt(from.Y, to.Y);
        return new Vector2Int(x, y);
    }

    public static Vector3Int RandomVector3Int(Vector3Int from, Vector3Int to)
    {
        int x = RandomInt(from.X, to.X);
        int y = RandomInt(from.Y, to.Y);
        int z = RandomInt(from.Z, to.Z);
        return new Vector3Int(x, y, z);
    }

    public static RectInt RandomRectInt(RectInt from, RectInt to)
    {
        int x = RandomInt(from.X, to.X);
        int y = RandomInt(from.Y, to.Y);
        int width = RandomInt(from.Width, to.Width);
        int height = RandomInt(from.Height, to.Height);
        return new RectInt(x, y, width, height);
    }

    public static BoundsInt RandomBoundsInt(BoundsInt from, BoundsInt to)
    {
        Vector3Int position = RandomVector3Int(from.Position, to.Position);
        Vector3Int size = RandomVector3Int(from.Size, to.Size);
        return new BoundsInt(position, size);
    }

    public static Bounds RandomBounds(Bounds from, Bounds to)
    {
        Vector3 center = RandomVector3(from.Center, to.Center);
        Vector3 size = RandomVector3(from.Size, to.Size);
        return new Bounds(center, size);
    }

    public static RectOffset RandomRectOffset(RectOffset from, RectOffset to)
    {
        int left = RandomInt(from.Left, to.Left);
        int right = RandomInt(from.Right, to.Right);
        int top = RandomInt(from.Top, to.Top);
        int bottom = RandomInt(from.Bottom, to.Bottom);
        return new RectOffset(left, right, top, bottom);
    }

    public static Quaternion RandomQuaternion(Quaternion from, Quaternion to)
    {
        Vector3 euler = RandomVector3(from.EulerAngles, to.EulerAngles);
        return Quaternion.Euler(euler);
    }
}
