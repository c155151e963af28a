/*
 * Registers nine avatar model resources and builds each from primitive meshes in code. Every
 * public builder only picks a kind and a rank and hands them to Build, which makes the root with
 * its animator, the Body and Figure nodes and then the kind's own parts. The kind's method returns
 * a Look, the anchor measures from which Build places the rank ornaments, so the ornament code
 * needs no knowledge of the shape it dresses. Nothing is kept between builds; the fields hold only
 * colours.
 */
using Engine;
using Engine.Rendering;

namespace Quv.Frame;

/// <summary>
/// The avatars' models ("Player/Avatar/&lt;name&gt;/Rank0..2"), one per player rank: a chunky figure
/// about 1.7 units tall at rank 0, feet on the ground, facing +z. Cubo is made of blocks, Bubbles of
/// spheres and Sprout is a stem with a leaf. A higher rank stands taller (×1.15, ×1.3), wears a scarf
/// and a backpack in the avatar's accent colour and, at the top rank, a golden crown.
/// </summary>
/// <remarks>
/// Each model carries the player's animation controller on its root and its figure under "Body", the
/// object the "Idle" and "Run" clips move, so the player's current clip goes on when its model changes.
/// </remarks>
public static class AvatarModels
{
    /// <summary>
    /// Must stay a compile-time constant, because the builder attributes below concatenate it into
    /// their arguments.
    /// </summary>
    public const string Folder = "Player/Avatar/";

    private static readonly Color Ink = new(0.08f, 0.09f, 0.16f, 1f);
    private static readonly Color EyeWhite = new(0.97f, 0.97f, 1f, 1f);
    private static readonly Color Gold = new(1f, 0.8f, 0.22f, 1f);
    private static readonly Color Ruby = new(0.9f, 0.16f, 0.3f, 1f);

    /// <summary>
    /// The member names become part of the template's name, as in "CuboRank0"; the resource paths
    /// are spelled out separately in the attributes, so renaming a member does not move a resource.
    /// </summary>
    private enum Kind
    {
        Cubo,
        Bubbles,
        Sprout,
    }

    [ResourceBuilder(Folder + "Cubo/Rank0")]
    public static SceneObject CuboRank0() => Build(Kind.Cubo, 0);

    [ResourceBuilder(Folder + "Cubo/Rank1")]
    public static SceneObject CuboRank1() => Build(Kind.Cubo, 1);

    [ResourceBuilder(Folder + "Cubo/Rank2")]
    public static SceneObject CuboRank2() => Build(Kind.Cubo, 2);

    [ResourceBuilder(Folder + "Bubbles/Rank0")]
    public static SceneObject BubblesRank0() => Build(Kind.Bubbles, 0);

    [ResourceBuilder(Folder + "Bubbles/Rank1")]
    public static SceneObject BubblesRank1() => Build(Kind.Bubbles, 1);

    [ResourceBuilder(Folder + "Bubbles/Rank2")]
    public static SceneObject BubblesRank2() => Build(Kind.Bubbles, 2);

    [ResourceBuilder(Folder + "Sprout/Rank0")]
    public static SceneObject SproutRank0() => Build(Kind.Sprout, 0);

    [ResourceBuilder(Folder + "Sprout/Rank1")]
    public static SceneObject SproutRank1() => Build(Kind.Sprout, 1);

    [ResourceBuilder(Folder + "Sprout/Rank2")]
    public static SceneObject SproutRank2() => Build(Kind.Sprout, 2);

