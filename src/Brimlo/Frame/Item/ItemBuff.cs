using System;
using Engine;
using Quv.Reflection;

namespace Quv.Frame;

/// <summary>
/// A buff pick-up: the player gets the buff class of <see cref="Type"/> for <see cref="Duration"/>
/// seconds, with <see cref="Args"/> as its arguments (a buff of that class running already is
/// lengthened instead). The class must resolve among the game's own assemblies to a buff class.
/// </summary>
public class ItemBuff : ItemBase<Player>
{
    public TypeReference Type = new() { BaseType = typeof(BuffBase) };

    public float Duration = 1f;

    public float[] Args = Array.Empty<float>();

    public SceneObject[] Assets = Array.Empty<SceneObject>();

    public AnimationCurve[] Curves = Array.Empty<AnimationCurve>();

    /// <summary>A designer's note on the pick-up; nothing reads it at run time.</summary>
    public string Tip = string.Empty;

    public override void OnTargetEffect(Player target)
    {
        if (target.Buff is not { } buffs)
        {
            Warning(target.SceneObject.Name + " has no buffs to add to");
            return;
        }

        object?[] args = new object?[Args?.Length ?? 0];
        for (int i = 0; i < args.Length; i++)
        {
            args[i] = Args![i];
        }

        buffs.AddBuff(Type, Duration, args, Assets, Curves);
    }
}
