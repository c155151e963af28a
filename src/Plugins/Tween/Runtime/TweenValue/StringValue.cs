using System;
using Engine;

namespace Quv.Glentra;

/// <summary>The source of a text; it has no random draw.</summary>
[Serializable]
public class StringValue : TweenValue<string?>
{
    /// <summary>No draw exists for this kind: the random modes are refused.</summary>
    public override bool SupportRandom => false;

    public override string? Random(string? from, string? to) => throw NotRandom();
}
