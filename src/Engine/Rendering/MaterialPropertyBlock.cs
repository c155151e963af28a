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

    /// <summary>True when the block holds no value at all; an empty block changes nothing when drawing.</summary>
    public bool IsEmpty => _values.IsEmpty;

    /// <summary>Removes every value; the block can be reused.</summary>
    public void Clear() => _values.Clear();

    /// <summary>
    /// Overrides a colour (vector store) by <paramref name="name"/>; null throws <see cref="System.ArgumentNullException"/>.
    /// </summary>
    public void SetColor(string name, Color value) => _values.SetColor(name, value);

    /// <summary>
    /// The colour (or vector) in the block under <paramref name="name"/>; transparent black when none is (the material's
    /// value is not looked at).
    /// </summary>
    public Color GetColor(string name) => _values.GetColor(name);

    /// <summary>Whether the block overrides a colour or vector under <paramref name="name"/>.</summary>
    public bool HasColor(string name) => _values.Vectors.ContainsKey(name);

    /// <summary>
    /// Overrides a vector (the store colours share); use "&lt;texture&gt;_ST" for a texture's scale and offset.
    /// </summary>
    public void SetVector(string name, Vector4 value) => _values.SetVector(name, value);

    /// <summary>The vector (or colour) in the block under <paramref name="name"/>; zero when none is.</summary>
    public Vector4 GetVector(string name) => _values.GetVector(name);

    /// <summary>Whether the block overrides a vector or colour under <paramref name="name"/>.</summary>
    public bool HasVector(string name) => _values.Vectors.ContainsKey(name);

    /// <summary>Overrides a float by <paramref name="name"/> (the store ints share).</summary>
    public void SetFloat(string name, float value) => _values.SetFloat(name, value);

    /// <summary>The float (or int) in the block under <paramref name="name"/>; 0 when none is.</summary>
    public float GetFloat(string name) => _values.GetFloat(name);

    /// <summary>Whether the block overrides a float or int under <paramref name="name"/>.</summary>
    public bool HasFloat(string name) => _values.Floats.ContainsKey(name);

    /// <summary>Overrides an int, kept as a float in the float store.</summary>
    public void SetInt(string name, int value) => _values.SetFloat(name, value);

    /// <summary>The float store read as an int (rounded half to even); 0 when none is.</summary>
    public int GetInt(string name) => _values.GetInt(name);

    /// <summary>Whether the block overrides a float or int under <paramref name="name"/> (the same store).</summary>
    public bool HasInt(string name) => HasFloat(name);

    /// <summary>Overrides a texture (shared, not copied); null is an override too and draws white.</summary>
    public void SetTexture(string name, Texture? value) => _values.SetTexture(name, value);

    /// <summary>The texture in the block under <paramref name="name"/>, or null.</summary>
    public Texture? GetTexture(string name) => _values.GetTexture(name);

    /// <summary>Whether the block overrides a texture under <paramref name="name"/>, even with null.</summary>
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
