using System;

namespace Engine.Rendering;

/// <summary>
/// What one frame draws, in order: targets, clears and batches of indexed triangles. The engine
/// fills it each frame (cameras by depth, then overlay canvases); a host draws it, and tests read it.
/// Its arrays only grow, so a steady frame allocates nothing.
/// </summary>
public sealed class DrawList
{
    private DrawVertex[] _vertices = new DrawVertex[1024];
    private int[] _indices = new int[1536];
    private DrawCommand[] _commands = new DrawCommand[64];
    private int _vertexCount;
    private int _indexCount;
    private int _commandCount;

    /// <summary>Every vertex of the frame so far, in the order added; valid until the next <see cref="Clear"/>.</summary>
    public ReadOnlySpan<DrawVertex> Vertices => _vertices.AsSpan(0, _vertexCount);

    /// <summary>
    /// Every index of the frame so far, already offset into <see cref="Vertices"/>; batches name ranges of it.
    /// </summary>
    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, _indexCount);

    /// <summary>The entries of the frame so far, in drawing order.</summary>
    public ReadOnlySpan<DrawCommand> Commands => _commands.AsSpan(0, _commandCount);

    /// <summary>Number of draw batches (the draw calls a host makes).</summary>
    public int BatchCount { get; private set; }

    /// <summary>Empties the list for a new frame, keeping its arrays.</summary>
    public void Clear()
    {
        _vertexCount = 0;
        _indexCount = 0;
        _commandCount = 0;
        BatchCount = 0;
    }

    /// <summary>
    /// Starts drawing into <paramref name="target"/> (null: the screen, the logical frame) within
    /// <paramref name="viewport"/>, in target pixels.
    /// </summary>
    public void SetTarget(RenderTexture? target, PixelRect viewport)
    {
        ref DrawCommand command = ref AddCommand();
        command.Kind = DrawCommandKind.SetTarget;
        command.Target = target;
        command.Viewport = viewport;
    }

    /// <summary>Clears colour and/or depth of the current viewport; nothing is added when both are false.</summary>
    public void AddClear(bool color, bool depth, float r, float g, float b, float a)
    {
        if (!color && !depth)
        {
            return;
        }

        ref DrawCommand command = ref AddCommand();
        command.Kind = DrawCommandKind.Clear;
        command.ClearColor = color;
        command.ClearDepth = depth;
        command.ClearR = r;
        command.ClearG = g;
        command.ClearB = b;
        command.ClearA = a;
    }

    /// <summary>
    /// Adds triangles with one render state. They join the previous batch when it has the same state
    /// and nothing else came between; otherwise they start a new one. Indices are relative to
    /// <paramref name="vertices"/>.
    /// </summary>
    public void AddTriangles(in DrawCommand state, ReadOnlySpan<DrawVertex> vertices, ReadOnlySpan<int> indices)
    {
        if (indices.Length == 0)
        {
            return;
        }

        int baseVertex = _vertexCount;
        EnsureVertices(vertices.Length);
        vertices.CopyTo(_vertices.AsSpan(_vertexCount));
        _vertexCount += vertices.Length;
        EnsureIndices(indices.Length);
        for (int i = 0; i < indices.Length; i++)
        {
            _indices[_indexCount + i] = baseVertex + indices[i];
        }

        Append(state, indices.Length);
    }

    /// <summary>Adds one quad given bottom-left, top-left, top-right, bottom-right corners.</summary>
    public void AddQuad(in DrawCommand state, in DrawVertex bottomLeft, in DrawVertex topLeft, in DrawVertex topRight, in DrawVertex bottomRight)
    {
        int baseVertex = _vertexCount;
        EnsureVertices(4);
        _vertices[baseVertex] = bottomLeft;
        _vertices[baseVertex + 1] = topLeft;
        _vertices[baseVertex + 2] = topRight;
        _vertices[baseVertex + 3] = bottomRight;
        _vertexCount += 4;
        EnsureIndices(6);
        QuadIndices(_indices.AsSpan(_indexCount, 6), baseVertex);
        Append(state, 6);
    }

    /// <summary>
    /// The two triangles of a quad whose four vertices run bottom-left, top-left, top-right,
    /// bottom-right from <paramref name="baseVertex"/>, so every quad built that way faces the same side.
    /// </summary>
    internal static void QuadIndices(Span<int> indices, int baseVertex)
    {
        indices[0] = baseVertex;
        indices[1] = baseVertex + 1;
        indices[2] = baseVertex + 2;
        indices[3] = baseVertex + 2;
        indices[4] = baseVertex + 3;
        indices[5] = baseVertex;
    }

    private void Append(in DrawCommand state, int indexCount)
    {
        if (_commandCount > 0 && _commands[_commandCount - 1].SameState(state))
        {
            _commands[_commandCount - 1].IndexCount += indexCount;
        }
        else
        {
            ref DrawCommand command = ref AddCommand();
            command = state;
            command.Kind = DrawCommandKind.Draw;
            command.FirstIndex = _indexCount;
            command.IndexCount = indexCount;
            BatchCount++;
        }

        _indexCount += indexCount;
    }

    private ref DrawCommand AddCommand()
    {
        if (_commandCount == _commands.Length)
        {
            Array.Resize(ref _commands, _commands.Length * 2);
        }

        ref DrawCommand command = ref _commands[_commandCount++];
        command = default;
        return ref command;
    }

    private void EnsureVertices(int extra) => EnsureRoom(ref _vertices, _vertexCount + extra);

    private void EnsureIndices(int extra) => EnsureRoom(ref _indices, _indexCount + extra);

    /// <summary>Doubles the array (or more, for one large batch) so that growth settles after a few frames.</summary>
    private static void EnsureRoom<T>(ref T[] array, int needed)
    {
        if (needed > array.Length)
        {
            Array.Resize(ref array, Math.Max(array.Length * 2, needed));
        }
    }
}
