using System.Collections.Generic;
using Engine;
using Engine.Rendering;
using Quv.Pool;

namespace Quv.Frame.Tests;

/// <summary>
/// The ready-made items on the ready-made track, seen from behind the shipped player, who carries a
/// stack of crates on its back: a point gate and a value gate side by side, then coins, a diamond, a
/// key, the two buff pick-ups, the window pad, a death block and the finish arch. Shared by the
/// headless test and the window test, which draws it.
/// </summary>
internal sealed class ItemShowcase
{
    public static readonly Color Background = new(0.45f, 0.62f, 0.85f, 1f);
    public static readonly Vector3 CameraPosition = new(0f, 4.2f, -7f);
    public static readonly Vector3 PointGateAt = new(-1.5f, 0f, 6f);
    public static readonly Vector3 ValueGateAt = new(1.5f, 0f, 6f);

    private ItemShowcase(Camera camera, Player player, StackList stack, List<ItemBase> items)
    {
        Camera = camera;
        Player = player;
        Stack = stack;
        Items = items;
    }

    public Camera Camera { get; }

    public Player Player { get; }

    public StackList Stack { get; }

    public List<ItemBase> Items { get; }

    public static ItemShowcase Build()
    {
        Camera camera = SceneStage.Camera(CameraPosition, new Vector3(0f, 1f, 9f), Background);
        SceneStage.Sun(new Vector3(50f, -25f, 0f));

        LoopMap track = EngineObject.Instantiate(Resources.Load<SceneObject>(LoopMapTemplate.TrackPath)!).GetComponent<LoopMap>()!;
        track.Init();
        track.UpdateImpl(0f, 0f);

        Player player = PoolManager.Ins!["Game"].Spawn<Player>(GeneralSetting.Ins!.PlayerTemplate!, null, Vector3.Zero);
        player.State!.IsPlayer = true;
        player.Init();
        StackList stack = EngineObject.Instantiate(Resources.Load<SceneObject>(StackTemplate.CarrierPath)!).GetComponent<StackList>()!;
        stack.Transform.SetParent(player.Transform, false);
        stack.Transform.LocalPosition = new Vector3(0f, 0.9f, -0.45f);
        stack.Init();
        stack.Add(4, true);

        var items = new List<ItemBase>
        {
            Place(ItemTemplates.PointGatePath, PointGateAt),
            Place(ItemTemplates.ValueGatePath, ValueGateAt),
            Place(ItemTemplates.CoinPath, new Vector3(-1.5f, 0f, 10f)),
            Place(ItemTemplates.CoinPath, new Vector3(-1.5f, 0f, 11.5f)),
            Place(ItemTemplates.DiamondPath, new Vector3(0f, 0f, 11f)),
            Place(ItemTemplates.KeyPath, new Vector3(1.5f, 0f, 11f)),
            Place(ItemTemplates.InvinciblePath, new Vector3(-1.5f, 0f, 14f)),
            Place(ItemTemplates.SpeedPath, new Vector3(1.5f, 0f, 14f)),
            Place(ItemTemplates.ShowUIPath, new Vector3(0f, 0f, 17f)),
            Place(ItemTemplates.DeathBlockPath, new Vector3(1.5f, 0f, 19f)),
            Place(ItemTemplates.FinishPath, new Vector3(0f, 0f, 23f)),
        };
        return new ItemShowcase(camera, player, stack, items);
    }

    private static ItemBase Place(string path, Vector3 at)
    {
        SceneObject copy = EngineObject.Instantiate(Resources.Load<SceneObject>(path)!);
        copy.Transform.Position = at;
        ItemBase item = copy.GetComponent<ItemBase>()!;
        item.Init();
        return item;
    }
}
