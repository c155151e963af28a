using Engine;

namespace Quv.Singleton;

/// <summary>
/// Makes the hidden host objects of the framework services: a new scene object named after the
/// service, hidden and not saved, kept across scene loads, carrying the service's component.
/// </summary>
internal static class HiddenHost
{
    public static T Create<T>(string name)
        where T : Component
    {
        SceneObject host = new(name)
        {
            HideFlags = HideFlags.HideAndDontSave,
        };

        // Kept first, so the component's creation callbacks already see its final scene.
        host.KeepAcrossLoads();
        return host.AddComponent<T>();
    }
}
