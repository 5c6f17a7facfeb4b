/*
 * Keeps the parent links, child lists and cached active state of the scene tree in step. The
 * constructor and SetParent put a node either in its parent's child list or among the world's
 * roots. SetActive and SetParent end in RefreshActive, which carries a changed state down to
 * components and children. Destroy hands the node to the world's queue, while DestroyNow does the
 * teardown from the leaves up. The lookups walk the same lists and pass over destroyed components.
 */
namespace BrainGames.Engine;

/// <summary>
/// An object of the scene tree: a name, a tag, a transform, ordered children and components.
/// A node belongs to the running <see cref="World"/> from its creation on.
/// </summary>
public sealed class Node
{
    private readonly List<Node> children = new();
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    public Node(string name, Node? parent = null, bool rect = false)
    {
        Name = name;
        World = World.Current;
        Transform = rect ? new RectTransform(this) : new Transform(this);
        if (parent != null)
        {
            Parent = parent;
            parent.children.Add(this);
            // A new node's own flag is on, so its state is simply the parent's. No callbacks are
            // due, as it has no components yet.
            ActiveInHierarchy = parent.ActiveInHierarchy;
        }
        else
        {
            ActiveInHierarchy = true;
            World.AddRoot(this);
        }
    }

    /// <summary>A node with a user-interface rectangle.</summary>
    public static Node CreateUI(string name, Node? parent = null) => new(name, parent, rect: true);

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public World World { get; }
    public Transform Transform { get; }

    /// <summary>The rectangle of a user-interface node; an error on a plain node.</summary>
    public RectTransform Rect => Transform as RectTransform
        ?? throw new InvalidOperationException($"Node '{Name}' has no UI rectangle.");

    public Node? Parent { get; private set; }
    /// <summary>
    /// A live view, not a copy: adding or removing a child while enumerating it throws.
    /// </summary>
    public IReadOnlyList<Node> Children => children;
    internal List<Node> ChildList => children;
    internal List<Component> ComponentList => components;
    public int ChildCount => children.Count;
    public bool ActiveSelf => activeSelf;
    /// <summary>
    /// A cached result: true when this node's own flag and those of its ancestors are on and it
    /// isn't destroyed. RefreshActive must run after a change to any of these inputs.
    /// </summary>
    public bool ActiveInHierarchy { get; private set; }
    public bool IsDestroyed { get; private set; }
    public bool IsAlive => !IsDestroyed;
    public bool SurvivesSceneLoads { get; private set; }
    internal bool DestroyQueued { get; set; }

    public Node GetChild(int index) => children[index];

    /// <summary>
    /// Position among the siblings, or among the world's roots for a node without a parent. Setting
    /// it on a root node has no effect.
    /// </summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? World.RootIndex(this);
        set
        {
            if (Parent is null)
                return;
            var list = Parent.children;
            // Removed first, so the index refers to the list without this node, and the clamp lets
            // int.MaxValue mean last. With children A, B, C, setting A to 1 leaves B, C and then
            // gives B, A, C.
            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;
    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>
    /// Under an inactive parent only the node's own flag changes; RefreshActive then finds the same
    /// overall state and notifies nobody. The flag takes effect when the parent becomes active.
    /// </summary>
    public void SetActive(bool active)
    {
        if (activeSelf == active)
            return;
        activeSelf = active;
        RefreshActive();
    }

    /// <summary>Moves the node under another parent (or to the root when null).</summary>
    public void SetParent(Node? parent, bool keepWorldPosition = false)
    {
        if (parent == Parent)
            return;
        // Walks up from the new parent before anything is changed, so a refused move leaves the
        // tree as it was. A node that became its own ancestor would make the recursive walks
        // endless.
        for (var p = parent; p != null; p = p.Parent)
            if (p == this)
                throw new InvalidOperationException($"Node '{Name}' cannot become its own descendant.");
        // Read while the old parent is still in place, because the world values depend on the
        // chain of parents.
        var worldPos = Transform.Position;
        var worldRot = Transform.Rotation;
        if (Parent != null)
            Parent.children.Remove(this);
        else
            World.RemoveRoot(this);
        Parent = parent;
        if (parent != null)
            parent.children.Add(this);
        else
            World.AddRoot(this);
        Transform.ForceDirty();
        if (keepWorldPosition)
        {
            Transform.Position = worldPos;
            Transform.Rotation = worldRot;
        }
        // Comes last, so that components told of a changed active state already see the new parent
        // and position.
        RefreshActive();
    }

    /// <summary>Keeps this root node and its children alive across scene loads.</summary>
    public void KeepAcrossScenes()
    {
        // A child is detached to the root first, keeping its place in the world, so that its
        // survival doesn't hang on a parent that a scene load removes.
        if (Parent != null)
            SetParent(null, keepWorldPosition: true);
        SurvivesSceneLoads = true;
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"Node '{Name}' is destroyed.");
        // Attached before it is listed and registered, so if Attach throws, neither the node nor
        // the world holds the component.
        component.Attach(this);
        components.Add(component);
        World.Register(component);
        return component;
    }

