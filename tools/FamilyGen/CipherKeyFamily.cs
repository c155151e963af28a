using System.Collections.Generic;
using System.Globalization;

namespace Brimlo.Tools.FamilyGen;

/// <summary>The key assets of the two block ciphers that take a key and an IV of the same length.</summary>
public static class CipherKeyFamily
{
    public static IEnumerable<GeneratedFile> Files()
    {
        Template template = Template.Load("CipherKey.cs.template");
        yield return Key(template, "AES", "An", "UTF-8", 16);
        yield return Key(template, "DES", "A", "ASCII", 8);
    }

    private static GeneratedFile Key(Template template, string cipher, string article, string encoding, int length)
    {
        Facts facts = new Facts()
            .Text("Name", cipher + "Key").Text("Cipher", cipher).Text("Article", article).Text("Encoding", encoding)
            .Text("Length", length.ToString(CultureInfo.InvariantCulture));
        return new GeneratedFile("src/Plugins/Framework/Security/EncDec/" + cipher + "/" + cipher + "Key.cs", template.Render(facts));
    }
}
