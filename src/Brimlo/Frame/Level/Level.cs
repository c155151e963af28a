using System;
using System.Collections.Generic;
using System.Globalization;
using Engine;
using Quv.Extension;
using Quv.Pool;

namespace Quv.Frame;

/// <summary>
/// The root of a template level's scene object: it loads the level's configuration tables, knows the
/// level's table row and saved lock and pass state, spawns its players, and holds its items (the item
/// registry lives beside the items). What the level spawns at run time (merged items, flights, their
/// effects) goes under its transform. The level in play is the one the <see cref="LevelManager"/>
/// holds (<see cref="GameEntity.CurrentLevel"/>); the block game sets none.
/// </summary>
/// <remarks>
/// A level is started by <see cref="Init"/> (which makes it the level in play), then its items and
/// its players are set up (<c>InitItem</c>, <see cref="InitPlayer"/>); items read the game's player
/// only when they are entered, so either order works.
/// </remarks>
public partial class Level : GameEntity
{
    /// <summary>How many players <see cref="InitPlayer"/> spawns; at least 1.</summary>
    public int PlayerCount = 1;

    /// <summary>The level's own configuration tables, each named after its row class (as "LevelData" is).</summary>
    public List<TextAsset?> UpgradeDataAssetList = new();

    /// <summary>The property initializers on the level's object and its active descendants, found when the level is created.</summary>
    [GetComponentsInChildren]
    public List<EntityPropertyInitializer> LevelEntityPropertyList = new();

    /// <summary>The level's number, from 1.</summary>
    public int Index;

    /// <summary><see cref="Index"/> with at least two digits ("03"): the prefix of the level's own tables.</summary>
    public string SaveKey = string.Empty;

    /// <summary>The level's row of the <see cref="LevelData"/> table; none without that table.</summary>
    public LevelData? Data;

    /// <summary>The level's saved lock and pass state.</summary>
    public LevelSaveInfo? Info;

    private static readonly Dictionary<string, Type?> RowTypes = new(StringComparer.Ordinal);

    /// <summary>
    /// Makes this the level in play (when a level manager exists), reads its row and saved state, loads
    /// its tables under its <see cref="SaveKey"/>, then dispatches <see cref="GameEvent.LoadLevel"/>.
    /// </summary>
    /// <param name="levelIndex">The level's number from 1; the row is clamped to the table (0 reads the first row).</param>
    public virtual void Init(int levelIndex)
    {
        if (Level is { } manager)
        {
            manager.Level = this;
        }

        Index = levelIndex;
        SaveKey = levelIndex.ToString("00", CultureInfo.InvariantCulture);
        Data = UpgradeManager.GetData<LevelData>(levelIndex - 1);
        Info = LevelSaveInfo.GetInfo(levelIndex);
        LoadUpgradeData();
        Dispatch(GameEvent.LoadLevel);
    }

    /// <summary>
    /// Parses each asset of <see cref="UpgradeDataAssetList"/> as the table of the row class it is named
    /// after, with the level's <see cref="SaveKey"/> as prefix (replacing a table of that class loaded
    /// under another prefix), then dispatches <see cref="GameEvent.LoadData"/>. An asset named after no
    /// row class is skipped with an error naming it.
    /// </summary>
    public virtual void LoadUpgradeData()
    {
        foreach (TextAsset? asset in UpgradeDataAssetList)
        {
            if (asset.IsMissing())
            {
                continue;
            }

            Type? rowType = RowType(asset!.Name);
            if (rowType is null)
            {
                Error("The table asset \"" + asset.Name + "\" of level " + SaveKey + " is named after no table row class; it is not loaded.");
                continue;
            }

            UpgradeManager.Load(rowType, asset, SaveKey);
        }

        Dispatch(GameEvent.LoadData);
    }

    /// <summary>
    /// Spawns <see cref="PlayerCount"/> players of the template player under the level's "Player" child
    /// (numbered from 0), makes one drawn at random the game's player, and initialises them all. The
    /// players an earlier call spawned there go back to the pool first, so a restarted level has only
    /// its new players.
    /// </summary>
    public virtual void InitPlayer()
    {
        SceneObject? template = GeneralSetting.Ins?.PlayerTemplate;
        EntityPool? pool = GamePool;
        GameManager? game = Game;
        if (template.IsMissing() || pool is null || game is null)
        {
            Error("InitPlayer needs the player template of GeneralSetting, the pool \"Game\" and a game manager; no player is spawned.");
            return;
        }

        int count = PlayerCount;
        if (count < 1)
        {
            Error("PlayerCount is " + count.ToString(CultureInfo.InvariantCulture) + ", but a level needs at least 1 player; 1 is spawned.");
            count = 1;
        }

        Transform parent = GetChildTrans("Player");
        List<Player> players = game.PlayerList;
        foreach (Player old in players)
        {
            if (old.IsAlive() && old.SceneObject.ActiveSelf && old.Trans.Parent == parent)
            {
                pool.DeSpawn(old.SceneObject);
            }
        }

        players.Clear();
        for (int i = 0; i < count; i++)
        {
            Player player = pool.Spawn<Player>(template!, parent, Vector3.Zero);
            if (player.State is { } state)
            {
                state.Index = i;
                state.IsPlayer = false;
            }

            players.Add(player);
        }

        Player chosen = players.Random();
        if (chosen.State is { } chosenState)
        {
            chosenState.IsPlayer = true;
        }

        game.Player = chosen;
        foreach (Player player in players)
        {
            player.Init();
        }
    }

    // Row classes are the game's own: a configuration asset never names a class elsewhere.
    private static Type? RowType(string name)
    {
        if (RowTypes.TryGetValue(name, out Type? cached))
        {
            return cached;
        }

        Type? found = null;
        foreach (Type type in typeof(UpgradeData).Assembly.GetTypes())
        {
            if (type.Name == name && typeof(UpgradeData).IsAssignableFrom(type) && !type.IsAbstract)
            {
                found = type;
                break;
            }
        }

        RowTypes[name] = found;
        return found;
    }
}
