namespace Quv.Frame;

/// <summary>What a collected-entity item does to the target's collection.</summary>
public enum CollectEntityValueMode
{
    None = 0,

    /// <summary>Makes the collection hold exactly the item's value.</summary>
    SetValue = 1,

    Add = 2,

    Reduce = 3,
}
