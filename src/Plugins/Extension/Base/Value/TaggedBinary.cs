using System;
using System.Collections;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Serialization;
using System.Text;

namespace Quv.Extension;

/// <summary>
/// The library's own small binary object form, read by <see cref="ByteExtension.ToType{T}"/>. Bytes
/// from outside must not decide which types get created, so only a closed set is accepted:
/// primitives, texts, dates and durations, one-dimensional arrays, <see cref="List{T}"/>,
/// <see cref="Dictionary{TKey, TValue}"/>, and enumerations and classes or structures marked
/// serializable in the project's own assemblies. Shared references and cycles are kept. A marked type
/// that writes its own entries (<see cref="ISerializable"/>) is stored by those entries and rebuilt
/// through its serialization constructor, so a value that keeps a transformed form in memory can put
/// its plain form into the bytes.
/// </summary>
/// <remarks>
/// Layout: "QB" and a version byte, then one value. A value is a tag byte and its payload; arrays,
/// lists, dictionaries and classes get an id in the order they first appear, and a later appearance
/// is written as a reference to that id. Type names are an assembly's simple name and a full name.
/// </remarks>
internal static class TaggedBinary
{
    private const byte Version = 1;
    private const int MaxDepth = 128;

    private static readonly string[] ProjectAssemblyPrefixes = { "Quv", "Brimlo", "Engine" };

    private enum Tag : byte
    {
        Null = 0,
        Reference = 1,
        Boolean = 2,
        Byte = 3,
        SByte = 4,
        Int16 = 5,
        UInt16 = 6,
        Int32 = 7,
        UInt32 = 8,
        Int64 = 9,
        UInt64 = 10,
        Single = 11,
        Double = 12,
        Decimal = 13,
        Char = 14,
        String = 15,
        DateTime = 16,
        TimeSpan = 17,
        Object = 18,
        Named = 19,
        Enum = 20,
        Array = 21,
        List = 22,
        Dictionary = 23,
        Record = 24,
        Custom = 25,
    }

    private static readonly Dictionary<Type, Tag> PrimitiveTags = new()
    {
        [typeof(bool)] = Tag.Boolean,
        [typeof(byte)] = Tag.Byte,
        [typeof(sbyte)] = Tag.SByte,
        [typeof(short)] = Tag.Int16,
        [typeof(ushort)] = Tag.UInt16,
        [typeof(int)] = Tag.Int32,
        [typeof(uint)] = Tag.UInt32,
        [typeof(long)] = Tag.Int64,
        [typeof(ulong)] = Tag.UInt64,
        [typeof(float)] = Tag.Single,
        [typeof(double)] = Tag.Double,
        [typeof(decimal)] = Tag.Decimal,
        [typeof(char)] = Tag.Char,
        [typeof(string)] = Tag.String,
        [typeof(DateTime)] = Tag.DateTime,
        [typeof(TimeSpan)] = Tag.TimeSpan,
    };

    private static readonly Dictionary<Tag, Type> PrimitiveTypes = Invert(PrimitiveTags);

    internal static byte[] Write(object? value)
    {
        using var memory = new MemoryStream();
        using (var writer = new BinaryWriter(memory, Encoding.UTF8, true))
        {
            writer.Write((byte)'Q');
            writer.Write((byte)'B');
            writer.Write(Version);
            new Writer(writer).Value(value, 0);
        }

        return memory.ToArray();
    }

    internal static object? Read(byte[] bytes)
    {
        try
        {
            using var memory = new MemoryStream(bytes, false);
            using var reader = new BinaryReader(memory, Encoding.UTF8);
            if (bytes.Length < 3 || reader.ReadByte() != 'Q' || reader.ReadByte() != 'B' || reader.ReadByte() != Version)
            {
                throw new SerializationException("The bytes are not in the library's binary object form.");
            }

            object? value = new Reader(reader, bytes).Value(typeof(object), 0);
            if (memory.Position != bytes.Length)
            {
                throw new SerializationException("Unexpected bytes after the object.");
            }

            return value;
        }
        catch (Exception error) when (error is EndOfStreamException or IOException or ArgumentException or InvalidCastException
            or OverflowException or FormatException or TargetInvocationException or MemberAccessException or NotSupportedException)
        {
            throw new SerializationException("The bytes do not hold a readable object: " + error.Message, error);
        }
    }

