using Engine;
using Engine.Rendering;

namespace Brimlo.Desktop.Tests;

/// <summary>Reading a scene's screenshot at the places of world points.</summary>
internal static class ShotPixels
{
    /// <summary>The pixel where <paramref name="camera"/> draws <paramref name="world"/>.</summary>
    public static Color32 At(Texture2D shot, Camera camera, Vector3 world)
    {
        Vector3 screen = camera.WorldToScreenPoint(world);
        return shot.GetPixel32((int)screen.X, (int)screen.Y);
    }

    /// <summary>Nearly white pixels within <paramref name="reach"/> pixels of where <paramref name="camera"/> draws <paramref name="world"/> (letters of a label).</summary>
    public static int CountWhite(Texture2D shot, Camera camera, Vector3 world, int reach = 60)
    {
        Vector3 centre = camera.WorldToScreenPoint(world);
        int count = 0;
        for (int y = (int)centre.Y - reach; y < (int)centre.Y + reach; y++)
        {
            for (int x = (int)centre.X - reach; x < (int)centre.X + reach; x++)
            {
                Color32 p = shot.GetPixel32(x, y);
                if (p.R > 235 && p.G > 235 && p.B > 235)
                {
                    count++;
                }
            }
        }

        return count;
    }
}
