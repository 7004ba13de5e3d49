using System.Numerics;
using Vestra.Engine;
using Vestra.Services;

namespace Vestra.Game;

/// <summary>
/// The story between a won level and its complete panel: a relationship bar fills with every win,
/// a full bar unlocks the next stage, and a chat asks for a simple reply or a special one that a
/// rewarded video pays 250 for. Delays run on real time; tweens on game time.
/// </summary>
public sealed class ProgressionStages : Behaviour
{
    public const string SpecialReplyPlacement = "FemaleSpecialTextReward";
    public const int SpecialReplyReward = 250;
    public const float FillDelay = 1f;
    public const float ContinueDelay = 1f;
    public const float SimpleReplyDelay = 2f;
    public const float SpecialReplyDelay = 3f;
    public const float NoVideoDelay = 2f;
    /// <summary>Real seconds a special reply's video has to come on screen before the choice comes back.</summary>
    public const float SpecialReplyShowWait = 3f;
    public const float ChatAfterUnlockDelay = 2f;
    public const float MessageSoundDelay = 0.5f;
    /// <summary>
    /// Local height that takes the reply choice off the screen while it stays active, so it can be
    /// brought back if the video pays nothing.
    /// </summary>
    public const float OutOfViewHeight = -2000f;
    public const float TitleRaisedHeight = 223f;

    public List<Stage> stage = new();
    public Text? currentStageText;
    public Text? currentMaleText;
    public Text? currentFemaleText;
    public Text? currentFemaleSimpleText, currentFemaleSpecialText;
    public Image? progressionBarFill, progressionBarFill_MainMenu;
    public RectTransform? movingImage;
    public Transform?[] heartImagePositions = [];
    public int currentStageIndex;
    public int stageTextCountKey;
    public int progression;
    public int levelCompleteCount;
    public GameObject? progressionPanel, chatPanel, FemaleTextSelectionPanel, continueButton;
    public GameObject? targetCharacter, targetPos;
    public float animationDuration = 1f;
    public GameObject? stagePanelImage, stagePanelImageForFade;
    public RectTransform? relationPanelImage;

    // A special reply's video closed early, or one that fails to display, reports nothing: the choice
    // comes back once the video has gone, or when none came on screen in time.
    private bool _specialAsked;
    private DateTime _shownBeforeSpecial;
    private double _specialAskedAt;
    // The win already counted (RecordLevelComplete) that the next LevelComplete shows.
    private bool _recorded;
    /// <summary>
    /// Height of the choice before it was sent out of view, which Update restores.
    /// </summary>
    private float _choiceHeight;

    /// <summary>
    /// Null when the index lies outside the list, as with an empty list or a saved index from a
    /// longer one.
    /// </summary>
    public Stage? CurrentStage => currentStageIndex >= 0 && currentStageIndex < stage.Count ? stage[currentStageIndex] : null;

    protected override void Start()
    {
        // Scheduled before the load, but the one-second delay means the saved progression is in
        // place when the fill reads it.
        Invoke(FillBarMainMenu, FillDelay, realTime: true);
        LoadProgressionData();
        UpdateStageText();
    }

    /// <summary>
    /// Counts a won level and writes the four values as the story will leave them, without flushing:
    /// the level session saves them with its level advance in one flush.
    /// </summary>
    public void RecordLevelComplete()
    {
        levelCompleteCount++;
        int messages = CurrentStage?.maleMessage.Length ?? 0;
        progression += messages == 0 ? 0 : 100 / messages;
        _recorded = true;
        WriteProgressionData();
    }

    /// <summary>Shows the recorded win on the bar; a win not recorded yet is counted and saved first.</summary>
    public void LevelComplete()
    {
        if (!_recorded)
        {
            RecordLevelComplete();
            Prefs.Save();
        }
        _recorded = false;
        if (progressionBarFill is not null) progressionBarFill.FillAmount = 0f;
        Invoke(FillProgress, FillDelay, realTime: true);
    }

    private void FillProgress()
    {
        float p = progression / 100f;
        if (movingImage is not null) movingImage.Transform.DoMove(CalculatePosition(p), animationDuration);
        if (progressionBarFill is null)
        {
            FillEnded();
            return;
        }
        progressionBarFill.DoFillAmount(p, animationDuration).OnComplete(FillEnded);
    }

    private void FillEnded()
    {
        UpdateTexts();
        if (progression >= 100) UnlockingStage();
        else Invoke(() => continueButton?.SetActive(true), ContinueDelay, realTime: true);
    }

