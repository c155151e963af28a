using Engine;
using Engine.Rendering;

namespace Quv.Frame;

/// <summary>
/// The ready-made landing strip of the end-of-level dump. "StackDown/Rainbow" is an
/// <see cref="EndlessRainbow"/> lying on its origin along +z: a dark start pad (the chips' column rises
/// from its centre, <see cref="EndlessRainbow.StartPos"/>), then <see cref="SegmentCount"/> flat
/// segments, each <see cref="SegmentLength"/> long, in the colours of the rainbow from red to violet,
/// valued 1, 1.2, 1.4 and so on, each lighting with "StackDown/Spark", a burst of white and golden
/// sparks. The pulsed property is the segments' "_Glossiness".
/// </summary>
/// <remarks>
/// Lay it on the ground beyond a level's finish, under the level (where <see cref="StackDownAnimation.Init"/>
/// finds it), and keep it unturned: the strip counts on its segments lying along the world +z.
/// </remarks>
public static class RainbowTemplate
{
    public const string RainbowPath = "StackDown/Rainbow";
    public const string SparkPath = "StackDown/Spark";

    public const int SegmentCount = 10;
    public const float SegmentLength = 1.2f;
    public const float Width = 2.6f;

    /// <summary>Where the first segment begins, past the start pad.</summary>
    public const float FirstSegmentZ = 1.6f;

    /// <summary>The height of the start pad's top, where the chip column stands.</summary>
    public const float PadHeight = 0.1f;

    public static readonly Color PadColor = new(0.16f, 0.17f, 0.2f, 1f);
    public static readonly Color EdgeColor = new(0.96f, 0.96f, 0.94f, 1f);

    /// <summary>The segment colours in strip order, red to violet.</summary>
    public static readonly Color[] SegmentColors =
    {
        new(0.92f, 0.16f, 0.16f, 1f),
        new(0.97f, 0.42f, 0.1f, 1f),
        new(0.99f, 0.68f, 0.08f, 1f),
        new(0.98f, 0.9f, 0.15f, 1f),
        new(0.55f, 0.85f, 0.18f, 1f),
        new(0.12f, 0.72f, 0.32f, 1f),
        new(0.1f, 0.72f, 0.78f, 1f),
        new(0.14f, 0.45f, 0.92f, 1f),
        new(0.36f, 0.25f, 0.86f, 1f),
        new(0.62f, 0.2f, 0.82f, 1f),
    };

    [ResourceBuilder(RainbowPath)]
    public static SceneObject Rainbow() => Template.Create("Rainbow", static root =>
    {
        EndlessRainbow strip = root.AddComponent<EndlessRainbow>();
        Mesh pad = PrimitiveMesh.Box(new Vector3(Width, PadHeight, FirstSegmentZ - 0.2f));
        ModelParts.Part("StartPad", root.Transform, pad, ModelParts.Lit(PadColor, 0.2f), new Vector3(0f, PadHeight * 0.5f, (FirstSegmentZ - 0.2f) * 0.5f));
        strip.StartPos = ModelParts.Empty("Start", root.Transform, new Vector3(0f, PadHeight, (FirstSegmentZ - 0.2f) * 0.5f)).Transform;
        strip.FollowDummy = ModelParts.Empty("Follow", root.Transform, Vector3.Zero).Transform;

        Transform segments = ModelParts.Empty("Segments", root.Transform, Vector3.Zero).Transform;
        strip.RendererTrans = segments;
        (strip.MaterialIndex, strip.MaterialProperty, strip.MaterialValue, strip.Duration) = (0, "_Glossiness", new Vector2(0.3f, 1f), 0.4f);
        SceneObject spark = Resources.Load<SceneObject>(SparkPath)!;
        Mesh tile = PrimitiveMesh.Box(new Vector3(Width, 0.06f, SegmentLength - 0.12f));
        for (int i = 0; i < SegmentCount; i++)
        {
            float z = FirstSegmentZ + (SegmentLength * (i + 0.5f));
            SceneObject segment = ModelParts.Part("Segment" + i, segments, tile, ModelParts.Lit(SegmentColors[i % SegmentColors.Length], 0.3f), new Vector3(0f, 0.03f, z));
            strip.RainbowList.Add(new EndlessRainbow.RainbowData
            {
                Renderer = segment.GetComponent<MeshRenderer>(),
                Fx = spark,
                Value = strip.StartValue + (strip.IntervalValue * i),
            });
        }

        // White edge lines frame the strip, so it reads as one lane on any ground.
        float length = FirstSegmentZ + (SegmentLength * SegmentCount);
        Mesh edge = PrimitiveMesh.Box(new Vector3(0.08f, 0.08f, length));
        Material white = ModelParts.Lit(EdgeColor, 0.2f);
        foreach (float x in new[] { -(Width * 0.5f) - 0.04f, (Width * 0.5f) + 0.04f })
        {
            ModelParts.Part("Edge", root.Transform, edge, white, new Vector3(x, 0.04f, length * 0.5f));
        }
    });

    /// <summary>A short upward burst of white and golden sparks over a lit segment.</summary>
    [ResourceBuilder(SparkPath)]
    public static SceneObject Spark() => Template.Create("FxRainbowSpark", static root =>
    {
        // The cone sends its particles along its +z: turned to send them up.
        SceneObject sparks = ModelParts.Empty("Sparks", root.Transform, new Vector3(0f, 0.1f, 0f));
        sparks.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        ParticleSystem system = sparks.AddComponent<ParticleSystem>();
        sparks.AddComponent<ParticleSystemRenderer>().SharedMaterial = new Material(Shader.Find("Particles/Additive")!)
        {
            Name = "RainbowSpark",
            MainTexture = ParticleSystemRenderer.DefaultTexture,
        };
        system.Main.Duration = 0.6f;
        system.Main.Loop = false;
        system.Main.StartLifetime = new MinMaxCurve(0.35f, 0.6f);
        system.Main.StartSpeed = new MinMaxCurve(1.5f, 3f);
        system.Main.StartSize = new MinMaxCurve(0.1f, 0.22f);
        system.Main.StartColor = new MinMaxGradient(new Color(1f, 1f, 1f, 1f), new Color(1f, 0.82f, 0.3f, 1f));
        system.Main.GravityModifier = 0.5f;
        system.Emission.RateOverTime = 0f;
        system.Emission.SetBursts(new[] { new ParticleBurst(0f, 24) });
        system.Shape.ShapeType = ParticleSystemShapeType.Cone;
        system.Shape.Radius = 0.9f;
        system.SizeOverLifetime.Enabled = true;
        system.SizeOverLifetime.Size = new MinMaxCurve(1f, AnimationCurve.Linear(0f, 1f, 1f, 0.1f));
    });
}
