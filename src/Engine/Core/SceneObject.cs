using System;
using System.Buffers;
using System.Collections.Generic;
using System.Reflection;

namespace Engine;

/// <summary>
/// An object of a scene: a name, a tag, a layer, an active switch, a transform (always present) and
/// ordered components.
/// </summary>
/// <remarks>
/// <para>An object is <em>running</em> when it and all its ancestors are active and its root belongs to a
/// loaded scene whose construction is complete; only running objects get callbacks and routines.
/// Templates belong to no scene: they never run, whatever their active switches say.</para>
/// <para>A new object joins the scene that is being built (see the scene services' construction
/// scope), else the active scene; a new object made while a template is built belongs to no scene.</para>
/// </remarks>
public sealed class SceneObject : EngineObject, ITokenHolder
{
    internal const int RegistrySlot = 0;

    private readonly List<Component> _components = new(2);
    private Transform _transform;
    private bool _activeSelf = true;
    private bool _activeInHierarchy;
    private bool _running;
    private bool _destroying;
    private int _layer;
    private string _tag = Tags.Untagged;
    private string _name;

    /// <summary>Makes an object with a plain <see cref="Engine.Transform"/> in the current target scene.</summary>
    public SceneObject(string name = "New Object")
        : this(name, typeof(Transform))
    {
    }

    /// <summary>
    /// Makes an object whose transform is of type <paramref name="transformType"/> (a class derived from
    /// <see cref="Engine.Transform"/>, such as the UI's rect transform), then adds <paramref name="components"/>.
    /// </summary>
    public SceneObject(string name, Type transformType, params Type[] components)
    {
        ArgumentNullException.ThrowIfNull(transformType);
        if (!typeof(Transform).IsAssignableFrom(transformType) || transformType.IsAbstract)
        {
            throw new ArgumentException("The transform type must be a concrete class derived from Transform.", nameof(transformType));
        }

        _name = name ?? string.Empty;
        _transform = (Transform)CreateComponentInstance(transformType);
        _transform.Attach(this);
        _components.Add(_transform);
        ComponentsVersion++;
        SceneRegistry.RegisterObject(this);
        SceneRegistry.RegisterComponent(_transform);
        SceneRegistry.PlaceNewRoot(this);
        RefreshActivation();
        if (components is not null)
        {
            foreach (Type type in components)
            {
                AddComponent(type);
            }
        }
    }

    /// <summary>The object's name; any text, null stored as "". Not unique: lookups by name take the first match.</summary>
    public override string Name
    {
        get => _name;
        set => _name = value ?? string.Empty;
    }

    /// <summary>The tag; "Untagged" unless set. Any text is accepted.</summary>
    public string Tag
    {
        get => _tag;
        set => _tag = string.IsNullOrEmpty(value) ? Tags.Untagged : value;
    }

    /// <summary>The layer, 0..31. A value outside that range is logged and ignored.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value < 0 || value > 31)
            {
                Log.Error("A layer must be in 0..31; " + value.ToString(System.Globalization.CultureInfo.InvariantCulture) + " was ignored.", this);
                return;
            }

