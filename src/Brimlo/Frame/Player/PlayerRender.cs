using System.Collections.Generic;
using Engine;
using Quv.Extension;
using Quv.Particle;

namespace Quv.Frame;

/// <summary>
/// The player's visible model: the selected avatar's model for the rank the player's point has
/// reached (the highest <see cref="PlayerData.Point"/> threshold at or below it), spawned from the
/// pool "Game" under <see cref="RenderTrans"/>. A change of rank during a round plays the rank's
/// change effect on the next frame; staying on a rank spawns nothing.
/// </summary>
/// <remarks>
/// Short designer lists never stop the player: without ranks the model is left as it is; an avatar
/// with fewer rank models than ranks wears its last one (or its own model when it has none). Each
/// case is logged once.
/// </remarks>
public class PlayerRender : PlayerBase
{
    /// <summary>The parent of the model.</summary>
    public Transform? RenderTrans;

    private bool _warnedRanks;
    private bool _warnedModels;

    /// <summary>The worn model; back in the pool "Game" and cleared when the player is deactivated.</summary>
    [SubPoolInstance]
    public SceneObject? RenderInstance { get; set; }

    private Transform ModelParent => RenderTrans ?? RendererTrans ?? Trans;

    /// <summary>The model stands on the path centre.</summary>
    public override void InitComponent()
    {
        Transform parent = ModelParent;
        Vector3 local = parent.LocalPosition;
        parent.LocalPosition = new Vector3(0f, local.Y, local.Z);
    }

    /// <summary>Shows the model of the rank of <paramref name="point"/> when that rank is not the current one.</summary>
    public void RefreshRender(int point)
    {
        List<PlayerData>? ranks = PlayerSetting.Ins?.PlayerDatas;
        if (ranks is null || ranks.Count == 0)
        {
            WarnOnce(ref _warnedRanks, "PlayerSetting has no PlayerDatas (assets/Setting/PlayerSetting.json, field \"PlayerDatas\"): the player keeps its model");
            return;
        }

        int index = 0;
        for (int i = 0; i < ranks.Count; i++)
        {
            if (ranks[i].Point <= point)
            {
                index = i;
            }
        }

        if (State is not { } state || index == state.Rank)
        {
            return;
        }

        PlayerData rank = ranks[index];
        state.Rank = index;
        if (Self is not null)
        {
            Self.Data = rank;
        }

        if (ModelOf(index) is { } template)
        {
            RefreshRender(template);
        }

        if (rank.ChangeFx is { } changeFx && SceneObject.ActiveInHierarchy)
        {
            this.ExecuteNextFrame(() =>
            {
                if (state.PointChanged)
                {
                    SpawnFx(changeFx, RenderTrans);
                }
            });
        }
    }

    /// <summary>Puts on <paramref name="template"/> in place of the worn model; every component then uses its renderers and animation controller.</summary>
    public void RefreshRender(SceneObject template)
    {
        DeSpawnRenderer();
        if (GamePool is not { } pool)
        {
            return;
        }

        RenderInstance = pool.Spawn(template, ModelParent, Vector3.Zero);
        foreach (PlayerBase component in ComponentDic.Values)
        {
            component.CacheRendererComponent();
            component.CacheAnimator();
        }
    }

    /// <summary>The worn model back to the pool "Game".</summary>
    public void DeSpawnRenderer()
    {
        if (RenderInstance is { } model)
        {
            if (model.IsAlive())
            {
                GamePool?.DeSpawn(model);
            }

            RenderInstance = null;
        }
    }

    /// <summary>Spawns an effect on the model's parent.</summary>
    public override ParticleSpawner? SpawnFx(SceneObject? template) => SpawnFx(template, RenderTrans);

    private SceneObject? ModelOf(int rank)
    {
        AvatarData? avatar = AvatarSetting.Ins?.CurrentSelectData;
        List<SceneObject> models = AvatarSetting.Ins?.SelectedAvatarList ?? new List<SceneObject>();
        if (rank < models.Count)
        {
            return models[rank];
        }

        SceneObject? fallback = models.Count > 0 ? models[^1] : avatar?.Template;
        WarnOnce(ref _warnedModels, "the selected avatar has " + models.Count.ToString(System.Globalization.CultureInfo.InvariantCulture) + " rank models (assets/Setting/AvatarSetting.json, field \"Templates\"), none for rank " + rank.ToString(System.Globalization.CultureInfo.InvariantCulture) + ": " + (fallback is null ? "the player keeps its model" : "it wears " + fallback.Name));
        return fallback;
    }

    private void WarnOnce(ref bool warned, string text)
    {
        if (!warned)
        {
            warned = true;
            Warning(text);
        }
    }
}
