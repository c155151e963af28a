using System;
using System.Collections.Generic;
using System.Globalization;
using Engine;
using Engine.UI;
using Quv.Util;

namespace Quv.Frame;

/// <summary>
/// A value gate: the entering target's value (read and written by the kind) is added to, reduced,
/// multiplied or divided by the gate's own value, then clamped and rounded as configured; the gate
/// shows its value with the sign of its change mode and its negative or positive look.
/// </summary>
/// <remarks>
/// <para>The gate's value (<see cref="CurrentValue"/>) is drawn at every <see cref="Refresh"/> (each
/// <see cref="Init"/>, and each refresh a level or a door asks for): <see cref="Value"/>, or a uniform
/// draw between the two <see cref="RandomValue"/> bounds, then <see cref="ProcessValue"/>. The label
/// is the prefix of the change mode, then the shown number (<see cref="CurrentValue"/> ×
/// <see cref="ShowFactor"/>) as the nearest integer (halves to even), in its shortest invariant form,
/// or with <see cref="ShowDecimalPlaces"/> decimals. The gate counts as negative when the shown number
/// is below 0, or above 0 in a Reduce or Divide gate.</para>
/// <para>A change that brings the value below the old one and below <see cref="MinValue"/> calls
/// <see cref="OnNotEnough"/> first (clamped or not); afterwards <see cref="OnReduce"/> or
/// <see cref="OnAdd"/> follow the written value. A Divide gate whose value is 0 changes nothing (with a
/// warning), as does a change whose result is not a number.</para>
/// </remarks>
/// <typeparam name="TTarget">The entity class whose value the gate changes.</typeparam>
public abstract class ItemChangeValue<TTarget> : ItemBase<TTarget>
    where TTarget : GameEntity
{
    public ItemValueChangeMode ChangeMode = ItemValueChangeMode.Add;

    /// <summary>The label prefix of each change mode, in the order of <see cref="ItemValueChangeMode"/>.</summary>
    public List<string> ChangePrefix = new() { "\uFF0B", "\uFF0D", "\u00D7", "\u00F7" };

    public ItemValueMode ValueMode = ItemValueMode.Value;

    public float Value = 1f;

    /// <summary>The two bounds of a Random gate's draw.</summary>
    public Vector2 RandomValue = new(0f, 1f);

    public bool ClampMin = true;
    public float MinValue;
    public bool ClampMax;
    public float MaxValue = 1f;

    /// <summary>Round every processed value to the nearest integer, halves to even.</summary>
    public bool RoundToInt = true;

    /// <summary>Shown while the gate counts as negative.</summary>
    public SceneObject? NegativeRender;

    /// <summary>Shown while it does not.</summary>
    public SceneObject? PositiveRender;

    /// <summary>Where the label is written; optional.</summary>
    public TextMeshText? TextValue;

    /// <summary>Factor of the shown number.</summary>
    public float ShowFactor = 1f;
    public bool ShowToInt;
    public int ShowDecimalPlaces = 2;

    /// <summary>Runtime: the gate's value since the last refresh.</summary>
    [NonSerialized]
    public float CurrentValue;

    /// <summary>The target's current value.</summary>
    public abstract float GetValue(TTarget target);

    /// <summary>Writes the target's new value.</summary>
    public abstract void SetValue(TTarget target, float value);

    /// <summary>The gate's own value: configured or drawn, then processed.</summary>
    public virtual float GetValue()
    {
        float value = ValueMode == ItemValueMode.Random ? RandUtil.RandFloat(RandomValue.X, RandomValue.Y) : Value;
        return ProcessValue(value);
    }

    /// <summary>Clamps (as switched on) and rounds (with <see cref="RoundToInt"/>) a value.</summary>
    public virtual float ProcessValue(float value)
    {
        if (ClampMin && value < MinValue)
        {
            value = MinValue;
        }

        if (ClampMax && value > MaxValue)
        {
            value = MaxValue;
        }

        if (RoundToInt)
        {
            value = MathF.Round(value, MidpointRounding.ToEven);
        }

        return value;
    }

    public virtual void OnAdd(TTarget target)
    {
    }

    public virtual void OnReduce(TTarget target)
    {
    }

    public virtual void OnNotEnough(TTarget target)
    {
    }

    /// <summary>The base set-up, then a refresh.</summary>
    public override void Init()
    {
        base.Init();
        Refresh();
    }

    /// <summary>Draws the gate's value anew and shows it: label, then the negative or positive look.</summary>
    public override void Refresh()
    {
        base.Refresh();
        CurrentValue = GetValue();
        float shown = CurrentValue * ShowFactor;
        if (TextValue.IsAlive())
        {
            int mode = (int)ChangeMode;
            string prefix = ChangePrefix is not null && mode >= 0 && mode < ChangePrefix.Count ? ChangePrefix[mode] ?? string.Empty : string.Empty;
            TextValue!.Text = prefix + FormatShown(shown);
        }

        bool negative = shown < 0f || (shown > 0f && ChangeMode is ItemValueChangeMode.Reduce or ItemValueChangeMode.Divide);
        if (NegativeRender.IsAlive())
        {
            NegativeRender!.SetActive(negative);
        }

        if (PositiveRender.IsAlive())
        {
            PositiveRender!.SetActive(!negative);
        }
    }

    public override void OnTargetEffect(TTarget target)
    {
        if (target is null)
        {
            return;
        }

        if (ChangeMode == ItemValueChangeMode.Divide && CurrentValue == 0f)
        {
            Warning("A Divide gate of 0 changes nothing");
            return;
        }

        float old = GetValue(target);
        float next = ChangeMode switch
        {
            ItemValueChangeMode.Reduce => old - CurrentValue,
            ItemValueChangeMode.Multiply => old * CurrentValue,
            ItemValueChangeMode.Divide => old / CurrentValue,
            _ => old + CurrentValue,
        };
        if (float.IsNaN(next))
        {
            return;
        }

        if (next < old && next < MinValue)
        {
            OnNotEnough(target);
        }

        float written = ProcessValue(next);
        SetValue(target, written);
        if (old > written)
        {
            OnReduce(target);
        }
        else if (old < written)
        {
            OnAdd(target);
        }
    }

    private string FormatShown(float shown)
    {
        if (ShowToInt)
        {
            return (MathF.Round(shown, MidpointRounding.ToEven) + 0f).ToString("0", CultureInfo.InvariantCulture);
        }

        return ShowDecimalPlaces <= 0
            ? shown.ToString(CultureInfo.InvariantCulture)
            : shown.ToString("F" + ShowDecimalPlaces.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
    }
}
