namespace Vestra.Engine;

/// <summary>A text label; the renderer lays the string out in the rectangle.</summary>
public sealed class Text : Graphic
{
    private string _value = "";

    public Text() => RaycastTarget = false;

    /// <summary>The string shown; null reads back as empty.</summary>
    public string Value { get => _value; set => _value = value ?? ""; }

    /// <summary>Size in canvas units.</summary>
    public float FontSize { get; set; } = 48f;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;
    public bool Bold { get; set; }

    /// <summary>Wraps at the rectangle's width; off, the line runs past it.</summary>
    public bool Wrap { get; set; } = true;
}
