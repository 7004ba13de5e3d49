namespace Vestra.Engine;

/// <summary>
/// Where the reference canvas meets a screen. Its 1920 units of height fit the screen's height and,
/// on a screen wider than 9:16, its width grows to the screen's, so a wide window shows its world
/// edge to edge with centred panels in the middle and corner-anchored pieces in the corners. A
/// taller screen fits the 1080 units of width and leaves bars above and below, on whole pixels.
/// </summary>
public readonly record struct ReferenceFit(float PixelsPerUnit, Vector2 Offset, Vector2 Size)
{
    public static ReferenceFit Of(Vector2 screen)
    {
        screen = Vector2.Max(screen, Vector2.One);
        float byWidth = screen.X / Canvas.ReferenceWidth, byHeight = screen.Y / Canvas.ReferenceHeight;
        if (byWidth >= byHeight) return new ReferenceFit(byHeight, Vector2.Zero, new Vector2(screen.X / byHeight, Canvas.ReferenceHeight));
        float height = Canvas.ReferenceHeight * byWidth;
        return new ReferenceFit(byWidth, new Vector2(0f, MathF.Floor((screen.Y - height) / 2f)), Canvas.ReferenceSize);
    }

    /// <summary>The canvas's rectangle in screen pixels (bottom-left origin), where the screen cameras draw the world.</summary>
    public UiRect ScreenArea => new(Offset.X, Offset.Y, Size.X * PixelsPerUnit, Size.Y * PixelsPerUnit);
}
