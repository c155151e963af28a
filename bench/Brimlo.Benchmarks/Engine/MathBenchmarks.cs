/*
 * Times vector, quaternion and matrix operations over the same 1,024 prepared inputs. Setup fills
 * the points, the rotations and one matrix; the benchmarks only read them, so their order doesn't
 * matter. Each returns a value from its loop, so that the JIT can't discard the work as unused.
 */
using BenchmarkDotNet.Attributes;
using Engine;

namespace Brimlo.Benchmarks.EngineMath;

/// <summary>
/// The maths operations that run per object per frame: rotating a vector by a quaternion, moving a
/// point by a matrix, composing rotations and building a TRS matrix. All are value-type work and must
/// allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class MathBenchmarks
{
    private const int Count = 1024;

    private readonly Vector3[] _points = new Vector3[Count];
    private readonly Quaternion[] _rotations = new Quaternion[Count];
    private Matrix4x4 _matrix;

    [GlobalSetup]
    public void Setup()
    {
        for (int i = 0; i < Count; i++)
        {
            _points[i] = new Vector3(i * 0.5f, -i * 0.25f, i * 0.125f);
            // The factors 1, 7 and 13 turn the axes at different rates, wrapped to 0 to 359
            // degrees: i = 100 gives 100, 340 and 220.
            _rotations[i] = Quaternion.Euler(i % 360, (i * 7) % 360, (i * 13) % 360);
        }

        _matrix = Matrix4x4.TRS(new Vector3(1f, 2f, 3f), Quaternion.Euler(10f, 20f, 30f), new Vector3(2f, 2f, 2f));
    }

    [Benchmark(Description = "quaternion x vector, 1024 times")]
    public Vector3 RotateVectors()
    {
        Vector3 sum = Vector3.Zero;
        for (int i = 0; i < Count; i++)
        {
            sum += _rotations[i] * _points[i];
        }

        return sum;
    }

    [Benchmark(Description = "matrix MultiplyPoint, 1024 times")]
    public Vector3 MultiplyPoints()
    {
        Vector3 sum = Vector3.Zero;
        for (int i = 0; i < Count; i++)
        {
            sum += _matrix.MultiplyPoint(_points[i]);
        }

        return sum;
    }

    [Benchmark(Description = "matrix MultiplyPoint3x4, 1024 times")]
    public Vector3 MultiplyPoints3x4()
    {
        Vector3 sum = Vector3.Zero;
        for (int i = 0; i < Count; i++)
        {
            sum += _matrix.MultiplyPoint3x4(_points[i]);
        }

        return sum;
    }

    [Benchmark(Description = "quaternion x quaternion, 1024 times")]
    public Quaternion ComposeRotations()
    {
        Quaternion result = Quaternion.Identity;
        for (int i = 0; i < Count; i++)
        {
            // Each product feeds the next, so rounding errors would build up over 1,024 steps.
            // Normalising holds the length at about 1, and its cost is part of the measured time.
            result = Quaternion.Normalize(result * _rotations[i]);
        }

        return result;
    }

    [Benchmark(Description = "TRS matrix and matrix product, 1024 times")]
    public Matrix4x4 BuildTrs()
    {
        Matrix4x4 result = Matrix4x4.Identity;
        for (int i = 0; i < Count; i++)
        {
            // Overwritten on each pass rather than accumulated: the matrix returned is the one for
            // i = 1023.
            result = _matrix * Matrix4x4.TRS(_points[i], _rotations[i], Vector3.One);
        }

        return result;
    }
}
