using Engine;

namespace Quv.Game;

/// <summary>Keeps its object when other scenes load.</summary>
public class DontDestroy : ScriptComponent
{
    protected override void OnStarted()
    {
        base.OnStarted();
        SceneObject.KeepAcrossLoads();
    }
}
