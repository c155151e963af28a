using System;
using System.Collections.Generic;

namespace Engine.Rendering;

/// <summary>
/// A built-in shader: a name, a table of properties (name, kind, default) and default render state.
/// Shaders are never made by callers; <see cref="Find"/> looks them up by exact name among the
/// engine's built-ins: "Sprites/Default", "UI/Default", "UI/Default-Grey", "Unlit/Color",
/// "Unlit/Texture", "Unlit/Transparent", "Standard", and for particles "Particles/Default" (alpha
/// blended) and "Particles/Additive" (added onto what is behind, for glows and sparks).
/// </summary>
public sealed class Shader : EngineObject
{
    private static readonly Dictionary<string, Shader> BuiltIns = CreateBuiltIns();

    private readonly ShaderProperty[] _properties;
    private readonly Dictionary<string, int> _indexByName = new(StringComparer.Ordinal);

    private Shader(string name, ShaderProgram program, int renderQueue, BlendFactor src, BlendFactor dst, bool zWrite, ShaderProperty[] properties)
    {
        Name = name;
        Program = program;
        RenderQueue = renderQueue;
        DefaultSrcBlend = src;
        DefaultDstBlend = dst;
        DefaultZWrite = zWrite;
        _properties = properties;
        for (int i = 0; i < properties.Length; i++)
        {
            _indexByName[properties[i].Name] = i;
        }
    }

    /// <summary>The queue materials of this shader draw in unless they set their own (2000 opaque, 3000 transparent).</summary>
    public int RenderQueue { get; }

    /// <summary>Always true: every built-in has a program on every host.</summary>
    public bool IsSupported => true;

    /// <summary>The built-in GPU program the host draws this shader's materials with.</summary>
    public ShaderProgram Program { get; }

    /// <summary>The source blend factor materials use unless they set "_SrcBlend".</summary>
    public BlendFactor DefaultSrcBlend { get; }

    /// <summary>
    /// The destination blend factor materials use unless they set "_DstBlend"; <see cref="BlendFactor.Zero"/> for opaque
    /// shaders.
    /// </summary>
    public BlendFactor DefaultDstBlend { get; }

    /// <summary>Whether materials write depth unless they set "_ZWrite"; true for the opaque shaders.</summary>
    public bool DefaultZWrite { get; }

    /// <summary>Names of all built-in shaders.</summary>
    public static IEnumerable<string> BuiltInNames => BuiltIns.Keys;

    /// <summary>The built-in shader with exactly this name, or null.</summary>
    public static Shader? Find(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return BuiltIns.TryGetValue(name, out Shader? shader) ? shader : null;
    }

    /// <summary>The number of properties the shader declares.</summary>
    public int GetPropertyCount() => _properties.Length;

    /// <summary>
    /// The name of declared property <paramref name="index"/>; throws <see cref="ArgumentOutOfRangeException"/> outside
    /// 0..<see cref="GetPropertyCount"/> - 1.
    /// </summary>
    public string GetPropertyName(int index) => Property(index).Name;

    /// <summary>
    /// The kind of declared property <paramref name="index"/>; throws <see cref="ArgumentOutOfRangeException"/> outside
    /// 0..<see cref="GetPropertyCount"/> - 1.
    /// </summary>
    public ShaderPropertyType GetPropertyType(int index) => Property(index).Type;

    /// <summary>Index of a property by exact name, or -1.</summary>
    public int FindPropertyIndex(string name) => _indexByName.TryGetValue(name, out int index) ? index : -1;

    internal ShaderProperty Property(int index)
    {
        if ((uint)index >= (uint)_properties.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(index), "Shader '" + Name + "' has " + _properties.Length + " properties.");
        }

