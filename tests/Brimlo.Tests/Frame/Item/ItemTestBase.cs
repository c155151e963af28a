using System;
using System.Linq;
using Engine;
using Engine.Physics;

namespace Quv.Frame.Tests;

/// <summary>
/// The booted game in play with the shipped player, and items standing on the track ahead of it: a
/// 2 m trigger box each, listening to the player's layer. The player walks into an item and out again
/// by being placed (its kinematic body carries it), one frame of 1/16 s each.
/// </summary>
public abstract class ItemTestBase : TemplateTestBase
{
    protected static readonly Vector3 Away = new(0f, 0f, -20f);

    private readonly int _bootMessages;

    protected ItemTestBase()
    {
        Hero = SpawnPlayer();
        Hero.SceneObject.Name = "Hero";
        Hero.Position = Away;
        Play();
        _bootMessages = Logged.Count;
    }

    protected Player Hero { get; }

    /// <summary>The texts of the errors logged since the test began.</summary>
    protected string[] Errors => Logged.Skip(_bootMessages).Where(m => m.Kind is LogKind.Error or LogKind.Exception).Select(m => m.Text).ToArray();

    /// <summary>The number of warnings logged since the test began.</summary>
    protected int Warnings => Logged.Skip(_bootMessages).Count(m => m.Kind == LogKind.Warning);

    /// <summary>
    /// An item of <typeparamref name="T"/> on its own object at <paramref name="at"/>, with a child
    /// "Renderer"; <paramref name="setUp"/> sees it before its creation (as a template's data), then it
    /// is shown and initialised unless <paramref name="init"/> is false.
    /// </summary>
    protected static T Item<T>(Vector3 at, Action<T>? setUp = null, bool init = true)
        where T : ItemBase
    {
        var obj = new SceneObject(typeof(T).Name);
        obj.SetActive(false);
        obj.Transform.Position = at;
        new SceneObject("Renderer").Transform.SetParent(obj.Transform, false);
        BoxCollider box = obj.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2f, 2f, 2f);
        T item = obj.AddComponent<T>();
        item.LayerMask = ItemBase.PlayerLayerMask;
        setUp?.Invoke(item);
        if (init)
        {
            obj.SetActive(true);
            item.Init();
        }

        return item;
    }

    /// <summary>Another player of the level, computer-controlled unless <paramref name="human"/>.</summary>
    protected Player OtherPlayer(string name, bool human = false)
    {
        Player player = Quv.Pool.PoolManager.Ins!["Game"].Spawn<Player>(GeneralSetting.Ins!.PlayerTemplate!, null, Away);
        player.SceneObject.Name = name;
        player.State!.Index = 1;
        player.State.IsPlayer = human;
        player.Init();
        player.Position = Away;
        return player;
    }

    /// <summary>The player walks into <paramref name="item"/> and stays <paramref name="frames"/> frames.</summary>
    protected void Enter(ItemBase item, int frames = 1, Player? who = null)
    {
        (who ?? Hero).Position = item.Position;
        Step(frames);
    }

    /// <summary>The player steps away from every item.</summary>
    protected void Leave(Player? who = null)
    {
        (who ?? Hero).Position = Away;
        Step();
    }
}
