using System;
using System.Collections.Generic;

namespace Engine.Rendering;

/// <summary>
/// Base of everything a camera draws. A renderer has material slots: <see cref="SharedMaterials"/>
/// are the assets themselves (changing one changes every renderer that uses it), while
/// <see cref="Material"/> and <see cref="Materials"/> replace a slot, the first time they are read,
/// with this renderer's own copy, so later changes stay local. Property blocks override material
/// values when drawing without touching the materials: a slot's own block wins over the
/// renderer-wide one, which wins over the material.
/// <para>
/// Transparent renderers draw back to front by sorting layer, then <see cref="SortingOrder"/>, then
/// distance from the camera.
/// </para>
/// </summary>
public abstract class Renderer : Component
{
    internal static readonly ActiveList<Renderer> Active = new();

    // Serialized so that a copy made by Instantiate draws the same way. The own-copy marks are not:
    // a copy starts from the original's materials as its shared ones and makes its own on first use.
    [Serialized]
    private Material?[] _materials = [];

    [Serialized]
    private bool _enabled = true;

    [Serialized]
    private int _sortingLayerId;

    [Serialized]
    private int _sortingOrder;

    private bool[] _ownCopy = [];
    private MaterialPropertyBlock? _block;
    private Dictionary<int, MaterialPropertyBlock>? _slotBlocks;

    /// <summary>Whether the renderer draws (its object must also be active).</summary>
    public bool Enabled
    {
        get => _enabled;
        set => _enabled = value;
    }

    /// <summary>Whether some camera drew it in the last drawn frame.</summary>
    public bool IsVisible { get; internal set; }

    /// <summary>The world-space box around what the renderer draws.</summary>
    public Bounds Bounds => ToWorld(LocalBounds, Transform.LocalToWorldMatrix);

    /// <summary>The box in the object's own space.</summary>
    public abstract Bounds LocalBounds { get; }

    /// <summary>
    /// The id of the sorting layer (see <see cref="SortingLayer"/>); 0 is "Default". Transparent renderers draw by layer
    /// order first.
    /// </summary>
    public int SortingLayerID
    {
        get => _sortingLayerId;
        set => _sortingLayerId = value;
    }

    /// <summary>
    /// The sorting layer by name; an unknown name selects "Default" (id 0), and an unknown id reads back as "".
    /// </summary>
    public string SortingLayerName
    {
        get => SortingLayer.IDToName(SortingLayerID);
        set => SortingLayerID = Math.Max(0, SortingLayer.NameToID(value));
    }

