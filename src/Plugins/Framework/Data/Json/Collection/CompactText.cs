using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;

namespace Quv.Data.Json;

/// <summary>
/// The compact text of a whole tree in one recursive pass straight into a character buffer: what
/// <see cref="JToken.Write"/> through a fresh <see cref="JsonWriter"/> produces, to the character, without
/// the writer's per-token checks (a tree is well formed by construction). The writer's refusals stay:
/// a tree nested deeper than the writer allows and a number that is not finite fail with the writer's
/// own messages. A token of a class the pass does not know (a caller's own subclass) makes it give
/// up, and the caller writes through the writer instead.
/// </summary>
internal static class CompactText
{
    /// <summary>
    /// Writes <paramref name="root"/> as the whole text of a fresh compact <paramref name="writer"/>;
    /// false, with nothing written, when the writer is not fresh or the tree holds a token the pass
    /// does not know, and the caller then writes it token by token.
    /// </summary>
    public static bool TryWrite(JCollection root, JsonWriter writer)
    {
        CharBufferWriter? buffer = writer.FreshCompactBuffer;
        if (buffer is null)
        {
            return false;
        }

        if (TryWrite(root, buffer))
        {
            return true;
        }

        buffer.Clear();
        return false;
    }

    /// <summary>Writes <paramref name="root"/> (an object or an array) into <paramref name="buffer"/>; false when the tree holds a token of an unknown class.</summary>
    private static bool TryWrite(JCollection root, CharBufferWriter buffer) => WriteContainer(root, buffer, 1);

    // The writer keeps a root context and one per open container, and refuses to open one past the
    // limit; depth here counts the containers open once this one is.
    private static bool WriteContainer(JCollection container, CharBufferWriter buffer, int depth)
    {
        if (depth > JsonReader.MaxNestingDepth + 1)
        {
            throw new JsonException("Max allowed object depth reached while trying to export JSON text");
        }

        if (container is JObject obj)
        {
            buffer.Write('{');
            bool first = true;
            foreach (KeyValuePair<string, JToken> member in obj.Dict)
            {
                string name = member.Value.Name ?? member.Key;
                Span<char> room = buffer.Reserve((name.Length * 6) + 4);
                int length = 0;
                if (!first)
                {
                    room[length++] = ',';
                }

                first = false;
                room[length++] = '"';
                length += JsonWriter.Escape(name, room[length..]);
                room[length++] = '"';
                room[length++] = ':';
                buffer.Advance(length);
                if (!WriteToken(member.Value, buffer, depth))
                {
                    return false;
                }
            }

            buffer.Write('}');
            return true;
        }

        if (container is JArray array)
        {
            buffer.Write('[');
            Span<JToken> elements = CollectionsMarshal.AsSpan(array.List);
            for (int i = 0; i < elements.Length; i++)
            {
                if (i > 0)
                {
                    buffer.Write(',');
                }

                if (!WriteToken(elements[i], buffer, depth))
                {
                    return false;
                }
            }

            buffer.Write(']');
            return true;
        }

        return false;
    }

    private static bool WriteToken(JToken token, CharBufferWriter buffer, int depth)
    {
        switch (token)
        {
            case JString text:
                string? value = text.GetString();
                if (value is null)
                {
                    buffer.Write("null");
                    return true;
                }

                Span<char> room = buffer.Reserve((value.Length * 6) + 2);
                room[0] = '"';
                int length = 1 + JsonWriter.Escape(value, room[1..]);
                room[length++] = '"';
                buffer.Advance(length);
                return true;
            case JInt number:
                buffer.Advance(JsonWriter.FormatInt(number.AsInt(), buffer.Reserve(12)));
                return true;
            case JFloat single:
                float singleValue = single.AsFloat();
                JsonWriter.CheckFinite(singleValue);
                buffer.Advance(JsonWriter.FormatSingle(singleValue, buffer.Reserve(32)));
                return true;
            case JBool flag:
                buffer.Write(flag.AsBool() ? "true" : "false");
                return true;
            case JNull or JNone:
                buffer.Write("null");
                return true;
            case JLong wide:
                wide.AsLong().TryFormat(buffer.Reserve(24), out int written, default, JsonWriter.NumberFormat);
                buffer.Advance(written);
                return true;
            case JDouble wideFloat:
                double doubleValue = wideFloat.AsDouble();
                JsonWriter.CheckFinite(doubleValue);
                buffer.Write(JsonWriter.FormatDouble(doubleValue, buffer.Reserve(32)));
                return true;
            case JObject or JArray:
                return WriteContainer((JCollection)token, buffer, depth + 1);
            default:
                return false;
        }
    }
}
