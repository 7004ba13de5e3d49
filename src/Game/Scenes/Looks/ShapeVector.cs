using System.Numerics;
using System.Text.Json;

namespace Vestra.Game;

/// <summary>Three <see cref="ShapeMeasure"/>s: a place or size a piece gives along x, y and z.</summary>
public readonly record struct ShapeVector(ShapeMeasure X, ShapeMeasure Y, ShapeMeasure Z)
{
    public static ShapeVector Of(Vector3 v) => new(new(v.X), new(v.Y), new(v.Z));

    public Vector3 Of(in ShapeFrame f) => new(X.Of(f), Y.Of(f), Z.Of(f));

    /// <summary>
    /// Reads three numbers or measures; a plain number must lie within (min, max] (a min of 0 is
    /// exclusive, as sizes must be above 0). An absent field is the fallback.
    /// </summary>
    public static ShapeVector Read(ContentReader r, JsonElement obj, string entry, string field, Vector3 fallback, float min, float max, string variables)
    {
        if (!obj.TryGetProperty(field, out var v)) return Of(fallback);
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != 3)
        {
            r.Error(entry, field, "must be a list of 3 numbers");
            return Of(fallback);
        }
        Span<ShapeMeasure> xyz = stackalloc ShapeMeasure[3];
        for (int i = 0; i < 3; i++)
        {
            var item = v[i];
            bool ok;
            if (item.ValueKind == JsonValueKind.Number && item.TryGetSingle(out var n) && float.IsFinite(n) && (min == 0f ? n > 0f : n >= min) && n <= max)
            {
                xyz[i] = new ShapeMeasure(n);
                ok = true;
            }
            else ok = item.ValueKind == JsonValueKind.String && variables.Length > 0 && ShapeMeasure.TryParse(item.GetString()!, variables, out xyz[i]);
            if (!ok)
            {
                r.Error(entry, field, variables.Length == 0
                    ? $"number {i + 1} must be {(min == 0f ? "above 0" : $"at least {min}")} and at most {max}, not {item.GetRawText()}"
                    : $"number {i + 1} must be a number from {min} to {max} or a sum of terms over {string.Join(", ", variables.ToCharArray())} such as \"0.5w-0.1\", not {item.GetRawText()}");
                return Of(fallback);
            }
        }
        return new ShapeVector(xyz[0], xyz[1], xyz[2]);
    }
}
