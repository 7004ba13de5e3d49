namespace Vestra.Engine;

/// <summary>
/// Turns the first finger into pointer down, drag, up and click on the topmost raycast target
/// under it, and keeps the canvases in draw order for the renderer. Root canvases draw by sort
/// order, then by the order they were enabled; within a canvas objects draw in hierarchy order,
/// parents before children. Later drawn is on top and is hit first. Each root canvas maps screen
/// pixels to its own units: the reference fitted to the screen (<see cref="ReferenceFit"/>), or the
/// whole screen for one that fills it.
/// </summary>
public sealed class UiEventSystem : EngineSystem
{
    public const float DefaultDragThreshold = 10f;

    private readonly List<Canvas> _canvases = new(8);
    private readonly List<Graphic> _drawList = new(256);
    private readonly List<UiRect?> _clipList = new(256);
    private readonly List<Canvas> _roots = new(8);
    private readonly PointerEventData _data = new();
    private readonly Vector2[] _onePoint = new Vector2[1];
    private readonly Graphic?[] _oneHit = new Graphic?[1];
    private readonly Canvas?[] _oneCanvas = new Canvas?[1];
    private Vector2[] _canvasPoints = new Vector2[64];
    private bool _pressed;
    private GameObject? _clickTarget;
    private Canvas? _pressCanvas;

    public UiEventSystem(Runtime runtime) : base(runtime) { }

    public static UiEventSystem Of(Runtime runtime) =>
        runtime.GetSystem<UiEventSystem>() ?? throw new InvalidOperationException("The running engine has no interface event system.");

    /// <summary>Screen pixels a pressed finger travels before a drag begins.</summary>
    public float DragThreshold { get; set; } = DefaultDragThreshold;

    /// <summary>Whether the event system is following a pressed finger.</summary>
    public bool IsPressed => _pressed;

    /// <summary>How the reference canvas meets the screen as it is now.</summary>
    public ReferenceFit Fit => ReferenceFit.Of(Canvas.ScreenSize());

    /// <summary>Screen pixels per unit of the reference canvas.</summary>
    public float PixelsPerCanvasUnit => Fit.PixelsPerUnit;

    /// <summary>Screen position of the reference canvas's bottom-left corner.</summary>
    public Vector2 ScreenOffset => Fit.Offset;

    public Vector2 ScreenToCanvas(Vector2 screen) => ScreenToCanvas(null, screen);

    public Vector2 CanvasToScreen(Vector2 canvas) => CanvasToScreen(null, canvas);

    /// <summary>Screen pixels per unit of a root canvas; null stands for the reference canvas.</summary>
    public float PixelsPerUnitOf(Canvas? canvas) =>
        canvas?.ScaleMode == CanvasScaleMode.FillScreen ? Canvas.FillScale(Canvas.ScreenSize()) : PixelsPerCanvasUnit;

    /// <summary>Screen position of a root canvas's bottom-left corner; a screen-filling one starts at the screen's.</summary>
    public Vector2 ScreenOffsetOf(Canvas? canvas) =>
        canvas?.ScaleMode == CanvasScaleMode.FillScreen ? Vector2.Zero : ScreenOffset;

    public Vector2 ScreenToCanvas(Canvas? canvas, Vector2 screen) => (screen - ScreenOffsetOf(canvas)) / PixelsPerUnitOf(canvas);

    public Vector2 CanvasToScreen(Canvas? canvas, Vector2 canvasPoint) => canvasPoint * PixelsPerUnitOf(canvas) + ScreenOffsetOf(canvas);

    /// <summary>Fills the list with the active root canvases, back to front.</summary>
    public void CollectRootCanvases(List<Canvas> into)
    {
        into.Clear();
        SortCanvases();
        foreach (var canvas in _canvases)
            if (canvas.IsActiveAndEnabled && UiLayout.IsLayoutRoot(canvas.GameObject)) into.Add(canvas);
    }

