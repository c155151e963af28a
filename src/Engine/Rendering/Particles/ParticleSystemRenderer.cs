using System;

namespace Engine.Rendering;

/// <summary>
/// Draws the particles of the <see cref="ParticleSystem"/> on the same object as one textured quad
/// each, oldest first, sized by the particle's current size times the object's scale and tinted by
/// its current colour. Cameras draw it like any transparent renderer (quads facing the camera), unless
/// the object is below an enabled canvas: then the canvas draws it, at its place in the canvas's
/// hierarchy order and with the canvas's sorting, its masks and its groups' alpha, the quads lying in
/// the canvas plane. Every quad of one system shares one render state, so a system is one batch.
/// </summary>
/// <remarks>
/// The material defaults to a shared "Particles/Default" one whose texture is a soft round spot
/// (<see cref="DefaultTexture"/>); <see cref="Texture"/> replaces the material's texture without
/// making a copy of the material. With the texture sheet animation the texture is cut into its grid
/// of frames.
/// </remarks>
public sealed class ParticleSystemRenderer : Renderer
{
    private const int SpotSize = 64;

    private static Material? s_defaultMaterial;
    private static Texture2D? s_defaultTexture;
    private static int[] s_quadIndices = [];
    private static DrawVertex[] s_canvasVertices = new DrawVertex[256];

    [Serialized]
    private ParticleSystemRenderMode _renderMode = ParticleSystemRenderMode.Billboard;

    [Serialized]
    private Texture? _texture;

    private ParticleSystem? _system;
    private bool _inCanvas;

    /// <summary>
    /// Added with its particle system (or by <c>AddComponent</c>); starts with <see cref="DefaultMaterial"/>.
    /// </summary>
    public ParticleSystemRenderer()
    {
        SharedMaterial = DefaultMaterial;
    }

    /// <summary>The shared material particle renderers start with ("Particles/Default" with <see cref="DefaultTexture"/>).</summary>
    public static Material DefaultMaterial
    {
        get
        {
            if (s_defaultMaterial is null)
            {
                s_defaultMaterial = new Material(Shader.Find("Particles/Default")!) { Name = "Default-Particle" };
                s_defaultMaterial.MainTexture = DefaultTexture;
            }

            return s_defaultMaterial;
        }
    }

    /// <summary>A white spot fading smoothly to transparent at its rim.</summary>
    public static Texture2D DefaultTexture => s_defaultTexture ??= CreateSpot();

    /// <summary>Set by the UI: whether a transform lies below an enabled canvas (which then draws it).</summary>
    internal static Func<Transform, bool>? CanvasLookup { get; set; }

    /// <summary>How each particle's quad is turned; billboards are the only mode.</summary>
    public ParticleSystemRenderMode RenderMode
    {
        get => _renderMode;
        set => _renderMode = value;
    }

    /// <summary>Drawn instead of the material's main texture; null uses the material's.</summary>
    public Texture? Texture
    {
        get => _texture;
        set => _texture = value;
    }

    /// <summary>Whether a canvas draws this renderer (decided each frame before the cameras draw).</summary>
    public bool IsInCanvas => _inCanvas;

    /// <summary>The box around the living particles in the object's own space; the empty box when none is alive.</summary>
    public override Bounds LocalBounds
    {
        get
        {
            ParticleSystem? system = System;
            if (system is null || system.ParticleCount == 0)
            {
                return default;
            }

            Bounds bounds = system.SimulationBounds;
            Vector3 scale = Transform.LossyScale;
            float grow = Math.Max(Math.Abs(scale.X), Math.Abs(scale.Y));
            if (system.Main.SimulationSpace == ParticleSystemSimulationSpace.World)
            {
                // The quads scale with the object, the positions do not.
                bounds.Extents = bounds.Extents * Math.Max(1f, grow);
                return ToWorld(bounds, Transform.WorldToLocalMatrix);
            }

            return bounds;
        }
    }

    private ParticleSystem? System
    {
        get
        {
            if (_system is null || _system.IsDestroyed)
            {
                _system = GetComponent<ParticleSystem>();
            }

            return _system;
        }
    }

