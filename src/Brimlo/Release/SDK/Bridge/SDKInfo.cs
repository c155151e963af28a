using Quv.Data.Json;

namespace Quv.SDK;

/// <summary>Base of the infos sent to the native side: their public fields as compact JSON.</summary>
public class SDKInfo
{
    public virtual string ToJson() => JsonMapper.ToJson(this, false);

    public override string ToString() => ToJson();
}
