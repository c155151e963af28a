/*
 * Checks tweeners that write settings of cameras, lights, renderers, a video player and the global
 * render settings, then two cases with more state: blend-shape weights and particle replay. The
 * builder tests start tweens on a fresh component, step frames and compare the setting with a
 * value worked out by hand. A 0.25 s tween takes four frames, so StepFrames(2) stops at the
 * midpoint. The particle test uses Sparks to build a system that does not start by itself, and
 * Snapshot to compare two replays by particle position.
 */
using System.Linq;
using Engine;
using Engine.Rendering;
using Engine.Video;
using Quv.Glentra;

namespace Quv.Tween.Tests.Tweeners.Scene;

/// <summary>Camera, light, renderer and scene-wide tweeners, blend shapes and the particle replay.</summary>
public class SceneTweenerTests : TweenTestBase
{
    private static readonly Color Clear = new(0f, 0f, 0f, 0f);
    private static readonly Color White = new(1f, 1f, 1f, 1f);
    /// <summary>
    /// The midpoint of Clear and White in all four channels, alpha included, and so the expected
    /// colour for tweens running in either direction between them.
    /// </summary>
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 0.5f);

    [Theory]
    [InlineData("aspect")]
    [InlineData("field of view")]
    [InlineData("near")]
    [InlineData("far")]
    [InlineData("orthographic")]
    [InlineData("viewport")]
    [InlineData("background")]
    [InlineData("light")]
    [InlineData("line")]
    [InlineData("trail")]
    [InlineData("video")]
    [InlineData("ambient and fog")]
    public void FromToBuilders_WriteTheirSettingHalfWay(string setting)
    {
        var obj = new SceneObject("Thing");
        // A delegate delays the reading until the frames have run; a value fetched inside the
        // switch would be the one from before the tween moved. Both sides are boxed, and
        // Assert.Equal compares the numbers, structs and tuples by value.
        System.Func<object> read;
        object expected;
        switch (setting)
        {
            case "aspect":
                Camera aspect = obj.AddComponent<Camera>();
                aspect.TweenAspect(1f, 2f, 0.25f);
                (read, expected) = (() => aspect.Aspect, 1.5f);
                break;
            case "field of view":
                Camera fov = obj.AddComponent<Camera>();
                fov.TweenFieldOfView(100f, 200f, 0.25f);
                (read, expected) = (() => fov.FieldOfView, 150f);
                break;
            case "near":
                Camera near = obj.AddComponent<Camera>();
                near.TweenNearClipPlane(0f, 1f, 0.25f);
                (read, expected) = (() => near.NearClipPlane, 0.5f);
                break;
            case "far":
                Camera far = obj.AddComponent<Camera>();
                Zolmo.FarClipPlane(far, 100f, 200f, 0.25f);
                (read, expected) = (() => far.FarClipPlane, 150f);
                break;
            case "orthographic":
                Camera ortho = obj.AddComponent<Camera>();
                ortho.TweenOrthographic(2f, 4f, 0.25f);
                (read, expected) = (() => ortho.OrthographicSize, 3f);
                break;
            case "viewport":
                Camera view = obj.AddComponent<Camera>();
                // The rectangle is interpolated component by component: x goes from 0 to 0.5 and
                // width from 1 to 0, which gives 0.25 and 0.5 half way, while y and height do not
                // change.
                view.TweenViewport(new Rect(0f, 0f, 1f, 1f), new Rect(0.5f, 0f, 0f, 1f), 0.25f);
                (read, expected) = (() => view.Rect, new Rect(0.25f, 0f, 0.5f, 1f));
                break;
            case "background":
                Camera back = obj.AddComponent<Camera>();
                back.TweenColor(Clear, White, 0.25f);
                (read, expected) = (() => back.BackgroundColor, Grey);
                break;
            case "light":
                Light light = obj.AddComponent<Light>();
                light.TweenColor(Clear, White, 0.25f);
                light.TweenIntensity(0f, 2f, 0.25f);
                light.TweenRange(0f, 20f, 0.25f);
                // Four tweens run on one light at the same time, so the tuple also shows that they
                // do not overwrite each other's settings.
                light.TweenSpotAngle(0f, 60f, 0.25f);
                (read, expected) = (() => (light.Color, light.Intensity, light.Range, light.SpotAngle), (Grey, 1f, 10f, 30f));
                break;
            case "line":
                LineRenderer line = obj.AddComponent<LineRenderer>();
                line.TweenStartColor(Clear, White, 0.25f);
                // The end colour and end width run opposite to the start ones, yet both pairs meet
                // at the same midpoint, Grey and 1.
                line.TweenEndColor(White, Clear, 0.25f);
                line.TweenStartWidth(0f, 2f, 0.25f);
                line.TweenEndWidth(2f, 0f, 0.25f);
                (read, expected) = (() => (line.StartColor, line.EndColor, line.StartWidth, line.EndWidth), (Grey, Grey, 1f, 1f));
                break;
            case "trail":
                TrailRenderer trail = obj.AddComponent<TrailRenderer>();
                trail.TweenStartWidth(0f, 2f, 0.25f);
                trail.TweenEndWidth(2f, 4f, 0.25f);
                trail.TweenTime(0f, 1f, 0.25f);
                (read, expected) = (() => (trail.StartWidth, trail.EndWidth, trail.Time), (1f, 3f, 0.5f));
                break;
            case "video":
                VideoPlayer video = obj.AddComponent<VideoPlayer>();
                video.TweenPlaybackSpeed(1f, 3f, 0.25f);
                (read, expected) = (() => video.PlaybackSpeed, 2f);
                break;
            default:
                Zolmo.AmbientLightColor(Clear, White, 0.25f);
                // The fog builder is given only an end colour and starts from the current one, so
                // the start has to be set before the call. The ambient builder above receives both
                // ends.
                RenderSettings.FogColor = Clear;
                Zolmo.FogColor(White, 0.25f);
                (read, expected) = (() => (RenderSettings.AmbientLight, RenderSettings.FogColor), (Grey, Grey));
                break;
        }

        StepFrames(2);
        Assert.Equal(expected, read());
    }

    [Fact]
    public void SpriteAlpha_TakesRedGreenAndBlueAsTheyAreAtEachWrite()
    {
        SpriteRenderer sprite = new SceneObject("Sprite").AddComponent<SpriteRenderer>();
        sprite.Color = new Color(1f, 0f, 0f, 1f);
        sprite.TweenAlpha(0f, 0.25f);
        StepFrames(1);
        // After one frame alpha is 0.75. The test swaps red for green but passes that alpha
        // through, so the next write must pick up the new colour and change only alpha, to 0.5. A
        // tweener that had stored the colour at the start would bring red back.
        sprite.Color = new Color(0f, 1f, 0f, sprite.Color.A);
        StepFrames(1);
        Assert.Equal(new Color(0f, 1f, 0f, 0.5f), sprite.Color);
    }

    [Fact]
    public void BlendShapeWeight_RunsFromZeroToAHundred_AndWithoutAShapeWarnsOnce()
    {
        var mesh = new Mesh { Vertices = new[] { Vector3.Zero, Vector3.One, Vector3.Right } };
        // The frame holds one delta for each of the mesh's three vertices.
        mesh.AddBlendShapeFrame("Smile", 100f, new[] { Vector3.Up, Vector3.Up, Vector3.Up });
        SkinnedMeshRenderer skin = new SceneObject("Face").AddComponent<SkinnedMeshRenderer>();
        skin.SharedMesh = mesh;
        var weight = new TweenBlendShapeWeight();
        weight.Reset();
        Assert.Equal((0f, 100f, -1), (weight.From.Value, weight.To.Value, weight.BlendShapeIndex));
        weight.Target = skin;
        // Reset leaves the index at -1, which selects no shape. Sampling twice shows that the
        // value stays 0 and that the warning is logged once, not once per sample.
        weight.PrepareSample();
        weight.Sample(0.5f);
        weight.Sample(0.75f);
        Assert.Equal(0f, weight.Value);
        Assert.Equal(1, Logged.Count(m => m.Kind == LogKind.Warning && m.Text.Contains("blend-shape")));

        skin.TweenBlendShapeWeight(0, 0f, 80f, 0.25f);
        StepFrames(2);
        Assert.Equal(40f, skin.GetBlendShapeWeight(0));
    }

    private static ParticleSystem Sparks()
    {
        var obj = new SceneObject("Sparks");
        // The object is inactive while the component is added and configured, so PlayOnActivation
        // is already false when SetActive(true) runs. Otherwise the system could begin playing
        // with default settings before the tween controls it.
        obj.SetActive(false);
        ParticleSystem system = obj.AddComponent<ParticleSystem>();
        system.Main.PlayOnActivation = false;
        system.Main.StartLifetime = new MinMaxCurve(0.5f, 2f);
        system.Main.StartSpeed = new MinMaxCurve(1f, 5f);
        system.Emission.RateOverTime = new MinMaxCurve(20f);
        obj.SetActive(true);
        return system;
    }

    private static Vector3[] Snapshot(ParticleSystem system)
    {
        // The array is sized from the current count, so its length doubles as the number of live
        // particles in the comparisons of the test below.
        var particles = new Particle[system.ParticleCount];
        system.GetParticles(particles);
        return particles.Select(p => p.Position).ToArray();
    }

    [Fact]
    public void ParticleReplay_WithAFixedSeed_ShowsTheSameParticlesForTheSameTime_AndTheStopClearsThem()
    {
        ParticleSystem system = Sparks();
        Assert.True(system.UseAutoRandomSeed);
        TweenParticleSystemNormalizedTime replay = system.TweenNormalizedTime(0f, 2f, 0.25f);
        // This has to be set before the first frame, where the replay takes over the seed. From
        // then on the system reports the replay's seed and its automatic seeding is off.
        replay.RandStart = false;
        StepFrames(2);
        Assert.False(system.UseAutoRandomSeed);
        Assert.Equal(replay.RandomSeed, system.RandomSeed);
        // Lifetimes are drawn between 0.5 and 2, so some particles may already have died; the
        // count is checked against a range and not an exact number.
        Assert.InRange(system.ParticleCount, 15, 25);
        Assert.Equal(1f, replay.Value);

        // Jumping forward, back and forward again must give identical positions in the same order,
        // which shows that the picture depends on the time written and not on the path taken to
        // it.
        replay.Value = 1f;
        Vector3[] first = Snapshot(system);
        replay.Value = 0.5f;
        Assert.NotEqual(first.Length, system.ParticleCount);
        replay.Value = 1f;
        Assert.Equal(first, Snapshot(system));
        replay.Value = 0f;
        Assert.Equal(0, system.ParticleCount);

        // Two frames of the tween were left, so four carry it past its end. The particles are then
        // gone and the automatic seeding that the replay had switched off is on again.
        StepFrames(4);
        Assert.Equal(0, system.ParticleCount);
        Assert.True(system.UseAutoRandomSeed);
    }
}
