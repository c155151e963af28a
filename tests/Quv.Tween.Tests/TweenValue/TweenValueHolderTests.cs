using System;
using Engine;
using Quv.Glentra;

namespace Quv.Tween.Tests.TweenValue;

public class TweenValueHolderTests
{
    [Fact]
    public void Reset_GivesValueModeAndTheDefaultAsUpperRandomBound()
    {
        var holder = new FloatValue();
        holder.Reset(7f);
        Assert.Equal(TweenValueMode.Value, holder.Mode);
        Assert.Equal(7f, holder.Value);
        Assert.Equal(0f, holder.RandomFrom);
        Assert.Equal(7f, holder.RandomTo);
        holder.SetMode(TweenValueMode.Random);
        for (int i = 0; i < 50; i++)
        {
            Assert.InRange(holder.GetValue(), 0f, 7f);
        }

        Assert.Equal(7f, (float)holder);
    }

    [Fact]
    public void GetValue_ByMode()
    {
        var holder = new IntegerValue { Value = 4, RandomFrom = 3, RandomTo = 3 };
        holder.Mode = TweenValueMode.Current;
        Assert.Equal(4, holder.GetValue());
        holder.Mode = TweenValueMode.Random;
        Assert.Equal(3, holder.GetValue());
        holder.Mode = TweenValueMode.Func;
        Assert.Throws<NullReferenceException>(() => holder.GetValue());
        holder.ValueGetter = () => 9;
        Assert.Equal(9, holder.GetValue());
        holder.Mode = (TweenValueMode)42;
        Assert.Equal(0, holder.GetValue());
        holder.Mode = TweenValueMode.Random;
        holder.RandomFrom = 10;
        holder.RandomTo = 0;
        Assert.Throws<ArgumentOutOfRangeException>(() => holder.GetValue());
    }

    [Fact]
    public void Switch_TwiceRestoresBoth()
    {
        var a = new FloatValue { Mode = TweenValueMode.Random, Value = 1f, RandomFrom = 2f, RandomTo = 3f };
        Func<float> getter = () => 5f;
        var b = new FloatValue { Mode = TweenValueMode.Func, Value = 4f, ValueGetter = getter };
        FloatValue.Switch(a, b);
        Assert.Equal(TweenValueMode.Func, a.Mode);
        Assert.Same(getter, a.ValueGetter);
        Assert.Equal(2f, b.RandomFrom);
        FloatValue.Switch(a, b);
        Assert.Equal(TweenValueMode.Random, a.Mode);
        Assert.Equal(4f, b.Value);
    }

    [Fact]
    public void TextAndTransformHolders_RefuseRandomModes()
    {
        var text = new StringValue();
        Assert.False(text.SupportRandom);
        Assert.Throws<NotSupportedException>(() => text.SetMode(TweenValueMode.Random));
        Assert.Throws<NotSupportedException>(() => new TransformValue().SetMode(TweenValueMode.RandomEachLoop));
        text.Mode = TweenValueMode.Random;
        Assert.Throws<NotSupportedException>(() => text.GetValue());
    }

    [Fact]
    public void BooleanHolder_IgnoresItsBounds()
    {
        var holder = new BooleanValue { Mode = TweenValueMode.Random, RandomFrom = true, RandomTo = true };
        bool sawFalse = false;
        for (int i = 0; i < 200 && !sawFalse; i++)
        {
            sawFalse = !holder.GetValue();
        }

        Assert.True(sawFalse);
    }

    [Fact]
    public void Flags_TellWhenTheTweenerResolves()
    {
        var holder = new Vector3Value();
        foreach (TweenValueMode mode in new[] { TweenValueMode.Value, TweenValueMode.Current, TweenValueMode.Random })
        {
            holder.Mode = mode;
            Assert.True(holder.GetValueOnPreSample);
            Assert.False(holder.GetValueOnLoopStart);
        }

        holder.Mode = TweenValueMode.RandomEachLoop;
        Assert.False(holder.GetValueOnPreSample);
        Assert.True(holder.GetValueOnLoopStart);
        holder.Mode = TweenValueMode.Func;
        Assert.False(holder.GetValueOnPreSample);
        Assert.False(holder.GetValueOnLoopStart);
    }
}
