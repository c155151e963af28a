using System;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Quv.Frame;
using Brimlo.Benchmarks.Player;

namespace Brimlo.Benchmarks.Items;

/// <summary>
/// Steady frames of the template gameplay's carried things, at 60 frames a second with three fixed
/// steps in two frames: the player standing in a Stay item that takes effect every half second; a
/// stack of 20 crates on a carrier going round a circle, swaying every fixed step; and 60 entities
/// gathered under a walking character, 20 of them still flying in. None of them may allocate.
/// </summary>
[MemoryDiagnoser]
public class ItemFrameBenchmarks
{
    private const float Frame = 1f / 60f;

    private HeadlessHost? _host;
    private StackList? _stack;
    private ItemEmpty? _item;
    private CollectEntityHandler<EmptyEntity>? _handler;
    private float _angle;

    [GlobalSetup]
    public void Setup()
    {
        _host = PlayerInPlay.Boot(Frame, out _);

        var zone = new SceneObject("Zone");
        zone.SetActive(false);
        Engine.Physics.BoxCollider box = zone.AddComponent<Engine.Physics.BoxCollider>();
        (box.IsTrigger, box.Size) = (true, new Vector3(4f, 4f, 4f));
        _item = zone.AddComponent<ItemEmpty>();
        (_item.EffectMode, _item.DeSpawnMode, _item.EffectInterval, _item.LayerMask) = (ItemEffectMode.Stay, ItemDeSpawnMode.None, 0.5f, ItemBase.PlayerLayerMask);
        zone.SetActive(true);
        _item.Init();

        _stack = EngineObject.Instantiate(Resources.Load<SceneObject>(StackTemplate.CarrierPath)!).GetComponent<StackList>()!;
        _stack.Transform.Position = new Vector3(20f, 0f, 0f);
        _stack.Init();
        _stack.Add(20, true);

        var walker = new SceneObject("Walker");
        walker.Transform.Position = new Vector3(-20f, 0f, 0f);
        walker.SetActive(false);
        _handler = walker.AddComponent<CollectEntityHandler<EmptyEntity>>();
        (_handler.DefaultTemplate, _handler.PlaceType) = (Resources.Load<SceneObject>(StackTemplate.BlockPath)!.GetComponent<EmptyEntity>(), CollectPlaceType.Circle);
        walker.SetActive(true);
        _handler.Init();
        _handler.Add(40, immediately: true);
        _handler.CollectDuration = 1e9f;
        _handler.Add(20);

        for (int i = 0; i < 600; i++)
        {
            StepFrame();
        }

        // The setup's own check: the item took its effects, the stack leans, the flights go on.
        Console.WriteLine("// stay effects " + _item.EffectCounter + ", stack lean " + _stack.CurrentDirection.Magnitude + ", gathered " + _handler.Count);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(Description = "Frame of a Stay item, a swaying stack of 20 and 60 gathered entities (20 flying)")]
    public void StepFrame()
    {
        _angle += Frame;
        _stack!.Position = new Vector3(20f + (MathF.Cos(_angle) * 5f), 0f, MathF.Sin(_angle) * 5f);
        _handler!.Position = new Vector3(-20f, 0f, _angle);
        _host!.Step(Frame);
    }
}
