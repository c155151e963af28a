using System;
using System.Collections.Generic;
using System.IO;
using Quv.Data.Json;

namespace Quv.Framework.Tests.Data.Json;

/// <summary>
/// The elements of arrays and lists that are objects of integers only are read whole in one step
/// from text held in a string. Read one character at a time from a text source the same text goes
/// token by token; both must give the same record, the same error and the same reader state.
/// </summary>
public class IntObjectReadTests
{
    /// <summary>Unlike the writer's pair, a member that is missing from the text shows.</summary>
    public class Pair
    {
        public int A = 5;
        public int B;
    }

    public class Holder
    {
        public List<Pair?> Pairs = new();
        public IntObjectWriteTests.Cell[] Cells = Array.Empty<IntObjectWriteTests.Cell>();
        public Pair[,] Grid = new Pair[0, 0];
        public List<List<Pair>> Nested = new();
        public int After = 42;
    }

    /// <summary>A class of integers without a parameterless constructor: never made by the one-step path.</summary>
    public class Made
    {
        public Made(int a)
        {
            A = a;
        }

        public int A;
    }

    public static TheoryData<Type, string> Documents => new()
    {
        { typeof(List<Pair>), "[{\"A\":1,\"B\":2},{\"A\":-2147483648,\"B\":2147483647}]" },
        { typeof(List<Pair>), "[{\"B\":1,\"A\":2}]" }, // out of order
        { typeof(List<Pair>), "[{\"A\":1}]" }, // a member missing keeps its initial value
        { typeof(List<Pair>), "[{\"A\":1,\"B\":2,\"C\":3}]" }, // a member the type lacks is skipped
        { typeof(List<Pair>), "[{\"A\":1,\"B\":2,\"A\":3}]" }, // a repeated member: the last one holds
        { typeof(List<Pair>), "[{}]" },
        { typeof(List<Pair?>), "[null,{\"A\":1,\"B\":2},null]" },
        { typeof(List<Pair>), "[ { \"A\" : 1 , \"B\" : 2 } , {\"A\":3,\"B\":4} ]" },
        { typeof(List<Pair>), "[{\"A\":1,\"B\":2}\n,\t{\"A\":3,\"B\":4}\r\n]" },
        { typeof(List<Pair>), "[{'A':1,'B':2},{\"A\":3,'B':4}]" },
        { typeof(List<Pair>), "[/* c */{\"A\":1,\"B\":2},{\"A\":1,/* c */\"B\":2}]" },
        { typeof(List<Pair>), "[{\"A\":1.5,\"B\":2}]" },
        { typeof(List<Pair>), "[{\"A\":2147483648,\"B\":2}]" },
        { typeof(List<Pair>), "[{\"A\":01,\"B\":2}]" },
        { typeof(List<Pair>), "[{\"A\":1,\"B\":2}" },
        { typeof(List<Pair>), "[{\"A\":1,\"B\":2}}" },
        { typeof(List<Pair>), "[{\"A\":1,\"B\":2}x]" },
        { typeof(List<Pair>), "[{\"A\":1,\"B\":2},]" },
        { typeof(List<Pair>), "[{\"A\":1,\"B\":2,}]" },
        { typeof(List<Pair>), "[{\"A\":1,\"B\":2} {\"A\":1,\"B\":2}]" },
        { typeof(List<Pair>), "[{\"A\":null,\"B\":2}]" },
        { typeof(List<Pair>), "[{\"A\":\"1\",\"B\":2}]" },
        { typeof(List<Pair>), "[[{\"A\":1,\"B\":2}]]" },
        { typeof(List<Pair>), "[{\"A\\u0041\":1,\"B\":2}]" },
        { typeof(Pair[]), "[{\"A\":1,\"B\":2},{\"A\":3,\"B\":4},null]" },
        { typeof(IntObjectWriteTests.Cell[]), "[{\"X\":1,\"Y\":2,\"Kind\":9,\"Z\":4},{\"X\":1,\"Y\":2,\"Kind\":5,\"Z\":4}]" },
        { typeof(IntObjectWriteTests.Cell[]), "[{\"X\":1,\"Y\":2,\"Kind\":\"High\",\"Z\":4}]" },
        { typeof(List<Made>), "[{\"A\":1}]" },
        { typeof(Holder), "{\"Pairs\":[{\"A\":1,\"B\":2},null],\"Cells\":[{\"X\":0,\"Y\":0,\"Kind\":0,\"Z\":0}],\"Grid\":[{\"A\":1,\"B\":1},{\"A\":2,\"B\":2},{\"A\":3,\"B\":3},{\"A\":4,\"B\":4}],\"Nested\":[[{\"A\":1,\"B\":2}],[],[{\"A\":3,\"B\":4},{\"A\":5,\"B\":6}]],\"After\":1}" },
        { typeof(Holder), "{\"Pairs\":[{\"A\":1,\"B\":2}],\"After\":1} [{\"A\":1}]" },
    };

