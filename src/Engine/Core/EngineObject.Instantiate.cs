using System;

namespace Engine;

public abstract partial class EngineObject
{
    /// <summary>
    /// Copies <paramref name="original"/>. A scene object (or a component, which copies its whole object)
    /// is copied with its whole tree and placed where the original stands in the world, as a root of the
    /// active scene (or of the scene being built); a component original gives the matching component of
    /// the copy. A data asset, or another asset, gives an independent deep copy. The copy's root is named
    /// after the original followed by "(Clone)".
    /// </summary>
    /// <remarks>
    /// <para>The copy's creation and activation callbacks run inside this call when it lands active in a
    /// running scene; a copy of an inactive template gets none until it is switched on.</para>
    /// <para>What is copied: the whole tree, inactive objects too; each component made by its
    /// parameterless constructor, then its serialized fields (public instance fields and non-public ones
    /// marked <see cref="SerializedAttribute"/>; delegate fields are not data and keep the constructor's
    /// value, as do all other fields). References to objects and components inside the tree point to
    /// the copies, also inside lists, arrays and structs; lists and arrays are copied one level deep;
    /// events (and any <see cref="IInstantiateCopy"/>) make their own copy with their persistent listeners
    /// re-aimed; instances of our own classes marked <see cref="SerializableAttribute"/> are data of the
    /// component and are copied by the same rules; every other reference (assets, plain objects) is shared.</para>
    /// </remarks>
    public static T Instantiate<T>(T original)
        where T : EngineObject => Place(original, keepLocal: false, parent: null, worldPositionStays: false, position: null, rotation: null);

    /// <summary>Copies <paramref name="original"/> under <paramref name="parent"/>, keeping the original's local position, rotation and scale.</summary>
    public static T Instantiate<T>(T original, Transform? parent)
        where T : EngineObject => Place(original, keepLocal: parent is not null, parent, worldPositionStays: false, position: null, rotation: null);

    /// <summary>
    /// Copies <paramref name="original"/> under <paramref name="parent"/>; with
    /// <paramref name="worldPositionStays"/> the copy keeps the original's world placement instead of its local values.
    /// </summary>
    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays)
        where T : EngineObject => Place(original, keepLocal: parent is not null && !worldPositionStays, parent, worldPositionStays, position: null, rotation: null);

    /// <summary>Copies <paramref name="original"/> as a root at a world position and rotation.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation)
        where T : EngineObject => Place(original, keepLocal: false, parent: null, worldPositionStays: true, position, rotation);

    /// <summary>Copies <paramref name="original"/> under <paramref name="parent"/> at a world position and rotation.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent)
        where T : EngineObject => Place(original, keepLocal: false, parent, worldPositionStays: true, position, rotation);

    private static T Place<T>(T original, bool keepLocal, Transform? parent, bool worldPositionStays, Vector3? position, Quaternion? rotation)
        where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.IsMissing())
        {
            throw new ArgumentException("The object to instantiate has been destroyed.", nameof(original));
        }

        SceneObject? source = original switch
        {
            SceneObject sceneObject => sceneObject,
            Component component => component.SceneObject,
            _ => null,
        };

        if (source is null)
        {
            return (T)AssetCopier.Copy(original);
        }

        if (parent.IsMissing() && parent is not null)
        {
            throw new ArgumentException("The parent has been destroyed.", nameof(parent));
        }

        SceneObject copy = Instantiator.CopyTree(source, keepLocal, out System.Collections.Generic.Dictionary<object, object> map);
        Transform transform = copy.Transform;
        if (position is Vector3 worldPosition && rotation is Quaternion worldRotation)
        {
            // Placed while still a template, so that the callbacks already see the final placement.
            if (parent is null)
            {
                transform.LocalPosition = worldPosition;
                transform.LocalRotation = worldRotation;
            }
            else
            {
                transform.LocalPosition = parent.InverseTransformPoint(worldPosition);
                transform.LocalRotation = Quaternion.Inverse(parent.Rotation) * worldRotation;
            }

            worldPositionStays = false;
        }

        // The copy's callbacks are run-time code: what they wire is not part of a scene being built.
        using (BuildScope.Suspend())
        {
            if (parent is null)
            {
                SceneRegistry.PlaceNewRoot(copy);
            }
            else
            {
                transform.SetParent(parent, worldPositionStays);
            }
        }

        return (T)map[original];
    }
}
