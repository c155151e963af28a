using System;
using System.Collections.Generic;

namespace Engine.Rendering;

/// <summary>
/// A shader and the values of its properties by name: colours and vectors (one store, so a colour
/// reads back as a vector), floats and ints (one store, ints kept as floats), and textures with
/// their scale and offset. A new material starts from the shader's defaults; properties the
/// shader does not declare may still be set and read. Reading a name that was never set and that
/// the shader lacks gives zero (null for textures).
/// <para>
/// The render state comes from the properties the blend presets write: "_SrcBlend" and
/// "_DstBlend" (blend factors by number) and "_ZWrite"; the render queue is the shader's unless set.
/// </para>
/// </summary>
public sealed class Material : EngineObject
{
    /// <summary>Texture scale and offset are kept as (scale x, scale y, offset x, offset y).</summary>
    private static readonly Vector4 IdentityST = new(1f, 1f, 0f, 0f);

    private readonly PropertyValues _values = new();
    private readonly Dictionary<string, Vector4> _textureST = new(StringComparer.Ordinal);
    private readonly List<string> _keywords = new();
    private Shader _shader;
    private int _renderQueue = -1;
    private MaterialDrawState _drawState;
    private int _drawStateVersion = -1;
    private Shader? _drawStateShader;

    /// <summary>
    /// Makes a material of <paramref name="shader"/>, named after it, with the shader's default values; null throws
    /// <see cref="ArgumentNullException"/>.
    /// </summary>
    public Material(Shader shader)
    {
        _shader = shader ?? throw new ArgumentNullException(nameof(shader));
        Name = shader.Name;
        ApplyDefaults(shader);
    }

