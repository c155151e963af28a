/*
 * Compiles the built-in shaders' GLSL up front and switches between the resulting programs while
 * drawing. The constructor pairs one shared vertex source with a fragment source picked by shader
 * kind, and stores each program with its uniform locations under its shader. Begin then only looks
 * the entry up, sets the uniforms that program has and makes it current. Construction, Begin and
 * Dispose need the window's graphics context, so all of them belong between opening and closing
 * the window.
 */
using System;
using System.Collections.Generic;
using Engine.Rendering;
using Raylib_cs;
using RlShader = Raylib_cs.Shader;

namespace Engine.Desktop;

/// <summary>
/// The GLSL programs behind the built-in shaders, one per shader. Every program reads Raylib's
/// default attribute and uniform names, so the batch renderer feeds them without extra set-up. The
/// lit program gets its fog factor through the normal's x, which no built-in uses otherwise; the
/// textured and lit ones discard fragments below the batch's alpha cut-off (0: none).
/// </summary>
internal sealed class BuiltInPrograms : IDisposable
{
    /// <summary>
    /// The outputs must match the fragment sources' inputs in name and type, since this one source
    /// is linked with each of them.
    /// </summary>
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out float fragFog;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragFog = vertexNormal.x;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The cut-off tests texture alpha times vertex alpha: 0.8 * 0.5 = 0.4 is discarded at a
    /// cut-off of 0.5.
    /// </summary>
    private const string Textured = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in float fragFog;
        uniform sampler2D texture0;
        uniform float alphaCutoff;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
            if (c.a < alphaCutoff) discard;
            finalColor = c;
        }
        """;

    /// <summary>
    /// The weights add up to 1, so white stays white, while pure red becomes a grey of 0.299. Alpha
    /// passes through unchanged.
    /// </summary>
    private const string TexturedGrey = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in float fragFog;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
            float grey = dot(c.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(grey, grey, grey, c.a);
        }
        """;

    private const string PlainColor = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in float fragFog;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    /// <summary>
    /// Fog blends colour only and leaves alpha alone: red 0.8 with fog red 0.4 at factor 0.25 gives
    /// 0.7. The clamp keeps a factor outside 0 to 1 from overshooting either colour.
    /// </summary>
    private const string Lit = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in float fragFog;
        uniform sampler2D texture0;
        uniform vec3 fogColor;
        uniform float alphaCutoff;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
            if (c.a < alphaCutoff) discard;
            finalColor = vec4(mix(c.rgb, fogColor, clamp(fragFog, 0.0, 1.0)), c.a);
        }
        """;

    private readonly Dictionary<Engine.Rendering.Shader, Program> _programs = new();

    /// <summary>Compiles one program for every built-in shader, from the source its kind calls for.</summary>
    public BuiltInPrograms()
    {
        foreach (string name in Engine.Rendering.Shader.BuiltInNames)
        {
            Engine.Rendering.Shader shader = Engine.Rendering.Shader.Find(name)!;
            // A kind without its own case falls back to the textured source.
            string fragment = shader.Program switch
            {
                ShaderProgram.TexturedGrey => TexturedGrey,
                ShaderProgram.Color => PlainColor,
                ShaderProgram.Lit => Lit,
                _ => Textured,
            };
            RlShader program = Load(fragment);
            // A location is -1 when the program lacks that uniform, as with both of them in the
            // grey and plain colour sources.
            _programs[shader] = new Program(program, Raylib.GetShaderLocation(program, "fogColor"), Raylib.GetShaderLocation(program, "alphaCutoff"));
        }
    }

    /// <summary>Makes the shader's program current with the batch's fog colour and alpha cut-off.</summary>
    public unsafe void Begin(Engine.Rendering.Shader shader, float fogR, float fogG, float fogB, float alphaCutoff)
    {
        // Throws KeyNotFoundException for a shader that was not among the built-in names, and for
        // any shader after Dispose.
        Program program = _programs[shader];
        if (program.FogLocation >= 0)
        {
            System.Numerics.Vector3 fog = new(fogR, fogG, fogB);
            // The address of a local is enough here, because the value is read during the call.
            Raylib.SetShaderValue(program.Shader, program.FogLocation, &fog, ShaderUniformDataType.Vec3);
        }

        if (program.CutoffLocation >= 0)
        {
            Raylib.SetShaderValue(program.Shader, program.CutoffLocation, &alphaCutoff, ShaderUniformDataType.Float);
        }

        Raylib.BeginShaderMode(program.Shader);
    }

    public void Dispose()
    {
        foreach (Program program in _programs.Values)
        {
            Raylib.UnloadShader(program.Shader);
        }

        // Emptying the map makes a second Dispose harmless, as no program is left to unload twice.
        _programs.Clear();
    }

    private static RlShader Load(string fragment)
    {
        RlShader shader = Raylib.LoadShaderFromMemory(Vertex, fragment);
        // Stops construction at the first program that fails, so Begin never meets an invalid one.
        if (!Raylib.IsShaderValid(shader))
        {
            throw new InvalidOperationException("A built-in GLSL program failed to compile; see the log above.");
        }

        return shader;
    }

    private readonly record struct Program(RlShader Shader, int FogLocation, int CutoffLocation);
}
