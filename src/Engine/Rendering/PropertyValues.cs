using System;
using System.Collections.Generic;

namespace Engine.Rendering;

/// <summary>
/// The named values behind a material and a property block, so both read and convert them the same
/// way: colours and vectors share one store (a colour reads back as a vector), ints are kept in the
/// float store and read back rounded half to even, and textures have their own. A name that was
/// never set reads as zero (null for textures).
/// </summary>
/// <remarks>
/// <see cref="Version"/> changes with every write, so a reader can keep what it derived from the
/// values; code that writes the dictionaries directly calls <see cref="Touch"/>.
/// </remarks>
internal sealed class PropertyValues
{
    public readonly Dictionary<string, Vector4> Vectors = new(StringComparer.Ordinal);
    public readonly Dictionary<string, float> Floats = new(StringComparer.Ordinal);
    public readonly Dictionary<string, Texture?> Textures = new(StringComparer.Ordinal);

    public bool IsEmpty => Vectors.Count == 0 && Floats.Count == 0 && Textures.Count == 0;

    public int Version { get; private set; }

    /// <summary>Counts a write made to the dictionaries directly.</summary>
    public void Touch() => Version++;

    public void Clear()
    {
        Version++;
        Vectors.Clear();
        Floats.Clear();
        Textures.Clear();
    }

    /// <summary>Replaces every value with those of <paramref name="source"/>; copying from itself empties it.</summary>
    public void CopyFrom(PropertyValues source)
    {
        Clear();
        foreach (KeyValuePair<string, Vector4> pair in source.Vectors)
        {
            Vectors[pair.Key] = pair.Value;
        }

        foreach (KeyValuePair<string, float> pair in source.Floats)
        {
            Floats[pair.Key] = pair.Value;
        }

        foreach (KeyValuePair<string, Texture?> pair in source.Textures)
        {
            Textures[pair.Key] = pair.Value;
        }
    }

    public void SetColor(string name, Color value)
    {
        Vectors[Check(name)] = new Vector4(value.R, value.G, value.B, value.A);
        Version++;
    }

    public Color GetColor(string name)
    {
        Vector4 v = GetVector(name);
        return new Color(v.X, v.Y, v.Z, v.W);
    }

    public void SetVector(string name, Vector4 value)
    {
        Vectors[Check(name)] = value;
        Version++;
    }

    public Vector4 GetVector(string name) => Vectors.TryGetValue(Check(name), out Vector4 v) ? v : default;

    public void SetFloat(string name, float value)
    {
        Floats[Check(name)] = value;
        Version++;
    }

    public float GetFloat(string name) => Floats.TryGetValue(Check(name), out float v) ? v : 0f;

    public int GetInt(string name) => (int)MathF.Round(GetFloat(name), MidpointRounding.ToEven);

    public void SetTexture(string name, Texture? value)
    {
        Textures[Check(name)] = value;
        Version++;
    }

    public Texture? GetTexture(string name) => Textures.TryGetValue(Check(name), out Texture? t) ? t : null;

    private static string Check(string name) => name ?? throw new ArgumentNullException(nameof(name));
}
