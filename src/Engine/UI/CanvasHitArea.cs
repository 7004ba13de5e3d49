using System.Numerics;

namespace Vestra.Engine;

/// <summary>
/// A rectangle's area on its canvas, resolved once: canvas points go through the inverse of its
/// placement into its own frame, where it spans 0 to its size. The default (a placement that cannot
/// be inverted) contains nothing.
/// </summary>
public readonly record struct CanvasHitArea(Matrix3x2 ToLocal, Vector2 PivotOffset, Vector2 Size, bool Valid)
{
    public bool Contains(Vector2 canvasPoint)
    {
        if (!Valid) return false;
        var local = Vector2.Transform(canvasPoint, ToLocal) + PivotOffset;
        return local.X >= 0f && local.Y >= 0f && local.X <= Size.X && local.Y <= Size.Y;
    }
}
