/*
 * Replays a DrawList through Raylib's low-level batch layer and keeps the GPU copies that replay
 * needs. Draw walks the commands in order: BeginTarget binds a framebuffer and sets the viewport
 * and projection, ClearViewport and DrawBatch work inside that state, and EndTarget flushes and
 * puts Raylib's usual state back. TextureId and Target create or refresh GPU copies the first time
 * a command needs them and register them in one list, which the periodic sweep and Dispose both
 * use to free them. A frame runs BeginFrame, then Draw calls, then Present, all while the window's
 * graphics context is open.
 */
using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;
using Engine.Rendering;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlTexture = Raylib_cs.Texture2D;
using Texture2D = Engine.Rendering.Texture2D;

namespace Engine.Desktop;

/// <summary>
/// Draws the engine's draw lists with Raylib into an off-screen logical frame (and into render
/// textures), uploads textures when they were applied, and shows the logical frame letterboxed in
/// the window. Every target is drawn with a y-up pixel projection, so target rows are bottom-up like
/// the engine's textures and reading them back needs no flip. Main thread only.
/// </summary>
internal sealed class RaylibRenderDevice : IRenderDevice, IDisposable
{
    /// <summary>
    /// Raw OpenGL enum values, because Rlgl.SetBlendFactorsSeparate passes its numbers straight to
    /// the driver.
    /// </summary>
    private const int GlZero = 0;
    private const int GlOne = 1;
    private const int GlSrcColor = 0x0300;
    private const int GlOneMinusSrcColor = 0x0301;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlDstAlpha = 0x0304;
    private const int GlOneMinusDstAlpha = 0x0305;
    private const int GlDstColor = 0x0306;
    private const int GlOneMinusDstColor = 0x0307;
    private const int GlSrcAlphaSaturate = 0x0308;
    private const int GlFuncAdd = 0x8006;

    // Draws between sweeps for GPU copies of dead textures: about five seconds at 60 frames a second.
    private const int SweepInterval = 300;

    private readonly RenderTexture2D _screen;
    private readonly BuiltInPrograms _programs;
    /// <summary>
    /// Both tables hold their keys weakly, so caching a GPU copy does not keep its engine texture
    /// alive. They find a copy from a texture; the list below is what frees it.
    /// </summary>
    private readonly ConditionalWeakTable<Texture, GpuTexture> _textures = new();
    private readonly ConditionalWeakTable<RenderTexture, GpuTarget> _targets = new();
    // Every GPU copy with a weak link to its engine texture, so copies of textures that were destroyed
    // or collected are freed (swept every few seconds) instead of living as long as the window.
    private readonly List<(WeakReference<Texture> Owner, IDisposable Gpu)> _owned = new();
    private int _drawsSinceSweep;
    /// <summary>
    /// True between BeginTextureMode and EndTextureMode, so EndTarget can be called at any time and
    /// does nothing when no target is open.
    /// </summary>
    private bool _inTarget;
    private int _targetWidth;
    private int _targetHeight;
    /// <summary>
    /// The area of the current target, in its own pixels, that clears and draws are confined to.
    /// BeginTarget sets it, so it holds until the next SetTarget command.
    /// </summary>
    private PixelRect _viewport;
    private bool _disposed;

    /// <summary>
    /// The window must already be open, since the render texture and the shader programs are made
    /// in its graphics context.
    /// </summary>
    public RaylibRenderDevice(int logicalWidth, int logicalHeight)
    {
        LogicalWidth = logicalWidth;
        LogicalHeight = logicalHeight;
        _screen = Raylib.LoadRenderTexture(logicalWidth, logicalHeight);
        Raylib.SetTextureFilter(_screen.Texture, TextureFilter.Bilinear);
        _programs = new BuiltInPrograms();
    }

    public int LogicalWidth { get; }

    public int LogicalHeight { get; }

    /// <summary>Draw batches submitted in the last <see cref="Draw"/>.</summary>
    public int LastBatchCount { get; private set; }

