namespace Engine;

/// <summary>A component that can be switched on and off.</summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    /// <summary>
    /// Switching changes the callbacks at once (activation or deactivation inside the setter) when the
    /// object is running. Disabling does not stop the component's routines; deactivating the object does.
    /// </summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            SyncLifeCycle();
        }
    }

    /// <summary>True when the component is enabled and its object is active in a running scene.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && SceneObject.IsRunning;

    internal override bool EnabledForCallbacks => _enabled;
}
