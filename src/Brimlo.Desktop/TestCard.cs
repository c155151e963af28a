/*
 * Builds a fixed scene in code whose picture shows whether cameras, tinted sprites, lighting,
 * meshes, lines and font glyphs reach the screen. Program registers Build under its test card
 * scene name and boots that scene on request, or when the game's own first scene cannot be loaded.
 * Build lays the parts out in world units for the main camera, using AddSprite and AddText for the
 * repeated ones and Cube for the mesh, then hands over to three further builders. The class keeps
 * no state; what it makes lives on in the scene.
 */
using System;
using Engine;
using Engine.Rendering;

namespace Brimlo.Desktop;

/// <summary>
/// A small scene that exercises the drawing path end to end: two cameras, tinted sprites at known
/// places, a lit mesh, a line and a line of text glyphs from the bundled font.
/// </summary>
public static class TestCard
{
    /// <summary>World units across half the logical height: 100 logical pixels per unit.</summary>
    public const float OrthographicSize = 9.6f;

    public static void Build()
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        // Pulled back along z so that the flat parts at z = 0 and the cube at z = 2 both lie in
        // front. The view is orthographic, so this distance does not change their size.
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera main = cameraObject.AddComponent<Camera>();
        main.Orthographic = true;
        main.OrthographicSize = OrthographicSize;
        main.ClearFlags = CameraClearFlags.SolidColor;
        main.BackgroundColor = new Color(0.1f, 0.12f, 0.18f, 1f);

