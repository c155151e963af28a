using System.Collections.Generic;

namespace Quv.Frame.Tests;

/// <summary>An item kind that writes its hooks into a journal ("enter P", "effect P", "stay P", "exit P"), and can be told to fail.</summary>
public class JournalItem : ItemBase<Player>
{
    public readonly List<string> Journal = new();

    public bool FailOnEffect;

    public override void OnTargetEnter(Player target) => Journal.Add("enter " + target.SceneObject.Name);

    public override void OnTargetEffect(Player target)
    {
        Journal.Add("effect " + target.SceneObject.Name);
        if (FailOnEffect)
        {
            throw new System.InvalidOperationException("broken effect");
        }
    }

    public override void OnTargetStay(Player target) => Journal.Add("stay " + target.SceneObject.Name);

    public override void OnTargetExit(Player target) => Journal.Add("exit " + target.SceneObject.Name);

    public int Count(string entry) => Journal.FindAll(e => e == entry).Count;
}
