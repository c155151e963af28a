using System;
using System.Collections.Generic;
using Engine.Rendering;
using Engine.UI;

namespace Engine;

/// <summary>
/// The properties clips can animate, by owner class and property name: there is no reflection over
/// members, so a clip reaches exactly what is registered here. A property is a float
/// (<c>"Alpha"</c>) or a vector whose channels are named by letters (<c>"LocalPosition.x"</c>); a curve
/// names one channel. Registrations on a class serve its subclasses too (a curve on an
/// <c>Image</c>'s <c>"Color.r"</c> finds the one of <c>Graphic</c>).
/// </summary>
/// <remarks>
/// Built in:
/// <list type="bullet">
/// <item><c>Transform</c>: <c>LocalPosition</c>, <c>LocalEulerAngles</c>, <c>LocalScale</c> (xyz) and
/// <c>LocalRotation</c> (xyzw, normalised when written).</item>
/// <item><c>RectTransform</c>: <c>AnchoredPosition</c>, <c>SizeDelta</c>, <c>AnchorMin</c>, <c>AnchorMax</c>, <c>Pivot</c> (xy).</item>
/// <item><c>SceneObject</c>: <c>IsActive</c> (active above 0.5). <c>Behaviour</c> and <c>Renderer</c>: <c>Enabled</c> (above 0.5).</item>
/// <item><c>SpriteRenderer</c>, <c>Graphic</c>: <c>Color</c> (rgba). <c>CanvasGroup</c>: <c>Alpha</c>.</item>
/// <item><c>Renderer</c>: <c>Material.&lt;property&gt;</c> for a float and <c>Material.&lt;property&gt;.r</c> (or .x ...) for a
/// colour or vector channel, written into the renderer's property block so the shared material is untouched.</item>
/// </list>
/// Modules and games add their own (fields of their scripts) with <see cref="Register{T}(string, Func{T, float}, Action{T, float})"/>.
/// </remarks>
public static class AnimationBindings
{
    private const string MaterialPrefix = "Material.";
    private static readonly Dictionary<(Type, string), AnimationBinding> Bindings = new();
    private static readonly Dictionary<string, AnimationBinding> MaterialBindings = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Type?> TypesByName = new(StringComparer.Ordinal);

    static AnimationBindings()
    {
        RegisterBuiltIns();
    }

