using System.Collections.Generic;
using System.Globalization;
using System.Reflection;

namespace Quv.Frame;

/// <summary>
/// Named step numbers, for code that refers to tutorial steps by number: each public static int field
/// maps its value to the step key of its own name ("LaunchGame" to "Guide_LaunchGame").
/// </summary>
public static class GuideKeyDefine
{
    // Never assigned: the number 0 stands for the launch step.
    public static int LaunchGame;

    /// <summary>The (field name, value in the invariant culture) pairs, in declaration order.</summary>
    public static List<(string Name, string Value)> GetDefineKeys()
    {
        var keys = new List<(string Name, string Value)>();
        foreach (FieldInfo field in typeof(GuideKeyDefine).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (field.FieldType == typeof(int))
            {
                keys.Add((field.Name, ((int)field.GetValue(null)!).ToString(CultureInfo.InvariantCulture)));
            }
        }

        return keys;
    }
}
