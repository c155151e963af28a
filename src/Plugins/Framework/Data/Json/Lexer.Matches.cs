using System;
using System.Runtime.CompilerServices;

namespace Quv.Data.Json;

internal sealed partial class Lexer
{
    /// <summary>
    /// Whether the name <paramref name="expected"/> (no quote or backslash in it) and its colon
    /// come next: after the token <c>"</c>, or, when <paramref name="afterComma"/>, after the token
    /// <c>,</c> with the opening quote still to come. Returns where the text goes on after the
    /// colon, or -1; nothing is taken either way (see <see cref="TakeMember"/>). The search starts at
    /// <paramref name="at"/>, the current position unless a caller matches several members ahead.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int MatchMember(string expected, bool afterComma, int at, out int nameStart)
    {
        nameStart = 0;
        ReadOnlySpan<char> w = Window;
        int i = at;
        char quote = _quote;
        if (afterComma)
        {
            i = SkipSpaces(w, i);
            if (i >= w.Length || w[i] != '"')
            {
                return -1;
            }

            quote = '"';
            i++;
        }

        int close = i + expected.Length;
        if (close >= w.Length || w[close] != quote || !w.Slice(i, expected.Length).SequenceEqual(expected)
            || (quote == '\'' && expected.Contains('\'')))
        {
            return -1;
        }

        nameStart = i;
        int colon = SkipSpaces(w, close + 1);
        return colon < w.Length && w[colon] == ':' ? colon + 1 : -1;
    }

    /// <summary>Takes the member <see cref="MatchMember"/> found, up to <paramref name="afterColon"/>: the colon is the last token, the name the last string.</summary>
    public void TakeMember(int nameStart, int nameLength, int afterColon)
    {
        ReadOnlySpan<char> w = Window;
        _quote = w[nameStart - 1];
        if (_text is not null)
        {
            _stringInText = true;
            _stringStart = nameStart;
            _stringLength = nameLength;
        }
        else
        {
            SetString(w.Slice(nameStart, nameLength));
        }

        _pos = afterColon;
        _token = ':';
    }

    /// <summary>
    /// Whether an integer in the 32-bit range starts at <paramref name="at"/> (after white space),
    /// followed by what may end a number. Returns where it ends, or -1; nothing is taken either way
    /// (see <see cref="TakeNumber"/>).
    /// </summary>
    public int MatchInt32(int at, out int value) => MatchInt32(Window, at, out value);

    /// <summary>
    /// The members of <paramref name="texts"/> (<see cref="JsonWriter.MemberText"/>; their names in
    /// <paramref name="names"/>), in this order, each with an integer in the 32-bit range, as far as
    /// the text holds them from the current position on (after the opening quote of the first
    /// unless <paramref name="afterComma"/>). Returns how many there are, their values in
    /// <paramref name="values"/> and where the last number ends; nothing is taken (see
    /// <see cref="TakeNumber"/>).
    /// </summary>
    public int MatchInt32Members(ReadOnlySpan<string> texts, ReadOnlySpan<string> names, bool afterComma, Span<int> values, out int end) =>
        MatchInt32Members(_pos, texts, names, afterComma, values, out end);

    /// <summary>As above, from <paramref name="at"/> rather than the current position.</summary>
    private int MatchInt32Members(int at, ReadOnlySpan<string> texts, ReadOnlySpan<string> names, bool afterComma, Span<int> values, out int end)
    {
        ReadOnlySpan<char> w = Window;
        int count = 0;
        end = -1;
        while (count < texts.Length)
        {
            // Compact text is compared whole; anything else goes through the general match.
            ReadOnlySpan<char> text = afterComma ? texts[count] : texts[count].AsSpan(1);
            int afterColon = w.Slice(at).StartsWith(text) && (afterComma || _quote == '"')
                ? at + text.Length
                : MatchMember(names[count], afterComma, at, out _);
            int numberEnd = afterColon < 0 ? -1 : MatchInt32(w, afterColon, out values[count]);
            if (numberEnd < 0)
            {
                break;
            }

            count++;
            end = numberEnd;
            if (count == texts.Length)
            {
                break;
            }

            if (w[numberEnd] == ',')
            {
                at = numberEnd + 1;
            }
            else
            {
                at = SkipSpaces(w, numberEnd);
                if (at >= w.Length || w[at] != ',')
                {
                    break;
                }

                at++;
            }

            afterComma = true;
        }

        return count;
    }

