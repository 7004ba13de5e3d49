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

    /// <summary>
    /// A piece and its stand fill a box this wide and tall above the pedestal: tall enough to read
    /// from where a player picks a lane, narrow enough to stay clear of the next lane's item.
    /// </summary>
    public const float DisplayWidth = 1.7f, DisplayTall = 2.3f;
    public const float MaxDisplayScale = 16f;
    /// <summary>The top of the pedestal's column, where the display stands.</summary>
    public const float ColumnTop = 0.8f;
    /// <summary>The tick, cross or star floats just above the display box.</summary>
    public const float BadgeHeight = 3.55f;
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
        var worn = wardrobe[choice.Kind];
        Display(item.Transform, worn.Pieces(choice.Right ? OutfitVersion.Right : OutfitVersion.Wrong), worn.Stand, look);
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

    /// <summary>
    /// The pieces laid out as worn on a resting body, on their stand when they have one (a
    /// mannequin's bust, form or legs, so they read as clothing), enlarged to fill the display box
    /// and standing on the pedestal.
    /// </summary>
    public static void Display(Transform parent, IReadOnlyList<WardrobePiece> pieces, IReadOnlyList<WardrobePiece> stand, CharacterLook look)
    {
        var display = new GameObject("Display", parent);
        display.Transform.LocalPosition = new Vector3(0f, ColumnTop, 0f);
        display.AddComponent<TurnTable>(t => t.FacesRunner = true);
        var laid = new GameObject("Pieces", display.Transform);
        var worn = WardrobePiece.Worn(stand);
        worn.AddRange(WardrobePiece.Worn(pieces));
        var (min, max) = Bounds(worn);
        float scale = FitScale(max - min);
        var foot = new Vector3((min.X + max.X) / 2f, min.Y, (min.Z + max.Z) / 2f);
        laid.Transform.LocalPosition = -foot * scale;
        laid.Transform.LocalScale = new Vector3(scale);
        foreach (var p in worn) OutfitBuilder.Place(laid.Transform, p, WardrobeAnchors.Rest(p.Anchor), p.Shape.ToString(), look);
    }

    /// <summary>The box the pieces fill on a resting body, each piece's box turned by its rotation.</summary>
    public static (Vector3 Min, Vector3 Max) Bounds(IReadOnlyList<WardrobePiece> worn)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in worn)
        {
            var at = WardrobeAnchors.Rest(p.Anchor) + p.Offset;
            var turn = Rotation.Euler(p.Rotation);
            for (int corner = 0; corner < 8; corner++)
            {
                var c = new Vector3((corner & 1) == 0 ? -0.5f : 0.5f, (corner & 2) == 0 ? -0.5f : 0.5f, (corner & 4) == 0 ? -0.5f : 0.5f) * p.Size;
                var point = at + Vector3.Transform(c, turn);
                min = Vector3.Min(min, point);
                max = Vector3.Max(max, point);
            }
        }
        return (min, max);
    }

    /// <summary>
    /// The display scale: the largest that keeps the pieces within <see cref="DisplayTall"/> and, as
    /// the display turns, within <see cref="DisplayWidth"/> across (the wider of its width and depth).
    /// </summary>
    public static float FitScale(Vector3 extent)
    {
        float across = MathF.Max(extent.X, extent.Z);
        float scale = MathF.Min(across > 0f ? DisplayWidth / across : MaxDisplayScale, extent.Y > 0f ? DisplayTall / extent.Y : MaxDisplayScale);
        return MathF.Min(scale, MaxDisplayScale);
    }

    /// <summary>A tick (a short and a long bar in a V) or a cross (two crossed bars) above the piece.</summary>
    private static GameObject Badge(Transform parent, bool right)
    {
        var badge = new GameObject(right ? "Tick" : "Cross", parent);
        badge.Transform.LocalPosition = new Vector3(0f, BadgeHeight, 0f);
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
        Display(go.Transform, wardrobe.Special, [], look);
        var badge = new GameObject("Star", go.Transform);
        badge.Transform.LocalPosition = new Vector3(0f, BadgeHeight, 0f);
        for (int i = 0; i < 5; i++)
            SceneShapes.Add(badge.Transform, "Ray", Shape.Cone, Vector3.Zero, new Vector3(0.18f, 0.5f, 0.08f), SpecialColor).Transform.LocalEulerAngles = new Vector3(0f, 0f, 72f * i);
        go.AddComponent<SpecialItem>();
        SceneShapes.Trigger(go, new Vector3(1.6f, 3f, 1f)).Center = new Vector3(0f, 1f, 0f);
        return go;
    }
}
