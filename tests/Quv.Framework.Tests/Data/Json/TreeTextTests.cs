/*
 * Compares two ways from a token tree to text: ToString on the tree, and Write on a fresh
 * JsonWriter. TokenByToken supplies the second as the reference, so most expectations are
 * computed, not spelled out. Message does the same for refusals by comparing the text of the
 * exceptions.
 */
using System;
using Quv.Data.Json;

namespace Quv.Framework.Tests.Data.Json;

/// <summary>
/// A tree's compact text is written in one pass; it must be the text the writer produces token by
/// token, to the character, and keep the writer's refusals.
/// </summary>
public class TreeTextTests
{
    [Fact]
    public void One_pass_text_equals_the_writers_text_for_every_kind_of_token()
    {
        var shared = new JString("shared");
        var inner = new JArray { 1, -2147483648, 9223372036854775807L, -0f, 0f, 1e-5f, 123.456f, 1e20f, 2.5, -0d, 1e300, true, false, null, "" };
        inner.Add(new JNone("gone"));
        inner.Add(new JObject());
        inner.Add(new JArray());
        var root = new JObject
        {
            ["plain"] = "text",
            ["esc\"aped\\name\t"] = "quote \" back \\ tab \t nl \n cr \r ff \f bs \b bell \a del \u007f é 漢 😀 /",
            ["nested"] = new JObject { ["list"] = inner, ["deep"] = new JObject { ["x"] = new JArray { new JArray { new JArray() } } } },
            ["nullText"] = new JString(null),
            ["a"] = shared,
        };
        // The same token instance now sits under two names, so its text can't depend on one stored
        // name alone.
        root["b"] = shared;
        root["renamed"] = new JInt(7);
        // The token's own Name now differs from its key in the dictionary, and both paths must
        // settle on the same one.
        root.Dict["renamed"].Name = "other";

        Assert.Equal(TokenByToken(root), root.ToString());
        Assert.Equal(TokenByToken(inner), inner.ToString());
    }

    [Fact]
    public void Too_deep_and_not_finite_fail_with_the_writers_messages()
    {
        // The loop adds MaxNestingDepth + 1 arrays below the outermost, giving MaxNestingDepth + 2
        // levels, which both paths refuse. The first child is one level shallower, and both write
        // it.
        JArray deep = new();
        JArray cursor = deep;
        for (int i = 0; i < JsonReader.MaxNestingDepth + 1; i++)
        {
            var next = new JArray();
            cursor.Add(next);
            cursor = next;
        }

        Assert.Equal(Message(() => TokenByToken(deep)), Message(() => deep.ToString()));
        var limit = (JArray)deep[0];
        Assert.Equal(TokenByToken(limit), limit.ToString());

        foreach (JToken bad in new JToken[] { new JFloat(float.NaN), new JDouble(double.PositiveInfinity) })
        {
            var array = new JArray { bad };
            Assert.Equal(Message(() => TokenByToken(array)), Message(() => array.ToString()));
        }
    }

    [Fact]
    public void A_token_of_a_callers_own_class_is_written_through_the_writer()
    {
        // OwnToken overrides only Write, so ToString has to call it to get this text.
        var root = new JObject { ["n"] = 1, ["own"] = new OwnToken() };
        Assert.Equal("{\"n\":1,\"own\":\"own text\"}", root.ToString());
    }

    private static string TokenByToken(JToken token)
    {
        var writer = new JsonWriter();
        token.Write(writer);
        return writer.ToString();
    }

    /// <summary>
    /// ThrowsAny also accepts types derived from JsonException, so the paths are held to the same
    /// message, not the same exact type.
    /// </summary>
    private static string Message(Action action) => Assert.ThrowsAny<JsonException>(action).Message;

    private sealed class OwnToken : JToken
    {
        public OwnToken()
            : base(JType.String)
        {
        }

        public override void Write(JsonWriter writer) => writer.Write("own text");
    }
}
