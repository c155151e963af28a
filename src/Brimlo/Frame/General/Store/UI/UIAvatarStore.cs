using System.Collections.Generic;
using Engine;

namespace Quv.Frame;

/// <summary>The avatar store window ("UI/UIAvatarStore"): the avatars, and a preview of the selected one.</summary>
public class UIAvatarStore : UiStoreWindow<UIAvatarStore, UIAvatarItem, AvatarData>
{
    /// <summary>Where the preview of the selected avatar stands.</summary>
    public Transform? PreviewTrans;

    /// <summary>The shown preview; back in the pool "Game" at the next refresh.</summary>
    public SceneObject? PreviewInstance;

    public override List<AvatarData> DataSources => AvatarSetting.Ins?.Datas ?? new List<AvatarData>();

    /// <summary>The views and the buy button, then the preview of the selected avatar in place of the previous one.</summary>
    public override void Refresh()
    {
        base.Refresh();
        if (PreviewInstance is not null)
        {
            GamePool?.DeSpawn(PreviewInstance);
            PreviewInstance = null;
        }

        if (AvatarSetting.Ins?.CurrentSelectData?.PreviewTemplate is not { } template || GamePool is not { } pool)
        {
            return;
        }

        SceneObject preview = pool.Spawn(template, PreviewTrans);
        preview.Transform.LocalPosition = Vector3.Zero;
        preview.Transform.LocalRotation = Quaternion.Identity;
        preview.Transform.LocalScale = Vector3.One;
        PreviewInstance = preview;
    }
}