    /// <summary>
    /// Order matters inside the callback: the figure's parts come first, since the ornaments need
    /// the Look they return.
    /// </summary>
    private static SceneObject Build(Kind kind, int rank) => Template.Create(kind + "Rank" + rank, root =>
    {
        root.AddComponent<Animator>().RuntimeAnimatorController = Resources.Load<AnimatorController>(PlayerAnimation.ControllerPath);
        // The clips address this child by the name "Body"; under another name they would no longer
        // move the model.
        Transform body = ModelParts.Empty("Body", root.Transform, Vector3.Zero).Transform;
        // The rank's scale sits on this inner node because the clips write Body's own
        // LocalScale.y, and would overwrite a height set there.
        Transform figure = ModelParts.Empty("Figure", body, Vector3.Zero).Transform;
        float scale = 1f + (0.15f * rank);
        figure.LocalScale = new Vector3(scale, scale, scale);
        // The last arm catches every other kind, so a kind added to the enum needs an arm of its
        // own or it is built as Sprout.
        Look look = kind switch
        {
            Kind.Cubo => Cubo(figure),
            Kind.Bubbles => Bubbles(figure),
            _ => Sprout(figure),
        };

        // The rank tests add up: rank 2 passes this one and the next, so it wears the scarf and
        // backpack as well as the crown. Ornaments hang under the figure and grow with it, so
        // their measures are those of the unscaled rank 0 figure.
        if (rank >= 1)
        {
            Material accent = ModelParts.Lit(look.Accent, 0.5f);
            ModelParts.Part("Scarf", figure, PrimitiveMesh.Cylinder(look.NeckRadius, look.NeckRadius, 0.12f, 24), accent, new Vector3(0f, look.NeckY, 0f));
            ModelParts.Part("ScarfTail", figure, PrimitiveMesh.Box(new Vector3(0.14f, 0.3f, 0.05f)), accent, new Vector3(0.16f, look.NeckY - 0.12f, look.NeckRadius), euler: new Vector3(12f, 0f, -10f));
            // The pack is 0.22 deep and centred on the back depth. For Cubo, at 0.4, it spans z
            // -0.29 to -0.51 and so overlaps the torso's back at -0.3 by 0.01, leaving no gap.
            ModelParts.Part("Backpack", figure, PrimitiveMesh.Box(new Vector3(0.46f, 0.48f, 0.22f)), accent, new Vector3(0f, look.NeckY - 0.36f, -look.BackDepth));
        }

        if (rank >= 2)
        {
            Material gold = ModelParts.Lit(Gold, 0.8f);
            gold.SetFloat("_Metallic", 0.6f);
            // Lowered by 0.02 so that the band sinks slightly into the head; for Cubo its origin
            // is at 1.55 - 0.02 = 1.53.
            Transform crown = ModelParts.Empty("Crown", figure, new Vector3(0f, look.HeadTop - 0.02f, 0f)).Transform;
            ModelParts.Part("Band", crown, PrimitiveMesh.Cylinder(0.24f, 0.26f, 0.14f, 20), gold, Vector3.Zero);
            Mesh spike = PrimitiveMesh.Cylinder(0.06f, 0f, 0.18f, 8);
            for (int i = 0; i < 5; i++)
            {
                // Five spikes stand 72 degrees apart. Sine goes to x and cosine to z, so spike 0
                // is at the front (x 0, z 0.22), above the jewel, and spike 1 is at about x 0.209,
                // z 0.068.
                float angle = i * 2f * System.MathF.PI / 5f;
                ModelParts.Part("Spike" + i, crown, spike, gold, new Vector3(System.MathF.Sin(angle) * 0.22f, 0.13f, System.MathF.Cos(angle) * 0.22f));
            }

            ModelParts.Part("Jewel", crown, PrimitiveMesh.Sphere(0.05f, 10, 6), ModelParts.Lit(Ruby, 0.9f), new Vector3(0f, 0.07f, 0.255f));
        }
    });

