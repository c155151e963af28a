namespace Engine;

/// <summary>
/// The start of one engine or plugin module, declared by <see cref="EngineModuleAttribute"/> in the
/// module's own folder. <see cref="Start"/> runs once per process, when the engine first starts
/// (<see cref="EngineModules.EnsureStarted"/>): it registers the module's reset
/// (<see cref="EngineReset.Register"/>), its file loaders (<see cref="Resources.RegisterFileLoader"/>)
/// and anything else the module contributes for the whole run.
/// </summary>
public interface IEngineModule
{
    /// <summary>
    /// Registers the module's reset, loaders and hooks; called once per process on the main thread, in module order.
    /// </summary>
    void Start();
}
