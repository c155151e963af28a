using System;

namespace Engine.Rendering;

/// <summary>
/// What a renderer needs while one camera draws: the camera's matrices and viewport, the lights,
/// and the draw list. Renderers hand it world-space triangles with a material slot; it resolves the
/// material and property blocks, lights and fogs the vertices, projects them to target pixels and
/// appends them, so batching happens in one place. Its scratch buffers only grow.
/// </summary>
internal sealed class RenderContext
{
    private DrawVertex[] _vertices = new DrawVertex[256];
    private int[] _indices = new int[384];
    private int[] _kept = new int[384];
    private Vector4[] _clip = new Vector4[256];
    private Vector3[] _positions = new Vector3[256];
    private Vector3[] _normals = new Vector3[256];
    private Vector2[] _uvs = new Vector2[256];
    private Color[] _colors = new Color[256];

    public DrawList List { get; private set; } = null!;

    public Camera Camera { get; private set; } = null!;

    public Matrix4x4 ViewProjection { get; private set; }

    public Matrix4x4 View { get; private set; }

    public Vector3 CameraPosition { get; private set; }

    /// <summary>The camera's forward axis in world space.</summary>
    public Vector3 CameraForward { get; private set; }

    public Rect Viewport { get; private set; }

    public void Begin(DrawList list, Camera camera)
    {
        List = list;
        Camera = camera;
        View = camera.WorldToCameraMatrix;
        ViewProjection = camera.ProjectionMatrix * View;
        CameraPosition = camera.Transform.Position;
        CameraForward = camera.Transform.Forward;
        Viewport = camera.PixelRect;
    }

    /// <summary>View depth of a world point (distance along the camera's forward axis).</summary>
    public float Depth(Vector3 world) => -View.MultiplyPoint3x4(world).Z;

    /// <summary>Scratch arrays of at least <paramref name="count"/> entries for a renderer to fill.</summary>
    public void Scratch(int count, out Vector3[] positions, out Vector3[] normals, out Vector2[] uvs, out Color[] colors)
    {
        if (_positions.Length < count)
        {
            int size = Math.Max(count, _positions.Length * 2);
            _positions = new Vector3[size];
            _normals = new Vector3[size];
            _uvs = new Vector2[size];
            _colors = new Color[size];
        }

        positions = _positions;
        normals = _normals;
        uvs = _uvs;
        colors = _colors;
    }

    /// <summary>Index scratch of at least <paramref name="count"/> entries.</summary>
    public int[] IndexScratch(int count)
    {
        if (_indices.Length < count)
        {
            _indices = new int[Math.Max(count, _indices.Length * 2)];
        }

        return _indices;
    }

