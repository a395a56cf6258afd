namespace Skirmish.Platform.Objects;

/// <summary>
/// A node of a scene: a name, a tag, a layer, an active flag, a transform with parent and
/// children, and an ordered list of components.
/// </summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> components = [];
    bool isActiveSelf = true;

    public Transform transform { get; private set; }
    public string tag { get; set; } = "Untagged";
    public int layer { get; set; }

    /// <summary>The scene of this object's root; set when the root is placed in a scene.</summary>
    public Scene? scene => transform.root.gameObject.ownerScene;
    internal Scene? ownerScene;

    internal readonly Engine engine;
    internal bool pendingBuild;

    public GameObject(string name = "GameObject") : this(name, new Transform()) { }

    GameObject(string name, Transform transform)
    {
        engine = Engine.Current;
        this.name = name;
        this.transform = transform;
        transform.Attach(this);
        components.Add(transform);
        engine.Lifecycle.OnObjectCreated(this);
    }

    /// <summary>Creates an object whose transform is of a derived kind (the UI's rect transform).</summary>
    public static GameObject Create<TTransform>(string name) where TTransform : Transform, new() =>
        new(name, new TTransform());

    /// <summary>Creates an object under a parent, keeping the local pose at the origin.</summary>
    public static GameObject Create(string name, Transform? parent)
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent, false);
        return go;
    }

    public bool activeSelf => isActiveSelf;

    public bool activeInHierarchy
    {
        get
        {
            for (var t = transform; t is not null; t = t.parent)
                if (!t.gameObject.activeSelf) return false;
            return IsAlive;
        }
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value || !IsAlive) return;
        var wasActive = activeInHierarchy;
        isActiveSelf = value;
        var isActive = activeInHierarchy;
        if (wasActive != isActive) engine.Lifecycle.OnHierarchyActiveChanged(this, isActive);
    }

    public bool CompareTag(string other) => tag == other;

    public T AddComponent<T>() where T : Component, new()
    {
        if (typeof(Transform).IsAssignableFrom(typeof(T)))
            throw new InvalidOperationException($"'{name}' already has a transform; create the object with GameObject.Create<{typeof(T).Name}>");
        var c = new T();
        c.Attach(this);
        components.Add(c);
        engine.Lifecycle.OnComponentAdded(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && c.IsAlive) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && c.IsAlive) return c;
        return null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && c.IsAlive) list.Add(t);
        return [.. list];
    }

    public IReadOnlyList<Component> Components => components;

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in transform.children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return [.. list];
    }

    void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        foreach (var c in components)
            if (c is T t && c.IsAlive) list.Add(t);
        foreach (var child in transform.children)
            child.gameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            if (!includeInactive && !t.gameObject.activeInHierarchy) continue;
            var found = t.gameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// Calls the method of that name on every component of this object that has one,
    /// disabled components included. A number is converted to the parameter's type; no
    /// receiver means nothing happens.
    /// </summary>
    public void SendMessage(string methodName, object? value = null)
    {
        foreach (var c in components.ToArray())
            if (c.IsAlive) MessageTable.Deliver(c, methodName, value);
    }

    /// <summary>Sends the message to this object and every descendant (inactive ones skipped).</summary>
    public void BroadcastMessage(string methodName, object? value = null)
    {
        if (!activeInHierarchy) return;
        SendMessage(methodName, value);
        foreach (var child in transform.children.ToArray())
            child.gameObject.BroadcastMessage(methodName, value);
    }

    /// <summary>Sends the message to this object and each of its ancestors.</summary>
    public void SendMessageUpwards(string methodName, object? value = null)
    {
        for (var t = transform; t is not null; t = t.parent)
            t.gameObject.SendMessage(methodName, value);
    }

    internal void RemoveComponent(Component c) => components.Remove(c);

    /// <summary>The first active object of that name, or with a path "Root/Child/Leaf", in any loaded scene.</summary>
    public static GameObject? Find(string nameOrPath) => Engine.Current.Scenes.Find(nameOrPath);

    public static GameObject? FindWithTag(string tag) => Engine.Current.Scenes.FindWithTag(tag).FirstOrDefault();

    public static GameObject[] FindGameObjectsWithTag(string tag) => [.. Engine.Current.Scenes.FindWithTag(tag)];
}
