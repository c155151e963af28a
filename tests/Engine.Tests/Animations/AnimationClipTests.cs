/*
 * Covers AnimationClip away from any animator: posing objects from curves, firing events over a
 * span of time and loading clips from JSON. SampleAnimation finds objects by path under the
 * sampled root and writes values through named property bindings, so the tests build a small tree,
 * sample it and read the objects back. Events go through ClipTime.FireEvents to an EventRecorder
 * on the listening object. Warnings are read from the log that the test base collects.
 */
using System;
using System.Linq;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using static Engine.Tests.Animations.AnimationFixtures;

namespace Engine.Tests.Animations;

public class AnimationClipTests : EngineTestBase
{
    /// <summary>
    /// The ramp climbs to 10 at time 1 and falls to 0 at time 2. Loop maps -0.5 to 1.5 and so gives
    /// 5; PingPong maps 3.5 to 0.5 on its way back. Once holds the end values outside the clip,
    /// which are both 0.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, 0f, 0f)]
    [InlineData(WrapMode.Once, 0.5f, 5f)]
    [InlineData(WrapMode.Once, 1f, 10f)]
    [InlineData(WrapMode.Once, 1.5f, 5f)]
    [InlineData(WrapMode.Once, 3f, 0f)]
    [InlineData(WrapMode.Once, -1f, 0f)]
    [InlineData(WrapMode.ClampForever, 7f, 0f)]
    [InlineData(WrapMode.Loop, 2.5f, 5f)]
    [InlineData(WrapMode.Loop, 3f, 10f)]
    [InlineData(WrapMode.Loop, -0.5f, 5f)]
    [InlineData(WrapMode.PingPong, 2.5f, 5f)]
    [InlineData(WrapMode.PingPong, 3f, 10f)]
    [InlineData(WrapMode.PingPong, 3.5f, 5f)]
    [InlineData(WrapMode.PingPong, 4.5f, 5f)]
    public void Sampling_follows_the_keys_and_the_wrap_mode(WrapMode wrap, float time, float expected)
    {
        AnimationClip clip = MoveX("Ramp", wrap, 0f, 0f, 1f, 10f, 2f, 0f);
        var obj = new SceneObject("Target");

        clip.SampleAnimation(obj, time);

        Assert.Equal(2f, clip.Length);
        Assert.Equal(expected, obj.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void A_clip_poses_the_tree_by_path_and_registered_properties_only()
    {
        var root = new SceneObject("Root");
        var arm = new SceneObject("Arm");
        arm.Transform.SetParent(root.Transform);
        var hand = new SceneObject("Hand");
        hand.Transform.SetParent(arm.Transform);
        SpriteRenderer sprite = hand.AddComponent<SpriteRenderer>();
        var clip = new AnimationClip { Name = "Wave" };
        clip.SetCurve("Arm", typeof(Transform), "LocalEulerAngles.z", Line(0f, 0f, 1f, 90f));
        clip.SetCurve("Arm", typeof(Transform), "LocalScale.y", Line(0f, 1f, 1f, 3f));
        clip.SetCurve("Arm/Hand", typeof(SpriteRenderer), "Color.a", Line(0f, 1f, 1f, 0f));
        clip.SetCurve("Arm/Hand", typeof(SceneObject), "IsActive", Line(0f, 1f, 1f, 0f));
        // A path that leads to no object must not stop the other curves from applying.
        clip.SetCurve("Arm/Missing", typeof(Transform), "LocalPosition.x", Line(0f, 5f, 1f, 5f));
        clip.SetCurve("Arm", typeof(Transform), "NotAProperty", Line(0f, 5f, 1f, 5f));

        clip.SampleAnimation(root, 0.25f);
        // Activity is a number in the curve: 0.75 counts as active here, while 0.5 at the next
        // sample counts as inactive.
        Assert.True(hand.ActiveSelf);
        clip.SampleAnimation(root, 0.5f);

        Assert.Equal(45f, arm.Transform.LocalEulerAngles.Z, 3);
        // Only y has a curve, so x and z keep their 1.
        Assert.Equal(new Vector3(1f, 2f, 1f), arm.Transform.LocalScale);
        Assert.Equal(0.5f, sprite.Color.A, 5);
        Assert.Equal(1f, sprite.Color.R);
        Assert.False(hand.ActiveSelf);
        // The clip was sampled twice, yet the unknown property is reported a single time.
        Assert.Single(Logged, m => m.Kind == LogKind.Warning && m.Text.Contains("NotAProperty", StringComparison.Ordinal));
    }

    [Fact]
    public void Material_curves_write_the_property_block_not_the_shared_material()
    {
        var obj = new SceneObject("Quad");
        SpriteRenderer renderer = obj.AddComponent<SpriteRenderer>();
        Material shared = renderer.SharedMaterial!;
        var clip = new AnimationClip();
        // An empty path means the sampled object itself. The suffix g selects the second component
        // of the colour, read below as Y.
        clip.SetCurve(string.Empty, typeof(SpriteRenderer), "Material._Color.g", Line(0f, 1f, 1f, 0f));
        // The curve names the base type Renderer and still reaches the SpriteRenderer on the
        // object.
        clip.SetCurve(string.Empty, typeof(Renderer), "Material._Glow", Line(0f, 0f, 1f, 4f));

        clip.SampleAnimation(obj, 0.5f);

        var block = new MaterialPropertyBlock();
        renderer.GetPropertyBlock(block);
        Assert.Equal(0.5f, block.GetVector("_Color").Y, 5);
        Assert.Equal(2f, block.GetFloat("_Glow"), 5);
        // Other renderers may use the same material, so the animated values must stay in this
        // renderer's block and leave the material white.
        Assert.Equal(Color.White, shared.Color);
    }

    [Fact]
    public void Script_fields_animate_through_registered_bindings()
    {
        // A script member can be animated once a getter and setter are registered under a name;
        // the clip then refers to it by type and that name.
        AnimationBindings.Register<Gauge>("Level", g => g.Level, (g, v) => g.Level = v);
        AnimationBindings.Register<Gauge>("Tint", "rgba", g => new Vector4(g.Tint.R, g.Tint.G, g.Tint.B, g.Tint.A), (g, v) => g.Tint = new Color(v.X, v.Y, v.Z, v.W));
        var obj = new SceneObject("Gauge");
        Gauge gauge = obj.AddComponent<Gauge>();
        var clip = new AnimationClip();
        clip.SetCurve(string.Empty, typeof(Gauge), "Level", Line(0f, 0f, 2f, 8f));
        // The binding was registered with the letters rgba, but x addresses the first component
        // too. The other three components keep the white they started with.
        clip.SetCurve(string.Empty, typeof(Gauge), "Tint.x", Line(0f, 0f, 2f, 1f));

        clip.SampleAnimation(obj, 1f);

        Assert.Equal(4f, gauge.Level, 5);
        Assert.Equal(new Color(0.5f, 1f, 1f, 1f), gauge.Tint);
        Assert.True(AnimationBindings.Contains(typeof(Image), "Color.b"));
        // Nothing registers this name for Gauge, so the lookup must say no.
        Assert.False(AnimationBindings.Contains(typeof(Gauge), "Secret"));
    }

    /// <summary>
    /// The start of a span is left out unless includeFrom is set, and the end is included. When a
    /// loop wraps, the end and the start of the clip share a moment: 0.25 to 2.25 passes 1 and then
    /// 0, twice. Backwards the pair comes as 0 and then 1. PingPong turns round instead, so the
    /// event at the turn fires once.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Loop, 0.0, 0.25, true, "0")]
    [InlineData(WrapMode.Loop, 0.0, 0.25, false, "")]
    [InlineData(WrapMode.Loop, 0.25, 2.25, false, "0.5,1,0,0.5,1,0")]
    [InlineData(WrapMode.Loop, 2.25, 0.25, false, "0,1,0.5,0,1,0.5")]
    [InlineData(WrapMode.Loop, 0.5, 0.5, false, "")]
    [InlineData(WrapMode.Loop, 0.5, 0.5, true, "0.5")]
    [InlineData(WrapMode.Once, 0.25, 2.25, false, "0.5,1")]
    [InlineData(WrapMode.Once, 1.0, 0.0, false, "0.5,0")]
    [InlineData(WrapMode.PingPong, 0.25, 2.25, false, "0.5,1,0.5,0")]
    [InlineData(WrapMode.PingPong, 2.25, 0.25, false, "0,0.5,1,0.5")]
    public void Events_fire_once_per_crossing_in_the_order_the_step_passes_them(WrapMode wrap, double from, double to, bool includeFrom, string expected)
    {
        var clip = new AnimationClip { Name = "Beat" };
        foreach (string at in new[] { "0", "0.5", "1" })
        {
            clip.AddEvent(new AnimationEvent(float.Parse(at, System.Globalization.CultureInfo.InvariantCulture), "Mark") { StringParameter = at });
        }

        var obj = new SceneObject("Listener");
        EventRecorder recorder = obj.AddComponent<EventRecorder>();

        ClipTime.FireEvents(clip, from, to, wrap, includeFrom, obj);

        // The clip has no curves, so its length comes from the last event.
        Assert.Equal(1f, clip.Length);
        Assert.Equal(expected, recorder.Text);
    }

    [Fact]
    public void Event_arguments_follow_the_method_and_a_missing_receiver_is_reported_once()
    {
        var clip = new AnimationClip { Name = "Strike" };
        // The receiving method's parameter decides what is passed: Hit takes the integer, Whole
        // the event itself.
        clip.AddEvent(new AnimationEvent(0.2f, "Hit") { IntParameter = 3 });
        clip.AddEvent(new AnimationEvent(0.2f, "Whole"));
        clip.AddEvent(new AnimationEvent(0.1f, "Nobody"));
        var obj = new SceneObject("Fighter");
        EventRecorder recorder = obj.AddComponent<EventRecorder>();

        ClipTime.FireEvents(clip, 0.0, 1.0, WrapMode.Once, false, obj);
        ClipTime.FireEvents(clip, 0.0, 1.0, WrapMode.Once, false, obj);

        Assert.Equal("Hit:3,Whole:Whole@0.2,Hit:3,Whole:Whole@0.2", recorder.Text);
        // Events are kept sorted by time, and the two at 0.2 stay in the order they were added.
        Assert.Equal(new[] { 0.1f, 0.2f, 0.2f }, clip.Events.Select(e => e.Time));
        // Nobody comes first in time on both passes, but it neither blocks the later events nor
        // logs a second warning.
        Assert.Single(Logged, m => m.Kind == LogKind.Warning && m.Text.Contains("Nobody", StringComparison.Ordinal));
    }

    /// <summary>
    /// A key is written as time and value, with two tangents optionally following. The LocalScale
    /// keys give flat tangents, so a quarter of the way the value is 1 + 0.15625, where a straight
    /// line would give 1.25.
    /// </summary>
    [Fact]
    public void A_clip_file_reads_curves_keys_interpolation_and_events()
    {
        string root = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "brimlo-clip-" + Guid.NewGuid().ToString("N"));
        System.IO.Directory.CreateDirectory(System.IO.Path.Combine(root, "Animation"));
        try
        {
            System.IO.File.WriteAllText(System.IO.Path.Combine(root, "Animation", "Blink.json"), """
                { "WrapMode": "Loop", "FrameRate": 30,
                  "Curves": [
                    { "Type": "Transform", "Property": "LocalPosition.y", "Keys": [[0, 0], [1, 2]] },
                    { "Path": "Eye", "Type": "SceneObject", "Property": "IsActive", "Interpolation": "Constant", "Keys": [[0, 1], [0.5, 0], [1, 1]] },
                    { "Type": "Transform", "Property": "LocalScale.x", "Keys": [[0, 1, 0, 0], [1, 2, 0, 0]] } ],
                  "Events": [ { "Time": 0.5, "FunctionName": "Pulse" } ] }
                """);
            System.IO.File.WriteAllText(System.IO.Path.Combine(root, "Animation", "Broken.json"), """{ "Curves": [ { "Type": "Nope", "Property": "X", "Keys": [] } ] }""");
            Engine.Resources.Root = root;

            AnimationClip clip = Assert.IsType<AnimationClip>(Engine.Resources.Load<AnimationClip>("Animation/Blink"));
            var face = new SceneObject("Face");
            var eye = new SceneObject("Eye");
            eye.Transform.SetParent(face.Transform);
            clip.SampleAnimation(face, 0.25f);
            Assert.Equal(0.5f, face.Transform.LocalPosition.Y, 5);
            Assert.Equal(1.15625f, face.Transform.LocalScale.X, 5);
            Assert.True(eye.ActiveSelf);
            // Constant interpolation holds the 0 set at 0.5 until the key at 1, so the eye is off
            // at 0.75.
            clip.SampleAnimation(face, 0.75f);
            Assert.False(eye.ActiveSelf);
            Assert.Equal(WrapMode.Loop, clip.WrapMode);
            Assert.Equal("Pulse", Assert.Single(clip.Events).FunctionName);

            // A type name that cannot be resolved fails the whole load: the result is null, and
            // the error names both the asset and the type.
            Assert.Null(Engine.Resources.Load<AnimationClip>("Animation/Broken"));
            Assert.Contains(Logged, m => m.Kind == LogKind.Error && m.Text.Contains("Animation/Broken", StringComparison.Ordinal) && m.Text.Contains("Nope", StringComparison.Ordinal));
        }
        finally
        {
            System.IO.Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// Starts with a white tint so that a change to one component can be told from the untouched
    /// ones.
    /// </summary>
    private sealed class Gauge : ScriptComponent
    {
        public float Level { get; set; }

        public Color Tint { get; set; } = Color.White;
    }
}
