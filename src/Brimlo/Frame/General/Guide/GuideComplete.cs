using System;
using System.Collections.Generic;

namespace Quv.Frame;

/// <summary>Holds once the step of <see cref="Key"/> is complete, whether or not that step is in the scene (the saved flag answers).</summary>
[Serializable]
public class GuideComplete : GuideCondition
{
    public string Key = string.Empty;

    /// <summary>The named step numbers, for an editor's key picker.</summary>
    public static List<(string Name, string Value)> GetDefineKeys() => GuideKeyDefine.GetDefineKeys();

    public override bool Check() => Guide.IsGuideComplete(Key);
}
