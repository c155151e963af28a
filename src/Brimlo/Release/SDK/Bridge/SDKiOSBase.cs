namespace Quv.SDK;

/// <summary>The channel of that platform: the defaults of <see cref="SDKBase"/>, unchanged.</summary>
public class SDKiOSBase : SDKBase
{
}
