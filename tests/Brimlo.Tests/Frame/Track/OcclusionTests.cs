/*
 * Tests the component that looks along a ray from the camera towards its subject and fades, swaps
 * or hides the walls it meets, putting them back once they are clear. Subject and Wall build the
 * scene, and Host.Step advances it in fixed frames. The component keeps its entries in the static
 * OcclusionDic, keyed by the transform that carries the collider, and the tests read fade state
 * from there. Faded alpha is read from the renderer's property block, since the material is left
 * as it is.
 */
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Quv.Extension;
using Quv.Game.Tests;

namespace Quv.Frame.Tests;

public sealed class OcclusionTests : GameTestBase
{
    /// <summary>
    /// The fade length is set in multiples of this step, so tests can count a fade in frames: 4 x
    /// 1/32 = 0.125 s.
    /// </summary>
    private const float Frame = 1f / 32f;
    private const int WallLayer = OcclusionTemplate.WallLayer;

    /// <summary>A camera at (0, 2, -10) looking along +z at a subject at (0, 2, 0) that carries the component; fades take four frames.</summary>
    private static OcclusionTranslucency Subject(TranslucencyMode mode = TranslucencyMode.FadeAlpha, bool setCamera = true)
    {
        var camera = new SceneObject("Camera");
        camera.Transform.Position = new Vector3(0f, 2f, -10f);
        var subject = new SceneObject("Player");
        // The object stays off until all fields are set, so the component first becomes active
        // with its mode, layers and camera in place.
        subject.SetActive(false);
        subject.Transform.Position = new Vector3(0f, 2f, 0f);
        subject.AddComponent<SphereCollider>(); // on the default layer: never treated
        OcclusionTranslucency occlusion = subject.AddComponent<OcclusionTranslucency>();
        occlusion.Mode = mode;
        // The field is a bit mask, not a layer number, so the layer is shifted into its bit.
        occlusion.CheckLayer = 1 << WallLayer;
        occlusion.FadeDuration = 4 * Frame;
        occlusion.OcclusionMaterial = Resources.Load<Material>(OcclusionTemplate.SeeThroughPath);
        occlusion.CameraTrans = setCamera ? camera.Transform : null;
        subject.SetActive(true);
        return occlusion;
    }

    /// <summary>A 4 x 4 wall across the z axis at <paramref name="z"/>, its material's colour at <paramref name="alpha"/>.</summary>
    private static MeshRenderer Wall(float z, float alpha = 0.8f, string shader = "Standard", int layer = WallLayer)
    {
        // The collider sits on the parent and the renderer on a child, so the component has to
        // find the renderer below the object the ray hits. The box spans y 0 to 4, which the ray
        // at height 2 crosses.
        var wall = new SceneObject("Wall") { Layer = layer };
        wall.Transform.Position = new Vector3(0f, 0f, z);
        BoxCollider box = wall.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 2f, 0f);
        box.Size = new Vector3(4f, 4f, 0.2f);
        var body = new SceneObject("Body");
        body.Transform.SetParent(wall.Transform, false);
        body.AddComponent<MeshFilter>().SharedMesh = Resources.Load<SceneObject>(OcclusionTemplate.WallPath)!.GetComponent<MeshFilter>()!.SharedMesh;
        var material = new Material(Shader.Find(shader)!);
        // Some shaders used here have no such property, and those walls test the case that cannot
        // fade.
        if (material.HasProperty("_Color"))
        {
            material.Color = new Color(0.7f, 0.3f, 0.2f, alpha);
        }