    private static Look Cubo(Transform figure)
    {
        Material main = ModelParts.Lit(new Color(0.96f, 0.45f, 0.38f, 1f));
        Material face = ModelParts.Lit(new Color(0.99f, 0.66f, 0.52f, 1f));
        Material dark = ModelParts.Lit(new Color(0.6f, 0.24f, 0.24f, 1f));
        Material ink = ModelParts.Lit(Ink, 0.7f);
        ModelParts.Part("Torso", figure, PrimitiveMesh.Box(new Vector3(0.8f, 0.72f, 0.6f)), main, new Vector3(0f, 0.56f, 0f));
        // The boxes stack by their centres: feet from 0 to 0.2, torso from 0.2 to 0.92, head from
        // 0.93 to 1.55, which is the head top returned below.
        ModelParts.Part("Head", figure, PrimitiveMesh.Box(new Vector3(0.72f, 0.62f, 0.62f)), face, new Vector3(0f, 1.24f, 0f));
        Mesh eye = PrimitiveMesh.Box(new Vector3(0.12f, 0.17f, 0.04f));
        // The head's front face is at z 0.31; an eye 0.04 thick centred at 0.315 stands out by
        // 0.025 and is not hidden in the head.
        ModelParts.Part("EyeL", figure, eye, ink, new Vector3(-0.15f, 1.3f, 0.315f));
        ModelParts.Part("EyeR", figure, eye, ink, new Vector3(0.15f, 1.3f, 0.315f));
        ModelParts.Part("Mouth", figure, PrimitiveMesh.Box(new Vector3(0.22f, 0.05f, 0.03f)), dark, new Vector3(0f, 1.1f, 0.315f));
        Mesh foot = PrimitiveMesh.Box(new Vector3(0.26f, 0.2f, 0.36f));
        ModelParts.Part("FootL", figure, foot, dark, new Vector3(-0.2f, 0.1f, 0.04f));
        ModelParts.Part("FootR", figure, foot, dark, new Vector3(0.2f, 0.1f, 0.04f));
        Mesh hand = PrimitiveMesh.Box(new Vector3(0.18f, 0.3f, 0.2f));
        ModelParts.Part("HandL", figure, hand, face, new Vector3(-0.5f, 0.56f, 0f));
        ModelParts.Part("HandR", figure, hand, face, new Vector3(0.5f, 0.56f, 0f));
        // The four numbers are positional, so swapped ones still compile: neck radius, neck
        // height, back depth, head top. The radius 0.5 is half the diagonal of the 0.8 by 0.6
        // torso, so the round scarf reaches its corners.
        return new Look(new Color(0.25f, 0.8f, 0.88f, 1f), 0.5f, 0.86f, 0.4f, 1.55f);
    }

    private static Look Bubbles(Transform figure)
    {
        Material main = ModelParts.Lit(new Color(0.35f, 0.62f, 0.98f, 1f), 0.6f);
        Material face = ModelParts.Lit(new Color(0.6f, 0.8f, 1f, 1f), 0.6f);
        Material dark = ModelParts.Lit(new Color(0.18f, 0.32f, 0.7f, 1f), 0.6f);
        // Flattened to a half height of 0.418, the torso tops out at about 1.0 while the head
        // starts at 0.86; the scarf height of 0.9 lies in that overlap.
        ModelParts.Part("Torso", figure, PrimitiveMesh.Sphere(0.44f, 28, 14), main, new Vector3(0f, 0.58f, 0f), new Vector3(1f, 0.95f, 0.9f));
        ModelParts.Part("Head", figure, PrimitiveMesh.Sphere(0.36f, 28, 14), face, new Vector3(0f, 1.22f, 0f));
        Eyes(figure, 1.27f, 0.3f, 0.14f);
        Mesh foot = PrimitiveMesh.Sphere(0.15f, 16, 8);
        // The 0.6 squash gives a half height of 0.09, so a centre at 0.08 brings the sole to about
        // ground level.
        ModelParts.Part("FootL", figure, foot, dark, new Vector3(-0.19f, 0.08f, 0.05f), new Vector3(1f, 0.6f, 1.3f));
        ModelParts.Part("FootR", figure, foot, dark, new Vector3(0.19f, 0.08f, 0.05f), new Vector3(1f, 0.6f, 1.3f));
        Mesh hand = PrimitiveMesh.Sphere(0.12f, 14, 8);
        ModelParts.Part("HandL", figure, hand, face, new Vector3(-0.48f, 0.55f, 0.04f));
        ModelParts.Part("HandR", figure, hand, face, new Vector3(0.48f, 0.55f, 0.04f));
        return new Look(new Color(0.98f, 0.58f, 0.2f, 1f), 0.3f, 0.9f, 0.44f, 1.56f);
    }

