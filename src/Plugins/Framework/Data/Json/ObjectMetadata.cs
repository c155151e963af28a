using System;
using System.Collections.Generic;

namespace Quv.Data.Json;

/// <summary>How the mapper fills a target type from a JSON object.</summary>
internal sealed record ObjectMetadata(Type? ElementType, Type? KeyType, bool IsDictionary, Dictionary<string, PropertyMetadata> Properties)
{
    /// <summary>The members in the order they are written, which is the order saved text lists them in.</summary>
    public PropertyMetadata[] Ordered { get; } = [.. Properties.Values];

    /// <summary>Finds a member from the characters of a name, without making a string of them.</summary>
    public Dictionary<string, PropertyMetadata>.AlternateLookup<ReadOnlySpan<char>> ByName { get; } = Properties.GetAlternateLookup<ReadOnlySpan<char>>();
}
