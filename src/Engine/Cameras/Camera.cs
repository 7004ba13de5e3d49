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

    /// <summary>The first active camera tagged "MainCamera", or null.</summary>
    public static Camera? Main => CameraSystem.Of(Runtime.Current).Main;

    protected internal override void OnEnable() => CameraSystem.Of(Runtime.Current).Add(this);

    protected internal override void OnDisable() => CameraSystem.Of(Runtime.Current).Remove(this);
}
