/*
 * Drives one floor spot from locked to furnished. Awake restores progress from Prefs, then either
 * unlocks again or hides the furniture. While the player stays in the trigger, PaymentStep or
 * CountdownStep raises cashSpent towards totalUnlockCost and _bar falls from 1 to 0; an empty bar
 * leads to UnlockObject, directly or through a video. That either pays out and re-arms the pad, or
 * shows the furniture, saves and tells the room controllers. The selection panel's buttons later
 * swap variation and material on the same object. Scales must be recorded before anything is
 * hidden, because hiding shrinks items to zero.
 */
using System.Numerics;
using Vestra.Engine;
using Vestra.Services;

namespace Vestra.Game;

/// <summary>
/// A spot on the apartment floor and the furniture it stands for. While the avatar stands on it, a
/// Cash object is paid for bit by bit from the apartment wallet and an Ad object counts down to a
/// rewarded video; once unlocked its furniture grows into place. Unlock state, partial payment and
/// the chosen variation and material are saved under keys built from the object's scene name.
/// </summary>
public sealed class InteractableRoomObject : Behaviour, ITriggerStay, ITriggerExit
{
    public const string PlayerTag = "Player";
    public const string CashPadPlacement = "CashInRoom";
    public const string RewardedItemPlacement = "RewardedRoomItem";
    public const int CashPadPayout = 50;
    public const float RearmSeconds = 5f;
    public const float OutOfCashSeconds = 2f;
    private const float HideSeconds = 0.001f;

    public ItemName itemName;
    public ItemType itemType = ItemType.Cash;
    /// <summary>
    /// Chooses where the furniture is: Enable shows one entry of itemVariations, Disable shows
    /// everything in Items together.
    /// </summary>
    public ItemVariation itemVariation = ItemVariation.Enable;
    public RoomType roomType;
    public ItemVariations[]? itemVariations;
    /// <summary>
    /// The furniture itself when variations are disabled. In both modes it is also the list that
    /// ChangeMaterial paints.
    /// </summary>
    public GameObject?[]? Items;
    public Text? itemNameText;
    public Image? itemImage;
    public string? itemSprite;
    public Material? basicMaterial, simpleMaterial, rewardedMaterial;
    public string? basicItemImage, simpleItemImage, rewardedItemImage;
    public GameObject? interactabelCollider;
    public Image? BarFillerImage;
    public GameObject? barFiller, unselected, selected;
    /// <summary>
    /// 1 means unlocked. It is an int because it is stored as one in Prefs. The cash pad's branch
    /// of UnlockObject leaves it alone, which is what lets the pad be used again.
    /// </summary>
    public int IsUnlocked;
    public int unlockDuration = 5;
    public int totalUnlockCost = 50;
    public Text? CostText;
    public GameObject? costObjectText, adImage;
    public float ScaleUpAnimation = 0.5f;
    public GameObject? outOfCashText;
    /// <summary>
    /// True while the out-of-cash notice may still be shown; cleared by the first refused payment
    /// and set again when the player leaves, so it appears once per visit.
    /// </summary>
    public bool outOfcashOneTime = true;
    /// <summary>
    /// For a Cash object, the money already paid. For an Ad object, countdown progress in the same
    /// units, with no money involved.
    /// </summary>
    public float cashSpent;
    /// <summary>
    /// Target scales by position in the item list, not by variation: position 0 serves the first
    /// item of each variation.
    /// </summary>
    public Vector3[] orignalItemSize = [];
    /// <summary>
    /// True from the moment a video is requested, which holds back further countdown steps.
    /// </summary>
    public bool isAdShown;

    /// <summary>
    /// The part still to go, from 1 at the start to 0 when complete. The steps decide by this
    /// field, so they work without a bar image.
    /// </summary>
    private float _bar = 1f;
    private Action? _hideOutOfCash;
    private Action? _rearm;
    private Action? _videoCompleted;
    private Action? _videoFailed;

    public bool IsCashPad => itemType == ItemType.Ad && itemName == ItemName.Cash50;

    /// <summary>Whole units per second, as both kinds of object advance.</summary>
    public int Rate => totalUnlockCost / Math.Max(1, unlockDuration);

