using System.Collections.Generic;
using Engine;

namespace Quv.Frame;

/// <summary>The avatar store ("Setting/AvatarSetting"); entry 0 is the look of a new player.</summary>
public class AvatarSetting : StoreSetting<AvatarSetting, AvatarData>
{
    /// <summary>The rank models of the selected avatar; empty when the selection names no entry.</summary>
    public List<SceneObject> SelectedAvatarList => CurrentSelectData?.Templates ?? new List<SceneObject>();
}
