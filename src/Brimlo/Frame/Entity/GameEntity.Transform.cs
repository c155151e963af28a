/*
 * Exposes the placement of Trans directly on the entity, so callers need not reach for the
 * transform. Nothing is cached: reads and writes go through to Trans, and single-axis members are
 * built on the whole-vector properties above them. Writing one axis therefore reads the current
 * vector, swaps one component and assigns the whole vector back. Parent is the exception to plain
 * forwarding, as its setter depends on whether the object is active.
 */
using Engine;

namespace Quv.Frame;

public abstract partial class GameEntity
{
    public Vector3 Position { get => Trans.Position; set => Trans.Position = value; }

    public Vector3 LocalPosition { get => Trans.LocalPosition; set => Trans.LocalPosition = value; }

    public Quaternion Rotation { get => Trans.Rotation; set => Trans.Rotation = value; }

    public Quaternion LocalRotation { get => Trans.LocalRotation; set => Trans.LocalRotation = value; }

    public Vector3 EulerAngles { get => Trans.EulerAngles; set => Trans.EulerAngles = value; }

    public Vector3 LocalEulerAngles { get => Trans.LocalEulerAngles; set => Trans.LocalEulerAngles = value; }

    public Vector3 LocalScale { get => Trans.LocalScale; set => Trans.LocalScale = value; }

    /// <summary>
    /// Keeps Y and Z as they are: with Position at (1, 2, 3), setting 5 assigns (5, 2, 3). To
    /// change several axes, assign Position once instead of writing the transform per axis.
    /// </summary>
    public float PositionX { get => Position.X; set => Position = new Vector3(value, Position.Y, Position.Z); }

    public float PositionY { get => Position.Y; set => Position = new Vector3(Position.X, value, Position.Z); }

    public float PositionZ { get => Position.Z; set => Position = new Vector3(Position.X, Position.Y, value); }

    public float LocalPositionX { get => LocalPosition.X; set => LocalPosition = new Vector3(value, LocalPosition.Y, LocalPosition.Z); }

    public float LocalPositionY { get => LocalPosition.Y; set => LocalPosition = new Vector3(LocalPosition.X, value, LocalPosition.Z); }

    public float LocalPositionZ { get => LocalPosition.Z; set => LocalPosition = new Vector3(LocalPosition.X, LocalPosition.Y, value); }

    /// <summary>
    /// The other two angles are read back from the transform at the time of the write, not
    /// remembered from earlier assignments.
    /// </summary>
    public float EulerAnglesX { get => EulerAngles.X; set => EulerAngles = new Vector3(value, EulerAngles.Y, EulerAngles.Z); }

    public float EulerAnglesY { get => EulerAngles.Y; set => EulerAngles = new Vector3(EulerAngles.X, value, EulerAngles.Z); }

    public float EulerAnglesZ { get => EulerAngles.Z; set => EulerAngles = new Vector3(EulerAngles.X, EulerAngles.Y, value); }

    public float LocalEulerAnglesX { get => LocalEulerAngles.X; set => LocalEulerAngles = new Vector3(value, LocalEulerAngles.Y, LocalEulerAngles.Z); }

    public float LocalEulerAnglesY { get => LocalEulerAngles.Y; set => LocalEulerAngles = new Vector3(LocalEulerAngles.X, value, LocalEulerAngles.Z); }

    public float LocalEulerAnglesZ { get => LocalEulerAngles.Z; set => LocalEulerAngles = new Vector3(LocalEulerAngles.X, LocalEulerAngles.Y, value); }

    public float LocalScaleX { get => LocalScale.X; set => LocalScale = new Vector3(value, LocalScale.Y, LocalScale.Z); }

    public float LocalScaleY { get => LocalScale.Y; set => LocalScale = new Vector3(LocalScale.X, value, LocalScale.Z); }

    public float LocalScaleZ { get => LocalScale.Z; set => LocalScale = new Vector3(LocalScale.X, LocalScale.Y, value); }

    public Vector3 Forward { get => Trans.Forward; set => Trans.Forward = value; }

    public Vector3 Right { get => Trans.Right; set => Trans.Right = value; }

    public Vector3 Up { get => Trans.Up; set => Trans.Up = value; }

    /// <summary>
    /// Derived from Forward by negation both ways: setting (0, 0, 1) assigns (0, 0, -1) to Forward,
    /// and reading negates it again. Left and Down do the same with Right and Up.
    /// </summary>
    public Vector3 Backward { get => -Trans.Forward; set => Trans.Forward = -value; }

    public Vector3 Left { get => -Trans.Right; set => Trans.Right = -value; }

    public Vector3 Down { get => -Trans.Up; set => Trans.Up = -value; }

    /// <summary>Uniform local scale: all three axes set to the value.</summary>
    public float LocalScaleValue { set => LocalScale = new Vector3(value, value, value); }

    /// <summary>The transform's parent; writing is ignored while the entity's object is inactive in the hierarchy.</summary>
    public Transform? Parent
    {
        get => Trans.Parent;
        set
        {
            // ActiveInHierarchy also depends on the ancestors, so an entity under an inactive
            // parent cannot be moved out through this property. Callers get no signal that the
            // write was dropped; read Parent back to find out.
            if (SceneObject.ActiveInHierarchy)
            {
                Trans.Parent = value;
            }
        }
    }

    /// <summary>
    /// Goes through the Parent setter, so it too leaves an inactive entity where it is.
    /// </summary>
    public void ClearParent() => Parent = null;

    /// <summary>
    /// Treats the argument as a point in this entity's local space; WorldToLocalPosition is the
    /// reverse conversion.
    /// </summary>
    public Vector3 LocalToWorldPosition(Vector3 point) => Trans.TransformPoint(point);

    public Vector3 WorldToLocalPosition(Vector3 point) => Trans.InverseTransformPoint(point);
}
