using System;

namespace Quv.Data.Json;

/// <summary>
/// Text forms of the engine's small value types inside JSON: one string of invariant components
/// joined by ",", floats with up to 7 significant digits.
/// </summary>
internal static class EngineValueFormats
{
    public static void RegisterExporters(Action<Type, ExporterFunc> register)
    {
    }

    public static void RegisterImporters(Action<Type, ImporterFunc> register)
    {
    }
}
