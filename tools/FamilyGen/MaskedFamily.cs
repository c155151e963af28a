using System.Collections.Generic;
using System.Globalization;
using System.Linq;

namespace Brimlo.Tools.FamilyGen;

/// <summary>
/// The masked values: one row per kind, holding only what sets it apart. Everything the kinds share is
/// in the templates, so a fix to their behaviour is made there once.
/// </summary>
public static class MaskedFamily
{
    private const string Folder = "src/Plugins/Framework/Security/AntiCheat/";

    // The hash of a composite mixes its components by position: the first as it is, the others shifted.
    private static readonly string[] HashShifts = { string.Empty, " << 2", " >> 2", " >> 1" };

    public static IEnumerable<GeneratedFile> Files() =>
        Template.Load("MaskedScalar.cs.template").Files(Folder, Scalars())
            .Concat(Template.Load("MaskedComposite.cs.template").Files(Folder, Composites()))
            .Concat(Template.Load("MaskedUnion.cs.template").Files(Folder, Unions()));

    /// <summary>
    /// Word kinds store the plain value masked at its own width; the one bool kind stores one of two
    /// markers; real kinds mask the bit pattern through a union and compare within a tolerance.
    /// <c>Entry</c> names the serialization reader of the plain type.
    /// </summary>
    private static IEnumerable<Facts> Scalars()
    {
        yield return new Facts().Text("Name", "cBool").Text("Plain", "bool").Text("Entry", "Boolean").Flag("Bool");
        yield return Word("cByte", "byte", "Byte", "An 8-bit unsigned integer", increment: false);
        yield return Word("cChar", "char", "Char", "A character", increment: false);
        yield return Word("cShort", "short", "Int16", "A 16-bit signed integer", increment: true);
        yield return Word("cInt", "int", "Int32", "A 32-bit signed integer", increment: true);
        yield return Word("cLong", "long", "Int64", "A 64-bit signed integer", increment: true);
        yield return Real("cFloat", "float", "Single", "A 32-bit float", "bit pattern is", "FloatIntBytesUnion", "f", "double", "1e-6", "1e-6", "i");
        yield return Real("cDouble", "double", "Double", "A 64-bit float", "bit pattern is", "DoubleIntBytesUnion", "d", "double", "1e-8", "1e-8", "i");
        yield return Real("cDecimal", "decimal", "Decimal", "A decimal", "two 64-bit halves are each", "DecimalIntBytesUnion", "d", "decimal", "0.000001m", "0.000001", "a", "b")
            .Flag("ZeroReadsZero");
    }

    private static Facts Word(string name, string plain, string entry, string noun, bool increment)
    {
        var facts = new Facts().Text("Name", name).Text("Plain", plain).Text("Entry", entry).Text("Noun", noun).Flag("Word").Flag("Increment", increment);

        // A character formats only as itself, so it offers no format and provider overload.
        return plain == "char" ? facts : facts.Flag("Formattable");
    }

    private static Facts Real(string name, string plain, string entry, string noun, string storage, string union, string view, string toleranceType, string tolerance, string toleranceText, params string[] words)
        => new Facts()
            .Text("Name", name).Text("Plain", plain).Text("Entry", entry).Text("Noun", noun).Text("Storage", storage)
            .Text("Union", union).Text("View", view).Text("ToleranceType", toleranceType).Text("Tolerance", tolerance).Text("ToleranceText", toleranceText)
            .List("Words", words.Select(word => new Facts().Text("word", word)).ToList())
            .Flag("Real").Flag("Increment").Flag("Formattable");

    /// <summary>A composite names its components in the order they are masked, serialised and printed.</summary>
    private static IEnumerable<Facts> Composites()
    {
        yield return Composite("cVector2", "Vector2", "A 2-component vector", "F2", string.Empty, "x", "y");
        yield return Composite("cVector3", "Vector3", "A 3-component vector", "F2", string.Empty, "x", "y", "z");
        yield return Composite("cVector4", "Vector4", "A 4-component vector", "F2", string.Empty, "x", "y", "z", "w");
        yield return Composite("cQuaternion", "Quaternion", "A quaternion", "F5", string.Empty, "x", "y", "z", "w");

        // A colour's channels compare exactly: a tint that differs in the last bit is another tint.
        yield return Composite("cColor", "Color", "An RGBA colour", "F3", "RGBA", "r", "g", "b", "a").Flag("Exact");
    }

    private static Facts Composite(string name, string plain, string noun, string format, string textPrefix, params string[] components)
        => new Facts()
            .Text("Name", name).Text("Plain", plain).Text("Noun", noun).Text("Format", format).Text("TextPrefix", textPrefix)
            .List("Components", components.Select((c, i) => new Facts()
                .Text("c", c)
                .Text("C", c.ToUpperInvariant())
                .Text("hash", i == 0 ? "_" + c + ".Value.GetHashCode()" : "(_" + c + ".Value.GetHashCode()" + HashShifts[i] + ")")).ToList());

    /// <summary>The storage words of the real kinds: each view of the same bits, then the bytes one by one.</summary>
    private static IEnumerable<Facts> Unions()
    {
        yield return Union("FloatIntBytesUnion", "One 32-bit word seen as a float, an integer and its bytes.", 4, ("float", "f", 0), ("int", "i", 0));
        yield return Union("DoubleIntBytesUnion", "One 64-bit word seen as a double, an integer and its bytes.", 8, ("double", "d", 0), ("long", "i", 0));
        yield return Union("DecimalIntBytesUnion", "The 128 bits of a decimal seen as the decimal, as two 64-bit halves and as bytes.", 16, ("decimal", "d", 0), ("long", "a", 0), ("long", "b", 8));
    }

    private static Facts Union(string name, string summary, int bytes, params (string Type, string Name, int Offset)[] views)
        => new Facts()
            .Text("Name", name).Text("Summary", summary)
            .List("Views", views.Select(v => new Facts().Text("type", v.Type).Text("name", v.Name).Text("offset", v.Offset.ToString(CultureInfo.InvariantCulture))).ToList())
            .List("Bytes", Enumerable.Range(1, bytes).Select(n => new Facts().Text("number", n.ToString(CultureInfo.InvariantCulture))).ToList());
}
