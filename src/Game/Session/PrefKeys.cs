/*
 * Gathers the preference key strings as compile-time constants, so that code reading and code
 * writing a value use the same text. Some take their text from Vestraconstant, the rest are
 * spelled here. Changing a string leaves values already saved under the old key unread.
 */
namespace Vestra.Game;

/// <summary>Every preference key the game reads or writes. Keys ending in "Prefix" are followed by an identifier or an object's name.</summary>
public static class PrefKeys
{
    public const string UnlockLevel = Vestraconstant.unlockLevel;
    public const string CurrentTempLevel = Vestraconstant.CurrentTempLevel;
    public const string UnlockCharacterPrefix = Vestraconstant.unlockCharcter;
    public const string Coins = Vestraconstant.coins;
    public const string FirstTimeCash = "FirstTimeCash";
    public const string Power = Vestraconstant.power;
    /// <summary>
    /// Index into the session's players list, 0 when unset; the new-character reward stores 1.
    /// </summary>
    public const string PlayerNo = "PlayerNo";
    /// <summary>
    /// Goes up by one on each Next press; once it passes 1 while PlayerNo is not 1, it returns to
    /// 0.
    /// </summary>
    public const string SkinCounter = "SkinCounter";
    public const string ApartmentOpenCounter = "ApartmentOpenCounter";
    public const string UserCancelledNotification = "UserCancelledNotification";
    /// <summary>
    /// Used by LevelControllerTemp for its own count, apart from UnlockLevel.
    /// </summary>
    public const string LevelNum = "LevelNum";
    public const string IsUnlockedPrefix = "IsUnlocked";
    public const string CashSpentPrefix = "CashSpent";
    public const string SelectedItemPrefix = "SelectedItem";
    public const string SelectedMaterialPrefix = "SelectedMaterial";
    public const string CurrentStageIndex = "CurrentStageIndex";
    public const string StageTextCountKey = "StageTextCountKey";
    public const string Progression = "Progression";
    public const string LevelCompleteCount = "LevelCompleteCount";
    public const string LevelNumberRoomMode = "LevelNumberRoomMode";
    public const string RoomPopUp = "RoomPopUp";
    public const string Vibration = "Vibration";
    public const string Music = "Music";
    public const string SDKsessionNumber = "SDKsessionNumber";
    public const string UserHasReviewed = "userhasreviewed";
}
