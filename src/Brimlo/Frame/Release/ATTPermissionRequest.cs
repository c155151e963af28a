using Engine;

namespace Quv.Frame;

/// <summary>Kept in the launch scene for the tracking-permission question; nothing happens when it is created (the product-analytics start-up asks).</summary>
public class ATTPermissionRequest : ScriptComponent
{
}
