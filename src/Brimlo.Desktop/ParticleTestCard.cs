using System;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Brimlo.Desktop;

/// <summary>
/// The particles' part of the test card, drawn inside an overlay canvas as the game's effects are:
/// a ring of sparks bursting from the left of the card and a fountain of glowing drops on the right,
/// both looping and prewarmed so the first frames already show them.
/// </summary>
public static class ParticleTestCard
{
    public static void Add()
    {
        var canvasObject = new SceneObject("Effects Canvas", typeof(RectTransform));
        canvasObject.AddComponent<Canvas>().SortingOrder = 10;

        AddSystem(canvasObject.Transform, "Spark Ring", new Vector3(-300f, 0f, 0f), ring =>
        {
            ring.Main.Duration = 1.2f;
            ring.Main.StartLifetime = new MinMaxCurve(0.6f, 1f);
            ring.Main.StartSpeed = new MinMaxCurve(180f, 320f);
            ring.Main.StartSize = new MinMaxCurve(18f, 34f);
            ring.Main.StartColor = new MinMaxGradient(new Color(1f, 0.85f, 0.3f, 1f), new Color(1f, 0.4f, 0.2f, 1f));
            ring.Shape.ShapeType = ParticleSystemShapeType.Circle;
            ring.Shape.Radius = 20f;
            ring.Shape.RadiusThickness = 0f;
            ring.Emission.RateOverTime = 0f;
            ring.Emission.SetBursts([new ParticleBurst(0f, new MinMaxCurve(60f, 70f)), new ParticleBurst(0.6f, new MinMaxCurve(30f, 40f))]);
            ring.SizeOverLifetime.Enabled = true;
            ring.SizeOverLifetime.Size = new MinMaxCurve(1f, AnimationCurve.Linear(0f, 1f, 1f, 0.2f));
            ring.ColorOverLifetime.Enabled = true;
            ring.ColorOverLifetime.Color = Fade();
            ring.GetComponent<ParticleSystemRenderer>()!.SharedMaterial = new Material(Shader.Find("Particles/Additive")!)
            {
                Name = "Spark",
                MainTexture = ParticleSystemRenderer.DefaultTexture,
            };
        });

        AddSystem(canvasObject.Transform, "Fountain", new Vector3(300f, -100f, 0f), fountain =>
        {
            fountain.Main.Duration = 2f;
            fountain.Main.StartLifetime = new MinMaxCurve(1f, 1.4f);
            fountain.Main.StartSpeed = new MinMaxCurve(420f, 560f);
            fountain.Main.StartSize = new MinMaxCurve(12f, 24f);
            fountain.Main.StartColor = new MinMaxGradient(new Color(0.3f, 0.85f, 1f, 1f), new Color(0.7f, 0.4f, 1f, 1f));
            fountain.Main.GravityModifier = 45f;
            fountain.Shape.ShapeType = ParticleSystemShapeType.Cone;
            fountain.Shape.Angle = 22f;
            fountain.Shape.Radius = 12f;
            fountain.Shape.Rotation = new Vector3(-90f, 0f, 0f);
            fountain.Emission.RateOverTime = 120f;
            fountain.ColorOverLifetime.Enabled = true;
            fountain.ColorOverLifetime.Color = Fade();
            fountain.RotationOverLifetime.Enabled = true;
            fountain.RotationOverLifetime.Z = new MinMaxCurve(-180f, 180f);
        });
    }

    /// <summary>A system configured while its object is still inactive, so its first (prewarmed) run already uses the settings.</summary>
    /// <param name="position">Canvas pixels from the centre of the screen.</param>
    private static void AddSystem(Transform canvas, string name, Vector3 position, Action<ParticleSystem> configure)
    {
        var obj = new SceneObject(name);
        obj.SetActive(false);
        obj.Transform.SetParent(canvas, false);
        obj.Transform.LocalPosition = position;
        ParticleSystem system = obj.AddComponent<ParticleSystem>();
        obj.AddComponent<ParticleSystemRenderer>();
        system.Main.Prewarm = true;
        system.Main.MaxParticles = 400;
        configure(system);
        obj.SetActive(true);
    }

    /// <summary>Full colour for most of the life, fading out over the last third.</summary>
    private static MinMaxGradient Fade()
    {
        var gradient = new Gradient();
        gradient.SetKeys(
            [new GradientColorKey(Color.White, 0f), new GradientColorKey(Color.White, 1f)],
            [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 0.65f), new GradientAlphaKey(0f, 1f)]);
        return gradient;
    }
}
