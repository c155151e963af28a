using System;
using System.Collections.Generic;
using Engine;

namespace Quv.Frame;

/// <summary>The avatar store ("Setting/AvatarSetting"); entry 0 is the look of a new player.</summary>
public class AvatarSetting : StoreSetting<AvatarSetting, AvatarData>
{
    private static Action? s_selectionChanged;

    static AvatarSetting() => EngineReset.Register(static () => s_selectionChanged = null);

    /// <summary>
    /// Raised after a store view selected another avatar: the game's player puts it on. Listeners are
    /// dropped when the engine resets.
    /// </summary>
    public static event Action? SelectionChanged
    {
        add => s_selectionChanged += value;
        remove => s_selectionChanged -= value;
    }

    /// <summary>The rank models of the selected avatar; empty when the selection names no entry.</summary>
    public List<SceneObject> SelectedAvatarList => CurrentSelectData?.Templates ?? new List<SceneObject>();

    internal static void RaiseSelectionChanged() => s_selectionChanged?.Invoke();
}