    [Theory]
    [MemberData(nameof(Documents))]
    public void ReadInOneStep_AsTokenByToken(Type type, string json)
    {
        Assert.Equal(Outcome(type, new JsonReader(json)), Outcome(type, new JsonReader(new TrickleReader(json))));
    }

    [Fact]
    public void ASavedRecord_ReadsBackToItsOwnText()
    {
        var holder = new Holder
        {
            Pairs = { new Pair { A = -1, B = int.MaxValue }, null, new Pair() },
            Cells = new[] { new IntObjectWriteTests.Cell(), new IntObjectWriteTests.Cell { Kind = IntObjectWriteTests.Kind.High, Z = 0 } },
            Grid = new[,] { { new Pair { A = 1 }, new Pair { B = 2 } }, { new Pair(), new Pair { A = 3, B = 4 } } },
            Nested = { new List<Pair> { new Pair { A = 8 } }, new List<Pair>() },
        };
        string text = JsonMapper.ToJson(holder, false);

        Holder back = JsonMapper.ToObject<Holder>(text);

        Assert.Equal(text, JsonMapper.ToJson(back, false));
        Assert.Equal(IntObjectWriteTests.Kind.High, back.Cells[1].Kind);
        Assert.Equal(4, back.Grid[1, 1].B);
        Assert.Null(back.Pairs[1]);
    }

    [Fact]
    public void ANumberEnumeration_IsLeftToACallersImporter()
    {
        JsonMapper.RegisterImporter<int, IntObjectWriteTests.Kind>(number => number == 1 ? IntObjectWriteTests.Kind.High : IntObjectWriteTests.Kind.Zero);
        try
        {
            IntObjectWriteTests.Cell[] cells = JsonMapper.ToObject<IntObjectWriteTests.Cell[]>("[{\"X\":1,\"Y\":2,\"Kind\":1,\"Z\":4}]");
            Assert.Equal(IntObjectWriteTests.Kind.High, cells[0].Kind);
        }
        finally
        {
            JsonMapper.UnRegisterImporters();
        }
    }

    /// <summary>What a read gives: the record's text or the error, then every token left after it.</summary>
    private static string Outcome(Type type, JsonReader reader)
    {
        string result;
        try
        {
            object? value = JsonMapper.ToObject(type, reader);
            result = (value is null ? "null" : JsonMapper.ToJson(value, false)) + " then " + reader.Token;
        }
        catch (Exception error)
        {
            return error.GetType().Name + ": " + error.Message;
        }

        try
        {
            while (reader.Read())
            {
                result += " " + reader.Token + ":" + reader.Value;
            }
        }
        catch (JsonException error)
        {
            result += " " + error.Message;
        }

        return result;
    }

    /// <summary>Hands out its text one character per read, so that every typed match of the reader finds too little.</summary>
    private sealed class TrickleReader(string text) : TextReader
    {
        private int _position;

        public override int Peek() => _position < text.Length ? text[_position] : -1;

        public override int Read() => _position < text.Length ? text[_position++] : -1;

        public override int Read(char[] buffer, int index, int count) => Read(buffer.AsSpan(index, count));

        public override int Read(Span<char> buffer)
        {
            if (buffer.IsEmpty || _position >= text.Length)
            {
                return 0;
            }

            buffer[0] = text[_position++];
            return 1;
        }
    }
}
