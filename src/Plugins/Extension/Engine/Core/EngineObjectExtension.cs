using Engine;

namespace Quv.Extension;

public static class EngineObjectExtension
{
    /// <summary>Hands the object to the engine's deferred destroy (gone at the end of the frame).</summary>
    public static void SafeDestroy(this EngineObject? obj) => EngineObject.Destroy(obj);
}
