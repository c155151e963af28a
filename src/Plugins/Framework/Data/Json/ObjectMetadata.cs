using System;
using System.Collections.Generic;

namespace Quv.Data.Json;

/// <summary>How the mapper fills a target type from a JSON object.</summary>
internal sealed record ObjectMetadata(Type? ElementType, Type? KeyType, bool IsDictionary, Dictionary<string, PropertyMetadata> Properties);
