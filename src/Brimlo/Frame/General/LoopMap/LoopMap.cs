using System.Collections.Generic;
using System.Globalization;
using Engine;
using Quv.Extension;
using Quv.Pool;

namespace Quv.Frame;

/// <summary>
/// An endless track for runner scenes: blocks of known length chained along the local z of
/// <see cref="MapTrans"/>, spawned from the pool "Game" ahead of the run and returned to it behind,
/// with the map transform moved by the distance run.
/// </summary>
/// <remarks>
/// <para>Call <see cref="Init"/> to lay a new track (it first returns the blocks of an earlier one to
/// the pool), then <see cref="UpdateImpl"/> from the scene's movement code every step; the track does
/// not run by itself. The live blocks always reach at least <see cref="CacheLength"/> beyond the
/// distance run and, behind it, are dropped as soon as the others alone cover
/// <see cref="CacheLength"/>. The oldest block can therefore be dropped up to one block length after
/// the map's distance 0 has passed it: a runner standing on the track stands at least one block length
/// ahead of the map's origin (place the loop map that far behind it), or the block under its feet
/// goes back to the pool.</para>
/// <para>A missing template, or a block whose <see cref="LoopMapBlock.Length"/> is not above 0, is
/// refused with an error and ends that step's spawning, so a bad set-up never spins in a loop.</para>
/// </remarks>
public class LoopMap : GameEntity<LoopMap>
{
    /// <summary>Parent of the blocks, moved by the run.</summary>
    public Transform? MapTrans;

    public LoopMapMode Mode = LoopMapMode.Dynamic;

    public LoopMapDirection Direction = LoopMapDirection.Forward;

    /// <summary>Track length kept ahead of the run, and kept alive.</summary>
    public float CacheLength = 100f;

    /// <summary>Template of the very first block of a track (optional).</summary>
    public LoopMapBlock? FirstBlock;

    /// <summary>Template of an end block, spawned by <see cref="SpawnNextBlock"/> with isEnd (optional).</summary>
    public LoopMapBlock? LastBlock;

    /// <summary>Templates drawn uniformly for the ordinary blocks.</summary>
    public List<LoopMapBlock> BlockTemplateList = new();

    /// <summary>The live blocks, oldest first.</summary>
    public List<LoopMapBlock> BlockList = new();

    /// <summary>Total length of the live blocks.</summary>
    public float CurrentCacheLength;

    /// <summary>Local z at which the next block starts.</summary>
    public float CurrentCreateLength;

    /// <summary>Distance run since <see cref="Init"/>.</summary>
    public float CurrentMoveLength;

    /// <summary>
    /// Lays a new track: the live blocks go back to the pool, the lengths start at 0, the map
    /// transform takes its place for distance 0 facing <see cref="Direction"/> (local yaw 0 or 180),
    /// and a first block is spawned when the cache wants one.
    /// </summary>
    public virtual void Init()
    {
        // Only forgetting the old blocks would leave them standing in the scene, spawned, for good.
        EntityPool? pool = GamePool;
        foreach (LoopMapBlock block in BlockList)
        {
            pool?.DeSpawn(block);
        }

        BlockList.Clear();
        CurrentCacheLength = 0f;
        CurrentCreateLength = 0f;
        CurrentMoveLength = 0f;
        if (MapTrans.IsMissing())
        {
            Error("MapTrans is not set: no track is laid.");
            return;
        }

        Vector3 angles = MapTrans!.LocalEulerAngles;
        MapTrans.LocalEulerAngles = new Vector3(angles.X, Direction == LoopMapDirection.Backward ? 180f : 0f, angles.Z);
        PlaceMap();
        if (CurrentCacheLength < CacheLength)
        {
            SpawnNextBlock();
        }
    }

    /// <summary>
    /// Advances the run by <paramref name="moveSpeed"/> times <paramref name="deltaTime"/>, moves the
    /// map transform by the distance run and spawns blocks until the track reaches
    /// <see cref="CacheLength"/> beyond it. An advance that is not a finite number is refused (logged).
    /// </summary>
    public virtual void UpdateImpl(float moveSpeed, float deltaTime)
    {
        float step = moveSpeed * deltaTime;
        if (!float.IsFinite(step))
        {
            Error("The run cannot advance by " + step.ToString(CultureInfo.InvariantCulture) + ": the step is ignored.");
            return;
        }

        CurrentMoveLength += step;
        if (MapTrans.IsMissing())
        {
            return;
        }

        PlaceMap();
        while (CurrentCreateLength - CacheLength < CurrentMoveLength)
        {
            float before = CurrentCreateLength;
            if (SpawnNextBlock() is null || !(CurrentCreateLength > before))
            {
                // No block, or one too short to move the end at this distance: waiting is all that helps.
                break;
            }
        }
    }

    /// <summary>
    /// Appends one block where the track ends: <see cref="FirstBlock"/> for an empty track, else
    /// <see cref="LastBlock"/> when <paramref name="isEnd"/>, else a drawn ordinary template; then drops
    /// the old blocks that are no longer needed. Answers the block, or none (logged) when no usable
    /// block could be made.
    /// </summary>
    public virtual LoopMapBlock? SpawnNextBlock(bool isEnd = false)
    {
        EntityPool? pool = GamePool;
        if (pool is null || MapTrans.IsMissing())
        {
            return null;
        }

        LoopMapBlock? template = PickTemplate(isEnd);
        if (template.IsMissing())
        {
            Error("No block template to spawn: set BlockTemplateList (or FirstBlock and LastBlock).");
            return null;
        }

        LoopMapBlock block = pool.Spawn(template!, MapTrans, new Vector3(0f, 0f, CurrentCreateLength));
        float length = block.Length;
        if (!(length > 0f) || !float.IsFinite(length))
        {
            Error("Block " + template!.SceneObject.Name + " has the length " + length.ToString(CultureInfo.InvariantCulture) + ": a block must be longer than 0.");
            pool.DeSpawn(block);
            return null;
        }

        BlockList.Add(block);
        CurrentCacheLength += length;
        CurrentCreateLength += length;
        DeSpawnBlock();
        return block;
    }

    /// <summary>Returns the oldest blocks to the pool while the others alone still cover <see cref="CacheLength"/>.</summary>
    public virtual void DeSpawnBlock()
    {
        EntityPool? pool = GamePool;
        while (BlockList.Count > 0 && CurrentCacheLength - BlockList[0].Length >= CacheLength)
        {
            LoopMapBlock oldest = BlockList[0];
            CurrentCacheLength -= oldest.Length;
            BlockList.RemoveAt(0);
            pool?.DeSpawn(oldest);
        }
    }

    private LoopMapBlock? PickTemplate(bool isEnd)
    {
        if (BlockList.Count == 0 && FirstBlock.IsAlive())
        {
            return FirstBlock;
        }

        if (isEnd && LastBlock.IsAlive())
        {
            return LastBlock;
        }

        // A list with holes in it may draw none; the caller reports it.
        return BlockTemplateList.Random();
    }

    // Static mode carries the track back past a runner that stays put; Dynamic moves it with the run.
    private void PlaceMap()
    {
        bool forward = Direction == LoopMapDirection.Forward;
        float z = Mode == LoopMapMode.Static
            ? (forward ? -CurrentMoveLength : CurrentMoveLength)
            : (forward ? CurrentMoveLength : -CurrentMoveLength);
        Vector3 position = MapTrans!.LocalPosition;
        MapTrans.LocalPosition = new Vector3(position.X, position.Y, z);
    }
}
