/*
 * Gives value types that serialize as one primitive entry a faster way through Reader, without a
 * SerializationInfo or a constructor call by reflection. SingleEntryReaderOf decides once per type
 * whether this applies; Reader then calls TryRead for a lone value and Fill for an array. Both
 * rest on TryReadTyped, which accepts just the bytes Writer.Custom emits for one entry with the
 * expected name and tag. On a mismatch it restores the position, and Reader's general path takes
 * over.
 */
using System;
using System.Collections.Concurrent;
using System.IO;
using System.Runtime.CompilerServices;
using System.Runtime.Serialization;
using System.Text;

namespace Quv.Extension;

internal static partial class TaggedBinary
{
    /// <summary>
    /// Null is stored for types without a fast reader, so the interface search is not repeated. The
    /// readers are shared between reads and must hold no state of a single one.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, SingleEntryReader?> SingleEntryReaders = new();

    private static SingleEntryReader? SingleEntryReaderOf(Type type) => SingleEntryReaders.GetOrAdd(type, static t =>
    {
        // Value types have no reference id, which is why the fast path can leave Reader's object
        // list alone.
        if (!t.IsValueType || !typeof(ISerializable).IsAssignableFrom(t))
        {
            return null;
        }

        foreach (Type contract in t.GetInterfaces())
        {
            // The type must name itself as the first argument, and the entry must be a primitive,
            // because the payload is read with no type name or nested value.
            if (contract.IsGenericType && contract.GetGenericTypeDefinition() == typeof(ISingleEntrySerializable<,>) && contract.GetGenericArguments()[0] == t
                && PrimitiveTags.ContainsKey(contract.GetGenericArguments()[1]))
            {
                return (SingleEntryReader)Activator.CreateInstance(typeof(SingleEntryReader<,>).MakeGenericType(t, contract.GetGenericArguments()[1]))!;
            }
        }

        return null;
    });

    /// <summary>Reads the values of one <see cref="ISingleEntrySerializable{TSelf, TEntry}"/> type without an entry table.</summary>
    private abstract class SingleEntryReader
    {
        /// <summary>After the type name: the value, when the bytes are its one-entry form; else nothing is consumed.</summary>
        internal abstract bool TryRead(Reader reader, out object? value);

        /// <summary>The elements of an array of the type, unboxed where the bytes are the one-entry form.</summary>
        internal abstract void Fill(Reader reader, Array array, int depth);
    }

    private sealed class SingleEntryReader<T, TEntry> : SingleEntryReader
        where T : struct, ISingleEntrySerializable<T, TEntry>
        where TEntry : struct
    {
        /// <summary>
        /// Encoded once, so that the name in the bytes can be compared without decoding it to a
        /// string.
        /// </summary>
        private readonly byte[] entryName = Encoding.UTF8.GetBytes(T.EntryName);
        private readonly Tag entryTag = PrimitiveTags[typeof(TEntry)];

        internal override bool TryRead(Reader reader, out object? value)
        {
            if (TryReadTyped(reader, out T typed))
            {
                // Boxes the struct, as CustomValue returns an object. Fill calls TryReadTyped
                // directly and avoids this.
                value = typed;
                return true;
            }

            value = null;
            return false;
        }

        internal override void Fill(Reader reader, Array array, int depth)
        {
            var items = (T[])array;
            for (int i = 0; i < items.Length; i++)
            {
                Tag tag = reader.ReadTag(depth + 1);
                if (tag != Tag.Custom)
                {
                    // The tag is already consumed, so it is passed along. Value refuses null and
                    // foreign types for T, so the cast holds.
                    items[i] = (T)reader.Value(tag, typeof(T), depth + 1)!;
                    continue;
                }

                Type type = reader.NamedType();
                // TryReadTyped may run only when the named type is T. Otherwise CustomValue reads
                // the value in full, and the cast throws if the result is not a T.
                items[i] = type == typeof(T) && TryReadTyped(reader, out T value) ? value : (T)reader.CustomValue(type, depth + 1);
            }
        }

        internal bool TryReadTyped(Reader reader, out T value)
        {
            BinaryReader input = reader.Input;
            long start = input.BaseStream.Position;
            // The tests run left to right and consume count, name and tag in the order written.
            // The size test comes first so that a short rest gives false rather than an exception:
            // a one-letter name needs 4 + 1 + 1 + 1 = 7 bytes. The payload is not included, so a
            // cut-off payload still throws.
            if (reader.Left >= 4 + 1 + entryName.Length + 1 && input.ReadInt32() == 1 && reader.NextNameIs(entryName) && input.ReadByte() == (byte)entryTag)
            {
                value = T.FromEntry(ReadEntry(input));
                return true;
            }

            // Back to the entry count, where CustomValue starts its general read.
            input.BaseStream.Position = start;
            value = default;
            return false;
        }

        private static TEntry ReadEntry(BinaryReader input)
        {
            // Specialised per entry type by the JIT: no boxing.
            if (typeof(TEntry) == typeof(int))
            {
                int v = input.ReadInt32();
                // Reinterprets the local without converting it, which is right only because the
                // test above proves both types equal. Each test and its As call must name the same
                // type.
                return Unsafe.As<int, TEntry>(ref v);
            }

            if (typeof(TEntry) == typeof(float))
            {
                float v = input.ReadSingle();
                return Unsafe.As<float, TEntry>(ref v);
            }

            if (typeof(TEntry) == typeof(long))
            {
                long v = input.ReadInt64();
                return Unsafe.As<long, TEntry>(ref v);
            }

            if (typeof(TEntry) == typeof(double))
            {
                double v = input.ReadDouble();
                return Unsafe.As<double, TEntry>(ref v);
            }

            if (typeof(TEntry) == typeof(short))
            {
                short v = input.ReadInt16();
                return Unsafe.As<short, TEntry>(ref v);
            }

            if (typeof(TEntry) == typeof(byte))
            {
                byte v = input.ReadByte();
                return Unsafe.As<byte, TEntry>(ref v);
            }

            if (typeof(TEntry) == typeof(bool))
            {
                bool v = input.ReadBoolean();
                return Unsafe.As<bool, TEntry>(ref v);
            }

            if (typeof(TEntry) == typeof(char))
            {
                // Read as a 16-bit number, matching Writer and ReadPrimitive.
                char v = (char)input.ReadUInt16();
                return Unsafe.As<char, TEntry>(ref v);
            }

            if (typeof(TEntry) == typeof(decimal))
            {
                decimal v = input.ReadDecimal();
                return Unsafe.As<decimal, TEntry>(ref v);
            }

            // Entry types without a branch above, such as uint or TimeSpan, are read correctly
            // too, at the cost of one box.
            object boxed = Reader.ReadPrimitive(input, PrimitiveTags[typeof(TEntry)]);
            return (TEntry)boxed;
        }
    }
}
