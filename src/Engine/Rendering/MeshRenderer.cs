namespace Vestra.Engine;

/// <summary>
/// Describes a flat colored primitive for the renderer; it never draws itself. The first material
/// colors the shape; further materials are accents (trim, stripes) the renderer may add.
/// </summary>
public sealed class MeshRenderer : Behaviour
{
    private Material[] _materials = { Material.Default };

    public Shape Shape { get; set; } = Shape.Box;

    /// <summary>The live array: assigning an element swaps that material.</summary>
    public Material[] Materials
    {
        get => _materials;
        set => _materials = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The first material, or the default one when the array is empty.</summary>
    public Material Material
    {
        get => _materials.Length > 0 ? _materials[0] : Material.Default;
        set
        {
            if (_materials.Length == 0) _materials = new[] { value };
            else _materials[0] = value;
        }
    }

    /// <summary>Color of the first material; setting it gives this renderer its own copy of that material.</summary>
    public Color Color
    {
        get => Material.Color;
        set => Material = Material with { Color = value };
    }

    public bool IsVisible => IsActiveAndEnabled;

    protected internal override void OnEnable() => RenderWorld.Of(Runtime.Current).Add(this);

    protected internal override void OnDisable() => RenderWorld.Of(Runtime.Current).Remove(this);
}
