namespace Quv.Data.Json;

/// <summary>Turns one typed reader value into a typed member value.</summary>
public delegate TValue ImporterFunc<in TJson, out TValue>(TJson input);
