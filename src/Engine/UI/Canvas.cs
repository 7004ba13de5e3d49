namespace Vestra.Engine;

/// <summary>
/// The root of an interface tree: a 1080 x 1920 reference surface the desktop scales into its
/// viewport. Root canvases draw by sort order (then by the order they were enabled); a canvas
/// nested in another tree is laid out and drawn as part of its parent's tree.
/// </summary>
public sealed class Canvas : Behaviour
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;
    public static readonly Vector2 ReferenceSize = new(ReferenceWidth, ReferenceHeight);

    public int SortOrder { get; set; }
    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;

    /// <summary>Whether this canvas starts its own draw layer: nothing of the interface sits above it.</summary>
    public bool IsRoot => UiLayout.IsLayoutRoot(GameObject);

    protected internal override void Awake()
    {
        RectTransform.Of(GameObject);
        // World positions of interface objects then read as canvas units, so code that moves a
        // coin to another widget's world position works in the same space the layout uses.
        if (Transform.Parent is null) Transform.LocalPosition = new Vector3(ReferenceSize * 0.5f, 0f);
    }

    protected internal override void OnEnable() => UiEventSystem.Of(Runtime.Current).AddCanvas(this);

    protected internal override void OnDisable() => UiEventSystem.Of(Runtime.Current).RemoveCanvas(this);
}
