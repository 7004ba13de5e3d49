namespace Vestra.Engine;

/// <summary>
/// Raises <see cref="OnClick"/> when a finger goes down and lifts on it while it is interactable.
/// Its target graphic shows the state by a color tint: normal, pressed or disabled.
/// </summary>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private bool _held;

    public SceneEvent OnClick { get; } = new();

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted for the button's state; the image on the same object unless set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalColor { get; set; } = Color.White;
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Interactable itself and not locked by a canvas group above it.</summary>
    public bool IsInteractable => Interactable && CanvasGroup.InteractableAt(Transform);

    public void OnPointerDown(PointerEventData eventData) => _held = IsInteractable;

    public void OnPointerUp(PointerEventData eventData) => _held = false;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable) OnClick.Invoke();
    }

    protected internal override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    protected internal override void OnDisable() => _held = false;

    protected internal override void LateUpdate()
    {
        if (!IsLive(TargetGraphic)) return;
        TargetGraphic!.Tint = !IsInteractable ? DisabledColor : _held ? PressedColor : NormalColor;
    }
}
