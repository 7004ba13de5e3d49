using System.Numerics;
using Vestra.Engine;
using Vestra.Services;

namespace Vestra.Game;

/// <summary>
/// Builds one room object from its entry: the spot with its trigger and its idle and occupied
/// rings, a tag over it on the labels canvas (name, price or video sign, the filling bar, the
/// out-of-cash line) and the furniture of each variation, hidden until the object wakes.
/// </summary>
public static class RoomObjectBuilder
{
    /// <summary>
    /// Used for both the trigger's sides and the ring's diameter, so the area that reacts stays as
    /// wide as the one drawn.
    /// </summary>
    public const float SpotSize = 1.3f;
    public const string PreviewSprite = "rounded";

    private static readonly PaletteColor IdleRing = new("ringIdle");
    private static readonly PaletteColor IdleInner = new("ringIdleInner");
    private static readonly PaletteColor BusyRing = new("paid");
    private static readonly PaletteColor BusyInner = new("ringBusyInner");
    private static readonly PaletteColor PadInner = new("sun");
    private static readonly PaletteColor TagInk = new("noteInk");
    private static readonly PaletteColor BarPaid = new("paid");
    private static readonly PaletteColor BarLeft = new("note");
    private static readonly PaletteColor Warning = new("warning");

    public static InteractableRoomObject Build(ApartmentObjectEntry entry, Transform room, GameObject labels)
    {
        var root = ApartmentPieces.Group(entry.Name, room, new Vector3(entry.Spot.X, 0f, entry.Spot.Y));
        root.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(SpotSize, 1.2f, SpotSize);
            c.Center = new Vector3(0f, 0.6f, 0f);
        });

        var spot = new GameObject("Spot", root.Transform);
        bool pad = entry.Item == ItemName.Cash50;
        var unselected = Ring(spot, "Idle", IdleRing, pad ? PadInner : IdleInner);
        var selected = Ring(spot, "Occupied", BusyRing, BusyInner);
        var tag = Tag(entry, spot, labels, out var nameText, out var costText, out var costSign, out var adSign, out var bar, out var barFill, out var outOfCash);
        // The pad's picture says what a video there pays.
        var picture = pad ? DialogWidgets.Box(tag, "Picture", new(64f, 64f), new(-70f, -6f), Color.White).GetComponent<Image>() : null;
        spot.AddComponent<SpotTagLink>(l => l.tag = tag);

        var variations = new ItemVariations[entry.Variations.Count];
        var paints = new List<GameObject?>();
        var furnitureAt = new Vector3(entry.At.X - entry.Spot.X, 0f, entry.At.Y - entry.Spot.Y);
        for (int v = 0; v < variations.Length; v++)
        {
            var variation = entry.Variations[v];
            var item = ApartmentPieces.Group(variation.Name, root.Transform, furnitureAt, entry.Turn);
            for (int i = 0; i < variation.Parts.Count; i++)
            {
                var part = variation.Parts[i];
                var go = ApartmentPieces.Part(part, item.Transform, $"{entry.Name} {variation.Name} {i}");
                if (!part.Paint) continue;
                // The wall keeps its first material as the frame and shows the second, its paint.
                if (entry.Item == ItemName.Wall)
                {
                    var renderer = go.GetComponent<MeshRenderer>()!;
                    renderer.Materials = [renderer.Material, new Material($"{entry.Name} paint", part.Color)];
                    renderer.ShownMaterial = 1;
                }
                paints.Add(go);
            }
            // Authored hidden: only the variation an unlocked object shows is ever grown into place.
            item.SetActive(false);
            variations[v] = new ItemVariations { itemName = variation.Name, Item = [item] };
        }

        root.AddComponent<RoomObjectNames>(n =>
        {
            n.Display = entry.Display;
            n.Styles = entry.Variations.Select(v => v.Display).ToArray();
            n.Colours = entry.Colours.ToArray();
        });
        return root.AddComponent<InteractableRoomObject>(o =>
        {
            o.itemName = entry.Item;
            o.itemType = entry.Type;
            o.itemVariation = entry.HasVariations ? ItemVariation.Enable : ItemVariation.Disable;
            o.roomType = entry.Room;
            o.itemVariations = entry.HasVariations ? variations : null;
            o.Items = paints.ToArray();
            o.itemNameText = nameText;
            o.itemImage = picture;
            o.itemSprite = pad ? "cash" : null;
            if (entry.Materials.Count == ApartmentLayout.MaterialCount)
            {
                o.basicMaterial = new Material($"{entry.Name} basic", entry.Materials[0]);
                o.simpleMaterial = new Material($"{entry.Name} simple", entry.Materials[1]);
                o.rewardedMaterial = new Material($"{entry.Name} rewarded", entry.Materials[2]);
            }
            o.basicItemImage = o.simpleItemImage = o.rewardedItemImage = PreviewSprite;
            o.interactabelCollider = spot;
            o.BarFillerImage = barFill;
            o.barFiller = bar;
            o.unselected = unselected;
            o.selected = selected;
            o.unlockDuration = entry.Duration;
            o.totalUnlockCost = entry.Price;
            o.CostText = costText;
            o.costObjectText = costSign;
            o.adImage = adSign;
            o.ScaleUpAnimation = entry.GrowTime;
            o.outOfCashText = outOfCash;
        });
    }

    /// <summary>
    /// Two flat cylinders make one ring. The inner disc is 0.8 of SpotSize, 1.04 across, which
    /// leaves a rim of 0.13. It has the same thickness but sits 0.01 higher, so its top shows above
    /// the outer one.
    /// </summary>
    private static GameObject Ring(GameObject spot, string name, Color ring, Color inner)
    {
        var go = new GameObject(name, spot.Transform);
        var outer = new GameObject("Ring", go.Transform);
        outer.Transform.LocalPosition = new Vector3(0f, 0.02f, 0f);
        outer.Transform.LocalScale = new Vector3(SpotSize, 0.03f, SpotSize);
        outer.AddComponent<MeshRenderer>(r => { r.Shape = Shape.Cylinder; r.Color = ring; });
        var disc = new GameObject("Inner", go.Transform);
        disc.Transform.LocalPosition = new Vector3(0f, 0.03f, 0f);
        disc.Transform.LocalScale = new Vector3(SpotSize * 0.8f, 0.03f, SpotSize * 0.8f);
        disc.AddComponent<MeshRenderer>(r => { r.Shape = Shape.Cylinder; r.Color = inner; });
        return go;
    }

    private static GameObject Tag(ApartmentObjectEntry entry, GameObject spot, GameObject labels, out Text name, out Text cost,
        out GameObject costSign, out GameObject adSign, out GameObject bar, out Image fill, out GameObject outOfCash)
    {
        var tag = new GameObject($"{entry.Name} Tag", labels.Transform);
        // Its size covers the name plate and the price, so the tag layout keeps whole tags apart.
        RectTransform.Of(tag).Set(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(290f, 150f), Vector2.Zero);
        tag.AddComponent<WorldAnchor>(a =>
        {
            a.Target = spot.Transform;
            // Stands on its spot, so the price reads as the spot's.
            a.WorldOffset = new Vector3(0f, 0.05f, 0f);
        });
        // On a dark plate, as the floor under a bare name is light; the plate goes with the name while it is paid for.
        var plate = DialogWidgets.Box(tag, "NamePlate", new(280f, 52f), new(0f, 46f), EconomyColors.Note, "pill");
        plate.GetComponent<Image>()!.RaycastTarget = false;
        name = DialogWidgets.Label(plate, "Name", entry.Display, new(270f, 48f), Vector2.Zero, 34f, bold: true);
        name.Color = Color.White;
        var label = name;
        plate.AddComponent<TextBacking>(b => b.text = label);
        costSign = DialogWidgets.Box(tag, "Price", new(170f, 50f), new(0f, -6f), GameUi.Paper, "pill");
        // The coin of the balance, so a price reads in the money the player holds.
        DialogWidgets.Box(costSign, "Coin", new(40f, 40f), new(-52f, 0f), Color.White, "coin");
        cost = DialogWidgets.Label(costSign, "Cost", NumberText.Of(entry.Price), new(110f, 46f), new(20f, 0f), 32f, bold: true);
        cost.Color = TagInk;
        adSign = DialogWidgets.Box(tag, "Video", new(76f, 60f), new(0f, -8f), Color.White, "video");
        // The fill covers what is still to pay from the right, so the paid green grows from the left.
        bar = DialogWidgets.Box(tag, "Bar", new(170f, 20f), new(0f, -48f), BarPaid, "pill");
        fill = DialogWidgets.Box(bar, "Left", new(170f, 20f), Vector2.Zero, BarLeft, "pill").GetComponent<Image>()!;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = 1;
        outOfCash = DialogWidgets.Box(tag, "OutOfCash", new(340f, 56f), new(0f, 108f), Warning, "pill");
        outOfCash.GetComponent<Image>()!.RaycastTarget = false;
        DialogWidgets.Label(outOfCash, "Text", "Not enough cash!", new(330f, 50f), Vector2.Zero, 34f, bold: true).Color = Color.White;
        outOfCash.SetActive(false);
        // Shown only by its spot's link, so a spot hidden while waking never leaves its tag behind.
        tag.SetActive(false);
        return tag;
    }
}
