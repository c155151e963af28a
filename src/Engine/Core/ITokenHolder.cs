namespace Engine;

/// <summary>
/// An item of one or more <see cref="TokenList{T}"/>s. Each list owns one slot of <see cref="ListTokens"/>;
/// an entry of a list is live only while the token it was added with is still in the item's slot.
/// </summary>
internal interface ITokenHolder
{
    int[] ListTokens { get; }
}
