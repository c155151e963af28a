namespace Engine.Rendering;

/// <summary>
/// Named overrides a renderer applies on top of its materials when drawing, without changing or
/// copying them. A renderer keeps one block for all its slots and one per slot; when both are set
/// a value in the slot's block wins over the renderer-wide one, which wins over the material.
/// Texture scale and offset go in as the vector "&lt;texture&gt;_ST" (scale x, scale y, offset x, offset y).
/// </summary>
public sealed class MaterialPropertyBlock
{
    private readonly PropertyValues _values = new();

    public bool IsEmpty => _values.IsEmpty;

    public void Clear() => _values.Clear();

    public void SetColor(string name, Color value) => _values.SetColor(name, value);

    public Color GetColor(string name) => _values.GetColor(name);

    public bool HasColor(string name) => _values.Vectors.ContainsKey(name);

    public void SetVector(string name, Vector4 value) => _values.SetVector(name, value);

    public Vector4 GetVector(string name) => _values.GetVector(name);

    public bool HasVector(string name) => _values.Vectors.ContainsKey(name);

    public void SetFloat(string name, float value) => _values.SetFloat(name, value);

    public float GetFloat(string name) => _values.GetFloat(name);

    public bool HasFloat(string name) => _values.Floats.ContainsKey(name);

    public void SetInt(string name, int value) => _values.SetFloat(name, value);

    public int GetInt(string name) => _values.GetInt(name);

    public bool HasInt(string name) => HasFloat(name);

    public void SetTexture(string name, Texture? value) => _values.SetTexture(name, value);

    public Texture? GetTexture(string name) => _values.GetTexture(name);

    public bool HasTexture(string name) => _values.Textures.ContainsKey(name);

    internal bool TryGetVector(string name, out Vector4 value) => _values.Vectors.TryGetValue(name, out value);

    internal bool TryGetFloat(string name, out float value) => _values.Floats.TryGetValue(name, out value);

    internal bool TryGetTexture(string name, out Texture? value) => _values.Textures.TryGetValue(name, out value);

    /// <summary>Replaces this block's contents with a copy of <paramref name="source"/>'s.</summary>
    internal void CopyFrom(MaterialPropertyBlock source)
    {
        if (!ReferenceEquals(source, this))
        {
            _values.CopyFrom(source._values);
        }
    }
}