    internal static void ResetStatics()
    {
        s_defaultMaterial = null;
        CanvasLookup = null;
    }

    internal override void BeforeFrame()
    {
        _inCanvas = CanvasLookup is not null && CanvasLookup(Transform);
    }

    internal override void Draw(RenderContext context)
    {
        ParticleSystem? system = System;
        Material? material = SharedMaterial;
        if (_inCanvas || system is null || material is null || system.ParticleCount == 0)
        {
            return;
        }

        int count = system.ParticleCount;
        context.Scratch(count * 4, out Vector3[] positions, out _, out Vector2[] uvs, out Color[] colors);
        Transform eye = context.Camera.Transform;
        int quads = BuildQuads(system, eye.Right, eye.Up, positions, uvs, colors);
        context.Emit(this, 0, material, _texture, Color.White, quads * 4, positions, null, uvs, colors, QuadIndices(quads));
    }

    /// <summary>
    /// Adds the quads to <paramref name="list"/> as the canvas walk reaches this object: in the plane of
    /// <paramref name="canvas"/>, projected through <paramref name="camera"/> when the canvas has one.
    /// </summary>
    internal void DrawInCanvas(DrawList list, Transform canvas, Camera? camera, bool clipped, PixelRect clip, float alpha)
    {
        ParticleSystem? system = System;
        Material? material = SharedMaterial;
        if (system is null || material is null || system.ParticleCount == 0 || alpha <= 0f)
        {
            return;
        }

        int count = system.ParticleCount;
        Vector3[] positions = CanvasScratch.Positions(count * 4);
        Vector2[] uvs = CanvasScratch.Uvs(count * 4);
        Color[] colors = CanvasScratch.Colors(count * 4);
        int quads = BuildQuads(system, canvas.Right, canvas.Up, positions, uvs, colors);
        int vertexCount = quads * 4;
        if (s_canvasVertices.Length < vertexCount)
        {
            s_canvasVertices = new DrawVertex[Math.Max(vertexCount, s_canvasVertices.Length * 2)];
        }

        Color tint = material.HasColor("_Color") ? material.Color : Color.White;
        tint.A *= alpha;
        for (int i = 0; i < vertexCount; i++)
        {
            Vector2 target = Camera.CanvasToTarget(camera, positions[i]);
            Color c = colors[i] * tint;
            s_canvasVertices[i] = new DrawVertex(target.X, target.Y, 0f, uvs[i].X, uvs[i].Y, Texture2D.FloatToByte(c.R), Texture2D.FloatToByte(c.G), Texture2D.FloatToByte(c.B), Texture2D.FloatToByte(c.A));
        }

        var state = new DrawCommand
        {
            Kind = DrawCommandKind.Draw,
            Material = material,
            Texture = _texture ?? material.MainTexture,
            Program = material.Shader.Program,
            SrcBlend = material.SrcBlend,
            DstBlend = material.DstBlend,
            HasClip = clipped,
            Clip = clip,
        };
        list.AddTriangles(state, s_canvasVertices.AsSpan(0, vertexCount), QuadIndices(quads));
    }

