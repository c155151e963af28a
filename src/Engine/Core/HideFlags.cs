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
    None = 0,
    HideInHierarchy = 1,
    HideInInspector = 2,
    DontSaveInEditor = 4,
    NotEditable = 8,
    DontSaveInBuild = 16,
    DontUnloadUnusedAsset = 32,
    DontSave = DontSaveInEditor | DontSaveInBuild | DontUnloadUnusedAsset,
    HideAndDontSave = HideInHierarchy | DontSave | NotEditable,
}
