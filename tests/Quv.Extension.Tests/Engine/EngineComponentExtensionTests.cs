/*
 * Checks the extension methods over the engine's curves, gradients, particle systems, animators,
 * cameras, materials, textures and UI components against expected values written out in each test.
 * A test builds the scene objects or assets it needs, calls the extensions and reads the outcome
 * back through return values or the component's own properties. xUnit creates a new instance of
 * the class for each test case, so no instance state passes between them. Within a test the order
 * of calls often matters, because later assertions build on what earlier calls left behind.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Quv.Extension;

namespace Quv.Extension.Tests.Engine;

public sealed class EngineComponentExtensionTests : EngineTestBase
{
    public EngineComponentExtensionTests()
    {
        // Runs before each test case, because xUnit calls the constructor for each one. The flag
        // is set on the type, so its effect is not limited to this instance.
        Log.ConsoleEnabled = false;
    }

    [Fact]
    public void Curves_ExtremesLoopingAndReversal()
    {
        AnimationCurve empty = new(Array.Empty<Keyframe>());
        // With no keys to scan, the maximum is the lowest float and the minimum the highest, so
        // the pair comes out inverted. Code that takes the two as a range has to allow for a
        // keyless curve.
        Assert.Equal(-3.4028235e38f, empty.GetMaxValue());
        Assert.Equal(3.4028235e38f, empty.GetMinValue());
        AnimationCurve curve = new(new Keyframe(0f, 2f, 0.5f, 1f), new Keyframe(0.25f, -1f, 3f, 4f));
        Assert.Equal(2f, curve.GetMaxValue());
        Assert.Equal(-1f, curve.GetMinValue());
        Assert.False(curve.IsLooping());
        // A null curve answers false instead of throwing, which is possible because an extension
        // call is a static call.
        Assert.False(((AnimationCurve?)null).IsLooping());
        curve.PostWrapMode = WrapMode.PingPong;
        Assert.True(curve.IsLooping());

        // Times are mirrored as 1 - t, not around the last key: 0 and 0.25 become 1 and 0.75, and
        // the keys swap places to stay in ascending order.
        Keyframe[] reversed = curve.Reverse().Keys;
        Assert.Equal(new[] { 0.75f, 1f }, Array.ConvertAll(reversed, k => k.Time));
        Assert.Equal(-1f, reversed[0].Value);
        // Seen backwards, a key's outgoing slope becomes its incoming one with the sign changed,
        // so in 3 and out 4 turn into in -4 and out -3.
        Assert.Equal((-4f, -3f), (reversed[0].InTangent, reversed[0].OutTangent));
        Assert.Equal((-1f, -0.5f), (reversed[1].InTangent, reversed[1].OutTangent));
    }

    [Fact]
    public void Gradients_RunBackwards()
    {
        Gradient gradient = new();
        gradient.SetKeys(
            new[] { new GradientColorKey(Color.Red, 0f), new GradientColorKey(Color.Blue, 0.25f) },
            new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f) });
        // Changes the gradient in place. Colour and alpha keys are mirrored separately as 1 - t:
        // blue moves from 0.25 to 0.75, red from 0 to 1, and the alpha key of 0 from time 1 to
        // time 0.
        gradient.Reverse();
        Assert.Equal(new[] { 0.75f, 1f }, Array.ConvertAll(gradient.ColorKeys, k => k.Time));
        Assert.Equal(Color.Blue, gradient.ColorKeys[0].Color);
        Assert.Equal(0f, gradient.AlphaKeys[0].Alpha);
        // Overwriting the alpha with 1 leaves the colour as the thing being compared.
        Assert.Equal(Color.Red, gradient.Evaluate(1f).With(a: 1f));
    }

    /// <summary>
    /// Each row is a curve, its maximum and its minimum. The rows with a multiplier of 10 or 1
    /// expect the raw key values, so the third gives 5 and 1, not 50 and 10. With two curves the
    /// extremes span both: 5 comes from the first and -2 from the second. A mode outside the known
    /// ones yields -1 for both.
    /// </summary>
    public static TheoryData<MinMaxCurve, float, float> MinMax => new()
    {
        { new MinMaxCurve(3f), 3f, 3f },
        { new MinMaxCurve(-1f, 4f), 4f, -1f },
        { new MinMaxCurve(10f, AnimationCurve.Linear(0, 1, 1, 5)), 5f, 1f },
        { new MinMaxCurve(1f, AnimationCurve.Linear(0, 1, 1, 5), AnimationCurve.Linear(0, -2, 1, 3)), 5f, -2f },
        { new MinMaxCurve { Mode = (MinMaxCurveMode)9 }, -1f, -1f },
    };

    [Theory]
    [MemberData(nameof(MinMax))]
    public void MinMaxCurves_ByMode_WithoutTheMultiplier(MinMaxCurve curve, float max, float min)
    {
        Assert.Equal(max, curve.GetMaxValue());
        Assert.Equal(min, curve.GetMinValue());
    }

    /// <summary>
    /// The delay is 0.5, the duration 2 and the longest lifetime 1. A positive rate gives the delay
    /// plus the longer of duration and lifetime, 0.5 + 2 = 2.5. A zero rate leaves the duration
    /// out, 0.5 + 1 = 1.5. A looping system reports -1 unless loops are allowed.
    /// </summary>
    [Theory]
    [InlineData(false, false, 10f, 2.5f)]
    [InlineData(true, false, 10f, -1f)]
    [InlineData(true, true, 10f, 2.5f)]
    [InlineData(false, false, 0f, 1.5f)]
    public void ParticleDurations(bool loop, bool allowLoop, float rate, float expected)
    {
        ParticleSystem system = new SceneObject("P").AddComponent<ParticleSystem>();
        system.Main.Duration = 2f;
        system.Main.Loop = loop;
        system.Main.StartDelay = 0.5f;
        system.Main.StartLifetime = new MinMaxCurve(0.25f, 1f);
        system.Emission.RateOverTime = rate;
        Assert.Equal(expected, system.GetDuration(allowLoop));
        // Disabled emission gives 0 in all four rows, including the looping one that gave -1, so
        // this check takes precedence over the loop check.
        system.Emission.Enabled = false;
        Assert.Equal(0f, system.GetDuration(allowLoop));
    }

    [Fact]
    public void ParticleDuration_WithAKeylessRateCurve_TreatsTheRateAsHuge()
    {
        ParticleSystem system = new SceneObject("P").AddComponent<ParticleSystem>();
        system.Main.Duration = 2f;
        system.Main.Loop = false;
        system.Main.StartLifetime = 3f;
        system.Emission.RateOverTime = new MinMaxCurve(1f, new AnimationCurve(Array.Empty<Keyframe>()));
        // The expected 3 is the lifetime, which outlasts the duration of 2.
        Assert.Equal(3f, system.GetDuration());
    }

    [Fact]
    public void ParticleDuration_OfATree_WithChildrenLoopsAndInactiveOnes()
    {
        SceneObject root = new("Root");
        // A tree without any particle system reports -1, the same value that stands for a
        // disallowed loop.
        Assert.Equal(-1f, root.GetParticleDuration());
        Assert.Equal(-1f, root.GetParticleDuration(false));
        ParticleSystem own = root.AddComponent<ParticleSystem>();
        own.Main.Loop = false;
        own.Main.Duration = 1f;
        own.Main.StartLifetime = 0.5f;
        SceneObject child = new("Child");
        child.Transform.SetParent(root.Transform, false);
        ParticleSystem looping = child.AddComponent<ParticleSystem>();
        looping.Main.Loop = true;
        looping.Main.Duration = 4f;
        looping.Main.StartLifetime = 1f;
        SceneObject hidden = new("Hidden");
        hidden.Transform.SetParent(root.Transform, false);
        ParticleSystem longer = hidden.AddComponent<ParticleSystem>();
        longer.Main.Loop = false;
        longer.Main.Duration = 3f;
        longer.Main.StartLifetime = 1f;
        hidden.SetActive(false);

        // The root's own system lasts 1, the longer of its duration 1 and lifetime 0.5. The
        // looping child counts as -1 here and so cannot raise the maximum.
        Assert.Equal(1f, root.GetParticleDuration(false));
        Assert.Equal(1f, root.GetParticleDuration());
        // Allowing loops lets the child count with its duration of 4, while the inactive object
        // stays out.
        Assert.Equal(4f, root.GetParticleDuration(allowLoop: true));
        // Including inactive objects brings in the hidden system's 3. The loop of 4 is still
        // disallowed, so 3 is the largest.
        Assert.Equal(3f, root.GetParticleDuration(includeInactive: true));
    }

    [Fact]
    public void Animator_ParametersResetAndCached_LayersByName()
    {
        AnimatorController controller = new()
        {
            Parameters = new List<AnimatorControllerParameter>
            {
                new() { Name = "Speed", Type = AnimatorControllerParameterType.Float, DefaultFloat = 1.5f },
                new() { Name = "Count", Type = AnimatorControllerParameterType.Int, DefaultInt = 3 },
                new() { Name = "Open", Type = AnimatorControllerParameterType.Bool, DefaultBool = true },
                new() { Name = "Hit", Type = AnimatorControllerParameterType.Trigger },
            },
            Layers = new List<AnimatorControllerLayer>
            {
                new() { Name = "Base", States = { new AnimatorState { Name = "Idle", Clip = new AnimationClip { Name = "IdleClip" } } }, DefaultState = "Idle" },
                new() { Name = "Face", DefaultWeight = 0f },
            },
        };
        Animator animator = new SceneObject("A").AddComponent<Animator>();
        animator.RuntimeAnimatorController = controller;
        animator.SetFloat("Speed", 9f);
        animator.SetInteger("Count", 9);
        animator.SetBool("Open", false);
        animator.SetTrigger("Hit");
        // Writes the controller's defaults back over the values set above. The trigger has no
        // default to restore and ends up cleared, which GetBool reads as false.
        animator.ResetParameters();
        Assert.Equal((1.5f, 3, true, false), (animator.GetFloat("Speed"), animator.GetInteger("Count"), animator.GetBool("Open"), animator.GetBool("Hit")));

        Assert.True(animator.CheckParameterExist("Hit"));
        Assert.True(animator.CheckParameterExist("Open", AnimatorControllerParameterType.Bool));
        Assert.False(animator.CheckParameterExist("Open", AnimatorControllerParameterType.Trigger));
        // The checks above have already looked up the parameters by now. Replacing the list and
        // assigning the same controller again does not refresh that cached lookup, so the new name
        // is missed and the old one is still found. Moving this ahead of the earlier checks would
        // change what the test proves.
        controller.Parameters = new List<AnimatorControllerParameter> { new() { Name = "Late" } };
        animator.RuntimeAnimatorController = controller;
        Assert.False(animator.CheckParameterExist("Late"));
        Assert.True(animator.CheckParameterExist("Hit"));

        Assert.True(animator.CheckClipExist("IdleClip"));
        // The lookup goes by clip name; "Idle" is the name of the state that plays the clip.
        Assert.False(animator.CheckClipExist("Idle"));
        Assert.True(animator.CheckLayerExist("Face"));
        Assert.False(animator.CheckLayerExist("Legs"));
        animator.SetLayerWeight("Face", 0.25f);
        Assert.Equal(0.25f, animator.GetLayerWeight("Face"));
        Assert.Equal(Animator.StringToHash("Idle"), animator.GetCurrentAnimatorStateInfo("Base").ShortNameHash);
        // An animator without a controller reports the clip as missing instead of throwing.
        Assert.False(new SceneObject("B").AddComponent<Animator>().CheckClipExist("IdleClip"));
    }

    [Fact]
    public void LegacyAnimation_EventsSpeedTimeAndThePlayingClip()
    {
        SceneObject obj = new("Door");
        Animation animation = obj.AddComponent<Animation>();
        AnimationClip open = new() { Name = "Open" };
        open.SetCurve(string.Empty, typeof(Transform), "LocalPosition.x", AnimationCurve.Linear(0, 0, 2, 10));
        AnimationClip shut = new() { Name = "Shut" };
        animation.AddClip(open, "Open");
        animation.AddClip(shut, "Shut");
        animation.Clip = open;

        // The events end up ordered by time, not by the order of the calls: OnHalf at 1, OnHalf at
        // 1.5, OnEnd at 2.
        animation.AddEvent("Open", "OnHalf", 1f).AddEvent("Open", "OnEnd", 2f).AddEvent("Open", "OnHalf", 1.5f);
        // Removes a single match, the earliest one, so the OnHalf at 1.5 survives in front of
        // OnEnd.
        animation.RemoveEvent("Open", "OnHalf");
        Assert.Equal(new[] { "OnHalf", "OnEnd" }, Array.ConvertAll(open.Events, e => e.FunctionName));
        Assert.Equal(1.5f, open.Events[0].Time);

        // No clip name is passed, so the call falls back to the component's default clip, set to
        // "Open" above.
        animation.SetSpeed(2f);
        Assert.Equal(2f, animation["Open"]!.Speed);
        // The clip moves X linearly from 0 to 10 over 2 seconds, so time 1 gives 5. The pose is
        // applied at once, without Play, and the speed of 2 does not scale the time.
        animation.SetTime(1f);
        Assert.Equal(5f, obj.Transform.LocalPosition.X, 4);
        // Progress is a fraction of the clip length: 0.25 of 2 seconds is 0.5 seconds, which puts
        // X at 2.5.
        animation.SetProgress(0.25f);
        Assert.Equal(2.5f, obj.Transform.LocalPosition.X, 4);

        // Setting the time or progress poses the object but does not count as playing.
        Assert.Null(animation.GetPlayingClip());
        animation.Play("Shut");
        Assert.Same(shut, animation.GetPlayingClip());
    }

    [Fact]
    public void Cameras_SizesDensitiesPlanesAndDepthParameters()
    {
        Camera camera = new SceneObject("Cam").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.Orthographic = true;
        camera.OrthographicSize = 9.6f;
        camera.NearClipPlane = 0.5f;
        camera.FarClipPlane = 100f;
        // The orthographic size is half the view height, so 19.2 units over 1920 pixels make 0.01
        // units per pixel.
        Assert.Equal(0.01f, camera.MetersPerPixel(), 5);
        Assert.Equal(100f, camera.PixelsPerMeter(), 3);
        // In orthographic mode the distance argument has no influence: 50 pixels are 0.5 units
        // whatever the depth.
        Assert.Equal(9.6f * 2f * 50f / 1920f, camera.ScreenToWorldSize(50f, 10f), 4);
        Assert.Equal(50f, camera.WorldToScreenSize(0.5f, 10f), 3);
        // Pixel (540, 960) is the centre of a 1080 by 1920 screen, so X lands on the camera's own
        // 0.
        Vector3 point = camera.ScreenToWorldPointIgnoreDeep(new Vector3(540, 960, 123));
        Assert.Equal(0f, point.X, 3);

        Vector4 z = camera.GetZBufferParams();
        // With near 0.5 and far 100 the ratio far / near is 200, giving x = 1 - 200 and y = 200.
        // The last two components are those values divided by far: -199 / 100 = -1.99 and 200 /
        // 100 = 2.
        Assert.Equal(new Vector4(1f - 200f, 200f, 0.01f - 2f, 2f), z);
        Vector4 plane = camera.GetClipPlane(new Vector3(0, 0, 5), Vector3.Back);
        // The plane at z = 5 lies 15 units from the camera at z = -10. The absolute value keeps
        // the check independent of which way the normal points.
        Assert.Equal(15f, MathF.Abs(plane.W), 3);

        camera.Orthographic = false;
        camera.FieldOfView = 90f;
        // At 90 degrees the half height equals the distance, so at distance 10 the view is 20
        // units high and 50 pixels cover 50 * 20 / 1920, about 0.52 units.
        Assert.Equal(2f * 50f * 10f / 1920f, camera.ScreenToWorldSize(50f, 10f), 3);
        // The inverse conversion: 2 of those 20 units take up a tenth of 1920 pixels, which is
        // 192.
        Assert.Equal(1920f * 0.5f * 2f / 10f, camera.WorldToScreenSize(2f, 10f), 2);
    }

    [Fact]
    public void Capture_RendersIntoANewTextureOfTheRect_AndResetsTheTargets()
    {
        Camera camera = new SceneObject("Cam").AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Color.Red;
        // The fractional width is cut off, not rounded: 30.7 becomes 30.
        Texture2D shot = camera.Capture(new Rect(10, 20, 30.7f, 40));
        Assert.Equal((30, 40), (shot.Width, shot.Height));
        // Both the camera's target and the active render texture must be released, or later
        // rendering would keep going into the capture's texture.
        Assert.Null(camera.TargetTexture);
        Assert.Null(RenderTexture.Active);
        Assert.Equal(TextureFormat.RGB24, shot.Format);
    }

    [Fact]
    public void Lines_PathAndClear()
    {
        LineRenderer line = new SceneObject("L").AddComponent<LineRenderer>();
        line.SetPath(new List<Vector3> { Vector3.Zero, Vector3.One, Vector3.Up });
        Assert.Equal(3, line.PositionCount);
        Assert.Equal(Vector3.Up, line.GetPosition(2));
        // A shorter path must also shrink the position count, otherwise points of the previous
        // path would remain at the end of the line.
        line.SetPath(new[] { Vector3.Right });
        Assert.Equal(1, line.PositionCount);
        Assert.Equal(0, line.Clear().PositionCount);
    }

    [Theory]
    [InlineData(MaterialExtension.RenderingMode.Opaque, BlendFactor.One, BlendFactor.Zero, true, "", -1)]
    [InlineData(MaterialExtension.RenderingMode.Cutout, BlendFactor.One, BlendFactor.Zero, true, "_ALPHATEST_ON", 2450)]
    [InlineData(MaterialExtension.RenderingMode.Fade, BlendFactor.SrcAlpha, BlendFactor.OneMinusSrcAlpha, false, "_ALPHABLEND_ON", 3000)]
    [InlineData(MaterialExtension.RenderingMode.Transparent, BlendFactor.One, BlendFactor.OneMinusSrcAlpha, false, "_ALPHAPREMULTIPLY_ON", 3000)]
    public void RenderingModes_SetTheirBlendState(MaterialExtension.RenderingMode mode, BlendFactor src, BlendFactor dst, bool zWrite, string keyword, int queue)
    {
        Material material = new(Shader.Find("Standard")!);
        // Starts with a keyword that belongs to Fade, so the other modes pass only if they switch
        // it off as well as enabling their own.
        material.EnableKeyword("_ALPHABLEND_ON");
        material.SetRenderingMode(mode);
        Assert.Equal(mode, material.GetRenderingMode());
        Assert.Equal((src, dst, zWrite), (material.SrcBlend, material.DstBlend, material.ZWrite));
        Assert.Equal(keyword.Length == 0 ? Array.Empty<string>() : new[] { keyword }, material.ShaderKeywords);
        // A queue of -1 in a row means that the material is expected to report its shader's own
        // queue.
        Assert.Equal(queue == -1 ? material.Shader!.RenderQueue : queue, material.RenderQueue);
    }

    [Fact]
    public void RenderingMode_ReadsRoundedHalfToEven_AndAnUnknownModeSetsOnlyTheNumber()
    {
        Material material = new(Shader.Find("Standard")!);
        // 2.5 lies halfway between two modes. Rounding half to even picks 2, which is Fade, where
        // rounding away from zero would pick 3.
        material.SetFloat("_Mode", 2.5f);
        Assert.Equal(MaterialExtension.RenderingMode.Fade, material.GetRenderingMode());
        material.SetRenderingMode(MaterialExtension.RenderingMode.Fade);
        // An undefined mode stores its number in _Mode but leaves the blend state and queue as
        // Fade set them, hence the Fade values below.
        material.SetRenderingMode((MaterialExtension.RenderingMode)7);
        Assert.Equal(7f, material.GetFloat("_Mode"));
        Assert.Equal(BlendFactor.SrcAlpha, material.SrcBlend);
        Assert.Equal(3000, material.RenderQueue);
    }

    [Fact]
    public void ShaderProperties_ScaleOffsetNamesFindTheirTexture()
    {
        Shader shader = Shader.Find("Standard")!;
        Assert.True(shader.ContainsProperty("_MainTex"));
        // A scale and offset name counts as present when the texture it belongs to is, and it is
        // typed as that texture.
        Assert.True(shader.ContainsProperty("_MainTex_ST"));
        Assert.True(shader.ContainsProperty("_MainTex_ST", ShaderPropertyType.Texture));
        Assert.False(shader.ContainsProperty("_MainTex", ShaderPropertyType.Float));
        Assert.False(shader.ContainsProperty("_Nothing"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Rotate_TurnsAQuarter_AndFourTurnsComeBack(bool clockwise)
    {
        // Row 0 is the bottom row, so a clockwise turn carries the left pixel, red, to the top at
        // (0, 1), and a counterclockwise turn carries it to the bottom.
        Texture2D source = new(2, 1);
        source.SetPixels(new[] { Color.Red, Color.Blue });
        source.Apply();
        Texture2D turned = source.Rotate(clockwise);
        Assert.Equal((1, 2), (turned.Width, turned.Height));
        Assert.Equal(clockwise ? Color.Red : Color.Blue, turned.GetPixel(0, 1));
        Assert.Equal(clockwise ? Color.Blue : Color.Red, turned.GetPixel(0, 0));
        // Three more turns in the same direction complete the circle, so pixels and dimensions
        // match the source, which itself was never altered.
        Texture2D back = turned.Rotate(clockwise).Rotate(clockwise).Rotate(clockwise);
        Assert.Equal(source.GetPixels(), back.GetPixels());
        Assert.Equal(2, source.Width);
    }

    [Fact]
    public void Textures_RoundTripThroughFiles()
    {
        // The random suffix keeps concurrent or repeated runs from sharing a folder, and the
        // finally block removes it even when an assertion fails.
        string folder = Path.Combine(Path.GetTempPath(), "ext-textures-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            Texture2D source = new(4, 2, TextureFormat.RGBA32, false);
            Color32[] pixels = new Color32[8];
            for (int i = 0; i < 8; i++)
            {
                // With i up to 7, i * 30 reaches at most 210, so neither cast overflows a byte and
                // the eight pixels all differ.
                pixels[i] = new Color32((byte)(i * 30), (byte)(255 - (i * 30)), 128, 255);
            }

            source.SetPixels32(pixels);
            source.Apply();
            string png = Path.Combine(folder, "a.png");
            source.SaveToFilePng(png);
            // Starts at 1 by 1, so the comparison below also shows that loading resizes the
            // texture.
            Texture2D loaded = new(1, 1);
            Assert.True(loaded.LoadFromFile(png));
            Assert.Equal(pixels, loaded.GetPixels32());

            string jpg = Path.Combine(folder, "a.jpg");
            source.SaveToFileJpg(jpg);
            Assert.True(loaded.LoadFromFile(jpg));
            // JPEG is lossy, so the size is compared and not the pixels.
            Assert.Equal((4, 2), (loaded.Width, loaded.Height));

            source.SaveToFile(Path.Combine(folder, "b.png"));
            source.SaveToFileTga(Path.Combine(folder, "a.tga"));
            source.SaveToFileExr(Path.Combine(folder, "a.exr"));
            // An OpenEXR file starts with a magic number whose first byte is 0x76, the letter v.
            Assert.Equal((byte)'v', File.ReadAllBytes(Path.Combine(folder, "a.exr"))[0]);
            // A TGA header takes 18 bytes, so a longer file holds data beyond it.
            Assert.True(new FileInfo(Path.Combine(folder, "a.tga")).Length > 18);
            File.WriteAllBytes(Path.Combine(folder, "junk.png"), new byte[] { 1, 2, 3 });
            // Bytes that are no image make the load return false, not throw.
            Assert.False(loaded.LoadFromFile(Path.Combine(folder, "junk.png")));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void SpriteRenderers_OneChannelUnclamped()
    {
        SpriteRenderer sprite = new SceneObject("S").AddComponent<SpriteRenderer>();
        // Each setter returns the renderer for chaining and replaces one channel. Red keeps its 2
        // because values are not clamped to 1, while green and blue stay at the default 1.
        sprite.SetColorR(2f).SetColorA(0.5f);
        Assert.Equal(new Color(2f, 1f, 1f, 0.5f), sprite.Color);
    }

    [Fact]
    public void Buttons_OneColourOfTheBlock_AndInputFieldsTakeFocus()
    {
        SceneObject obj = new("B", typeof(RectTransform));
        Button button = obj.AddComponent<Button>();
        // Kept so that the entries no setter touches, the selected colour and the fade duration,
        // can be compared afterwards.
        ColorBlock before = button.Colors;
        button.SetNormalColor(Color.Red).SetPressedColor(Color.Blue).SetHighLightedColor(Color.Green).SetDisabledColor(Color.Black);
        Assert.Equal((Color.Red, Color.Green, Color.Blue, Color.Black), (button.Colors.NormalColor, button.Colors.HighlightedColor, button.Colors.PressedColor, button.Colors.DisabledColor));
        Assert.Equal(before.SelectedColor, button.Colors.SelectedColor);
        Assert.Equal(before.FadeDuration, button.Colors.FadeDuration);

        // Focus is recorded as the event system's selected object, so one has to exist before
        // Focus is called.
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        InputField field = new SceneObject("F", typeof(RectTransform)).AddComponent<InputField>();
        field.Focus();
        Assert.Same(field.SceneObject, EventSystem.Current!.CurrentSelectedObject);
        Assert.True(field.IsFocused);
    }

    [Fact]
    public void RendererHelpers_VisibilityAndMaterialSlots()
    {
        Camera camera = new SceneObject("Cam").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        SceneObject near = new("Near");
        SpriteRenderer renderer = near.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.Create(new Texture2D(4, 4), new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f));
        Assert.True(RendererExtension.IsVisible(renderer, camera));
        // Moves the sprite behind the camera, which stands at z = -10 and looks towards positive
        // z.
        near.Transform.Position = new Vector3(0, 0, -20);
        Assert.False(RendererExtension.IsVisible(renderer, camera));

        // Read before GetMaterial(0), which gives the renderer a material of its own.
        Material shared = renderer.SharedMaterial!;
        // The renderer has one slot, so indexes past the end and below zero both return null.
        Assert.Null(renderer.GetMaterial(1));
        Assert.Null(renderer.GetMaterial(-1));
        Material own = renderer.GetMaterial(0)!;
        Assert.NotSame(shared, own);
        // A second call returns the same instance, so reading the slot repeatedly does not pile up
        // copies.
        Assert.Same(own, renderer.GetMaterial(0));
    }
}