    /// <summary>A copy of another material: shader, every value, keywords and queue.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        _shader = source._shader;
        Name = source.Name;
        CopyPropertiesFromMaterial(source);
    }

    /// <summary>Changing the shader keeps the values already set and adds the new shader's defaults for the rest.</summary>
    public Shader Shader
    {
        get => _shader;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _shader = value;
            ApplyDefaults(value, keepExisting: true);
        }
    }

    /// <summary>The main colour, "_Color".</summary>
    public Color Color
    {
        get => GetColor("_Color");
        set => SetColor("_Color", value);
    }

    /// <summary>The main texture, "_MainTex".</summary>
    public Texture? MainTexture
    {
        get => GetTexture("_MainTex");
        set => SetTexture("_MainTex", value);
    }

    /// <summary>The offset of "_MainTex" in UV units, added after the scale; (0, 0) by default.</summary>
    public Vector2 MainTextureOffset
    {
        get => GetTextureOffset("_MainTex");
        set => SetTextureOffset("_MainTex", value);
    }

    /// <summary>
    /// The tiling of "_MainTex": UVs are multiplied by it (2 repeats the texture twice); (1, 1) by default.
    /// </summary>
    public Vector2 MainTextureScale
    {
        get => GetTextureScale("_MainTex");
        set => SetTextureScale("_MainTex", value);
    }

    /// <summary>Draw order among materials; reads the shader's queue while set to -1.</summary>
    public int RenderQueue
    {
        get => _renderQueue < 0 ? _shader.RenderQueue : _renderQueue;
        set => _renderQueue = value < -1 ? -1 : value;
    }

    /// <summary>The enabled keywords, in the order they were enabled.</summary>
    public string[] ShaderKeywords
    {
        get => _keywords.ToArray();
        set
        {
            _keywords.Clear();
            foreach (string keyword in value ?? [])
            {
                EnableKeyword(keyword);
            }
        }
    }

    /// <summary>
    /// The source factor drawn with: "_SrcBlend" by number, else (or when the number names no factor) the shader's
    /// default.
    /// </summary>
    public BlendFactor SrcBlend => _values.Floats.TryGetValue("_SrcBlend", out float v) ? ToFactor(v, _shader.DefaultSrcBlend) : _shader.DefaultSrcBlend;

    /// <summary>
    /// The destination factor drawn with: "_DstBlend" by number, else (or when the number names no factor) the shader's
    /// default.
    /// </summary>
    public BlendFactor DstBlend => _values.Floats.TryGetValue("_DstBlend", out float v) ? ToFactor(v, _shader.DefaultDstBlend) : _shader.DefaultDstBlend;

    /// <summary>Whether drawing writes depth: "_ZWrite" of 0.5 or more, else the shader's default.</summary>
    public bool ZWrite => _values.Floats.TryGetValue("_ZWrite", out float v) ? v >= 0.5f : _shader.DefaultZWrite;

    /// <summary>Whether the shader declares the property, or a value of that name was set.</summary>
    public bool HasProperty(string name) =>
        _shader.FindPropertyIndex(name) >= 0 || _values.Vectors.ContainsKey(name) || _values.Floats.ContainsKey(name) || _values.Textures.ContainsKey(name);

    /// <summary>
    /// Stores a colour under <paramref name="name"/> (ordinal, case-sensitive), in the vector store; null throws
    /// <see cref="ArgumentNullException"/>.
    /// </summary>
    public void SetColor(string name, Color value) => _values.SetColor(name, value);

    /// <summary>The colour (or vector) stored under <paramref name="name"/>; transparent black when none is.</summary>
    public Color GetColor(string name) => _values.GetColor(name);

    /// <summary>Whether a colour or vector is stored under <paramref name="name"/> (the two share one store).</summary>
    public bool HasColor(string name) => _values.Vectors.ContainsKey(name);

    /// <summary>Stores a vector under <paramref name="name"/>, in the store colours share.</summary>
    public void SetVector(string name, Vector4 value) => _values.SetVector(name, value);

    /// <summary>The vector (or colour) stored under <paramref name="name"/>; zero when none is.</summary>
    public Vector4 GetVector(string name) => _values.GetVector(name);

    /// <summary>Whether a vector or colour is stored under <paramref name="name"/>.</summary>
    public bool HasVector(string name) => _values.Vectors.ContainsKey(name);

    /// <summary>Stores a float under <paramref name="name"/>, in the store ints share.</summary>
    public void SetFloat(string name, float value) => _values.SetFloat(name, value);

    /// <summary>The float (or int) stored under <paramref name="name"/>; 0 when none is.</summary>
    public float GetFloat(string name) => _values.GetFloat(name);

    /// <summary>Whether a float or int is stored under <paramref name="name"/>.</summary>
    public bool HasFloat(string name) => _values.Floats.ContainsKey(name);

    /// <summary>Stores an int under <paramref name="name"/>, kept as a float in the float store.</summary>
    public void SetInt(string name, int value) => _values.SetFloat(name, value);

    /// <summary>The float store read as an int (rounded half to even).</summary>
    public int GetInt(string name) => _values.GetInt(name);

    /// <summary>Whether a float or int is stored under <paramref name="name"/> (the same store).</summary>
    public bool HasInt(string name) => HasFloat(name);

    /// <summary>
    /// Stores a texture (shared, not copied) under <paramref name="name"/>; null is a value too (draws white). A new name
    /// starts with scale (1, 1) and offset (0, 0).
    /// </summary>
    public void SetTexture(string name, Texture? value)
    {
        _values.SetTexture(name, value);
        _textureST.TryAdd(name, IdentityST);
    }

    /// <summary>The texture stored under <paramref name="name"/>, or null.</summary>
    public Texture? GetTexture(string name) => _values.GetTexture(name);

    /// <summary>Whether a texture entry exists under <paramref name="name"/>, even a null one.</summary>
    public bool HasTexture(string name) => _values.Textures.ContainsKey(name);

    /// <summary>Names of the texture properties (set or declared), in no particular order.</summary>
    public IEnumerable<string> GetTexturePropertyNames() => _values.Textures.Keys;

    /// <summary>
    /// Sets the UV offset of the texture property <paramref name="name"/>, creating the entry (with no texture) if
    /// needed.
    /// </summary>
    public void SetTextureOffset(string name, Vector2 offset)
    {
        Vector4 st = TextureST(name);
        _textureST[name] = new Vector4(st.X, st.Y, offset.X, offset.Y);
        _values.Textures.TryAdd(name, null);
        _values.Touch();
    }

    /// <summary>The UV offset of the texture property <paramref name="name"/>; (0, 0) when never set.</summary>
    public Vector2 GetTextureOffset(string name)
    {
        Vector4 st = TextureST(name);
        return new Vector2(st.Z, st.W);
    }

    /// <summary>
    /// Sets the UV tiling of the texture property <paramref name="name"/>, creating the entry (with no texture) if
    /// needed.
    /// </summary>
    public void SetTextureScale(string name, Vector2 scale)
    {
        Vector4 st = TextureST(name);
        _textureST[name] = new Vector4(scale.X, scale.Y, st.Z, st.W);
        _values.Textures.TryAdd(name, null);
        _values.Touch();
    }

    /// <summary>The UV tiling of the texture property <paramref name="name"/>; (1, 1) when never set.</summary>
    public Vector2 GetTextureScale(string name)
    {
        Vector4 st = TextureST(name);
        return new Vector2(st.X, st.Y);
    }

    /// <summary>
    /// Turns a shader keyword on (kept in enabling order; enabling it twice changes nothing); null throws
    /// <see cref="ArgumentNullException"/>.
    /// </summary>
    public void EnableKeyword(string keyword)
    {
        ArgumentNullException.ThrowIfNull(keyword);
        if (!_keywords.Contains(keyword))
        {
            _keywords.Add(keyword);
        }
    }

    /// <summary>
    /// Turns a shader keyword off; an unknown keyword is ignored, null throws <see cref="ArgumentNullException"/>.
    /// </summary>
    public void DisableKeyword(string keyword)
    {
        ArgumentNullException.ThrowIfNull(keyword);
        _keywords.Remove(keyword);
    }

    /// <summary>Whether the keyword is on (ordinal, case-sensitive).</summary>
    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);

    /// <summary>
    /// Sets every colour, vector and float to the interpolation between <paramref name="start"/> and
    /// <paramref name="end"/> at <paramref name="t"/> (clamped to 0..1), for the names both have.
    /// Textures, keywords and the shader stay as they are.
    /// </summary>
    public void Lerp(Material start, Material end, float t)
    {
        ArgumentNullException.ThrowIfNull(start);
        ArgumentNullException.ThrowIfNull(end);
        t = Math.Clamp(t, 0f, 1f);
        foreach (KeyValuePair<string, Vector4> pair in start._values.Vectors)
        {
            if (end._values.Vectors.TryGetValue(pair.Key, out Vector4 other))
            {
                _values.Vectors[pair.Key] = Vector4.LerpUnclamped(pair.Value, other, t);
            }
        }

        foreach (KeyValuePair<string, float> pair in start._values.Floats)
        {
            if (end._values.Floats.TryGetValue(pair.Key, out float other))
            {
                _values.Floats[pair.Key] = pair.Value + ((other - pair.Value) * t);
            }
        }

        _values.Touch();
    }

    /// <summary>Replaces every value, keyword and the queue with those of <paramref name="source"/> (the shader stays).</summary>
    public void CopyPropertiesFromMaterial(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (ReferenceEquals(source, this))
        {
            // Copying onto itself would clear the lists it is about to read from.
            return;
        }

        _values.CopyFrom(source._values);
        _textureST.Clear();
        _keywords.Clear();
        foreach (KeyValuePair<string, Vector4> pair in source._textureST)
        {
            _textureST[pair.Key] = pair.Value;
        }

        _keywords.AddRange(source._keywords);
        _renderQueue = source._renderQueue;
    }

    /// <summary>Scale (x, y) and offset (z, w) of a texture property, for drawing.</summary>
    internal Vector4 TextureST(string name) => _textureST.TryGetValue(name, out Vector4 st) ? st : IdentityST;

    /// <summary>
    /// What drawing reads of the material each time (whether it has "_Color", its value, "_MainTex" and
    /// the blend factors), read again only after a value or the shader changed.
    /// </summary>
    internal ref readonly MaterialDrawState DrawState
    {
        get
        {
            if (_drawStateVersion != _values.Version || !ReferenceEquals(_drawStateShader, _shader))
            {
                _drawState = new MaterialDrawState(HasColor("_Color"), Color, MainTexture, SrcBlend, DstBlend);
                _drawStateVersion = _values.Version;
                _drawStateShader = _shader;
            }

            return ref _drawState;
        }
    }

    internal bool TryGetVector(string name, out Vector4 value) => _values.Vectors.TryGetValue(name, out value);

    internal bool TryGetTexture(string name, out Texture? value) => _values.Textures.TryGetValue(name, out value);

    private static BlendFactor ToFactor(float value, BlendFactor fallback)
    {
        int n = (int)MathF.Round(value);
        return Enum.IsDefined((BlendFactor)n) ? (BlendFactor)n : fallback;
    }

    private void ApplyDefaults(Shader shader, bool keepExisting = false)
    {
        _values.Touch();
        foreach (ShaderProperty property in shader.Properties)
        {
            switch (property.Type)
            {
                case ShaderPropertyType.Color:
                case ShaderPropertyType.Vector:
                    if (!keepExisting || !_values.Vectors.ContainsKey(property.Name))
                    {
                        _values.Vectors[property.Name] = new Vector4(property.X, property.Y, property.Z, property.W);
                    }

                    break;
                case ShaderPropertyType.Float:
                case ShaderPropertyType.Range:
                case ShaderPropertyType.Int:
                    if (!keepExisting || !_values.Floats.ContainsKey(property.Name))
                    {
                        _values.Floats[property.Name] = property.X;
                    }

                    break;
                case ShaderPropertyType.Texture:
                    if (!keepExisting || !_values.Textures.ContainsKey(property.Name))
                    {
                        _values.Textures[property.Name] = null;
                        _textureST[property.Name] = IdentityST;
                    }

                    break;
            }
        }
    }
}
