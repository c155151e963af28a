using System.Collections.Generic;

namespace Brimlo.Tools.FamilyGen;

/// <summary>
/// The bases of the per-character text effects. A class cannot take its base class as a type
/// argument, so the three bases differ in the value layer they extend and are written from one
/// template; the effects themselves, whose vertex maths differ, are written by hand on top of them.
/// </summary>
public static class PerCharEffectFamily
{
    private const string Folder = "src/Plugins/Tween/Runtime/Tweener/UI/PerChar/";

    public static IEnumerable<GeneratedFile> Files() => Template.Load("PerCharEffect.cs.template").Files(Folder, Effects());

    private static IEnumerable<Facts> Effects()
    {
        yield return Effect("TweenPerCharFloatEffect", "TweenValueFloat", "float", "alpha");
        yield return Effect("TweenPerCharVector3Effect", "TweenValueVector3", "Vector3", "position, rotation, scale and glitch");

        // The colour effects carry how the effect colour meets the vertex colour.
        yield return Effect("TweenPerCharColorEffect", "TweenValueColor", "Color", "colour").Flag("Overlay");
    }

    private static Facts Effect(string name, string layer, string plain, string effects)
        => new Facts().Text("Name", name).Text("Base", layer).Text("Plain", plain).Text("Effects", effects);
}
