using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// The pick-ups of the dress section as the runner meets them: each clothing choice stands on a
/// pedestal showing the piece itself under a tick or a cross badge (shapes, not only colours),
/// the power pick-ups, the trash bin, the water shower and the special item.
/// </summary>
public static class TrackPickUps
{
    public static readonly PaletteColor RightPedestal = new("rightPedestal");
    public static readonly PaletteColor WrongPedestal = new("wrongPedestal");
    public static readonly PaletteColor Tick = new("right");
    public static readonly PaletteColor Cross = new("wrong");
    public static readonly PaletteColor PowerColor = new("power");
    public static readonly PaletteColor BinColor = new("bin");
    public static readonly PaletteColor PipeColor = new("pipe");
    public static readonly PaletteColor WaterColor = new("shower");
    public static readonly PaletteColor SpecialColor = new("special");

    /// <summary>Pieces are shown at least this much larger than worn, so they read from the runner's camera.</summary>
    public const float DisplayScale = 2.6f;
    /// <summary>A small piece (earrings, a necklace) is enlarged further until its largest side is this long, up to <see cref="MaxDisplayScale"/>.</summary>
    public const float DisplaySize = 2.9f;
    public const float MaxDisplayScale = 16f;
    public const float DisplayHeight = 1.9f;
    /// <summary>From this level on the right and wrong choices look alike until picked: the theme is the player's to judge.</summary>
    public const int BlindFromLevel = 4;
    public static readonly PaletteColor BlindPedestal = new("blindPedestal");
    private static readonly PaletteColor BinLid = new("binLid");
    private static readonly PaletteColor Peel = new("peel");
    public static readonly Vector3 PickUpSize = new(1.6f, 3f, 1.2f);

    public static GameObject DressItem(Transform row, DressSection.Choice choice, WardrobeCatalog wardrobe, CharacterLook look, bool blind = false)
    {
        var item = new GameObject($"{choice.Kind} {(choice.Right ? "right" : "wrong")}", row);
        item.Transform.LocalPosition = new Vector3(choice.X, 0f, 0f);
        Pedestal(item.Transform, blind ? BlindPedestal : choice.Right ? RightPedestal : WrongPedestal);
        Display(item.Transform, wardrobe[choice.Kind].Pieces(choice.Right ? OutfitVersion.Right : OutfitVersion.Wrong), look);
        // A blind pick shows its tick or cross only once taken (the pick-up shows it).
        Badge(item.Transform, choice.Right).SetActive(!blind);
        item.AddComponent<VestraCollisionDetector>(d =>
        {
            d.selectiondata = new selectiondata { item_name = choice.Kind, isRight = choice.Right, isWrong = !choice.Right };
            d.rightPickUp = choice.Right;
            d.isDoAniamtion = true;
            d.isScaleUp = true;
        });
        SceneShapes.Trigger(item, PickUpSize).Center = new Vector3(0f, PickUpSize.Y / 2f, 0f);
        return item;
    }

    private static void Pedestal(Transform parent, Color color)
    {
        SceneShapes.Add(parent, "Pedestal", Shape.Cylinder, new Vector3(0f, 0.15f, 0f), new Vector3(1.1f, 0.3f, 1.1f), color);
        SceneShapes.Add(parent, "Column", Shape.Cylinder, new Vector3(0f, 0.55f, 0f), new Vector3(0.35f, 0.5f, 0.35f), color);
    }

    /// <summary>The pieces laid out as worn on a resting body, re-centred above the pedestal and enlarged.</summary>
    public static void Display(Transform parent, IReadOnlyList<WardrobePiece> pieces, CharacterLook look)
    {
        var display = new GameObject("Display", parent);
        display.Transform.LocalPosition = new Vector3(0f, DisplayHeight, 0f);
        display.AddComponent<TurnTable>();
        var laid = new GameObject("Pieces", display.Transform);
        var worn = WardrobePiece.Worn(pieces);
        var centre = Vector3.Zero;
        foreach (var p in worn) centre += WardrobeAnchors.Rest(p.Anchor) + p.Offset;
        centre /= Math.Max(1, worn.Count);
        float scale = FitScale(worn, centre);
        laid.Transform.LocalPosition = -centre * scale;
        laid.Transform.LocalScale = new Vector3(scale);
        foreach (var p in worn) OutfitBuilder.Place(laid.Transform, p, WardrobeAnchors.Rest(p.Anchor), p.Shape.ToString(), look);
    }