    /// <summary>
    /// Appends world-space triangles drawn with material slot <paramref name="slot"/> of the renderer.
    /// <paramref name="texture"/> replaces the material's main texture when set (sprites);
    /// <paramref name="tint"/> multiplies the material colour. Normals are used only by lit shaders;
    /// vertex colours may be left out (null). Triangles crossing the near plane are cut there, so
    /// nothing behind the camera folds into view.
    /// </summary>
    public void Emit(
        Renderer renderer,
        int slot,
        Material material,
        Texture? texture,
        Color tint,
        int vertexCount,
        Vector3[] positions,
        Vector3[]? normals,
        Vector2[] uvs,
        Color[]? colors,
        ReadOnlySpan<int> indices)
    {
        if (vertexCount == 0 || indices.Length == 0)
        {
            return;
        }

        MaterialPropertyBlock? slotBlock = renderer.SlotBlock(slot);
        MaterialPropertyBlock? block = renderer.RendererBlock;
        Texture? mainTexture = texture ?? ResolveTexture(material, slotBlock, block, "_MainTex");
        Vector4 st = InBlocks(slotBlock, block, "_MainTex_ST")
            ? ResolveVector(material, slotBlock, block, "_MainTex_ST")
            : material.TextureST("_MainTex");
        Color color = tint;
        if (InBlocks(slotBlock, block, "_Color") || material.TryGetVector("_Color", out _))
        {
            Vector4 c = ResolveVector(material, slotBlock, block, "_Color");
            color = new Color(tint.R * c.X, tint.G * c.Y, tint.B * c.Z, tint.A * c.W);
        }

        Shader shader = material.Shader;
        bool lit = shader.Program == ShaderProgram.Lit;
        bool premultiply = material.IsKeywordEnabled("_ALPHAPREMULTIPLY_ON");
        var state = new DrawCommand
        {
            Material = material,
            Texture = shader.Program == ShaderProgram.Color ? null : mainTexture,
            Program = shader.Program,
            SrcBlend = material.SrcBlend,
            DstBlend = material.DstBlend,
            DepthTest = true,
            DepthWrite = material.ZWrite,
            AlphaCutoff = material.IsKeywordEnabled("_ALPHATEST_ON") ? material.GetFloat("_Cutoff") : 0f,
        };
        if (lit && RenderSettings.Fog)
        {
            Color fog = RenderSettings.FogColor;
            state.FogR = fog.R;
            state.FogG = fog.G;
            state.FogB = fog.B;
        }

        EnsureVertices(vertexCount);
        if (_clip.Length < vertexCount)
        {
            _clip = new Vector4[Math.Max(vertexCount, _clip.Length * 2)];
        }

        Matrix4x4 vp = ViewProjection;
        int layer = renderer.SceneObject.Layer;
        for (int i = 0; i < vertexCount; i++)
        {
            Vector3 p = positions[i];
            Vector4 clip = vp * new Vector4(p.X, p.Y, p.Z, 1f);
            _clip[i] = clip;
            Color c = colors is null ? color : color * colors[i];
            if (lit)
            {
                Vector3 n = normals is null ? -CameraForward : normals[i];
                c = Illuminate(p, n, layer, c);
            }

            if (premultiply)
            {
                c = new Color(c.R * c.A, c.G * c.A, c.B * c.A, c.A);
            }

            Vector2 uv = uvs[i];
            ref DrawVertex v = ref _vertices[i];
            v.U = (uv.X * st.X) + st.Z;
            v.V = (uv.Y * st.Y) + st.W;
            v.R = Texture2D.FloatToByte(c.R);
            v.G = Texture2D.FloatToByte(c.G);
            v.B = Texture2D.FloatToByte(c.B);
            v.A = Texture2D.FloatToByte(c.A);
            v.Fog = lit ? RenderSettings.FogFactor(Depth(p)) : 0f;
            if (InFrontOfNear(clip))
            {
                Project(clip, ref v);
            }
        }

        // Clipping may add up to two vertices and one triangle per clipped triangle.
        int maxIndices = indices.Length * 2;
        if (_kept.Length < maxIndices)
        {
            _kept = new int[Math.Max(maxIndices, _kept.Length * 2)];
        }

        int[] kept = _kept;
        int keptCount = 0;
        int total = vertexCount;
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            int a = indices[i];
            int b = indices[i + 1];
            int c = indices[i + 2];
            bool inA = InFrontOfNear(_clip[a]);
            bool inB = InFrontOfNear(_clip[b]);
            bool inC = InFrontOfNear(_clip[c]);
            if (inA && inB && inC)
            {
                kept[keptCount++] = a;
                kept[keptCount++] = b;
                kept[keptCount++] = c;
            }
            else if (inA || inB || inC)
            {
                ClipTriangle(a, b, c, ref total, kept, ref keptCount);
            }
        }

