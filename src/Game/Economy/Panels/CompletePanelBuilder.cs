using System.Numerics;
using Vestra.Engine;
using Vestra.Services;

namespace Vestra.Game;

/// <summary>
/// Fills the game scene's complete panel: the reward bar or the needle where the card's stars were,
/// the claim button with its video badge and amount in the card's claim holder, and the decline
/// button that pays the plain reward in its decline holder. The choice replaces the card's plain
/// next button: declining moves on by itself.
/// </summary>
public static class CompletePanelBuilder
{
    public const float SlotStep = 124f;
    public const float PickerHeight = 270f;
    /// <summary>The bar is lower than the needle's arc, so it sits higher to stand midway under the ribbon.</summary>
    public const float BarHeight = 340f;
    public const float ClaimHeight = -140f;
    public const float DeclineHeight = -292f;
    public const string NeedleClip = "needle-swing";
    public const string NextLevelNote = "Next level coming up...";
    public const float NeedleLength = 230f;
    public const float ZoneStep = 22.5f;
    /// <summary>
    /// The digit after the X picks the colour, so it must stay within 2 to 5, matching the four
    /// entries of EconomyLook.Zones. The centring in BuildNeedle also counts on seven entries.
    /// </summary>
    private static readonly string[] NeedleZones = ["X2", "X3", "X4", "X5", "X4", "X3", "X2"];
    private static readonly string[] Replaced = ["Star", "NextButton"];

    /// <summary>Builds into the card that holds the level session's claim and decline holders.</summary>
    public static CompletePanelPicker? Build(VestraGamePlay gameplay, AnimationLibrary animation)
    {
        if (gameplay.Reward2xButtonLvlCmplt is not { } claimHolder || gameplay.noThanksButtonLvlCmplt is not { } declineHolder
            || claimHolder.Transform.Parent?.GameObject is not { } card) return null;
        foreach (var child in card.Transform.Children)
            if (Array.IndexOf(Replaced, child.Name) >= 0) child.GameObject.SetActive(false);
        claimHolder.SetActive(true);
        declineHolder.SetActive(true);

        var picker = card.AddComponent<CompletePanelPicker>();
        var bar = BuildBar(card, picker);
        var needle = BuildNeedle(card, picker, animation);

        var (claim, claimCaption) = DialogWidgets.Button(claimHolder, "ClaimButton", "", new(640, 160), new(0, ClaimHeight), GameUi.Green);
        DialogWidgets.Box(claim.GameObject, "VideoBadge", new(110, 86), new(-220, 0), Color.White, "video").GetComponent<Image>()!.RaycastTarget = false;
        claimCaption.GameObject.SetActive(false);
        picker.barAmount = Amount(claim.GameObject, "BarAmount", out var barText);
        picker.needleAmount = Amount(claim.GameObject, "NeedleAmount", out var needleText);
        bar.buttonText = barText;
        bar.RewardXButton = claim;
        needle.cointxt = needleText;
        needle.rewardedBtn = claim.GameObject;
        ButtonNote.GuardVideo(claim, picker.Claim);

        var (decline, declineCaption) = DialogWidgets.Button(declineHolder, "DeclineButton", "No, thanks", new(420, 90), new(0, DeclineHeight), EconomyColors.Decline);
        declineCaption.FontSize = 44f;
        decline.OnClick.AddListener(gameplay.NoThanksLevelCompleteButton);

        // Once the choice is made the buttons go and the next level loads by itself; this says so meanwhile.
        var moving = GameUi.Label(card, "NextLevelNote", NextLevelNote, new(800, 90), new(0, ClaimHeight), 50f, GameUi.Muted, bold: true);
        moving.GameObject.SetActive(false);
        ActiveMirror.Add(moving.GameObject, claimHolder, inverted: true);

        picker.rewardBar = bar;
        picker.needle = needle;
        return picker;
    }

    /// <summary>Where the level's reward flies from: the card's coin beside the reward.</summary>
    public static Transform? FlightStart(VestraGamePlay gameplay) =>
        gameplay.Reward2xButtonLvlCmplt?.Transform.Parent?.Find("Coin") ?? gameplay.levelRewardText?.Transform;

    private static GameObject Amount(GameObject button, string name, out Text text)
    {
        var group = new GameObject(name, button.Transform);
        // Shifted 40 to the right to clear the video badge: the group spans -160 to 240, while the
        // badge ends at -165.
        RectTransform.Of(group).Set(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(400, 150), new(40, 0));
        text = GameUi.Label(group, "Amount", "0", new(260, 120), new(-20, 0), 76f, Color.White, bold: true);
        DialogWidgets.Box(group, "Coin", new(76, 76), new(150, 0), Color.White, "coin");
        return group;
    }