    /// <summary>Clears the logical frame at the start of a frame, before any camera draws.</summary>
    public void BeginFrame(float r, float g, float b, float a)
    {
        Raylib.BeginTextureMode(_screen);
        Raylib.ClearBackground(ToColor(r, g, b, a));
        Raylib.EndTextureMode();
    }

    public void Draw(DrawList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        // Counts Draw calls, not frames. The sweep runs before a target is bound, so nothing is
        // freed in the middle of a list.
        if (++_drawsSinceSweep >= SweepInterval)
        {
            _drawsSinceSweep = 0;
            ReleaseDeadTextures();
        }

        int batches = 0;
        ReadOnlySpan<DrawCommand> commands = list.Commands;
        ReadOnlySpan<DrawVertex> vertices = list.Vertices;
        ReadOnlySpan<int> indices = list.Indices;
        try
        {
            // A list starts on the whole logical frame, so commands that come before any SetTarget
            // land there.
            BeginTarget(null, new PixelRect(0, 0, LogicalWidth, LogicalHeight));
            for (int c = 0; c < commands.Length; c++)
            {
                ref readonly DrawCommand command = ref commands[c];
                switch (command.Kind)
                {
                    case DrawCommandKind.SetTarget:
                        BeginTarget(command.Target, command.Viewport);
                        break;
                    case DrawCommandKind.Clear:
                        ClearViewport(command);
                        break;
                    case DrawCommandKind.Draw:
                        DrawBatch(command, vertices, indices);
                        // Counts Draw commands handled, including those DrawBatch leaves early
                        // because the clip is empty or there are no indices.
                        batches++;
                        break;
                }
            }
        }
        finally
        {
            // Runs even when a command throws, so the framebuffer is unbound and the render state
            // restored before the exception reaches the caller. The count then covers the commands
            // completed before it.
            EndTarget();
            LastBatchCount = batches;
        }
    }

    /// <summary>Frees the GPU copies of textures that were destroyed or are no longer referenced.</summary>
    public void ReleaseDeadTextures()
    {
        // Goes backwards so that RemoveAt shifts only entries already visited.
        for (int i = _owned.Count - 1; i >= 0; i--)
        {
            (WeakReference<Texture> owner, IDisposable gpu) = _owned[i];
            // There are two ways to be dead: a collected texture leaves the variable null, a
            // destroyed but still referenced one leaves it set.
            bool alive = owner.TryGetTarget(out Texture? texture) && !texture.IsDestroyed;
            if (alive)
            {
                continue;
            }

            gpu.Dispose();
            // A destroyed texture can still be a key in its table. Removing it means a later use
            // makes and registers a new copy; otherwise the lookup would find the old object,
            // which is no longer in the owned list, and reload it with nothing left to free it. A
            // collected key needs no removal, as the weak table drops it.
            if (texture is RenderTexture renderTexture)
            {
                _targets.Remove(renderTexture);
            }
            else if (texture is not null)
            {
                _textures.Remove(texture);
            }

            _owned.RemoveAt(i);
        }
    }

