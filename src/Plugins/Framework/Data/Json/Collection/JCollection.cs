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

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
