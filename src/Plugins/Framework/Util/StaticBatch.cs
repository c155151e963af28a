using Engine;

namespace Quv.Util;

/// <summary>Before its first frame, combines the meshes under this object into static batches (<see cref="StaticBatchingUtil.Combine"/>).</summary>
public class StaticBatch : ScriptComponent
{
    protected override void OnStarted()
    {
        base.OnStarted();
        StaticBatchingUtil.Combine(SceneObject);
    }
}
