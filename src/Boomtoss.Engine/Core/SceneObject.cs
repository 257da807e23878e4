using System.Numerics;

namespace Boomtoss.Engine.Core;

/// <summary>A node of the scene: name, tag, layer, active flag, a transform and components.</summary>
public sealed class SceneObject
{
    private readonly List<Component> components = new();
    private bool activeSelfValue = true;
    internal bool DestroyQueued;

    /// <summary>Creates an object at the root of the current world.</summary>
    public SceneObject(string name = "SceneObject") : this(GameWorld.Current, name)
    {
    }

    /// <summary>
    /// Creates an active object at the root of <paramref name="world"/>, with no components; the world need not be
    /// current.
    /// </summary>
    public SceneObject(GameWorld world, string name)
    {
        World = world;
        this.Name = name;
        Transform = new Transform(this);
        world.AddRoot(this);
    }

    /// <summary>The world the object lives in, for good.</summary>
    public GameWorld World { get; }
    /// <summary>The object's name; what <see cref="Find"/> and <see cref="Transform.Find"/> match (ordinal).</summary>
    public string Name { get; set; }
    /// <summary>A label game code groups objects by ("Player", "Enemy"); "Untagged" unless set.</summary>
    public string Tag { get; set; } = "Untagged";
    /// <summary>0 to 31; colliders collide by layer, UI buttons sit on layer 5.</summary>
    public int Layer { get; set; }
    /// <summary>Where the object is and what it hangs under; every object has one.</summary>
    public Transform Transform { get; }
    /// <summary>Components in the order added, destroyed ones removed.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>The resource path of the template this object was built from, if any.</summary>
    public string? TemplatePath { get; internal set; }

    /// <summary>Survives <see cref="SceneManager.LoadScene"/>.</summary>
    public bool KeepAcrossScenes { get; set; }

    /// <summary>
    /// True once the object has been torn down (at the end of the frame of its destroy); it must not be used after.
    /// </summary>
    public bool IsDestroyed { get; private set; }
    /// <summary>False once destroyed, or once a destroy has been queued for the end of this frame.</summary>
    public bool IsAlive => !IsDestroyed && !DestroyQueued;

    /// <summary>The object's own active flag, whatever its parents are.</summary>
    public bool ActiveSelf => activeSelfValue;

    /// <summary>
    /// True when this object and every parent are active and it is not destroyed: only then do its components run and
    /// draw.
    /// </summary>
    public bool ActiveInHierarchy
    {
        get
        {
            // every tick asks this of every component it runs: the answer is kept until an object of the world is
            // switched on or off, moved to another parent or destroyed
            int version = World.HierarchyVersion;
            return activeKnownAt == version ? activeWhenKnown : WorkOutActive(version);
        }
    }

    // apart from the getter, so that the getter is small enough to be inlined where it is asked
    private bool WorkOutActive(int version)
    {
        bool active = !IsDestroyed;
        for (var t = Transform; active && t != null; t = t.Parent)
            if (!t.SceneObject.activeSelfValue) active = false;
        activeWhenKnown = active;
        activeKnownAt = version;
        return active;
    }

    private int activeKnownAt = -1;
    private bool activeWhenKnown;

    /// <summary>
    /// Sets the active flag. When this changes whether the object is active in the hierarchy, its components (and its
    /// children's) hear OnEnable or OnDisable at once, parents first on the way up and children first on the way down.
    /// </summary>
    public void SetActive(bool value)
    {
        if (activeSelfValue == value || IsDestroyed) return;
        bool wasActive = ActiveInHierarchy;
        activeSelfValue = value;
        World.HierarchyChanged();
        bool isActive = ActiveInHierarchy;
        if (wasActive != isActive) PropagateActivation(isActive);
    }

    internal void PropagateActivation(bool nowActive)
    {
        // Parent first on activation, children first on deactivation, as a player would expect effects to unwind.
        if (nowActive)
        {
            for (int i = 0; i < components.Count; i++) components[i].OnHierarchyActivated();
            foreach (var ch in Transform.Children.ToArray())
                if (ch.SceneObject.activeSelfValue) ch.SceneObject.PropagateActivation(true);
        }
        else
        {
            foreach (var ch in Transform.Children.ToArray())
                if (ch.SceneObject.activeSelfValue) ch.SceneObject.PropagateActivation(false);
            for (int i = 0; i < components.Count; i++) components[i].OnHierarchyDeactivated();
        }
    }

