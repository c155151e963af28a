using System.Threading.Tasks;

namespace Engine.Navigation;

/// <summary>
/// A navigation build on a worker thread: the geometry was copied on the main thread when it was
/// asked for; the result goes into its data on the main thread, in the routine pass of the first
/// frame (after the one it was asked in) that finds the work done. A failed build leaves the data
/// as it was and logs the error.
/// </summary>
internal sealed class NavMeshBuildOperation : AsyncOperation
{
    private readonly NavMeshData _data;
    private readonly Bounds _bounds;
    private readonly Task<NavMeshGraph> _work;
    private readonly bool _apply;

    public NavMeshBuildOperation(NavMeshData data, BakeInput input, bool apply)
    {
        _data = data;
        _bounds = input.Bounds;
        _apply = apply;
        _work = apply ? Task.Run(() => NavMeshBaker.Build(input)) : Task.FromResult(NavMeshGraph.Empty);
    }

    private protected override bool IsSceneWork => false;

    private protected override bool Advance()
    {
        if (!_work.IsCompleted)
        {
            Progress = 0.5f;
            return false;
        }

        // A fault comes out of Result and is logged by the operation runner; the data keeps its surface.
        NavMeshGraph graph = _work.GetAwaiter().GetResult();
        if (_apply)
        {
            NavMeshBuilder.Apply(_data, graph, _bounds);
        }

        return true;
    }
}