    private static RewardBar BuildBar(GameObject card, CompletePanelPicker picker)
    {
        var group = new GameObject("RewardBar", card.Transform);
        RectTransform.Of(group).Set(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(900, 200), new(0, BarHeight));
        group.SetActive(false);
        var values = new[] { 2, 3, 4, 5, 4, 3, 2 };
        var dull = new Image?[values.Length];
        var lit = new Image?[values.Length];
        for (int i = 0; i < values.Length; i++)
        {
            float x = (i - 3) * SlotStep;
            var slot = DialogWidgets.Box(group, "Slot" + i, new(112, 140), new(x, 0), EconomyColors.Slot, "panel");
            DialogWidgets.Label(slot, "Multiplier", "x" + values[i], new(112, 80), Vector2.Zero, 50f, bold: true);
            dull[i] = slot.GetComponent<Image>();
            var outline = DialogWidgets.Box(group, "Outline" + i, new(122, 168), new(x, 0), EconomyColors.SlotLit, "panel");
            var label = GameUi.Label(outline, "Multiplier", "x" + values[i], new(122, 90), Vector2.Zero, 62f, Color.White, bold: true);
            outline.SetActive(false);
            lit[i] = outline.GetComponent<Image>();
        }
        var bar = group.AddComponent<RewardBar>(b =>
        {
            b.rewardXValues = values;
            b.DullShapes = dull;
            b.SelectionOutline = lit;
        });
        group.AddComponent<RewardBarHighlight>(h => h.bar = bar);
        picker.barGroup = group;
        return bar;
    }

    /// <summary>
    /// The needle gauge: zones on an arc around the needle's foot and the needle turned by the
    /// shared "needle-swing" clip; the picker stops it by stopping the needle's animator.
    /// </summary>
    private static sortCoinsRewardedChecked BuildNeedle(GameObject card, CompletePanelPicker picker, AnimationLibrary animation)
    {
        var group = new GameObject("Needle", card.Transform);
        RectTransform.Of(group).Set(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(900, 300), new(0, PickerHeight));
        group.SetActive(false);
        var foot = new Vector2(0, -100);
        for (int i = 0; i < NeedleZones.Length; i++)
        {
            var tag = NeedleZones[i];
            float angle = (i - 3) * ZoneStep;
            float rad = angle * MathF.PI / 180f;
            var at = foot + NeedleLength * new Vector2(MathF.Sin(rad), MathF.Cos(rad));
            var zone = DialogWidgets.Box(group, "Zone" + i, new(96, 74), at, EconomyColors.Zones[tag[1] - '2'], "panel");
            zone.Transform.LocalPosition = new Vector3(at, 0f);
            zone.Transform.LocalRotation = Rotation.Euler(0f, 0f, -angle);
            zone.Tag = tag;
            zone.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(96, 74));
            DialogWidgets.Label(zone, "Multiplier", tag.ToLowerInvariant(), new(96, 70), Vector2.Zero, 40f, bold: true);
        }
        var arm = new GameObject("NeedleArm", group.Transform);
        RectTransform.Of(arm).Set(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0f), new(18, NeedleLength - 40), foot);
        arm.Transform.LocalPosition = new Vector3(foot, 0f);
        arm.AddComponent<Image>(i => i.Color = DialogWidgets.Ink);
        arm.AddComponent<Rigidbody2D>();
        var animator = arm.AddComponent<Animator>(a => a.Table = AnimatorTable.Single(animation.Clip(NeedleClip)));
        var tip = new GameObject("NeedleTip", arm.Transform);
        RectTransform.Of(tip).SizeDelta = new Vector2(10, 10);
        tip.Transform.LocalPosition = new Vector3(0, NeedleLength, 0);
        tip.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = new Vector2(8, 8);
            c.IsTrigger = true;
        });
        DialogWidgets.Box(group, "NeedleFoot", new(44, 44), foot, DialogWidgets.Ink, "circle");
        // Above the arc, out of the needle's sweep, so the needle never runs across the value it points at.
        var zoneText = DialogWidgets.Label(group, "ZoneText", "", new(300, 56), foot + new Vector2(0, NeedleLength + 70), 42f, bold: true);
        var needle = tip.AddComponent<sortCoinsRewardedChecked>(n =>
        {
            n.stopMoving = animator;
            n.x = zoneText;
        });
        needle.onRewardedGiven.AddListener(picker.NeedleRewarded);
        group.AddComponent<NeedleRestart>(r => r.needle = animator);
        picker.needleGroup = group;
        return needle;
    }
}