    /// <summary>
    /// Downloads the whole source texture and copies out the rectangle, bottom row first. The span
    /// must hold rect.Width * rect.Height * 4 bytes.
    /// </summary>
    public unsafe void ReadPixels(RenderTexture? source, PixelRect rect, Span<byte> rgba)
    {
        // Pixels of the rectangle that fall outside the source are skipped below, so they stay
        // zero.
        rgba.Clear();
        RlTexture texture = source is null ? _screen.Texture : Target(source).Target.Texture;
        Image image = Raylib.LoadImageFromTexture(texture);
        try
        {
            if (image.Format != PixelFormat.UncompressedR8G8B8A8)
            {
                // The copy below assumes four bytes per pixel, so another format is converted in
                // place first.
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            }

            var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
            for (int y = 0; y < rect.Height; y++)
            {
                int sy = rect.Y + y;
                // The unsigned compare rejects both ends at once: a row of -1 becomes 4294967295,
                // which is beyond any height.
                if ((uint)sy >= (uint)image.Height)
                {
                    continue;
                }

                for (int x = 0; x < rect.Width; x++)
                {
                    int sx = rect.X + x;
                    if ((uint)sx >= (uint)image.Width)
                    {
                        continue;
                    }

                    // Offsets are row times width plus column, times 4 bytes. With an image 100
                    // wide and a rectangle at (10, 20) of width 4, x = 1 and y = 2 read pixel (11,
                    // 22) at byte 8844 and write at byte 36.
                    pixels.Slice(((sy * image.Width) + sx) * 4, 4).CopyTo(rgba.Slice(((y * rect.Width) + x) * 4, 4));
                }
            }
        }
        finally
        {
            // The image is native memory that the garbage collector does not see, so it is freed
            // even if a copy throws.
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Shows the logical frame in the window with bars around it; the caller ends the frame.</summary>
    public void Present(Letterbox box)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(RlColor.Black);
        RlTexture texture = _screen.Texture;
        // The target's rows are bottom-up; the window's are top-down, hence the negative height.
        var source = new Rectangle(0, 0, texture.Width, -texture.Height);
        var dest = new Rectangle(box.X, box.Y, box.Width, box.Height);
        Raylib.DrawTexturePro(texture, source, dest, System.Numerics.Vector2.Zero, 0f, RlColor.White);
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        // The list holds both textures and render targets, so this one loop frees every copy. It
        // must run while the window's graphics context still exists.
        foreach ((_, IDisposable gpu) in _owned)
        {
            gpu.Dispose();
        }

        _programs.Dispose();
        Raylib.UnloadRenderTexture(_screen);
    }

    private static RlColor ToColor(float r, float g, float b, float a) =>
        new(Texture2D.FloatToByte(r), Texture2D.FloatToByte(g), Texture2D.FloatToByte(b), Texture2D.FloatToByte(a));

    /// <summary>
    /// A factor not listed falls back to One.
    /// </summary>
    private static int GlFactor(BlendFactor factor) => factor switch
    {
        BlendFactor.Zero => GlZero,
        BlendFactor.One => GlOne,
        BlendFactor.DstColor => GlDstColor,
        BlendFactor.SrcColor => GlSrcColor,
        BlendFactor.OneMinusDstColor => GlOneMinusDstColor,
        BlendFactor.SrcAlpha => GlSrcAlpha,
        BlendFactor.OneMinusSrcColor => GlOneMinusSrcColor,
        BlendFactor.DstAlpha => GlDstAlpha,
        BlendFactor.OneMinusDstAlpha => GlOneMinusDstAlpha,
        BlendFactor.SrcAlphaSaturate => GlSrcAlphaSaturate,
        BlendFactor.OneMinusSrcAlpha => GlOneMinusSrcAlpha,
        _ => GlOne,
    };

    private void BeginTarget(RenderTexture? target, PixelRect viewport)
    {
        // Closes the previous target first, so its queued triangles are flushed into it and not
        // into the new one.
        EndTarget();
        RenderTexture2D rt = target is null ? _screen : Target(target).Target;
        Raylib.BeginTextureMode(rt);
        _inTarget = true;
        _targetWidth = rt.Texture.Width;
        _targetHeight = rt.Texture.Height;
        // An empty viewport stands for the whole target.
        _viewport = viewport.IsEmpty ? new PixelRect(0, 0, _targetWidth, _targetHeight) : viewport;
        // Rlgl applies the projection when a batch is flushed, so anything queued has to go out
        // before the matrices change.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        // Replaces the projection BeginTextureMode set. A vertex is scaled first and then moved:
        // for a target 640 wide, x = 0 gives -1, 320 gives 0 and 640 gives 1. Y works the same
        // way, so y = 0 is the bottom row; z passes through unchanged.
        Rlgl.Translatef(-1f, -1f, 0f);
        Rlgl.Scalef(2f / _targetWidth, 2f / _targetHeight, 1f);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();

        // The engine draws every triangle whichever way it winds: sprites, text and lines are flat and
        // seen from either side, and the y-up projection flips Raylib's idea of a front face anyway.
        Rlgl.DisableBackfaceCulling();
    }

    private void EndTarget()
    {
        if (!_inTarget)
        {
            return;
        }

        // Flushes while the target is still bound, then the calls below return to Raylib's
        // defaults so that Present and other Raylib drawing do not inherit this list's depth,
        // scissor, blend or culling state.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
        Raylib.EndTextureMode();
        _inTarget = false;
    }

    private void ClearViewport(in DrawCommand command)
    {
        // Triangles queued earlier must be drawn before the clear, or they would appear on top of
        // it.
        Rlgl.DrawRenderBatchActive();
        // OpenGL clears obey the scissor, which is how only the viewport is cleared and not the
        // whole target.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(_viewport.X, _viewport.Y, _viewport.Width, _viewport.Height);
        // A clear leaves depth untouched while depth writes are off, and an earlier batch may have
        // turned them off.
        Rlgl.EnableDepthMask();
        if (!command.ClearColor)
        {
            // ClearScreenBuffers clears colour and depth together, so masking the colour channels
            // makes this a depth-only clear. The mask is opened again below for later draws.
            Rlgl.ColorMask(false, false, false, false);
        }

        Rlgl.ClearColor(Texture2D.FloatToByte(command.ClearR), Texture2D.FloatToByte(command.ClearG), Texture2D.FloatToByte(command.ClearB), Texture2D.FloatToByte(command.ClearA));
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.DisableScissorTest();
    }

    private void DrawBatch(in DrawCommand command, ReadOnlySpan<DrawVertex> vertices, ReadOnlySpan<int> indices)
    {
        // The clip can only narrow the viewport, never reach outside it.
        PixelRect clip = command.HasClip ? _viewport.Intersect(command.Clip) : _viewport;
        if (clip.IsEmpty || command.IndexCount == 0)
        {
            return;
        }

        // Rlgl's default texture is a single white pixel, so an untextured batch shows its plain
        // vertex colours. Any pending upload happens here, before vertices are queued.
        uint textureId = command.Texture is null ? Rlgl.GetTextureIdDefault() : TextureId(command.Texture);
        _programs.Begin(command.Material?.Shader ?? Engine.Rendering.Shader.Find("Sprites/Default")!, command.FogR, command.FogG, command.FogB, command.AlphaCutoff);
        // The command's factors apply to colour only. Alpha uses One and OneMinusSrcAlpha, so
        // coverage builds up in the target: 0.5 drawn over 0.5 gives 0.75. The factors are merely
        // stored here and take effect with SetBlendMode, so the order matters.
        Rlgl.SetBlendFactorsSeparate(GlFactor(command.SrcBlend), GlFactor(command.DstBlend), GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
        if (command.DepthTest)
        {
            Rlgl.EnableDepthTest();
        }
        else
        {
            Rlgl.DisableDepthTest();
        }

        if (command.DepthWrite)
        {
            Rlgl.EnableDepthMask();
        }
        else
        {
            Rlgl.DisableDepthMask();
        }

        Rlgl.EnableScissorTest();
        // The scissor counts from the bottom-left corner, as the y-up projection does, so the clip
        // needs no flip.
        Rlgl.Scissor(clip.X, clip.Y, clip.Width, clip.Height);
        // Begin resets the batch's texture when the draw mode changes, so the texture is set after it.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(textureId);
        int end = command.FirstIndex + command.IndexCount;
        for (int i = command.FirstIndex; i < end; i++)
        {
            if ((i - command.FirstIndex) % 3 == 0)
            {
                // Keep whole triangles inside one GPU batch: Raylib flushes when its buffer is full.
                Rlgl.CheckRenderBatchLimit(3);
            }

            ref readonly DrawVertex v = ref vertices[indices[i]];
            // Vertex3f emits a vertex with the colour, texture coordinate and normal last set, so
            // it must come last.
            Rlgl.Color4ub(v.R, v.G, v.B, v.A);
            Rlgl.TexCoord2f(v.U, v.V);
            // The vertex's fog value travels in the x of the normal, which flat drawing does not
            // otherwise use here.
            Rlgl.Normal3f(v.Fog, 0f, 0f);
            Rlgl.Vertex3f(v.X, v.Y, v.Z);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
        // Rlgl only draws when flushed, so the batch goes out now, while this command's shader,
        // blend, depth and scissor state is still in force.
        Rlgl.DrawRenderBatchActive();
        Raylib.EndShaderMode();
        Rlgl.DisableScissorTest();
    }

    /// <summary>
    /// Answers the OpenGL id to sample from, first bringing the GPU copy up to date with any upload
    /// the texture has waiting.
    /// </summary>
    private unsafe uint TextureId(Texture texture)
    {
        if (texture is RenderTexture renderTexture)
        {
            return Target(renderTexture).Target.Texture.Id;
        }

        if (texture is not Texture2D texture2D)
        {
            // A texture of any other kind has no pixels to upload here, so it draws as plain
            // white.
            return Rlgl.GetTextureIdDefault();
        }

        if (!_textures.TryGetValue(texture, out GpuTexture? gpu))
        {
            gpu = new GpuTexture();
            _textures.Add(texture, gpu);
            _owned.Add((new WeakReference<Texture>(texture), gpu));
        }

        bool taken = texture2D.TryTakeUpload(out byte[]? bytes, out float[]? floats, out int width, out int height, out bool mipmaps);
        // With nothing waiting and a copy already loaded, the upload is skipped and the existing
        // copy is used.
        if (!taken && !gpu.Loaded)
        {
            // Never applied: show what the CPU side holds now, as a freshly made texture would.
            if (texture2D.HasFloatStorage)
            {
                floats = texture2D.GetPixelFloats();
            }
            else
            {
                bytes = texture2D.GetRgba32Bytes();
            }

            width = texture2D.Width;
            height = texture2D.Height;
            taken = true;
        }

        if (taken)
        {
            PixelFormat format = floats is not null ? PixelFormat.UncompressedR32G32B32A32 : PixelFormat.UncompressedR8G8B8A8;
            // Only one of the arrays is expected to be set; pinning a null array simply yields a
            // null pointer.
            fixed (byte* b = bytes)
            fixed (float* f = floats)
            {
                void* data = floats is not null ? f : b;
                gpu.Upload(data, width, height, format, mipmaps);
            }
        }

        // Comes after the upload, because a newly made GPU texture forgets its filter and wrap.
        gpu.ApplySampling(texture.FilterMode, texture.WrapMode);
        return gpu.Texture.Id;
    }

    private GpuTarget Target(RenderTexture texture)
    {
        if (!_targets.TryGetValue(texture, out GpuTarget? target))
        {
            target = new GpuTarget();
            _targets.Add(texture, target);
            _owned.Add((new WeakReference<Texture>(texture), target));
        }

        // Ensure may replace the GPU target and reset its sampling, so it has to run before
        // ApplySampling and before the target is handed out.
        target.Ensure(texture.Width, texture.Height, texture.Version);
        target.ApplySampling(texture.FilterMode, texture.WrapMode);
        return target;
    }

    private static TextureFilter Filter(FilterMode mode) => mode switch
    {
        FilterMode.Point => TextureFilter.Point,
        FilterMode.Trilinear => TextureFilter.Trilinear,
        _ => TextureFilter.Bilinear,
    };

    private static TextureWrap Wrap(TextureWrapMode mode) => mode switch
    {
        TextureWrapMode.Clamp => TextureWrap.Clamp,
        TextureWrapMode.Mirror => TextureWrap.MirrorRepeat,
        TextureWrapMode.MirrorOnce => TextureWrap.MirrorClamp,
        _ => TextureWrap.Repeat,
    };

    /// <summary>
    /// The filter and wrap last set on one GPU texture, so a draw only sets them when they change. A
    /// texture made anew starts from nothing set.
    /// </summary>
    private struct AppliedSampling
    {
        /// <summary>
        /// Null means not set yet, which differs from every mode, so the first Apply always reaches
        /// the driver.
        /// </summary>
        private FilterMode? _filter;
        private TextureWrapMode? _wrap;

        public void Apply(RlTexture texture, FilterMode filter, TextureWrapMode wrap)
        {
            if (_filter != filter)
            {
                _filter = filter;
                Raylib.SetTextureFilter(texture, Filter(filter));
            }

            if (_wrap != wrap)
            {
                _wrap = wrap;
                Raylib.SetTextureWrap(texture, Wrap(wrap));
            }
        }
    }

    private sealed class GpuTexture : IDisposable
    {
        /// <summary>
        /// A mutable struct: marking this field readonly would make Apply change a copy and lose
        /// what it remembered.
        /// </summary>
        private AppliedSampling _sampling;

        /// <summary>
        /// A field and not a property, because GenTextureMipmaps takes it by reference and updates
        /// it.
        /// </summary>
        public RlTexture Texture;

        public bool Loaded => Texture.Id != 0;

        public unsafe void Upload(void* data, int width, int height, PixelFormat format, bool mipmaps)
        {
            // Pixels are overwritten in place only when size and format match and neither the old
            // nor the new texture has mipmaps. Otherwise a new texture is made, since
            // UpdateTexture would leave lower levels stale.
            if (Loaded && Texture.Width == width && Texture.Height == height && Texture.Format == format && !mipmaps && Texture.Mipmaps == 1)
            {
                Raylib.UpdateTexture(Texture, data);
                return;
            }

            Dispose();
            // A 1 by 1 texture has no smaller levels, and the chain is built from four-byte pixels
            // only, so float textures take the path below.
            if (mipmaps && format == PixelFormat.UncompressedR8G8B8A8 && (width > 1 || height > 1))
            {
                // The levels are built here rather than by the driver (see MipChain).
                byte[] chain = MipChain.Build(new ReadOnlySpan<byte>(data, width * height * 4), width, height, out int levels);
                fixed (byte* all = chain)
                {
                    uint chained = Rlgl.LoadTexture(all, width, height, format, levels);
                    Texture = new RlTexture { Id = chained, Width = width, Height = height, Mipmaps = levels, Format = format };
                }

                // The new OpenGL texture has default sampling, so the remembered modes are
                // forgotten; otherwise ApplySampling would see no change and skip setting them.
                _sampling = default;
                return;
            }

            uint id = Rlgl.LoadTexture(data, width, height, format, 1);
            Texture = new RlTexture { Id = id, Width = width, Height = height, Mipmaps = 1, Format = format };
            if (mipmaps)
            {
                Raylib.GenTextureMipmaps(ref Texture);
            }

            _sampling = default;
        }

        public void ApplySampling(FilterMode filter, TextureWrapMode wrap) => _sampling.Apply(Texture, filter, wrap);

        /// <summary>
        /// Can be called repeatedly: clearing the handle makes Loaded false. Upload relies on this
        /// to drop the old texture before making another, and the object can be loaded again
        /// afterwards.
        /// </summary>
        public void Dispose()
        {
            if (Loaded)
            {
                Raylib.UnloadTexture(Texture);
                Texture = default;
            }
        }
    }

    private sealed class GpuTarget : IDisposable
    {
        private int _version = -1;
        private AppliedSampling _sampling;

        public RenderTexture2D Target;

        public bool Loaded => Target.Id != 0;

        public void Ensure(int width, int height, int version)
        {
            // A changed version forces a new target even at the same size, and whatever was drawn
            // in the old one is lost with it.
            if (Loaded && _version == version && Target.Texture.Width == width && Target.Texture.Height == height)
            {
                return;
            }

            Dispose();
            Target = Raylib.LoadRenderTexture(width, height);
            _version = version;
            _sampling = default;
        }

        public void ApplySampling(FilterMode filter, TextureWrapMode wrap) => _sampling.Apply(Target.Texture, filter, wrap);

        public void Dispose()
        {
            if (Loaded)
            {
                Raylib.UnloadRenderTexture(Target);
                Target = default;
            }
        }
    }
}
