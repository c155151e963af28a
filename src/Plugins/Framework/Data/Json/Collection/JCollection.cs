using System;
using System.Collections;
using System.Collections.Generic;

namespace Quv.Data.Json;

/// <summary>An object or an array: a token with children that can be walked by a dotted path.</summary>
public abstract class JCollection : JToken, IEnumerable<JToken>
{
    protected JCollection(JType type)
        : base(type)
    {
    }

    public abstract override int Count { get; }

    /// <summary>
    /// Walks <paramref name="path"/> split at every '.', member by member (array segments are
    /// indices). Stepping past a value gives a <see cref="JNone"/> named after the segment.
    /// </summary>
    public override JToken Get(string path)
    {
        JToken current = this;
        foreach (string segment in path.Split('.'))
        {
            if (current is not JCollection)
            {
                return new JNone(segment);
            }

            current = current[segment];
        }

        return current;
    }

    public abstract IEnumerator<JToken> GetEnumerator();

    /// <summary>The tree of the text when it is a <typeparamref name="T"/>; <paramref name="fallback"/> when it fails to parse or holds something else.</summary>
    private protected static T? ParseOr<T>(string json, T? fallback)
        where T : JCollection
    {
        try
        {
            return Parse(json) as T ?? fallback;
        }
        catch (Exception)
        {
            return fallback;
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
