/*
 * Assembles the whole showcase scene in one pass: camera, stage, bodies, sparkles, further shapes,
 * interface and overlays. Build is the entry point and hands the later groups to the sibling
 * showcase classes, passing the animation library only to the bodies. Several of those classes
 * rely on heights, names or layers set elsewhere, so positions here can't be changed in isolation.
 */
using Vestra.Engine;
using Vestra.Game;

namespace Vestra.Desktop.Showcase;

/// <summary>
/// A scene that shows every kind of thing the renderer draws, in the game's style: the primitives
/// on a little stage and a row behind it, animated and dressed bodies, a sparkle, an interface card,
/// and the overlays that meet the world (a price tag, a masked list, a mirror picture).
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";
    public const int BuildIndex = 90;

    public static readonly Color Sky = Color.FromHex("#8EC5FF");
    public static readonly Color Ground = Color.FromHex("#BFE8C8");
    public static readonly Color Stage = Color.FromHex("#FFF3E2");

    public static void Build(Scene scene, ContentSet content)
    {
        BuildCamera();
        BuildStage();
        ShowcaseBodies.Build(content.Animation);
        BuildSparkles();
        // Must come before the overlays: the price tag looks up the object named "Torus", made
        // here, and reads its transform without a null check.
        ShowcaseShapes.Build();
        ShowcaseInterface.Build();
        ShowcaseOverlays.Build();
    }

    private static void BuildSparkles()
    {
        var go = new GameObject("Sparkles");
        go.Transform.Position = new Vector3(2.2f, 1.2f, 4f);
        go.AddComponent<ParticleSystem>(p =>
        {
            // At 14 particles a second living 1.4 s each, about 20 are in the air at once.
            p.EmissionRate = 14f;
            p.Lifetime = 1.4f;
            p.StartSpeed = 1.4f;
            p.StartSize = 0.1f;
            p.StartColor = Color.FromHex("#FFD54F");
            p.Gravity = 0.6f;
            p.SpreadAngle = 40f;
        });
    }

    private static void BuildCamera()
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 50f;
            c.ClearColor = Sky;
            // Clears only the mirror's layer from the mask, so the glasses made for the mirror
            // picture never show in the main view.
            c.CullingMask = Camera.Everything & ~Camera.LayerBit(ShowcaseShapes.MirrorLayer);
        });
        go.Transform.Position = new Vector3(0f, 5f, -8f);
        // Aims from the position set just before, so the order matters. The view drops 6.2 over
        // 11.6 forwards, about 28 degrees down.
        go.Transform.LookAt(new Vector3(0f, -1.2f, 3.6f));
    }

    private static void BuildStage()
    {
        Shape(Engine.Shape.Plane, "Ground", new Vector3(0f, 0f, 6f), new Vector3(40f, 1f, 40f), Ground);
        Shape(Engine.Shape.Cylinder, "Stage", new Vector3(0f, 0.05f, 2.6f), new Vector3(6.4f, 0.1f, 4.4f), Stage);
        Shape(Engine.Shape.Box, "Box", new Vector3(-2.2f, 0.45f, 4f), new Vector3(0.8f, 0.8f, 0.8f), Color.FromHex("#FF8A80"));
        Shape(Engine.Shape.Sphere, "Sphere", new Vector3(-1.1f, 0.55f, 4.3f), new Vector3(0.9f), Color.FromHex("#FFD54F"));
        // Its top is at 0.75 + 1.4 / 2 = 1.45, the height on which ShowcaseShapes rests its marker
        // sphere; move both together.
        Shape(Engine.Shape.Capsule, "Capsule", new Vector3(0f, 0.75f, 4.4f), new Vector3(0.6f, 1.4f, 0.6f), Color.FromHex("#81D4FA"));
        Shape(Engine.Shape.Cylinder, "Cylinder", new Vector3(1.1f, 0.5f, 4.3f), new Vector3(0.8f, 0.9f, 0.8f), Color.FromHex("#B39DDB"));
        Shape(Engine.Shape.Cone, "Cone", new Vector3(2.2f, 0.55f, 4f), new Vector3(0.8f, 1f, 0.8f), Color.FromHex("#A5D6A7"));
        // Lies 0.01 above the stage's top at 0.1, since two surfaces at one height would flicker.
        Shape(Engine.Shape.Plane, "Mat", new Vector3(0f, 0.11f, 1.4f), new Vector3(3.2f, 1f, 1.2f), Color.FromHex("#FFB3C7"));
    }

    /// <summary>
    /// The position is the shape's centre. Inside this class the bare name Shape in an expression
    /// means this method, so callers write Engine.Shape for the enum.
    /// </summary>
    private static GameObject Shape(Shape shape, string name, Vector3 position, Vector3 scale, Color color)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.Transform.LocalScale = scale;
        go.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = shape;
            r.Color = color;
        });
        return go;
    }
}
