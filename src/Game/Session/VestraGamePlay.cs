using System.Numerics;
using System.Collections;
using Vestra.Engine;
using Vestra.Services;

namespace Vestra.Game;

/// <summary>
/// Runs one level of the game scene: set-up, the run, its cash and power, winning with the level
/// advance, failing with a continue, and every way out through a loading screen. The scene is
/// reloaded for every level, so one instance lives for exactly one level. The level's state lives in
/// its <see cref="Session"/>; the features of the scene join in through the session's hooks.
/// </summary>
public sealed partial class VestraGamePlay : Behaviour
{
    public const float StartWaitSeconds = 0.1f;
    public const float LetsStartDelay = 0.5f;
    public const float WinDelaySeconds = 1f;
    public const float FailInterstitialDelay = 1.5f;
    public const float NoThanksDelay = 3f;
    public const float ContinuePower = 0.5f;

    private static GameSingleton<VestraGamePlay> _instance;

    /// <summary>The live level session of the game scene, or null.</summary>
    public static VestraGamePlay? instance { get => _instance.Value; set => _instance.Set(value); }

    public GameObject? swimmingSound;
    public GameObject? droneBtn;
    public Camera? gameplayCamera;
    public int levelNo = 1;
    public int playerNo = 1;
    public float levelPower;
    public Image? levelprogression;
    public GameObject? innerPanel, startPanel, powerUpsPanel, levelCompletePanel, levelFailedPanel, temperoryWinPanel,
        cashBar, restartButton, playButton, tapToPlaybutton, outsidePanel;
    public GameObject? loadingPanel;
    public GameObject? restartLoadingPanel;
    public GameObject? noThanksButtonLvlCmplt, Reward2xButtonLvlCmplt;
    public List<Template?> levels = new();
    public GameObject? currentLevelObject;
    public GameObject? _playerObj;
    public GameObject? _enemyObj;
    public GameObject? _chearingObj;
    public GameObject? matchModel, rawImagematchModel;
    public Transform? matchModelPos;
    public List<GameObject?> players = new();
    public Text? coinsGpTxt, lvltxt, levelRewardText, objectiveTxt, gainedtxt;
    public GameObject? comparisonScreen;
    public List<GameObject?> coinsAnimatedobject = new();
    public int apartmentOpenCounter;
    public bool isVideoWatched;

    private bool _won, _winSaved, _storyFollows, _proceeded;
    private IDisposable? _meterBinding;

    /// <summary>The level's state. The game scene's builder gives the one it registered for the scene before this
    /// wakes (the power bar binds to it then); one built on its own keeps a session of its own.</summary>
    public LevelSession Session { get; set; } = new();

    /// <summary>Cash gained during this level, kept by the session.</summary>
    public int levelReward
    {
        get => Session.Reward.Value;
        set => Session.Reward.Value = value;
    }

    /// <summary>The power of the level, kept by the session; <see cref="levelprogression"/> shows it.</summary>
    public float LevelProgress
    {
        get => Session.Power.Value;
        set => Session.SetPower(value);
    }

    protected override void Awake()
    {
        playerNo = Prefs.GetInt(PrefKeys.PlayerNo, 0);
        // One way: the meter shows the power and never holds it, so a write to the image changes no rule.
        _meterBinding = Session.Power.Bind(power =>
        {
            if (levelprogression is not null) levelprogression.FillAmount = power;
        });
    }

    protected override void OnDestroy()
    {
        _meterBinding?.Dispose();
        // The layer outlives the scene: a level left any way (home, restart, next) takes its ad breaks with it.
        StopAdBreaks();
    }