        MeshRenderer renderer = body.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material.SetRenderingMode(MaterialExtension.RenderingMode.Fade);
        return renderer;
    }

    private static float BlockAlpha(Renderer renderer)
    {
        var block = new MaterialPropertyBlock();
        renderer.GetPropertyBlock(block, 0);
        // NaN marks a renderer with no colour override at all, which is different from one
        // overridden back to its normal alpha.
        return block.HasColor("_Color") ? block.GetColor("_Color").A : float.NaN;
    }

    /// <summary>
    /// Throws if the wall has no entry, so calling it also checks that the ray has met the wall.
    /// The key is the parent, where the collider is.
    /// </summary>
    private static OcclusionTargetData Data(Renderer renderer) => OcclusionTranslucency.OcclusionDic[renderer.Transform.Parent!];

    /// <summary>Steps until the entry's fade has ended (at most a second).</summary>
    private void Settle(OcclusionTargetData data)
    {
        // 32 frames of 1/32 s are the limit. The check afterwards tells a fade that ended from one
        // that ran into that limit.
        Host.StepUntil(() => !data.IsFading, 32, Frame);
        Assert.False(data.IsFading);
    }

    /// <summary>
    /// The fade out runs from 1 to 0.5 and the fade back from 0.5 to the material's 0.8. In
    /// between, a wall that stays in the way must not start fading again, which the ten extra
    /// frames check.
    /// </summary>
    [Fact]
    public void AnOccluder_FadesFromOneToHalf_StaysThereUntouched_AndComesBackToItsMaterialsAlpha()
    {
        MeshRenderer wall = Wall(-5f);
        OcclusionTranslucency subject = Subject();
        Host.Step(Frame);

        OcclusionTargetData data = Data(wall);
        Assert.Same(wall, data.Renderer);
        Assert.True(data.EnableColorProperty);
        Assert.Equal("_Color", data.ColorProperty);
        Assert.Equal(0.8f, data.NormalAlpha, 5);
        Assert.True(data.IsFading);
        Host.Step(Frame);
        Assert.InRange(BlockAlpha(wall), 0.8f, 1f); // the first fade starts from 1, not from the material's alpha

        Settle(data);
        Assert.Equal(0.5f, BlockAlpha(wall), 5);
        Assert.Equal(0.5f, data.CurrentAlpha);
        Assert.Equal(0.8f, wall.SharedMaterial!.GetColor("_Color").A, 5); // the material itself never changes

        for (int i = 0; i < 10; i++)
        {
            Host.Step(Frame);
            Assert.False(data.IsFading);
        }

        // From the camera at z = -10 to x = 10, the ray crosses the wall's plane at x = 5, beyond
        // its half width of 2.
        subject.Transform.Position = new Vector3(10f, 2f, 0f);
        Host.Step(Frame);
        Assert.True(data.IsFading);
        Settle(data);
        Assert.Equal(0.8f, BlockAlpha(wall), 5);
        Assert.Equal(0.8f, data.CurrentAlpha, 5);
        Host.Step(3, Frame);
        Assert.False(data.IsFading);
        // The entry stays in the map after the wall is restored; a restored wall is not forgotten.
        Assert.Single(OcclusionTranslucency.OcclusionDic);
        Assert.Equal(0, CountLogged(LogKind.Error));
    }

    /// <summary>
    /// The subject moves away after two frames, in the middle of the fade. The alpha must still go
    /// all the way down to 0.5 before it rises, and must not fall again afterwards. Sixteen frames
    /// leave room for the rest of the fade and the four frames back.
    /// </summary>
    [Fact]
    public void ARunningFade_IsNeverInterrupted_TheWayBackStartsOnlyOnceItHasEnded()
    {
        MeshRenderer wall = Wall(-5f, alpha: 1f);
        OcclusionTranslucency subject = Subject();
        Host.Step(2, Frame);
        OcclusionTargetData data = Data(wall);
        float alpha = BlockAlpha(wall);
        Assert.InRange(alpha, 0.51f, 0.99f);

        subject.Transform.Position = new Vector3(10f, 2f, 0f);
        float lowest = alpha;
        bool rising = false;
        for (int i = 0; i < 16; i++)
        {
            Host.Step(Frame);
            float now = BlockAlpha(wall);
            if (now > alpha)
            {
                rising = true;
                Assert.Equal(0.5f, lowest, 5); // it only turned after reaching the faded alpha
            }
            else if (now < alpha)
            {
                Assert.False(rising);
            }

            lowest = System.MathF.Min(lowest, now);
            alpha = now;
        }

        Assert.True(rising);
        Assert.False(data.IsFading);
        Assert.Equal(1f, BlockAlpha(wall), 5);
    }

    /// <summary>
    /// Swapping and hiding are undone within one frame of the ray clearing, unlike a fade. Hiding
    /// does not depend on the shader, while fading needs the colour property: without it the wall
    /// gets an entry but is left alone.
    /// </summary>
    [Theory]
    [InlineData(TranslucencyMode.SwitchMaterial, "Standard")]
    [InlineData(TranslucencyMode.ActiveRenderer, "Standard")]
    [InlineData(TranslucencyMode.ActiveRenderer, "Unlit/Transparent")]
    [InlineData(TranslucencyMode.FadeAlpha, "Unlit/Transparent")]
    public void TheOtherTreatments_SwapOrHideWhileOccluding_AndPutBack_AndAWallWithoutTheColourNeverFades(TranslucencyMode mode, string shader)
    {
        MeshRenderer wall = Wall(-5f, shader: shader);
        OcclusionTranslucency subject = Subject(mode);
        Host.Step(Frame);
        OcclusionTargetData data = Data(wall);
        Material own = data.OriginalMaterial!;
        Assert.EndsWith("(Instance)", own.Name); // the renderer's own copy

        Host.Step(4, Frame);
        switch (mode)
        {
            case TranslucencyMode.SwitchMaterial:
                Assert.Same(subject.OcclusionMaterial, wall.SharedMaterial);
                break;
            case TranslucencyMode.ActiveRenderer:
                Assert.False(wall.Enabled);
                break;
            default:
                Assert.False(data.EnableColorProperty);
                Assert.Null(data.ColorProperty);
                Assert.False(data.IsFading);
                Assert.True(float.IsNaN(BlockAlpha(wall)));
                break;
        }

        subject.Transform.Position = new Vector3(10f, 2f, 0f);
        Host.Step(Frame);
        Assert.Same(own, wall.SharedMaterial);
        Assert.True(wall.Enabled);
        // No mode covered here writes a property block, so there must be no override left even
        // after the wall is put back.
        Assert.True(float.IsNaN(BlockAlpha(wall)));
    }

    /// <summary>
    /// The wall at z = 5 is 15 from the camera and counts although it stands behind the subject,
    /// since the ray is as long as CheckDistance. The one at 30 is 40 away and out of reach, and
    /// the one on layer 0 is not in the mask.
    /// </summary>
    [Fact]
    public void TheRay_ReachesPastTheSubjectWithinItsLength_AndSeesOnlyTheCheckedLayers()
    {
        MeshRenderer behind = Wall(5f);
        MeshRenderer otherLayer = Wall(-5f, layer: 0);
        MeshRenderer beyondReach = Wall(30f);
        OcclusionTranslucency subject = Subject();
        subject.CheckDistance = 25f;
        Host.Step(Frame);

        Assert.Single(OcclusionTranslucency.OcclusionDic);
        Assert.True(Data(behind).IsFading);
        Assert.False(OcclusionTranslucency.OcclusionDic.ContainsKey(otherLayer.Transform.Parent!));
        Assert.False(OcclusionTranslucency.OcclusionDic.ContainsKey(beyondReach.Transform.Parent!));
        Assert.False(OcclusionTranslucency.OcclusionDic.ContainsKey(subject.Transform));

        // With camera and subject in one place nothing is hit, so the wall counts as clear and
        // returns to 0.8. Eight frames allow the fade under way to end and the one back to run.
        subject.CameraTrans!.Position = subject.Transform.Position; // no direction: no ray
        Host.Step(8, Frame);
        Assert.Equal(0.8f, BlockAlpha(behind), 5);
    }

    /// <summary>
    /// Destroying a wall during its fade must drop its entry without an error. On a scene change
    /// the static map is emptied at once, so a wall that lives on has to get its alpha back there,
    /// as no entry would be left to do it.
    /// </summary>
    [Fact]
    public void ADestroyedOccluder_IsDropped_AndAnUnloadedSceneEmptiesTheMap_PuttingBackWhatSurvives()
    {
        MeshRenderer doomed = Wall(-5f);
        OcclusionTranslucency subject = Subject();
        Host.Step(2, Frame);
        Assert.True(Data(doomed).IsFading);
        EngineObject.Destroy(doomed.Transform.Parent!.SceneObject);
        Host.Step(Frame);
        Host.Step(Frame);
        Assert.Empty(OcclusionTranslucency.OcclusionDic);

        // A wall and a subject that outlive the scene: the wall is back at once, and the map starts afresh.
        MeshRenderer kept = Wall(-5f);
        // Wall, subject and camera must all survive the load; otherwise the next frame could not
        // meet the wall again and make a new entry.
        kept.Transform.Parent!.SceneObject.KeepAcrossLoads();
        subject.SceneObject.KeepAcrossLoads();
        subject.CameraTrans!.SceneObject.KeepAcrossLoads();
        Host.Step(6, Frame);
        Assert.Equal(0.5f, BlockAlpha(kept), 5);
        SceneManager.RegisterBuilder("Elsewhere", _ => { });
        SceneManager.LoadScene("Elsewhere");
        // Checked before any frame is stepped, so the clean-up has to happen inside the load
        // itself.
        Assert.Empty(OcclusionTranslucency.OcclusionDic);
        Assert.Equal(0.8f, BlockAlpha(kept), 5);

        Host.Step(Frame);
        Assert.True(Data(kept).IsFading);
        Assert.Equal(0, CountLogged(LogKind.Error));
    }

    /// <summary>
    /// Two walls change places so that, one frame later, one is fading back and the other fading
    /// out. Switching the component off must end both and set 0.8 straight away, as it can no
    /// longer carry the fades on.
    /// </summary>
    [Fact]
    public void SwitchingTheComponentOff_PutsEverythingBackAtOnce()
    {
        MeshRenderer faded = Wall(-5f);
        MeshRenderer fading = Wall(5f);
        fading.Transform.Parent!.Position = new Vector3(20f, 0f, 5f);
        OcclusionTranslucency subject = Subject();
        Host.Step(6, Frame);
        Assert.Equal(0.5f, BlockAlpha(faded), 5);
        fading.Transform.Parent!.Position = new Vector3(0f, 0f, -7f);
        faded.Transform.Parent!.Position = new Vector3(20f, 0f, -5f);
        Host.Step(Frame);
        Assert.True(Data(faded).IsFading); // on its way back
        Assert.True(Data(fading).IsFading); // on its way out

        subject.SceneObject.SetActive(false);
        Assert.False(Data(faded).IsFading);
        Assert.False(Data(fading).IsFading);
        Assert.Equal(0.8f, BlockAlpha(faded), 5);
        Assert.Equal(0.8f, BlockAlpha(fading), 5);
        // Eight frames are twice a fade, so a fade still running after the switch-off would show
        // in the alpha.
        Host.Step(8, Frame);
        Assert.Equal(0.8f, BlockAlpha(fading), 5);

        var swapper = Subject(TranslucencyMode.ActiveRenderer);
        Host.Step(Frame);
        Assert.False(fading.Enabled);
        // Only the component is destroyed, not its object. The hidden wall must be visible again
        // by the next frame.
        EngineObject.Destroy(swapper);
        Host.Step(Frame);
        Assert.True(fading.Enabled);
    }

    [Fact]
    public void TheCamera_IsTheCameraManagersRenderingCamera()
    {
        var rendering = new SceneObject("Rendering") { Tag = Tags.MainCamera };
        Camera camera = rendering.AddComponent<Camera>();
        Assert.Same(rendering.Transform, Subject(setCamera: false).CameraTrans); // no manager: the engine's main camera

        var managed = new SceneObject("Managed").AddComponent<Camera>();
        var cameras = new SceneObject("Cameras");
        cameras.SetActive(false);
        // Set while the object is off, so the manager already has its camera when it becomes
        // active.
        cameras.AddComponent<CameraManager>().Camera = managed;
        cameras.SetActive(true);
        // This subject was given a camera of its own, yet ends up with the manager's: when a
        // manager exists, its camera replaces the one assigned.
        Assert.Same(managed.Transform, Subject().CameraTrans);
        Assert.NotSame(camera.Transform, managed.Transform);
    }
}
