using System;
using System.Collections.Generic;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Quv.Extension;

namespace Quv.Frame;

/// <summary>
/// An item that shows an intact model until something enters it, then bursts into pieces: all at
/// once, or (<see cref="ItemBreakMode.Partial"/>) only the pieces within reach of the entering body.
/// Other components may burst it too: wholly, by a share, near a point, or one piece. Once no piece is
/// left, <see cref="BrokenEffect"/> plays, and an entry that broke the last piece switches the item off.
/// </summary>
/// <remarks>
/// <para>The pieces live under the item, so a breakable stays in play after its entry: it does not
/// despawn by default (<see cref="ItemDeSpawnMode.None"/>), or its pieces would vanish mid-flight.</para>
/// <para>Without <see cref="NormalTrans"/> the pieces at rest are the intact look. Showing the broken
/// model shows the pieces not yet burst; pieces already burst and hidden stay hidden.
/// <see cref="Init"/> brings every piece back to its resting pose, hidden (or shown as the intact look),
/// with its body still, and calls off flights and hidings still pending.</para>
/// </remarks>
/// <typeparam name="T">The entity class that breaks it.</typeparam>
public class ItemBreakable<T> : ItemBase<T>
    where T : GameEntity
{
    public bool EnableBreak = true;
    public ItemBreakMode BreakMode = ItemBreakMode.All;
    public BreakableConfigData Config = new();

    /// <summary>The intact model; none when the resting pieces are the intact look.</summary>
    public Transform? NormalTrans;

    /// <summary>The root of the pieces.</summary>
    public Transform? BrokenTrans;

    /// <summary>Played once no piece is left.</summary>
    public GameEffect? BrokenEffect;

    /// <summary>The pieces, in burst order (see <see cref="AutoCache"/>).</summary>
    public List<Transform> BrokenList = new();

    /// <summary>Runtime: every piece.</summary>
    [NonSerialized]
    public List<BreakableData> CacheBrokenDataList = new();

    /// <summary>Runtime: the pieces not burst yet.</summary>
    [NonSerialized]
    public List<BreakableData> CurrentBrokenDataList = new();

    public ItemBreakable()
    {
        DeSpawnMode = ItemDeSpawnMode.None;
    }

    public int Count => CacheBrokenDataList.Count;

    public int RemainCount => CurrentBrokenDataList.Count;

    public bool IsFull => RemainCount == Count;

    public bool IsBroken => RemainCount == 0;

    /// <summary>The share of the pieces burst, 0 to 1 (1 for an item without pieces).</summary>
    public float BreakProgress => Count == 0 ? 1f : 1f - (RemainCount / (float)Count);

    /// <summary>
    /// Takes every mesh renderer below <see cref="BrokenTrans"/> (inactive ones too) as a piece, giving
    /// each a physics body (with physics; a new one is kinematic, at rest until burst) and a convex
    /// collider of its mesh when it has no active one.
    /// A template builder calls it; the item's creation then makes the pieces' records.
    /// </summary>
    public void AutoCache()
    {
        BrokenList = new List<Transform>();
        if (BrokenTrans.IsMissing())
        {
            return;
        }

        foreach (MeshRenderer renderer in BrokenTrans!.SceneObject.GetComponentsInChildren<MeshRenderer>(true))
        {
            Transform piece = renderer.Transform;
            BrokenList.Add(piece);
            if (Config.UseRigidbody && piece.SceneObject.GetComponent<Rigidbody>() is null)
            {
                // At rest until burst, so the pieces stand still wherever the item stands.
                piece.SceneObject.AddComponent<Rigidbody>().IsKinematic = true;
            }

            if (!HasActiveCollider(piece.SceneObject))
            {
                MeshCollider collider = piece.SceneObject.AddComponent<MeshCollider>();
                collider.SharedMesh = piece.SceneObject.GetComponent<MeshFilter>()?.SharedMesh;
                collider.Convex = true;
            }
        }
    }

    /// <summary>Makes one record per transform of <see cref="BrokenList"/>, in order, sharing <see cref="Config"/>.</summary>
    public virtual void CacheBreakableDataList()
    {
        CacheBrokenDataList.Clear();
        foreach (Transform piece in BrokenList)
        {
            if (piece.IsAlive())
            {
                CacheBrokenDataList.Add(new BreakableData(this, piece, Config));
            }
        }
    }

    /// <summary>The item's set-up, then (when it can break) every piece at rest and the intact look shown.</summary>
    public override void Init()
    {
        base.Init();
        if (!EnableBreak)
        {
            return;
        }

        foreach (BreakableData piece in CacheBrokenDataList)
        {
            piece.Reset();
        }

        CurrentBrokenDataList.Clear();
        CurrentBrokenDataList.AddRange(CacheBrokenDataList);
        if (NormalTrans.IsAlive())
        {
            SetNormal(true);
            SetBroken(false);
        }
        else
        {
            SetBroken(true);
        }
    }

    public virtual void SetNormal(bool show) => NormalTrans?.SceneObject.SetActive(show);

    /// <summary>Shows or hides the pieces' root; showing shows the pieces not burst yet, hiding hides them all.</summary>
    public virtual void SetBroken(bool show)
    {
        BrokenTrans?.SceneObject.SetActive(show);
        foreach (BreakableData piece in show ? CurrentBrokenDataList : CacheBrokenDataList)
        {
            piece.Transform?.SceneObject.SetActive(show);
        }
    }

    /// <summary>Bursts every piece left from the item's position.</summary>
    public virtual void Explode()
    {
        if (!CanBreak)
        {
            return;
        }

        SetNormal(false);
        SetBroken(true);
        Vector3 center = Position;
        foreach (BreakableData piece in CurrentBrokenDataList)
        {
            piece.Explode(center);
        }

        CurrentBrokenDataList.Clear();
        Broken();
    }

    /// <summary>Bursts the first <paramref name="progress"/> share of all the pieces (rounded, halves to even) among those left.</summary>
    public virtual void Explode(float progress)
    {
        if (!CanBreak)
        {
            return;
        }

        SetNormal(false);
        SetBroken(true);
        int count = Math.Min((int)MathF.Round(Count * progress, MidpointRounding.ToEven), RemainCount);
        Vector3 center = Position;
        for (int i = 0; i < count; i++)
        {
            CurrentBrokenDataList[i].Explode(center);
        }

        CurrentBrokenDataList.RemoveRange(0, Math.Max(count, 0));
        Broken();
    }

    /// <summary>Bursts the pieces left within <paramref name="range"/> of <paramref name="position"/>; whether any burst. The models are not switched.</summary>
    public virtual bool Explode(Vector3 position, float range)
    {
        if (!CanBreak)
        {
            return false;
        }

        Vector3 center = Position;
        bool any = false;
        for (int i = 0; i < CurrentBrokenDataList.Count;)
        {
            BreakableData piece = CurrentBrokenDataList[i];
            if (piece.Transform.IsAlive() && Vector3.Distance(piece.Transform!.Position, position) <= range)
            {
                piece.Explode(center);
                CurrentBrokenDataList.RemoveAt(i);
                any = true;
            }
            else
            {
                i++;
            }
        }

        Broken();
        return any;
    }

    /// <summary>Bursts one piece, when it is one not burst yet.</summary>
    public virtual void Explode(BreakableData piece)
    {
        if (!CanBreak || !CurrentBrokenDataList.Contains(piece))
        {
            return;
        }

        piece.Explode(Position);
        CurrentBrokenDataList.Remove(piece);
        Broken();
    }

    /// <summary>Plays <see cref="BrokenEffect"/> once no piece is left.</summary>
    public virtual void Broken()
    {
        if (IsBroken && BrokenEffect.IsAlive())
        {
            BrokenEffect!.Play();
        }
    }

    /// <summary>An entry bursts the item (Partial: the pieces within the entering body's reach); with no piece left the item switches off.</summary>
    public override void OnTargetEffect(T target)
    {
        if (BreakMode == ItemBreakMode.Partial)
        {
            float reach = target.Collider.IsAlive() ? target.Collider!.Bounds.Size.Magnitude : 0f;
            Explode(target.Position, reach);
        }
        else
        {
            Explode();
        }

        if (RemainCount == 0)
        {
            Active = false;
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        CacheBreakableDataList();
    }

    private bool CanBreak => EnableBreak && !IsBroken;

    // A template's objects are never active in a scene, so a collider counts while it is enabled.
    private static bool HasActiveCollider(SceneObject piece)
    {
        foreach (Collider collider in piece.GetComponentsInChildren<Collider>(true))
        {
            if (collider.Enabled)
            {
                return true;
            }
        }

        return false;
    }
}
