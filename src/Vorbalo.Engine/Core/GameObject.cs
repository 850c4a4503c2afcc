namespace Vorbalo.Engine;

/// <summary>A named object of the scene: a place in the transform hierarchy, a layer and its components.</summary>
public sealed class GameObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    /// <summary>Creates an object in the current world, at the origin, on the "Default" layer.</summary>
    public GameObject(string name, Transform? parent = null)
    {
        World = World.Current;
        Name = name;
        Transform = new Transform(this);
        CreationIndex = World.Register(this);
        if (parent is not null) Transform.SetParent(parent, worldPositionStays: false);
    }

    public World World { get; }
    public string Name { get; set; }
    public int Layer { get; set; }
    public Transform Transform { get; }
    public bool IsDestroyed { get; internal set; }
    /// <summary>Survives scene loads, itself and its children.</summary>
    public bool SurvivesSceneLoad { get; internal set; }
    internal long CreationIndex { get; }
    public IReadOnlyList<Component> Components => components;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.GameObject.activeSelf || t.GameObject.IsDestroyed) return false;
            return true;
        }
    }

    public void SetActive(bool value) => activeSelf = value;

    /// <summary>A local scale below this on either axis shrinks an object, and all it holds, away.</summary>
    public const float HiddenScale = 0.01f;

    /// <summary>Itself or a parent shrunk to a speck, the game's way of hiding a popup: neither drawn nor touched.</summary>
    public bool IsShrunk
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                if (MathF.Abs(t.LocalScale.X) < HiddenScale || MathF.Abs(t.LocalScale.Y) < HiddenScale) return true;
            return false;
        }
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        component.Attach(this);
        components.Add(component);
        World.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    public T? GetComponentInChildren<T>() where T : class
    {
        if (GetComponent<T>() is T own) return own;
        foreach (var child in Transform.Children)
            if (child.GameObject.GetComponentInChildren<T>() is T found) return found;
        return null;
    }

    /// <summary>The first active object of that name, or the object at the path "A/B/C" from a root.</summary>
    public static GameObject? Find(string nameOrPath) => World.Current.Find(nameOrPath);

    public override string ToString() => Name;
}
