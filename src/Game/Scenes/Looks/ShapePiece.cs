using System.Numerics;
using System.Text.Json;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// One flat-coloured primitive of a look read from content: a shape at a place relative to its
/// owner, its size, its turn (degrees about x, y and z) and its colour. The colour is a palette
/// name or "#RRGGBB", or a slot ("$tint", ...) the builder fills for each copy, so one look serves
/// many colourings; <paramref name="Alpha"/> then sets how see-through the slot's colour is.
/// </summary>
public sealed record ShapePiece(Shape Shape, Vector3 At, Vector3 Size, Vector3 Rotation, Color Color, string? Slot, float Alpha)
{
    public static readonly string[] Fields = ["shape", "at", "size", "rot", "color", "alpha"];
    private const float Reach = 50f;

    /// <summary>This piece's colour, its slot (if any) filled by <paramref name="slot"/>.</summary>
    public Color Paint(Func<string, Color> slot) => Slot is null ? Color : slot(Slot).WithAlpha(Alpha);

    /// <summary>Adds the piece under <paramref name="parent"/>, named by its shape.</summary>
    public GameObject Build(Transform parent, Func<string, Color> slot)
    {
        var go = SceneShapes.Add(parent, Shape.ToString(), Shape, At, Size, Paint(slot));
        if (Rotation != Vector3.Zero) go.Transform.LocalRotation = Engine.Rotation.Euler(Rotation);
        return go;
    }

    /// <summary>Reads a list of pieces; <paramref name="slots"/> are the colour slots the owner fills.</summary>
    public static List<ShapePiece> ReadList(ContentReader r, JsonElement list, string entry, IReadOnlyCollection<string> slots)
    {
        var pieces = new List<ShapePiece>();
        foreach (var (item, index) in r.ListItems(list, entry, "pieces"))
        {
            if (!r.IsObject(item, index)) continue;
            r.OnlyFields(item, index, Fields);
            var shape = r.Choice<Shape>(item, index, "shape");
            var at = r.Vector3(item, index, "at", Vector3.Zero, -Reach, Reach);
            var size = r.Vector3(item, index, "size", Vector3.One, 0f, Reach);
            var rot = r.Vector3(item, index, "rot", Vector3.Zero, -360f, 360f);
            float alpha = r.Float(item, index, "alpha", 0f, 1f, 1f);
            string? slot = null;
            var color = Color.White;
            if (item.TryGetProperty("color", out var c) && c.ValueKind == JsonValueKind.String && c.GetString()!.StartsWith('$'))
            {
                slot = c.GetString()!;
                if (!slots.Contains(slot)) r.Error(index, "color", $"\"{slot}\" is not a colour slot here ({(slots.Count == 0 ? "none" : string.Join(", ", slots))})");
            }
            else
            {
                color = r.Colour(item, index, "color");
                if (item.TryGetProperty("alpha", out _)) r.Error(index, "alpha", "only a slot's colour takes an alpha; give the colour as \"#RRGGBBAA\" instead");
            }
            pieces.Add(new ShapePiece(shape, at, size, rot, color, slot, alpha));
        }
        return pieces;
    }
}
