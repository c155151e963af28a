using System.Collections.Generic;

namespace Quv.Frame.Tests;

/// <summary>A value gate on the player's health, noting its hooks ("not enough", "reduce", "add").</summary>
public class ValueGate : ItemChangeValue<Player>
{
    public readonly List<string> Journal = new();

    public override float GetValue(Player target) => target.State!.Hp;

    public override void SetValue(Player target, float value) => target.State!.Hp = (int)value;

    public override void OnNotEnough(Player target) => Journal.Add("not enough");

    public override void OnReduce(Player target) => Journal.Add("reduce");

    public override void OnAdd(Player target) => Journal.Add("add");
}
