using System;
using System.Collections;
using System.Collections.Generic;
using Engine;
using Engine.Rendering;
using Quv.Extension;
using Quv.Glentra;

namespace Quv.Frame;

/// <summary>
/// A strip of coloured segments laid out along the world z axis, the landing strip of a level's
/// finishing dump (<see cref="StackDownAnimation"/>). Lighting a segment spawns its effect, pulses a
/// float property of its material through a property block and raises <see cref="OnRainbow"/>.
/// </summary>
/// <remarks>
/// <para>Segments are listed in strip order, which should also be the order of their world z: both
/// the lighting routine and the dump light segment after segment as something moves along +z past
/// them. <see cref="Cache"/> lists the renderers under <see cref="RendererTrans"/> for a scene's
/// author.</para>
/// <para>The pulse writes into a property block of the segment's renderer, so the strip's materials
/// stay shared and untouched.</para>
/// </remarks>
public class EndlessRainbow : GameEntity
{
    /// <summary>Where the strip starts; the dump's chips rise in a column above it.</summary>
    public Transform? StartPos;

    /// <summary>A marker moved along z with the lead chip of a dump (for a camera to follow).</summary>
    public Transform? FollowDummy;

    /// <summary>
    /// Parent of the segment renderers, read by <see cref="Cache"/>. The strip's own field: the entity
    /// base's member of the same name (where effects are spawned) is another one.
    /// </summary>
    public new Transform? RendererTrans;

    /// <summary>The material slot of the segment renderers that pulses.</summary>
    public int MaterialIndex;

    /// <summary>The name of the float material property that pulses.</summary>
    public string MaterialProperty = string.Empty;

    /// <summary>The property's rest value (x) and lit value (y).</summary>
    public Vector2 MaterialValue;

    /// <summary>Seconds of one pulse, up and back down.</summary>
    public float Duration;

    /// <summary>The value <see cref="Cache"/> gives the first segment.</summary>
    public float StartValue = 1f;

    /// <summary>The value step per segment in <see cref="Cache"/>.</summary>
    public float IntervalValue = 0.2f;

    /// <summary>The segments, in strip order.</summary>
    public List<RainbowData> RainbowList = new();

    /// <summary>Raised when a segment lights, after its effect and pulse have started.</summary>
    public EngineEvent<RainbowData> OnRainbow = new();

    /// <summary>
    /// Replaces <see cref="RainbowList"/> by one segment per renderer of <see cref="RendererTrans"/> and
    /// its active descendants, in child order, segment i valued <see cref="StartValue"/> +
    /// <see cref="IntervalValue"/> × i; their effects are left for the author to set.
    /// </summary>
    public virtual void Cache()
    {
        if (RendererTrans.IsMissing())
        {
            Error("RendererTrans is not set: the segment list is left as it was.");
            return;
        }

        var renderers = new List<Renderer>();
        RendererTrans!.SceneObject.GetComponentsInChildren(false, renderers);
        RainbowList = new List<RainbowData>(renderers.Count);
        for (int i = 0; i < renderers.Count; i++)
        {
            RainbowList.Add(new RainbowData { Renderer = renderers[i], Value = StartValue + (IntervalValue * i) });
        }
    }

    /// <summary>
    /// Lights segment <paramref name="index"/>, clamped to the list (beyond the end: the last; below 0:
    /// the first): its effect under the strip at the segment's place, the pulse from the rest value to
    /// the lit value and back over <see cref="Duration"/>, then <see cref="OnRainbow"/>. A strip without
    /// segments lights nothing.
    /// </summary>
    public virtual void Animation(int index)
    {
        if (RainbowList.Count == 0)
        {
            return;
        }

        RainbowData? segment = RainbowList[Math.Clamp(index, 0, RainbowList.Count - 1)];
        if (segment is null)
        {
            return;
        }

        Renderer? renderer = segment.Renderer;
        if (renderer.IsAlive())
        {
            SpawnFx(segment.Fx, Trans, renderer!.Transform.Position);
            float half = Duration * 0.5f;
            Zolmo.Float(renderer, MaterialIndex, MaterialProperty, MaterialValue.X, MaterialValue.Y, half).SetMaterialMode(TweenMaterialMode.Property);
            Zolmo.Float(renderer, MaterialIndex, MaterialProperty, MaterialValue.Y, MaterialValue.X, half).SetMaterialMode(TweenMaterialMode.Property).SetAnimationDelay(half);
        }

        OnRainbow.Invoke(segment);
    }

    /// <summary>Starts on <paramref name="holder"/> the routine that lights the segments, in order, as <paramref name="trans"/> moves along +z past them.</summary>
    public virtual void StartRainbowAnimation(GameEntity holder, Transform trans)
    {
        ArgumentNullException.ThrowIfNull(holder);
        holder.StartRoutine(RainbowCo(trans));
    }

    /// <summary>
    /// For each segment in order: waits while <paramref name="trans"/> is behind it (a lower world z),
    /// lights it, and waits a frame before the next; so at most one segment lights per frame.
    /// </summary>
    public virtual IEnumerator RainbowCo(Transform trans)
    {
        for (int i = 0; i < RainbowList.Count; i++)
        {
            Renderer? renderer = RainbowList[i]?.Renderer;
            while (trans.IsAlive() && renderer.IsAlive() && trans.Position.Z < renderer!.Transform.Position.Z)
            {
                yield return null;
            }

            if (trans.IsMissing())
            {
                yield break;
            }

            Animation(i);
            yield return null;
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        for (int i = 0; i < RainbowList.Count; i++)
        {
            if (RainbowList[i] is { } segment)
            {
                segment.Index = i;
            }
        }
    }

    /// <summary>One segment of the strip.</summary>
    [Serializable]
    public class RainbowData
    {
        /// <summary>The position in <see cref="RainbowList"/>, set when the strip is created.</summary>
        public int Index { get; set; }

        /// <summary>The segment's renderer, whose position marks the segment on the strip.</summary>
        public Renderer? Renderer;

        /// <summary>The effect template spawned when the segment lights; none for no effect.</summary>
        public SceneObject? Fx;

        /// <summary>A value of the segment handed to the listeners of <see cref="OnRainbow"/> (a bonus, a multiplier).</summary>
        public float Value;
    }
}
