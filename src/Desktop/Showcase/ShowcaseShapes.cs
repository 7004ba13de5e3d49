using Vestra.Engine;

namespace Vestra.Desktop.Showcase;

/// <summary>
/// The showcase's newer primitives: a back row of track and clothing shapes (a ramp whose paint is
/// its second material, swapped after it is built, a hoop and a disc), a swim ring far behind the
/// capsule, a dome by the bodies, a
/// small marker sphere for checking the projection, and a pair of glasses on a layer only the
/// mirror camera sees, with a box in front of it on the default layer that the mirror must not show.
/// </summary>
public static class ShowcaseShapes
{
    /// <summary>The layer of what the mirror shows; the main camera leaves it out.</summary>
    public const int MirrorLayer = 9;

    public static readonly Color RampFrame = Color.FromHex("#FFFFFF");
    public static readonly Color RampPaint = Color.FromHex("#7E57C2");
    public static readonly Color RampRepaint = Color.FromHex("#29B6F6");
    public static readonly Color Marker = Color.FromHex("#FF00FF");
    public static readonly Color Intruder = Color.FromHex("#FF1A1A");
    public static readonly Color Lens = Color.FromHex("#FFC83D");
    public static readonly Color Rim = Color.FromHex("#3A2E5C");

    /// <summary>Where the glasses float, far off the stage and out of the main camera's view.</summary>
    public static readonly Vector3 MirrorSubject = new(40f, 1.5f, 0f);

    public const float MarkerSize = 0.16f;

    public static void Build()
    {
        var ramp = Shape(Engine.Shape.Wedge, "Wedge", new Vector3(-3.3f, 0.35f, 9f), new Vector3(1.1f, 0.7f, 1.3f), RampFrame);
        ramp.Materials = new[] { new Material("Frame", RampFrame), new Material("Paint", RampPaint) };
        ramp.ShownMaterial = 1;
        // Turned so its slope and one triangular side both face the camera.
        ramp.Transform.Rotation = Rotation.Euler(0f, -60f, 0f);
        // As an apartment object's material choice does it: the shown element is swapped.
        ramp.Materials[1] = new Material("Sky Paint", RampRepaint);
        Shape(Engine.Shape.Torus, "Torus", new Vector3(0f, 0.17f, 12f), new Vector3(1.1f, 0.33f, 1.1f), Color.FromHex("#FF7043"));
        Shape(Engine.Shape.HalfSphere, "Half Sphere", new Vector3(1.85f, 0.36f, 2.1f), new Vector3(0.5f, 0.25f, 0.5f), Color.FromHex("#4DB6AC"));
        Shape(Engine.Shape.Ring, "Ring", new Vector3(1.4f, 0.5f, 9f), new Vector3(1f, 0.3f, 1f), Color.FromHex("#F06292"))
            .Transform.Rotation = Rotation.Euler(90f, 0f, 0f);
        Shape(Engine.Shape.Disc, "Disc", new Vector3(2.6f, 0.5f, 9f), new Vector3(0.9f, 1f, 0.9f), Color.FromHex("#FFD54F"))
            .Transform.Rotation = Rotation.Euler(-70f, 0f, 0f);
        // Resting on the capsule's top, clear of the bodies that move about the stage.
        Shape(Engine.Shape.Sphere, "Marker", new Vector3(0f, 1.45f + MarkerSize / 2f, 4.4f), new Vector3(MarkerSize), Marker);
        Glasses();
    }

    /// <summary>Two lenses in rims joined by a bridge, facing the mirror camera, which looks at them from -z.</summary>
    private static void Glasses()
    {
        var facing = Rotation.Euler(-90f, 0f, 0f);
        for (int side = -1; side <= 1; side += 2)
        {
            var at = MirrorSubject + new Vector3(side * 0.45f, 0f, 0f);
            var rim = Shape(Engine.Shape.Ring, side < 0 ? "Glasses Rim Left" : "Glasses Rim Right", at, new Vector3(0.7f, 0.08f, 0.7f), Rim);
            rim.Transform.Rotation = facing;
            rim.GameObject.Layer = MirrorLayer;
            var lens = Shape(Engine.Shape.Disc, side < 0 ? "Glasses Lens Left" : "Glasses Lens Right", at, new Vector3(0.62f, 1f, 0.62f), Lens);
            lens.Transform.Rotation = facing;
            lens.GameObject.Layer = MirrorLayer;
        }
        var bridge = Shape(Engine.Shape.Box, "Glasses Bridge", MirrorSubject + new Vector3(0f, 0.12f, 0f), new Vector3(0.24f, 0.05f, 0.05f), Rim);
        bridge.GameObject.Layer = MirrorLayer;
        // On the default layer, right between the mirror camera and the lenses.
        Shape(Engine.Shape.Box, "Mirror Intruder", MirrorSubject + new Vector3(0f, 0f, -1f), new Vector3(1.6f, 1.2f, 0.2f), Intruder);
    }

    /// <summary>The camera behind the mirror picture: it sees the glasses' layer only.</summary>
    public static Camera MirrorCamera()
    {
        var go = new GameObject("Mirror Camera");
        go.Transform.Position = MirrorSubject + new Vector3(0f, 0f, -3f);
        return go.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 30f;
            c.ClearColor = Color.FromHex("#FFF3E2");
            c.CullingMask = Camera.LayerBit(MirrorLayer);
        });
    }

    private static MeshRenderer Shape(Shape shape, string name, Vector3 position, Vector3 scale, Color color)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.Transform.LocalScale = scale;
        return go.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = shape;
            r.Color = color;
        });
    }
}
