namespace Quv.SDK;

// The Java bridge's accessor lives beside its desktop stand-in, which answers for the native SDK class.
public static partial class SdkServices
{
    public static IJavaBridge JavaBridge
    {
        get => s_javaBridge ??= new JavaBridgeStandIn();
        set => Replace(ref s_javaBridge, value);
    }
}
