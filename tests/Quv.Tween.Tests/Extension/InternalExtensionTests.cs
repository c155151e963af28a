/*
 * Checks the helpers that tweeners rely on for curves, gradients, shaders, materials, mixer
 * volumes and target data. The tests are independent of one another and step no frames; they call
 * a helper and compare its result with a value worked out by hand.
 */
using Engine;
using Engine.Audio;
using Engine.Rendering;
using Quv.Glentra;

namespace Quv.Tween.Tests.Extension;

public class InternalExtensionTests : TweenTestBase
{
    /// <summary>
    /// A key at time t moves to 1 - t and keeps its value, and the slopes change sign because the
    /// curve is now walked the other way. The curve is changed in place and returned.
    /// </summary>
    [Fact]
    public void Reverse_MirrorsACurveInTime()
    {
        var curve = new AnimationCurve(new Keyframe(0f, 0f, 1f, 1f), new Keyframe(1f, 1f, 1f, 1f));
        Assert.Same(curve, curve.Reverse());
        Assert.Equal(0f, curve[0].Time);
        Assert.Equal(1f, curve[0].Value);
        Assert.Equal(-1f, curve[0].InTangent);
        Assert.Equal(-1f, curve[0].OutTangent);
        Assert.Equal(1f, curve[1].Time);
        Assert.Equal(0f, curve[1].Value);
    }

    /// <summary>
    /// Blue moves from 0.25 to 0.75 and red from 0 to 1, so blue becomes the first key. The alpha
    /// keys are mirrored in the same way, which brings 0.5 to time 0.
    /// </summary>
    [Fact]
    public void Reverse_MirrorsAGradientInTime()
    {
        var gradient = new Gradient();
        gradient.SetKeys(
            new[] { new GradientColorKey(Color.Red, 0f), new GradientColorKey(Color.Blue, 0.25f) },
            new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0.5f, 1f) });
        gradient.Reverse();
        Assert.Equal(Color.Blue, gradient.ColorKeys[0].Color);
        Assert.Equal(0.75f, gradient.ColorKeys[0].Time);
        Assert.Equal(0.5f, gradient.AlphaKeys[0].Alpha);
        Assert.Equal(0f, gradient.AlphaKeys[0].Time);
    }

    /// <summary>
    /// The `_ST` name holds a texture's tiling and offset and is looked up under the name of the
    /// texture itself.
    /// </summary>
    [Fact]
    public void ContainsProperty_LooksUpTilingNamesAsTheTexture()
    {
        Shader shader = Shader.Find("Sprites/Default")!;
        Assert.True(shader.ContainsProperty("_MainTex"));
        Assert.True(shader.ContainsProperty("_MainTex_ST"));
        Assert.False(shader.ContainsProperty("_Missing"));
    }

    [Fact]
    public void GetMaterial_GivesNullOutsideTheList()
    {
        var renderer = new SceneObject("Renderer").AddComponent<MeshRenderer>();
        var material = new Material(Shader.Find("Unlit/Color")!);
        renderer.SharedMaterials = new Material?[] { material };
        Assert.Same(material, renderer.GetMaterial(0));
        Assert.Null(renderer.GetMaterial(1));
        Assert.Null(renderer.GetMaterial(-1));
    }

    [Fact]
    public void Rotate_TurnsAPointAboutACentre()
    {
        // The offset from the centre is (1, 0). A quarter turn about Z makes it (0, 1), and adding
        // the centre (1, 1) gives (1, 2).
        Vector3 rotated = new Vector3(2f, 1f, 0f).Rotate(new Vector3(1f, 1f, 0f), new Vector3(0f, 0f, 90f));
        Assert.Equal(1f, rotated.X, 4);
        Assert.Equal(2f, rotated.Y, 4);
    }

    [Fact]
    public void Volume_MapsZeroToOneOntoDecibels()
    {
        var mixer = new AudioMixer();
        AudioMixerGroup music = mixer.AddGroup("Music");
        mixer.ExposeVolume("MusicVolume", music);
        mixer.SetVolume("Music", 0.5f);
        Assert.True(mixer.GetFloat("MusicVolume", out float decibels));
        // The mapping is linear in decibels: 0.5 gives -40, where the usual 20 * log10 would give
        // about -6.
        Assert.Equal(-40f, decibels, 4);
        Assert.Equal(0.5f, mixer.GetVolume("Music"), 4);
        mixer.SetVolume("Music", 2f);
        mixer.GetFloat("MusicVolume", out decibels);
        // A volume of 2 is clamped to 1, which is 0 decibels.
        Assert.Equal(0f, decibels);
        // An unknown group reads as 0 and does not throw.
        Assert.Equal(0f, mixer.GetVolume("Missing"));
    }

    /// <summary>
    /// The data holds either a fixed vector or a transform to follow. Once a target is set, its
    /// position replaces the vector given first.
    /// </summary>
    [Fact]
    public void TargetData_FollowsItsSource()
    {
        TargetPositionData position = new Vector3(1f, 2f, 3f);
        Assert.Equal(new Vector3(1f, 2f, 3f), position.GetPosition());
        var sceneObject = new SceneObject("Target");
        sceneObject.Transform.Position = new Vector3(4f, 5f, 6f);
        position.SetTarget(sceneObject.Transform);
        Assert.Equal(new Vector3(4f, 5f, 6f), (Vector3)position);
        EngineObject.DestroyImmediate(sceneObject);
        // A destroyed target yields zero, not its last position and not the earlier fixed vector.
        Assert.Equal(Vector3.Zero, position.GetPosition());

        var direction = new TargetDirectionData();
        direction.Reset();
        Assert.Equal(Vector3.Forward, direction.GetDirection());
        TargetDirectionData custom = new Vector3(0f, 1f, 0f);
        Assert.Equal(new Vector3(0f, 1f, 0f), custom.GetDirection());
    }
}
