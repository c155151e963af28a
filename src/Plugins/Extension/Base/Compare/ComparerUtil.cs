/*
 * Wraps key getters in comparer objects for sort calls that take an IComparer rather than a
 * Comparison. Each call builds a new comparer, whose constructor gets its comparison from
 * ComparisonUtil; an empty getter list is accepted here and fails only when two elements are first
 * compared.
 */
using System;
using System.Collections;
using System.Collections.Generic;

namespace Quv.Extension;

/// <summary>Comparer objects over key getters, untyped (for untyped lists) and typed.</summary>
public static class ComparerUtil
{
    public static IComparer GetAscComparer(params Func<object, IComparable>[] keyGetters) => new AscComparer(keyGetters);

    public static IComparer GetDescComparer(params Func<object, IComparable>[] keyGetters) => new DescComparer(keyGetters);

    public static IComparer GetCustomComparer(params Func<object, (IComparable Key, SortMode Mode)>[] keyGetters) => new CustomComparer(keyGetters);

    public static IComparer<T> GetAscComparer<T>(params Func<T, IComparable>[] keyGetters) => new AscComparer<T>(keyGetters);

    public static IComparer<T> GetDescComparer<T>(params Func<T, IComparable>[] keyGetters) => new DescComparer<T>(keyGetters);

    public static IComparer<T> GetCustomComparer<T>(params Func<T, (IComparable Key, SortMode Mode)>[] keyGetters) => new CustomComparer<T>(keyGetters);
}