    /// <summary>The display scale of the pieces: enough to make the largest side <see cref="DisplaySize"/> long, within the scale limits.</summary>
    public static float FitScale(IReadOnlyList<WardrobePiece> worn, Vector3 centre)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in worn)
        {
            var at = WardrobeAnchors.Rest(p.Anchor) + p.Offset - centre;
            min = Vector3.Min(min, at - p.Size / 2f);
            max = Vector3.Max(max, at + p.Size / 2f);
        }
        var extent = max - min;
        float largest = MathF.Max(extent.X, MathF.Max(extent.Y, extent.Z));
        return largest > 0f ? Math.Clamp(DisplaySize / largest, DisplayScale, MaxDisplayScale) : DisplayScale;
    }

    /// <summary>A tick (a short and a long bar in a V) or a cross (two crossed bars) above the piece.</summary>
    private static GameObject Badge(Transform parent, bool right)
    {
        var badge = new GameObject(right ? "Tick" : "Cross", parent);
        badge.Transform.LocalPosition = new Vector3(0f, 3.5f, 0f);
        SceneShapes.Add(badge.Transform, "Disc", Shape.Cylinder, Vector3.Zero, new Vector3(0.75f, 0.05f, 0.75f), Color.White).Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        if (right)
        {
            Bar(badge.Transform, new Vector3(-0.12f, -0.05f, -0.05f), new Vector3(0.1f, 0.24f, 0.06f), 40f, Tick);
            Bar(badge.Transform, new Vector3(0.07f, 0.05f, -0.05f), new Vector3(0.1f, 0.46f, 0.06f), -35f, Tick);
        }
        else
        {
            Bar(badge.Transform, new Vector3(0f, 0f, -0.05f), new Vector3(0.1f, 0.5f, 0.06f), 45f, Cross);
            Bar(badge.Transform, new Vector3(0f, 0f, -0.05f), new Vector3(0.1f, 0.5f, 0.06f), -45f, Cross);
        }
        return badge;
    }

    private static void Bar(Transform parent, Vector3 at, Vector3 size, float angle, Color color) =>
        SceneShapes.Add(parent, "Bar", Shape.Box, at, size, color).Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);

    public static GameObject Power(Transform parent, DressSection.PowerPickUp power)
    {
        var go = new GameObject("PowerUp", parent);
        go.Transform.LocalPosition = new Vector3(power.X, 0f, power.Z);
        var bolt = new GameObject("Bolt", go.Transform);
        bolt.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        Bar(bolt.Transform, new Vector3(0.08f, 0.22f, 0f), new Vector3(0.16f, 0.5f, 0.12f), -25f, PowerColor);
        Bar(bolt.Transform, new Vector3(-0.08f, -0.22f, 0f), new Vector3(0.16f, 0.5f, 0.12f), -25f, PowerColor);
        Bar(bolt.Transform, Vector3.Zero, new Vector3(0.4f, 0.1f, 0.12f), 0f, PowerColor);
        bolt.AddComponent<TurnTable>();
        go.AddComponent<VestraPowerUpCollecter>(c =>
        {
            c.iscashonly = true;
            c.rewardedGiven = power.Amount;
        });
        SceneShapes.Trigger(go, new Vector3(1.4f, 3f, 1f)).Center = new Vector3(0f, 1f, 0f);
        return go;
    }

    public static GameObject TrashBin(Transform parent, DressSection.Spot spot)
    {
        var go = new GameObject("Trash", parent);
        go.Transform.LocalPosition = new Vector3(spot.X, 0f, spot.Z);
        SceneShapes.Add(go.Transform, "Bin", Shape.Cylinder, new Vector3(0f, 0.45f, 0f), new Vector3(0.8f, 0.9f, 0.8f), BinColor);
        SceneShapes.Add(go.Transform, "Lid", Shape.Cylinder, new Vector3(0f, 0.95f, 0f), new Vector3(0.9f, 0.08f, 0.9f), BinLid);
        SceneShapes.Add(go.Transform, "Peel", Shape.Sphere, new Vector3(0.15f, 1.05f, 0.1f), new Vector3(0.25f, 0.12f, 0.2f), Peel);
        SceneShapes.Add(go.Transform, "Fly", Shape.Sphere, new Vector3(-0.3f, 1.4f, 0f), new Vector3(0.08f, 0.08f, 0.08f), Color.Black);
        go.AddComponent<Trash>();
        SceneShapes.Trigger(go, new Vector3(1.6f, 3f, 1f)).Center = new Vector3(0f, 1f, 0f);
        return go;
    }

    public static GameObject WaterShower(Transform parent, DressSection.Spot spot)
    {
        var go = new GameObject("WaterShower", parent);
        go.Transform.LocalPosition = new Vector3(spot.X, 0f, spot.Z);
        SceneShapes.Add(go.Transform, "Pipe", Shape.Cylinder, new Vector3(-0.9f, 1.5f, 0f), new Vector3(0.12f, 3f, 0.12f), PipeColor);
        SceneShapes.Add(go.Transform, "Arm", Shape.Cylinder, new Vector3(-0.45f, 3f, 0f), new Vector3(0.1f, 0.9f, 0.1f), PipeColor).Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        SceneShapes.Add(go.Transform, "Head", Shape.Cone, new Vector3(0f, 2.85f, 0f), new Vector3(0.6f, 0.3f, 0.6f), PipeColor);
        for (int i = 0; i < 6; i++)
            SceneShapes.Add(go.Transform, "Drop", Shape.Sphere, new Vector3(-0.25f + 0.1f * i, 2.4f - 0.35f * (i % 3), 0.1f * (i % 2)), new Vector3(0.07f, 0.14f, 0.07f), WaterColor);
        go.AddComponent<WaterShower>();
        SceneShapes.Trigger(go, new Vector3(1.6f, 3f, 1f)).Center = new Vector3(0f, 1f, 0f);
        return go;
    }

    public static GameObject SpecialItem(Transform parent, DressSection.Spot spot, WardrobeCatalog wardrobe, CharacterLook look)
    {
        var go = new GameObject("SpecialItem", parent);
        go.Transform.LocalPosition = new Vector3(spot.X, 0f, spot.Z);
        Pedestal(go.Transform, SpecialColor);
        Display(go.Transform, wardrobe.Special, look);
        var badge = new GameObject("Star", go.Transform);
        badge.Transform.LocalPosition = new Vector3(0f, 2.55f, 0f);
        for (int i = 0; i < 5; i++)
            SceneShapes.Add(badge.Transform, "Ray", Shape.Cone, Vector3.Zero, new Vector3(0.18f, 0.5f, 0.08f), SpecialColor).Transform.LocalEulerAngles = new Vector3(0f, 0f, 72f * i);
        go.AddComponent<SpecialItem>();
        SceneShapes.Trigger(go, new Vector3(1.6f, 3f, 1f)).Center = new Vector3(0f, 1f, 0f);
        return go;
    }
}