    public Vector3 CalculatePosition(float progress)
    {
        // Without both end markers the heart keeps its present position, or zero is returned when
        // there is no heart either.
        if (heartImagePositions.Length < 2 || heartImagePositions[0] is not { } from || heartImagePositions[1] is not { } to)
            return movingImage?.Transform.Position ?? Vector3.Zero;
        // Clamped so that a total above 100 leaves the heart at the full end and not beyond it.
        return Vector3.Lerp(from.Position, to.Position, Math.Clamp(progress, 0f, 1f));
    }

    public void ConinueButton() => ChatPanelOpen();

    public void ChatPanelOpen()
    {
        var gameplay = VestraGameManager.instance?.gameplay;
        Log.Debug("AT, Level No: " + (gameplay?.levelNo ?? 0) + ",Chat Screen");
        progressionPanel?.SetActive(false);
        chatPanel?.SetActive(true);
        gameplay?.cashBar?.SetActive(true);
        gameplay?.restartButton?.SetActive(false);
        // The reply choice comes up when the friend's message is typed out, not on a timer.
        if (chatPanel?.GetComponent<ChatTyping>() is { } typing) typing.Begin();
        else FemaleTextSelectionPanel?.SetActive(true);
    }

    public void FemaleSimpleTextButton()
    {
        FemaleTextSelectionPanel?.SetActive(false);
        if (currentFemaleText is not null) currentFemaleText.Value = currentFemaleSimpleText?.Value ?? "";
        AdvanceMessage();
        SaveProgressionData();
        // The reply stays readable for the delay; then the chat closes so the complete card is not drawn over it.
        Invoke(CloseChatAndWin, SimpleReplyDelay, realTime: true);
    }

    public void FemaleSpecialTextButton()
    {
        if (FemaleTextSelectionPanel is { } choice)
        {
            if (!_specialAsked) _choiceHeight = choice.Transform.LocalPosition.Y;
            choice.Transform.DoLocalMoveY(OutOfViewHeight, 0.001f);
        }
        if (Revora.Instance is { } revora && revora.isRewardedVideoAvailable())
        {
            _specialAsked = true;
            _shownBeforeSpecial = revora.lastAdShownTime;
            _specialAskedAt = Time.RealTime;
            revora.showRewardedVideoAds(SpecialReplyPlacement, RewardFemaleSpecialText, null);
            return;
        }
        Invoke(CloseChatAndWin, NoVideoDelay, realTime: true);
    }

    /// <summary>
    /// The game stands still while the video shows, so its close is seen afterwards: an ad counted
    /// shown since the ask and none on screen. The wait runs on the game's clock, never under the ad.
    /// </summary>
    protected override void Update()
    {
        if (!_specialAsked) return;
        bool closed = Revora.Instance is { AdShowingAtTheMoment: false } revora && revora.lastAdShownTime != _shownBeforeSpecial;
        if (closed || Time.RealTime - _specialAskedAt > SpecialReplyShowWait)
        {
            _specialAsked = false;
            FemaleTextSelectionPanel?.Transform.DoLocalMoveY(_choiceHeight, 0.001f);
        }
    }

    public void RewardFemaleSpecialText()
    {
        _specialAsked = false;
        FemaleTextSelectionPanel?.SetActive(false);
        Required.Of(VestraGameManager.instance?.movingCash, "The special reply's reward").SpawnCoins(SpecialReplyReward, false, false, CoinSource.ChatReward, SpecialReplyPlacement);
        if (currentFemaleText is not null) currentFemaleText.Value = currentFemaleSpecialText?.Value ?? "";
        AdvanceMessage();
        SaveProgressionData();
        Invoke(CloseChatAndWin, SpecialReplyDelay, realTime: true);
    }

    private void CloseChatAndWin()
    {
        chatPanel?.SetActive(false);
        WinGame();
    }

    private static void WinGame() => Required.Of(VestraGameManager.instance?.gameplay, "The end of the story's chat").winGame();

    /// <summary>
    /// Alternates between 0 and 1 whatever the stage's arrays hold; an index past their end gives
    /// an empty text through At.
    /// </summary>
    private void AdvanceMessage() => stageTextCountKey = stageTextCountKey + 1 >= 2 ? 0 : stageTextCountKey + 1;

    public void FillBarMainMenu() => progressionBarFill_MainMenu?.DoFillAmount(progression / 100f, animationDuration);

    public void SetTargetCharacterPosition()
    {
        VestraGameManager.instance?.gameplay?.outsidePanel?.SetActive(false);
        if (targetCharacter is null || targetPos is null) return;
        targetCharacter.Transform.DoLocalMove(targetPos.Transform.Position, 1f);
        targetCharacter.Transform.DoScale(0.6f, 1f);
    }

