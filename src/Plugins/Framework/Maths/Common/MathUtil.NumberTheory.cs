using System;
using System.Collections.Generic;

namespace Quv.Maths;

public static partial class MathUtil
{
    /// <summary>Whether <paramref name="value"/> is prime: no odd number from 3 to its root divides it.</summary>
    public static bool IsPrime(long value)
    {
        if (value < 2)
        {
            return false;
        }

        if (value % 2 == 0)
        {
            return value == 2;
        }

        long root = (long)Math.Sqrt(value);
        for (long divisor = 3; divisor <= root; divisor += 2)
        {
            if (value % divisor == 0)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The greatest common divisor of the magnitudes; a zero operand gives the other magnitude.</summary>
    public static int Gcd(int value1, int value2) => unchecked((int)Gcd(Magnitude(value1), Magnitude(value2)));

    /// <summary>The greatest common divisor of the magnitudes; a zero operand gives the other magnitude.</summary>
    public static long Gcd(long value1, long value2) => unchecked((long)Gcd(Magnitude(value1), Magnitude(value2)));

    public static bool IsRelativelyPrime(short value1, short value2) => Gcd(Magnitude(value1), Magnitude(value2)) == 1;

    public static bool IsRelativelyPrime(int value1, int value2) => Gcd(Magnitude(value1), Magnitude(value2)) == 1;

    public static bool IsRelativelyPrime(long value1, long value2) => Gcd(Magnitude(value1), Magnitude(value2)) == 1;

    /// <summary>value1 × value2 / gcd, the signed product wrapping in 32 bits; 0 when both are 0.</summary>
    public static int Lcm(int value1, int value2)
    {
        int gcd = Gcd(value1, value2);
        return gcd == 0 ? 0 : unchecked(value1 * value2) / gcd;
    }

    /// <summary>The positive divisors of |value| in ascending order; none for 0.</summary>
    public static int[] DividersOf(int value)
    {
        long magnitude = (long)Magnitude(value);
        var found = new List<int>();
        for (long i = 1; i * i <= magnitude; i++)
        {
            if (magnitude % i == 0)
            {
                found.Add((int)i);
                long pair = magnitude / i;
                if (pair != i)
                {
                    found.Add(unchecked((int)pair));
                }
            }
        }

        found.Sort();
        return found.ToArray();
    }

    /// <summary>The positive common divisors of the magnitudes in ascending order, each once; none when either is 0.</summary>
    public static int[] CommonDividersOf(int value1, int value2)
    {
        long a = (long)Magnitude(value1);
        long b = (long)Magnitude(value2);
        if (a == 0 || b == 0)
        {
            return Array.Empty<int>();
        }

        long smaller = Math.Min(a, b);
        long larger = Math.Max(a, b);
        var found = new SortedSet<long>();
        for (long i = 1; i * i <= smaller; i++)
        {
            if (smaller % i != 0)
            {
                continue;
            }

            if (larger % i == 0)
            {
                found.Add(i);
            }

            long pair = smaller / i;
            if (larger % pair == 0)
            {
                found.Add(pair);
            }
        }

        int[] result = new int[found.Count];
        int index = 0;
        foreach (long divisor in found)
        {
            result[index++] = unchecked((int)divisor);
        }

        return result;
    }

    /// <summary>value!, with 0! = 1; the product wraps in 64 bits above 20!.</summary>
    public static long Factorial(uint value)
    {
        long product = 1;
        for (uint i = 2; i <= value && product != 0; i++)
        {
            product = unchecked(product * i);
            if (i == uint.MaxValue)
            {
                break;
            }
        }

        return product;
    }

    /// <summary>n! / (n − x)!: the product of the x factors from n down; x above n is an argument-out-of-range error.</summary>
    public static long FallingFactorial(uint n, uint x)
    {
        if (x > n)
        {
            throw new ArgumentOutOfRangeException(nameof(x), x, "A falling factorial takes x no greater than n.");
        }

        return ProductOfRun(n - x + 1, x);
    }

    /// <summary>(n + x − 1)! / (n − 1)!: the product of the x factors from n up; n of 0 is an argument-out-of-range error.</summary>
    public static long RisingFactorial(uint n, uint x)
    {
        if (n == 0)
        {
            throw new ArgumentOutOfRangeException(nameof(n), n, "A rising factorial takes n of at least 1.");
        }

        if ((ulong)n + x - 1 > uint.MaxValue)
        {
            throw new ArgumentOutOfRangeException(nameof(x), x, "n + x − 1 does not fit 32 bits.");
        }

        return ProductOfRun(n, x);
    }

    /// <summary>
    /// The number of ways to choose k of n, <see cref="FallingFactorial"/>(n, k) / k!, built up one
    /// factor at a time so it stays exact whenever the result fits 64 bits; k above n is an
    /// argument-out-of-range error.
    /// </summary>
    public static long BinomialCoefficient(uint n, uint k)
    {
        if (k > n)
        {
            throw new ArgumentOutOfRangeException(nameof(k), k, "A binomial coefficient takes k no greater than n.");
        }

        return Choose(n, k);
    }

    /// <summary><see cref="RisingFactorial"/>(n, k) / k!, which is the number of ways to choose k of n + k − 1; n of 0 is an argument-out-of-range error.</summary>
    public static long RisingBinomialCoefficient(uint n, uint k)
    {
        if (n == 0)
        {
            throw new ArgumentOutOfRangeException(nameof(n), n, "A rising binomial coefficient takes n of at least 1.");
        }

        if ((ulong)n + k - 1 > uint.MaxValue)
        {
            throw new ArgumentOutOfRangeException(nameof(k), k, "n + k − 1 does not fit 32 bits.");
        }

        return Choose(n + k - 1, k);
    }

    // C(n, k) = Π (n − k + i) / i for i = 1..k; every partial result is itself a binomial, so each
    // division is exact, and 128-bit steps keep it exact for every result that fits 64 bits.
    private static long Choose(uint n, uint k)
    {
        uint smaller = Math.Min(k, n - k);
        UInt128 result = 1;
        for (uint i = 1; i <= smaller; i++)
        {
            result = result * (n - smaller + i) / i;
        }

        return unchecked((long)(ulong)result);
    }

    // first × (first + 1) × ... over count factors, wrapping in 64 bits.
    private static long ProductOfRun(uint first, uint count)
    {
        long product = 1;
        for (uint i = 0; i < count && product != 0; i++)
        {
            product = unchecked(product * (first + i));
        }

        return product;
    }

    private static ulong Gcd(ulong a, ulong b)
    {
        if (a < b)
        {
            (a, b) = (b, a);
        }

        while (b != 0)
        {
            (a, b) = (b, a % b);
        }

        return a;
    }

    private static ulong Magnitude(long value) => value < 0 ? unchecked((ulong)(-(value + 1)) + 1) : (ulong)value;
}