    /// <summary>
    /// Four corners per live particle (bottom-left, top-left, top-right, bottom-right) in world space,
    /// turned about the plane of <paramref name="right"/> and <paramref name="up"/>; returns the quad count.
    /// </summary>
    private int BuildQuads(ParticleSystem system, Vector3 right, Vector3 up, Vector3[] positions, Vector2[] uvs, Color[] colors)
    {
        ReadOnlySpan<Particle> live = system.Live;
        bool local = system.Main.SimulationSpace == ParticleSystemSimulationSpace.Local;
        Matrix4x4 toWorld = Transform.LocalToWorldMatrix;
        Vector3 scale = Transform.LossyScale;
        float scaleX = Math.Abs(scale.X);
        float scaleY = Math.Abs(scale.Y);
        ParticleTextureSheetAnimationModule sheet = system.TextureSheetAnimation;
        bool animated = sheet.Enabled;
        int tilesX = sheet.NumTilesX;
        int tilesY = sheet.NumTilesY;
        int v = 0;
        for (int i = 0; i < live.Length; i++)
        {
            ref readonly Particle particle = ref live[i];
            float size = system.CurrentSize(in particle);
            Vector3 centre = local ? toWorld.MultiplyPoint3x4(particle.Position) : particle.Position;
            float hx = size * 0.5f * scaleX;
            float hy = size * 0.5f * scaleY;
            Vector3 r = right;
            Vector3 u = up;
            float degrees = particle.Rotation;
            if (degrees != 0f)
            {
                float radians = degrees * MathX.Deg2Rad;
                float cos = MathF.Cos(radians);
                float sin = MathF.Sin(radians);
                r = (right * cos) + (up * sin);
                u = (up * cos) - (right * sin);
            }

            r *= hx;
            u *= hy;
            positions[v] = centre - r - u;
            positions[v + 1] = centre - r + u;
            positions[v + 2] = centre + r + u;
            positions[v + 3] = centre + r - u;
            float u0 = 0f;
            float u1 = 1f;
            float v0 = 0f;
            float v1 = 1f;
            if (animated)
            {
                int frame = system.CurrentFrame(in particle);
                int column = frame % tilesX;
                int row = frame / tilesX;
                u0 = (float)column / tilesX;
                u1 = (float)(column + 1) / tilesX;
                // Frames count from the top row; texture rows run bottom-up.
                v1 = 1f - ((float)row / tilesY);
                v0 = 1f - ((float)(row + 1) / tilesY);
            }

            uvs[v] = new Vector2(u0, v0);
            uvs[v + 1] = new Vector2(u0, v1);
            uvs[v + 2] = new Vector2(u1, v1);
            uvs[v + 3] = new Vector2(u1, v0);
            Color color = system.CurrentColor(in particle);
            colors[v] = color;
            colors[v + 1] = color;
            colors[v + 2] = color;
            colors[v + 3] = color;
            v += 4;
        }

        return v / 4;
    }

    /// <summary>The indices of <paramref name="quads"/> quads built four vertices each (shared, grown as needed).</summary>
    private static ReadOnlySpan<int> QuadIndices(int quads)
    {
        int needed = quads * 6;
        if (s_quadIndices.Length < needed)
        {
            int built = s_quadIndices.Length / 6;
            int capacity = Math.Max(quads, Math.Max(64, built * 2));
            var grown = new int[capacity * 6];
            for (int q = 0; q < capacity; q++)
            {
                DrawList.QuadIndices(grown.AsSpan(q * 6, 6), q * 4);
            }

            s_quadIndices = grown;
        }

        return s_quadIndices.AsSpan(0, needed);
    }

    private static Texture2D CreateSpot()
    {
        var texture = new Texture2D(SpotSize, SpotSize, TextureFormat.RGBA32, false) { Name = "Default-Particle" };
        var pixels = new Color32[SpotSize * SpotSize];
        float centre = (SpotSize - 1) * 0.5f;
        for (int y = 0; y < SpotSize; y++)
        {
            for (int x = 0; x < SpotSize; x++)
            {
                float dx = (x - centre) / (centre + 0.5f);
                float dy = (y - centre) / (centre + 0.5f);
                float d = MathF.Sqrt((dx * dx) + (dy * dy));
                float a = MathX.SmoothStep(1f, 0f, MathX.Clamp01((d - 0.35f) / 0.65f));
                pixels[(y * SpotSize) + x] = new Color32(255, 255, 255, (byte)MathF.Round(a * 255f));
            }
        }

        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }

    /// <summary>World-space corner scratch for the canvas path (the camera path borrows the render context's).</summary>
    private static class CanvasScratch
    {
        private static Vector3[] s_positions = new Vector3[256];
        private static Vector2[] s_uvs = new Vector2[256];
        private static Color[] s_colors = new Color[256];

        public static Vector3[] Positions(int count) => Grow(ref s_positions, count);

        public static Vector2[] Uvs(int count) => Grow(ref s_uvs, count);

        public static Color[] Colors(int count) => Grow(ref s_colors, count);

        private static T[] Grow<T>(ref T[] array, int count)
        {
            if (array.Length < count)
            {
                array = new T[Math.Max(count, array.Length * 2)];
            }

            return array;
        }
    }
}
