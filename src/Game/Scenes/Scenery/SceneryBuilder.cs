using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// Builds a scenery style's props from its look and the start arch. A style alternates between its
/// props along the track so a side never repeats one shape in a row.
/// </summary>
public static class SceneryBuilder
{
    private static readonly PaletteColor Checker = new("dark");

    public const float ArchZ = 4f;

    /// <summary>An arch near the start line in the theme's colour, with a chequered line on the road.</summary>
    public static void StartArch(Transform root, float width, SceneryLook look)
    {
        var arch = new GameObject("StartArch", root).Transform;
        arch.LocalPosition = new Vector3(0f, 0f, ArchZ);
        float half = width / 2f + 0.35f;
        // Tall, and a few steps ahead of the runner, so the banner frames the road instead of hiding it.
        const float top = 5.4f;
        P(arch, Shape.Cylinder, new Vector3(-half, top / 2f, 0f), new Vector3(0.4f, top, 0.4f), look.Arch);
        P(arch, Shape.Cylinder, new Vector3(half, top / 2f, 0f), new Vector3(0.4f, top, 0.4f), look.Arch);
        P(arch, Shape.Box, new Vector3(0f, top, 0f), new Vector3(width + 1.2f, 0.8f, 0.3f), look.Arch);
        // A row of bulbs along the banner: a blank plaque there read as a sign with its words missing.
        for (int i = 0; i < 7; i++)
            P(arch, Shape.Sphere, new Vector3(-width / 2f + (i + 0.5f) * width / 7f, top, -0.2f), new Vector3(0.26f, 0.26f, 0.12f), (i & 1) == 0 ? look.Accent : Color.White);
        P(arch, Shape.Sphere, new Vector3(-half, top + 0.45f, 0f), new Vector3(0.7f, 0.7f, 0.7f), look.Accent);
        P(arch, Shape.Sphere, new Vector3(half, top + 0.45f, 0f), new Vector3(0.7f, 0.7f, 0.7f), look.Accent);
        int squares = (int)(width / 0.5f);
        for (int i = 0; i < squares; i++)
            if ((i & 1) == 0)
                P(arch, Shape.Box, new Vector3(-width / 2f + (i + 0.5f) * width / squares, 0.01f, 0f), new Vector3(width / squares, 0.03f, 0.5f), Checker);
    }

    /// <summary>The prop of place <paramref name="slot"/> along the track, turned a little differently from its neighbours.</summary>
    public static void Build(Transform root, SceneryCatalog catalog, SceneryLook look, int slot, Vector3 at)
    {
        var t = new GameObject("Prop", root).Transform;
        t.LocalPosition = at;
        t.LocalRotation = Rotation.Euler(0f, slot * 47 % 360, 0f);
        var prop = look.Props[slot % look.Props.Count];
        var bright = catalog.Bright;
        var tint = prop.BrightTint ? bright[slot % bright.Count] : prop.Tint;
        Color Slot(string name) => name == SceneryCatalog.TintSlot
            ? tint
            : bright[(slot + (name.Length > SceneryCatalog.BrightSlot.Length ? name[^1] - '0' : 0)) % bright.Count];
        foreach (var piece in prop.Pieces) piece.Build(t, Slot);
    }

    private static void P(Transform parent, Shape shape, Vector3 at, Vector3 size, Color color) =>
        SceneShapes.Add(parent, shape.ToString(), shape, at, size, color);
}
