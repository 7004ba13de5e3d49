using Vestra.Engine;
using Vestra.Services;
using static Vestra.Services.FirebaseManager;

namespace Vestra.Game;

/// <summary>
/// The apartment's entry and exit: counts the visit, shows the banner and the first-visit pop-up,
/// logs each visit as a "Mode1" level started on entry and completed on exit, and leaves through a
/// loading screen after asking for an interstitial.
/// </summary>
public sealed class RoomManager : Behaviour
{
    public const string BannerPlacement = "RoomBuilder";
    public const string ExitPlacement = "BackFromBuilderScene";
    public const string VisitKey = PrefKeys.LevelNumberRoomMode;
    public const string PopUpKey = PrefKeys.RoomPopUp;

    private static GameSingleton<RoomManager> _instance;

    public static RoomManager? Instance => _instance.Value;

    public GameObject? loadingPanel;
    public int levelNumber;
    public GameObject? roomPopUp;
    /// <summary>The apartment's banner at "RoomBuilder".</summary>
    public SceneBanner? banner;
    public int RoomPopUp;

    /// <summary>The level number of the game scene for the log lines; the game scene is unloaded here, so the saved session level stands in.</summary>
    private static int GameLevel => VestraGamePlay.instance is { } play ? play.levelNo : Vestraconstant.currentLevel;

    protected override void Start()
    {
        if (Instance is null) _instance.Set(this);
        LayerStart.InitOnce();
        levelNumber = Prefs.GetInt(VisitKey, levelNumber) + 1;
        Prefs.SetInt(VisitKey, levelNumber);
        banner?.Show();
        RoomPopUp = Prefs.GetInt(PopUpKey, RoomPopUp);
        if (RoomPopUp == 0)
        {
            Prefs.SetInt(PopUpKey, 1);
            if (roomPopUp.IsLive()) roomPopUp!.SetActive(true);
        }
        Log.Debug("AT, Level No: " + GameLevel + ",Room Scene Enter");
        Revora.Instance?.logLevelProgression(LevelStatus.LevelStart, LevelType.Mode1, levelNumber, LevelFailReason.NotApplicable);
    }

    /// <summary>The back button.</summary>
    public void GamePlayButton()
    {
        Log.Debug("AT, Level No: " + GameLevel + ",Room Scene Exit");
        Revora.Instance?.logLevelProgression(LevelStatus.LevelComplete, LevelType.Mode1, levelNumber, LevelFailReason.NotApplicable);
        Revora.Instance?.ShowInterestitial(ExitPlacement, null);
        if (loadingPanel.IsLive()) loadingPanel!.SetActive(true);
    }
}
