namespace Quv.Data.Json;

/// <summary>Writes one typed value through the writer.</summary>
public delegate void ExporterFunc<in T>(T obj, JsonWriter writer);
