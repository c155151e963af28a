namespace Quv.Data.Json;

/// <summary>Writes one value of a registered type through the writer.</summary>
public delegate void ExporterFunc(object obj, JsonWriter writer);
