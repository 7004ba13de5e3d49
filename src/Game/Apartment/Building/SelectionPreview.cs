using System.Numerics;
using Vestra.Engine;
using Vestra.Services;

namespace Vestra.Game;

/// <summary>
/// Draws the selection panel's three previews as front views of the furniture, built from the
/// object's own parts: its three variations while styles are chosen, the shown variation in the
/// three materials while colours are chosen.
/// </summary>
public sealed class SelectionPreview : Behaviour
{
    private const int PoolSize = 40;
    private static readonly Vector2 Area = new(200f, 180f);

    public ItemSelectionHandler? handler;
    public Image[] previews = [];
    public Text? title;
    /// <summary>The choice cards' captions: the object's style names, or its colour names.</summary>
    public Text[] names = [];
    public Button? styleTab, colourTab;
    public Color tabOn = DialogWidgets.Accent;
    public Color tabOff = EconomyColors.Slot;

    /// <summary>
    /// One pool per preview. The previews array must not hold more than three entries, since the
    /// pools and the materials in ShowColours are read with the same index.
    /// </summary>
    private readonly List<Image>[] _pools = [new(), new(), new()];
    private readonly List<MeshRenderer> _parts = new(PoolSize);

    protected override void Awake()
    {
        if (handler is not null) handler.Opened += _ => ShowStyles();
    }

    public void ShowStyles()
    {
        var target = Target();
        if (handler is null || target is null) return;
        handler.VariationMapping();
        if (title is not null) title.Value = "Choose a style";
        MarkTabs(styles: true);
        Caption(target.GetComponent<RoomObjectNames>()?.Styles);
        for (int v = 0; v < previews.Length; v++) Draw(v, ItemOf(target, v + 1), null);
    }

    public void ShowColours()
    {
        var target = Target();
        if (handler is null || target is null) return;
        handler.ButtonsMapping(target);
        if (title is not null) title.Value = "Choose a colour";
        MarkTabs(styles: false);
        Caption(target.GetComponent<RoomObjectNames>()?.Colours);
        var item = ItemOf(target, Math.Max(1, target.SelectedItem()));
        Material?[] materials = [target.basicMaterial, target.simpleMaterial, target.rewardedMaterial];
        for (int v = 0; v < previews.Length; v++) Draw(v, item, materials[v]);
    }

    private void Caption(string[]? shown)
    {
        for (int i = 0; i < names.Length; i++)
            if (names[i] is { } label) label.Value = shown is not null && i < shown.Length ? shown[i] : "";
    }

    /// <summary>The tab being shown is filled, the other one light, so the panel says which choice it offers.</summary>
    private void MarkTabs(bool styles)
    {
        Mark(styleTab, styles);
        Mark(colourTab, !styles);
    }

    private void Mark(Button? tab, bool on)
    {
        if (tab is null) return;
        if (tab.GetComponent<Image>() is { } image) image.Color = on ? tabOn : tabOff;
        if (tab.GetComponentInChildren<Text>() is { } caption) caption.Color = on ? Color.White : tabOn;
    }

    private InteractableRoomObject? Target() => handler?.interactableRoomObject1 is { } o && o.IsLive() ? o : null;

    /// <summary>
    /// With two variations, slots 1 and 2 give items and slot 3 gives null, which Draw turns into
    /// an empty preview.
    /// </summary>
    private static GameObject? ItemOf(InteractableRoomObject target, int slot)
    {
        var variations = target.itemVariations;
        if (variations is null || slot < 1 || slot > variations.Length) return null;
        var items = variations[slot - 1].Item;
        return items is { Length: > 0 } ? items[0] : null;
    }

    /// <summary>Lays the item's parts out as boxes, back parts first; a material, when given, recolours the painted parts.</summary>
    private void Draw(int index, GameObject? item, Material? paint)
    {
        var pool = _pools[index];
        foreach (var box in pool) box.GameObject.SetActive(false);
        if (item is null || index >= previews.Length) return;
        // Every new picture starts face on, however far the last one was turned.
        previews[index].Transform.LocalRotation = Quaternion.Identity;
        _parts.Clear();
        foreach (Transform child in item.Transform.Children)
            if (child.GameObject.GetComponent<MeshRenderer>() is { } r) _parts.Add(r);
        if (_parts.Count == 0) return;
        // Flat pieces (rugs, mats) read from above; everything else from the front.
        bool top = Extent(_parts, 1) < 0.3f * Extent(_parts, 2);
        _parts.Sort(top
            ? static (a, b) => a.Transform.LocalPosition.Y.CompareTo(b.Transform.LocalPosition.Y)
            : static (a, b) => b.Transform.LocalPosition.Z.CompareTo(a.Transform.LocalPosition.Z));
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var r in _parts)
        {
            var (p, size) = Projected(r.Transform, top);
            min = Vector2.Min(min, p - size * 0.5f);
            max = Vector2.Max(max, p + size * 0.5f);
        }
        var span = Vector2.Max(max - min, new Vector2(0.05f));
        float scale = MathF.Min(Area.X / span.X, Area.Y / span.Y);
        var centre = (min + max) * 0.5f;
        var owner = Target();
        for (int i = 0; i < _parts.Count && i < PoolSize; i++)
        {
            var r = _parts[i];
            while (pool.Count <= i) pool.Add(NewBox(previews[index]));
            var box = pool[i];
            var (p, size) = Projected(r.Transform, top);
            var rect = RectTransform.Of(box.GameObject);
            rect.SizeDelta = Vector2.Max(size * scale, new Vector2(3f));
            rect.AnchoredPosition = (p - centre) * scale;
            bool painted = paint is not null && owner?.Items is { } painting && Array.IndexOf(painting, r.GameObject) >= 0;
            box.Color = painted ? paint!.Color : r.Color;
            box.Sprite = r.Shape switch
            {
                Shape.Sphere => "circle",
                Shape.Cylinder when top => "circle",
                Shape.Capsule => "pill",
                _ => null,
            };
            box.GameObject.SetActive(true);
        }
    }

    /// <summary>A part's centre and size in the preview's plane: x and height from the front, x and depth (far side up) from above.</summary>
    private static (Vector2 Centre, Vector2 Size) Projected(Transform t, bool top)
    {
        var p = t.LocalPosition;
        var s = t.LocalScale;
        return top ? (new Vector2(p.X, -p.Z), new Vector2(s.X, s.Z)) : (new Vector2(p.X, p.Y), new Vector2(s.X, s.Y));
    }

    /// <summary>
    /// Measures from the lowest edge to the highest along one axis (1 is height, 2 is depth). Draw
    /// uses it to choose the view: a rug 0.05 high and 1.5 deep is seen from above, as 0.05 &lt;
    /// 0.45. The list must not be empty, which Draw checks first.
    /// </summary>
    private static float Extent(List<MeshRenderer> parts, int axis)
    {
        float lo = float.MaxValue, hi = float.MinValue;
        foreach (var r in parts)
        {
            float c = r.Transform.LocalPosition[axis], h = r.Transform.LocalScale[axis] * 0.5f;
            lo = MathF.Min(lo, c - h);
            hi = MathF.Max(hi, c + h);
        }
        return hi - lo;
    }

    /// <summary>
    /// Raycasts are off so that a click on a box still reaches the choice card's button.
    /// </summary>
    private static Image NewBox(Image preview)
    {
        var go = new GameObject("Part", preview.Transform);
        RectTransform.Of(go);
        return go.AddComponent<Image>(i => i.RaycastTarget = false);
    }
}