        List.AddTriangles(state, _vertices.AsSpan(0, total), kept.AsSpan(0, keptCount));
    }

    /// <summary>Inside the near plane in clip space (z >= -w), which also keeps w positive for the divide.</summary>
    private static bool InFrontOfNear(Vector4 clip) => clip.Z + clip.W >= 0f && clip.W > 0f;

    private void Project(Vector4 clip, ref DrawVertex v)
    {
        Rect viewport = Viewport;
        float inv = 1f / clip.W;
        v.X = viewport.X + (((clip.X * inv) + 1f) * 0.5f * viewport.Width);
        v.Y = viewport.Y + (((clip.Y * inv) + 1f) * 0.5f * viewport.Height);
        v.Z = clip.Z * inv;
    }

    /// <summary>
    /// Cuts a triangle that crosses the near plane: the part in front becomes one or two triangles
    /// with new vertices on the plane, their attributes interpolated along the cut edges.
    /// </summary>
    private void ClipTriangle(int a, int b, int c, ref int total, int[] kept, ref int keptCount)
    {
        Span<int> corners = stackalloc int[3] { a, b, c };
        Span<int> polygon = stackalloc int[4];
        int count = 0;
        for (int i = 0; i < 3; i++)
        {
            int from = corners[i];
            int to = corners[(i + 1) % 3];
            Vector4 p = _clip[from];
            Vector4 q = _clip[to];
            float dp = p.Z + p.W;
            float dq = q.Z + q.W;
            bool inP = InFrontOfNear(p);
            bool inQ = InFrontOfNear(q);
            if (inP)
            {
                polygon[count++] = from;
            }

            if (inP != inQ && count < 4)
            {
                float t = dp / (dp - dq);
                EnsureVertices(total + 1);
                if (_clip.Length < total + 1)
                {
                    Array.Resize(ref _clip, Math.Max(total + 1, _clip.Length * 2));
                }

                Vector4 cut = Vector4.LerpUnclamped(p, q, t);
                // Nudge onto the kept side so the divide never sees w = 0.
                cut.W = MathF.Max(cut.W, 1e-6f);
                _clip[total] = cut;
                ref DrawVertex v = ref _vertices[total];
                DrawVertex vp = _vertices[from];
                DrawVertex vq = _vertices[to];
                v.U = vp.U + ((vq.U - vp.U) * t);
                v.V = vp.V + ((vq.V - vp.V) * t);
                v.R = (byte)MathF.Round(vp.R + ((vq.R - vp.R) * t));
                v.G = (byte)MathF.Round(vp.G + ((vq.G - vp.G) * t));
                v.B = (byte)MathF.Round(vp.B + ((vq.B - vp.B) * t));
                v.A = (byte)MathF.Round(vp.A + ((vq.A - vp.A) * t));
                v.Fog = vp.Fog + ((vq.Fog - vp.Fog) * t);
                Project(cut, ref v);
                polygon[count++] = total;
                total++;
            }
        }

        for (int i = 1; i + 1 < count; i++)
        {
            kept[keptCount++] = polygon[0];
            kept[keptCount++] = polygon[i];
            kept[keptCount++] = polygon[i + 1];
        }
    }

    private void EnsureVertices(int count)
    {
        if (_vertices.Length < count)
        {
            Array.Resize(ref _vertices, Math.Max(count, _vertices.Length * 2));
        }
    }

    private static Texture? ResolveTexture(Material material, MaterialPropertyBlock? slotBlock, MaterialPropertyBlock? block, string name)
    {
        if (slotBlock is not null && slotBlock.TryGetTexture(name, out Texture? fromSlot))
        {
            return fromSlot;
        }

        if (block is not null && block.TryGetTexture(name, out Texture? fromBlock))
        {
            return fromBlock;
        }

        return material.TryGetTexture(name, out Texture? own) ? own : null;
    }

    private static bool InBlocks(MaterialPropertyBlock? slotBlock, MaterialPropertyBlock? block, string name) =>
        (slotBlock is not null && slotBlock.HasVector(name)) || (block is not null && block.HasVector(name));

    private static Vector4 ResolveVector(Material material, MaterialPropertyBlock? slotBlock, MaterialPropertyBlock? block, string name)
    {
        if (slotBlock is not null && slotBlock.TryGetVector(name, out Vector4 fromSlot))
        {
            return fromSlot;
        }

        if (block is not null && block.TryGetVector(name, out Vector4 fromBlock))
        {
            return fromBlock;
        }

        return material.TryGetVector(name, out Vector4 own) ? own : default;
    }

    private static Color Illuminate(Vector3 position, Vector3 normal, int layer, Color surface)
    {
        Color ambient = RenderSettings.AmbientLight;
        float r = ambient.R;
        float g = ambient.G;
        float b = ambient.B;
        for (int i = 0; i < Rendering.Light.Active.Count; i++)
        {
            Light light = Rendering.Light.Active[i];
            if ((light.CullingMask & (1 << layer)) == 0)
            {
                continue;
            }

            Color received = light.Illuminate(position, normal);
            r += received.R;
            g += received.G;
            b += received.B;
        }

        return new Color(surface.R * r, surface.G * g, surface.B * b, surface.A);
    }
}
