namespace Vestra.Engine;

/// <summary>
/// Describes a flat colored primitive for the renderer; it never draws itself. The shape shows the
/// color of one of its materials, <see cref="ShownMaterial"/>: a wall whose second material is its
/// paint shows that one, so swapping that element of <see cref="Materials"/> repaints it.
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

    /// <summary>Index into <see cref="Materials"/> of the material whose color the shape shows; past the end, the last one.</summary>
    public int ShownMaterial { get; set; }

    /// <summary>Color of the shown material; setting it gives this renderer its own copy of that material.</summary>
    public Color Color
    {
        get => _materials.Length > 0 ? _materials[ShownIndex].Color : Material.Default.Color;
        set
        {
            if (_materials.Length == 0) Material = Material.Default with { Color = value };
            else _materials[ShownIndex] = _materials[ShownIndex] with { Color = value };
        }
    }

    private int ShownIndex => Math.Clamp(ShownMaterial, 0, _materials.Length - 1);

    public bool IsVisible => IsActiveAndEnabled;

    protected internal override void OnEnable() => RenderWorld.Of(Runtime.Current).Add(this);

    protected internal override void OnDisable() => RenderWorld.Of(Runtime.Current).Remove(this);
}