    protected override void OnEnable()
    {
        Vestraconstant.rightcounter = 0;
        Vestraconstant.wrongcounter = 0;
        // A level always sets up outside a run, even when the last one was left mid-run from the pause or failed panel.
        Vestraconstant.isStartGame = false;
        Time.TimeScale = 1f;
        Show(innerPanel, false);
        Show(startPanel, true);
        Show(cashBar, true);
        Show(playButton, true);
        Show(outsidePanel, false);
        foreach (var p in players) Show(p, false);
        playerNo = Prefs.GetInt(PrefKeys.PlayerNo, 0);
        levelNo = Vestraconstant.currentLevel;
        if (lvltxt is not null) lvltxt.Value = DisplayedLevel(levelNo).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    protected override void Start() => StartSequence(StartLevel());

    /// <summary>The level counter shown to the player: the running counter once it has passed the rotation, else the level number.</summary>
    public static int DisplayedLevel(int levelNumber) =>
        Vestraconstant.currentTempLevel > Vestraconstant.totallevel ? Vestraconstant.currentTempLevel : levelNumber;

    private IEnumerator StartLevel()
    {
        LayerStart.InitOnce();
        if (instance is null) instance = this;
        UpdateCashText();
        if (levelNo > Vestraconstant.totallevel) levelNo = Rng.Range(1, Vestraconstant.totallevel);
        if (levelNo >= 0 && levelNo < levels.Count && levels[levelNo] is { } template)
        {
            currentLevelObject = GameObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
            currentLevelObject.SetActive(true);
            if (currentLevelObject.GetComponent<VestraLevelController>() is { } level) LevelProgress = level.startPower;
            finishPoint = currentLevelObject.GetComponent<LevelDataHolder>()?.vestraFinishPoint;
        }
        else Log.Error($"No level template for level {levelNo}");
        yield return Wait.RealSeconds(StartWaitSeconds);
        _playerObj = playerNo >= 0 && playerNo < players.Count ? players[playerNo] : null;
        if (VestraGameManager.instance?.currentlevel is { } current && _playerObj is not null) current.EnablePlayer(_playerObj);
        Revora.Instance?.logLevelProgression(FirebaseManager.LevelStatus.LevelStart, FirebaseManager.LevelType.Classic, levelNo, FirebaseManager.LevelFailReason.NotApplicable);
    }

    public void startbtnPressed()
    {
        EnableMainMenuNativeAd(false);
        gameBanner?.Show();
        Time.TimeScale = 1f;
        Show(innerPanel, true);
        Show(startPanel, false);
        Show(playButton, false);
        Show(matchModel, false);
        Show(powerUpsPanel, true);
        Show(tapToPlaybutton, true);
        Invoke(letsStart, LetsStartDelay);
    }

    public void letsStart()
    {
        Session.PrepareComparisonRows.Run();
        VestraGameManager.instance?.currentlevel?.obectiveOkBntPressed(false);
    }

    public void waitToStart()
    {
        Show(powerUpsPanel, false);
        Vestraconstant.isStartGame = true;
        Show(droneBtn, true);
        StartAdBreaks();
    }

    /// <summary>Cash picked up or lost on the track goes to the balance at once; the level's reward counts only what the balance took.</summary>
    public void setCoinsGamePlay(int givenCoin, CoinSource source, string? placement = null)
    {
        levelReward = (int)Math.Clamp(levelReward + CoinWallet.Change(givenCoin, source, placement), int.MinValue, int.MaxValue);
    }

    public void playGamePlayCash(int givenCoin, CoinSource source)
    {
        if (gainedtxt is not null) gainedtxt.Value = givenCoin.ToString(System.Globalization.CultureInfo.InvariantCulture);
        setCoinsGamePlay(givenCoin, source);
        if (coinsGpTxt is not null && gainedtxt is not null) gainedtxt.GameObject.SetActive(true);
    }

    public void setPowerGamePlay(float givenPower)
    {
        levelPower += givenPower;
        Prefs.SetFloat(PrefKeys.Power, Prefs.GetFloat(PrefKeys.Power, 0f) + givenPower);
    }

    /// <summary>The complete panel's reward line shows what the level pays in all once the player has chosen.</summary>
    public void ShowRewardPaid(int amount)
    {
        if (levelRewardText is not null) levelRewardText.Value = NumberText.Of(amount);
    }

    public void UpdateCashText()
    {
        if (coinsGpTxt is not null) coinsGpTxt.Value = Prefs.GetInt(PrefKeys.Coins, 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The comparison's win: the dance and the save, then after a second the progression step, which ends in <see cref="winGame"/> exactly once.</summary>
    public void Win()
    {
        StopAdBreaks();
        Session.StartWinDance.Run();
        Log.Debug("WIN");
        SaveWin(storyMayFollow: true);
        Invoke(ProceedAfterWin, WinDelaySeconds, realTime: true);
    }

    /// <summary>
    /// Saves the won level whole, once, the moment it is won: the story's step (when the story follows),
    /// the level advance and the counters in one flush. The story and the complete panel only show what
    /// is saved, so a quit at any moment after the win continues at the next level and counts the win once.
    /// </summary>
    private void SaveWin(bool storyMayFollow)
    {
        if (_winSaved) return;
        _winSaved = true;
        Session.Win();
        _storyFollows = storyMayFollow && Vestraconstant.currentTempLevel <= Vestraconstant.totallevel && RecordStory();
        setValue();
        Prefs.Save();
        // Reported with the save, not with the complete panel: a player who leaves during the story has
        // still won the level, and the analytics must end it once.
        Revora.Instance?.logLevelProgression(FirebaseManager.LevelStatus.LevelComplete, FirebaseManager.LevelType.Classic, levelNo, FirebaseManager.LevelFailReason.NotApplicable);
    }

    /// <summary>Ends the level as won. Runs once per level: later calls (a second path to the win) change nothing.</summary>
    public void winGame()
    {
        if (_won) return;
        _won = true;
        StopAdBreaks();
        if (levelRewardText is not null) levelRewardText.Value = levelReward.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Vestraconstant.isStartGame = false;
        Time.TimeScale = 1f;
        EndStory();
        Show(levelCompletePanel, true);
        Show(cashBar, true);
        SaveWin(storyMayFollow: false);
        Revora.Instance?.ShowRateUsDialog(levelNo);
    }

    /// <summary>The level advance: 1, 2, ... totallevel, then a random level below totallevel; the shown counter keeps counting.</summary>
    public void setValue()
    {
        int c = Vestraconstant.currentLevel, t = Vestraconstant.currentTempLevel, n = Vestraconstant.totallevel;
        Log.Debug("Current Level Start: " + c);
        Log.Debug("Constant Current Level Before : " + c);
        Log.Debug("Constant Temp Level Before : " + t);
        Log.Debug("Constant Total Level Before : " + n);
        if (c > n) c = Rng.Range(1, n);
        else
        {
            c++;
            t++;
            if (c > n) c = Rng.Range(1, n);
        }
        Vestraconstant.currentLevel = c;
        Vestraconstant.currentTempLevel = t;
        Prefs.SetInt(PrefKeys.UnlockLevel, c);
        Prefs.SetInt(PrefKeys.CurrentTempLevel, t);
        Log.Debug("Constant Current Level After : " + c);
        Log.Debug("Constant Temp Level After : " + t);
        Log.Debug("Constant Total Level After : " + n);
    }

    public void Fail()
    {
        FailedGame();
        Log.Debug("FAIL");
    }

    public void FailedGame()
    {
        StopAdBreaks();
        Time.TimeScale = 0f;
        Session.Fail();
        DropSettingsPanel();
        Show(levelFailedPanel, true);
        StartSequence(FailedInterstitial());
        Revora.Instance?.logLevelProgression(FirebaseManager.LevelStatus.LevelFailed, FirebaseManager.LevelType.Classic, levelNo, FirebaseManager.LevelFailReason.OutOfHealth);
        EnableGamePlayIconNativeAdd(false);
    }

    private IEnumerator FailedInterstitial()
    {
        yield return Wait.RealSeconds(FailInterstitialDelay);
        Revora.Instance?.ShowInterestitial("LevelFailedScreen", null);
    }

    public void WatchVideoToContinue() => Revora.Instance?.showRewardedVideoAds("", FailToContinue, RewardedFailed);

    public void RewardedFailed() => Revora.Instance?.showRVInter("", FailToContinue, null);

    public void FailToContinue()
    {
        Time.TimeScale = 1f;
        Session.StandUpRunner.Run();
        Session.Continue(ContinuePower);
        click();
        Show(levelFailedPanel, false);
        StartAdBreaks();
    }

    public void Restartbtn()
    {
        Vestraconstant.isStartGame = false;
        click();
        Show(levelFailedPanel, false);
        Show(restartLoadingPanel, true);
    }

    /// <summary>Home, from the pause, failed or complete panel: the run ends and time runs again for the menu.</summary>
    public void homebtnpressed()
    {
        click();
        Vestraconstant.isStartGame = false;
        Time.TimeScale = 1f;
        Show(loadingPanel, true);
    }

    public void nextbtnpressed()
    {
        click();
        Time.TimeScale = 1f;
        Show(levelCompletePanel, false);
        int skin = Prefs.GetInt(PrefKeys.SkinCounter, 0) + 1;
        Prefs.SetInt(PrefKeys.SkinCounter, skin);
        int player = Prefs.GetInt(PrefKeys.PlayerNo, 0);
        if (skin > 1 && player != 1)
        {
            Prefs.SetInt(PrefKeys.SkinCounter, 0);
            if (player == 0)
            {
                Show(temperoryWinPanel, true);
                return;
            }
        }
        waitToLoadNext();
    }

    public void waitToLoadNext()
    {
        Show(temperoryWinPanel, false);
        Show(restartLoadingPanel, true);
        if (!isVideoWatched) Revora.Instance?.ShowInterestitial("GamePlayNextButton", null);
    }

    public void NoThanksLevelCompleteButton()
    {
        // Declining pays the level reward a second time, so the level is worth twice what was gathered.
        ShowRewardPaid(2 * levelReward);
        Session.PayLevelReward.Run(levelReward);
        Show(noThanksButtonLvlCmplt, false);
        Show(Reward2xButtonLvlCmplt, false);
        Invoke(nextbtnpressed, NoThanksDelay, realTime: true);
    }

    public void WatchVideoToGetNewCharacter() => Revora.Instance?.showRewardedVideoAds("NewCharacter", AdCompleted, Adfailed);

    public void Adfailed() => Revora.Instance?.showRVInter("NewCharacter", AdCompleted, null);

    public void AdCompleted()
    {
        Prefs.SetInt(PrefKeys.PlayerNo, 1);
        // The earned runner is owned from now on, so the character panel offers it instead of its price.
        Vestraconstant.setPref(Vestraconstant.unlockCharcter, 1, 2);
        Show(temperoryWinPanel, false);
        Show(restartLoadingPanel, true);
    }

    public void WatchVideoToDroneRide() => Revora.Instance?.showRewardedVideoAds("", DroneRide, DroneRewardedFailed);

    public void DroneRewardedFailed() => Revora.Instance?.showRVInter("", DroneRide, null);

    public void DroneRide() => Session.StartDroneRide.Run();

    public void RoomScene()
    {
        click();
        if (restartLoadingPanel?.GetComponent<VestraLoading>() is { } loading) loading.isRoom = true;
        Show(restartLoadingPanel, true);
    }

    public void IncrementRoomCounter()
    {
        apartmentOpenCounter++;
        Prefs.SetInt(PrefKeys.ApartmentOpenCounter, apartmentOpenCounter);
        CheckCounter();
    }

    public void CheckCounter()
    {
        if (apartmentOpenCounter % 3 == 0 && restartLoadingPanel?.GetComponent<VestraLoading>() is { } loading)
            loading.SceneIndex = GameScenes.GameIndex;
    }

    /// <summary>After a won level: the story during the first levels, which ends in <see cref="winGame"/>, else the complete panel at once.</summary>
    public void ProceedAfterWin()
    {
        // Several paths lead here after a win (the comparison, the finish, a "Finish" trigger); the story shows once.
        if (_proceeded) return;
        _proceeded = true;
        SaveWin(storyMayFollow: true);
        if (!_storyFollows || !ShowStory()) winGame();
    }

    public void ResponePositonPlayer() => VestraGameManager.instance?.currentlevel?.Respwon();

    public void setObjectText(string objective)
    {
        if (objectiveTxt is not null) objectiveTxt.Value = objective;
    }

    public void showIntersitial(string placement) => Revora.Instance?.ShowInterestitial(placement, null);

    public GameObject? getActiveobject()
    {
        foreach (var c in coinsAnimatedobject)
            if (c is not null && !c.ActiveSelf) return c;
        return null;
    }

    public void enablecoinsobjecte() => getActiveobject()?.SetActive(true);

    public void SetCharPos() => Show(DemoStart?.GameObject, false);

    public void click() => UiClick.Play();

    private static void Show(GameObject? go, bool active) => go?.SetActive(active);
}