        return _properties[index];
    }

    internal IReadOnlyList<ShaderProperty> Properties => _properties;

    private static Dictionary<string, Shader> CreateBuiltIns()
    {
        ShaderProperty mainTex = ShaderProperty.Texture("_MainTex");
        ShaderProperty color = ShaderProperty.Color("_Color", 1f, 1f, 1f, 1f);
        ShaderProperty[] blend =
        [
            ShaderProperty.Float("_SrcBlend", (float)BlendFactor.SrcAlpha),
            ShaderProperty.Float("_DstBlend", (float)BlendFactor.OneMinusSrcAlpha),
            ShaderProperty.Float("_ZWrite", 0f),
        ];
        ShaderProperty[] ui =
        [
            mainTex,
            color,
            ShaderProperty.Float("_StencilComp", 8f),
            ShaderProperty.Float("_Stencil", 0f),
            ShaderProperty.Float("_StencilOp", 0f),
            ShaderProperty.Float("_StencilWriteMask", 255f),
            ShaderProperty.Float("_StencilReadMask", 255f),
            ShaderProperty.Float("_ColorMask", 15f),
            ShaderProperty.Float("_UseUIAlphaClip", 0f),
            .. blend,
        ];
        var shaders = new List<Shader>
        {
            new("Sprites/Default", ShaderProgram.Textured, 3000, BlendFactor.SrcAlpha, BlendFactor.OneMinusSrcAlpha, false,
                [mainTex, color, ShaderProperty.Color("_RendererColor", 1f, 1f, 1f, 1f), ShaderProperty.Float("PixelSnap", 0f), .. blend]),
            new("UI/Default", ShaderProgram.Textured, 3000, BlendFactor.SrcAlpha, BlendFactor.OneMinusSrcAlpha, false, ui),
            new("UI/Default-Grey", ShaderProgram.TexturedGrey, 3000, BlendFactor.SrcAlpha, BlendFactor.OneMinusSrcAlpha, false, ui),
            new("Unlit/Color", ShaderProgram.Color, 2000, BlendFactor.One, BlendFactor.Zero, true,
                [color, ShaderProperty.Float("_SrcBlend", 1f), ShaderProperty.Float("_DstBlend", 0f), ShaderProperty.Float("_ZWrite", 1f)]),
            new("Unlit/Texture", ShaderProgram.Textured, 2000, BlendFactor.One, BlendFactor.Zero, true,
                [mainTex, ShaderProperty.Float("_SrcBlend", 1f), ShaderProperty.Float("_DstBlend", 0f), ShaderProperty.Float("_ZWrite", 1f)]),
            new("Unlit/Transparent", ShaderProgram.Textured, 3000, BlendFactor.SrcAlpha, BlendFactor.OneMinusSrcAlpha, false, [mainTex, .. blend]),
            new("Particles/Default", ShaderProgram.Textured, 3000, BlendFactor.SrcAlpha, BlendFactor.OneMinusSrcAlpha, false, [mainTex, color, .. blend]),
            new("Particles/Additive", ShaderProgram.Textured, 3000, BlendFactor.SrcAlpha, BlendFactor.One, false,
                [mainTex, color, ShaderProperty.Float("_SrcBlend", (float)BlendFactor.SrcAlpha), ShaderProperty.Float("_DstBlend", (float)BlendFactor.One), ShaderProperty.Float("_ZWrite", 0f)]),
            new("Standard", ShaderProgram.Lit, 2000, BlendFactor.One, BlendFactor.Zero, true,
            [
                color,
                mainTex,
                ShaderProperty.Range("_Cutoff", 0.5f),
                ShaderProperty.Range("_Glossiness", 0.5f),
                ShaderProperty.Range("_Metallic", 0f),
                ShaderProperty.Color("_EmissionColor", 0f, 0f, 0f, 1f),
                ShaderProperty.Texture("_EmissionMap"),
                ShaderProperty.Texture("_BumpMap"),
                ShaderProperty.Float("_Mode", 0f),
                ShaderProperty.Float("_SrcBlend", 1f),
                ShaderProperty.Float("_DstBlend", 0f),
                ShaderProperty.Float("_ZWrite", 1f),
            ]),
        };
        var byName = new Dictionary<string, Shader>(StringComparer.Ordinal);
        foreach (Shader shader in shaders)
        {
            byName[shader.Name] = shader;
        }

        return byName;
    }
}
