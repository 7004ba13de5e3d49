namespace Vestra.Engine;

/// <summary>A scene object: a name, a tag, an active flag, a transform and components.</summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = new(4);
    private bool _activeSelf = true;
    private string _name;

    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        _name = name;
        Transform = new Transform();
        Transform.Attach(this);
        _components.Add(Transform);
        var runtime = Runtime.Current;
        // A child takes its parent's scene, whichever scene is active; only an object without a
        // parent is listed as a root.
        Scene = parent?.GameObject.Scene ?? runtime.Scenes.ActiveScene;
        if (parent is not null) Transform.SetParentRaw(parent);
        else Scene.AddRoot(this);
        // Inside a construction scope this queues the object, so components added later in the
        // scope are covered when it closes. Outside one, only the transform is attached yet.
        runtime.Lifecycle.Sync(this);
    }

    public override string Name { get => _name; set => _name = value; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public Scene Scene { get; internal set; }
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeSelf && (Transform.Parent is null || Transform.Parent.GameObject.ActiveInHierarchy);
    internal bool DestroyPending { get; set; }

    /// <summary>
    /// Set on the root of a tree of services that stand beside the game: its behaviours, delayed
    /// calls and sequences go on, on the device's clocks, while the game is suspended.
    /// </summary>
    public bool RunsWhileGameSuspended { get; set; }

    /// <summary>Whether this object's frame work goes on while the game is suspended (its root says so).</summary>
    internal bool InServiceTree => Transform.Root.GameObject.RunsWhileGameSuspended;
    internal IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        // The flag changes before the sync, because the sync reads ActiveInHierarchy to decide
        // between OnEnable and OnDisable.
        _activeSelf = value;
        if (!Destroyed) Runtime.Current.Lifecycle.Sync(this);
    }

    public T AddComponent<T>(Action<T>? configure = null) where T : Component, new()
    {
        var component = new T();
        component.Attach(this);
        // Must be set before Added, as registration reads the hooks to choose which frame loops
        // the behaviour joins.
        if (component is Behaviour behaviour) behaviour.Hooks = TypeHooks.For(typeof(T));
        _components.Add(component);
        // Configuring before Added lets Awake see these values even when no construction scope is
        // open.
        configure?.Invoke(component);
        Runtime.Current.Lifecycle.Added(component);
        return component;
    }

    /// <summary>
    /// Returns the first match in order of attachment. A component waiting for its end-of-frame
    /// destroy still counts, as only Destroyed is tested.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.Destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // Null despite the non-null type when nothing matches, so read it only after a true
        // result.
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.Destroyed) list.Add(t);
        return list;
    }

    /// <summary>Searches this object, then its descendants depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        includeInactive || ActiveInHierarchy ? FindBelow<T>(includeInactive) : null;

    /// <summary>The search below an object already known to count: a child of an active object is active when it is active itself.</summary>
    private T? FindBelow<T>(bool includeInactive) where T : class
    {
        var own = GetComponent<T>();
        if (own is not null) return own;
        // Indexed: a foreach over the read-only list would box an enumerator per object searched.
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!includeInactive && !child._activeSelf) continue;
            var found = child.FindBelow<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>Adds the components of this kind on the object and below it to <paramref name="list"/>, which it does not clear or replace.</summary>
    public void CollectInChildren<T>(List<T> list, bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy) CollectBelow(list, includeInactive);
    }

    private void CollectBelow<T>(List<T> list, bool includeInactive) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.Destroyed) list.Add(t);
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (includeInactive || child._activeSelf) child.CollectBelow(list, includeInactive);
        }
    }

    /// <summary>Searches this object, then its ancestors.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            // Skips instead of stopping, since an inactive object may have an active ancestor
            // above it.
            if (!includeInactive && !t.GameObject.ActiveInHierarchy) continue;
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    /// <summary>
    /// Takes inactive and disabled behaviours too; a caller that wants only running ones has to
    /// test IsOn.
    /// </summary>
    internal void CollectBehavioursInto(List<Behaviour> into)
    {
        foreach (var c in _components)
            if (c is Behaviour b && !b.Destroyed) into.Add(b);
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.CollectBehavioursInto(into);
    }

    /// <summary>Destroys an object (with its children) or a component at the end of the frame, or after a delay in game seconds.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (!IsLive(obj)) return;
        var runtime = Runtime.Current;
        if (delay > 0f)
        {
            var owner = obj as GameObject ?? ((Component)obj!).GameObject;
            runtime.Scheduler.Delay(null, () => Destroy(obj), delay, realTime: false, service: owner.InServiceTree);
        }
        else runtime.Lifecycle.Destroy(obj!);
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject obj) => Runtime.Current.Scenes.MakePersistent(obj.Transform.Root.GameObject);

    /// <summary>First live component of a type among the loaded objects, optionally including inactive ones.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => Runtime.Current.Scenes.FindObjectOfType<T>(includeInactive);

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class => Runtime.Current.Scenes.FindObjectsOfType<T>(includeInactive);

    public static GameObject? FindWithTag(string tag) => Runtime.Current.Scenes.FindWithTag(tag);

    public static GameObject? Find(string name) => Runtime.Current.Scenes.FindByName(name);

    public static GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        template.Instantiate(position, rotation, parent);

    public static GameObject Instantiate(Template template, Transform? parent = null) => template.Instantiate(parent);
}
