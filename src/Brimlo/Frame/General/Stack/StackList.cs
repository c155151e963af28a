using System;
using System.Collections.Generic;
using Engine;
using Engine.Physics;
using Quv.Glentra;
using Quv.Pool;
using Quv.Util;

namespace Quv.Frame;

/// <summary>
/// A carried stack: a pile of entities on a character, laid out in a grid of layers (each layer fills
/// the stack's z axis first, then its x axis, and layers rise along y, centred on the stack's origin),
/// with a parabolic toss onto the next slot, a sway that follows the carrier's recent motion, and a
/// scatter.
/// </summary>
/// <remarks>
/// <para>Each slot gets its pose once, the grid position plus random offsets of position, angles and
/// scale drawn from the shared generator (<see cref="GetItemPointData"/>), and keeps it until
/// <see cref="Init"/>. While <see cref="Active"/>, every fixed step records the stack's world position
/// (the last <see cref="EffectFrame"/> of them) and places the items: with <see cref="EnableInertia"/>
/// each item leans back along the recent motion by its height in the pile, up to full strength at a
/// motion of <see cref="MaxDistance"/>; the sway allocates nothing.</para>
/// <para>Stacked items belong to the pool "Game": <see cref="Init"/>, <see cref="Clear"/> and the
/// removals with despawning return them; <see cref="Pop"/> and removals without hand them to the
/// caller. A grid side below 1 counts as 1.</para>
/// </remarks>
public class StackList : GameEntity
{
    /// <summary>Template of the items that <see cref="Add(int, bool)"/> spawns.</summary>
    public GameEntity? Template;

    /// <summary>Cell size along x, y and z.</summary>
    public Vector3 Size = Vector3.One;

    /// <summary>Cells per layer: x cells along the stack's z axis, y rows along its x axis.</summary>
    public Vector2Int Grid = new(1, 1);

    /// <summary>Base local scale of every item.</summary>
    public Vector3 Scale = Vector3.One;

    /// <summary>Base local Euler angles of every item.</summary>
    public Vector3 Rotate = Vector3.Zero;

    public Vector3 RandPosFrom;
    public Vector3 RandPosTo;
    public Vector3 RandAngleFrom;
    public Vector3 RandAngleTo;

    /// <summary>(min, max) of a random amount added to all three axes of each slot's scale.</summary>
    public Vector2 RandScale;

    public float ParabolaHeight = 2f;

    /// <summary>Seconds of a toss.</summary>
    public float ParabolaDuration = 0.5f;

    public bool EnableInertia;

    /// <summary>Horizontal sway along the motion by relative height (times <see cref="MaxOffset"/>).</summary>
    public AnimationCurve OffsetCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public float MaxOffset;

    /// <summary>Downward sag by relative height (times <see cref="MaxHeight"/>).</summary>
    public AnimationCurve HeightCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public float MaxHeight;

    /// <summary>Tilt in degrees by relative height (times <see cref="MaxRotate"/>).</summary>
    public AnimationCurve RotateCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public float MaxRotate;

    /// <summary>Length of the recent motion at which the sway reaches full strength.</summary>
    public float MaxDistance = 1f;

    /// <summary>Fixed steps of position history kept.</summary>
    public int EffectFrame = 10;

    /// <summary>Rate at which the smoothed motion follows the history.</summary>
    public float EffectSpeed = 10f;

    /// <summary>The strongest explosion force of <see cref="Spread"/>.</summary>
    public float SpreadForce = 400f;

    /// <summary>The items, the first added (the bottom) first.</summary>
    [NonSerialized]
    public List<GameEntity> List = new();

    /// <summary>Slot poses by index, made on demand.</summary>
    [NonSerialized]
    public List<StackListData> PointDataList = new();

    public bool ShowDebugShapes = true;
    public Color DebugShapeColor = new(0f, 1f, 0f, 1f);
    public int DebugPreviewCount = 10;

    [NonSerialized]
    private List<Vector3> _positionList = new();

