/*
 * Rebuilds an object graph from the bytes Writer produces. Value reads a one-byte tag, passes
 * control to the method for that form, which calls Value again for its elements, fields or
 * entries, and then checks the result against the declared type. These methods share the stream
 * position and the list of objects read so far, so each must consume its form exactly and register
 * its object at the point where Writer numbered it. Counts, type names and nesting depth are
 * checked before use. A Reader holds the state of a single read.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.IO;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Serialization;
using System.Text;

namespace Quv.Extension;

internal static partial class TaggedBinary
{
    // Stands in the id table for a custom-serialized object until its constructor has run.
    private static readonly object Pending = new();

#pragma warning disable SYSLIB0050 // The entry table is the platform's own type for this contract; no formatter is used.
    /// <summary>
    /// Writer has GetObjectData fill this table; Reader fills it from the bytes and hands it to the
    /// serialization constructor. The converter lets a getter ask for another type than the one
    /// stored, such as GetInt64 on an int entry.
    /// </summary>
    private static SerializationInfo NewInfo(Type type) => new(type, new FormatterConverter());
#pragma warning restore SYSLIB0050

    private sealed class Reader
    {
        // Type and member names repeat for every value of a type: each distinct name is decoded once per read.
        private const int CachedNameBytes = 256;
        /// <summary>
        /// Name searches the cached names one by one, so this bounds the cost of a miss as well as
        /// the memory held.
        /// </summary>
        private const int CachedNameCount = 256;

        private readonly BinaryReader input;
        private readonly byte[] bytes;
        private readonly long length;
        /// <summary>
        /// An object's index here is its reference id. Strings, enums and value types take no slot,
        /// because Writer gives them no id.
        /// </summary>
        private readonly List<object> objects = new();
        private readonly List<(byte[] Utf8, string Text)> names = new();
        /// <summary>
        /// The pair of names NamedType resolved last, with its type. The names are compared by
        /// reference, which spares a dictionary lookup for runs of the same type.
        /// </summary>
        private string? lastAssembly;
        private string? lastTypeName;
        private Type? lastType;

        /// <summary>
        /// The stream behind input must hold the same content as bytes, starting at position 0,
        /// because stream positions are used as indexes into the array.
        /// </summary>
        internal Reader(BinaryReader input, byte[] bytes)
        {
            this.input = input;
            this.bytes = bytes;
            length = bytes.Length;
        }

        internal BinaryReader Input => input;

        /// <summary>The bytes not read yet.</summary>
        internal long Left => length - input.BaseStream.Position;

        internal object? Value(Type expected, int depth) => Value(ReadTag(depth), expected, depth);

        /// <summary>
        /// Separate from Value so that Fill can look at the tag before choosing its path. The limit
        /// is the one Writer applies, and depth grows by one per nested value on both sides.
        /// </summary>
        internal Tag ReadTag(int depth)
        {
            if (depth > MaxDepth)
            {
                throw new SerializationException("The object graph is nested too deeply.");
            }

            return (Tag)input.ReadByte();
        }

        internal object? Value(Tag tag, Type expected, int depth)
        {
            // A container or object form gets the depth of the value itself and adds one for what
            // it holds.
            object? value = tag switch
            {
                Tag.Null => null,
                Tag.Reference => Reference(),
                Tag.Enum => EnumValue(),
                Tag.Array => ArrayValue(depth),
                Tag.List => ListValue(depth),
                Tag.Dictionary => DictionaryValue(depth),
                Tag.Record => Record(depth),
                Tag.Custom => CustomValue(NamedType(), depth),
                _ when PrimitiveTypes.ContainsKey(tag) => Primitive(tag),
                _ => throw new SerializationException("Unknown value tag " + (byte)tag + "."),
            };

            // Null fits a reference type or a Nullable, so it passes for int? but not for int.
            // Other values must be instances of the declared type, which keeps the later SetValue
            // and Add calls from meeting a foreign type.
            if (value is null ? expected.IsValueType && Nullable.GetUnderlyingType(expected) is null : !expected.IsInstanceOfType(value))
            {
                throw new SerializationException("A value of " + (value?.GetType().FullName ?? "null") + " stands where " + expected.FullName + " is declared.");
            }

            return value;
        }

        private object Reference()
        {
            int id = input.ReadInt32();
            // Ids point backwards only: with three objects registered, 0 to 2 are valid and 3 is
            // refused.
            if (id < 0 || id >= objects.Count)
            {
                throw new SerializationException("Reference to an unknown object " + id + ".");
            }

            object target = objects[id];
            // The constructor needs its entries complete, so while they are being read there is no
            // instance that a back reference could return.
            if (ReferenceEquals(target, Pending))
            {
                throw new SerializationException("An object refers back to a custom-serialized object that is still being read.");
            }

            return target;
        }

        internal object CustomValue(Type type, int depth)
        {
            // The type name is already consumed. When the short form does not match, TryRead
            // restores the position, and the general path below reads the same bytes from the
            // entry count on.
            if (SingleEntryReaderOf(type) is { } fast && fast.TryRead(this, out object? quick))
            {
                return quick!;
            }

            // The lookup result is cached per type, null included. A type that is not
            // ISerializable yields null and is refused below, even if it has a constructor with
            // these parameters.
            ConstructorInfo? constructor = CustomConstructors.GetOrAdd(type, static t => typeof(ISerializable).IsAssignableFrom(t)
                ? t.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, new[] { typeof(SerializationInfo), typeof(StreamingContext) }, null)
                : null);
            if (constructor is null)
            {
                throw new SerializationException(type.FullName + " has no serialization constructor.");
            }

            // Writer numbers the outer object before its entries, so the slot is taken first: a
            // custom object at 0 holding a list puts the list at 1. Adding it after the loop would
            // shift the ids of everything inside.
            int slot = -1;
            if (!type.IsValueType)
            {
                slot = objects.Count;
                objects.Add(Pending);
            }

            SerializationInfo info = NewInfo(type);
            int count = Count(MinimumEntrySize);
            for (int i = 0; i < count; i++)
            {
                string name = Name();
                // Entries carry no declared type, so any value or null passes here and the
                // constructor must check what it gets. A repeated name makes AddValue throw.
                info.AddValue(name, Value(typeof(object), depth + 1));
            }

            // An exception thrown by the constructor arrives wrapped in a
            // TargetInvocationException.
            object value = constructor.Invoke(new object[] { info, default(StreamingContext) });
            if (slot >= 0)
            {
                objects[slot] = value;
            }

            return value;
        }

        private object Primitive(Tag tag) => ReadPrimitive(input, tag);

        /// <summary>
        /// Callers must pass a primitive tag, since the last arm reads whatever is left as TimeSpan
        /// ticks. Char is read as a 16-bit number because ReadChar decodes text and cannot return
        /// half of a surrogate pair.
        /// </summary>
        internal static object ReadPrimitive(BinaryReader input, Tag tag) => tag switch
        {
            Tag.Boolean => input.ReadBoolean(),
            Tag.Byte => input.ReadByte(),
            Tag.SByte => input.ReadSByte(),
            Tag.Int16 => input.ReadInt16(),
            Tag.UInt16 => input.ReadUInt16(),
            Tag.Int32 => input.ReadInt32(),
            Tag.UInt32 => input.ReadUInt32(),
            Tag.Int64 => input.ReadInt64(),
            Tag.UInt64 => input.ReadUInt64(),
            Tag.Single => input.ReadSingle(),
            Tag.Double => input.ReadDouble(),
            Tag.Decimal => input.ReadDecimal(),
            Tag.Char => (char)input.ReadUInt16(),
            Tag.String => input.ReadString(),
            Tag.DateTime => DateTime.FromBinary(input.ReadInt64()),
            _ => new TimeSpan(input.ReadInt64()),
        };

        private object EnumValue()
        {
            Type type = NamedType();
            if (!type.IsEnum)
            {
                throw new SerializationException(type.FullName + " is not an enumeration.");
            }

            // Writer widens the number to 64 bits and ToObject cuts it back to the underlying
            // type: -1 of an int enum is stored as 64 set bits, becomes -1L here and then -1
            // again.
            return Enum.ToObject(type, unchecked((long)input.ReadUInt64()));
        }

        private object ArrayValue(int depth)
        {
            Type element = TypeDescription(0);
            // An int element takes at least 5 bytes, tag and payload, so 20 bytes left admit at
            // most 4 elements. This has to come before the allocation, which uses the count.
            int count = Count(MinimumSize(element));
            Array array = Array.CreateInstance(element, count);
            // Registered before its elements, so that they can refer back to the array and get the
            // ids that follow it.
            objects.Add(array);
            if (SingleEntryReaderOf(element) is { } fast)
            {
                // Fill unboxes directly into the array; the loop below boxes each element and goes
                // through SetValue.
                fast.Fill(this, array, depth);
                return array;
            }

            for (int i = 0; i < count; i++)
            {
                array.SetValue(Value(element, depth + 1), i);
            }

            return array;
        }

        private object ListValue(int depth)
        {
            Type element = TypeDescription(0);
            int count = Count(MinimumSize(element));

            // No capacity from the count: the list grows only as elements really are read.
            var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element))!;
            // Registered while still empty, for the same numbering and back references as an
            // array.
            objects.Add(list);
            for (int i = 0; i < count; i++)
            {
                list.Add(Value(element, depth + 1));
            }

            return list;
        }

        private object DictionaryValue(int depth)
        {
            Type key = TypeDescription(0);
            Type value = TypeDescription(0);
            // Each entry needs room for both a key and a value: int keys with string values take
            // at least 5 + 1 = 6 bytes.
            int count = Count(MinimumSize(key) + MinimumSize(value));
            // The bytes carry no comparer, so the dictionary uses the default one for its key
            // type.
            var dictionary = (IDictionary)Activator.CreateInstance(typeof(Dictionary<,>).MakeGenericType(key, value))!;
            objects.Add(dictionary);
            for (int i = 0; i < count; i++)
            {
                object entryKey = Value(key, depth + 1) ?? throw new SerializationException("A dictionary key is null.");
                // Add, unlike the indexer, throws on a duplicate key instead of letting the later
                // entry replace the earlier one.
                dictionary.Add(entryKey, Value(value, depth + 1));
            }

            return dictionary;
        }

        private object Record(int depth)
        {
            Type type = NamedType();
            if (type.IsEnum)
            {
                throw new SerializationException(type.FullName + " is an enumeration, not a record.");
            }

            // A type that writes its own entries is only ever written in that form; read field by field
            // it would skip the checks of its serialization constructor.
            if (typeof(ISerializable).IsAssignableFrom(type))
            {
                throw new SerializationException(type.FullName + " is written through its own entries, not as a record.");
            }

            RecordShape shape = ShapeOf(type);
            // No constructor or field initializer runs, so the field values come entirely from the
            // bytes. For a struct this is a box, which SetValue below changes in place.
            object record = RuntimeHelpers.GetUninitializedObject(type);
            if (!type.IsValueType)
            {
                // Registered before the fields are read, so a field may point back to its own
                // record, as a parent link does.
                objects.Add(record);
            }

            // The writer writes every field once: a record with one missing or repeated is not one of its.
            int count = Count(MinimumEntrySize);
            if (count != shape.Fields.Count)
            {
                throw new SerializationException(type.FullName + " has " + shape.Fields.Count + " fields, the record " + count + ".");
            }

            // With the count equal to the number of fields and repeats refused, each field is set
            // exactly once, in whatever order the names come. For fields A, B and C, the names A,
            // A, C fail at the second A.
            var seen = new bool[count];
            for (int i = 0; i < count; i++)
            {
                string name = Name();
                if (!shape.ByKey.TryGetValue(name, out int index) || seen[index])
                {
                    throw new SerializationException(type.FullName + " has no field " + name + " to read here.");
                }

                seen[index] = true;
                FieldInfo field = shape.Fields[index];
                field.SetValue(record, Value(field.FieldType, depth + 1));
            }

            return record;
        }

        /// <summary>
        /// Reads an element count that the bytes left can really hold, each element taking at least
        /// <paramref name="elementSize"/> bytes, so nothing is allocated for elements that are not there.
        /// </summary>
        private int Count(int elementSize)
        {
            int count = input.ReadInt32();
            // The product is taken in long, since an int would overflow: 1,000,000,000 elements of
            // 5 bytes need 5,000,000,000.
            if (count < 0 || (long)count * elementSize > length - input.BaseStream.Position)
            {
                throw new SerializationException("Invalid element count " + count + ".");
            }

            return count;
        }

        internal Type NamedType()
        {
            string assemblyName = Name();
            string typeName = Name();

            // Names come from the cache, so the same type named again is the same two strings.
            if (ReferenceEquals(assemblyName, lastAssembly) && ReferenceEquals(typeName, lastTypeName) && lastType is not null)
            {
                return lastType;
            }

            // Reached when the type changes, or when a name is too long for the name cache and so
            // is a new string each time. The lookup compares the names by value, and a null result
            // is kept like a found type.
            Type? type = NamedTypes.GetOrAdd((assemblyName, typeName), static key => FindNamedType(key.Assembly, key.Type));
            if (type is null)
            {
                throw new SerializationException("Type " + typeName + " of " + assemblyName + " may not be read.");
            }

            (lastAssembly, lastTypeName, lastType) = (assemblyName, typeName, type);
            return type;
        }

        /// <summary>A length-prefixed UTF-8 name, as the writer's strings are; a name seen before in this read is the same string.</summary>
        internal string Name()
        {
            int size = input.Read7BitEncodedInt();
            long at = input.BaseStream.Position;
            if (size < 0 || size > length - at)
            {
                throw new EndOfStreamException("A name runs past the end of the bytes.");
            }

            // Taken straight from the array, so the stream has to be moved past the name by hand
            // on the next line.
            ReadOnlySpan<byte> utf8 = bytes.AsSpan((int)at, size);
            input.BaseStream.Position = at + size;
            if (size > CachedNameBytes)
            {
                return Encoding.UTF8.GetString(utf8);
            }

            // Comparing raw bytes finds a known name without decoding it. Returning the stored
            // string is what lets NamedType compare by reference.
            foreach ((byte[] known, string text) in names)
            {
                if (utf8.SequenceEqual(known))
                {
                    return text;
                }
            }

            string name = Encoding.UTF8.GetString(utf8);
            // Once the list is full, further names are still decoded correctly but are not
            // remembered.
            if (names.Count < CachedNameCount)
            {
                names.Add((utf8.ToArray(), name));
            }

            return name;
        }

        /// <summary>Whether the next name is <paramref name="utf8"/>; it is consumed either way.</summary>
        internal bool NextNameIs(byte[] utf8)
        {
            // After a false result the position may be behind the length prefix or behind the
            // name, so the caller must restore it, as TryReadTyped does.
            int size = input.Read7BitEncodedInt();
            long at = input.BaseStream.Position;
            if (size != utf8.Length || size > length - at)
            {
                return false;
            }

            input.BaseStream.Position = at + size;
            return bytes.AsSpan((int)at, size).SequenceEqual(utf8);
        }

        private static Type? FindNamedType(string assemblyName, string typeName)
        {
            // Searches the assemblies already loaded, by simple name without version. The type
            // must pass the same IsNamedType test that Writer applies before writing a name.
            foreach (Assembly assembly in AppDomain.CurrentDomain.GetAssemblies())
            {
                if (assembly.GetName().Name == assemblyName && IsProjectAssembly(assembly))
                {
                    Type? type = assembly.GetType(typeName, false);
                    if (type is not null && IsNamedType(type))
                    {
                        return type;
                    }
                }
            }

            return null;
        }

        // A custom entry or a record field is at least its name's length byte and a value's tag.
        private const int MinimumEntrySize = 2;

        /// <summary>
        /// The fewest bytes a value declared as <paramref name="declared"/> takes: its tag, and the payload
        /// of a primitive value type (which cannot be null, the one-byte value of every other type).
        /// </summary>
        private static int MinimumSize(Type declared) => declared.IsValueType && PrimitiveTags.TryGetValue(declared, out Tag tag) ? 1 + PayloadSize(tag) : 1;

        /// <summary>
        /// The last arm covers the 8-byte forms: Int64, UInt64, Double, DateTime and TimeSpan.
        /// String does not get here, because MinimumSize asks only about value types.
        /// </summary>
        private static int PayloadSize(Tag tag) => tag switch
        {
            Tag.Boolean or Tag.Byte or Tag.SByte => 1,
            Tag.Int16 or Tag.UInt16 or Tag.Char => 2,
            Tag.Int32 or Tag.UInt32 or Tag.Single => 4,
            Tag.Decimal => 16,
            _ => 8,
        };

        /// <summary>
        /// Reads a type in prefix order, the outer type first: a list of int arrays is the three
        /// tags List, Array, Int32. Depth counts nesting within this description, so callers start
        /// at 0 whatever the depth of the value.
        /// </summary>
        private Type TypeDescription(int depth)
        {
            if (depth > MaxDepth)
            {
                throw new SerializationException("The type description is nested too deeply.");
            }

            var tag = (Tag)input.ReadByte();
            return tag switch
            {
                Tag.Object => typeof(object),
                Tag.Named => NamedType(),
                Tag.Array => TypeDescription(depth + 1).MakeArrayType(),
                Tag.List => typeof(List<>).MakeGenericType(TypeDescription(depth + 1)),
                Tag.Dictionary => typeof(Dictionary<,>).MakeGenericType(TypeDescription(depth + 1), TypeDescription(depth + 1)),
                _ when PrimitiveTypes.TryGetValue(tag, out Type? primitive) => primitive,
                _ => throw new SerializationException("Unknown type tag " + (byte)tag + "."),
            };
        }
    }
}
