using System;

namespace Engine.Rendering;

/// <summary>
/// A height field: <see cref="HeightmapResolution"/> x <see cref="HeightmapResolution"/> samples
/// spread over <see cref="Size"/> (x across, z along, y the height of a sample of 1). Samples are kept
/// normalised (0..1) and addressed (x, y) with y running along z; arrays are indexed [y, x]. Each
/// grid cell is two triangles split from its (0, 0) corner to its (1, 1) corner; drawing, the
/// terrain collider, heights read between samples and navigation all use those same triangles.
/// </summary>
public sealed class TerrainData : EngineObject
{
    private int _resolution = 33;
    private float[] _heights = new float[33 * 33];
    private Vector3 _size = new(100f, 30f, 100f);
    private int _version;
    private int _meshVersion = -1;
    private Mesh? _mesh;
    private TerrainSurface? _surface;

    /// <summary>Makes a flat height field of 33 x 33 samples, 100 x 30 x 100 world units, named "TerrainData".</summary>
    public TerrainData()
    {
        Name = "TerrainData";
    }

    /// <summary>Samples per side, 2..4097. Changing it resets every height to 0.</summary>
    public int HeightmapResolution
    {
        get => _resolution;
        set
        {
            int clamped = Math.Clamp(value, 2, 4097);
            if (clamped == _resolution)
            {
                return;
            }

            _resolution = clamped;
            _heights = new float[clamped * clamped];
            Changed();
        }
    }

