using System;
using System.Collections.Generic;
using Engine.Rendering;
using Raylib_cs;
using RlShader = Raylib_cs.Shader;

namespace Engine.Desktop;

/// <summary>
/// The GLSL programs behind the built-in shaders. Every program reads Raylib's default attribute
/// and uniform names, so the batch renderer feeds them without extra set-up. The lit program gets
/// its fog factor through the normal's x, which no built-in uses otherwise.
/// </summary>
internal sealed class BuiltInPrograms : IDisposable
{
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

    private const string Textured = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in float fragFog;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord) * fragColor;
        }
        """;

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

    private const string Lit = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in float fragFog;
        uniform sampler2D texture0;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
            finalColor = vec4(mix(c.rgb, fogColor, clamp(fragFog, 0.0, 1.0)), c.a);
        }
        """;

    private readonly Dictionary<ShaderProgram, RlShader> _programs = new();
    private readonly int _fogLocation;

    public BuiltInPrograms()
    {
        _programs[ShaderProgram.Textured] = Load(Textured);
        _programs[ShaderProgram.TexturedGrey] = Load(TexturedGrey);
        _programs[ShaderProgram.Color] = Load(PlainColor);
        _programs[ShaderProgram.Lit] = Load(Lit);
        _fogLocation = Raylib.GetShaderLocation(_programs[ShaderProgram.Lit], "fogColor");
    }

    public RlShader this[ShaderProgram program] => _programs[program];

    public unsafe void SetFog(float r, float g, float b)
    {
        if (_fogLocation < 0)
        {
            return;
        }

        System.Numerics.Vector3 fog = new(r, g, b);
        Raylib.SetShaderValue(_programs[ShaderProgram.Lit], _fogLocation, &fog, ShaderUniformDataType.Vec3);
    }

    public void Dispose()
    {
        foreach (RlShader shader in _programs.Values)
        {
            Raylib.UnloadShader(shader);
        }

        _programs.Clear();
    }

    private static RlShader Load(string fragment)
    {
        RlShader shader = Raylib.LoadShaderFromMemory(Vertex, fragment);
        if (!Raylib.IsShaderValid(shader))
        {
            throw new InvalidOperationException("A built-in GLSL program failed to compile; see the log above.");
        }

        return shader;
    }
}