    /// <summary>Fills the list with the visible graphics of one canvas's tree, back to front.</summary>
    public static void CollectGraphics(Canvas canvas, List<Graphic> into) => CollectGraphics(canvas, into, null);

    /// <summary>
    /// As <see cref="CollectGraphics(Canvas, List{Graphic})"/>, and for each graphic the canvas
    /// rectangle its masks leave visible (null when no mask clips it).
    /// </summary>
    public static void CollectGraphics(Canvas canvas, List<Graphic> into, List<UiRect?>? clips)
    {
        into.Clear();
        clips?.Clear();
        Collect(canvas.Transform, into, clips, null);
    }

    /// <summary>The topmost raycast target under a point of the reference canvas, or null.</summary>
    public Graphic? Raycast(Vector2 canvasPoint) => RaycastScreen(CanvasToScreen(canvasPoint), out _);

    /// <summary>The topmost raycast target under a screen point, each canvas tested in its own units; null when none.</summary>
    public Graphic? RaycastScreen(Vector2 screen, out Canvas? canvas)
    {
        _onePoint[0] = screen;
        RaycastScreen(_onePoint, _oneHit, _oneCanvas);
        canvas = _oneCanvas[0];
        return _oneHit[0];
    }

    /// <summary>
    /// The topmost raycast target under each screen point (null where there is none) and its root
    /// canvas. Each canvas's graphics are collected, and each graphic laid out, once for all the points.
    /// </summary>
    public void RaycastScreen(ReadOnlySpan<Vector2> screens, Span<Graphic?> hits, Span<Canvas?> canvases)
    {
        hits[..screens.Length].Clear();
        canvases[..screens.Length].Clear();
        int open = screens.Length;
        CollectRootCanvases(_roots);
        if (_canvasPoints.Length < screens.Length) _canvasPoints = new Vector2[Math.Max(screens.Length, _canvasPoints.Length * 2)];
        for (int c = _roots.Count - 1; c >= 0 && open > 0; c--)
        {
            var canvas = _roots[c];
            for (int p = 0; p < screens.Length; p++) _canvasPoints[p] = ScreenToCanvas(canvas, screens[p]);
            CollectGraphics(canvas, _drawList, _clipList);
            for (int i = _drawList.Count - 1; i >= 0 && open > 0; i--)
            {
                var g = _drawList[i];
                if (!g.RaycastTarget || !CanvasGroup.BlocksRaycastsAt(g.Transform)) continue;
                var area = g.RectTransform.HitArea;
                for (int p = 0; p < screens.Length; p++)
                {
                    if (hits[p] is not null) continue;
                    var point = _canvasPoints[p];
                    if (_clipList[i] is { } clip && !clip.Contains(point) || !area.Contains(point)) continue;
                    hits[p] = g;
                    canvases[p] = canvas;
                    open--;
                }
            }
        }
    }

    internal void AddCanvas(Canvas canvas) => _canvases.Add(canvas);

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    protected internal override void EarlyUpdate()
    {
        for (int i = 0; i < _canvases.Count; i++) _canvases[i].FollowScreen();
        var input = InputState.Of(Runtime);
        if (!_pressed)
        {
            for (int i = 0; i < input.TouchCount; i++)
            {
                var t = input.GetTouch(i);
                if (t.Phase == TouchPhase.Began) { Press(t); return; }
            }
            return;
        }
        if (!input.TryGetTouchById(_data.PointerId, out var touch))
        {
            Release(canceled: true);
            return;
        }
        if (touch.Position != _data.Position) Move(touch.Position);
        if (touch.Phase == TouchPhase.Ended) Release(canceled: false);
        else if (touch.Phase == TouchPhase.Canceled) Release(canceled: true);
    }

