using System;
using System.Collections.Generic;

namespace Quv.AD;

/// <summary>One placement of the ad settings: the key the game passes and its ad unit ids in order of preference.</summary>
[Serializable]
public class ADLocationParam
{
    public string Key = string.Empty;
    public List<string> IdList = new();
}
