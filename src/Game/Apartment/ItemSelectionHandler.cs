using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// The panel that opens after an object with variations is unlocked: three previews, one frame
/// around the current choice, and the choice forwarded to the object being customised.
/// </summary>
public sealed class ItemSelectionHandler : Behaviour
{
    private static GameSingleton<ItemSelectionHandler> _instance;

    public static ItemSelectionHandler? instance => _instance.Value;

    public GameObject? itemSelectionScreen;
    public GameObject? AdImage;
    public GameObject? gameplayButtons;
    public Image? basicItemImage, simpleItemImage, rewardedItemImage;
    public Button? basicItemButton, simpleItemButton, rewardedItemButton;
    public GameObject?[]? SelectedBoxes;
    public InteractableRoomObject? interactableRoomObject1;

    /// <summary>Raised when the panel opens for an object; the panel's look follows it.</summary>
    public event Action<InteractableRoomObject>? Opened;

    protected override void Awake()
    {
        if (instance is null) _instance.Set(this);
    }

    public void ItemSelectionEnable(string? basic, string? simple, string? rewarded, InteractableRoomObject roomObject)
    {
        SetActive(gameplayButtons, false);
        SetActive(itemSelectionScreen, true);
        ItemSelectionImageChange(basic, simple, rewarded);
        interactableRoomObject1 = roomObject;
        Opened?.Invoke(roomObject);
    }

    public void ItemSelectionDisable()
    {
        SetActive(gameplayButtons, true);
        SetActive(itemSelectionScreen, false);
    }

    public void ItemSelectionImageChange(string? basic, string? simple, string? rewarded)
    {
        if (basicItemImage.IsLive()) basicItemImage!.Sprite = basic;
        if (simpleItemImage.IsLive()) simpleItemImage!.Sprite = simple;
        if (rewardedItemImage.IsLive()) rewardedItemImage!.Sprite = rewarded;
    }

    /// <summary>Shows only the frame at an index (0 Basic, 1 Simple, 2 Rewarded).</summary>
    public void EnableDisableSelectedBox(int index)
    {
        if (SelectedBoxes is null) return;
        foreach (var box in SelectedBoxes) SetActive(box, false);
        SetActive(SelectedBoxes[index], true);
    }

    public void BasicItemButton() => Choose(0, static o => o.BasicItemButton());
    public void SimpleItemButton() => Choose(1, static o => o.SimpleItemButton());
    public void RewardedItemButton() => Choose(2, static o => o.RewardedItemButton());

    /// <summary>Binds the three choice buttons to the variation choices of whichever object is being customised.</summary>
    public void VariationMapping()
    {
        Bind(basicItemButton, BasicItemButton);
        Bind(simpleItemButton, SimpleItemButton);
        Bind(rewardedItemButton, RewardedItemButton);
    }

    /// <summary>Binds the three choice buttons to an object's material choices.</summary>
    public void ButtonsMapping(InteractableRoomObject roomObject)
    {
        Bind(basicItemButton, roomObject.BasicMaterialButton);
        Bind(simpleItemButton, roomObject.SimpleMaterialButton);
        Bind(rewardedItemButton, roomObject.RewardedMaterialButton);
    }

    private void Choose(int frame, Action<InteractableRoomObject> choice)
    {
        EnableDisableSelectedBox(frame);
        if (interactableRoomObject1.IsLive()) choice(interactableRoomObject1!);
    }

    private static void Bind(Button? button, Action action)
    {
        if (!button.IsLive()) return;
        button!.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }

    private static void SetActive(GameObject? go, bool value)
    {
        if (go.IsLive()) go!.SetActive(value);
    }
}
