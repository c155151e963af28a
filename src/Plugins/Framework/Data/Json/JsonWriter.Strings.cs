using System;
using System.Buffers;
using System.Text;

namespace Quv.Data.Json;

public sealed partial class JsonWriter
{
    private void PutString(string str)
    {
        Put(ReadOnlySpan<char>.Empty);
        Emit('"');
        if (!str.AsSpan().ContainsAnyExcept(PlainChars))
        {
            Emit(str);
            Emit('"');
            return;
        }

        // The longest escape is six characters per character.
        int room = str.Length * 6;
        char[]? rented = room > 512 ? ArrayPool<char>.Shared.Rent(room) : null;
        Span<char> escaped = rented ?? stackalloc char[room];
        Emit(escaped[..Escape(str, escaped)]);
        if (rented is not null)
        {
            ArrayPool<char>.Shared.Return(rented);
        }

        Emit('"');
    }

    /// <summary>
    /// The inside of a quoted string: characters 32 to 126 as they are except the quote and the
    /// backslash, the short escapes, and <c>\u</c> with four upper-case hex digits for every other
    /// unit. <paramref name="room"/> holds at least six characters per character of <paramref name="text"/>.
    /// </summary>
    internal static int Escape(ReadOnlySpan<char> text, Span<char> room)
    {
        int length = 0;
        foreach (char c in text)
        {
            if (c >= ' ' && c <= '~' && c != '"' && c != '\\')
            {
                room[length++] = c;
                continue;
            }

            room[length++] = '\\';
            switch (c)
            {
                case '"':
                    room[length++] = '"';
                    break;
                case '\\':
                    room[length++] = '\\';
                    break;
                case '\b':
                    room[length++] = 'b';
                    break;
                case '\t':
                    room[length++] = 't';
                    break;
                case '\n':
                    room[length++] = 'n';
                    break;
                case '\f':
                    room[length++] = 'f';
                    break;
                case '\r':
                    room[length++] = 'r';
                    break;
                default:
                    room[length++] = 'u';
                    for (int shift = 12; shift >= 0; shift -= 4)
                    {
                        int digit = (c >> shift) & 0xF;
                        room[length++] = (char)(digit < 10 ? '0' + digit : 'A' + (digit - 10));
                    }

                    break;
            }
        }

        return length;
    }

    private static string PlainCharList()
    {
        var chars = new StringBuilder();
        for (char c = ' '; c <= '~'; c++)
        {
            if (c != '"' && c != '\\')
            {
                chars.Append(c);
            }
        }

        return chars.ToString();
    }
}
