namespace Vestra.Engine;

/// <summary>
/// Something the interface renderer draws in a rectangle: a color with alpha, a raycast-target
/// switch for pointer hits, and a tint that buttons set for their pressed and disabled looks.
/// </summary>
public abstract class Graphic : Behaviour
{
    private RectTransform? _rect;

    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    public bool RaycastTarget { get; set; } = true;

    /// <summary>Multiplied into <see cref="Color"/> when drawn; set by a button's color transition.</summary>
    public Color Tint { get; set; } = Color.White;

    public RectTransform RectTransform => _rect ??= RectTransform.Of(GameObject);

    /// <summary>The color to draw with: color, tint and the alpha of every canvas group above.</summary>
    public Color DrawColor
    {
        get
        {
            var c = Color;
            var t = Tint;
            return new Color(c.R * t.R, c.G * t.G, c.B * t.B, c.A * t.A * CanvasGroup.AlphaAt(Transform));
        }
    }

    protected internal override void Awake() => _ = RectTransform;
}
