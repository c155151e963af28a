using System;
using System.Runtime.CompilerServices;

namespace Quv.Data.Json;

public sealed partial class JsonReader
{
    /// <summary>
    /// Reads the next token when it is the property name <paramref name="name"/> (a name written
    /// without escapes); false otherwise, and <see cref="Read"/> then reads whatever comes. The
    /// mapper knows the name saved text most likely holds next, and confirming it costs less than
    /// reading it.
    /// </summary>
    internal bool TryReadName(string name)
    {
        if (!AtName(out bool afterComma))
        {
            return false;
        }

        // The name and the colon after it, as Read takes them one token at a time.
        int afterColon = _lexer.MatchMember(name, afterComma, _lexer.Position, out int nameStart);
        if (afterColon < 0)
        {
            return false;
        }

        _lexer.TakeMember(nameStart, name.Length, afterColon);
        ClearToken();
        _token = JsonToken.PropertyName;
        _valueBoxed = false;
        _state = State.Colon;
        _lookahead = ':';
        return true;
    }

    /// <summary>
    /// Reads the member <paramref name="name"/> and its value when the value is an
    /// <see cref="JsonToken.Int"/>: what <see cref="TryReadName"/> and then <see cref="TryReadInt32"/>
    /// read, in one step; false, with nothing read, otherwise.
    /// </summary>
    internal bool TryReadInt32Member(string name, out int value)
    {
        value = 0;
        if (!AtName(out bool afterComma))
        {
            return false;
        }

        int afterColon = _lexer.MatchMember(name, afterComma, _lexer.Position, out _);
        int end = afterColon < 0 ? -1 : _lexer.MatchInt32(afterColon, out value);
        if (end < 0)
        {
            return false;
        }

        TakeInt32(value, end);
        return true;
    }

    /// <summary>
    /// Reads the members <paramref name="names"/>, in this order, as long as each comes next with an
    /// <see cref="JsonToken.Int"/> value, into <paramref name="values"/>: what as many calls of
    /// <see cref="TryReadInt32Member"/> read, in one step. Returns how many were read; the reader is
    /// then on the value of the last of them.
    /// </summary>
    /// <param name="texts">The members' compact texts (<see cref="JsonWriter.MemberText"/>), tried before the names themselves.</param>
    internal int TryReadInt32Members(ReadOnlySpan<string> names, ReadOnlySpan<string> texts, Span<int> values)
    {
        if (!AtName(out bool afterComma))
        {
            return 0;
        }

        int count = _lexer.MatchInt32Members(texts, names, afterComma, values, out int end);
        if (count > 0)
        {
            TakeInt32(values[count - 1], end);
        }

        return count;
    }

    /// <summary>Reads the next token when it is an <see cref="JsonToken.Int"/>; false otherwise, as <see cref="TryReadName"/>.</summary>
    internal bool TryReadInt32(out int value)
    {
        if (_endOfInput)
        {
            value = 0;
            return false;
        }

        switch (_state)
        {
            case State.Colon when _lookahead == ':':
            case State.ArrayNext when _lookahead == ',':
                // The separator, the number and the token after it, as Read takes them one at a time.
                int end = _lexer.MatchInt32(_lexer.Position, out value);
                if (end < 0)
                {
                    return false;
                }

                TakeInt32(value, end);
                return true;
            case State.Value or State.ArrayFirst when _lookahead == (int)ParserToken.Number && _lexer.IntegerExact && _lexer.Integer == (int)_lexer.Integer:
                value = (int)_lexer.Integer;
                ClearToken();
                _token = JsonToken.Int;
                _intValue = value;
                _valueBoxed = false;
                AfterValue();
                return true;
            default:
                value = 0;
                return false;
        }
    }

    /// <summary>Reads the next token when it is a <see cref="JsonToken.Boolean"/>; false otherwise, as <see cref="TryReadName"/>.</summary>
    internal bool TryReadBoolean(out bool value)
    {
        if (_endOfInput)
        {
            value = false;
            return false;
        }

        switch (_state)
        {
            case State.Colon when _lookahead == ':':
            case State.ArrayNext when _lookahead == ',':
                if (!_lexer.TryBoolean(out value))
                {
                    return false;
                }

                break;
            case State.Value or State.ArrayFirst when _lookahead is (int)ParserToken.True or (int)ParserToken.False:
                value = _lookahead == (int)ParserToken.True;
                break;
            default:
                value = false;
                return false;
        }

        ClearToken();
        _token = JsonToken.Boolean;
        _tokenValue = value ? BoxedTrue : BoxedFalse;
        AfterValue();
        return true;
    }

    /// <summary>
    /// Reads the next token when it is a property name, and gives the name (as <see cref="Value"/>
    /// would); null, with nothing read, otherwise.
    /// </summary>
    internal string? TryReadPropertyName()
    {
        if (_endOfInput)
        {
            return null;
        }

        switch (_state)
        {
            case State.ObjectNext when _lookahead == ',':
                ClearToken();
                Consume();
                _state = State.Name;
                break;
            case State.ObjectFirst or State.Name when _lookahead == '"':
                ClearToken();
                break;
            default:
                return null;
        }

        ReadName(_lookahead);
        return Name(_lexer.StringSpan);
    }

    /// <summary>Reads the next token when it is an <see cref="JsonToken.ObjectStart"/> in an array; false otherwise, as <see cref="TryReadName"/>.</summary>
    internal bool TryReadObjectStart()
    {
        // At the depth limit the token path reports the limit before anything after the brace.
        if (_endOfInput || _depth > MaxNestingDepth)
        {
            return false;
        }

        switch (_state)
        {
            case State.ArrayNext when _lookahead == ',':
                // The comma, the brace and the token after it, as Read takes them one at a time.
                int next = _lexer.TryOpenBrace();
                if (next == Lexer.NotTaken)
                {
                    return false;
                }

                ClearToken();
                EnterContainer(false);
                _lookahead = next;
                if (next == Lexer.EndOfText)
                {
                    throw UnexpectedEnd();
                }

                return true;
            case State.ArrayFirst when _lookahead == '{':
                ClearToken();
                return StartContainer(false);
            default:
                return false;
        }
    }

    /// <summary>Reads the next token when it is the <see cref="JsonToken.ObjectEnd"/> of the open object; false otherwise, as <see cref="TryReadName"/>.</summary>
    internal bool TryReadObjectEnd()
    {
        if (_endOfInput || _lookahead != '}' || _state is not (State.ObjectNext or State.ObjectFirst))
        {
            return false;
        }

        ClearToken();
        return EndContainer(JsonToken.ObjectEnd);
    }

    /// <summary>Whether a property name may come next; <paramref name="afterComma"/> when its opening quote is still to be scanned.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool AtName(out bool afterComma)
    {
        afterComma = _state == State.ObjectNext;
        return !_endOfInput && (afterComma ? _lookahead == ',' : (_state is State.ObjectFirst or State.Name && _lookahead == '"'));
    }

    /// <summary>An integer found by the lexer's match, ending at <paramref name="end"/>: the Int token, then the token after it.</summary>
    private void TakeInt32(int value, int end)
    {
        int next = _lexer.TakeNumber(end);
        _tokenValue = null;
        _token = JsonToken.Int;
        _intValue = value;
        _valueBoxed = false;
        _state = _containers[_depth - 1] ? State.ArrayNext : State.ObjectNext;
        _lookahead = next;
        if (next == Lexer.EndOfText)
        {
            throw UnexpectedEnd();
        }
    }
}
