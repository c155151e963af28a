namespace Quv.Data.Persistent;

/// <summary>The backend kinds of <see cref="SaveData"/>; 2 is unused.</summary>
public enum SaveType
{
    Prefs = 0,
    Json = 1,
    Serialization = 3,
}