            _layer = value;
        }
    }

    /// <summary>The object's own active switch.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when the object and all its ancestors are switched on (templates included).</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>The transform; replaced only when a derived transform type is added.</summary>
    public Transform Transform => _transform;

    /// <summary>The scene of the object's root; null for a template (and a destroyed object).</summary>
    public Scene? Scene => IsDestroyed ? null : _transform.Root.SceneObject.OwnScene;

    /// <summary>The number of components, the transform included.</summary>
    public int ComponentCount => _components.Count;

    int[] ITokenHolder.ListTokens => ListTokens;

    internal int[] ListTokens { get; } = new int[1];

    /// <summary>True when the object gets callbacks: active in hierarchy, in a running scene, not being destroyed.</summary>
    internal bool IsRunning => _running;

    /// <summary>The scene this object belongs to as a root (children answer through their root).</summary>
    internal Scene? OwnScene { get; set; }

    internal List<Component> ComponentList => _components;

    /// <summary>Changes whenever a component is added, removed or replaced, so a layer above can keep its own view of the list.</summary>
    internal int ComponentsVersion { get; private set; }

    /// <summary>
    /// Kept for the canvas walk: the components it acts on, in list order, and the
    /// <see cref="ComponentsVersion"/> they were picked at (-1 before the first pick).
    /// </summary>
    internal Component[]? CanvasWalkComponents;

    internal int CanvasWalkVersion = -1;

    /// <summary>The component at <paramref name="index"/> (0 is the transform).</summary>
    public Component GetComponentAt(int index) => _components[index];

    /// <summary>True when the tag is exactly <paramref name="tag"/> (ordinal, case-sensitive).</summary>
    public bool CompareTag(string tag)
    {
        return string.Equals(_tag, tag, StringComparison.Ordinal);
    }

    /// <summary>
    /// Switches the object on or off. The activation callbacks of the object and its descendants run
    /// inside this call, parents first.
    /// </summary>
    public void SetActive(bool active)
    {
        if (IsDestroyed || _activeSelf == active)
        {
            return;
        }

        _activeSelf = active;
        RefreshActivation();
    }

    /// <summary>
    /// Moves this root object into the scene kept across scene loads. Only roots can be kept; for a
    /// child a warning is logged and nothing changes.
    /// </summary>
    public void KeepAcrossLoads()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (_transform.Parent is not null)
        {
            Log.Warning("Only root objects can be kept across loads; '" + _name + "' has a parent.", this);
            return;
        }

        SceneRegistry.MoveRoot(this, SceneRegistry.KeptScene);
    }

    /// <summary>
    /// Adds a component of type <typeparamref name="T"/> made by its parameterless constructor; on a
    /// running object its creation and activation callbacks run inside this call. Adding a derived
    /// transform replaces the plain one. Throws <see cref="ArgumentException"/> for an abstract type and
    /// <see cref="InvalidOperationException"/> on a destroyed object.
    /// </summary>
    public T AddComponent<T>()
        where T : Component
    {
        return (T)AddComponent(typeof(T));
    }

    /// <summary>
    /// Adds a component made by its parameterless constructor. On a running object its creation and
    /// activation callbacks run inside this call. Adding a derived transform replaces the plain one.
    /// </summary>
    public Component AddComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException("'" + type.Name + "' is not a concrete component type.", nameof(type));
        }

        if (IsDestroyed)
        {
            throw new InvalidOperationException("Cannot add a component to the destroyed object '" + _name + "'.");
        }

        if (typeof(Transform).IsAssignableFrom(type))
        {
            return ReplaceTransform(type);
        }

        Component component = CreateComponentInstance(type);
        component.Attach(this);
        _components.Add(component);
        ComponentsVersion++;
        SceneRegistry.RegisterComponent(component);
        if (_running)
        {
            component.SyncLifeCycle();
        }

        return component;
    }

    /// <summary>
    /// The first component of this object, in component order, that is a <typeparamref name="T"/> (a class or an
    /// interface), or null; looks at this object only and allocates nothing.
    /// </summary>
    public T? GetComponent<T>()
        where T : class
    {
        List<Component> components = _components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>
    /// The first component of this object that is an instance of <paramref name="type"/> (derived types and interfaces
    /// count), or null; null <paramref name="type"/> throws <see cref="ArgumentNullException"/>.
    /// </summary>
    public Component? GetComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        List<Component> components = _components;
        for (int i = 0; i < components.Count; i++)
        {
            if (type.IsInstanceOfType(components[i]))
            {
                return components[i];
            }
        }

        return null;
    }

    /// <summary>
    /// Like <see cref="GetComponent{T}"/>, returning whether one was found; <paramref name="component"/> is null when
    /// not.
    /// </summary>
    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        T? found = GetComponent<T>();
        component = found!;
        return found is not null;
    }

    /// <summary>
    /// Every component of this object that is a <typeparamref name="T"/>, in component order, in a new array; see the
    /// list overload to avoid the allocation.
    /// </summary>
    public T[] GetComponents<T>()
        where T : class
    {
        List<T> results = new();
        GetComponents(results);
        return results.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) without allocating a new list.</summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        AppendComponents(results);
    }

    /// <summary>The first <typeparamref name="T"/> of this object, else of its descendants depth-first, skipping inactive objects unless asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !_activeInHierarchy)
        {
            return null;
        }

        T? own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        Transform transform = _transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            T? found = transform.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Every <typeparamref name="T"/> of this object and its descendants, this object first, then depth-first in child
    /// order, in a new array; inactive objects (and what is below them) are skipped unless
    /// <paramref name="includeInactive"/>.
    /// </summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        List<T> results = new();
        GetComponentsInChildren(includeInactive, results);
        return results.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first): this object first, then depth-first.</summary>
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        CollectInChildren(includeInactive, results);
    }

    /// <summary>The first <typeparamref name="T"/> of this object, else of the nearest ancestor that has one.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class
    {
        for (Transform? t = _transform; t is not null; t = t.Parent)
        {
            SceneObject owner = t.SceneObject;
            if (!includeInactive && !owner._activeInHierarchy)
            {
                continue;
            }

            T? found = owner.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every <typeparamref name="T"/> of this object and its ancestors, nearest first.</summary>
    public T[] GetComponentsInParent<T>(bool includeInactive = false)
        where T : class
    {
        List<T> results = new();
        for (Transform? t = _transform; t is not null; t = t.Parent)
        {
            SceneObject owner = t.SceneObject;
            if (includeInactive || owner._activeInHierarchy)
            {
                owner.AppendComponents(results);
            }
        }

        return results.ToArray();
    }

    /// <summary>
    /// Calls the method named <paramref name="method"/> (public or not, no parameter or one that receives
    /// <paramref name="arg"/>) on every component of this object that has one, in component order.
    /// An object without such a method is no error. Exceptions are logged and the others go on.
    /// </summary>
    public void SendMessage(string method, object? arg = null)
    {
        ArgumentNullException.ThrowIfNull(method);
        if (IsDestroyed)
        {
            return;
        }

        int count = _components.Count;
        Component[] snapshot = ArrayPool<Component>.Shared.Rent(count);
        try
        {
            _components.CopyTo(snapshot);
            for (int i = 0; i < count; i++)
            {
                Component component = snapshot[i];
                if (component.IsDestroyed)
                {
                    continue;
                }

                MethodInfo? info = ScriptTypeInfo.FindMethod(component.GetType(), method);
                if (info is null)
                {
                    continue;
                }

                try
                {
                    info.Invoke(component, info.GetParameters().Length == 1 ? new[] { arg } : null);
                }
                catch (TargetInvocationException invocation) when (invocation.InnerException is not null)
                {
                    Log.Exception(invocation.InnerException, component);
                }
                catch (ArgumentException mismatch)
                {
                    // The argument does not fit the method's parameter: that receiver is skipped.
                    Log.Exception(mismatch, component);
                }
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            ArrayPool<Component>.Shared.Return(snapshot);
        }
    }

    /// <summary><see cref="SendMessage"/> to this object and then to every descendant, depth-first.</summary>
    public void BroadcastMessage(string method, object? arg = null)
    {
        SendMessage(method, arg);
        int count = _transform.ChildCount;
        Transform[] children = ArrayPool<Transform>.Shared.Rent(Math.Max(count, 1));
        try
        {
            _transform.CopyChildrenTo(children);
            for (int i = 0; i < count; i++)
            {
                if (!children[i].IsDestroyed)
                {
                    children[i].SceneObject.BroadcastMessage(method, arg);
                }
            }
        }
        finally
        {
            Array.Clear(children, 0, count);
            ArrayPool<Transform>.Shared.Return(children);
        }
    }

    /// <summary><see cref="SendMessage"/> to this object and then to each ancestor, nearest first.</summary>
    public void SendMessageUpwards(string method, object? arg = null)
    {
        for (Transform? t = _transform; t is not null; t = t.Parent)
        {
            t.SceneObject.SendMessage(method, arg);
        }
    }

    /// <summary>
    /// Recomputes the hierarchy state of this object and, where it changed, of its descendants, and
    /// runs the activation callbacks that follow. Called after any change of switch, parent or scene.
    /// The whole subtree's state is settled before the first callback runs, so a component woken by
    /// the change already sees its active children (a search in children at creation finds them);
    /// the callbacks then run parents first.
    /// </summary>
    internal void RefreshActivation()
    {
        if (IsDestroyed)
        {
            return;
        }

        List<SceneObject>? changed = null;
        SettleActivation(ref changed);
        if (changed is null)
        {
            return;
        }

        try
        {
            // Callbacks may change activation again; each such change settles and lists on its own.
            for (int i = 0; i < changed.Count; i++)
            {
                if (!changed[i].IsDestroyed)
                {
                    changed[i].SyncComponents();
                }
            }
        }
        finally
        {
            changed.Clear();
            SettledLists.Push(changed);
        }
    }

    // Lists of objects whose callbacks are due, reused so that spawning and parking pooled objects allocates nothing.
    private static readonly Stack<List<SceneObject>> SettledLists = new();

    /// <summary>Sets the hierarchy and running state of this object and its descendants, listing (parents first) those whose running state changed.</summary>
    private void SettleActivation(ref List<SceneObject>? changed)
    {
        Transform? parent = _transform.Parent;
        bool inHierarchy = _activeSelf && (parent is null || parent.SceneObject._activeInHierarchy);
        bool running = inHierarchy && !_destroying && (parent is null ? OwnScene is not null && OwnScene.IsRunning : parent.SceneObject._running);
        if (inHierarchy == _activeInHierarchy && running == _running)
        {
            return;
        }

        _activeInHierarchy = inHierarchy;
        if (running != _running)
        {
            _running = running;
            (changed ??= SettledLists.Count > 0 ? SettledLists.Pop() : new List<SceneObject>()).Add(this);
        }

        int count = _transform.ChildCount;
        for (int i = 0; i < count; i++)
        {
            _transform.GetChild(i).SceneObject.SettleActivation(ref changed);
        }
    }

    internal void DestroyComponentNow(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        component.RunDestroyCallbacks();
        if (component.IsDestroyed)
        {
            return;
        }

        _components.Remove(component);
        ComponentsVersion++;
        component.FinishDestroy();
    }

    internal override void DestroyNow()
    {
        if (IsDestroyed || _destroying)
        {
            return;
        }

        // Deactivate the whole tree first (parents first), then run the destruction callbacks.
        MarkDestroying();
        RefreshActivation();
        RunDestroyCallbacks();
        _transform.DetachForDestroy();
        FinishDestroyTree();
    }

    /// <summary>Forced state for the engine reset: no callbacks.</summary>
    internal void ResetDestroyed()
    {
        MarkDestroyedSilently();
        foreach (Component component in _components)
        {
            component.MarkDestroyedSilently();
        }
    }

    private static Component CreateComponentInstance(Type type)
    {
        try
        {
            return (Component)Activator.CreateInstance(type, nonPublic: true)!;
        }
        catch (TargetInvocationException invocation) when (invocation.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(invocation.InnerException).Throw();
            throw;
        }
    }

    private void MarkDestroying()
    {
        _destroying = true;
        for (int i = 0; i < _transform.ChildCount; i++)
        {
            _transform.GetChild(i).SceneObject.MarkDestroying();
        }
    }

    private void RunDestroyCallbacks()
    {
        int count = _components.Count;
        Component[] snapshot = ArrayPool<Component>.Shared.Rent(count);
        try
        {
            _components.CopyTo(snapshot);
            for (int i = 0; i < count; i++)
            {
                snapshot[i].RunDestroyCallbacks();
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            ArrayPool<Component>.Shared.Return(snapshot);
        }

        int childCount = _transform.ChildCount;
        if (childCount == 0)
        {
            return;
        }

        Transform[] children = ArrayPool<Transform>.Shared.Rent(childCount);
        try
        {
            _transform.CopyChildrenTo(children);
            for (int i = 0; i < childCount; i++)
            {
                if (!children[i].IsDestroyed)
                {
                    children[i].SceneObject.RunDestroyCallbacks();
                }
            }
        }
        finally
        {
            Array.Clear(children, 0, childCount);
            ArrayPool<Transform>.Shared.Return(children);
        }
    }

    private void FinishDestroyTree()
    {
        for (int i = 0; i < _transform.ChildCount; i++)
        {
            SceneObject child = _transform.GetChild(i).SceneObject;
            if (!child.IsDestroyed)
            {
                child.FinishDestroyTree();
            }
        }

        for (int i = _components.Count - 1; i >= 0; i--)
        {
            _components[i].FinishDestroy();
        }

        SceneRegistry.UnregisterObject(this);
        _running = false;
        _activeInHierarchy = false;
        OwnScene = null;
        IsDestroyed = true;
    }

    private void SyncComponents()
    {
        int count = _components.Count;
        Component[] snapshot = ArrayPool<Component>.Shared.Rent(count);
        try
        {
            _components.CopyTo(snapshot);
            for (int i = 0; i < count; i++)
            {
                Component component = snapshot[i];
                if (component.SceneObject == this && !component.IsDestroyed)
                {
                    component.SyncLifeCycle();
                }
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            ArrayPool<Component>.Shared.Return(snapshot);
        }
    }

    private void AppendComponents<T>(List<T> results)
        where T : class
    {
        List<Component> components = _components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T match)
            {
                results.Add(match);
            }
        }
    }

    private void CollectInChildren<T>(bool includeInactive, List<T> results)
        where T : class
    {
        if (!includeInactive && !_activeInHierarchy)
        {
            return;
        }

        AppendComponents(results);
        for (int i = 0; i < _transform.ChildCount; i++)
        {
            _transform.GetChild(i).SceneObject.CollectInChildren(includeInactive, results);
        }
    }

    private Component ReplaceTransform(Type type)
    {
        if (type.IsInstanceOfType(_transform))
        {
            return _transform;
        }

        if (_transform.GetType() != typeof(Transform))
        {
            throw new InvalidOperationException("'" + _name + "' already has a " + _transform.GetType().Name + "; it cannot become a " + type.Name + ".");
        }

        Transform replacement = (Transform)CreateComponentInstance(type);
        replacement.Attach(this);
        Transform old = _transform;
        replacement.TakeOverFrom(old);
        _components[0] = replacement;
        ComponentsVersion++;
        _transform = replacement;
        SceneRegistry.RegisterComponent(replacement);
        SceneRegistry.UnregisterComponent(old);
        old.MarkDestroyedSilently();
        return replacement;
    }
}
