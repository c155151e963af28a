namespace Quv.Data.Json;

/// <summary>Turns one reader value into a member value.</summary>
public delegate object ImporterFunc(object input);