    /// <summary>The extent in world units: x and z across the grid, y the height a normalised sample of 1 reaches.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = new Vector3(MathF.Max(0f, value.X), MathF.Max(0f, value.Y), MathF.Max(0f, value.Z));
            Changed();
        }
    }

    /// <summary>World units per sample step across (x, z) and per unit of normalised height (y).</summary>
    public Vector3 HeightmapScale => new(_size.X / (_resolution - 1), _size.Y, _size.Z / (_resolution - 1));

    /// <summary>The box around the surface in the terrain's own space.</summary>
    public Bounds Bounds
    {
        get
        {
            float min = float.PositiveInfinity, max = float.NegativeInfinity;
            foreach (float h in _heights)
            {
                min = MathF.Min(min, h);
                max = MathF.Max(max, h);
            }

            var bounds = default(Bounds);
            bounds.SetMinMax(new Vector3(0f, min * _size.Y, 0f), new Vector3(_size.X, max * _size.Y, _size.Z));
            return bounds;
        }
    }

    /// <summary>Counts changes, so the meshes made from the data know when to be made again.</summary>
    internal int Version => _version;

    /// <summary>Counts changes of any terrain data (the physics world checks it before a query).</summary>
    internal static int ChangeStamp { get; private set; }

    /// <summary>The height in world units of sample (x, y), coordinates clamped into the grid.</summary>
    public float GetHeight(int x, int y) => Sample(x, y) * _size.Y;

    /// <summary>A copy of the normalised samples of a block, indexed [y, x].</summary>
    public float[,] GetHeights(int xBase, int yBase, int width, int height)
    {
        CheckBlock(xBase, yBase, width, height);
        var result = new float[height, width];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                result[y, x] = _heights[((yBase + y) * _resolution) + xBase + x];
            }
        }

        return result;
    }

    /// <summary>Writes a block of normalised samples ([y, x]); values are clamped to 0..1.</summary>
    public void SetHeights(int xBase, int yBase, float[,] heights)
    {
        ArgumentNullException.ThrowIfNull(heights);
        int height = heights.GetLength(0);
        int width = heights.GetLength(1);
        CheckBlock(xBase, yBase, width, height);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                float h = heights[y, x];
                _heights[((yBase + y) * _resolution) + xBase + x] = float.IsNaN(h) ? 0f : Math.Clamp(h, 0f, 1f);
            }
        }

        Changed();
    }

    /// <summary>The surface height in world units at normalised position (x, y) across the grid (each clamped to 0..1).</summary>
    public float GetInterpolatedHeight(float x, float y)
    {
        Locate(x, y, out int i, out int j, out float fx, out float fz);
        float h00 = Sample(i, j), h10 = Sample(i + 1, j), h01 = Sample(i, j + 1), h11 = Sample(i + 1, j + 1);
        float h = fz >= fx
            ? h00 + ((h11 - h01) * fx) + ((h01 - h00) * fz)
            : h00 + ((h10 - h00) * fx) + ((h11 - h10) * fz);
        return h * _size.Y;
    }

    /// <summary>The smooth surface normal at normalised position (x, y): the sample normals blended bilinearly.</summary>
    public Vector3 GetInterpolatedNormal(float x, float y)
    {
        Locate(x, y, out int i, out int j, out float fx, out float fz);
        Vector3 n0 = Vector3.LerpUnclamped(SampleNormal(i, j), SampleNormal(i + 1, j), fx);
        Vector3 n1 = Vector3.LerpUnclamped(SampleNormal(i, j + 1), SampleNormal(i + 1, j + 1), fx);
        return Vector3.LerpUnclamped(n0, n1, fz).Normalized;
    }

    /// <summary>The slope in degrees (0 flat, 90 vertical) at normalised position (x, y).</summary>
    public float GetSteepness(float x, float y) => Vector3.Angle(GetInterpolatedNormal(x, y), Vector3.Up);

    /// <summary>The surface triangles in the terrain's own space (made again after the data changes; read only).</summary>
    internal TerrainSurface Surface
    {
        get
        {
            if (_surface is null || _surface.Version != _version)
            {
                BuildGeometry(out Vector3[] vertices, out Vector2[] uv, out int[] indices, out _);
                _surface = new TerrainSurface(vertices, indices, uv, _version);
            }

            return _surface;
        }
    }

    /// <summary>The surface as a drawable mesh with smooth normals and texture coordinates 0..1 across.</summary>
    internal Mesh RenderMesh
    {
        get
        {
            if (_mesh is null || _meshVersion != _version)
            {
                BuildGeometry(out Vector3[] vertices, out Vector2[] uv, out int[] indices, out Vector3[] normals);
                _mesh ??= new Mesh { Name = Name + " Surface" };
                _mesh.Clear();
                _mesh.Vertices = vertices;
                _mesh.Uv = uv;
                _mesh.Normals = normals;
                _mesh.Triangles = indices;
                _meshVersion = _version;
            }

            return _mesh;
        }
    }

    private void Changed()
    {
        _version++;
        ChangeStamp++;
    }

    private float Sample(int x, int y)
    {
        x = Math.Clamp(x, 0, _resolution - 1);
        y = Math.Clamp(y, 0, _resolution - 1);
        return _heights[(y * _resolution) + x];
    }

    private Vector3 SampleNormal(int x, int y)
    {
        Vector3 scale = HeightmapScale;
        float left = Sample(x - 1, y) * _size.Y, right = Sample(x + 1, y) * _size.Y;
        float back = Sample(x, y - 1) * _size.Y, front = Sample(x, y + 1) * _size.Y;
        float dx = (x > 0 && x < _resolution - 1 ? 2f : 1f) * scale.X;
        float dz = (y > 0 && y < _resolution - 1 ? 2f : 1f) * scale.Z;
        return new Vector3(-(right - left) / MathF.Max(dx, 1e-6f), 1f, -(front - back) / MathF.Max(dz, 1e-6f)).Normalized;
    }

    private void Locate(float x, float y, out int i, out int j, out float fx, out float fz)
    {
        float gx = Math.Clamp(float.IsNaN(x) ? 0f : x, 0f, 1f) * (_resolution - 1);
        float gz = Math.Clamp(float.IsNaN(y) ? 0f : y, 0f, 1f) * (_resolution - 1);
        i = Math.Min((int)gx, _resolution - 2);
        j = Math.Min((int)gz, _resolution - 2);
        fx = gx - i;
        fz = gz - j;
    }

    private void CheckBlock(int xBase, int yBase, int width, int height)
    {
        if (xBase < 0 || yBase < 0 || width < 0 || height < 0 || xBase + width > _resolution || yBase + height > _resolution)
        {
            throw new ArgumentOutOfRangeException(nameof(xBase), "The block (" + xBase.ToString(System.Globalization.CultureInfo.InvariantCulture) + ", " + yBase.ToString(System.Globalization.CultureInfo.InvariantCulture) + ") of " + width.ToString(System.Globalization.CultureInfo.InvariantCulture) + " x " + height.ToString(System.Globalization.CultureInfo.InvariantCulture) + " does not fit a height map of " + _resolution.ToString(System.Globalization.CultureInfo.InvariantCulture) + " samples per side.");
        }
    }

    private void BuildGeometry(out Vector3[] vertices, out Vector2[] uv, out int[] indices, out Vector3[] normals)
    {
        int n = _resolution;
        Vector3 scale = HeightmapScale;
        vertices = new Vector3[n * n];
        uv = new Vector2[n * n];
        normals = new Vector3[n * n];
        for (int y = 0; y < n; y++)
        {
            for (int x = 0; x < n; x++)
            {
                int k = (y * n) + x;
                vertices[k] = new Vector3(x * scale.X, _heights[k] * _size.Y, y * scale.Z);
                uv[k] = new Vector2(x / (float)(n - 1), y / (float)(n - 1));
                normals[k] = SampleNormal(x, y);
            }
        }

        indices = new int[(n - 1) * (n - 1) * 6];
        int t = 0;
        for (int y = 0; y < n - 1; y++)
        {
            for (int x = 0; x < n - 1; x++)
            {
                int v00 = (y * n) + x, v10 = v00 + 1, v01 = v00 + n, v11 = v01 + 1;
                indices[t++] = v00;
                indices[t++] = v01;
                indices[t++] = v11;
                indices[t++] = v00;
                indices[t++] = v11;
                indices[t++] = v10;
            }
        }
    }
}
