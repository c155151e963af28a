using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.IO;
using System.Reflection;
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
internal static partial class TaggedBinary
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
}