    [NonSerialized]
    private Vector3 _currentDirection;

    [NonSerialized]
    private Vector3 _centerOffset;

    [NonSerialized]
    private float _sizeX;

    [NonSerialized]
    private float _sizeY;

    [NonSerialized]
    private float _sizeZ;

    [NonSerialized]
    private int _gridX;

    [NonSerialized]
    private int _gridY;

    [NonSerialized]
    private bool _cachedSizeInfo;

    public int Count => List.Count;

    public bool IsEmpty => List.Count == 0;

    /// <summary>Whether the per-step history and sway run; <see cref="Spread"/> ends them, <see cref="Init"/> starts them.</summary>
    public bool Active { get; set; }

    /// <summary>The world height of the top item above the stack's origin; 0 for an empty stack.</summary>
    public float Height { get; private set; }

    /// <summary>The smoothed motion vector the sway follows.</summary>
    public Vector3 CurrentDirection => _currentDirection;

    /// <summary>The recent world positions of the stack, oldest first.</summary>
    public IReadOnlyList<Vector3> PositionHistory => _positionList;

    /// <summary>
    /// The grid position of slot <paramref name="index"/> (not centred): layer = index div cells per
    /// layer, then rows along x and cells along z inside the layer.
    /// </summary>
    public static Vector3 GetItemPosition(int index, Vector2Int gridSize, Vector3 cellSize)
    {
        int gridX = Math.Max(1, gridSize.X);
        int gridY = Math.Max(1, gridSize.Y);
        int perLayer = gridX * gridY;
        int layer = index / perLayer;
        int e = index - (layer * perLayer);
        float row = MathF.Floor(e / (float)gridX);
        float column = MathF.Floor(e - (gridX * row));
        return new Vector3(cellSize.X * row, cellSize.Y * layer, cellSize.Z * column);
    }

    /// <summary>Starts a fresh stack: every item back to the pool "Game", no slot poses, the sway on.</summary>
    public virtual void Init()
    {
        DeSpawnAll();
        List.Clear();
        PointDataList.Clear();
        Active = true;
        if (!_cachedSizeInfo)
        {
            RefreshSizeInfo();
        }
    }

    /// <summary>Takes the cell size and grid again (an editor calls it when they are edited) and centres the layers on the origin.</summary>
    public void RefreshSizeInfo()
    {
        _sizeX = Size.X;
        _sizeY = Size.Y;
        _sizeZ = Size.Z;
        _gridX = Math.Max(1, Grid.X);
        _gridY = Math.Max(1, Grid.Y);
        _centerOffset = new Vector3((0.5f - (_gridY / 2f)) * _sizeX, 0f, (0.5f - (_gridX / 2f)) * _sizeZ);
        _cachedSizeInfo = true;
    }

    /// <summary>The centred grid position of slot <paramref name="index"/> in the stack's space.</summary>
    public Vector3 GetItemPosition(int index)
    {
        EnsureSizeInfo();
        return GetItemPosition(index, new Vector2Int(_gridX, _gridY), new Vector3(_sizeX, _sizeY, _sizeZ)) + _centerOffset;
    }

    /// <summary>The pose of slot <paramref name="index"/>, made (with those of the slots below it) on first use.</summary>
    public StackListData GetItemPointData(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        while (PointDataList.Count <= index)
        {
            int n = PointDataList.Count;
            var data = new StackListData { Position = GetItemPosition(n) + RandUtil.RandVector3(RandPosFrom, RandPosTo) };
            data.EulerAngle = Rotate + RandUtil.RandVector3(RandAngleFrom, RandAngleTo);
            data.Scale = Scale + (Vector3.One * RandUtil.RandFloat(RandScale.X, RandScale.Y));
            PointDataList.Add(data);
        }

        return PointDataList[index];
    }

