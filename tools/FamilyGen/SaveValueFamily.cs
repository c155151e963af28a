using System.Collections.Generic;

namespace Brimlo.Tools.FamilyGen;

/// <summary>
/// The persistent bool and numbers. What all of them share beyond their operators and <c>Equals</c>
/// overloads lives in their generic base; those members stay on each class, where a caller's overload
/// resolution and operator lookup find them.
/// </summary>
public static class SaveValueFamily
{
    private const string Folder = "src/Plugins/Framework/Data/Persistent/SaveValue/";

    public static IEnumerable<GeneratedFile> Files() => Template.Load("SaveValue.cs.template").Files(Folder, Kinds());

    /// <summary>
    /// Integer kinds wrap around and divide by the shared rule (a zero divisor gives 0); real kinds
    /// keep their type's own arithmetic. A partial kind has members of its own in a hand-written file.
    /// </summary>
    private static IEnumerable<Facts> Kinds()
    {
        yield return Kind("sBool", "bool", "cBool", "bool");
        yield return Kind("sInt", "int", "cInt", "32-bit integer").Flag("Number").Flag("Integer").Flag("Partial");
        yield return Kind("sLong", "long", "cLong", "64-bit integer").Flag("Number").Flag("Integer");
        yield return Kind("sFloat", "float", "cFloat", "32-bit float").Flag("Number").Flag("Real");
        yield return Kind("sDecimal", "decimal", "cDecimal", "decimal").Flag("Number").Flag("Real");
    }

    private static Facts Kind(string name, string plain, string masked, string noun)
        => new Facts().Text("Name", name).Text("Plain", plain).Text("Masked", masked).Text("Noun", noun);
}
