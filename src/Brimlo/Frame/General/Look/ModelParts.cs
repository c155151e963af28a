using Engine;
using Engine.Rendering;

namespace Quv.Frame;

/// <summary>
/// Building blocks of the template's 3D models: lit solid parts made of the engine's primitive meshes,
/// placed in their parent's space. A model is built once, as a template, and its copies share the meshes
/// and materials.
/// </summary>
internal static class ModelParts
{
    /// <summary>A lit material of one colour, slightly glossy.</summary>
    public static Material Lit(Color color, float gloss = 0.35f)
    {
        var material = new Material(Shader.Find("Standard")!) { Name = "Lit", Color = color };
        material.SetFloat("_Glossiness", gloss);
        return material;
    }

    /// <summary>A new child of <paramref name="parent"/> drawing <paramref name="mesh"/>.</summary>
    public static SceneObject Part(string name, Transform parent, Mesh mesh, Material material, Vector3 position, Vector3? scale = null, Vector3? euler = null)
    {
        SceneObject part = Empty(name, parent, position);
        part.Transform.LocalScale = scale ?? Vector3.One;
        if (euler is { } angles)
        {
            part.Transform.LocalEulerAngles = angles;
        }

        part.AddComponent<MeshFilter>().SharedMesh = mesh;
        part.AddComponent<MeshRenderer>().SharedMaterial = material;
        return part;
    }

    /// <summary>A new empty child of <paramref name="parent"/> at <paramref name="position"/>.</summary>
    public static SceneObject Empty(string name, Transform parent, Vector3 position)
    {
        var part = new SceneObject(name);
        part.Transform.SetParent(parent, false);
        part.Transform.LocalPosition = position;
        return part;
    }
}
