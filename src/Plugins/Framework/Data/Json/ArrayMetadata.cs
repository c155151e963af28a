using System;

namespace Quv.Data.Json;

/// <summary>How the mapper fills a target type from a JSON array.</summary>
internal readonly record struct ArrayMetadata(Type? ElementType, bool IsArray, bool IsList);