    /// <summary>
    /// Returns the earliest added match. T may be a base class or an interface, and the node's
    /// active state plays no part.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed)
                return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // The null-forgiving mark only quiets the compiler: the out value is null when the method
        // returns false.
        component = GetComponent<T>()!;
        return component != null;
    }

    public T RequireComponent<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"Node '{Name}' has no {typeof(T).Name}.");

    /// <summary>
    /// Appends without clearing the list, which lets CollectInChildren gather a whole subtree into
    /// one.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed)
                results.Add(t);
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>First component of the type on this node or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive node ends the search of its whole branch, since nothing below it can be
        // active in the hierarchy.
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        if (GetComponent<T>() is { } own)
            return own;
        foreach (var child in children)
            if (child.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        GetComponents(list);
        foreach (var child in children)
            child.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // The search starts at this node itself, so its own component wins over an ancestor's, and
        // inactive nodes count too.
        for (var n = this; n != null; n = n.Parent)
            if (n.GetComponent<T>() is { } found)
                return found;
        return null;
    }

    /// <summary>Finds a descendant by a path of child names separated by '/'.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            Node? next = null;
            // Takes the first living child of that name and doesn't go back to try another. If two
            // children are called A and only the second has a child B, the path A/B gives null.
            foreach (var child in node.children)
                if (child.Name == part && !child.IsDestroyed)
                {
                    next = child;
                    break;
                }
            if (next is null)
                return null;
            node = next;
        }
        return node;
    }

    /// <summary>Finds a descendant with the name at any depth, depth first.</summary>
    public Node? FindDeep(string name)
    {
        // Tests each child and then its whole branch before the next sibling, so a deep match
        // under the first child wins over a direct second child. The node itself isn't tested.
        foreach (var child in children)
        {
            if (child.Name == name && !child.IsDestroyed)
                return child;
            if (child.FindDeep(name) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Destroys the node and its children at the end of the frame.</summary>
    public void Destroy() => World.QueueDestroy(this);

    /// <summary>Destroys every child at the end of the frame.</summary>
    public void DestroyChildren()
    {
        // A snapshot: outside a frame each child goes at once and leaves the list.
        foreach (var child in children.ToArray())
            child.Destroy();
    }

    /// <summary>
    /// Recomputes the cached state from the node's own flag and its parent's cached state, so
    /// parents must be refreshed before children. If the result is unchanged, the descent stops
    /// here, because the children depend on nothing else above them.
    /// </summary>
    internal void RefreshActive()
    {
        var now = activeSelf && (Parent?.ActiveInHierarchy ?? true) && !IsDestroyed;
        if (now == ActiveInHierarchy)
            return;
        // Stored before the callbacks and the recursion, as both read it.
        ActiveInHierarchy = now;
        // A snapshot, since callbacks may add components or children.
        using (var snapshot = new ListSnapshot<Component>(components))
            foreach (var c in snapshot.Items)
                c.HierarchyActiveChanged(now);
        using (var kids = new ListSnapshot<Node>(children))
            foreach (var child in kids.Items)
                child.RefreshActive();
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        // Children go first, each removing itself from this node's list, which is why a snapshot
        // is walked.
        using (var kids = new ListSnapshot<Node>(children))
            foreach (var child in kids.Items)
                child.DestroyNow();
        // Components are told whether the node was active, as the flag itself is cleared only
        // after they have gone.
        var wasActive = ActiveInHierarchy;
        using (var snapshot = new ListSnapshot<Component>(components))
            foreach (var c in snapshot.Items)
                c.DestroyNow(wasActive);
        // Set after the component teardown, so that code running there still finds the node
        // undestroyed and attached to its parent. The check at the top makes a second call
        // harmless.
        IsDestroyed = true;
        ActiveInHierarchy = false;
        if (Parent != null)
            Parent.children.Remove(this);
        else
            World.RemoveRoot(this);
    }

    public override string ToString() => $"Node({Name})";
}
