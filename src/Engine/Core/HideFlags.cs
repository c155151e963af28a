using System;

namespace Engine;

/// <summary>
/// How an object is shown and kept. The engine has no editor, so most flags only travel with the
/// object for callers that test them; the values are fixed because saved data and callers compare
/// them as numbers (hidden host objects use <see cref="HideAndDontSave"/>, 61).
/// </summary>
[Flags]
public enum HideFlags
{
    /// <summary>Shown and kept normally.</summary>
    None = 0,
    /// <summary>For tools that list the scene tree to leave out; carried only.</summary>
    HideInHierarchy = 1,
    /// <summary>For tools that show properties to leave out; carried only.</summary>
    HideInInspector = 2,
    /// <summary>Not saved with a scene by tools; carried only.</summary>
    DontSaveInEditor = 4,
    /// <summary>Not to be edited by tools; carried only.</summary>
    NotEditable = 8,
    /// <summary>Not saved into a build; carried only.</summary>
    DontSaveInBuild = 16,
    /// <summary>Kept when unused assets are unloaded; carried only.</summary>
    DontUnloadUnusedAsset = 32,
    /// <summary>The three "do not save or unload" flags together (52).</summary>
    DontSave = DontSaveInEditor | DontSaveInBuild | DontUnloadUnusedAsset,
    /// <summary>Hidden and never saved or edited (61): what hidden host objects carry.</summary>
    HideAndDontSave = HideInHierarchy | DontSave | NotEditable,
}