    /// <summary>
    /// Filled at first use from the object's name. Renaming the object after that does not move its
    /// saved values, and renaming it between runs loses them.
    /// </summary>
    private string? _unlockedKey, _cashSpentKey, _selectedItemKey, _selectedMaterialKey;

    // Built once: a stay writes these keys every physics step.
    private string UnlockedKey => _unlockedKey ??= PrefKeys.IsUnlockedPrefix + Name;
    private string CashSpentKey => _cashSpentKey ??= PrefKeys.CashSpentPrefix + Name;
    private string SelectedItemKey => _selectedItemKey ??= PrefKeys.SelectedItemPrefix + Name;
    private string SelectedMaterialKey => _selectedMaterialKey ??= PrefKeys.SelectedMaterialPrefix + Name;

    /// <summary>
    /// Restores the saved state and sets the first look. The order matters: scales first, then the
    /// saved values, then either the unlock or the hiding that depends on them.
    /// </summary>
    protected override void Awake()
    {
        // Ad objects record their authored scales too, so one unlocked by a video grows to the size it was built at.
        RecordItemScales();
        // The authored field values serve as fallbacks, so an object can be set up as unlocked or
        // partly paid before anything is saved.
        IsUnlocked = Prefs.GetInt(UnlockedKey, IsUnlocked);
        cashSpent = Prefs.GetFloat(CashSpentKey, cashSpent);
        ShowIdleLook();
        if (itemImage.IsLive()) itemImage!.Sprite = itemSprite;
        // A saved unlock takes the same path as a new one, so the sound, the growth, the save and
        // the room check run again on waking.
        if (IsUnlocked == 1) UnlockObject();
        else
        {
            bool cash = itemType == ItemType.Cash;
            SetActive(costObjectText, cash);
            SetActive(adImage, !cash);
            // With 20 of 50 paid the bar starts at 0.6. An Ad object keeps its initial 1 here, and
            // its next countdown step sets the bar from cashSpent.
            if (cash) SetBar(1f - cashSpent / totalUnlockCost);
            SetActive(interactabelCollider, true);
            HideAllItemsAtWake();
        }
        UpdateCostText();
    }

