using System;
using System.Globalization;
using Engine;
using Engine.UI;

namespace Quv.Frame;

/// <summary>
/// A point gate: the player's point p becomes <see cref="MultiplyValue"/> × p + <see cref="AddValue"/>
/// (in float, truncated toward zero), never below 0. A gate that would lower the point does nothing to
/// an invincible player. With <see cref="ShowTip"/> the gate's label pops up as a tip, in
/// <see cref="GoodTipColor"/> for a gain and <see cref="BadTipColor"/> otherwise.
/// </summary>
/// <remarks>
/// The label (<see cref="TextValue"/>) is "＋" (U+FF0B) and the added value, "－" (U+FF0D) and its
/// absolute value, or without an added value "×" and the factor above 1, "÷" and 1 / factor otherwise
/// (floats in their shortest invariant form). It is built when the component is created and again at
/// every <see cref="Init"/> and <see cref="Refresh"/>, so values a level gives the copies of a gate show.
/// </remarks>
public class ItemPoint : ItemBase<Player>
{
    public const string AddSign = "\uFF0B";
    public const string ReduceSign = "\uFF0D";
    public const string MultiplySign = "\u00D7";
    public const string DivideSign = "\u00F7";

    public int AddValue;

    public float MultiplyValue = 1f;

    /// <summary>Where the label is written; optional.</summary>
    public TextMeshText? Text;

    public bool ShowTip;

    public Color GoodTipColor = new(0.3f, 1f, 0.4f, 1f);

    public Color BadTipColor = new(1f, 0.3f, 0.3f, 1f);

    /// <summary>The gate's label.</summary>
    public string TextValue { get; private set; } = string.Empty;

    /// <summary>The label of a gate with these values.</summary>
    public static string Label(int addValue, float multiplyValue)
    {
        if (addValue > 0)
        {
            return AddSign + addValue.ToString(CultureInfo.InvariantCulture);
        }

        if (addValue < 0)
        {
            return ReduceSign + Math.Abs((long)addValue).ToString(CultureInfo.InvariantCulture);
        }

        return multiplyValue > 1f
            ? MultiplySign + multiplyValue.ToString(CultureInfo.InvariantCulture)
            : DivideSign + (1f / multiplyValue).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The base set-up, and the label of the current values.</summary>
    public override void Init()
    {
        base.Init();
        BuildLabel();
    }

    /// <summary>Builds the label again from the current values.</summary>
    public override void Refresh()
    {
        base.Refresh();
        BuildLabel();
    }

    public override void OnTargetEffect(Player target)
    {
        if (target.State is not { } state)
        {
            return;
        }

        int point = state.Point;
        float raw = MathF.Truncate((MultiplyValue * point) + AddValue);
        int next = float.IsNaN(raw) ? point : (int)Math.Clamp((double)raw, int.MinValue, int.MaxValue);
        int diff = (int)Math.Clamp((long)next - point, int.MinValue, int.MaxValue);
        if (diff < 0 && state.IsInvincible)
        {
            return;
        }

        state.ChangePoint(diff);
        if (ShowTip && UITip.Ins is { } tips)
        {
            tips.ShowTip(Position)?.Set(TextValue, diff > 0 ? GoodTipColor : BadTipColor);
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        BuildLabel();
    }

    private void BuildLabel()
    {
        TextValue = Label(AddValue, MultiplyValue);
        if (Text.IsAlive())
        {
            Text!.Text = TextValue;
        }
    }
}
