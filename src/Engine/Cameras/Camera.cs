namespace Vestra.Engine;

/// <summary>
/// Lens and output of a view; the renderer draws from its transform. A camera with a
/// <see cref="TargetTexture"/> renders into that named interface image instead of the screen.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;
    public Color ClearColor { get; set; } = new(0.19f, 0.3f, 0.47f);
    public bool Orthographic { get; set; }
    /// <summary>Half the view height in world units when orthographic.</summary>
    public float OrthographicSize { get; set; } = 5f;
    /// <summary>Name of the interface image this camera renders into; null renders to the screen.</summary>
    public string? TargetTexture { get; set; }
    /// <summary>Screen cameras draw in increasing depth order.</summary>
    public float Depth { get; set; }

    /// <summary>Bit per <see cref="GameObject.Layer"/> (0..31) that this camera draws; all by default.</summary>
    public int CullingMask { get; set; } = Everything;

    public const int Everything = ~0;

    /// <summary>Whether the camera draws objects of that layer.</summary>
    public bool Sees(GameObject go) => (CullingMask & LayerBit(go.Layer)) != 0;

    /// <summary>The mask bit of a layer; layers outside 0..31 wrap, as a 32-bit mask can hold no more.</summary>
    public static int LayerBit(int layer) => 1 << (layer & 31);

    /// <summary>
    /// Where the view shows the screen cameras' picture, in screen pixels from the bottom-left: the
    /// reference canvas's area (the whole of a wide screen), which the renderer draws the world into.
    /// </summary>
    public static UiRect ScreenViewport => UiEventSystem.Of(Runtime.Current).Fit.ScreenArea;

    /// <summary>
    /// A world point as screen pixels from the bottom-left of the screen, through the same projection
    /// the renderer draws with; z is the distance in front of the camera along its view (negative behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => WorldToViewportPoint(world, ScreenViewport);

    /// <summary>The projection into a given pixel rectangle (a render target's, for a camera that draws into an image).</summary>
    public Vector3 WorldToViewportPoint(Vector3 world, UiRect viewport)
    {
        var t = Transform;
        var local = Vector3.Transform(world - t.Position, Quaternion.Inverse(t.Rotation));
        float aspect = viewport.Width / MathF.Max(viewport.Height, 1e-6f);
        float x, y;
        if (Orthographic)
        {
            float size = MathF.Max(OrthographicSize, 1e-6f);
            x = local.X / (size * aspect);
            y = local.Y / size;
        }
        else
        {
            float focal = 1f / MathF.Tan(FieldOfView * Engine.Rotation.Deg2Rad / 2f);
            // A point on the camera's plane has no projection; it lands far off screen on its side.
            float depth = MathF.Abs(local.Z) < 1e-6f ? 1e-6f : MathF.Abs(local.Z);
            x = local.X / depth * focal / aspect;
            y = local.Y / depth * focal;
        }
        return new Vector3(viewport.X + (x + 1f) * 0.5f * viewport.Width, viewport.Y + (y + 1f) * 0.5f * viewport.Height, local.Z);
    }

    /// <summary>The first active camera tagged "MainCamera", or null.</summary>
    public static Camera? Main => CameraSystem.Of(Runtime.Current).Main;

    protected internal override void OnEnable() => CameraSystem.Of(Runtime.Current).Add(this);

    protected internal override void OnDisable() => CameraSystem.Of(Runtime.Current).Remove(this);
}
