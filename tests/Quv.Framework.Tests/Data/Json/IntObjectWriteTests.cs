/*
 * Compares two routes to the same JSON by giving each record both to a writer over a StringBuilder
 * and to one that owns its buffer, then requiring equal text, equal errors and equal separators.
 * The record types cover number edges, nulls and the containers an object can sit in. Cell and
 * Kind also serve the reading tests, whose JSON texts name their members, so a renamed member
 * affects those too.
 */
using System;
using System.Collections.Generic;
using System.Text;
using Quv.Data.Json;

namespace Quv.Framework.Tests.Data.Json;

/// <summary>
/// Objects whose members are all integers are written in one step into the mapper's own buffer;
/// the text and the writer's state afterwards must be those of the token-by-token writer, which a
/// writer over a caller's buffer always uses.
/// </summary>
public class IntObjectWriteTests
{
    public enum Kind
    {
        Low = -3,
        Zero = 0,
        High = 9,
    }

    public class Cell
    {
        public int X = -1;
        /// <summary>
        /// The smallest integer has no positive counterpart, so a digit writer that simply negates
        /// would fail on it.
        /// </summary>
        public int Y = int.MinValue;
        public Kind Kind = Kind.Low;
        public int Z = int.MaxValue;
    }

    public class Pair
    {
        public int A;
        public int B;
    }

    public class Holder
    {
        public Pair First = new Pair { A = 1, B = -10 };
        /// <summary>
        /// The null between two objects must come out as null with its commas intact.
        /// </summary>
        public List<Pair?> Pairs = new List<Pair?> { new Pair(), null, new Pair { A = 100000, B = 7 } };
        public Cell[,] Grid = { { new Cell(), new Cell { X = 3 } }, { new Cell { Kind = Kind.High }, new Cell { Y = 0 } } };
        public Pair[] Row = { new Pair { A = 5 }, new Pair { B = 12345678 } };
        public Dictionary<string, Pair> ByName = new Dictionary<string, Pair> { ["one"] = new Pair { A = 1 }, ["two"] = new Pair { B = 2 } };
        public int After = 42;
    }

    /// <summary>
    /// Each inner array is the argument list of one test run; the empty array covers a record with
    /// no element to write.
    /// </summary>
    public static IEnumerable<object[]> Records() => new[]
    {
        new object[] { new Pair { A = -1, B = 0 } },
        new object[] { new Cell() },
        new object[] { new Holder() },
        new object[] { new List<Pair> { new Pair(), new Pair { A = 9 } } },
        new object[] { new Pair[0] },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void OneStepObjects_WriteTheTextOfTheTokenWriter(object record)
    {
        var tokens = new StringBuilder();
        JsonMapper.ToJson(record, new JsonWriter(tokens));

        Assert.Equal(tokens.ToString(), JsonMapper.ToJson(record, false));

        var own = new JsonWriter();
        // Passing in a writer that owns its buffer must give the same text as the overload above
        // that returns a string.
        JsonMapper.ToJson(record, own);
        Assert.Equal(tokens.ToString(), own.ToString());
    }

    [Fact]
    public void AnObjectWrittenInOneStep_CompletesTheRootAsTheTokenWriterDoes()
    {
        var own = new JsonWriter();
        JsonMapper.ToJson(new Pair(), own);
        var tokens = new JsonWriter(new StringBuilder());
        JsonMapper.ToJson(new Pair(), tokens);

        // A finished root value accepts no second one. If the one-step route failed to mark the
        // root as complete, this write would succeed or fail with another message.
        JsonException ownError = Assert.Throws<JsonException>(() => own.Write(1));
        JsonException tokenError = Assert.Throws<JsonException>(() => tokens.Write(1));
        Assert.Equal(tokenError.Message, ownError.Message);
    }

    [Fact]
    public void InsideAnArrayAndAfterAName_TheSeparatorsAreTheTokenWritersOwn()
    {
        // Runs one fixed call sequence on either writer. The text comes through a delegate because
        // one writer's output is read from the caller's buffer and the other's from the writer.
        string Write(JsonWriter writer, Func<JsonWriter, string> text)
        {
            writer.WriteObjectStart();
            writer.WritePropertyName("list");
            writer.WriteArrayStart();
            // The first pair needs no comma, the second does, and the 3 after it checks that an
            // object written in one step leaves the array expecting a separator.
            JsonMapper.ToJson(new Pair { A = 1 }, writer);
            JsonMapper.ToJson(new Pair { B = 2 }, writer);
            writer.Write(3);
            writer.WriteArrayEnd();
            writer.WritePropertyName("one");
            JsonMapper.ToJson(new Pair(), writer);
            writer.WritePropertyName("two");
            writer.Write(true);
            writer.WriteObjectEnd();
            return text(writer);
        }

        var buffer = new StringBuilder();
        string tokens = Write(new JsonWriter(buffer), _ => buffer.ToString());
        string own = Write(new JsonWriter(), writer => writer.ToString());
        // The literal text guards against both writers making the same mistake, which comparing
        // them alone would miss.
        Assert.Equal("{\"list\":[{\"A\":1,\"B\":0},{\"A\":0,\"B\":2},3],\"one\":{\"A\":0,\"B\":0},\"two\":true}", tokens);
        Assert.Equal(tokens, own);
    }
}