        // One white texture serves all four squares, because white multiplied by a renderer's tint
        // gives exactly that tint.
        var white = new Texture2D(4, 4, TextureFormat.RGBA32, false) { Name = "White", FilterMode = FilterMode.Point };
        var pixels = new Color32[16];
        Array.Fill(pixels, new Color32(255, 255, 255, 255));
        white.SetPixels32(pixels);
        white.Apply();
        // Four texels at 4 pixels per unit make a sprite 1 unit wide, so the scale of 2 passed
        // below gives 2 units, or 200 logical pixels.
        Sprite square = Sprite.Create(white, new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f), 4f);

        // Four unit squares, 200 logical pixels wide, around the centre.
        AddSprite(square, new Vector3(-3f, 4f, 0f), new Color(1f, 0.2f, 0.2f, 1f), 2f);
        AddSprite(square, new Vector3(3f, 4f, 0f), new Color(0.2f, 1f, 0.3f, 1f), 2f);
        AddSprite(square, new Vector3(-3f, -4f, 0f), new Color(0.25f, 0.4f, 1f, 1f), 2f);
        AddSprite(square, new Vector3(3f, -4f, 0f), new Color(1f, 0.9f, 0.2f, 1f), 2f);

        var lightObject = new SceneObject("Sun");
        lightObject.Transform.Rotation = Quaternion.Euler(40f, 30f, 0f);
        Light sun = lightObject.AddComponent<Light>();
        sun.Type = LightType.Directional;
        sun.Intensity = 1.1f;

        // With an edge of 3 the cube reaches at most about 2.6 units from its centre however it is
        // turned. The squares' nearest corners, at (2, 3) and its mirror images, are about 3.6
        // units away, so the main view shows them without overlap.
        var cubeObject = new SceneObject("Cube");
        cubeObject.Transform.Position = new Vector3(0f, 0f, 2f);
        cubeObject.Transform.Rotation = Quaternion.Euler(25f, 35f, 0f);
        cubeObject.Transform.LocalScale = new Vector3(3f, 3f, 3f);
        cubeObject.AddComponent<MeshFilter>().SharedMesh = Cube();
        cubeObject.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find("Standard")!) { Color = new Color(0.9f, 0.55f, 0.2f, 1f) };

        var lineObject = new SceneObject("Line");
        LineRenderer line = lineObject.AddComponent<LineRenderer>();
        // The count matches the three points passed next; change both together.
        line.PositionCount = 3;
        line.SetPositions([new Vector3(-4.5f, -7f, 0f), new Vector3(0f, -6f, 0f), new Vector3(4.5f, -7f, 0f)]);
        line.StartWidth = 0.15f;
        line.EndWidth = 0.15f;
        line.StartColor = new Color(0.3f, 1f, 1f, 1f);
        line.EndColor = new Color(1f, 0.3f, 1f, 1f);

        AddText("Brimlo test card", new Vector3(-4.6f, 7f, 0f), 64);
        // Accented letters, ligatures and signs check glyphs beyond plain ASCII.
        AddText("ÀÉÎ æøå 0123456789 +-×÷", new Vector3(-4.6f, -8.5f, 0f), 40);

        // A second, perspective camera in the top-right corner looks at the cube from the side.
        var insetObject = new SceneObject("Inset Camera");
        insetObject.Transform.Position = new Vector3(-8f, 3f, -6f);
        insetObject.Transform.LookAt(new Vector3(0f, 0f, 2f));
        Camera inset = insetObject.AddComponent<Camera>();
        inset.Depth = 1f;
        inset.FieldOfView = 45f;
        // The rectangle is in fractions of the screen: x from 0.65 to 0.95 and y from 0.8 to 0.95,
        // which is 324 x 288 pixels on a 1080 x 1920 screen.
        inset.Rect = new Rect(0.65f, 0.8f, 0.3f, 0.15f);
        inset.ClearFlags = CameraClearFlags.SolidColor;
        inset.BackgroundColor = new Color(0.25f, 0.25f, 0.3f, 1f);

        FrameworkTestCard.Add();
        ParticleTestCard.Add();
        TestCardClips.Build();
    }

    private static void AddSprite(Sprite sprite, Vector3 position, Color color, float scale)
    {
        var obj = new SceneObject("Square");
        obj.Transform.Position = position;
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        SpriteRenderer renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Color = color;
    }

    /// <summary>One quad per character from the font atlas, laid on the baseline, 100 pixels per unit.</summary>
    private static void AddText(string text, Vector3 position, int size)
    {
        FontAtlas atlas = Font.Default.GetAtlas(size);
        // The whole text is requested before the loop reads its first glyph and before the atlas
        // texture goes into the material.
        atlas.RequestCharacters(text);
        // Each UTF-16 unit of the text gets four corners and six indices, spaces included, so the
        // 16 characters of "Brimlo test card" take 64 vertices and 96 indices.
        var vertices = new Vector3[text.Length * 4];
        var uv = new Vector2[text.Length * 4];
        var triangles = new int[text.Length * 6];
        float pen = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            Glyph g = atlas.GetGlyph(text[i]);
            // Kerning belongs to a pair, so the first character has none. It moves the pen before
            // the quad is placed and so shifts all later characters too.
            if (i > 0)
            {
                pen += Font.Default.GetKerning(text[i - 1], text[i], size);
            }

            // Pen and glyph bounds are in font pixels. Dividing by 100 matches the main camera's
            // 100 logical pixels per unit, so size 64 text appears at 64 logical pixels.
            float x0 = (pen + g.MinX) / 100f;
            float x1 = (pen + g.MaxX) / 100f;
            float y0 = g.MinY / 100f;
            float y1 = g.MaxY / 100f;
            vertices[i * 4] = new Vector3(x0, y0, 0f);
            vertices[(i * 4) + 1] = new Vector3(x0, y1, 0f);
            vertices[(i * 4) + 2] = new Vector3(x1, y1, 0f);
            vertices[(i * 4) + 3] = new Vector3(x1, y0, 0f);
            // The texture corners follow the same order as the vertices above: bottom left, top
            // left, top right, bottom right. Changing one order alone would twist the glyphs.
            uv[i * 4] = new Vector2(g.U0, g.V0);
            uv[(i * 4) + 1] = new Vector2(g.U0, g.V1);
            uv[(i * 4) + 2] = new Vector2(g.U1, g.V1);
            uv[(i * 4) + 3] = new Vector2(g.U1, g.V0);
            int[] quad = [0, 1, 2, 2, 3, 0];
            for (int k = 0; k < 6; k++)
            {
                // Each quad is two triangles sharing a diagonal, offset to its own corners:
                // character 1 gets 4, 5, 6 and 6, 7, 4.
                triangles[(i * 6) + k] = (i * 4) + quad[k];
            }

            pen += g.Advance;
        }

        var mesh = new Mesh { Name = "Text", Vertices = vertices, Uv = uv, Triangles = triangles };
        var obj = new SceneObject("Text");
        obj.Transform.Position = position;
        obj.AddComponent<MeshFilter>().SharedMesh = mesh;
        var material = new Material(Shader.Find("UI/Default")!) { MainTexture = atlas.Texture, Color = new Color(0.95f, 0.95f, 1f, 1f) };
        obj.AddComponent<MeshRenderer>().SharedMaterial = material;
    }

    /// <summary>
    /// Makes a cube of edge 1 around the origin. Corners are not shared between faces: each face
    /// has four of its own, 24 in all, so that each can carry its face's flat normal.
    /// </summary>
    private static Mesh Cube()
    {
        var vertices = new Vector3[24];
        var normals = new Vector3[24];
        var triangles = new int[36];
        Vector3[] axes = [Vector3.Right, Vector3.Left, Vector3.Up, Vector3.Down, Vector3.Forward, Vector3.Back];
        for (int face = 0; face < 6; face++)
        {
            Vector3 n = axes[face];
            // The helper axis must not be parallel to the normal, or the cross product would be
            // zero and the face would collapse into a line. The top and bottom faces therefore use
            // Right, the others Up.
            Vector3 u = Math.Abs(n.Y) > 0.5f ? Vector3.Right : Vector3.Up;
            Vector3 v = Vector3.Cross(n, u);
            Vector3 c = n * 0.5f;
            // Walks round the face from its centre c, half an edge along u and v. For the top face
            // n = (0, 1, 0) and u = (1, 0, 0), so v = (0, 0, -1) and the first corner is (-0.5,
            // 0.5, 0.5).
            vertices[face * 4] = c - (u * 0.5f) - (v * 0.5f);
            vertices[(face * 4) + 1] = c - (u * 0.5f) + (v * 0.5f);
            vertices[(face * 4) + 2] = c + (u * 0.5f) + (v * 0.5f);
            vertices[(face * 4) + 3] = c + (u * 0.5f) - (v * 0.5f);
            for (int k = 0; k < 4; k++)
            {
                normals[(face * 4) + k] = n;
            }

            int[] quad = [0, 1, 2, 2, 3, 0];
            for (int k = 0; k < 6; k++)
            {
                triangles[(face * 6) + k] = (face * 4) + quad[k];
            }
        }

        var mesh = new Mesh { Name = "Cube", Vertices = vertices, Normals = normals, Triangles = triangles };
        // One coordinate per vertex, all left at (0, 0); the cube's look comes from its material's
        // colour and the light.
        mesh.Uv = new Vector2[24];
        return mesh;
    }
}