    /// <summary>
    /// Adds a new <typeparamref name="T"/>. On an active object outside a build it wakes at once (Awake, OnEnable); its
    /// Start runs before its first Update. Throws on a destroyed object.
    /// </summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    /// <summary>Adds an already constructed component (useful when it needs constructor arguments).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        Attach(component);
        return component;
    }

    /// <summary>Components ever added; whoever keeps something worked out from the component list checks it against this.</summary>
    internal int ComponentsAdded;

    private void Attach(Component c)
    {
        if (IsDestroyed) throw new InvalidOperationException($"cannot add a component to destroyed '{Name}'");
        c.Bind(this);
        components.Add(c);
        ComponentsAdded++;
        World.RegisterComponent(c);
    }

    internal void DetachComponent(Component c) => components.Remove(c);

    /// <summary>The first live component of type <typeparamref name="T"/> (or implementing it), or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].IsDestroyed) return t;
        return null;
    }

    /// <summary><see cref="GetComponent{T}"/> as a try-get: false (and null) when there is none.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        var c = GetComponent<T>();
        component = c!;
        return c != null;
    }

    /// <summary>Every live component of type <typeparamref name="T"/>, in order added; a new list each call.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>
    /// The first <typeparamref name="T"/> on this object or below it, depth first; inactive objects are skipped unless
    /// <paramref name="includeInactive"/>. Null when there is none.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            var own = GetComponent<T>();
            if (own != null) return own;
        }
        foreach (var ch in Transform.Children)
        {
            if (!includeInactive && !ch.SceneObject.ActiveSelf) continue;
            var hit = ch.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>
    /// Every <typeparamref name="T"/> on this object and below it, depth first, in a new list; inactive branches
    /// skipped unless asked.
    /// </summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with what <see cref="GetComponentsInChildren{T}(bool)"/> returns, without a new list.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveSelf) return;
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var ch in Transform.Children) ch.SceneObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>
    /// The first <typeparamref name="T"/> on this object or up its chain of parents, active or not; null when there is
    /// none.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.SceneObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    internal SceneObject? FindInTree(string wanted, bool includeInactive)
    {
        if (!includeInactive && !ActiveSelf) return null;
        if (Name == wanted) return this;
        foreach (var ch in Transform.Children)
        {
            var hit = ch.SceneObject.FindInTree(wanted, includeInactive);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>Destroys the object and its children at the end of the frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(SceneObject? obj, float delay = 0)
    {
        if (obj == null || obj.IsDestroyed) return;
        obj.World.QueueDestroy(obj, delay);
    }

    /// <summary>Removes a single component at the end of the frame.</summary>
    public static void Destroy(Component? component, float delay = 0)
    {
        if (component == null || component.IsDestroyed) return;
        component.SceneObject.World.QueueDestroyComponent(component, delay);
    }

    /// <summary>Destroys now: children first, then this object's components, then the object itself.</summary>
    public void DestroyImmediate()
    {
        if (IsDestroyed) return;
        bool wasActive = ActiveInHierarchy;
        foreach (var ch in Transform.Children.ToArray()) ch.SceneObject.DestroyImmediate();
        foreach (var c in components.ToArray())
        {
            c.Teardown(wasActive);
        }
        components.Clear();
        Transform.DetachForDestroy();
        IsDestroyed = true;
        World.HierarchyChanged();
    }

    /// <summary>
    /// The first active object of that name in the current world (see <see cref="GameWorld.Find"/>); null when none.
    /// </summary>
    public static SceneObject? Find(string name) => GameWorld.Current.Find(name);

    /// <summary>The first active object with that tag in the current world; null when none.</summary>
    public static SceneObject? FindWithTag(string tag) => GameWorld.Current.FindWithTag(tag);

    /// <summary>The object's name.</summary>
    public override string ToString() => Name;

    /// <summary>Creates a child object at the given local position.</summary>
    public SceneObject CreateChild(string childName, Vector3 localPosition = default)
    {
        var o = new SceneObject(World, childName);
        o.Transform.SetParent(Transform, worldPositionStays: false);
        o.Transform.LocalPosition = localPosition;
        return o;
    }
}
