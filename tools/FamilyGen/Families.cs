using System.Collections.Generic;
using System.Linq;

namespace Brimlo.Tools.FamilyGen;

/// <summary>Every file the tool writes, in a fixed order.</summary>
public static class Families
{
    public static IReadOnlyList<GeneratedFile> All() =>
        MaskedFamily.Files().Concat(SaveValueFamily.Files()).Concat(CipherKeyFamily.Files()).Concat(PerCharEffectFamily.Files()).Concat(ComponentLayerFamily.Files()).Concat(JsonNumberFamily.Files()).ToList();
}
