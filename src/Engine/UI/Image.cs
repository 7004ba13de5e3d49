namespace Vestra.Engine;

/// <summary>
/// A sprite (by name; the renderer paints it) or a flat colored panel when no sprite is set.
/// A filled image shows the part of its rectangle that its fill amount covers.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public string? Sprite { get; set; }
    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>The side or corner the fill starts from: 0 left/bottom, 1 right/top for linear fills; 0..3 corners or edges for radial ones.</summary>
    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    /// <summary>Covered fraction, clamped to 0..1.</summary>
    public float FillAmount { get => _fillAmount; set => _fillAmount = Math.Clamp(value, 0f, 1f); }

    public bool PreserveAspect { get; set; }
}
