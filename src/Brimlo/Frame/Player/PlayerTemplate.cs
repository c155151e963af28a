/*
 * Builds two scene objects in code, each registered under its path constant by the resource
 * attribute: the player and the spark effect. The player's builder puts the sibling components on
 * one root, then the physics body, then the visible children. Its last step hands the model's
 * parent to the render component, which later spawns the avatar models there. The effect's builder
 * stands alone and is not referenced by the player's.
 */
using Engine;
using Engine.Physics;
using Engine.Rendering;

namespace Quv.Frame;

/// <summary>
/// The template player ("Player/Player", the <see cref="GeneralSetting.PlayerTemplate"/>): every player
/// component on the root, dragged about by <see cref="PlayerControlOmnidirectional"/>; a kinematic
/// body with a standing capsule (1.7 high, 0.45 round) so trigger items notice it; a soft ground
/// shadow; and "Renderer" (what bounces and jumps move) holding "Model", where the worn avatar model
/// is spawned. The rank-up sparkle is "Player/Fx/RankUp".
/// </summary>
public static class PlayerTemplate
{
    public const string Path = "Player/Player";
    public const string RankUpPath = "Player/Fx/RankUp";

    [ResourceBuilder(Path)]
    public static SceneObject Build() => Template.Create("Player", static root =>
    {
        root.AddComponent<Player>();
        // The siblings look the control up by its abstract base type, so another kind, such as
        // PlayerControlEmpty, can take this place.
        root.AddComponent<PlayerControlOmnidirectional>();
        root.AddComponent<PlayerMove>();
        root.AddComponent<PlayerBuff>();
        root.AddComponent<PlayerState>();
        root.AddComponent<PlayerAttack>();
        root.AddComponent<PlayerAI>();
        // PlayerState reads MaxHp from here at each reset; without this component Hp would be 0
        // and IsAlive false.
        root.AddComponent<PlayerHealth>();
        PlayerRender render = root.AddComponent<PlayerRender>();
        root.AddComponent<PlayerFx>();

        Rigidbody body = root.AddComponent<Rigidbody>();
        // PlayerMove writes the position itself, so forces and gravity must not move the body as
        // well.
        body.IsKinematic = true;
        body.UseGravity = false;
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        CapsuleCollider capsule = root.AddComponent<CapsuleCollider>();
        // Half the height, so the capsule spans y 0 to 1.7 and stands on the root's origin.
        capsule.Center = new Vector3(0f, 0.85f, 0f);
        capsule.Radius = 0.45f;
        capsule.Height = 1.7f;

        var shadow = new Material(Shader.Find("Particles/Default")!) { Name = "Shadow", Color = new Color(0.02f, 0.03f, 0.08f, 0.32f) };
        // Parented to the root, not to "Renderer", so it stays on the ground while a bounce moves
        // the model; the 0.01 lift keeps it from flickering against a floor at root height.
        ModelParts.Part("Shadow", root.Transform, PrimitiveMesh.Disc(0.55f, 32), shadow, new Vector3(0f, 0.01f, 0f), new Vector3(1f, 1f, 0.85f));

        Transform renderer = ModelParts.Empty("Renderer", root.Transform, Vector3.Zero).Transform;
        render.RenderTrans = ModelParts.Empty("Model", renderer, Vector3.Zero).Transform;
    });

    /// <summary>A burst of golden sparks around the chest, for a rank change.</summary>
    [ResourceBuilder(RankUpPath)]
    public static SceneObject RankUp() => Template.Create("FxRankUp", static root =>
    {
        SceneObject sparks = ModelParts.Empty("Sparks", root.Transform, new Vector3(0f, 0.9f, 0f));
        ParticleSystem system = sparks.AddComponent<ParticleSystem>();
        sparks.AddComponent<ParticleSystemRenderer>().SharedMaterial = new Material(Shader.Find("Particles/Additive")!)
        {
            Name = "RankUpSpark",
            MainTexture = ParticleSystemRenderer.DefaultTexture,
        };
        system.Main.Duration = 0.9f;
        system.Main.Loop = false;
        system.Main.StartLifetime = new MinMaxCurve(0.45f, 0.85f);
        system.Main.StartSpeed = new MinMaxCurve(1.6f, 3.2f);
        system.Main.StartSize = new MinMaxCurve(0.12f, 0.26f);
        system.Main.StartColor = new MinMaxGradient(new Color(1f, 0.86f, 0.3f, 1f), new Color(1f, 0.98f, 0.75f, 1f));
        system.Main.GravityModifier = 0.6f;
        // No steady stream: the sparks come only from the bursts below, 36 at once and 18 more
        // after 0.2 s.
        system.Emission.RateOverTime = 0f;
        system.Emission.SetBursts(new[] { new ParticleBurst(0f, 36), new ParticleBurst(0.2f, 18) });
        system.Shape.ShapeType = ParticleSystemShapeType.Sphere;
        system.Shape.Radius = 0.45f;
        system.SizeOverLifetime.Enabled = true;
        system.SizeOverLifetime.Size = new MinMaxCurve(1f, AnimationCurve.Linear(0f, 1f, 1f, 0.1f));
        Gradient fade = new();
        // Alpha stays full for 60% of a spark's life, then falls to 0: one living 0.5 s starts
        // fading at 0.3 s.
        fade.SetKeys(new[] { new GradientColorKey(Color.White, 0f), new GradientColorKey(Color.White, 1f) }, new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 0.6f), new GradientAlphaKey(0f, 1f) });
        system.ColorOverLifetime.Enabled = true;
        system.ColorOverLifetime.Color = new MinMaxGradient(fade);
    });
}
