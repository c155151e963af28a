using System.Collections.Generic;

namespace Quv.SDK;

/// <summary>Tests of condition lists.</summary>
public static class SDKConditionExtension
{
    /// <summary>True when every condition holds, tested in list order up to the first that fails; an empty or missing list passes.</summary>
    public static bool Check(this List<SDKCondition>? conditions)
    {
        if (conditions is null)
        {
            return true;
        }

        for (int i = 0; i < conditions.Count; i++)
        {
            if (!conditions[i].Check())
            {
                return false;
            }
        }

        return true;
    }
}
