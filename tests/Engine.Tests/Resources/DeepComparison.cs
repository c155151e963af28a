/*
 * Walks two object graphs in step and fails at the first difference, naming the path to it.
 * AssertSame starts the walk, and Compare calls itself for array elements and fields, extending
 * the path and depth as it goes. Since collections are compared through their private fields, two
 * lists with equal items but different capacity count as different.
 */
using System;
using System.Reflection;
using Engine;

namespace Engine.Tests.Resources;

/// <summary>Field-by-field comparison of two object graphs (private fields and collection internals included), engine objects by identity.</summary>
internal static class DeepComparison
{
    public static void AssertSame(object expected, object actual) => Compare(expected, actual, expected.GetType().Name, 0);

    private static void Compare(object? expected, object? actual, string path, int depth)
    {
        if (expected is null || actual is null)
        {
            Assert.True(expected is null && actual is null, path + ": " + (expected ?? "null") + " against " + (actual ?? "null"));
            return;
        }

        Type type = expected.GetType();
        // Types must match exactly, which is also what lets the casts of actual below succeed.
        Assert.True(type == actual.GetType(), path + ": " + type.Name + " against " + actual.GetType().Name);
        // Objects that refer back to themselves would recurse without end; the limit turns that
        // into a failed assertion.
        Assert.True(depth < 32, path + ": too deep");
        // Floats and doubles are compared by their bits, so 0.0 and -0.0 differ, while a NaN
        // matches a NaN with the same bits.
        if (type.IsPrimitive || type.IsEnum || expected is string or decimal)
        {
            Assert.True(expected is float f ? BitConverter.SingleToInt32Bits(f) == BitConverter.SingleToInt32Bits((float)actual)
                : expected is double d ? BitConverter.DoubleToInt64Bits(d) == BitConverter.DoubleToInt64Bits((double)actual)
                : expected.Equals(actual), path + ": " + expected + " against " + actual);
            return;
        }

        if (expected is Array array)
        {
            var other = (Array)actual;
            Assert.True(array.Length == other.Length, path + ": length " + array.Length + " against " + other.Length);
            // Equal length is not enough: 2 by 3 and 3 by 2 arrays both hold six elements.
            for (int dimension = 0; dimension < array.Rank; dimension++)
            {
                Assert.True(array.GetLength(dimension) == other.GetLength(dimension), path + ": dimension " + dimension);
            }

            // Element by element in storage order, whatever the rank.
            var expectedItems = new System.Collections.Generic.List<object?>();
            var actualItems = new System.Collections.Generic.List<object?>();
            foreach (object? item in array)
            {
                expectedItems.Add(item);
            }

            foreach (object? item in other)
            {
                actualItems.Add(item);
            }

            for (int i = 0; i < expectedItems.Count; i++)
            {
                Compare(expectedItems[i], actualItems[i], path + "[" + i + "]", depth + 1);
            }

            return;
        }

        if (expected is Pointer || expected is Delegate || type.FullName!.StartsWith("System.Reflection", StringComparison.Ordinal) || expected is Type)
        {
            Assert.Same(expected, actual);
            return;
        }

        bool engineObject = expected is EngineObject;
        // Only the root asset is opened up; an engine object further down must be the very same
        // instance on both sides.
        if (engineObject && depth > 0)
        {
            Assert.Same(expected, actual);
            return;
        }

        for (Type? current = type; current is not null && current != typeof(object); current = current.BaseType)
        {
            // The asset's own identity (instance id and the like) differs between any two reads.
            if (current == typeof(EngineObject) || current == typeof(DataAsset))
            {
                break;
            }

            // GetFields does not return private fields of base classes, so each level of the
            // hierarchy is asked for its own. This also covers both fields when a class hides one
            // of the same name.
            foreach (FieldInfo field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                Compare(field.GetValue(expected), field.GetValue(actual), path + "." + field.Name, depth + 1);
            }
        }
    }
}
