using System;
using System.Text.Json;

namespace Engine;

/// <summary>An engine value type's data-file form read from a parsed document, for <see cref="DataValueReader"/>.</summary>
internal interface ITupleReader
{
    Type ValueType { get; }

    /// <summary>The value, or false where the converter's own read would fail: the caller then leaves the value to it.</summary>
    bool TryRead(JsonElement element, out object value);
}
