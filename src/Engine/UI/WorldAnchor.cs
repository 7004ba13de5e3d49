namespace Vestra.Engine;

/// <summary>
/// Keeps an interface element over a point of the world (a label, a price tag, a progress bar over
/// an object): after the cameras have moved each frame, its pivot is put where the camera shows
/// <see cref="Target"/> plus <see cref="WorldOffset"/>, then moved by <see cref="CanvasOffset"/>.
/// While the point is behind the camera or the target is gone the element and its children are not
/// drawn and take no pointer.
/// </summary>
public sealed class WorldAnchor : Behaviour
{
    public Transform? Target { get; set; }

    /// <summary>World-space offset from the target's position, e.g. up to above a head.</summary>
    public Vector3 WorldOffset { get; set; }

    /// <summary>Canvas units added after projection, so a tag can sit a fixed distance above its point.</summary>
    public Vector2 CanvasOffset { get; set; }

    /// <summary>The camera to project through; the main camera when unset.</summary>
    public Camera? Camera { get; set; }

    private bool _inFront;

    /// <summary>Set by a layout that keeps this element from overlapping others: it is then not drawn and takes no pointer.</summary>
    public bool Hidden { get; set; }

    /// <summary>Whether the last placement found the point in front of the camera, the target is still there and no layout hides it.</summary>
    public bool OnScreen => _inFront && Target.IsLive() && !Hidden;

    internal void Place(Camera? main, UiEventSystem ui)
    {
        var camera = Camera.IsLive() ? Camera : main;
        if (!Target.IsLive() || camera is null)
        {
            _inFront = false;
            return;
        }
        var screen = camera.WorldToScreenPoint(Target!.Position + WorldOffset);
        _inFront = screen.Z > 0f;
        if (!_inFront) return;
        var point = ui.ScreenToCanvas(Engine.Canvas.RootOf(GameObject), new Vector2(screen.X, screen.Y)) + CanvasOffset;
        var t = Transform;
        t.Position = new Vector3(point, t.Position.Z);
    }

    protected internal override void OnEnable()
    {
        _inFront = false;
        CameraSystem.Of(Runtime.Current).Add(this);
    }

    protected internal override void OnDisable()
    {
        _inFront = false;
        CameraSystem.Of(Runtime.Current).Remove(this);
    }
}
