using System.Collections.Generic;

namespace Engine.Rendering;

/// <summary>
/// Draws a <see cref="Rendering.TerrainData"/> height field as a lit mesh (the "Standard" shader
/// unless <see cref="MaterialTemplate"/> says otherwise) from the object's placement: the grid's
/// corner (0, 0) sits at the object's position and it spreads along its x and z axes. A terrain
/// collider of the physics module over the same data makes it solid; navigation builds read the
/// same triangles.
/// </summary>
public sealed class Terrain : Renderer
{
    private static readonly List<Terrain> Actives = new();
    private static Material? s_defaultMaterial;

    /// <summary>Terrains are added with <c>AddComponent</c>; a new one draws with <see cref="DefaultMaterial"/>.</summary>
    public Terrain()
    {
        SharedMaterial = DefaultMaterial;
    }

    /// <summary>The first active terrain, or null.</summary>
    public static Terrain? ActiveTerrain => Actives.Count > 0 ? Actives[0] : null;

    /// <summary>The active terrains in the order they became active.</summary>
    public static Terrain[] ActiveTerrains => Actives.ToArray();

    /// <summary>A lit, grass-green material used until another is set.</summary>
    public static Material DefaultMaterial => s_defaultMaterial ??= new Material(Shader.Find("Standard")!) { Name = "Default Terrain", Color = new Color(0.42f, 0.58f, 0.3f, 1f) };

    /// <summary>The height field drawn (shared, not copied); null draws nothing.</summary>
    public TerrainData? TerrainData { get; set; }

    /// <summary>The material the terrain draws with: the renderer's first shared material.</summary>
    public Material? MaterialTemplate
    {
        get => SharedMaterial;
        set => SharedMaterial = value;
    }

    /// <summary>The height field's box in the object's own space; the empty box without data.</summary>
    public override Bounds LocalBounds => TerrainData?.Bounds ?? default;

    /// <summary>The surface height under <paramref name="worldPosition"/>, in world units above the terrain's position (0 without data).</summary>
    public float SampleHeight(Vector3 worldPosition)
    {
        TerrainData? data = TerrainData;
        if (data is null)
        {
            return 0f;
        }

        Vector3 local = Transform.InverseTransformPoint(worldPosition);
        Vector3 size = data.Size;
        float h = data.GetInterpolatedHeight(size.X > 0f ? local.X / size.X : 0f, size.Z > 0f ? local.Z / size.Z : 0f);
        return Transform.TransformPoint(new Vector3(local.X, h, local.Z)).Y - Transform.Position.Y;
    }

    /// <summary>The world position of the grid's (0, 0) corner.</summary>
    public Vector3 GetPosition() => Transform.Position;

    internal static void ResetActives()
    {
        Actives.Clear();
    }

    internal override void Draw(RenderContext context)
    {
        TerrainData? data = TerrainData;
        if (data is not null)
        {
            Mesh mesh = data.RenderMesh;
            MeshDrawing.Draw(this, context, mesh, mesh.RawVertices, mesh.RawNormals);
        }
    }

    private protected override void EngineActivated()
    {
        base.EngineActivated();
        if (!Actives.Contains(this))
        {
            Actives.Add(this);
        }
    }

    private protected override void EngineDeactivated()
    {
        base.EngineDeactivated();
        Actives.Remove(this);
    }
}
