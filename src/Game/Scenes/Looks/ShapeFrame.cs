namespace Vestra.Game;

/// <summary>
/// The measures of what a look is built for, which its pieces' places and sizes may follow: the
/// lateral place "x", the width "w", the track's width "t" and the length "l" of an obstacle.
/// </summary>
public readonly record struct ShapeFrame(float X, float Width, float Track, float Length)
{
    public const string Variables = "xwtl";
}
