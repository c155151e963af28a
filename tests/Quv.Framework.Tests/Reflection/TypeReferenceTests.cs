/*
 * Checks how a TypeReference turns an assembly name and a type name into a Type, and when it does
 * so again. A reference resolves on reading and keeps the outcome, success or failure, until one
 * of its names or its base type changes. The nested Phase and ReadyPhase serve as a base and a
 * derived type to look up, and the messages in Logged show whether a read was silent or gave a
 * warning.
 */
using System;
using Engine;
using Engine.Hosting;
using Quv.Reflection;

namespace Quv.Framework.Tests.Reflection;

public sealed class TypeReferenceTests : EngineTestBase
{
    private static readonly string ThisAssembly = typeof(TypeReferenceTests).Assembly.FullName!;

    public class Phase
    {
    }

    public class ReadyPhase : Phase
    {
    }

    [Fact]
    public void FullNames_ResolveToTheType_AndRepeatedReadsUseTheCache()
    {
        // FullName of a nested type joins outer and inner names with a plus sign, and lookup by
        // name depends on that form.
        var reference = new TypeReference(ThisAssembly, typeof(ReadyPhase).FullName);
        Assert.Same(typeof(TypeReferenceTests).Assembly, reference.Assembly);
        Assert.Equal(typeof(ReadyPhase), reference.Type);
        Assert.Equal(typeof(ReadyPhase), reference.Type);
        // The implicit conversion to Type gives the same answer as reading the Type property.
        Type? converted = reference;
        Assert.Equal(typeof(ReadyPhase), converted);
        Assert.Empty(Logged);
    }

    [Fact]
    public void ChangingANameResolvesAgainAtTheNextRead()
    {
        var reference = new TypeReference(ThisAssembly, typeof(ReadyPhase).FullName);
        Assert.Equal(typeof(ReadyPhase), reference.Type);
        reference.TypeName = typeof(Phase).FullName;
        Assert.Equal(typeof(Phase), reference.Type);
        // Changing the assembly name must drop the type found before; otherwise the old Type would
        // still be returned although its assembly can no longer be found.
        reference.AssemblyName = "Nowhere, Version=1.0.0.0";
        Assert.Null(reference.Type);
        Assert.Null(reference.Assembly);
    }

    [Fact]
    public void AConvertedTypeResolvesBack()
    {
        TypeReference reference = typeof(ReadyPhase);
        Assert.Equal(typeof(ReadyPhase).FullName, reference.TypeName);
        Assert.Equal(typeof(ReadyPhase), reference.Type);
    }

    [Fact]
    public void EmptyNames_ReadAsNoneSilently()
    {
        Assert.Null(new TypeReference().Type);
        // The conversion operator is called with a null reference and has to return null itself
        // instead of reading a property.
        Assert.Null(((Type?)(TypeReference?)null));
        Assert.Empty(Logged);
    }

    [Theory]
    [InlineData("Nowhere, Version=1.0.0.0", "Some.Type")] // no such assembly
    [InlineData(null, "Quv.Framework.Tests.Reflection.TypeReferenceTests+Nothing")] // no such type (assembly filled below)
    [InlineData("System.Private.CoreLib", "System.Diagnostics.Process")] // not a project assembly (name filled below)
    public void NamesThatDoNotResolve_ReadAsNone_WithOneWarningPerChangeOfNames(string? assembly, string type)
    {
        // Attribute arguments must be constants, so names known only at run time are filled in
        // here.
        assembly ??= ThisAssembly;
        if (assembly == "System.Private.CoreLib")
        {
            // Both names are replaced by the real ones of string. The type does exist, so the read
            // fails because of the assembly it lives in, not because of a misspelt name.
            assembly = typeof(string).Assembly.FullName!;
            type = typeof(string).FullName!;
        }

        var reference = new TypeReference(assembly, type);
        Assert.Null(reference.Type);
        // The second read must reuse the failed outcome; resolving again would log a second
        // warning and break the count of 1.
        Assert.Null(reference.Type);
        Assert.Equal(1, CountLogged(LogKind.Warning));
    }

    [Fact]
    public void OnlyTypesOfTheExpectedBaseResolve()
    {
        // The named type exists but does not derive from Phase, so it reads as null, and the
        // warning must name the expected base.
        var reference = new TypeReference(ThisAssembly, typeof(TypeReferenceTests).FullName, typeof(Phase));
        Assert.Null(reference.Type);
        Assert.Contains(Logged, message => message.Kind == LogKind.Warning && message.Text.Contains(typeof(Phase).FullName!, StringComparison.Ordinal));

        reference.TypeName = typeof(ReadyPhase).FullName;
        Assert.Equal(typeof(ReadyPhase), reference.Type);
        // Both names stay the same here, so the null shows that a change of BaseType alone also
        // discards the kept result.
        reference.BaseType = typeof(string);
        Assert.Null(reference.Type);
    }

    [Fact]
    public void TypeCaches_FindLoadedAssembliesByFullName()
    {
        Assert.Same(typeof(EngineObject).Assembly, TypeCaches.GetAssemblyByName(typeof(EngineObject).Assembly.FullName));
        // Only the full name with version and the other parts matches; a short name finds nothing,
        // and null gives null rather than an exception.
        Assert.Null(TypeCaches.GetAssemblyByName("Engine"));
        Assert.Null(TypeCaches.GetAssemblyByName(null));
        Assert.Contains(typeof(TypeReference).Assembly, TypeCaches.Assemblies);
    }
}