    private void Press(Touch touch)
    {
        _pressed = true;
        _data.PointerId = touch.FingerId;
        _data.Position = _data.PressPosition = touch.Position;
        _data.Target = RaycastScreen(touch.Position, out _pressCanvas)?.GameObject;
        // The press's canvas sets the units for the whole gesture, so drags stay in one space.
        _data.CanvasPosition = _data.CanvasPressPosition = ScreenToCanvas(_pressCanvas, touch.Position);
        _data.Delta = Vector2.Zero;
        _data.IsDragging = false;
        var down = FindHandler<IPointerDownHandler>(_data.Target);
        _clickTarget = FindHandler<IPointerClickHandler>(_data.Target);
        _data.PointerPress = down ?? _clickTarget;
        _data.PointerDrag = FindHandler<IDragHandler>(_data.Target);
        Dispatch<IPointerDownHandler>(down, static (h, e) => h.OnPointerDown(e));
    }

    private void Move(Vector2 position)
    {
        _data.Delta = position - _data.Position;
        _data.Position = position;
        _data.CanvasPosition = ScreenToCanvas(_pressCanvas, position);
        var drag = _data.PointerDrag;
        if (!_data.IsDragging && drag is not null && Vector2.Distance(position, _data.PressPosition) >= DragThreshold)
        {
            _data.IsDragging = true;
            Dispatch<IBeginDragHandler>(drag, static (h, e) => h.OnBeginDrag(e));
        }
        if (_data.IsDragging) Dispatch<IDragHandler>(drag, static (h, e) => h.OnDrag(e));
    }

    private void Release(bool canceled)
    {
        _data.Delta = Vector2.Zero;
        _data.Target = RaycastScreen(_data.Position, out _)?.GameObject;
        Dispatch<IPointerUpHandler>(_data.PointerPress, static (h, e) => h.OnPointerUp(e));
        if (!canceled && _clickTarget is not null && FindHandler<IPointerClickHandler>(_data.Target) == _clickTarget)
            Dispatch<IPointerClickHandler>(_clickTarget, static (h, e) => h.OnPointerClick(e));
        if (_data.IsDragging) Dispatch<IEndDragHandler>(_data.PointerDrag, static (h, e) => h.OnEndDrag(e));
        _pressed = false;
        _data.IsDragging = false;
        _data.PointerPress = _data.PointerDrag = _data.Target = null;
        _clickTarget = null;
        _pressCanvas = null;
    }

    /// <summary>The object itself or the nearest ancestor with an enabled handler of this kind.</summary>
    private static GameObject? FindHandler<T>(GameObject? from) where T : class
    {
        for (var t = from?.Transform; t is not null; t = t.Parent)
            if (HasHandler<T>(t.GameObject)) return t.GameObject;
        return null;
    }

    private static bool HasHandler<T>(GameObject go) where T : class
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T && components[i] is Behaviour { IsActiveAndEnabled: true }) return true;
        return false;
    }

    private void Dispatch<T>(GameObject? go, Action<T, PointerEventData> call) where T : class
    {
        if (!EngineObject.IsLive(go)) return;
        var components = go!.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || components[i] is not Behaviour { IsActiveAndEnabled: true }) continue;
            try { call(handler, _data); }
            catch (Exception ex) { Runtime.Log.Error($"{components[i].GetType().Name} on '{go.Name}' threw {ex.GetType().Name} handling a pointer event: {ex.Message}\n{ex.StackTrace}"); }
        }
    }

    private static void Collect(Transform t, List<Graphic> into, List<UiRect?>? clips, UiRect? clip)
    {
        if (!t.GameObject.ActiveSelf) return;
        var components = t.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case WorldAnchor { IsActiveAndEnabled: true, OnScreen: false }: return;
                case RectMask { IsActiveAndEnabled: true } mask: clip = mask.Clip(clip); break;
            }
        }
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { IsActiveAndEnabled: true } g) continue;
            into.Add(g);
            clips?.Add(clip);
        }
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), into, clips, clip);
    }

    /// <summary>Stable insertion sort: sort orders rarely change, so the list is nearly always sorted.</summary>
    private void SortCanvases()
    {
        for (int i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            int j = i - 1;
            while (j >= 0 && _canvases[j].SortOrder > c.SortOrder)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = c;
        }
    }
}
