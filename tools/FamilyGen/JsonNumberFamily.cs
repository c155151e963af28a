using System.Collections.Generic;

namespace Brimlo.Tools.FamilyGen;

/// <summary>
/// The four number tokens of the JSON tree. They stay separate sealed classes under the value token,
/// as callers test for them by type; what differs is the plain type and, for the reals, equality
/// within a tolerance.
/// </summary>
public static class JsonNumberFamily
{
    private const string Folder = "src/Plugins/Framework/Data/Json/Value/";

    public static IEnumerable<GeneratedFile> Files() => Template.Load("JsonNumber.cs.template").Files(Folder, Tokens());

    private static IEnumerable<Facts> Tokens()
    {
        yield return Token("JInt", "int");
        yield return Token("JLong", "long");
        yield return Token("JFloat", "float").Flag("Real");
        yield return Token("JDouble", "double").Flag("Real");
    }

    private static Facts Token(string name, string plain) => new Facts().Text("Name", name).Text("Plain", plain);
}
