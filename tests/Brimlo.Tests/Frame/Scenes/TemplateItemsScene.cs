using System.Collections.Generic;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Quv.Pool;

namespace Quv.Frame.Tests;

/// <summary>
/// The template's jump pad, breakable crate and three ground blocks from their shipped templates, on
/// a ground strip seen from behind and above, with the shipped player before the pad. Shared by the
/// headless test, which runs the player through them, and the window test, which draws them.
/// </summary>
internal sealed class TemplateItemsScene
{
    public static readonly Color Background = new(0.52f, 0.7f, 0.9f, 1f);
    public static readonly Color GroundColor = new(0.62f, 0.64f, 0.6f, 1f);

    private TemplateItemsScene(Camera camera, Player player, ItemJump pad, ItemBreakable crate, List<BusinessBlock> blocks)
    {
        Camera = camera;
        Player = player;
        Pad = pad;
        Crate = crate;
        Blocks = blocks;
    }

    public Camera Camera { get; }

    public Player Player { get; }

    public ItemJump Pad { get; }

    public ItemBreakable Crate { get; }

    public List<BusinessBlock> Blocks { get; }

    /// <summary>Builds the scene with a save manager and a game manager (the caller adds the audio groups for a quiet boot).</summary>
    public static TemplateItemsScene Build()
    {
        new SceneObject("Save").AddComponent<SaveManager>();
        GameManager game = new SceneObject("Game").AddComponent<GameManager>();

        Camera camera = SceneStage.Camera(new Vector3(0.3f, 11f, -9f), new Vector3(0.3f, 0f, 5f), Background);
        new SceneObject("Cameras").AddComponent<CameraManager>().Camera = camera;
        SceneStage.Sun(new Vector3(50f, -30f, 0f));

        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(2f, -0.5f, 6f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(20f, 1f, 30f);
        ground.AddComponent<MeshFilter>().SharedMesh = PrimitiveMesh.Box(new Vector3(20f, 1f, 30f));
        ground.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find("Standard")!) { Color = GroundColor };

        var level = new SceneObject("Level");
        ItemJump pad = Spawn(ItemJumpTemplate.Path, level.Transform, new Vector3(-2.6f, 0f, 0.5f)).GetComponent<ItemJump>()!;
        pad.Init();
        ItemBreakable crate = Spawn(ItemBreakableTemplate.Path, level.Transform, new Vector3(-2.6f, 0f, 4f)).GetComponent<ItemBreakable>()!;
        crate.Init();
        var blocks = new List<BusinessBlock>();
        for (int i = 0; i < 3; i++)
        {
            BusinessBlock block = Spawn(BusinessBlockTemplate.Path, level.Transform, new Vector3(2.4f, 0.02f, i * 6f)).GetComponent<BusinessBlock>()!;
            block.Init(i);
            blocks.Add(block);
        }

        Player player = PoolManager.Ins!["Game"].Spawn<Player>(GeneralSetting.Ins!.PlayerTemplate!, null, Vector3.Zero);
        player.State!.IsPlayer = true;
        game.PlayerList.Add(player);
        game.Player = player;
        player.Init();
        player.Position = new Vector3(-2.6f, 0f, -2f);
        return new TemplateItemsScene(camera, player, pad, crate, blocks);
    }

    private static SceneObject Spawn(string path, Transform parent, Vector3 at)
    {
        SceneObject copy = EngineObject.Instantiate(Resources.Load<SceneObject>(path)!, parent);
        copy.Transform.LocalPosition = at;
        return copy;
    }
}