    /// <summary>The order within the sorting layer: higher draws later, in front (transparent renderers).</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set => _sortingOrder = value;
    }

    /// <summary>Slot 0, shared; setting it replaces the slot (adding it when there is none).</summary>
    public Material? SharedMaterial
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set => SetSlot(0, value, own: false);
    }

    /// <summary>The slots as they are (own copies included once made); setting copies the array.</summary>
    public Material?[] SharedMaterials
    {
        get => (Material?[])_materials.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _materials = (Material?[])value.Clone();
            _ownCopy = new bool[_materials.Length];
        }
    }

    /// <summary>Slot 0 as this renderer's own copy, made on first access; setting it assigns the slot.</summary>
    public Material? Material
    {
        get => OwnCopy(0);
        set => SetSlot(0, value, own: false);
    }

    /// <summary>Every slot as an own copy (made on first access).</summary>
    public Material?[] Materials
    {
        get
        {
            var result = new Material?[_materials.Length];
            for (int i = 0; i < result.Length; i++)
            {
                result[i] = OwnCopy(i);
            }

            return result;
        }

        set => SharedMaterials = value;
    }

    /// <summary>Number of material slots.</summary>
    public int MaterialCount => _materials.Length;

    /// <summary>One slot as this renderer's own copy (made on first access), without building the whole array; null outside the slots.</summary>
    public Material? GetOwnMaterial(int index) => OwnCopy(index);

    /// <summary>One slot as it is (an own copy once made), without copying the array; null outside the slots.</summary>
    public Material? GetSharedMaterial(int index) => (uint)index < (uint)_materials.Length ? _materials[index] : null;

    /// <summary>Sets the renderer-wide block (copied); null removes it.</summary>
    public void SetPropertyBlock(MaterialPropertyBlock? block)
    {
        if (block is null)
        {
            _block = null;
            return;
        }

        (_block ??= new MaterialPropertyBlock()).CopyFrom(block);
    }

    /// <summary>Sets the block of one material slot (copied); null removes it.</summary>
    public void SetPropertyBlock(MaterialPropertyBlock? block, int materialIndex)
    {
        if (block is null)
        {
            _slotBlocks?.Remove(materialIndex);
            return;
        }

        _slotBlocks ??= new Dictionary<int, MaterialPropertyBlock>();
        if (!_slotBlocks.TryGetValue(materialIndex, out MaterialPropertyBlock? own))
        {
            own = new MaterialPropertyBlock();
            _slotBlocks[materialIndex] = own;
        }

        own.CopyFrom(block);
    }

    /// <summary>Copies the renderer-wide block into <paramref name="destination"/> (emptied when there is none).</summary>
    public void GetPropertyBlock(MaterialPropertyBlock destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        if (_block is null)
        {
            destination.Clear();
        }
        else
        {
            destination.CopyFrom(_block);
        }
    }

    /// <summary>Copies a slot's block into <paramref name="destination"/> (emptied when there is none).</summary>
    public void GetPropertyBlock(MaterialPropertyBlock destination, int materialIndex)
    {
        ArgumentNullException.ThrowIfNull(destination);
        if (_slotBlocks is not null && _slotBlocks.TryGetValue(materialIndex, out MaterialPropertyBlock? own))
        {
            destination.CopyFrom(own);
        }
        else
        {
            destination.Clear();
        }
    }

    /// <summary>True when a non-empty renderer-wide block, or any per-slot block, is set.</summary>
    public bool HasPropertyBlock() => (_block is not null && !_block.IsEmpty) || (_slotBlocks is not null && _slotBlocks.Count > 0);

    /// <summary>Adds this renderer's triangles for the camera being drawn.</summary>
    internal abstract void Draw(RenderContext context);

    /// <summary>Runs once per drawn frame before any camera draws (trails record their points here).</summary>
    internal virtual void BeforeFrame()
    {
    }

    internal Material? SlotMaterial(int index) => (uint)index < (uint)_materials.Length ? _materials[index] : null;

    internal MaterialPropertyBlock? RendererBlock => _block;

    /// <summary>The renderer-wide block itself (made when there is none), for writers that change it in place every frame.</summary>
    internal MaterialPropertyBlock LivePropertyBlock => _block ??= new MaterialPropertyBlock();

    internal MaterialPropertyBlock? SlotBlock(int index) =>
        _slotBlocks is not null && _slotBlocks.TryGetValue(index, out MaterialPropertyBlock? block) ? block : null;

    internal static Bounds ToWorld(Bounds local, Matrix4x4 localToWorld)
    {
        Vector3 centre = localToWorld.MultiplyPoint3x4(local.Center);
        Vector3 e = local.Extents;
        // The world box of a transformed box: each axis reaches |row| . extents.
        var extents = new Vector3(
            (MathF.Abs(localToWorld.M00) * e.X) + (MathF.Abs(localToWorld.M01) * e.Y) + (MathF.Abs(localToWorld.M02) * e.Z),
            (MathF.Abs(localToWorld.M10) * e.X) + (MathF.Abs(localToWorld.M11) * e.Y) + (MathF.Abs(localToWorld.M12) * e.Z),
            (MathF.Abs(localToWorld.M20) * e.X) + (MathF.Abs(localToWorld.M21) * e.Y) + (MathF.Abs(localToWorld.M22) * e.Z));
        return new Bounds(centre, extents * 2f);
    }

    internal static void ResetForTests() => Active.Clear();

    private protected override void EngineActivated() => Active.Add(this);

    private protected override void EngineDeactivated() => Active.Remove(this);

    private Material? OwnCopy(int index)
    {
        if ((uint)index >= (uint)_materials.Length)
        {
            return null;
        }

        if (_ownCopy.Length != _materials.Length)
        {
            // The slots came from a copied renderer: none of them is this renderer's own yet.
            _ownCopy = new bool[_materials.Length];
        }

        Material? shared = _materials[index];
        if (shared is null || _ownCopy[index])
        {
            return shared;
        }

        var copy = new Material(shared) { Name = shared.Name + " (Instance)" };
        _materials[index] = copy;
        _ownCopy[index] = true;
        return copy;
    }

    private void SetSlot(int index, Material? material, bool own)
    {
        if (index >= _materials.Length)
        {
            if (material is null)
            {
                return;
            }

            Array.Resize(ref _materials, index + 1);
        }

        if (_ownCopy.Length != _materials.Length)
        {
            Array.Resize(ref _ownCopy, _materials.Length);
        }

        _materials[index] = material;
        _ownCopy[index] = own;
    }
}