    private static Dictionary<TValue, TKey> Invert<TKey, TValue>(Dictionary<TKey, TValue> table)
        where TKey : notnull
        where TValue : notnull
    {
        var result = new Dictionary<TValue, TKey>();
        foreach (KeyValuePair<TKey, TValue> pair in table)
        {
            result[pair.Value] = pair.Key;
        }

        return result;
    }

    private static bool IsProjectAssembly(Assembly assembly)
    {
        string name = assembly.GetName().Name ?? string.Empty;
        foreach (string prefix in ProjectAssemblyPrefixes)
        {
            if (name.StartsWith(prefix, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    // A type that may be named in the form: an enumeration or a concrete serializable class or
    // structure of the project's own assemblies, not generic.
    private static bool IsNamedType(Type type) =>
        IsProjectAssembly(type.Assembly) && !type.IsGenericType && !type.IsAbstract && !type.IsInterface
        && !typeof(Delegate).IsAssignableFrom(type) && (type.IsEnum || IsMarkedSerializable(type));

    internal static bool IsMarkedSerializable(Type type) => type.IsDefined(typeof(SerializableAttribute), false);

    // Type and field lookups are made once per type: a module of many records would otherwise scan
    // every loaded assembly and redo the reflection for each value. Readers may run on workers
    // (asynchronous loads), so the caches are concurrent.
    private static readonly ConcurrentDictionary<(string Assembly, string Type), Type?> NamedTypes = new();
    private static readonly ConcurrentDictionary<Type, RecordShape> RecordShapes = new();
    private static readonly ConcurrentDictionary<Type, ConstructorInfo?> CustomConstructors = new();

    private static RecordShape ShapeOf(Type type) => RecordShapes.GetOrAdd(type, static t => new RecordShape(t, RecordFields(t)));

    private static List<FieldInfo> RecordFields(Type type)
    {
        var fields = new List<FieldInfo>();
        for (Type? current = type; current is not null && current != typeof(object) && current != typeof(ValueType); current = current.BaseType)
        {
            if (!IsMarkedSerializable(current))
            {
                throw new SerializationException("Type " + current.FullName + " is not marked as serializable.");
            }

            foreach (FieldInfo field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!field.IsDefined(typeof(NonSerializedAttribute), false))
                {
                    fields.Add(field);
                }
            }
        }

        return fields;
    }

    /// <summary>A record type's written fields, in writing order and by their keys.</summary>
    private sealed class RecordShape
    {
        internal RecordShape(Type type, List<FieldInfo> fields)
        {
            Fields = fields;
            Keys = new string[fields.Count];
            ByKey = new Dictionary<string, int>(fields.Count, StringComparer.Ordinal);
            for (int i = 0; i < fields.Count; i++)
            {
                Keys[i] = FieldKey(type, fields[i]);
                ByKey[Keys[i]] = i;
            }
        }

        internal List<FieldInfo> Fields { get; }

        internal string[] Keys { get; }

        internal Dictionary<string, int> ByKey { get; }
    }

    private static string FieldKey(Type type, FieldInfo field) => field.DeclaringType == type ? field.Name : field.DeclaringType!.FullName + "+" + field.Name;

    private sealed class Writer
    {
        private readonly BinaryWriter output;
        private readonly Dictionary<object, int> ids = new(ReferenceEqualityComparer.Instance);

        internal Writer(BinaryWriter output) => this.output = output;

        internal void Value(object? value, int depth)
        {
            if (depth > MaxDepth)
            {
                throw new SerializationException("The object graph is nested too deeply.");
            }

            if (value is null)
            {
                output.Write((byte)Tag.Null);
                return;
            }

            Type type = value.GetType();
            if (PrimitiveTags.TryGetValue(type, out Tag tag))
            {
                output.Write((byte)tag);
                Primitive(tag, value);
                return;
            }

            if (type.IsEnum)
            {
                CheckNamed(type);
                output.Write((byte)Tag.Enum);
                Name(type);
                object raw = Convert.ChangeType(value, Enum.GetUnderlyingType(type), CultureInfo.InvariantCulture);
                output.Write(raw is ulong bits ? bits : unchecked((ulong)Convert.ToInt64(raw, CultureInfo.InvariantCulture)));
                return;
            }

            if (!type.IsValueType)
            {
                if (ids.TryGetValue(value, out int id))
                {
                    output.Write((byte)Tag.Reference);
                    output.Write(id);
                    return;
                }

                ids.Add(value, ids.Count);
            }

            if (type.IsArray)
            {
                var array = (Array)value;
                if (array.Rank != 1 || type.GetElementType()!.MakeArrayType() != type)
                {
                    throw new SerializationException("Only one-dimensional, zero-based arrays are written.");
                }

                output.Write((byte)Tag.Array);
                TypeDescription(type.GetElementType()!);
                output.Write(array.Length);
                foreach (object? item in array)
                {
                    Value(item, depth + 1);
                }

                return;
            }

            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            {
                var list = (IList)value;
                output.Write((byte)Tag.List);
                TypeDescription(type.GetGenericArguments()[0]);
                output.Write(list.Count);
                foreach (object? item in list)
                {
                    Value(item, depth + 1);
                }

                return;
            }

            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
            {
                var dictionary = (IDictionary)value;
                Type[] arguments = type.GetGenericArguments();
                output.Write((byte)Tag.Dictionary);
                TypeDescription(arguments[0]);
                TypeDescription(arguments[1]);
                output.Write(dictionary.Count);
                IDictionaryEnumerator walk = dictionary.GetEnumerator();
                while (walk.MoveNext())
                {
                    Value(walk.Key, depth + 1);
                    Value(walk.Value, depth + 1);
                }

                return;
            }

            CheckNamed(type);
            if (value is ISerializable custom)
            {
                Custom(type, custom, depth);
                return;
            }

            RecordShape shape = ShapeOf(type);
            output.Write((byte)Tag.Record);
            Name(type);
            output.Write(shape.Fields.Count);
            for (int i = 0; i < shape.Fields.Count; i++)
            {
                output.Write(shape.Keys[i]);
                Value(shape.Fields[i].GetValue(value), depth + 1);
            }
        }

        private void Custom(Type type, ISerializable custom, int depth)
        {
            SerializationInfo info = NewInfo(type);
#pragma warning disable SYSLIB0050 // The type's own entry writer; the bytes are this form's, not a formatter's.
            custom.GetObjectData(info, default);
#pragma warning restore SYSLIB0050
            output.Write((byte)Tag.Custom);
            Name(type);
            output.Write(info.MemberCount);
            foreach (SerializationEntry entry in info)
            {
                output.Write(entry.Name);
                Value(entry.Value, depth + 1);
            }
        }

        private static void CheckNamed(Type type)
        {
            if (!IsNamedType(type))
            {
                throw new SerializationException("Type " + type.FullName + " is not marked as serializable in the project's assemblies.");
            }
        }

        private void Primitive(Tag tag, object value)
        {
            switch (tag)
            {
                case Tag.Boolean: output.Write((bool)value); break;
                case Tag.Byte: output.Write((byte)value); break;
                case Tag.SByte: output.Write((sbyte)value); break;
                case Tag.Int16: output.Write((short)value); break;
                case Tag.UInt16: output.Write((ushort)value); break;
                case Tag.Int32: output.Write((int)value); break;
                case Tag.UInt32: output.Write((uint)value); break;
                case Tag.Int64: output.Write((long)value); break;
                case Tag.UInt64: output.Write((ulong)value); break;
                case Tag.Single: output.Write((float)value); break;
                case Tag.Double: output.Write((double)value); break;
                case Tag.Decimal: output.Write((decimal)value); break;
                case Tag.Char: output.Write((ushort)(char)value); break;
                case Tag.String: output.Write((string)value); break;
                case Tag.DateTime: output.Write(((DateTime)value).ToBinary()); break;
                case Tag.TimeSpan: output.Write(((TimeSpan)value).Ticks); break;
            }
        }

        private void Name(Type type)
        {
            output.Write(type.Assembly.GetName().Name!);
            output.Write(type.FullName!);
        }

        private void TypeDescription(Type type)
        {
            if (type == typeof(object))
            {
                output.Write((byte)Tag.Object);
            }
            else if (PrimitiveTags.TryGetValue(type, out Tag tag))
            {
                output.Write((byte)tag);
            }
            else if (type.IsArray)
            {
                output.Write((byte)Tag.Array);
                TypeDescription(type.GetElementType()!);
            }
            else if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            {
                output.Write((byte)Tag.List);
                TypeDescription(type.GetGenericArguments()[0]);
            }
            else if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
            {
                output.Write((byte)Tag.Dictionary);
                TypeDescription(type.GetGenericArguments()[0]);
                TypeDescription(type.GetGenericArguments()[1]);
            }
            else
            {
                CheckNamed(type);
                output.Write((byte)Tag.Named);
                Name(type);
            }
        }
    }

    // Stands in the id table for a custom-serialized object until its constructor has run.
    private static readonly object Pending = new();

#pragma warning disable SYSLIB0050 // The entry table is the platform's own type for this contract; no formatter is used.
    private static SerializationInfo NewInfo(Type type) => new(type, new FormatterConverter());
#pragma warning restore SYSLIB0050

    private static readonly ConcurrentDictionary<Type, SingleEntryReader?> SingleEntryReaders = new();

    private static SingleEntryReader? SingleEntryReaderOf(Type type) => SingleEntryReaders.GetOrAdd(type, static t =>
    {
        if (!t.IsValueType || !typeof(ISerializable).IsAssignableFrom(t))
        {
            return null;
        }

        foreach (Type contract in t.GetInterfaces())
        {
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
        private readonly byte[] entryName = Encoding.UTF8.GetBytes(T.EntryName);
        private readonly Tag entryTag = PrimitiveTags[typeof(TEntry)];

        internal override bool TryRead(Reader reader, out object? value)
        {
            if (TryReadTyped(reader, out T typed))
            {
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
                    items[i] = (T)reader.Value(tag, typeof(T), depth + 1)!;
                    continue;
                }

                Type type = reader.NamedType();
                items[i] = type == typeof(T) && TryReadTyped(reader, out T value) ? value : (T)reader.CustomValue(type, depth + 1);
            }
        }

        internal bool TryReadTyped(Reader reader, out T value)
        {
            BinaryReader input = reader.Input;
            long start = input.BaseStream.Position;
            if (reader.Left >= 4 + 1 + entryName.Length + 1 && input.ReadInt32() == 1 && reader.NextNameIs(entryName) && input.ReadByte() == (byte)entryTag)
            {
                value = T.FromEntry(ReadEntry(input));
                return true;
            }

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
                char v = (char)input.ReadUInt16();
                return Unsafe.As<char, TEntry>(ref v);
            }

            if (typeof(TEntry) == typeof(decimal))
            {
                decimal v = input.ReadDecimal();
                return Unsafe.As<decimal, TEntry>(ref v);
            }

            object boxed = Reader.ReadPrimitive(input, PrimitiveTags[typeof(TEntry)]);
            return (TEntry)boxed;
        }
    }

    private sealed class Reader
    {
        // Type and member names repeat for every value of a type: each distinct name is decoded once per read.
        private const int CachedNameBytes = 256;
        private const int CachedNameCount = 256;

        private readonly BinaryReader input;
        private readonly byte[] bytes;
        private readonly long length;
        private readonly List<object> objects = new();
        private readonly List<(byte[] Utf8, string Text)> names = new();
        private string? lastAssembly;
        private string? lastTypeName;
        private Type? lastType;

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

            if (value is null ? expected.IsValueType && Nullable.GetUnderlyingType(expected) is null : !expected.IsInstanceOfType(value))
            {
                throw new SerializationException("A value of " + (value?.GetType().FullName ?? "null") + " stands where " + expected.FullName + " is declared.");
            }

            return value;
        }

        private object Reference()
        {
            int id = input.ReadInt32();
            if (id < 0 || id >= objects.Count)
            {
                throw new SerializationException("Reference to an unknown object " + id + ".");
            }

            object target = objects[id];
            if (ReferenceEquals(target, Pending))
            {
                throw new SerializationException("An object refers back to a custom-serialized object that is still being read.");
            }

            return target;
        }

        internal object CustomValue(Type type, int depth)
        {
            if (SingleEntryReaderOf(type) is { } fast && fast.TryRead(this, out object? quick))
            {
                return quick!;
            }

            ConstructorInfo? constructor = CustomConstructors.GetOrAdd(type, static t => typeof(ISerializable).IsAssignableFrom(t)
                ? t.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, new[] { typeof(SerializationInfo), typeof(StreamingContext) }, null)
                : null);
            if (constructor is null)
            {
                throw new SerializationException(type.FullName + " has no serialization constructor.");
            }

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
                info.AddValue(name, Value(typeof(object), depth + 1));
            }

            object value = constructor.Invoke(new object[] { info, default(StreamingContext) });
            if (slot >= 0)
            {
                objects[slot] = value;
            }

            return value;
        }

        private object Primitive(Tag tag) => ReadPrimitive(input, tag);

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

            return Enum.ToObject(type, unchecked((long)input.ReadUInt64()));
        }

