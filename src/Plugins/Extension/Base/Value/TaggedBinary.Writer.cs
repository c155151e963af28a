/*
 * Writes an object graph as tagged bytes that Reader can rebuild. Value picks a form by the
 * runtime type, writes its tag and header, and calls itself for the contents. The order of its
 * tests is part of the format: primitives and enums come before reference ids, and containers
 * before named types. The ids table gives each object a number on first sight, and later sightings
 * are written as that number. Reader counts its objects in the same order, so a change to the
 * order or layout here needs its counterpart there.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Runtime.Serialization;

namespace Quv.Extension;

internal static partial class TaggedBinary
{
    private sealed class Writer
    {
        private readonly BinaryWriter output;
        /// <summary>
        /// Compares by identity: two equal but separate objects stay separate after reading, and a
        /// type's own Equals and GetHashCode are not called.
        /// </summary>
        private readonly Dictionary<object, int> ids = new(ReferenceEqualityComparer.Instance);

        internal Writer(BinaryWriter output) => this.output = output;

        internal void Value(object? value, int depth)
        {
            // Cycles end at a reference, so this limit stops long chains, such as a linked list of
            // records, before they exhaust the stack.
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
            // Strings leave here as well, so they take no id and a string used twice is written
            // twice.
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
                // A ulong keeps its bits, because ToInt64 would overflow above long.MaxValue.
                // Other underlying types are widened with their sign: -1 becomes 64 set bits,
                // which Reader turns back into -1.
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

                // The first object gets 0. It is added before its contents are written, so that a
                // cycle finds it and the objects inside get higher numbers, as in Reader.
                ids.Add(value, ids.Count);
            }

            if (type.IsArray)
            {
                var array = (Array)value;
                // The rank test rejects int[,]. The second test rejects a one-dimensional array
                // type with a free lower bound, which differs from int[] although its rank is also
                // 1. Jagged arrays such as int[][] pass.
                if (array.Rank != 1 || type.GetElementType()!.MakeArrayType() != type)
                {
                    throw new SerializationException("Only one-dimensional, zero-based arrays are written.");
                }

                output.Write((byte)Tag.Array);
                // This is the declared element type; each item still has its own tag. An object[]
                // can therefore hold an int next to a string.
                TypeDescription(type.GetElementType()!);
                output.Write(array.Length);
                foreach (object? item in array)
                {
                    Value(item, depth + 1);
                }

                return;
            }

            // Matches List<> itself. A class derived from it is not a generic List<> by this test
            // and goes on to the named types below.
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
                // This enumerator gives key and value separately. They must be written in that
                // order, since Reader reads the key first.
                IDictionaryEnumerator walk = dictionary.GetEnumerator();
                while (walk.MoveNext())
                {
                    Value(walk.Key, depth + 1);
                    Value(walk.Value, depth + 1);
                }

                return;
            }

            // Types from here on are written by name, so they must pass the test Reader applies
            // when it looks the name up.
            CheckNamed(type);
            // Has to come before the record form, because Reader refuses an ISerializable type
            // that is written as a record.
            if (value is ISerializable custom)
            {
                Custom(type, custom, depth);
                return;
            }

            RecordShape shape = ShapeOf(type);
            output.Write((byte)Tag.Record);
            Name(type);
            output.Write(shape.Fields.Count);
            // Keys and Fields run in parallel, the key at i naming the field at i. Reader finds
            // fields by key, but the number of fields must agree.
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
            // Called before the tag is written, so an exception from the type's own code leaves no
            // partial header for this value.
            custom.GetObjectData(info, default);
#pragma warning restore SYSLIB0050
            output.Write((byte)Tag.Custom);
            Name(type);
            output.Write(info.MemberCount);
            foreach (SerializationEntry entry in info)
            {
                output.Write(entry.Name);
                // The value is written by its runtime type; the type declared for the entry in the
                // table is not stored.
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

        /// <summary>
        /// The caller has already written the tag, which must belong to the value's exact type:
        /// each cast unboxes, and unboxing a short as int throws. The widths and order of bytes
        /// must stay in step with ReadPrimitive.
        /// </summary>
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
                // Written as a 16-bit number, because Write(char) throws on a lone surrogate.
                case Tag.Char: output.Write((ushort)(char)value); break;
                case Tag.String: output.Write((string)value); break;
                // ToBinary stores the kind, UTC or local, along with the ticks, which Ticks alone
                // would lose.
                case Tag.DateTime: output.Write(((DateTime)value).ToBinary()); break;
                case Tag.TimeSpan: output.Write(((TimeSpan)value).Ticks); break;
            }
        }

        private void Name(Type type)
        {
            // Simple assembly name first, then the full type name, as NamedType reads them. No
            // version is written, so the lookup does not depend on it.
            output.Write(type.Assembly.GetName().Name!);
            output.Write(type.FullName!);
        }

        private void TypeDescription(Type type)
        {
            // Tested first because object is neither a primitive nor a named type of the project.
            // The other branches write the outer type before its arguments: Dictionary<string,
            // List<int>> becomes the four tags Dictionary, String, List, Int32.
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
}