    private static Look Sprout(Transform figure)
    {
        Material stem = ModelParts.Lit(new Color(0.42f, 0.8f, 0.4f, 1f));
        Material face = ModelParts.Lit(new Color(0.98f, 0.88f, 0.64f, 1f));
        Material leaf = ModelParts.Lit(new Color(0.28f, 0.66f, 0.3f, 1f), 0.6f);
        Material dark = ModelParts.Lit(new Color(0.24f, 0.44f, 0.22f, 1f));
        // Cylinders are placed by their lower end, unlike the boxes and spheres: the feet run from
        // 0 to 0.16 and the torso from there to 0.88, just inside the head, which starts at 0.84.
        ModelParts.Part("Torso", figure, PrimitiveMesh.Cylinder(0.36f, 0.3f, 0.72f, 24), stem, new Vector3(0f, 0.16f, 0f));
        ModelParts.Part("Head", figure, PrimitiveMesh.Sphere(0.34f, 28, 14), face, new Vector3(0f, 1.18f, 0f));
        Eyes(figure, 1.22f, 0.28f, 0.13f);
        ModelParts.Part("Stalk", figure, PrimitiveMesh.Cylinder(0.04f, 0.03f, 0.22f, 8), stem, new Vector3(0f, 1.48f, 0f));
        Mesh blade = PrimitiveMesh.Sphere(0.16f, 16, 8);
        ModelParts.Part("LeafL", figure, blade, leaf, new Vector3(-0.14f, 1.68f, 0f), new Vector3(1.4f, 0.35f, 0.7f), new Vector3(0f, 0f, 20f));
        ModelParts.Part("LeafR", figure, blade, leaf, new Vector3(0.14f, 1.7f, 0f), new Vector3(1.4f, 0.35f, 0.7f), new Vector3(0f, 0f, -25f));
        Mesh foot = PrimitiveMesh.Cylinder(0.14f, 0.12f, 0.16f, 14);
        ModelParts.Part("FootL", figure, foot, dark, new Vector3(-0.17f, 0f, 0.03f));
        ModelParts.Part("FootR", figure, foot, dark, new Vector3(0.17f, 0f, 0.03f));
        Mesh arm = PrimitiveMesh.Cylinder(0.07f, 0.05f, 0.36f, 10);
        // Turning by 140 degrees about z points the arm outward and down from the shoulder; the
        // opposite sign mirrors it on the other side.
        ModelParts.Part("ArmL", figure, arm, stem, new Vector3(-0.34f, 0.72f, 0f), euler: new Vector3(0f, 0f, 140f));
        ModelParts.Part("ArmR", figure, arm, stem, new Vector3(0.34f, 0.72f, 0f), euler: new Vector3(0f, 0f, -140f));
        // The head top counts the head alone, not the stalk or leaves, so the crown rings the
        // stalk.
        return new Look(new Color(0.96f, 0.46f, 0.76f, 1f), 0.33f, 0.86f, 0.36f, 1.5f);
    }

    /// <summary>
    /// Serves the two round-headed avatars; Cubo makes flat eyes of its own. Here apart is each
    /// eye's distance from the middle, half the gap between their centres.
    /// </summary>
    private static void Eyes(Transform figure, float y, float front, float apart)
    {
        Material white = ModelParts.Lit(EyeWhite, 0.8f);
        Material ink = ModelParts.Lit(Ink, 0.9f);
        Mesh ball = PrimitiveMesh.Sphere(0.085f, 14, 8);
        Mesh pupil = PrimitiveMesh.Sphere(0.05f, 12, 6);
        ModelParts.Part("EyeL", figure, ball, white, new Vector3(-apart, y, front));
        ModelParts.Part("EyeR", figure, ball, white, new Vector3(apart, y, front));
        // Moved forward by 0.055, a pupil of radius 0.05 reaches 0.105 from the eye's centre, 0.02
        // beyond the white ball's 0.085; without the shift it would be hidden inside.
        ModelParts.Part("PupilL", figure, pupil, ink, new Vector3(-apart, y, front + 0.055f));
        ModelParts.Part("PupilR", figure, pupil, ink, new Vector3(apart, y, front + 0.055f));
    }

    /// <summary>Where a figure's rank ornaments go: the accent colour, the neck's radius and height, the back's depth and the top of the head.</summary>
    private readonly record struct Look(Color Accent, float NeckRadius, float NeckY, float BackDepth, float HeadTop);
}
