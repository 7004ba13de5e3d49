using System.Numerics;
using System.Text.Json;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// One flat-coloured primitive of a look read from content: a shape at a place relative to its
/// owner, its size, its turn (degrees about x, y and z), its colour and the pieces placed in its own
/// space. Places and sizes may follow the measures of a <see cref="ShapeFrame"/>. The colour is a
/// palette name or "#RRGGBB", or a slot ("$tint", ...) the builder fills for each copy, so one look
/// serves many colourings; <paramref name="Alpha"/> then sets how see-through the slot's colour is.
/// </summary>
public sealed record ShapePiece(string Name, Shape Shape, ShapeVector At, ShapeVector Size, Vector3 Rotation, Color Color, string? Slot, float Alpha, IReadOnlyList<ShapePiece> Pieces)
{
    public static readonly string[] Fields = ["name", "shape", "at", "size", "rot", "color", "alpha", "pieces"];
    private const float Reach = 50f;

    /// <summary>This piece's colour, its slot (if any) filled by <paramref name="slot"/>.</summary>
    public Color Paint(Func<string, Color> slot) => Slot is null ? Color : slot(Slot).WithAlpha(Alpha);

    /// <summary>Adds the piece and the pieces in its space under <paramref name="parent"/>.</summary>
    public GameObject Build(Transform parent, Func<string, Color> slot, in ShapeFrame frame = default)
    {
        var go = SceneShapes.Add(parent, Name, Shape, At.Of(frame), Size.Of(frame), Paint(slot));
        if (Rotation != Vector3.Zero) go.Transform.LocalRotation = Engine.Rotation.Euler(Rotation);
        foreach (var piece in Pieces) piece.Build(go.Transform, slot, frame);
        return go;
    }

    /// <summary>Adds every piece of a list under <paramref name="parent"/>.</summary>
    public static void BuildAll(IReadOnlyList<ShapePiece> pieces, Transform parent, Func<string, Color> slot, in ShapeFrame frame = default)
    {
        foreach (var piece in pieces) piece.Build(parent, slot, frame);
    }

    /// <summary>
    /// Reads a list of pieces; <paramref name="slots"/> are the colour slots the owner fills and
    /// <paramref name="variables"/> the measures (of <see cref="ShapeFrame.Variables"/>) places and sizes may follow.
    /// </summary>
    public static List<ShapePiece> ReadList(ContentReader r, JsonElement list, string entry, IReadOnlyCollection<string> slots, string variables = "")
    {
        var pieces = new List<ShapePiece>();
        foreach (var (item, index) in r.ListItems(list, entry, "pieces"))
        {
            if (!r.IsObject(item, index)) continue;
            r.OnlyFields(item, index, Fields);
            var shape = r.Choice<Shape>(item, index, "shape");
            var name = r.Text(item, index, "name", shape.ToString());
            var at = ShapeVector.Read(r, item, index, "at", Vector3.Zero, -Reach, Reach, variables);
            var size = ShapeVector.Read(r, item, index, "size", Vector3.One, 0f, Reach, variables);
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
            var inner = item.TryGetProperty("pieces", out var children) ? ReadList(r, children, $"{index} pieces", slots, variables) : [];
            pieces.Add(new ShapePiece(name, shape, at, size, rot, color, slot, alpha, inner));
        }
        return pieces;
    }
}
