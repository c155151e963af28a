using System.Collections.Generic;
using Engine;
using Engine.Rendering;

namespace Quv.UI.Atlas;

/// <summary>
/// Sprites by atlas and name: an atlas is loaded from "Atlas/" + its name on first request and kept
/// for the rest of the process (a missing one is remembered as missing and not loaded again). Every
/// miss is written to the error log and answered with none.
/// </summary>
public static class AtlasManager
{
    private static readonly Dictionary<string, Atlas?> AtlasList = new();

    public static Sprite? GetSprite(string atlasName, string spriteName)
    {
        if (!AtlasList.TryGetValue(atlasName, out Atlas? atlas))
        {
            atlas = Resources.Load<Atlas>("Atlas/" + atlasName);
            AtlasList.Add(atlasName, atlas);
        }

        if (atlas.IsMissing())
        {
            Log.Error("Find Atlas\uFF1A" + atlasName + "! But it is null!");
            return null;
        }

        Dictionary<string, Sprite>? dics = atlas.Dics;
        if (dics is null)
        {
            Log.Error("Atlas:" + atlasName + " dic is null!");
            return null;
        }

        if (!dics.TryGetValue(spriteName, out Sprite? sprite) || sprite.IsMissing())
        {
            Log.Error("Sprite is not found\uFF1A" + atlasName + ", " + spriteName);
            return null;
        }

        return sprite;
    }

    internal static void ResetForTests() => AtlasList.Clear();
}
