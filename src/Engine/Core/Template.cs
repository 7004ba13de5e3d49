namespace Vestra.Engine;

/// <summary>A factory that builds a fresh object tree each time it is instantiated (level templates, rows, coins).</summary>
public sealed class Template
{
    private readonly Func<GameObject> _build;

    public Template(string name, Func<GameObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    /// <summary>Builds the tree at a world position and rotation, optionally under a parent.</summary>
    public GameObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Build(root =>
        {
            if (parent is not null) root.Transform.SetParent(parent, worldPositionStays: false);
            root.Transform.SetPositionAndRotation(position, rotation);
        });

    /// <summary>Builds the tree under a parent, keeping the template's local pose.</summary>
    public GameObject Instantiate(Transform? parent = null) =>
        Build(root =>
        {
            if (parent is not null) root.Transform.SetParent(parent, worldPositionStays: false);
        });

    private GameObject Build(Action<GameObject> place)
    {
        var lifecycle = Runtime.Current.Lifecycle;
        lifecycle.BeginConstruction();
        GameObject root;
        try
        {
            root = _build();
            root.Name = string.IsNullOrEmpty(root.Name) ? Name : root.Name;
            place(root);
        }
        finally
        {
            lifecycle.EndConstruction();
        }
        return root;
    }
}
