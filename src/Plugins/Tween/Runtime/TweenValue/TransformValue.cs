using System;
using Engine;

namespace Quv.Glentra;

/// <summary>The source of a transform; it has no random draw.</summary>
[Serializable]
public class TransformValue : TweenValue<Transform?>
{
    /// <summary>No draw exists for this kind: the random modes are refused.</summary>
    public override bool SupportRandom => false;

    public override Transform? Random(Transform? from, Transform? to) => throw NotRandom();
}
