using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// Behaviour or data attached to a scene object. Components are made by <see cref="SceneObject.AddComponent{T}"/> (never by
/// calling a constructor and attaching later) and live as long as their object, unless destroyed alone.
/// </summary>
/// <remarks>
/// The life-cycle state machine lives here so that engine components that are not scripts (cameras,
/// graphics, audio sources) can join in through the <c>Engine...</c> hooks, which only this assembly
/// can override. Scripts see the public callbacks of <see cref="ScriptComponent"/>.
/// </remarks>
public abstract class Component : EngineObject, ITokenHolder
{
    internal const int RegistrySlot = 3;

    private SceneObject? _sceneObject;
    private bool _created;
    private bool _activated;
    private bool _destroying;

    /// <summary>The object this component belongs to.</summary>
    public SceneObject SceneObject => _sceneObject ?? throw new InvalidOperationException("The component is not attached to a scene object; add components with AddComponent.");

    /// <summary>The transform of the component's object.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>The name of the component's object; setting it renames the object.</summary>
    public override string Name
    {
        get => _sceneObject is null ? base.Name : _sceneObject.Name;
        set
        {
            if (_sceneObject is null)
            {
                base.Name = value;
            }
            else
            {
                _sceneObject.Name = value;
            }
        }
    }

    /// <summary>The tag of the component's object.</summary>
    public string Tag
    {
        get => SceneObject.Tag;
        set => SceneObject.Tag = value;
    }

    /// <summary>Tokens of the engine lists the component sits in: the registry's token, and a script's position in each per-frame callback list.</summary>
    int[] ITokenHolder.ListTokens => ListTokens;

    internal int[] ListTokens { get; } = new int[6];

    /// <summary>True once the creation callback has run (the object was active in a running scene).</summary>
    internal bool IsCreated => _created;

    /// <summary>True while the component is active and enabled as far as its callbacks know.</summary>
    internal bool IsActivated => _activated;

    /// <summary>Whether the component counts as enabled; only behaviours can be switched off.</summary>
    internal virtual bool EnabledForCallbacks => true;

    /// <summary>
    /// True when the object's tag is exactly <paramref name="tag"/> (ordinal, case-sensitive); no allocation, unlike
    /// comparing <see cref="Tag"/>.
    /// </summary>
    public bool CompareTag(string tag)
    {
        return string.Equals(SceneObject.Tag, tag, StringComparison.Ordinal);
    }

    /// <inheritdoc cref="SceneObject.GetComponent{T}"/>
    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    /// <inheritdoc cref="SceneObject.GetComponent(Type)"/>
    public Component? GetComponent(Type type) => SceneObject.GetComponent(type);

    /// <inheritdoc cref="SceneObject.TryGetComponent{T}(out T)"/>
    public bool TryGetComponent<T>(out T component)
        where T : class => SceneObject.TryGetComponent(out component);

    /// <inheritdoc cref="SceneObject.GetComponents{T}()"/>
    public T[] GetComponents<T>()
        where T : class => SceneObject.GetComponents<T>();

    /// <inheritdoc cref="SceneObject.GetComponents{T}(List{T})"/>
    public void GetComponents<T>(List<T> results)
        where T : class => SceneObject.GetComponents(results);

    /// <inheritdoc cref="SceneObject.GetComponentInChildren{T}(bool)"/>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    /// <inheritdoc cref="SceneObject.GetComponentsInChildren{T}(bool)"/>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);

    /// <inheritdoc cref="SceneObject.GetComponentInParent{T}(bool)"/>
    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInParent<T>(includeInactive);

    /// <inheritdoc cref="SceneObject.GetComponentsInParent{T}(bool)"/>
    public T[] GetComponentsInParent<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentsInParent<T>(includeInactive);

    /// <inheritdoc cref="SceneObject.SendMessage(string, object?)"/>
    public void SendMessage(string method, object? arg = null) => SceneObject.SendMessage(method, arg);

    internal void Attach(SceneObject owner)
    {
        _sceneObject = owner;
    }

    /// <summary>
    /// Brings the callbacks in line with the object's running state and the enabled switch. Idempotent,
    /// so any change (activation, enabling, re-parenting, destruction) just calls it again, also from
    /// inside a callback that changed the state once more.
    /// </summary>
    internal void SyncLifeCycle()
    {
        if (IsDestroyed || _sceneObject is null)
        {
            return;
        }

        if (BuildScope.IsOpen)
        {
            // Callbacks are run-time code even when a builder's call set them off.
            using BuildScope.Handle suspended = BuildScope.Suspend();
            SyncLifeCycleCore();
            return;
        }

        SyncLifeCycleCore();
    }

    private void SyncLifeCycleCore()
    {
        SceneObject owner = _sceneObject!;
        bool running = owner.IsRunning && !_destroying;
        if (!running)
        {
            // Routines belong to the running object: deactivation ends them, disabling alone does not.
            EngineStopRoutines();
        }

        if (running && !_created)
        {
            _created = true;
            EngineCreated();
            if (IsDestroyed)
            {
                return;
            }

            running = owner.IsRunning && !_destroying;
        }

        bool want = running && _created && EnabledForCallbacks;
        if (want && !_activated)
        {
            _activated = true;
            EngineActivated();
        }
        else if (!want && _activated)
        {
            _activated = false;
            EngineDeactivated();
        }
    }

    /// <summary>Runs the destruction callbacks (deactivation first); the caller detaches and marks.</summary>
    internal void RunDestroyCallbacks()
    {
        if (_destroying || IsDestroyed)
        {
            return;
        }

        _destroying = true;
        SyncLifeCycle();
        EngineStopRoutines();
        if (_created && !IsDestroyed)
        {
            EngineDestroyed();
        }
    }

    internal void FinishDestroy()
    {
        _destroying = true;
        _activated = false;
        SceneRegistry.UnregisterComponent(this);
        EngineReleaseLists();
        IsDestroyed = true;
    }

    internal override void DestroyNow()
    {
        if (_sceneObject is null)
        {
            IsDestroyed = true;
            return;
        }

        if (!_sceneObject.IsDestroyed)
        {
            _sceneObject.DestroyComponentNow(this);
        }
    }

    /// <summary>Runs once, the first time the component's object runs in a scene.</summary>
    private protected virtual void EngineCreated()
    {
    }

    /// <summary>Runs when the component becomes active and enabled.</summary>
    private protected virtual void EngineActivated()
    {
    }

    /// <summary>Runs when the component stops being active and enabled.</summary>
    private protected virtual void EngineDeactivated()
    {
    }

    /// <summary>Runs once when a created component is destroyed, after deactivation.</summary>
    private protected virtual void EngineDestroyed()
    {
    }

    /// <summary>Ends the component's routines (scripts only).</summary>
    private protected virtual void EngineStopRoutines()
    {
    }

    /// <summary>Leaves every per-frame list (scripts only).</summary>
    private protected virtual void EngineReleaseLists()
    {
    }
}
