using System;
using Engine;

namespace Quv.Security;

/// <summary>
/// Where the security helpers get their key assets. The default asks the engine's resources by name
/// ("AESKey", "DESKey", "RC4Key", "RSAKey"); those names are built from the key settings file (see
/// <see cref="SecurityKeySettings"/>), so no key lives in the code. Replace it to supply keys another way.
/// </summary>
public static class USecurityInterface
{
    private static readonly Func<string, EngineObject?> DefaultLoad = Resources.Load;

    public static Func<string, EngineObject?> Load { get; set; } = DefaultLoad;

    internal static void ResetForTests() => Load = DefaultLoad;
}
