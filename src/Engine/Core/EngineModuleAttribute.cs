using System;

namespace Engine;

/// <summary>
/// Declares a module's start type (an <see cref="IEngineModule"/> with a parameterless constructor).
/// Put it on the assembly, in the module's own start file, e.g.
/// <c>[assembly: EngineModule(typeof(AudioModule), Order = 400)]</c>: the engine finds it there, so no
/// list elsewhere names the module and a new module cannot be left out of resets or loading.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = true)]
public sealed class EngineModuleAttribute : Attribute
{
    /// <summary>
    /// Declares <paramref name="moduleType"/> as a module start type; null throws <see cref="ArgumentNullException"/>.
    /// </summary>
    public EngineModuleAttribute(Type moduleType)
    {
        ModuleType = moduleType ?? throw new ArgumentNullException(nameof(moduleType));
    }

    /// <summary>The module's start type.</summary>
    public Type ModuleType { get; }

    /// <summary>
    /// Where the module starts (and so where its reset runs) among the others: ascending, then by the
    /// start type's full name. The engine's modules use 100..900 in layer order; plugins default to 1000.
    /// </summary>
    public int Order { get; set; } = 1000;
}
