using System;

namespace Quv.Frame.Tests;

/// <summary>A row of the shipped three-level merge table "Config/MergeItemData".</summary>
[Serializable]
public sealed class MergeItemData : MergeableData<MergeItem>
{
}