        private object ArrayValue(int depth)
        {
            Type element = TypeDescription(0);
            int count = Count(MinimumSize(element));
            Array array = Array.CreateInstance(element, count);
            objects.Add(array);
            if (SingleEntryReaderOf(element) is { } fast)
            {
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
            int count = Count(MinimumSize(key) + MinimumSize(value));
            var dictionary = (IDictionary)Activator.CreateInstance(typeof(Dictionary<,>).MakeGenericType(key, value))!;
            objects.Add(dictionary);
            for (int i = 0; i < count; i++)
            {
                object entryKey = Value(key, depth + 1) ?? throw new SerializationException("A dictionary key is null.");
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
            object record = RuntimeHelpers.GetUninitializedObject(type);
            if (!type.IsValueType)
            {
                objects.Add(record);
            }

            // The writer writes every field once: a record with one missing or repeated is not one of its.
            int count = Count(MinimumEntrySize);
            if (count != shape.Fields.Count)
            {
                throw new SerializationException(type.FullName + " has " + shape.Fields.Count + " fields, the record " + count + ".");
            }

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

            ReadOnlySpan<byte> utf8 = bytes.AsSpan((int)at, size);
            input.BaseStream.Position = at + size;
            if (size > CachedNameBytes)
            {
                return Encoding.UTF8.GetString(utf8);
            }

            foreach ((byte[] known, string text) in names)
            {
                if (utf8.SequenceEqual(known))
                {
                    return text;
                }
            }

            string name = Encoding.UTF8.GetString(utf8);
            if (names.Count < CachedNameCount)
            {
                names.Add((utf8.ToArray(), name));
            }

            return name;
        }

        /// <summary>Whether the next name is <paramref name="utf8"/>; it is consumed either way.</summary>
        internal bool NextNameIs(byte[] utf8)
        {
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

        private static int PayloadSize(Tag tag) => tag switch
        {
            Tag.Boolean or Tag.Byte or Tag.SByte => 1,
            Tag.Int16 or Tag.UInt16 or Tag.Char => 2,
            Tag.Int32 or Tag.UInt32 or Tag.Single => 4,
            Tag.Decimal => 16,
            _ => 8,
        };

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