    /// <summary>Registers a float property of <typeparamref name="T"/> (replacing an earlier one of that name).</summary>
    public static void Register<T>(string property, Func<T, float> get, Action<T, float> set)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(get);
        ArgumentNullException.ThrowIfNull(set);
        Add(typeof(T), property, string.Empty, target => new Vector4(get((T)target), 0f, 0f, 0f), (target, value) => set((T)target, value.X));
    }

    /// <summary>
    /// Registers a vector property of <typeparamref name="T"/> with one channel per letter of
    /// <paramref name="channels"/> (1 to 4 letters, "xyz" or "rgba" say); curves name
    /// <c>property + "." + letter</c>. Unused channels of the vector are ignored.
    /// </summary>
    public static void Register<T>(string property, string channels, Func<T, Vector4> get, Action<T, Vector4> set)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(channels);
        ArgumentNullException.ThrowIfNull(get);
        ArgumentNullException.ThrowIfNull(set);
        if (channels.Length is < 1 or > 4)
        {
            throw new ArgumentException("A vector property has 1 to 4 channel letters.", nameof(channels));
        }

        Add(typeof(T), property, channels, target => get((T)target), (target, value) => set((T)target, value));
    }

    /// <summary>True when a curve on <paramref name="type"/> named <paramref name="propertyName"/> (channel included) can bind.</summary>
    public static bool Contains(Type type, string propertyName)
    {
        ArgumentNullException.ThrowIfNull(type);
        ArgumentNullException.ThrowIfNull(propertyName);
        return TryResolve(type, propertyName, out _, out _);
    }

    /// <summary>Finds the binding and channel a curve names, walking up <paramref name="type"/>'s base classes.</summary>
    internal static bool TryResolve(Type type, string propertyName, out AnimationBinding binding, out int channel)
    {
        int dot = propertyName.LastIndexOf('.');
        for (Type? t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            if (Bindings.TryGetValue((t, propertyName), out AnimationBinding? found) && found.Channels.Length == 0)
            {
                binding = found;
                channel = 0;
                return true;
            }

            if (dot > 0 && Bindings.TryGetValue((t, propertyName[..dot]), out found) && found.Channels.Length > 0)
            {
                channel = found.ChannelOf(propertyName.AsSpan(dot + 1));
                if (channel >= 0)
                {
                    binding = found;
                    return true;
                }
            }
        }

        if (typeof(Renderer).IsAssignableFrom(type) && propertyName.StartsWith(MaterialPrefix, StringComparison.Ordinal)
            && TryMaterial(propertyName, out binding, out channel))
        {
            return true;
        }

        binding = null!;
        channel = -1;
        return false;
    }

    /// <summary>
    /// The class a clip file names: a component class (or <c>SceneObject</c>) by plain or full name,
    /// looked up among the engine's assemblies. Nothing is created from it; it only picks the component a
    /// curve reads. Null for an unknown name or another kind of class.
    /// </summary>
    internal static Type? FindOwnerType(string name)
    {
        if (TypesByName.Count == 0)
        {
            foreach (System.Reflection.Assembly assembly in EngineAssemblies.All())
            {
                foreach (Type candidate in EngineAssemblies.TypesOf(assembly))
                {
                    if (candidate != typeof(SceneObject) && !typeof(Component).IsAssignableFrom(candidate))
                    {
                        continue;
                    }

                    TypesByName[candidate.FullName ?? candidate.Name] = candidate;

                    // A plain name two classes share resolves to nothing rather than to a guess.
                    TypesByName[candidate.Name] = TypesByName.TryGetValue(candidate.Name, out Type? other) && other != candidate ? null : candidate;
                }
            }
        }

        return TypesByName.TryGetValue(name, out Type? type) ? type : null;
    }

    private static void Add(Type owner, string property, string channels, Func<object, Vector4> get, Action<object, Vector4> set)
    {
        ArgumentException.ThrowIfNullOrEmpty(property);
        if (property.Contains('.', StringComparison.Ordinal) && channels.Length > 0)
        {
            throw new ArgumentException("A vector property's name has no '.' of its own: the channel follows it.", nameof(property));
        }

        Bindings[(owner, property)] = new AnimationBinding(owner, property, channels, get, set);
    }

    private static bool TryMaterial(string propertyName, out AnimationBinding binding, out int channel)
    {
        string rest = propertyName[MaterialPrefix.Length..];
        int dot = rest.LastIndexOf('.');
        bool vector = dot > 0 && dot == rest.Length - 2 && "rgbaxyzw".Contains(rest[^1], StringComparison.Ordinal);
        string shaderProperty = vector ? rest[..dot] : rest;
        channel = vector ? "rgbaxyzw".IndexOf(rest[^1], StringComparison.Ordinal) % 4 : 0;
        if (shaderProperty.Length == 0)
        {
            binding = null!;
            channel = -1;
            return false;
        }

        string key = (vector ? "v:" : "f:") + shaderProperty;
        if (!MaterialBindings.TryGetValue(key, out AnimationBinding? found))
        {
            found = vector
                ? new AnimationBinding(typeof(Renderer), MaterialPrefix + shaderProperty, "rgba", target => ReadMaterialVector((Renderer)target, shaderProperty), (target, value) => ((Renderer)target).LivePropertyBlock.SetVector(shaderProperty, value))
                : new AnimationBinding(typeof(Renderer), MaterialPrefix + shaderProperty, string.Empty, target => new Vector4(ReadMaterialFloat((Renderer)target, shaderProperty), 0f, 0f, 0f), (target, value) => ((Renderer)target).LivePropertyBlock.SetFloat(shaderProperty, value.X));
            MaterialBindings[key] = found;
        }

        binding = found;
        return true;
    }

    private static Vector4 ReadMaterialVector(Renderer renderer, string name)
    {
        MaterialPropertyBlock? block = renderer.RendererBlock;
        if (block is not null && block.HasVector(name))
        {
            return block.GetVector(name);
        }

        return renderer.SharedMaterial?.GetVector(name) ?? default;
    }

    private static float ReadMaterialFloat(Renderer renderer, string name)
    {
        MaterialPropertyBlock? block = renderer.RendererBlock;
        if (block is not null && block.HasFloat(name))
        {
            return block.GetFloat(name);
        }

        return renderer.SharedMaterial?.GetFloat(name) ?? 0f;
    }

    private static void RegisterBuiltIns()
    {
        Register<Transform>("LocalPosition", "xyz", t => t.LocalPosition, (t, v) => t.LocalPosition = new Vector3(v.X, v.Y, v.Z));
        Register<Transform>("LocalEulerAngles", "xyz", t => t.LocalEulerAngles, (t, v) => t.LocalEulerAngles = new Vector3(v.X, v.Y, v.Z));
        Register<Transform>("LocalScale", "xyz", t => t.LocalScale, (t, v) => t.LocalScale = new Vector3(v.X, v.Y, v.Z));
        Register<Transform>(
            "LocalRotation",
            "xyzw",
            t => new Vector4(t.LocalRotation.X, t.LocalRotation.Y, t.LocalRotation.Z, t.LocalRotation.W),
            (t, v) => t.LocalRotation = Quaternion.Normalize(new Quaternion(v.X, v.Y, v.Z, v.W)));
        Register<RectTransform>("AnchoredPosition", "xy", t => t.AnchoredPosition, (t, v) => t.AnchoredPosition = new Vector2(v.X, v.Y));
        Register<RectTransform>("SizeDelta", "xy", t => t.SizeDelta, (t, v) => t.SizeDelta = new Vector2(v.X, v.Y));
        Register<RectTransform>("AnchorMin", "xy", t => t.AnchorMin, (t, v) => t.AnchorMin = new Vector2(v.X, v.Y));
        Register<RectTransform>("AnchorMax", "xy", t => t.AnchorMax, (t, v) => t.AnchorMax = new Vector2(v.X, v.Y));
        Register<RectTransform>("Pivot", "xy", t => t.Pivot, (t, v) => t.Pivot = new Vector2(v.X, v.Y));
        Register<SceneObject>("IsActive", o => o.ActiveSelf ? 1f : 0f, (o, v) => o.SetActive(v > 0.5f));
        Register<Behaviour>("Enabled", b => b.Enabled ? 1f : 0f, (b, v) => b.Enabled = v > 0.5f);
        Register<Renderer>("Enabled", r => r.Enabled ? 1f : 0f, (r, v) => r.Enabled = v > 0.5f);
        Register<SpriteRenderer>("Color", "rgba", r => ToVector(r.Color), (r, v) => r.Color = ToColor(v));
        Register<Graphic>("Color", "rgba", g => ToVector(g.Color), (g, v) => g.Color = ToColor(v));
        Register<CanvasGroup>("Alpha", g => g.Alpha, (g, v) => g.Alpha = v);
    }

    private static Vector4 ToVector(Color c) => new(c.R, c.G, c.B, c.A);

    private static Color ToColor(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
