using System.Collections.Generic;
using System.Text.Json.Serialization;
using Engine;
using Engine.Rendering;

namespace Quv.UI.Atlas;

/// <summary>
/// A configuration asset that lists sprites under names (entry i of <see cref="SpriteNames"/> names
/// sprite i). In a JSON file the sprites are written as their resource paths.
/// </summary>
/// <remarks>
/// <see cref="Dics"/> is built on first use after loading: a missing sprite logs "null sprite" and is
/// skipped, a sprite without a name (a names list shorter than the sprite list) logs an error naming
/// its index and is skipped, and a repeated name fails with the dictionary's duplicate-key error,
/// keeping the entries made so far.
/// </remarks>
public sealed class Atlas : DataAsset
{
    public List<Sprite?>? Sprites;

    public List<string>? SpriteNames;

    private Dictionary<string, Sprite>? _dics;
    private bool _built;

    /// <summary>Sprite by name; none when <see cref="Sprites"/> is none.</summary>
    [JsonIgnore]
    public Dictionary<string, Sprite>? Dics
    {
        get
        {
            if (!_built)
            {
                Build();
            }

            return _dics;
        }
    }

    /// <summary>Builds <see cref="Dics"/> again from the lists (after they were changed in code).</summary>
    public void Rebuild()
    {
        _built = false;
        Build();
    }

    private void Build()
    {
        _built = true;
        _dics = null;
        if (Sprites is null)
        {
            return;
        }

        _dics = new Dictionary<string, Sprite>();
        for (int i = 0; i < Sprites.Count; i++)
        {
            Sprite? sprite = Sprites[i];
            if (sprite.IsMissing())
            {
                Log.Error("null sprite");
                continue;
            }

            if (SpriteNames is null || i >= SpriteNames.Count || SpriteNames[i] is null)
            {
                Log.Error("Atlas " + Name + ": sprite " + i.ToString(System.Globalization.CultureInfo.InvariantCulture) + " has no name.", this);
                continue;
            }

            _dics.Add(SpriteNames[i], sprite);
        }
    }
}
