using System;

namespace Quv.Frame;

/// <summary>One variant of an A/B group: its key, its relative chance of being drawn and its value.</summary>
[Serializable]
public class ABTestConfig
{
    public string Key = string.Empty;
    public int Weight;
    public string Value = string.Empty;
}
