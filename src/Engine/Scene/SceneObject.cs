/*
 * Forms the scene tree from parent and child links; objects without a parent are held by the
 * loop's Scenes instead. ActiveInHierarchy is a cached value that RefreshActiveInHierarchy
 * recomputes and pushes down the tree after SetActive or SetParent, telling Lifecycle about each
 * component affected. Components enter through AddComponent, which hands them to Lifecycle to
 * wake. Destroy only queues its target for the end of the frame, while DestroyImmediate acts at
 * once; both end in DestroyNow or RemoveComponentNow.
 */
using Engine.Hosting;

namespace Engine.Scene;

/// <summary>
/// A node of the scene: a name, an activation flag, a place among its siblings, a transform and components.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];
    /// <summary>
    /// The object's own switch, kept while a parent is inactive so that it applies again once the
    /// parent is reactivated.
    /// </summary>
    private bool _activeSelf = true;
    private SceneObject? _parent;

    public SceneObject(string name, SceneObject? parent = null, Transform? transform = null)
    {
        Name = name;
        Transform = transform ?? new Transform();
        Transform.Attach(this);
        // Captured once, so the object stays with the loop it was created under even if
        // EngineLoop.Current changes.
        Loop = EngineLoop.Current;
        if (parent is null)
        {
            Loop.Scenes.AddRoot(this);
            ActiveInHierarchy = true;
        }
        else
        {
            AttachTo(parent, parent._children.Count);
            // Copied without a refresh, since a new object has no components or children to
            // notify.
            ActiveInHierarchy = parent.ActiveInHierarchy;
        }
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    public Transform Transform { get; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every parent is active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Survives scene loads.</summary>
    public bool IsPersistent { get; internal set; }

    public SceneObject? Parent => _parent;

    public IReadOnlyList<SceneObject> Children => _children;

    public int ChildCount => _children.Count;

    public IReadOnlyList<Component> Components => _components;

    internal EngineLoop Loop { get; }

    /// <summary>
    /// Climbs the parent links; a root returns itself.
    /// </summary>
    public SceneObject Root
    {
        get
        {
            var node = this;
            while (node._parent is not null)
            {
                node = node._parent;
            }

            return node;
        }
    }

    public SceneObject GetChild(int index) => _children[index];

    /// <summary>Index among the siblings (or among the scene's roots); later siblings draw on top.</summary>
    public int SiblingIndex
    {
        get => _parent is null ? Loop.Scenes.RootIndexOf(this) : _parent._children.IndexOf(this);
        set
        {
            if (_parent is null)
            {
                Loop.Scenes.MoveRoot(this, value);
                return;
            }

            var siblings = _parent._children;
            // Out-of-range values go to the nearest end: with 3 siblings, int.MaxValue becomes 2,
            // which is what SetAsLastSibling relies on.
            var target = Math.Clamp(value, 0, siblings.Count - 1);
            var current = siblings.IndexOf(this);
            if (current == target)
            {
                return;
            }

            // The target is the index after the move: moving A to 2 in A, B, C leaves B, C after
            // the removal, and inserting at 2 gives B, C, A.
            siblings.RemoveAt(current);
            siblings.Insert(target, this);
            Transform.NotifyHierarchyChanged();
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>
    /// Under an inactive parent this only stores the switch; the refresh finds no change and no
    /// component is notified.
    /// </summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
        {
            return;
        }

        _activeSelf = active;
        RefreshActiveInHierarchy();
    }

    /// <summary>Moves this object under <paramref name="parent"/> (null: a scene root), at the end of its children.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPosition = false)
    {
        // Passing the current parent changes nothing, not even the place among the siblings.
        if (parent == _parent || IsDestroyed)
        {
            return;
        }

        // Climbs from the new parent to its root. Meeting this object, or being given it as the
        // parent, would close a cycle in which upward walks such as Root never end.
        for (var node = parent; node is not null; node = node._parent)
        {
            if (node == this)
            {
                throw new InvalidOperationException($"Cannot parent '{Name}' under its own descendant '{parent!.Name}'");
            }
        }

        // Read while the old parent is still linked, because detaching changes what the local
        // transform is relative to.
        var world = keepWorldPosition ? Transform.LocalToWorld : default;
        Detach();
        if (parent is null)
        {
            Loop.Scenes.AddRoot(this);
            // A child of a persistent root loses that protection on becoming a root itself;
            // DontDestroyOnLoad has to be called on it to regain it.
            IsPersistent = false;
        }
        else
        {
            AttachTo(parent, parent._children.Count);
        }

        if (keepWorldPosition)
        {
            Transform.SetWorldMatrix(world);
        }

        Transform.NotifyHierarchyChanged();
        // Comes last, so OnEnable and OnDisable see the new parent and position.
        RefreshActiveInHierarchy();
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AddComponent(component);
        return component;
    }

    /// <summary>Attaches a component that was constructed by the caller (for components with constructor arguments).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add {typeof(T).Name} to destroyed object '{Name}'");
        }

        // Removal does not clear SceneObject, so a removed component cannot be attached again,
        // here or elsewhere.
        if (component.SceneObject is not null)
        {
            throw new InvalidOperationException($"{component.GetType().Name} is already attached to '{component.SceneObject.Name}'");
        }

        // The link and the list entry must exist before Created, which outside a build scope runs
        // Awake and OnEnable before returning; both may look up the object and its components.
        component.SceneObject = this;
        _components.Add(component);
        Loop.Lifecycle.Created(component);
        return component;
    }

    /// <summary>
    /// Returns the first match in the order of attachment; T may also be an interface.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            // Destroyed components can still be listed while their object is being torn down,
            // because DestroyNow clears the list only after the callbacks.
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>
    /// When the result is false, the out value is null despite its non-nullable type.
    /// </summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>The first match on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // One check covers the whole subtree, since nothing below an inactive object is active.
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every match on this object and its descendants, depth first, into <paramref name="results"/>.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                // Matches are appended; entries already in the caller's list stay.
                results.Add(match);
            }
        }

        foreach (var child in _children)
        {
            child.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>
    /// Starts at this object itself and also searches inactive ones.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var node = this; node is not null; node = node._parent)
        {
            var found = node.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first descendant (depth first) with the given name, or null.</summary>
    public SceneObject? FindChild(string name, bool includeInactive = true)
    {
        // This object's own name is not tested. A match below the first child wins over the second
        // child, and skipping an inactive child skips everything under it.
        foreach (var child in _children)
        {
            if (!includeInactive && !child.ActiveInHierarchy)
            {
                continue;
            }

            if (child.Name == name)
            {
                return child;
            }

            var found = child.FindChild(name, includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first active object with this name anywhere in the loaded scenes.</summary>
    public static SceneObject? Find(string name) => EngineLoop.Current.Scenes.FindActive(name);

    /// <summary>Destroys the object with its children at the end of the frame.</summary>
    public static void Destroy(SceneObject? target)
    {
        // Null or an already destroyed target is ignored. Until the end of the frame the object
        // stays active and keeps receiving its steps.
        if (target is not null && !target.IsDestroyed)
        {
            target.Loop.Lifecycle.DestroyAtEndOfFrame(target);
        }
    }

    /// <summary>Removes the component at the end of the frame.</summary>
    public static void Destroy(Component? target)
    {
        if (target is not null && !target.IsDestroyed)
        {
            target.SceneObject.Loop.Lifecycle.DestroyAtEndOfFrame(target);
        }
    }

    /// <summary>Destroys the object with its children now.</summary>
    public static void DestroyImmediate(SceneObject? target)
    {
        if (target is not null && !target.IsDestroyed)
        {
            target.DestroyNow();
        }
    }

    public static void DestroyImmediate(Component? target)
    {
        if (target is not null && !target.IsDestroyed)
        {
            // OnDisable and OnDestroy, where due, have run by the time this returns.
            target.SceneObject.RemoveComponentNow(target);
        }
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(SceneObject target)
    {
        // The mark goes on the root, so passing a child keeps its entire tree.
        var root = target.Root;
        root.IsPersistent = true;
        root.Loop.Scenes.MarkPersistent(root);
    }

    public override string ToString() => Name;

    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        // Children first, newest first, so that a child's destruction still sees its parent.
        for (var i = _children.Count - 1; i >= 0; i--)
        {
            // A child's callbacks may destroy its siblings: if destroying the last of 3 empties
            // the list, indexes 1 and 0 no longer exist and are skipped.
            if (i < _children.Count)
            {
                _children[i].DestroyNow();
            }
        }

        var wasActive = ActiveInHierarchy;
        // Set before the component callbacks, so that from them AddComponent throws and SetActive
        // and SetParent do nothing. The previous activity is saved first because Lifecycle needs
        // it to decide on OnDisable.
        IsDestroyed = true;
        for (var i = _components.Count - 1; i >= 0; i--)
        {
            Loop.Lifecycle.Destroyed(_components[i], wasActive);
        }

        _components.Clear();
        // Detached only after the callbacks, so OnDestroy can still reach the parent.
        Detach();
        ActiveInHierarchy = false;
    }

    internal void RemoveComponentNow(Component component)
    {
        // Runs before the removal, so the component is still listed on its object during its last
        // callbacks.
        Loop.Lifecycle.Destroyed(component, ActiveInHierarchy);
        _components.Remove(component);
    }

    /// <summary>
    /// Only links the two objects; callers update the activity and notify the transform.
    /// </summary>
    private void AttachTo(SceneObject parent, int index)
    {
        if (parent.IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot parent '{Name}' under destroyed object '{parent.Name}'");
        }

        _parent = parent;
        parent._children.Insert(index, this);
    }

    private void Detach()
    {
        // No parent means the object is listed among the scene's roots, so it leaves that list
        // instead.
        if (_parent is null)
        {
            Loop.Scenes.RemoveRoot(this);
        }
        else
        {
            _parent._children.Remove(this);
            _parent = null;
        }
    }

    private void RefreshActiveInHierarchy()
    {
        // With the own switch on and the parent inactive, this gives true and false, hence
        // inactive.
        var active = _activeSelf && (_parent is null || _parent.ActiveInHierarchy);
        // An unchanged result ends the walk here, because the descendants depend on this object
        // only through this value.
        if (active == ActiveInHierarchy)
        {
            return;
        }

        // Stored before the notices, so that IsActiveAndEnabled already gives the new answer in
        // OnEnable and OnDisable. The children follow afterwards and still hold their old value
        // during these callbacks.
        ActiveInHierarchy = active;
        for (var i = 0; i < _components.Count; i++)
        {
            Loop.Lifecycle.ActivationChanged(_components[i], active);
        }

        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].RefreshActiveInHierarchy();
        }
    }
}