    /// <summary>Puts <paramref name="instance"/> on top: parented to the stack, at the base scale, its body made kinematic; then placed with the others unless <paramref name="refreshPos"/> is false.</summary>
    public virtual void Add(GameEntity instance, bool refreshPos = true)
    {
        ArgumentNullException.ThrowIfNull(instance);
        instance.Parent = Trans;
        instance.LocalScale = Scale;
        if (instance.Rigidbody is { } body)
        {
            body.IsKinematic = true;
        }

        List.Add(instance);
        if (refreshPos)
        {
            RefreshPos();
        }
    }

    /// <summary>Spawns <paramref name="count"/> copies of <see cref="Template"/> from the pool "Game" under the stack and adds each; nothing without a template.</summary>
    public virtual void Add(int count, bool refreshPos)
    {
        if (Template.IsMissing() || GamePool is not { } pool)
        {
            Warning(count > 0, "Add " + count.ToString(System.Globalization.CultureInfo.InvariantCulture) + " refused: the stack has no template (or no pool \"Game\")");
            return;
        }

        Type type = Template!.GetType();
        for (int i = 0; i < count; i++)
        {
            SceneObject copy = pool.Spawn(Template.SceneObject, Trans, Vector3.Zero);
            Add((GameEntity)copy.GetComponent(type)!, refreshPos);
        }
    }

    public void AddParabola(GameEntity instance, Action? onDone = null) => AddParabola(instance, ParabolaHeight, ParabolaDuration, onDone);

    /// <summary>
    /// Adds <paramref name="instance"/> and tosses it from where it is onto its slot: an arc of
    /// <paramref name="height"/> over <paramref name="duration"/> seconds (then <paramref name="onDone"/>),
    /// its scale and angles turning to the slot's a little faster or slower (0.8 to 1.1 times).
    /// </summary>
    public virtual void AddParabola(GameEntity instance, float height, float duration, Action? onDone = null)
    {
        ArgumentNullException.ThrowIfNull(instance);
        Vector3 world = instance.Position;
        Vector3 angles = instance.LocalEulerAngles;
        Vector3 scale = instance.LocalScale;
        Add(instance, true);
        StackListData slot = GetItemPointData(Count - 1);
        Vector3 start = WorldToLocalPosition(world);
        Vector3 end = slot.Position;
        float factor = RandUtil.RandFloat(0.8f, 1.1f);
        Transform moved = instance.Trans;
        Zolmo.Value(0f, 1f, duration, v =>
        {
            if (moved.IsAlive())
            {
                moved.LocalPosition = TweenParabola.GetPositionByFactor(start, end, height, v);
            }
        }).SetOnStop(onDone);
        Zolmo.Scale(moved, scale, slot.Scale, factor * duration);
        Zolmo.LocalEulerAngles(moved, angles, slot.EulerAngle, factor * duration, AngleMode.Clamp360);
    }

    /// <summary>Takes up to <paramref name="count"/> items off the top (stopping when the stack is empty), returning them to the pool "Game" when <paramref name="deSpawn"/>.</summary>
    public virtual void Remove(int count = 1, bool deSpawn = true)
    {
        for (int i = 0; i < count && List.Count > 0; i++)
        {
            GameEntity item = List[^1];
            List.RemoveAt(List.Count - 1);
            if (deSpawn)
            {
                DeSpawnItem(item);
            }
        }
    }

    /// <summary>Takes <paramref name="instance"/> out of the stack when it is in it, returning it to the pool when <paramref name="deSpawn"/>.</summary>
    public virtual void Remove(GameEntity? instance, bool deSpawn = true)
    {
        if (instance is null || !List.Remove(instance))
        {
            return;
        }

        if (deSpawn)
        {
            DeSpawnItem(instance);
        }
    }

    /// <summary>Takes the top item off and hands it over (not pooled); none for an empty stack.</summary>
    public virtual GameEntity? Pop()
    {
        if (List.Count == 0)
        {
            return null;
        }

        GameEntity item = List[^1];
        List.RemoveAt(List.Count - 1);
        return item;
    }

    /// <summary>Every item back to the pool "Game"; the slot poses stay.</summary>
    public virtual void Clear()
    {
        DeSpawnAll();
        List.Clear();
    }

