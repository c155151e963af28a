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

    public static IEnumerable<GeneratedFile> Files()
    {
        Template template = Template.Load("PerCharEffect.cs.template");
        yield return Effect(template, "TweenPerCharFloatEffect", "TweenValueFloat", "float", "alpha", overlay: false);
        yield return Effect(template, "TweenPerCharVector3Effect", "TweenValueVector3", "Vector3", "position, rotation, scale and glitch", overlay: false);
        yield return Effect(template, "TweenPerCharColorEffect", "TweenValueColor", "Color", "colour", overlay: true);
    }

    private static GeneratedFile Effect(Template template, string name, string layer, string plain, string effects, bool overlay)
    {
        Facts facts = new Facts().Text("Name", name).Text("Base", layer).Text("Plain", plain).Text("Effects", effects).Flag("Overlay", overlay);
        return new GeneratedFile(Folder + name + ".cs", template.Render(facts));
    }
}
