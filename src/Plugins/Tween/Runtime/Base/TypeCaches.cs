using System.Reflection;

namespace Quv.Glentra;

/// <summary>Reflection settings shared by the tweeners that find a member by name.</summary>
public static class TypeCaches
{
    /// <summary>Instance, static, public and non-public members.</summary>
    public const BindingFlags DefaultBindingFlags = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
}