    /// <summary>Scatters the pile: the sway ends and every item's body is freed and blown away from near its own position (items stay in the list; one without a body stays put).</summary>
    public virtual void Spread()
    {
        Active = false;
        float least = MathF.Sqrt(Math.Max(0f, SpreadForce));
        foreach (GameEntity item in List)
        {
            if (item.IsMissing() || item.Rigidbody is not { } body)
            {
                continue;
            }

            body.IsKinematic = false;
            body.AddExplosionForce(RandUtil.RandFloat(least, SpreadForce), item.Position + RandUtil.RandVector3(-1f, 1f), 5f);
        }
    }

    /// <summary>Places every item on its slot, leaning along the smoothed recent motion when <see cref="EnableInertia"/> is on.</summary>
    public virtual void RefreshPos()
    {
        Vector3 target = _positionList.Count > 0 ? _positionList[0] - _positionList[^1] : Forward;
        float k = Math.Clamp(DeltaTime * EffectSpeed, 0f, 1f);
        _currentDirection += (target - _currentDirection) * k;
        float length = _currentDirection.Magnitude;
        Vector3 direction = length > 1e-5f ? _currentDirection / length : Vector3.Zero;
        float strength = MaxDistance > 0f ? Math.Clamp(length / MaxDistance, 0f, 1f) : (length > 0f ? 1f : 0f);
        int n = List.Count;
        for (int i = 0; i < n; i++)
        {
            GameEntity item = List[i];
            if (item.IsMissing())
            {
                continue;
            }

            StackListData slot = GetItemPointData(i);
            if (EnableInertia)
            {
                float t = strength * i / n;
                float offset = OffsetCurve.Evaluate(t) * MaxOffset;
                float sag = HeightCurve.Evaluate(t) * MaxHeight;
                float tilt = RotateCurve.Evaluate(t) * MaxRotate;
                item.Position = LocalToWorldPosition(slot.Position) + (direction * offset) + new Vector3(0f, -sag, 0f);
                item.LocalEulerAngles = new Vector3(slot.EulerAngle.X + (direction.Z * tilt), slot.EulerAngle.Y, slot.EulerAngle.Z - (direction.X * tilt));
            }
            else
            {
                item.LocalPosition = slot.Position;
                item.LocalEulerAngles = slot.EulerAngle;
            }
        }

        Height = n > 0 && List[^1].IsAlive() ? List[^1].Position.Y - Position.Y : 0f;
    }

    protected override void OnFixedStep()
    {
        base.OnFixedStep();
        if (!Active)
        {
            return;
        }

        _positionList.Add(Position);
        while (_positionList.Count > Math.Max(0, EffectFrame))
        {
            _positionList.RemoveAt(0);
        }

        RefreshPos();
    }

    protected override void OnDrawGizmos()
    {
        base.OnDrawGizmos();
        if (!ShowDebugShapes)
        {
            return;
        }

        Matrix4x4 matrix = Engine.Gizmos.Matrix;
        Engine.Gizmos.Matrix = Trans.LocalToWorldMatrix;
        for (int i = 0; i < DebugPreviewCount; i++)
        {
            Vector3 at = GetItemPosition(i);
            Engine.Gizmos.Color = DebugShapeColor * 0.25f;
            Engine.Gizmos.DrawCube(at, Scale);
            Engine.Gizmos.Color = DebugShapeColor;
            Engine.Gizmos.DrawWireCube(at, Scale);
        }

        Engine.Gizmos.Matrix = matrix;
    }

    private void EnsureSizeInfo()
    {
        if (!_cachedSizeInfo)
        {
            RefreshSizeInfo();
        }
    }

    private void DeSpawnAll()
    {
        foreach (GameEntity item in List)
        {
            DeSpawnItem(item);
        }
    }

    private void DeSpawnItem(GameEntity item)
    {
        if (item.IsAlive())
        {
            GamePool?.DeSpawn(item.SceneObject);
        }
    }
}
