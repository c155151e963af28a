using System;
using System.Collections.Generic;
using System.Globalization;

namespace Quv.Analysis;

/// <summary>Helpers of the analytics facade.</summary>
public static class AnalysisUtil
{
    /// <summary>
    /// A map from key, value pairs: key = the text of each even-position element, value = the element
    /// after it. An odd count writes "Param should be pair!" and the last unpaired element is left out.
    /// </summary>
    public static Dictionary<string, object?> ParamToDic(params object?[] pairs)
    {
        if (pairs.Length % 2 != 0)
        {
            AnalysisDebug.Error("Param should be pair!");
        }

        var map = new Dictionary<string, object?>(StringComparer.Ordinal);
        for (int i = 0; i + 1 < pairs.Length; i += 2)
        {
            map[Convert.ToString(pairs[i], CultureInfo.InvariantCulture) ?? string.Empty] = pairs[i + 1];
        }

        return map;
    }
}
