using System.Collections.Generic;
using System.Linq;
using System.Reflection;

namespace Engine.Tests.Core;

/// <summary>The hook look-up's list of attributed static methods, read from metadata, against a scan of every type by reflection.</summary>
public sealed class AttributedMethodsTests
{
    [Fact]
    public void MetadataList_HoldsExactlyTheAttributedStaticMethodsReflectionFinds()
    {
        IReadOnlyList<Assembly> assemblies = EngineAssemblies.All();
        Assert.Contains(typeof(EngineObject).Assembly, assemblies);
        foreach (Assembly assembly in assemblies.Append(typeof(AttributedMethodsTests).Assembly))
        {
            var expected = new List<MethodInfo>();
            foreach (System.Type type in EngineAssemblies.TypesOf(assembly))
            {
                expected.AddRange(type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                    .Where(method => method.CustomAttributes.Any()));
            }

            IReadOnlyList<MethodInfo> actual = EngineAssemblies.AttributedStaticMethods(assembly);
            Assert.Equal(expected.Select(Key).OrderBy(k => k).ToArray(), actual.Select(Key).OrderBy(k => k).ToArray());
        }
    }

    [Fact]
    public void DeclaredHooks_AreAmongTheListedMethods()
    {
        MethodInfo hook = typeof(AttributedMethodsTests).GetMethod(nameof(Hook), BindingFlags.Static | BindingFlags.NonPublic)!;
        Assert.Contains(hook, EngineAssemblies.AttributedStaticMethods(typeof(AttributedMethodsTests).Assembly));
        MethodInfo plain = typeof(AttributedMethodsTests).GetMethod(nameof(Plain), BindingFlags.Static | BindingFlags.NonPublic)!;
        Assert.DoesNotContain(plain, EngineAssemblies.AttributedStaticMethods(typeof(AttributedMethodsTests).Assembly));
    }

    [System.ComponentModel.Description("marked")]
    private static void Hook()
    {
    }

    private static void Plain()
    {
    }

    private static string Key(MethodInfo method) => method.DeclaringType!.FullName + "::" + method.Name + "#" + method.MetadataToken;
}
