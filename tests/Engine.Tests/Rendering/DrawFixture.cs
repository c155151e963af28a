using System.Collections.Generic;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>The camera the drawing tests look through and the draws of the frame's list.</summary>
internal static class DrawFixture
{
    /// <summary>An orthographic camera at z = -10 centred on the origin: 100 logical pixels per unit.</summary>
    internal static Camera OrthographicCamera()
    {
        var obj = new SceneObject("Camera");
        obj.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera camera = obj.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 9.6f;
        return camera;
    }

    /// <summary>The draw commands of the last frame's list, in order (clears and target changes left out).</summary>
    internal static List<DrawCommand> Draws()
    {
        var draws = new List<DrawCommand>();
        foreach (DrawCommand command in Graphics.FrameDrawList.Commands)
        {
            if (command.Kind == DrawCommandKind.Draw)
            {
                draws.Add(command);
            }
        }

        return draws;
    }
}
