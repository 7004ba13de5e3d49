namespace Vestra.Engine;

/// <summary>
/// The root of an interface tree: a 1080 x 1920 reference surface fitted to the screen and widened
/// on a wide one (<see cref="ReferenceFit"/>), or with <see cref="CanvasScaleMode.FillScreen"/> the whole screen. Root canvases draw
/// by sort order (then by the order they were enabled); a canvas nested in another tree is laid out
/// and drawn as part of its parent's tree, whatever its own mode.
/// </summary>
public sealed class Canvas : Behaviour
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;
    public static readonly Vector2 ReferenceSize = new(ReferenceWidth, ReferenceHeight);

    public int SortOrder { get; set; }
    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;
    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.FitReference;

    private Vector2? _laidOutSize;

    /// <summary>Width and height in canvas units as a root canvas lays its children out.</summary>
    public Vector2 Size
    {
        get
        {
            var screen = ScreenSize();
            return ScaleMode == CanvasScaleMode.FitReference ? ReferenceFit.Of(screen).Size : screen / FillScale(screen);
        }
    }

    /// <summary>Whether this canvas starts its own draw layer: nothing of the interface sits above it.</summary>
    public bool IsRoot => UiLayout.IsLayoutRoot(GameObject);

    protected internal override void Awake()
    {
        RectTransform.Of(GameObject);
        FollowScreen();
    }

    /// <summary>
    /// Follows a change of the screen's shape: pieces anchored to a side or corner move with it
    /// (their anchored positions stay), and a top-level canvas keeps its centre at the middle of its
    /// size, so world positions of interface objects read as canvas units (code that moves a coin to
    /// another widget's world position works in the space the layout uses).
    /// </summary>
    internal void FollowScreen()
    {
        if (!IsRoot) return;
        var size = Size;
        if (_laidOutSize is { } before && before != size) UiLayout.KeepAnchors(Transform, before, size);
        _laidOutSize = size;
        if (Transform.Parent is not null) return;
        var centre = new Vector3(size * 0.5f, Transform.LocalPosition.Z);
        if (Transform.LocalPosition != centre) Transform.LocalPosition = centre;
    }

    /// <summary>The root canvas whose tree holds the object, or null outside any canvas.</summary>
    public static Canvas? RootOf(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
            if (UiLayout.IsLayoutRoot(t.GameObject)) return t.GameObject.GetComponent<Canvas>();
        return null;
    }

    /// <summary>Screen pixels per unit of a screen-filling canvas: the turned reference fitted inside the screen.</summary>
    internal static float FillScale(Vector2 screen)
    {
        var reference = screen.X > screen.Y ? new Vector2(ReferenceHeight, ReferenceWidth) : ReferenceSize;
        return MathF.Min(screen.X / reference.X, screen.Y / reference.Y);
    }

    /// <summary>The running engine's screen in pixels, at least one on each side so scales stay finite.</summary>
    internal static Vector2 ScreenSize()
    {
        var platform = Runtime.Current.Platform;
        return new Vector2(Math.Max(1, platform.ScreenWidth), Math.Max(1, platform.ScreenHeight));
    }

    protected internal override void OnEnable()
    {
        FollowScreen();
        UiEventSystem.Of(Runtime.Current).AddCanvas(this);
    }

    protected internal override void OnDisable() => UiEventSystem.Of(Runtime.Current).RemoveCanvas(this);
}
