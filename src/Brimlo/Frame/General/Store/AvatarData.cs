using System;
using System.Collections.Generic;
using Engine;

namespace Quv.Frame;

/// <summary>
/// One look of the template player: its model, its store preview and one model per player rank
/// (<see cref="Templates"/>, index = rank of <see cref="PlayerSetting.PlayerDatas"/>). Priced by the
/// purchase count; unlocked by the first unlock value.
/// </summary>
[Serializable]
public class AvatarData : StoreData
{
    public SceneObject? Template;

    /// <summary>The UI element the avatar store shows for the selected entry.</summary>
    public SceneObject? PreviewTemplate;

    /// <summary>The models by player rank.</summary>
    public List<SceneObject> Templates = new();

    public override int Cost => Setting?.GetCost(Setting.BuyCount) ?? -1;

    public override UnlockMode UnlockMode => UnlockMode.FixedValue;

    public override int UnlockValue => Setting?.GetUnlockValue(0) ?? 0;
}