    /// <summary>
    /// Runs repeatedly while something is inside the trigger, so each call makes one small step of
    /// progress and not a whole purchase.
    /// </summary>
    public void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag(PlayerTag)) return;
        Log.Debug("On Trigger Enter");
        if (IsUnlocked == 1) return;
        if (itemType == ItemType.Cash) PaymentStep();
        else if (!isAdShown) CountdownStep();
    }

    /// <summary>
    /// Leaving keeps a partial payment but throws away a partial countdown. An unlocked object
    /// returns early, so its look is not reset.
    /// </summary>
    public void OnTriggerExit(Collider other)
    {
        if (IsUnlocked == 1 || !other.CompareTag(PlayerTag)) return;
        ShowIdleLook();
        if (itemType == ItemType.Ad)
        {
            cashSpent = 0f;
            // A video closed before its end reports nothing; without this the spot would never ask again.
            isAdShown = false;
        }
        outOfcashOneTime = true;
    }

    /// <summary>
    /// Moves one step's worth of cash from the wallet to the object. With a price of 50 over 5
    /// seconds the Rate is 10, so a step of 0.02 seconds pays 0.2 and 250 steps finish it.
    /// </summary>
    private void PaymentStep()
    {
        ShowOccupiedLook();
        // The last step pays only what is left, so an object costs exactly its price.
        float amount = Math.Min(Time.FixedDeltaTime * Rate, totalUnlockCost - cashSpent);
        // A missing wallet and a refused payment end in the same branch below: nothing is added to
        // cashSpent and the notice may show.
        var wallet = TestingCash.Instance;
        if (wallet is not null && wallet.SpendCash(amount))
        {
            cashSpent += amount;
            // Float steps can stop a hair short of the price; that crumb is the price, not another step.
            if (totalUnlockCost - cashSpent < TestingCash.WholeSlack) cashSpent = totalUnlockCost;
            SetBar(1f - cashSpent / totalUnlockCost);
            UpdateCostText();
            // Relies on the snap above: once cashSpent equals the price, the division gives
            // exactly 1 and the bar exactly 0.
            if (_bar <= 0f)
            {
                UnlockObject();
                // The choice panel opens only for a purchase just finished here. Unlocking on
                // waking or after a video does not open it.
                if (itemVariation == ItemVariation.Enable && ItemSelectionHandler.instance is { } selection)
                {
                    selection.EnableDisableSelectedBox(0);
                    selection.ItemSelectionEnable(basicItemImage, simpleItemImage, rewardedItemImage, this);
                }
            }
        }
        else if (outOfcashOneTime)
        {
            // Cleared before the notice, so the following steps of the same stay do not repeat the
            // sound or the message.
            outOfcashOneTime = false;
            SetActive(outOfCashText, true);
            SoundController.instance?.OutOfCashSound();
            Invoke(_hideOutOfCash ??= () => SetActive(outOfCashText, false), OutOfCashSeconds, realTime: true);
        }
        // Saved on each step, so quitting in the middle of a payment loses none of what was
        // already taken from the wallet.
        SaveState();
    }

    /// <summary>
    /// Works in two phases: steps that empty the bar, then a further step that finds it empty and
    /// asks for the video.
    /// </summary>
    private void CountdownStep()
    {
        ShowOccupiedLook();
        if (_bar > 0f)
        {
            // Time alone advances this and the wallet is not touched. The sum may pass the price
            // slightly; SetBar clamps the result.
            cashSpent += Time.FixedDeltaTime * Rate;
            SetBar(1f - cashSpent / totalUnlockCost);
            UpdateCostText();
            Log.Debug("BAR_FILLER");
        }
        else if (!isAdShown)
        {
            // Set before the request, so the stay calls that follow cannot ask for a second video.
            isAdShown = true;
            Log.Debug("REWARDED_AD_CALLED");
            _videoCompleted ??= () =>
            {
                // The furniture branches save for themselves, but the pad's branch does not, so
                // the save after this call is needed.
                UnlockObject();
                SaveState();
            };
            Revora.Instance?.showRewardedVideoAds(CashPadPlacement, _videoCompleted, _videoFailed ??= RewardedFailedCallBack);
        }
        SaveState();
    }

    /// <summary>
    /// The common end of waking unlocked, paying in full and finishing a video. Only the pad gives
    /// coins and stays locked; the other two branches set IsUnlocked and save.
    /// </summary>
    public void UnlockObject()
    {
        SoundController.instance?.GoodItemSound();
        if (IsCashPad)
        {
            // Closing comes first, so an avatar still standing on the pad cannot start another
            // round before the re-arm wait is over.
            CloseSpot();
            TestingCash.Instance?.movingCash?.SpawnCoins(CashPadPayout, false, true, CoinSource.ApartmentCash, CashPadPlacement);
            CashInteractableColliderActivate();
        }
        else if (itemVariation == ItemVariation.Disable) UnlockItemWithoutVariation();
        else UnlockItem();
    }

    /// <summary>
    /// Shows the saved variation and material, then marks the object unlocked. The flag is set and
    /// saved before the room check, so a check that reads either the field or the saved value
    /// counts this object.
    /// </summary>
    public void UnlockItem()
    {
        LoadSelectedItem();
        LoadSelectedMaterial();
        IsUnlocked = 1;
        SetBar(0f);
        SetActive(interactabelCollider, false);
        SaveState();
        CheckOtherItemsLock();
    }

    /// <summary>
    /// Grows everything in Items at once, as there is no variation to choose, then finishes in the
    /// same order as UnlockItem.
    /// </summary>
    public void UnlockItemWithoutVariation()
    {
        IsUnlocked = 1;
        if (Items is not null)
            for (int j = 0; j < Items.Length; j++)
                if (Items[j].IsLive()) Grow(Items[j]!, RecordedScale(j));
        LoadSelectedMaterial();
        SetBar(0f);
        SetActive(interactabelCollider, false);
        SaveState();
        CheckOtherItemsLock();
    }

    /// <summary>Clears the video flag at once, then opens the spot again after the re-arm wait.</summary>
    public void CashInteractableColliderActivate()
    {
        isAdShown = false;
        Invoke(_rearm ??= Rearm, RearmSeconds);
    }

    /// <summary>
    /// Undoes CloseSpot and starts the round afresh. The bar must go back to 1: left at 0, the
    /// first step of the next stay would ask for a video with no countdown.
    /// </summary>
    private void Rearm()
    {
        SetActive(interactabelCollider, true);
        SetBar(1f);
        var trigger = GetComponent<Collider>();
        if (trigger is not null) trigger.Enabled = true;
        ShowIdleLook();
        if (itemType == ItemType.Ad) cashSpent = 0f;
    }

    /// <summary>
    /// Closes the spot for the re-arm wait. Without that, isAdShown is cleared while the bar is
    /// still empty, so an avatar standing there would be asked again on the next step.
    /// </summary>
    public void RewardedFailedCallBack()
    {
        Log.Debug("Rewarded Failed Call Back");
        CloseSpot();
        CashInteractableColliderActivate();
        SaveState();
    }

    /// <summary>
    /// Tells the object's own room first, then lets the manager check for new rooms. A missing
    /// manager or room is only logged, so the unlock itself stands.
    /// </summary>
    public void CheckOtherItemsLock()
    {
        var manager = RoomControllersManager.instance;
        if (manager is null)
        {
            Log.Warning("RoomControllersManager.instance is null.");
            return;
        }
        // Pairs each room with its own warning text, so one test below serves all the cases.
        var (room, missing) = roomType switch
        {
            RoomType.LivingRoom => (manager.LivingRoom, "LivingRoom reference is null."),
            RoomType.Kitchen => (manager.Kitchen, "Kitchen reference is null."),
            RoomType.Washroom => (manager.Washroom, "Washroom reference is null."),
            RoomType.Gym => (manager.Gym, "Gym reference is null."),
            RoomType.GamingRoom => (manager.GamingArea, "GamingArea reference is null."),
            _ => (null, "Unknown Room Type."),
        };
        if (room.IsLive()) room!.CheckOtherItemsLock();
        else Log.Warning(missing);
        // Read again because the room's check ran other code in between.
        manager = RoomControllersManager.instance;
        if (manager is null) Log.Warning("RoomControllersManager.instance is null when calling NewRoomsEnableCheck.");
        else manager.NewRoomsEnableCheck();
    }

    /// <summary>
    /// Stores progress only; the chosen variation and material have their own save methods.
    /// </summary>
    public void SaveState()
    {
        Prefs.SetInt(UnlockedKey, IsUnlocked);
        Prefs.SetFloat(CashSpentKey, cashSpent);
        Prefs.Save();
    }

    /// <summary>
    /// The amount left is cut to a whole number, so 30.6 shows as 30. The added slack stops a float
    /// crumb from turning an exact 30 into 29.
    /// </summary>
    public void UpdateCostText()
    {
        if (CostText.IsLive()) CostText!.Value = NumberText.Of((int)(totalUnlockCost - cashSpent + TestingCash.WholeSlack));
    }

    public void BasicItemButton() => ItemButton(ItemVariationType.BasicItem, adShown: false);
    public void SimpleItemButton() => ItemButton(ItemVariationType.SimpleItem, adShown: false);
    public void RewardedItemButton() => ItemButton(ItemVariationType.RewardedItem, adShown: true);

    /// <summary>
    /// The panel's ad image does more than decorate: GetButton later reads whether it is active to
    /// decide if a video is needed.
    /// </summary>
    private void ItemButton(ItemVariationType type, bool adShown)
    {
        SetAdImage(adShown);
        ChangeItem((int)type + 1, type);
    }

    /// <summary>Chooses a variation by its type; values outside the three types are ignored.</summary>
    public void ItemVariationSelection(ItemVariationType type)
    {
        if (type is ItemVariationType.BasicItem or ItemVariationType.SimpleItem or ItemVariationType.RewardedItem)
            ChangeItem((int)type + 1, type);
    }

    public void ChangeItem(int slot, ItemVariationType type)
    {
        SaveSelectedItem(type);
        EnableSelectedItem(slot);
    }

    /// <summary>Shows the variation in a 1-based slot.</summary>
    public void EnableSelectedItem(int slot)
    {
        if (itemVariations is null || itemVariations.Length == 0)
        {
            Log.Error("itemVariations array is null or empty!");
            return;
        }
        // Slots count from 1 and the array from 0, so slot 3 is index 2 and slot 0 is refused.
        int index = slot - 1;
        if (index < 0 || index >= itemVariations.Length)
        {
            Log.Error("Invalid itemVariationNumber: " + slot);
            return;
        }
        var items = itemVariations[index].Item;
        if (items is null || items.Length == 0)
        {
            Log.Error("itemVariations[" + index + "].Item array is null or empty!");
            return;
        }
        // Hiding waits until the checks above have passed, so a bad slot leaves the present look
        // in place.
        DisablingAllItems();
        for (int j = 0; j < items.Length; j++)
        {
            if (items[j].IsLive()) Grow(items[j]!, RecordedScale(j));
            else Log.Error(MissingItemLine(index, j));
        }
    }

    /// <summary>Validates the saved type, saves it and shows its variation.</summary>
    public void EnableSelectedItem(ItemVariationType type)
    {
        if (itemVariations is null || itemVariations.Length == 0)
        {
            Log.Error("itemVariations array is null or empty!");
            return;
        }
        if (type is not (ItemVariationType.BasicItem or ItemVariationType.SimpleItem or ItemVariationType.RewardedItem))
        {
            Log.Error("Invalid ItemVariationType provided: " + (int)type);
            return;
        }
        Log.Debug("Retrieved Item Number: " + (int)type);
        int slot = (int)type + 1;
        // Checked before saving, so a type with no usable variation does not replace the saved
        // choice.
        if (!IsValidItemVariationIndex(slot)) return;
        SaveSelectedItem(type);
        EnableSelectedItem(slot);
    }

    /// <summary>
    /// Hides the items of all variations, not just the one showing. Missing entries are logged and
    /// passed over, so the rest still get hidden.
    /// </summary>
    public void DisablingAllItems()
    {
        if (itemVariations is null || itemVariations.Length == 0)
        {
            Log.Error("itemVariations array is null or empty!");
            return;
        }
        for (int i = 0; i < itemVariations.Length; i++)
        {
            var items = itemVariations[i].Item;
            if (items is null || items.Length == 0)
            {
                Log.Error("itemVariations[" + i + "].Item array is null or empty!");
                continue;
            }
            for (int j = 0; j < items.Length; j++)
            {
                if (items[j].IsLive()) Hide(items[j]!);
                else Log.Error(MissingItemLine(i, j));
            }
        }
    }

    public void SaveSelectedItem(ItemVariationType type)
    {
        Prefs.SetInt(SelectedItemKey, (int)type);
        Prefs.Save();
        Log.Debug("Saved Item Number : " + (int)type);
    }

    /// <summary>
    /// Shows the saved variation. On the first unlock there is none, so the basic one is saved and
    /// shown, and later calls find the key.
    /// </summary>
    public void LoadSelectedItem()
    {
        if (Prefs.HasKey(SelectedItemKey))
        {
            // The stored number is cast without a check; the overload called here refuses a value
            // outside the three types and shows nothing.
            EnableSelectedItem((ItemVariationType)Prefs.GetInt(SelectedItemKey));
            return;
        }
        SetAdImage(false);
        SaveSelectedItem(ItemVariationType.BasicItem);
        EnableSelectedItem(1);
    }

    /// <summary>The saved variation's slot: 1, 2 or 3, or 0 for a saved value outside the three types.</summary>
    public int SelectedItem() => Prefs.GetInt(SelectedItemKey) switch
    {
        0 => 1,
        1 => 2,
        2 => 3,
        _ => 0,
    };

    /// <summary>
    /// Tests that the slot exists and its item list is not empty, logging the reason if not. It
    /// does not look at whether the items themselves are live.
    /// </summary>
    public bool IsValidItemVariationIndex(int slot)
    {
        int index = slot - 1;
        if (itemVariations is null || index < 0 || index >= itemVariations.Length)
        {
            Log.Error("Invalid itemVariationNumber: " + slot);
            return false;
        }
        if (itemVariations[index].Item is not { Length: > 0 })
        {
            Log.Error("itemVariations[" + index + "].Item is null or empty!");
            return false;
        }
        return true;
    }

    public void BasicMaterialButton() => MaterialButton(basicMaterial, MaterialType.BasicMaterial, adShown: false);
    public void SimpleMaterialButton() => MaterialButton(simpleMaterial, MaterialType.SimpleMaterial, adShown: false);
    public void RewardedMaterialButton() => MaterialButton(rewardedMaterial, MaterialType.RewardedMaterial, adShown: true);

    private void MaterialButton(Material? material, MaterialType type, bool adShown)
    {
        SetAdImage(adShown);
        ChangeMaterial(material, type);
    }

    /// <summary>Applies the material of a type; values outside the three types are ignored.</summary>
    public void MaterialSelection(MaterialType type) => ApplyMaterial(type);

    /// <summary>
    /// A type outside the three matches no case, so nothing is painted and nothing is saved.
    /// </summary>
    public void ApplyMaterial(MaterialType type)
    {
        switch (type)
        {
            case MaterialType.BasicMaterial: ChangeMaterial(basicMaterial, type); break;
            case MaterialType.SimpleMaterial: ChangeMaterial(simpleMaterial, type); break;
            case MaterialType.RewardedMaterial: ChangeMaterial(rewardedMaterial, type); break;
        }
    }

    /// <summary>
    /// Saves the choice first, even if the material is null, then paints what it can. Only objects
    /// in Items are painted, so a variation's object is reached only if it is listed there too.
    /// </summary>
    public void ChangeMaterial(Material? material, MaterialType type)
    {
        SaveSelectedMaterial(type);
        if (material is null || Items is null) return;
        foreach (var item in Items)
        {
            // Looks for a renderer on the item itself; an item that is gone or has none is
            // skipped.
            var renderer = item.IsLive() ? item!.GetComponent<MeshRenderer>() : null;
            if (renderer is null) continue;
            if (itemName != ItemName.Wall)
            {
                renderer.Material = material;
                continue;
            }
            // The wall's first material is its frame; the second is the paint that changes.
            if (renderer.Materials.Length < 2) Log.Warning("Materials array doesn't have enough elements.");
            else renderer.Materials[1] = material;
        }
    }

    public void SaveSelectedMaterial(MaterialType type)
    {
        Prefs.SetInt(SelectedMaterialKey, (int)type);
        Prefs.Save();
    }

    public void LoadSelectedMaterial()
    {
        // With no saved choice the furniture keeps the material it was built with.
        if (Prefs.HasKey(SelectedMaterialKey)) ApplyMaterial((MaterialType)Prefs.GetInt(SelectedMaterialKey));
    }

    /// <summary>The selection panel's confirm: a free choice closes the panel; a Rewarded one asks for a video first.</summary>
    public void GetButton()
    {
        var selection = ItemSelectionHandler.instance;
        if (selection is null) return;
        // An inactive or missing ad image counts as a free choice.
        if (!selection.AdImage.IsLive() || !selection.AdImage!.ActiveSelf)
        {
            selection.ItemSelectionDisable();
            return;
        }
        // Closing the panel is handed over as the completion callback. No failure callback is
        // given, so an unfinished video leads to no action from this class.
        Revora.Instance?.showRewardedVideoAds(RewardedItemPlacement, selection.ItemSelectionDisable, null);
    }

    /// <summary>
    /// Takes the scales while the items still have their authored size. Positions without a live
    /// item stay at zero, and only the first variation is read here.
    /// </summary>
    private void RecordItemScales()
    {
        if (itemVariation == ItemVariation.Disable)
        {
            orignalItemSize = new Vector3[Items?.Length ?? 0];
            for (int j = 0; j < orignalItemSize.Length; j++)
                if (Items![j].IsLive()) orignalItemSize[j] = Items[j]!.Transform.LocalScale;
            return;
        }
        var first = itemVariations is { Length: > 0 } ? itemVariations[0].Item : null;
        orignalItemSize = new Vector3[first?.Length ?? 0];
        for (int j = 0; j < orignalItemSize.Length; j++)
            if (first![j].IsLive()) orignalItemSize[j] = first[j]!.Transform.LocalScale;
    }

    /// <summary>
    /// Hides the furniture of a locked object on waking. With scales of 1, 1.5 and 2 at position 0
    /// of three variations, 2 is the one kept, and each variation's first item later grows to it.
    /// </summary>
    private void HideAllItemsAtWake()
    {
        if (itemVariation == ItemVariation.Disable)
        {
            if (Items is null) return;
            foreach (var item in Items)
                if (item.IsLive()) Hide(item!);
            return;
        }
        if (itemVariations is null) return;
        foreach (var variation in itemVariations)
        {
            if (variation.Item is null) continue;
            for (int j = 0; j < variation.Item.Length; j++)
            {
                var item = variation.Item[j];
                if (!item.IsLive()) continue;
                // A later variation's item overwrites an earlier one's scale at the same position.
                if (j < orignalItemSize.Length) orignalItemSize[j] = item!.Transform.LocalScale;
                Hide(item!);
            }
        }
    }

    /// <summary>The recorded scale an item grows to; an item past the first variation's count grows to unit scale.</summary>
    private Vector3 RecordedScale(int j) => j < orignalItemSize.Length ? orignalItemSize[j] : Vector3.One;

    /// <summary>
    /// Stops any scaling still running, such as the shrink from Hide, so that two animations do not
    /// pull the same scale in different directions.
    /// </summary>
    private void Grow(GameObject item, Vector3 scale)
    {
        item.Transform.DoKill();
        item.SetActive(true);
        item.Transform.DoScale(scale, ScaleUpAnimation);
    }

    private static void Hide(GameObject item)
    {
        item.Transform.DoKill();
        item.Transform.DoScale(Vector3.Zero, HideSeconds);
        item.SetActive(false);
    }

    /// <summary>
    /// Switches off both the trigger and the interactabelCollider object; Rearm turns both on
    /// again, so the two methods must stay matched.
    /// </summary>
    private void CloseSpot()
    {
        var trigger = GetComponent<Collider>();
        if (trigger is not null) trigger.Enabled = false;
        SetActive(interactabelCollider, false);
    }

    private void ShowIdleLook()
    {
        SetActive(unselected, true);
        SetActive(selected, false);
        SetActive(barFiller, false);
        if (itemNameText.IsLive()) itemNameText!.Value = RoomObjectNames.Of(this);
    }

    /// <summary>
    /// Called on each step of a stay, so it must stay cheap and harmless to repeat.
    /// </summary>
    private void ShowOccupiedLook()
    {
        SetActive(unselected, false);
        SetActive(selected, true);
        SetActive(barFiller, true);
        if (itemNameText.IsLive()) itemNameText!.Value = "";
    }

    /// <summary>
    /// Keeps the bar within 0 to 1: a countdown at 50.2 of 50 gives -0.004, which becomes 0. The
    /// field is updated even when there is no image to fill.
    /// </summary>
    private void SetBar(float value)
    {
        _bar = Math.Clamp(value, 0f, 1f);
        if (BarFillerImage.IsLive()) BarFillerImage!.FillAmount = _bar;
    }

    private static void SetAdImage(bool shown)
    {
        var selection = ItemSelectionHandler.instance;
        if (selection is not null) SetActive(selection.AdImage, shown);
    }

    /// <summary>
    /// Lets scene references be left unset or be destroyed: such a target is passed over, so
    /// callers need no check of their own.
    /// </summary>
    private static void SetActive(GameObject? go, bool value)
    {
        if (go.IsLive()) go!.SetActive(value);
    }

    private static string MissingItemLine(int variation, int item) =>
        "itemVariations[" + variation + "].Item[" + item + "] or its GameObject is null!";
}
