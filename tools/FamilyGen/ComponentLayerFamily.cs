using System.Collections.Generic;
using System.Globalization;
using System.Linq;

namespace Brimlo.Tools.FamilyGen;

/// <summary>
/// The tween value layers of vectors and rectangles: each component is clamped, interpolated and,
/// when its axis is switched off, taken from the target, the same way in every layer. The layers whose
/// interpolation is not per component (quaternions, bounds, colours, rectangle offsets, transforms)
/// are written by hand.
/// </summary>
public static class ComponentLayerFamily
{
    private const string Folder = "src/Plugins/Tween/Runtime/TweenValue/";

    // The axis switch of a component follows its position, whatever the component is called.
    private static readonly string[] Axes = { "AxisX", "AxisY", "AxisZ", "AxisW" };

    public static IEnumerable<GeneratedFile> Files() => Template.Load("ComponentLayer.cs.template").Files(Folder, Layers());

    /// <summary>
    /// Integer layers interpolate in float and round half to even; vector layers reset to the unit
    /// range and clamp into it by default, rectangles reset to zero and keep the base's clamp bounds.
    /// </summary>
    private static IEnumerable<Facts> Layers()
    {
        yield return Layer("Vector2", "2D vector tweens, per component; the short way round in degrees when the subclass samples angles.", "Lerp", "X", "Y").Flag("Angle");
        yield return Layer("Vector2Int", "2D integer vector tweens, per component in float, rounded half to even.", "LerpInt", "X", "Y").Flag("Straight");
        yield return Layer("Vector3", "3D vector tweens, per component; Euler angles move through rotations (results in 0..360) when the subclass samples angles in Clamp360 mode.", "Lerp", "X", "Y", "Z").Flag("AngleMode");
        yield return Layer("Vector3Int", "3D integer vector tweens, per component in float, rounded half to even.", "LerpInt", "X", "Y", "Z").Flag("Straight");
        yield return Layer("Vector4", "4D vector tweens, per component, unclamped.", "Lerp", "X", "Y", "Z", "W").Flag("Straight");
        yield return Rectangle("Rect", "Rectangle tweens, per field, unclamped.", "Lerp");
        yield return Rectangle("RectInt", "Integer rectangle tweens, per field in float, rounded half to even.", "LerpInt");
    }

    private static Facts Layer(string plain, string summary, string lerp, params string[] components)
        => Describe(plain, summary, lerp, "One", components).Flag("Bounded");

    private static Facts Rectangle(string plain, string summary, string lerp)
        => Describe(plain, summary, lerp, "Zero", "X", "Y", "Width", "Height").Flag("Straight");

    private static Facts Describe(string plain, string summary, string lerp, string resetTo, params string[] components)
        => new Facts()
            .Text("Name", "TweenValue" + plain).Text("Plain", plain).Text("Holder", plain + "Value").Text("Summary", summary)
            .Text("Lerp", lerp).Text("ResetTo", resetTo).Text("Count", components.Length.ToString(CultureInfo.InvariantCulture))
            .List("Components", components.Select((c, i) => new Facts().Text("C", c).Text("axis", Axes[i])).ToList());
}