    private static int MatchInt32(ReadOnlySpan<char> w, int at, out int value)
    {
        value = 0;
        int i = SkipSpaces(w, at);
        if (i >= w.Length)
        {
            return -1;
        }

        bool negative = w[i] == '-';
        if (negative)
        {
            i++;
        }

        int first = i;
        ulong number = 0;
        while (i < w.Length && i - first < 10 && (uint)(w[i] - '0') <= 9)
        {
            number = (number * 10) + (uint)(w[i] - '0');
            i++;
        }

        int digits = i - first;
        if (digits == 0 || (digits > 1 && w[first] == '0') || i >= w.Length || number > (negative ? 2147483648UL : int.MaxValue))
        {
            return -1;
        }

        char c = w[i];
        if (c == ',' || c == '}' || c == ']' || c == ' ' || (uint)(c - '\t') <= '\r' - '\t')
        {
            value = negative ? (int)-(long)number : (int)number;
            return i;
        }

        return -1;
    }

    /// <summary>
    /// A whole object of exactly the members of <paramref name="texts"/> (names in
    /// <paramref name="names"/>), in this order, each with an integer in the 32-bit range: from the
    /// opening brace after white space when <paramref name="afterComma"/> (the reader's lookahead is
    /// the comma before it), else from just past the brace (the lookahead is the brace). Returns
    /// where the text goes on after the closing brace, or -1; nothing is taken (see
    /// <see cref="TakeObject"/>).
    /// </summary>
    public int MatchInt32Object(ReadOnlySpan<string> texts, ReadOnlySpan<string> names, bool afterComma, Span<int> values)
    {
        ReadOnlySpan<char> w = Window;
        int at = _pos;
        if (afterComma)
        {
            at = SkipSpaces(w, at);
            if (at >= w.Length || w[at] != '{')
            {
                return -1;
            }

            at++;
        }

        // The first name's opening quote is still to come, as after a comma.
        if (MatchInt32Members(at, texts, names, true, values, out int end) != texts.Length)
        {
            return -1;
        }

        int close = SkipSpaces(w, end);
        return close < w.Length && w[close] == '}' ? close + 1 : -1;
    }

    /// <summary>Takes the object <see cref="MatchInt32Object"/> found, ending at <paramref name="end"/>, and scans the token after it.</summary>
    public int TakeObject(int end)
    {
        // Its names were double-quoted, as the scan of the first one would have left it.
        _quote = '"';
        if (end < Window.Length)
        {
            return TakeNumber(end);
        }

        _pos = end;
        return NextToken();
    }

    /// <summary>
    /// After a ',': when an opening brace comes next, takes it together with the token after it,
    /// whose code is returned; otherwise nothing is taken and the result is <see cref="NotTaken"/>.
    /// </summary>
    public int TryOpenBrace()
    {
        ReadOnlySpan<char> w = Window;
        int i = SkipSpaces(w, _pos);
        if (i >= w.Length || w[i] != '{')
        {
            return NotTaken;
        }

        _pos = i + 1;
        return NextToken();
    }

    /// <summary>Takes the number <see cref="MatchInt32"/> found, ending at <paramref name="end"/>, and scans the token after it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int TakeNumber(int end)
    {
        ReadOnlySpan<char> w = Window;
        char c = w[end];
        if (c == ',' || c == '}' || c == ']')
        {
            _pos = end + 1;
            return _token = c;
        }

        _pos = end;
        return NextToken();
    }

    /// <summary>After a ':' or ',': true or false next. When it is there it is taken (the next token is still to be scanned).</summary>
    public bool TryBoolean(out bool value)
    {
        ReadOnlySpan<char> w = Window;
        int i = SkipSpaces(w, _pos);
        ReadOnlySpan<char> rest = w.Slice(i);
        if (rest.StartsWith("true"))
        {
            value = true;
            _pos = i + 4;
            return true;
        }

        value = false;
        if (rest.StartsWith("false"))
        {
            _pos = i + 5;
            return true;
        }

        return false;
    }
}