    /// <summary>
    /// Values never saved read as 0, so a new player starts at the first stage with an empty bar.
    /// </summary>
    public void LoadProgressionData()
    {
        currentStageIndex = Prefs.GetInt(PrefKeys.CurrentStageIndex, 0);
        stageTextCountKey = Prefs.GetInt(PrefKeys.StageTextCountKey, 0);
        progression = Prefs.GetInt(PrefKeys.Progression, 0);
        levelCompleteCount = Prefs.GetInt(PrefKeys.LevelCompleteCount, 0);
    }

    public void SaveProgressionData()
    {
        WriteProgressionData();
        Prefs.Save();
    }

    /// <summary>A full bar is written as the stage it unlocks at 0, so a quit during the unlock neither repeats nor loses it.</summary>
    private void WriteProgressionData()
    {
        bool full = progression >= 100;
        Prefs.SetInt(PrefKeys.CurrentStageIndex, full ? NextStageIndex : currentStageIndex);
        Prefs.SetInt(PrefKeys.StageTextCountKey, stageTextCountKey);
        Prefs.SetInt(PrefKeys.Progression, full ? 0 : progression);
        Prefs.SetInt(PrefKeys.LevelCompleteCount, levelCompleteCount);
    }

    private int NextStageIndex => stage.Count == 0 ? 0 : (currentStageIndex + 1) % stage.Count;

    public void UpdateStageText()
    {
        if (currentStageText is not null && CurrentStage is { } s) currentStageText.Value = s.name;
    }

    public void UpdateTexts()
    {
        if (CurrentStage is not { } s) return;
        int k = stageTextCountKey;
        if (currentMaleText is not null) currentMaleText.Value = At(s.maleMessage, k);
        if (currentFemaleSimpleText is not null) currentFemaleSimpleText.Value = At(s.femaleSimpleMessages, k);
        if (currentFemaleSpecialText is not null) currentFemaleSpecialText.Value = At(s.femaleSpecialMessages, k);
        // An empty reply hides the player's bubble until the next choice.
        if (currentFemaleText is not null) currentFemaleText.Value = "";
    }

    /// <summary>
    /// First link of the unlock: the title rises, the avatars shake, the bar empties, the title
    /// comes down and the stage changes. Each step starts the next from its completion callback.
    /// </summary>
    public void UnlockingStage()
    {
        var fade = stagePanelImageForFade?.GetComponent<Image>();
        fade?.DoFade(0f, 0.25f);
        MoveTitle(TitleRaisedHeight, ShakeRelation);
    }

    private void ShakeRelation()
    {
        if (relationPanelImage is null)
        {
            EmptyBar();
            return;
        }
        var t = relationPanelImage.Transform;
        t.DoScale(1.25f, 1f);
        // Growth and shake run together for one second; the return to normal size takes another,
        // and only then does the bar empty.
        t.DoShakePosition(1f, new Vector3(20f, 20f, 0f), 10, 90f, fadeOut: true).OnComplete(() =>
        {
            t.DoScale(1f, 1f).OnComplete(EmptyBar);
        });
    }

    private void EmptyBar()
    {
        if (movingImage is not null && heartImagePositions.Length > 0 && heartImagePositions[0] is { } empty)
            movingImage.Transform.DoJump(empty.Position, 100f, 1, 1f);
        // Just one of the two routes may call BarEmptied, as it starts the rest of the unlock.
        if (progressionBarFill is null) BarEmptied();
        else progressionBarFill.DoFillAmount(0f, 1f).OnComplete(BarEmptied);
    }

    private void BarEmptied()
    {
        SoundController.instance?.UnlockingStageSound();
        stagePanelImageForFade?.GetComponent<Image>()?.DoFade(1f, 0.25f);
        MoveTitle(0f, StageUnlocked);
    }

    private void StageUnlocked()
    {
        progression = 0;
        if (progressionBarFill is not null) progressionBarFill.FillAmount = 0f;
        currentStageIndex = NextStageIndex;
        UpdateStageText();
        Invoke(() =>
        {
            ChatPanelOpen();
            Invoke(() => SoundController.instance?.MessageSound(), MessageSoundDelay, realTime: true);
        }, ChatAfterUnlockDelay, realTime: true);
    }

    /// <summary>
    /// Runs the next step even when there is no plate to move, at once instead of after the
    /// quarter-second tween.
    /// </summary>
    private void MoveTitle(float height, Action then)
    {
        if (stagePanelImage is null)
        {
            then();
            return;
        }
        stagePanelImage.Transform.DoLocalMoveY(height, 0.25f).OnComplete(then);
    }

    private static string At(string[] items, int index) => index >= 0 && index < items.Length ? items[index] : "";
}
