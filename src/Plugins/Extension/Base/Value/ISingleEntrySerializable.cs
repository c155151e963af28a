namespace Quv.Extension;

/// <summary>
/// A serializable value type that writes exactly one entry, <see cref="EntryName"/>, holding a primitive
/// <typeparamref name="TEntry"/>, and is rebuilt from that value alone. The library's binary object form
/// then reads it without building an entry table per value, so an array of them reads in about the
/// bytes it takes; bytes of any other form still go through the type's serialization constructor.
/// </summary>
/// <typeparam name="TSelf">The implementing type.</typeparam>
/// <typeparam name="TEntry">The entry's primitive type, as <c>GetObjectData</c> writes it.</typeparam>
public interface ISingleEntrySerializable<TSelf, TEntry>
    where TSelf : struct, ISingleEntrySerializable<TSelf, TEntry>
    where TEntry : struct
{
    /// <summary>The name of the one entry <c>GetObjectData</c> writes.</summary>
    static abstract string EntryName { get; }

    /// <summary>The value the serialization constructor would build from an entry holding <paramref name="entry"/>.</summary>
    static abstract TSelf FromEntry(TEntry entry);
}
