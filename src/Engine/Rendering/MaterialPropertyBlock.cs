using System;
using System.Collections.Generic;

namespace Engine.Rendering;

/// <summary>
/// Named overrides a renderer applies on top of its materials when drawing, without changing or
/// copying them. A renderer keeps one block for all its slots and one per slot; when both are set
/// a value in the slot's block wins over the renderer-wide one, which wins over the material.
/// Texture scale and offset go in as the vector "&lt;texture&gt;_ST" (scale x, scale y, offset x, offset y).
/// </summary>
public sealed class MaterialPropertyBlock
{
    private readonly Dictionary<string, Vector4> _vectors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture?> _textures = new(StringComparer.Ordinal);

    public bool IsEmpty => _vectors.Count == 0 && _floats.Count == 0 && _textures.Count == 0;

    public void Clear()
    {
        _vectors.Clear();
        _floats.Clear();
        _textures.Clear();
    }

    public void SetColor(string name, Color value) => _vectors[Check(name)] = new Vector4(value.R, value.G, value.B, value.A);

    public Color GetColor(string name)
    {
        Vector4 v = GetVector(name);
        return new Color(v.X, v.Y, v.Z, v.W);
    }

    public bool HasColor(string name) => _vectors.ContainsKey(name);

    public void SetVector(string name, Vector4 value) => _vectors[Check(name)] = value;

    public Vector4 GetVector(string name) => _vectors.TryGetValue(Check(name), out Vector4 v) ? v : default;

    public bool HasVector(string name) => _vectors.ContainsKey(name);

    public void SetFloat(string name, float value) => _floats[Check(name)] = value;

    public float GetFloat(string name) => _floats.TryGetValue(Check(name), out float v) ? v : 0f;

    public bool HasFloat(string name) => _floats.ContainsKey(name);

    public void SetInt(string name, int value) => SetFloat(name, value);

    public int GetInt(string name) => (int)MathF.Round(GetFloat(name), MidpointRounding.ToEven);

    public bool HasInt(string name) => HasFloat(name);

    public void SetTexture(string name, Texture? value) => _textures[Check(name)] = value;

    public Texture? GetTexture(string name) => _textures.TryGetValue(Check(name), out Texture? t) ? t : null;

    public bool HasTexture(string name) => _textures.ContainsKey(name);

    internal bool TryGetVector(string name, out Vector4 value) => _vectors.TryGetValue(name, out value);

    internal bool TryGetFloat(string name, out float value) => _floats.TryGetValue(name, out value);

    internal bool TryGetTexture(string name, out Texture? value) => _textures.TryGetValue(name, out value);

    /// <summary>Replaces this block's contents with a copy of <paramref name="source"/>'s.</summary>
    internal void CopyFrom(MaterialPropertyBlock source)
    {
        if (ReferenceEquals(source, this))
        {
            return;
        }

        Clear();
        foreach (KeyValuePair<string, Vector4> pair in source._vectors)
        {
            _vectors[pair.Key] = pair.Value;
        }

        foreach (KeyValuePair<string, float> pair in source._floats)
        {
            _floats[pair.Key] = pair.Value;
        }

        foreach (KeyValuePair<string, Texture?> pair in source._textures)
        {
            _textures[pair.Key] = pair.Value;
        }
    }

    private static string Check(string name) => name ?? throw new ArgumentNullException(nameof(name));
}
